using System.Runtime.InteropServices;
using Mosaira.Runtime.Graphics;
using SkiaSharp;

namespace Mosaira.Runtime.Typography;

/// <param name="Area">Around the pen, in font sizes, y up.</param>
readonly record struct BakedGlyph(Surface? Page, Rect Area, Rect Uv);

/// <summary>White pictures of glyphs, baked on demand onto pages that all texts share.</summary>
static class GlyphPages
{
    const int PageSize = 1024;
    const int MostPages = 6;
    const int Margin = 2;
    const int LargestBake = 256;

    static readonly Dictionary<(Face, ushort Id, int Size, int Outline), BakedGlyph> Baked = [];
    static readonly List<GlyphPage> Pages = [];
    static readonly List<GlyphPage> Retired = [];
    static int _x, _y, _rowHeight;

    /// <summary>
    /// A size somewhat above that on the screen, so that letters stay smooth between pixels, and from a short ladder,
    /// so that a growing text does not bake every size on its way.
    /// </summary>
    public static int BakeSize(float pixels) =>
        (int)Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixels * 1.25f) * 2) / 2), 16, LargestBake);

    /// <param name="outline">In hundredths of the font size.</param>
    public static BakedGlyph Get(Face face, ushort id, int size, int outline)
    {
        var key = (face, id, size, outline);
        return Baked.TryGetValue(key, out var glyph) ? glyph : Baked[key] = Bake(face, id, size, outline / 100f);
    }

    static BakedGlyph Bake(Face face, ushort id, int size, float outline)
    {
        using var path = face.Font.GetGlyphPath(id);
        if (path is null || path.IsEmpty)
            return default;
        path.Transform(SKMatrix.CreateScale(size / Face.ShapingSize, size / Face.ShapingSize));
        var stroke = (face.WeightGain + 2 * outline) * size;
        var bounds = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, stroke / 2 + Margin, stroke / 2 + Margin), outwards: true);

        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = stroke };
        canvas.Clear();
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPath(path, paint);
        paint.IsStroke = stroke > 0;
        if (paint.IsStroke)
            canvas.DrawPath(path, paint);

        var uv = Place(bitmap);
        return new(Pages[^1],
            new((float)bounds.Left / size, (float)-bounds.Bottom / size, (float)bounds.Width / size, (float)bounds.Height / size), uv);
    }

    static Rect Place(SKBitmap bitmap)
    {
        if (_x + bitmap.Width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (Pages.Count == 0 || _y + bitmap.Height > PageSize)
            OpenPage();

        var source = bitmap.GetPixelSpan();
        var coverage = Pages[^1].Coverage;
        for (var row = 0; row < bitmap.Height; row++)
        {
            // A white glyph, premultiplied, has its alpha in all four channels.
            var pixels = source.Slice(row * bitmap.RowBytes, bitmap.Width * 4);
            var start = (_y + row) * PageSize + _x;
            for (var column = 0; column < bitmap.Width; column++)
                coverage[start + column] = pixels[column * 4 + 3];
        }
        Pages[^1].MarkChanged(_y, bitmap.Height);

        const float texel = 1f / PageSize;
        var uv = new Rect(_x * texel, _y * texel, bitmap.Width * texel, bitmap.Height * texel);
        (_x, _rowHeight) = (_x + bitmap.Width, Math.Max(_rowHeight, bitmap.Height));
        return uv;
    }

    static void OpenPage()
    {
        // The frame being drawn may still refer to the full pages, so they are freed only when the next one fills up.
        Retired.ForEach(page => page.Destroy());
        Retired.Clear();
        if (Pages.Count == MostPages)
        {
            Retired.AddRange(Pages);
            Pages.Clear();
            Baked.Clear();
        }
        Pages.Add(new(PageSize));
        _x = _y = _rowHeight = 0;
    }
}

/// <summary>
/// White glyphs on a clear ground, kept as one byte of coverage for each pixel and widened for the renderer. It notes in
/// which version each row last changed, so that the renderer widens and sends only the rows that a new glyph has touched.
/// </summary>
sealed class GlyphPage(int size) : Surface
{
    readonly int[] _rowVersions = new int[size];

    public byte[] Coverage { get; } = new byte[size * size];

    public void MarkChanged(int top, int rows)
    {
        Version++;
        _rowVersions.AsSpan(top, rows).Fill(Version);
    }

    public override Pixels Read(bool highDetail)
    {
        var rgba = new byte[Coverage.Length * 4];
        Widen(0, size, rgba);
        return new(size, size, rgba);
    }

    public override void ReadRows(bool highDetail, ref byte[] band, IRowSink sink, int since = Unread)
    {
        var (first, end) = (0, size);
        if (since != Unread)
        {
            first = Array.FindIndex(_rowVersions, version => version > since);
            end = Array.FindLastIndex(_rowVersions, version => version > since) + 1;
        }
        var perBand = RowsPerBand(size, ref band);
        sink.Begin(size, size);
        for (var top = Math.Max(first, 0); top < end; top += perBand)
        {
            var rows = Math.Min(perBand, end - top);
            Widen(top, rows, band);
            sink.Take(top, rows, band);
        }
    }

    void Widen(int top, int rows, byte[] rgba)
    {
        var coverage = Coverage.AsSpan(top * size, rows * size);
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, coverage.Length * 4));
        for (var i = 0; i < coverage.Length; i++)
            pixels[i] = coverage[i] * 0x01010101u;
    }
}
