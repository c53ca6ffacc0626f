/*
 * Draws pictures in rows of square cells with a label under each, and writes the page as a PNG. It
 * takes ownership of the bitmaps passed in, so a caller must not use them afterwards.
 */
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>A grid of labelled pictures, for looking at art.</summary>
static class ContactSheet
{
    const int PageWidth = 1800;
    const int LabelHeight = 18;
    const int Gap = 6;

    /// <summary>Saves the pictures, each fitted into a square cell, and disposes of them.</summary>
    public static void Save(string file, IReadOnlyList<(string Label, SKBitmap Picture)> cells, int columns)
    {
        // Six columns give cells of 300, while two would give 900 and are held to 600. The column
        // count must be at least 1.
        var pitch = Math.Min(PageWidth / columns, 600);
        // Rounds up: 13 pictures in 6 columns take 3 rows. An empty list still gets one row, so
        // the bitmap has a height.
        var rows = Math.Max(1, (cells.Count + columns - 1) / columns);
        using var page = Rasterizer.NewBitmap(columns * pitch, rows * (pitch + LabelHeight));
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.FromFamilyName("sans-serif"), 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var backing = new SKPaint { Color = new(0x9a, 0xa8, 0xa0) };
        canvas.Clear(new(0x3a, 0x44, 0x50));
        foreach (var (index, (label, picture)) in cells.Index())
        {
            var cell = SKRect.Create(index % columns * pitch, index / columns * (pitch + LabelHeight), pitch, pitch);
            cell.Inflate(-Gap / 2, -Gap / 2);
            var area = cell.AspectFit(new(picture.Width, picture.Height));
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawRect(area, backing);
            canvas.DrawImage(image, area, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // MeasureText depends on ScaleX, so the squeeze left by the previous label is undone
            // before measuring. A label twice as wide as its cell then gets 0.5, and a short one
            // is not stretched.
            font.ScaleX = 1;
            font.ScaleX = Math.Min(1, cell.Width / font.MeasureText(label));
            canvas.DrawText(label, cell.MidX, cell.Bottom + LabelHeight - 3, SKTextAlign.Center, font, ink);
            picture.Dispose();
        }
        File.WriteAllBytes(file, Rasterizer.ToPng(page));
    }
}
