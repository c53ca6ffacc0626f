/*
 * Tiles pictures in the order given, nine to a sheet, each with its file name over its lower left
 * corner, and saves the sheets as _sheet01.png, _sheet02.png and so on.
 */
using SkiaSharp;

namespace Mosaira.Dev;

/// <summary>Lays pictures out in labelled grids, for looking through many at a time.</summary>
static class ContactSheets
{
    const int Columns = 3;
    const int Rows = 3;
    const int CellWidth = 640;
    const int CellHeight = 360;

    public static void Write(string folder, IEnumerable<string> files)
    {
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var plate = new SKPaint { Color = SKColors.Black };
        foreach (var (page, chunk) in files.Chunk(Columns * Rows).Index())
        {
            // The last sheet shrinks to what it holds, with rows rounded up: 4 pictures give (4 +
            // 2) / 3 = 2 rows, so 1920 by 720.
            using var sheet =
                new SKBitmap(Math.Min(Columns, chunk.Length) * CellWidth, (chunk.Length + Columns - 1) / Columns * CellHeight);
            using var canvas = new SKCanvas(sheet);
            canvas.Clear(SKColors.Black);
            foreach (var (i, file) in chunk.Index())
            {
                // The two pixels left off leave a black line between cells. Picture 4, counted
                // from zero, starts at (640, 360).
                var cell = SKRect.Create(i % Columns * CellWidth, i / Columns * CellHeight, CellWidth - 2, CellHeight - 2);
                var name = Path.GetFileNameWithoutExtension(file);
                using var picture = SKImage.FromEncodedData(file);
                // Stretches the picture to fill the cell, whatever its proportions.
                canvas.DrawImage(picture, cell, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                // The plate keeps white lettering readable over a bright picture.
                canvas.DrawRect(cell.Left, cell.Bottom - 20, font.MeasureText(name) + 8, 20, plate);
                canvas.DrawText(name, cell.Left + 4, cell.Bottom - 5, SKTextAlign.Left, font, ink);
            }
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(folder, $"_sheet{page + 1:00}.png"), png.ToArray());
        }
    }
}
