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
/// Draws the glyphs that text coming into view lacks, ahead of the frames that need them, in the order asked, on a thread
/// of its own; the drawing thread takes what is finished. The thread starts with <see cref="Start"/>, which the host's
/// renderer calls as it is made, or else with the first request. It has its own raster and its own fonts of each face, so
/// that nothing it draws with is touched by the drawing thread meanwhile.
/// </summary>
/// <remarks>
/// The host's renderer owns one, as it owns its page decoder, and hands it to the world through
/// <see cref="Graphics.IPictureStore.Glyphs"/>. Disposing it stops the thread, waits for it to end and frees what it drew with;
/// what was asked for and not yet drawn is then baked by the drawing thread where it is first drawn.
/// </remarks>
public sealed class GlyphRasterizer : IDisposable
{
    readonly object _lock = new();
    readonly Queue<GlyphKey> _asked = new();
    // Asked for on the asking thread and not yet handed over; only that thread touches it.
    readonly List<GlyphKey> _unsent = [];
    readonly List<RasterizedGlyph> _finished = [];
    readonly GlyphRaster _raster = new();
    readonly Dictionary<Face, SKFont> _fonts = [];
    readonly bool _threaded;
    Thread? _thread;
    bool _disposed;

    public GlyphRasterizer()
        : this(threaded: true)
    {
    }

    /// <param name="threaded">Without a thread, nothing is drawn until <see cref="RunAsked"/> is called: for tests.</param>
    internal GlyphRasterizer(bool threaded) => _threaded = threaded;

    /// <summary>Whether it has been disposed, after which it draws nothing more.</summary>
    internal bool IsDisposed
    {
        get
        {
            lock (_lock)
                return _disposed;
        }
    }

    /// <summary>Whether its thread has been started and has not ended yet.</summary>
    internal bool IsRunning => _thread?.IsAlive == true;

    /// <summary>
    /// Notes a glyph to be drawn; it is handed to the thread with the others asked for in the same pass, by
    /// <see cref="SendAsked"/>. Waking the thread for each glyph would have the two threads take turns at the lock.
    /// </summary>
    internal void Ask(GlyphKey key) => _unsent.Add(key);

    /// <summary>Hands over what has been asked for since the last time, at once.</summary>
    internal void SendAsked()
    {
        if (_unsent.Count == 0)
            return;
        lock (_lock)
        {
            if (!_disposed)
            {
                foreach (var key in _unsent)
                    _asked.Enqueue(key);
                if (_threaded)
                {
                    _thread ??= NewThread();
                    Monitor.Pulse(_lock);
                }
            }
        }
        _unsent.Clear();
    }

    /// <summary>Moves what is finished into the list, for the drawing thread.</summary>
    internal void TakeFinished(List<RasterizedGlyph> into)
    {
        lock (_lock)
        {
            into.AddRange(_finished);
            _finished.Clear();
        }
    }

    /// <summary>
    /// Starts the thread now rather than with the first glyph asked for, so that the frame that first asks does not wait
    /// for a thread to be made. A rasterizer without a thread, or one disposed, is left as it is.
    /// </summary>
    public GlyphRasterizer Start()
    {
        lock (_lock)
        {
            if (_threaded && !_disposed)
                _thread ??= NewThread();
        }
        return this;
    }

    /// <summary>Draws everything handed over so far, on the caller's thread.</summary>
    /// <exception cref="InvalidOperationException">It has a thread, which would draw with the same raster and fonts at once.</exception>
    /// <exception cref="ObjectDisposedException">It has been disposed.</exception>
    internal void RunAsked()
    {
        if (_threaded)
            throw new InvalidOperationException("A rasterizer with a thread of its own draws only there.");
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        while (TryRunOne())
        {
        }
    }

    /// <summary>
    /// Stops the thread after the glyph that it is drawing, if any, and waits for it to end; then gives back what was drawn
    /// and not taken, and frees the raster and the fonts.
    /// </summary>
    public void Dispose()
    {
        _unsent.Clear();
        if (!Worker.StopAndJoin(_lock, ref _disposed, _asked.Clear, () => _thread))
            return;
        lock (_lock)
        {
            _finished.ForEach(glyph => glyph.GiveBack());
            _finished.Clear();
        }
        _raster.Dispose();
        foreach (var font in _fonts.Values)
            font.Dispose();
        _fonts.Clear();
    }

    Thread NewThread()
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
                while (!_disposed && _asked.Count == 0)
                    Monitor.Wait(_lock);
                if (_disposed)
                    return;
                key = _asked.Dequeue();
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
