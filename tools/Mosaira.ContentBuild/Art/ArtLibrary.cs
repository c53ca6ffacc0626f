/*
 * Loads the sheets and rigs under the source root and answers lookups between them. The
 * constructor parses the sheets, registers their sprites by path, and only then creates the rigs,
 * which receive this library. DrawingOf then builds a sprite's complete drawing, replacing each
 * reference with a copy from the registered sprites or with a pose expanded through this library.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Mosaira.ContentBuild.Rigs;
using Mosaira.Runtime.Animation;

namespace Mosaira.ContentBuild.Art;

/// <summary>Every sprite and every rig. They are read together because rigs are made of sprites, and sprites may show rigs.</summary>
sealed class ArtLibrary
{
    public const string Folder = "art";

    readonly Dictionary<string, SpriteSource> _sprites = [];
    readonly ConcurrentBag<RigSource> _rigs = [];

    public ArtLibrary(BuildContext context)
    {
        var paletteFile = Path.Combine(context.SourceRoot, Folder, "palette.svg");
        var palette = File.Exists(paletteFile) ? new SvgFile(paletteFile, null) : null;
        var sheets = new ConcurrentDictionary<string, SpriteSource[]>();
        // Sheets land in a concurrent dictionary in whatever order they finish. Registering them
        // afterwards in ordinal file order makes it repeatable which of two sprites with one path
        // is kept.
        context.ForEach(context.Sources(Folder, "*.svg"), file => sheets[file] = [.. SpriteSource.In(new SvgFile(file, palette))]);
        foreach (var sprite in sheets.OrderBy(sheet => sheet.Key, StringComparer.Ordinal).SelectMany(sheet => sheet.Value))
            context.Guard(() => Add(sprite));
        context.ForEach(context.Sources(RigSource.Folder, "*" + Rig.Extension), file => _rigs.Add(new(context, file, this)));
    }

    public IEnumerable<SpriteSource> Sprites => _sprites.Values;
    public IEnumerable<RigSource> Rigs => _rigs;

    /// <summary>
    /// The rig's candidate paths are tried in the order it gives them, and the first that names a
    /// registered sprite wins; null means that none does.
    /// </summary>
    public SpriteSource? Find(Rig rig, string picture) =>
        rig.PathsOf(picture).Select(_sprites.GetValueOrDefault).FirstOrDefault(sprite => sprite is not null);

    /// <param name="name">A resource path, or its last segment.</param>
    public Rig? FindRig(string name) =>
        _rigs.Select(source => source.Rig).FirstOrDefault(rig => rig.Name == name || rig.Paths.Contains(name));

    /// <summary>The sprite's drawing with its poses and borrowed sprites written out.</summary>
    public XElement DrawingOf(SpriteSource sprite)
    {
        // Both passes take a list first because replacing elements changes the tree being walked.
        // Poses come second so that those brought in by a borrowed sprite are expanded too. The
        // index in the prefix keeps ids apart when one sprite is borrowed twice.
        var drawing = sprite.Drawing();
        foreach (var (index, copy) in drawing.Descendants(SvgFile.Svg + "sprite").Index().ToList())
            copy.ReplaceWith(CopyOf(copy, sprite, $"s{index}-"));
        foreach (var pose in drawing.Descendants(SvgFile.Svg + "pose").ToList())
            pose.ReplaceWith(PoseDrawing.Expand(pose, sprite, this));
        return drawing;
    }

    /// <summary>Another sheet's sprite at its nominal size, centred on 0, 0.</summary>
    XElement CopyOf(XElement element, SpriteSource owner, string idPrefix)
    {
        var path = (string?)element.Attribute("path") ?? "";
        // A part is refused just like an unknown path.
        if (_sprites.GetValueOrDefault(path) is not { IsPart: false } shown)
            throw owner.Fault($"no sprite '{path}'");
        // SVG applies transforms from right to left: the centre moves to 0, 0, then the scale
        // applies, then the element's own transform. With a width of 50 and a view box 0 0 100
        // 100, the corner 100, 100 goes to 50, 50 and then 25, 25.
        var centred = $"scale({shown.Width / shown.ViewBox.Width}) translate({-shown.ViewBox.Center.X} {-shown.ViewBox.Center.Y})";
        return new(SvgFile.Svg + "g", new XAttribute("transform", $"{(string?)element.Attribute("transform")} {centred}"),
            SvgFile.WithIdPrefix(shown.Drawing(), idPrefix));
    }

    /// <summary>
    /// The sprite registered first keeps the path, and the fault on the later one names the first
    /// one's file.
    /// </summary>
    void Add(SpriteSource sprite)
    {
        if (!_sprites.TryAdd(sprite.Path, sprite))
            throw sprite.Fault($"'{sprite.Path}' is also drawn in {_sprites[sprite.Path].File}");
    }
}
