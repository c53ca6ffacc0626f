/*
 * Keeps pictures in one layout, premultiplied RGBA with a byte per channel, on the way into Skia
 * and back, so no conversion is needed.
 */
using SkiaSharp;

namespace Mosaira.Runtime.Graphics;

static class SkiaPixels
{
    public static SKSamplingOptions Smooth => new(SKFilterMode.Linear);

    public static SKImageInfo Info(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static SKImage ToImage(this Pixels pixels) => SKImage.FromPixelCopy(Info(pixels.Width, pixels.Height), pixels.Rgba);

    public static Pixels Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var bitmap = new SKBitmap(Info(width, height));
        using var canvas = new SKCanvas(bitmap);
        // Pixels that the callback leaves uncovered come out fully transparent.
        canvas.Clear();
        draw(canvas);
        // Bytes copies into a managed array, which outlives the bitmap.
        return new(width, height, bitmap.Bytes);
    }
}
