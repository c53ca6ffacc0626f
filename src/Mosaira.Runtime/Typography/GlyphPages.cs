using System.Runtime.InteropServices;
using Mosaira.Runtime.Graphics;
using SkiaSharp;

namespace Mosaira.Runtime.Typography;

/// <param name="Area">Around the pen, in font sizes, y up.</param>
readonly record struct BakedGlyph(Surface? Page, Rect Area, Rect Uv);

/// <summary>
/// White pictures of glyphs, baked on demand onto pages that all texts share. The pages and what is baked on them belong
/// to the drawing thread; glyphs asked for ahead are drawn elsewhere, by the rasterizer that the asking text is handed (see
/// <see cref="GlyphRasterizer"/>), and only copied onto a page here.
/// </summary>
static class GlyphPages
{
    const int PageSize = 1024;
    const int MostPages = 6;
    const int LargestBake = 256;

    static readonly Dictionary<GlyphKey, BakedGlyph> Baked = [];
    static readonly List<GlyphPage> Pages = [];
    static readonly List<GlyphPage> Retired = [];
    static readonly GlyphRaster InLine = new();
    // Asked for ahead and not yet placed, each of the rasterizer that draws it; and those rasterizers, usually one.
    static readonly Dictionary<GlyphKey, GlyphRasterizer> Asked = [];
    static readonly List<GlyphRasterizer> Asking = [];
    static readonly List<RasterizedGlyph> Finished = [];
    static int _x, _y, _rowHeight;

    /// <summary>
    /// A size somewhat above that on the screen, so that letters stay smooth between pixels, and from a short ladder,
    /// so that a growing text does not bake every size on its way.
    /// </summary>
    public static int BakeSize(float pixels) =>
        (int)Math.Clamp(MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixels * 1.25f) * 2) / 2), 16, LargestBake);

    /// <summary>The glyph, baked here and now if it is not yet.</summary>
    /// <param name="outline">In hundredths of the font size.</param>
    public static BakedGlyph Get(Face face, ushort id, int size, int outline)
    {
        var key = new GlyphKey(face, id, size, outline);
        return Baked.TryGetValue(key, out var glyph) ? glyph : Baked[key] = Bake(key);
    }

    /// <summary>How many glyphs are on the pages.</summary>
    internal static int BakedCount => Baked.Count;

    /// <summary>The glyph, if it is baked already.</summary>
    public static bool TryGet(Face face, ushort id, int size, int outline, out BakedGlyph glyph) =>
        Baked.TryGetValue(new(face, id, size, outline), out glyph);

    /// <summary>Whether the glyph is baked; if not, it is asked of the rasterizer, to be drawn away from the drawing thread.</summary>
    public static bool Ask(GlyphRasterizer ahead, Face face, ushort id, int size, int outline)
    {
        var key = new GlyphKey(face, id, size, outline);
        if (Baked.ContainsKey(key))
            return true;
        if (Asked.TryAdd(key, ahead))
        {
            if (!Asking.Contains(ahead))
                Asking.Add(ahead);
            ahead.Ask(key);
        }
        return false;
    }

    /// <summary>Hands the rasterizers what a probe asked of them, once it has looked at everything that came into view.</summary>
    public static void SendAsked()
    {
        foreach (var ahead in Asking)
            ahead.SendAsked();
    }

    /// <summary>Copies onto the pages the glyphs drawn ahead since the last frame; before a frame is drawn.</summary>
    public static void PlaceFinished()
    {
        if (Asked.Count == 0)
            return;
        foreach (var ahead in Asking)
            ahead.TakeFinished(Finished);
        foreach (var finished in Finished)
        {
            Asked.Remove(finished.Key);
            // A frame that could wait no longer may have baked it meanwhile.
            if (!Baked.ContainsKey(finished.Key))
                Baked[finished.Key] = finished.Failed ? Bake(finished.Key) : Place(finished);
            finished.GiveBack();
        }
        Finished.Clear();
        ForgetDisposed();
    }

    /// <summary>
    /// What a rasterizer that has been disposed was asked for will never come: it is no longer waited for, and is baked
    /// where it is first drawn, or asked for again of another.
    /// </summary>
    static void ForgetDisposed()
    {
        if (Asked.Count == 0)
        {
            Asking.Clear();
            return;
        }
        for (var i = Asking.Count - 1; i >= 0; i--)
        {
            var gone = Asking[i];
            if (!gone.IsDisposed)
                continue;
            foreach (var (key, ahead) in Asked)
            {
                if (ahead == gone)
                    Asked.Remove(key);
            }
            Asking.RemoveAt(i);
        }
    }

    /// <summary>Forgets every glyph, as if none had been baked: for tests that must see glyphs baked.</summary>
    internal static void Forget()
    {
        PlaceFinished();
        Asked.Clear();
        Asking.Clear();
        Retired.AddRange(Pages);
        Pages.Clear();
        Baked.Clear();
        _x = _y = _rowHeight = 0;
    }

    static BakedGlyph Bake(GlyphKey key)
    {
        var bounds = InLine.Draw(key.Face.Font, key, key.Face.WeightGain);
        if (bounds.IsEmpty)
            return default;
        var (uv, offset) = Reserve(bounds.Width, bounds.Height);
        InLine.CopyCoverage(bounds, Pages[^1].Coverage.AsSpan(offset), PageSize);
        return Glyph(bounds, key.Size, uv);
    }

    static BakedGlyph Place(RasterizedGlyph finished)
    {
        var bounds = finished.Bounds;
        if (finished.Coverage is not { } coverage)
            return default;
        var (uv, offset) = Reserve(bounds.Width, bounds.Height);
        var page = Pages[^1].Coverage.AsSpan(offset);
        for (var row = 0; row < bounds.Height; row++)
            coverage.AsSpan(row * bounds.Width, bounds.Width).CopyTo(page[(row * PageSize)..]);
        return Glyph(bounds, finished.Key.Size, uv);
    }

    static BakedGlyph Glyph(SKRectI bounds, int size, Rect uv) => new(Pages[^1],
        new((float)bounds.Left / size, (float)-bounds.Bottom / size, (float)bounds.Width / size, (float)bounds.Height / size), uv);

    /// <summary>Finds room on the open page for a glyph of that many pixels, whose coverage goes in at the offset returned.</summary>
    static (Rect Uv, int Offset) Reserve(int width, int height)
    {
        if (_x + width > PageSize)
            (_x, _y, _rowHeight) = (0, _y + _rowHeight, 0);
        if (Pages.Count == 0 || _y + height > PageSize)
            OpenPage();
        Pages[^1].MarkChanged(_y, height);

        const float texel = 1f / PageSize;
        var placed = (new Rect(_x * texel, _y * texel, width * texel, height * texel), _y * PageSize + _x);
        (_x, _rowHeight) = (_x + width, Math.Max(_rowHeight, height));
        return placed;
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
