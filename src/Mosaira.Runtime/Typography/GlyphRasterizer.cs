using System.Buffers;
using SkiaSharp;

namespace Mosaira.Runtime.Typography;

/// <summary>A glyph drawn ahead: its place around the pen (see <see cref="GlyphRaster.Draw"/>) and its coverage, row after row.</summary>
/// <param name="Coverage">Lent by the shared array pool, to be given back once placed; null for a glyph that shows nothing.</param>
/// <param name="Failed">Left to the drawing thread, which bakes it again itself and reports what goes wrong there.</param>
readonly record struct RasterizedGlyph(GlyphKey Key, SKRectI Bounds, byte[]? Coverage, bool Failed = false)
{
    public void GiveBack()
    {
        if (Coverage is not null)
            ArrayPool<byte>.Shared.Return(Coverage);
    }
}

/// <summary>
/// Draws the glyphs asked for ahead of the frames that need them, in the order asked, on a thread of its own that starts
/// with the first request; the drawing thread takes what is finished. The thread has its own raster and its own fonts of
/// each face, so that nothing it draws with is touched by the drawing thread meanwhile.
/// </summary>
sealed class GlyphRasterizer(bool threaded = true)
{
    readonly object _lock = new();
    readonly Queue<GlyphKey> _asked = new();
    readonly List<RasterizedGlyph> _finished = [];
    readonly GlyphRaster _raster = new();
    readonly Dictionary<Face, SKFont> _fonts = [];
    Thread? _thread;

    public void Ask(GlyphKey key)
    {
        lock (_lock)
        {
            _asked.Enqueue(key);
            if (threaded)
            {
                _thread ??= Start();
                Monitor.Pulse(_lock);
            }
        }
    }

    /// <summary>Moves what is finished into the list, for the drawing thread.</summary>
    public void TakeFinished(List<RasterizedGlyph> into)
    {
        lock (_lock)
        {
            into.AddRange(_finished);
            _finished.Clear();
        }
    }

    /// <summary>Draws everything asked for so far, on the caller's thread: for a rasterizer made without one.</summary>
    internal void RunAsked()
    {
        while (TryRunOne())
        {
        }
    }

    Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Name = "Glyphs" };
        thread.Start();
        return thread;
    }

    void Run()
    {
        while (true)
        {
            GlyphKey key;
            lock (_lock)
            {
                while (!_asked.TryDequeue(out key))
                    Monitor.Wait(_lock);
            }
            Finish(key);
        }
    }

    bool TryRunOne()
    {
        GlyphKey key;
        lock (_lock)
        {
            if (!_asked.TryDequeue(out key))
                return false;
        }
        Finish(key);
        return true;
    }

    void Finish(GlyphKey key)
    {
        RasterizedGlyph finished;
        try
        {
            finished = Rasterize(key);
        }
        catch (Exception)
        {
            finished = new(key, SKRectI.Empty, null, Failed: true);
        }
        lock (_lock)
            _finished.Add(finished);
    }

    RasterizedGlyph Rasterize(GlyphKey key)
    {
        if (!_fonts.TryGetValue(key.Face, out var font))
            _fonts[key.Face] = font = key.Face.NewFont();
        var bounds = _raster.Draw(font, key, key.Face.WeightGain);
        if (bounds.IsEmpty)
            return new(key, bounds, null);
        var coverage = ArrayPool<byte>.Shared.Rent(bounds.Width * bounds.Height);
        _raster.CopyCoverage(bounds, coverage, bounds.Width);
        return new(key, bounds, coverage);
    }
}
