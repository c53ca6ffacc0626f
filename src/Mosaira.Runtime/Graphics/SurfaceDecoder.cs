namespace Mosaira.Runtime.Graphics;

/// <summary>
/// Decodes encoded surfaces on a thread of its own, one at a time and in the order asked, for the drawing thread to take.
/// </summary>
/// <remarks>
/// A decoded page is several megabytes and the stage's peak memory has room for one such buffer only, so there is one, and
/// the drawing thread decodes into it too what it must decode itself (see <see cref="ReadNow"/>). It is always with exactly
/// one of: nobody, the thread (decoding), a decoded page that waits to be taken, or a <see cref="Page"/> lent out; the
/// thread decodes the next page only once the last one has been taken and given back.
/// </remarks>
public sealed class SurfaceDecoder : IDisposable
{
    readonly object _lock = new();
    readonly List<Job> _queue = [];
    readonly PageBuffer _buffer = new();
    Holder _holder;
    // The page that the thread decodes, that waits, or that is lent out.
    Job? _job;
    (int Width, int Height) _waiting;
    Page? _lent;
    Thread? _thread;
    bool _disposed;

    enum Holder { Nobody, Thread, Waiting, Lent }

    /// <summary>Asking again for a surface that is waiting, being decoded or decoded and not yet taken changes nothing.</summary>
    public void Request(Surface surface, bool highDetail)
    {
        if (!surface.IsEncoded || surface.IsDestroyed)
            return;
        Job job = new(surface, highDetail);
        lock (_lock)
        {
            if (_disposed || IsPendingLocked(job))
                return;
            _queue.Add(job);
            _thread ??= StartThread();
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>
    /// Starts the thread now rather than with the first request, so that the frame that first asks for a page does not wait
    /// for a thread to be made.
    /// </summary>
    public SurfaceDecoder Start()
    {
        lock (_lock)
        {
            if (!_disposed)
                _thread ??= StartThread();
        }
        return this;
    }

    public bool IsPending(Surface surface, bool highDetail)
    {
        lock (_lock)
            return IsPendingLocked(new(surface, highDetail));
    }

    /// <summary>The page decoded last, if one waits, lent until it is disposed; meanwhile nothing else is decoded.</summary>
    public Page? TryTake()
    {
        lock (_lock)
        {
            if (_holder != Holder.Waiting)
                return null;
            if (_job!.Value.Surface.IsDestroyed)
            {
                Free();
                return null;
            }
            return Lend(_job.Value, _waiting);
        }
    }

    /// <summary>
    /// For a surface that must be drawn now: its pixels, decoded on this thread into the shared buffer, or taken from the
    /// thread if it has decoded them or is decoding them (this then waits). A page that the thread decoded before and that
    /// waits in the buffer is handed to <paramref name="takeFirst"/> first, to be copied away (and not disposed).
    /// </summary>
    /// <exception cref="InvalidOperationException">A page is lent out and not yet given back.</exception>
    public Page ReadNow(Surface surface, bool highDetail, Action<Page> takeFirst)
    {
        Job job = new(surface, highDetail);
        Page page;
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_holder == Holder.Lent)
                throw new InvalidOperationException($"The page buffer is lent out for {_lent!.Surface} already.");
            _queue.Remove(job);
            while (_holder == Holder.Thread)
                Monitor.Wait(_lock);
            if (_holder == Holder.Waiting)
            {
                page = Lend(_job!.Value, _waiting);
                if (_job == job)
                    return page;
            }
            else
                page = Lend(job, default);
        }

        // The buffer stays lent all along, so that the thread cannot take it back in between.
        if (page.Job != job)
        {
            if (!page.Surface.IsDestroyed)
                takeFirst(page);
            lock (_lock)
                page = Relend(page, job);
        }
        try
        {
            var size = surface.Decode(highDetail, _buffer);
            lock (_lock)
                return Relend(page, job, size);
        }
        catch
        {
            page.Dispose();
            throw;
        }
    }

    /// <summary>Lets the buffer go, for a time when no surface has been asked for lately; the next page makes a new one.</summary>
    public void ReleaseBuffer()
    {
        lock (_lock)
        {
            if (_holder == Holder.Nobody && _queue.Count == 0)
                _buffer.Release();
        }
    }

    /// <summary>Drops what is asked for and decoded, and waits for the surface being decoded, if any, to be done.</summary>
    public void Dispose()
    {
        if (!Worker.StopAndJoin(_lock, ref _disposed, _queue.Clear, () => _thread))
            return;
        lock (_lock)
        {
            if (_holder != Holder.Lent)
                _buffer.Release();
        }
    }

