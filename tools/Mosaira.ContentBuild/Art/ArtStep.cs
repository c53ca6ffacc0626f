using System.Collections.Concurrent;
using System.Text;
using Mosaira.ContentBuild.Rigs;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>Bakes the sheets into atlas pages, a set for each feature folder, at full and half density, and packages the rigs.</summary>
public sealed class ArtStep : IContentStep
{
    /// <summary>A board alternates between bodies and pictures; only on one large page is it a single draw call.</summary>
    const string TileFolder = "tiles";

    /// <summary>
    /// The cast is painted in among frames, stars and buttons on nearly every screen, and the stage's sparks alternate with
    /// its stars; on pages of their own, every switch between them would be a draw call. They share one large page.
    /// </summary>
    const string CastFolder = "heroes", FrameFolder = "ui";

    public IReadOnlyList<string> Folders => [ArtLibrary.Folder, RigSource.Folder];

    public void Run(BuildContext context)
    {
        var art = new ArtLibrary(context);
        var baked = new ConcurrentBag<BakedSprite>();
        context.ForEach(art.Sprites, sprite => baked.Add(BakedSprite.Bake(context, sprite, art.DrawingOf(sprite))));
        CheckFlatNames(context, art.Sprites.Where(sprite => sprite.InPackage));
        WriteAtlas(context, baked.Where(sprite => !sprite.Source.InPackage), context.WriteClient, path => path);
        WriteAtlas(context, baked.Where(sprite => sprite.Source.InPackage), context.WritePackage, ResourcePath.Name);
        context.ForEach(art.Rigs, source => WriteRig(context, source));
    }

    static void WriteRig(BuildContext context, RigSource source)
    {
        Action<string, byte[]> write = source.Rig.InPackage ? context.WritePackage : context.WriteClient;
        foreach (var path in source.Rig.Paths)
            write(path + Rig.Extension, Encoding.UTF8.GetBytes(source.Text));
    }

    static void CheckFlatNames(BuildContext context, IEnumerable<SpriteSource> sprites)
    {
        foreach (var twins in sprites.GroupBy(sprite => ResourcePath.Name(sprite.Path)).Where(group => group.Count() > 1))
            context.Guard(() => throw twins.Last().Fault($"the package already has a '{twins.Key}', from {twins.First().File}"));
    }

    static void WriteAtlas(BuildContext context, IEnumerable<BakedSprite> sprites, Action<string, byte[]> write,
        Func<string, string> nameOf)
    {
        var pages = sprites
            .GroupBy(sprite => PagedWith(context.Relative(ArtLibrary.Folder, sprite.Source.File).Split('/')[0]))
            .OrderBy(feature => feature.Key, StringComparer.Ordinal)
            .SelectMany(feature => AtlasPage.Pack(feature,
                    feature.Key is TileFolder or FrameFolder ? 2 * AtlasPage.UsualSide : AtlasPage.UsualSide)
                .Select((page, index) => (Name: $"{feature.Key}-{index}", Page: page)))
            .ToList();
        context.ForEach(pages, item => WritePage(context, item.Name, item.Page, write));
        write(Atlas.IndexFile, Atlas.Write([
            .. from item in pages
               from region in item.Page.Regions
               let sprite = region.Sprite
               select new AtlasEntry(nameOf(sprite.Source.Path), item.Name, sprite.Size, region.Uv, sprite.Source.Border,
                   sprite.Source.IsPart ? sprite.View.Center : null, region.Opaque),
        ]));
    }

    static string PagedWith(string feature) => feature == CastFolder ? FrameFolder : feature;

    static void WritePage(BuildContext context, string name, AtlasPage page, Action<string, byte[]> write)
    {
        var full = new Lazy<SKBitmap>(page.Draw);
        write(Atlas.PageFile(name, highDetail: true), context.Cached("full " + page.Key, () => Rasterizer.ToPng(full.Value)));
        write(Atlas.PageFile(name, highDetail: false), context.Cached("half " + page.Key, () =>
        {
            using var half = full.Value.Resize(new SKSizeI(page.Width / 2, page.Height / 2), new SKSamplingOptions(SKFilterMode.Linear));
            return Rasterizer.ToPng(half);
        }));
        if (full.IsValueCreated)
            full.Value.Dispose();
    }
}
