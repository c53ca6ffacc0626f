/*
 * Bakes the sprites of the given sheets and lays the decoded pictures out on one labelled contact
 * sheet, file by file in the order given.
 */
using Mosaira.Runtime.Assets;
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>Shows the sprites of some sheets with their names and nominal sizes.</summary>
static class SheetPreview
{
    public static void Save(BuildContext context, string picture, string[] files)
    {
        var art = new ArtLibrary(context);
        var cells = files.SelectMany(file => art.Sprites.Where(sprite => sprite.File == Path.GetFullPath(file)))
            .Select(sprite => BakedSprite.Bake(context, sprite, art.DrawingOf(sprite)))
            .Select(baked => ($"{ResourcePath.Name(baked.Source.Path)} {baked.Size.X}x{baked.Size.Y}", SKBitmap.Decode(baked.Png)))
            .ToList();
        if (cells.Count == 0)
            throw new ContentException(files[0], 1, "no sprites found; a sheet must lie under content/art");
        // The factor 1.6 makes the grid wider than tall: 20 cells give the root of 32, rounded up
        // to 6 columns and so 4 rows.
        ContactSheet.Save(picture, cells, columns: (int)Math.Ceiling(Math.Sqrt(cells.Count * 1.6)));
    }
}