    bool IsPendingLocked(Job job) => _queue.Contains(job) || _job == job && _holder is Holder.Thread or Holder.Waiting;

    Page Lend(Job job, (int Width, int Height) pixels)
    {
        (_holder, _job) = (Holder.Lent, job);
        return _lent = new(this, job, pixels);
    }

    /// <summary>Passes the buffer from one lent page to the next without letting it go.</summary>
    Page Relend(Page page, Job job, (int Width, int Height) pixels = default)
    {
        if (_lent != page)
            throw new InvalidOperationException($"The page of {page.Surface} was given back while the buffer was still in use.");
        page.Retire();
        return Lend(job, pixels);
    }

    void GiveBack(Page page)
    {
        lock (_lock)
        {
            if (_lent == page)
                Free();
        }
    }

    void Free()
    {
        (_holder, _job, _waiting, _lent) = (Holder.Nobody, null, default, null);
        Monitor.PulseAll(_lock);
    }

    Thread StartThread()
    {
        var thread = new Thread(Work) { IsBackground = true, Name = "Surface decoder", Priority = ThreadPriority.BelowNormal };
        thread.Start();
        return thread;
    }

    void Work()
    {
        while (true)
        {
            Job job;
            lock (_lock)
            {
                while (!_disposed && (_queue.Count == 0 || _holder != Holder.Nobody))
                    Monitor.Wait(_lock);
                if (_disposed)
                    return;
                job = _queue[0];
                _queue.RemoveAt(0);
                (_holder, _job) = (Holder.Thread, job);
            }

            (int, int)? pixels = null;
            try
            {
                // The buffer is the thread's alone until it says that the page is done.
                if (!job.Surface.IsDestroyed)
                    pixels = job.Surface.Decode(job.HighDetail, _buffer);
            }
            catch (Exception)
            {
                // Left to the drawing thread, which decodes it again when it must and reports what goes wrong there.
            }

            lock (_lock)
            {
                if (!_disposed && pixels is { } done && !job.Surface.IsDestroyed)
                {
                    (_holder, _waiting) = (Holder.Waiting, done);
                    Monitor.PulseAll(_lock);
                }
                else
                    Free();
            }
        }
    }

    internal readonly record struct Job(Surface Surface, bool HighDetail);

    /// <summary>
    /// A surface's pixels at a level of detail, in the decoder's one buffer. They are good until the page is disposed, which
    /// gives the buffer back; copy them away before.
    /// </summary>
    public sealed class Page : IDisposable
    {
        readonly SurfaceDecoder _decoder;
        bool _returned;

        internal Page(SurfaceDecoder decoder, Job job, (int Width, int Height) size) =>
            (_decoder, Job, Width, Height) = (decoder, job, size.Width, size.Height);

        internal Job Job { get; }
        public Surface Surface => Job.Surface;
        public bool HighDetail => Job.HighDetail;
        public int Width { get; }
        public int Height { get; }

        /// <summary>Where the pixels lie, for a test to tell one buffer from another.</summary>
        internal IntPtr Address => Buffer.Address;

        PageBuffer Buffer => _returned
            ? throw new ObjectDisposedException(nameof(Page), $"The page of {Surface} has been given back.")
            : _decoder._buffer;

        /// <summary>Hands the pixels over a band of rows at a time, as <see cref="Surface.ReadRows"/> does.</summary>
        public void ReadRows(ref byte[] band, IRowSink sink) => ReadRows(ref band, sink, 0, Height);

        /// <summary>
        /// As <see cref="ReadRows(ref byte[], IRowSink)"/>, the rows from <paramref name="top"/> on only, in whole bands, until
        /// at least <paramref name="rows"/> of them or the last one are handed over; the sink is told the picture's size
        /// before its first row. Tells the row after the last one handed over.
        /// </summary>
        public int ReadRows(ref byte[] band, IRowSink sink, int top, int rows)
        {
            var buffer = Buffer;
            var perBand = Surface.RowsPerBand(Width, ref band);
            if (top == 0)
                sink.Begin(Width, Height);
            var end = (int)Math.Min(Height, (long)top + Math.Max(1, rows));
            for (; top < end; top += perBand)
            {
                var count = Math.Min(perBand, Height - top);
                buffer.CopyRows(Width, top, count, band);
                sink.Take(top, count, band);
            }
            return Math.Min(top, Height);
        }

        public void Dispose()
        {
            if (_returned)
                return;
            _returned = true;
            _decoder.GiveBack(this);
        }

        internal void Retire() => _returned = true;
    }
}
