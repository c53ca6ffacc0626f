using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>
/// The largest upright rectangle of a sprite whose pixels are all fully opaque. The game draws the part of a picture that lies
/// well inside it without blending, which lets the renderer leave out whatever was painted under it.
/// </summary>
static class OpaqueArea
{
    /// <summary>
    /// How far inside the opaque pixels, at full density, the region given to the game ends. Filtering reaches half a pixel
    /// beyond a sample; at half density a pixel spans two of these. Twice what that needs keeps rounding on the safe side.
    /// </summary>
    public const int Margin = 2;

    /// <summary>Raise this when the same pixels must give another rectangle.</summary>
    public const int Version = 1;

    /// <summary>Below this side, in full-density pixels, a region is too small to be worth anything.</summary>
    const int SmallestSide = 16;

    /// <summary>
    /// The rectangle in the picture's pixels, with even edges so that it stays whole when a page is halved, or an empty one.
    /// </summary>
    public static SKRectI Of(SKBitmap bitmap)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        // For each column, how many fully opaque pixels end at the current row; the largest rectangle standing on the row is
        // then the largest under this skyline, found with a stack of rising heights.
        var heights = new int[width + 1];
        var rising = new Stack<int>();
        var best = SKRectI.Empty;
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var x = 0; x < width; x++)
                heights[x] = row[x] >> 24 == 255 ? heights[x] + 1 : 0;
            rising.Clear();
            for (var x = 0; x <= width; x++)
            {
                while (rising.Count > 0 && heights[rising.Peek()] >= heights[x])
                {
                    var tall = heights[rising.Pop()];
                    var left = rising.Count == 0 ? 0 : rising.Peek() + 1;
                    var found = Even(SKRectI.Create(left, y + 1 - tall, x - left, tall));
                    if (Area(found) > Area(best))
                        best = found;
                }
                rising.Push(x);
            }
        }
        return best.Width >= SmallestSide && best.Height >= SmallestSide ? best : SKRectI.Empty;
    }

    static SKRectI Even(SKRectI area)
    {
        var (left, top) = (area.Left + 1 & ~1, area.Top + 1 & ~1);
        var (right, bottom) = (area.Right & ~1, area.Bottom & ~1);
        return right > left && bottom > top ? new(left, top, right, bottom) : SKRectI.Empty;
    }

    static long Area(SKRectI area) => (long)area.Width * area.Height;
}
