using SkiaSharp;

namespace Mosaira.Runtime.Typography;

/// <param name="Outline">In hundredths of the font size.</param>
readonly record struct GlyphKey(Face Face, ushort Id, int Size, int Outline);

/// <summary>
/// Draws one glyph at a time, white on clear, into a bitmap that it keeps and grows rather than making a bitmap, a canvas
/// and a paint for each glyph. It belongs to one thread at a time, as do the fonts it is handed.
/// </summary>
sealed class GlyphRaster : IDisposable
{
    /// <summary>Clear pixels around the glyph, so that its neighbours on a page never bleed into it.</summary>
    const int Margin = 2;

    readonly SKPaint _paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    SKBitmap? _bitmap;
    SKCanvas? _canvas;

    /// <summary>
    /// Where the glyph lies around the pen, in pixels at its size, y down; empty for a glyph that shows nothing, as a space.
    /// Its coverage waits in the bitmap until the next glyph is drawn.
    /// </summary>
    public SKRectI Draw(SKFont font, GlyphKey key, float weightGain)
    {
        using var path = font.GetGlyphPath(key.Id);
        if (path is null || path.IsEmpty)
            return SKRectI.Empty;
        path.Transform(SKMatrix.CreateScale(key.Size / Face.ShapingSize, key.Size / Face.ShapingSize));
        var stroke = (weightGain + 2 * key.Outline / 100f) * key.Size;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, stroke / 2 + Margin, stroke / 2 + Margin), outwards: true);

        var canvas = CanvasFor(bounds.Width, bounds.Height);
        canvas.Save();
        canvas.ClipRect(new(0, 0, bounds.Width, bounds.Height));
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        _paint.IsStroke = false;
        _paint.StrokeWidth = stroke;
        canvas.DrawPath(path, _paint);
        _paint.IsStroke = stroke > 0;
        if (_paint.IsStroke)
            canvas.DrawPath(path, _paint);
        canvas.Restore();
        return bounds;
    }

    /// <summary>Copies the coverage of the glyph drawn last, one byte a pixel, into rows that lie a stride apart.</summary>
    public void CopyCoverage(SKRectI bounds, Span<byte> target, int stride)
    {
        var source = _bitmap!.GetPixelSpan();
        for (var row = 0; row < bounds.Height; row++)
        {
            // A white glyph, premultiplied, has its alpha in all four channels.
            var pixels = source.Slice(row * _bitmap.RowBytes, bounds.Width * 4);
            var line = target.Slice(row * stride, bounds.Width);
            for (var column = 0; column < line.Length; column++)
                line[column] = pixels[column * 4 + 3];
        }
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap?.Dispose();
        _paint.Dispose();
        (_canvas, _bitmap) = (null, null);
    }

    SKCanvas CanvasFor(int width, int height)
    {
        if (_bitmap is null || _bitmap.Width < width || _bitmap.Height < height)
        {
            _canvas?.Dispose();
            var old = _bitmap;
            _bitmap = new(Math.Max(width, old?.Width ?? 0), Math.Max(height, old?.Height ?? 0), SKColorType.Rgba8888, SKAlphaType.Premul);
            old?.Dispose();
            _canvas = new(_bitmap);
        }
        return _canvas!;
    }
}
