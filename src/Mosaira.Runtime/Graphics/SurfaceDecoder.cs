namespace Mosaira.Runtime.Graphics;

/// <summary>
/// Decodes encoded surfaces on a thread of its own, one at a time and in the order asked, for the drawing thread to take.
/// A decoded page is several megabytes, so only a few wait to be taken: the thread rests until one is. Buffers that come
/// back through <see cref="Recycle"/> are decoded into again.
/// </summary>
public sealed class SurfaceDecoder : IDisposable
{
    readonly object _lock = new();
    readonly List<Job> _queue = [];
    readonly Queue<Decoded> _decoded = new();
    readonly Stack<byte[]> _buffers = new();
    readonly int _mostWaiting;
    Thread? _thread;
    Job? _decoding;
    bool _disposed;

    /// <param name="mostWaiting">How many decoded surfaces may wait to be taken before the thread rests.</param>
    public SurfaceDecoder(int mostWaiting = 2) => _mostWaiting = Math.Max(1, mostWaiting);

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

    public bool IsPending(Surface surface, bool highDetail)
    {
        lock (_lock)
            return IsPendingLocked(new(surface, highDetail));
    }

    /// <summary>The next decoded surface, in the order asked. Once its pixels are copied, give the buffer back.</summary>
    public bool TryTake(out Decoded decoded)
    {
        lock (_lock)
        {
            while (_decoded.TryDequeue(out decoded))
            {
                Monitor.PulseAll(_lock);
                if (!decoded.Surface.IsDestroyed)
                    return true;
                if (_buffers.Count < _mostWaiting)
                    _buffers.Push(decoded.Pixels.Rgba);
            }
            return false;
        }
    }

    /// <summary>
    /// For a surface that must be drawn now: its pixels if they are decoded or being decoded (then this waits for them),
    /// or null if the caller must decode it itself, in which case it is no longer asked for.
    /// </summary>
    public Pixels? Claim(Surface surface, bool highDetail)
    {
        Job job = new(surface, highDetail);
        lock (_lock)
        {
            _queue.Remove(job);
            while (_decoding == job)
                Monitor.Wait(_lock);
            foreach (var decoded in _decoded)
            {
                if (decoded.Job != job)
                    continue;
                var kept = _decoded.Where(other => other.Job != job).ToArray();
                _decoded.Clear();
                foreach (var other in kept)
                    _decoded.Enqueue(other);
                Monitor.PulseAll(_lock);
                return decoded.Pixels;
            }
            return null;
        }
    }

    public void Recycle(byte[] buffer)
    {
        lock (_lock)
        {
            if (!_disposed && buffer.Length > 0 && _buffers.Count < _mostWaiting)
                _buffers.Push(buffer);
        }
    }

    /// <summary>Lets the spare buffers go, for a time when no surface has been asked for lately.</summary>
    public void ReleaseBuffers()
    {
        lock (_lock)
            _buffers.Clear();
    }

    /// <summary>Drops what is asked for and decoded, and waits for the surface being decoded, if any, to be done.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_lock)
        {
            if (_disposed)
                return;
            _disposed = true;
            _queue.Clear();
            _decoded.Clear();
            _buffers.Clear();
            thread = _thread;
            Monitor.PulseAll(_lock);
        }
        thread?.Join();
    }

    bool IsPendingLocked(Job job) => _decoding == job || _queue.Contains(job) || _decoded.Any(decoded => decoded.Job == job);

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
            byte[] buffer;
            lock (_lock)
            {
                while (!_disposed && (_queue.Count == 0 || _decoded.Count >= _mostWaiting))
                    Monitor.Wait(_lock);
                if (_disposed)
                    return;
                job = _queue[0];
                _queue.RemoveAt(0);
                _decoding = job;
                buffer = _buffers.TryPop(out var spare) ? spare : [];
            }

            Pixels? pixels = null;
            try
            {
                if (!job.Surface.IsDestroyed)
                    pixels = job.Surface.Read(job.HighDetail, ref buffer);
            }
            catch (Exception)
            {
                // Left to the drawing thread, which decodes it again when it must and reports what goes wrong there.
            }

            lock (_lock)
            {
                _decoding = null;
                if (!_disposed && pixels is { } done && !job.Surface.IsDestroyed)
                    _decoded.Enqueue(new(job, done));
                else if (!_disposed && buffer.Length > 0 && _buffers.Count < _mostWaiting)
                    _buffers.Push(buffer);
                Monitor.PulseAll(_lock);
            }
        }
    }

    internal readonly record struct Job(Surface Surface, bool HighDetail);

    /// <summary>A surface's pixels at a level of detail, in a buffer that may run on past them.</summary>
    public readonly record struct Decoded
    {
        internal Decoded(Job job, Pixels pixels) => (Job, Pixels) = (job, pixels);

        internal Job Job { get; }
        public Surface Surface => Job.Surface;
        public bool HighDetail => Job.HighDetail;
        public Pixels Pixels { get; }
    }
}
