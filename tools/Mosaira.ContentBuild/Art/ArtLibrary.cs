using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Mosaira.ContentBuild.Art;

/// <summary>Every sprite under content/art, by resource path.</summary>
sealed class ArtLibrary
{
    public const string Folder = "art";

    readonly Dictionary<string, SpriteSource> _sprites = [];

    public ArtLibrary(BuildContext context)
    {
        var paletteFile = Path.Combine(context.SourceRoot, Folder, "palette.svg");
        var palette = File.Exists(paletteFile) ? new SvgFile(paletteFile, null) : null;
        var sheets = new ConcurrentDictionary<string, SpriteSource[]>();
        context.ForEach(context.Sources(Folder, "*.svg"), file => sheets[file] = [.. SpriteSource.In(new SvgFile(file, palette))]);
        foreach (var sprite in sheets.OrderBy(sheet => sheet.Key, StringComparer.Ordinal).SelectMany(sheet => sheet.Value))
            context.Guard(() => Add(sprite));
    }

    public IEnumerable<SpriteSource> Sprites => _sprites.Values;

    public SpriteSource? Find(string path) => _sprites.GetValueOrDefault(path);

    public XElement DrawingOf(SpriteSource sprite) => sprite.Drawing();

    void Add(SpriteSource sprite)
    {
        if (!_sprites.TryAdd(sprite.Path, sprite))
            throw sprite.Fault($"'{sprite.Path}' is also drawn in {_sprites[sprite.Path].File}");
    }
}
