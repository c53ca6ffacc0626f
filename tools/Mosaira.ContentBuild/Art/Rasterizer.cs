/*
 * Renders SVG drawings to bitmaps, encodes bitmaps as PNG, and works out which region of a drawing
 * a sprite shows. For an ordinary sprite ViewOf calculates the region from its view box; for a
 * part it renders the drawing coarsely and measures the ink. The region is then passed to Render
 * for the final pixels.
 */
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Mosaira.Runtime;
using SkiaSharp;
using Svg.Skia;

namespace Mosaira.ContentBuild.Art;

/// <summary>Turns drawings into pixels.</summary>
static class Rasterizer
{
    /// <summary>How far from the origin a part's ink is looked for.</summary>
    const int PartReach = 700;

    public static SKBitmap NewBitmap(int width, int height)
    {
        // Pixel scans view this format as one uint per pixel, where a fully transparent
        // premultiplied pixel is 0. Another colour type would break them.
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        return bitmap;
    }

    public static byte[] ToPng(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    /// <summary>Draws the region <paramref name="view"/> of a drawing over a whole bitmap.</summary>
    public static SKBitmap Render(XElement drawing, Rect view, int width, int height)
    {
        // LINQ to XML attaches a drawing that has no parent and copies one that has. The same
        // drawing can therefore be rendered twice, as happens when a part is measured and then
        // baked.
        var document = new XElement(SvgFile.Svg + "svg",
            new XAttribute("width", width),
            new XAttribute("height", height),
            new XAttribute("viewBox", $"{view.X} {view.Y} {view.Width} {view.Height}"),
            new XAttribute("preserveAspectRatio", "none"),
            drawing);
        using var svg = new SKSvg();
        var picture = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
        var bitmap = NewBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        // Without a picture the bitmap stays fully transparent.
        if (picture is not null)
            canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>The region of its drawing that a sprite shows.</summary>
    public static Rect ViewOf(SpriteSource sprite, XElement drawing)
    {
        if (sprite.IsPart)
            return InkBounds(drawing) ?? throw sprite.Fault("the part draws nothing");
        var box = sprite.ViewBox;
        if (sprite.Stretches)
            return box;
        // The larger ratio makes the view contain the whole box and widens the other direction
        // evenly. A 100 by 100 box for a 200 by 100 sprite has scale 1 and gives a 200 by 100 view
        // around the same centre.
        var scale = Math.Max(box.Width / sprite.Width, box.Height / sprite.Height);
        var (width, height) = (sprite.Width * scale, sprite.Height * scale);
        return new(box.Center.X - width / 2, box.Center.Y - height / 2, width, height);
    }

    /// <summary>
    /// One pixel stands for two units, so the area searched is 700 pixels a side. Ink in column 350
    /// alone covers units 0 to 2, and the rim widens that to -2 to 4. Null means no ink was found
    /// within reach.
    /// </summary>
    static Rect? InkBounds(XElement drawing)
    {
        const int Step = 2;
        const int Side = PartReach * 2 / Step;
        using var bitmap = Render(drawing, new(-PartReach, -PartReach, PartReach * 2, PartReach * 2), Side, Side);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        var (first, last) = (pixels.IndexOfAnyExcept(0u), pixels.LastIndexOfAnyExcept(0u));
        if (first < 0)
            return null;
        // The first and last inked pixels in reading order already fix the top and bottom rows.
        // Left and right start reversed, so the first inked row sets both.
        var (top, bottom, left, right) = (first / Side, last / Side, Side, 0);
        for (var y = top; y <= bottom; y++)
        {
            var row = pixels.Slice(y * Side, Side);
            if (row.IndexOfAnyExcept(0u) is >= 0 and var start)
                (left, right) = (Math.Min(left, start), Math.Max(right, row.LastIndexOfAnyExcept(0u)));
        }

        // A clear rim keeps the edges smooth when the part turns.
        return new((left - 1) * Step - PartReach, (top - 1) * Step - PartReach, (right - left + 3) * Step, (bottom - top + 3) * Step);
    }
}
