/*
 * Drives a SurfaceDecoder with fake pages whose decoding a test can hold up, to pin down who
 * decodes what, and when. Requested pages are decoded one at a time on the decoder's thread into
 * one shared buffer; TryTake lends out a finished page, and the next decode starts once that page
 * is disposed. ReadNow cuts across this queue for a page needed at once. A test typically requests
 * pages, waits for Entered to know that the thread is inside a decode, looks at the decoder in
 * that state, then opens the gate and takes the result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public class SurfaceDecoderTests
{
    /// <summary>
    /// The limit for what should happen, so it costs time only when a test fails; Moment is for
    /// what should not happen.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A while in which a thread that is free to go on would have done so.</summary>
    static readonly TimeSpan Moment = TimeSpan.FromMilliseconds(50);

    /// <summary>An encoded page whose decoding waits at a gate that the test opens, and that writes its name's letter.</summary>
    [SuppressMessage("Design", "CA1001", Justification = "The decoder's thread may still wait at the gate when a test ends; the two "
        + "slim waits hold no handle unless one is asked for, and none is.")]
    sealed class GatedPage(string name, int size = 4) : Surface
    {
        public readonly SemaphoreSlim Gate = new(0);
        /// <summary>
        /// Stays set after the first decode, since nothing resets it: it tells that the page was
        /// reached, not that it is being decoded now.
        /// </summary>
        public readonly ManualResetEventSlim Entered = new();
        int _reads;

        public override bool IsEncoded => true;

        public int Reads => Volatile.Read(ref _reads);

        public override Pixels Read(bool highDetail) => throw new InvalidOperationException("Only decoded into a buffer here.");

        public override (int Width, int Height) Decode(bool highDetail, PageBuffer into)
        {
            // Counted and signalled before the gate, so that a test that has seen Entered finds
            // the decode in Reads already and held up until Open.
            Interlocked.Increment(ref _reads);
            Entered.Set();
            Assert.True(Gate.Wait(Patience), $"{name} was never let through");
            Marshal.WriteByte(into.Reserve(size), (byte)name[0]);
            // One pixel wide at four bytes a pixel: a size of 8 gives 1 by 2.
            return (1, size / 4);
        }

        /// <summary>
        /// Lets a hundred decodes through, so that a page asked for again, as b is at high detail,
        /// does not stop at the gate.
        /// </summary>
        public void Open() => Gate.Release(100);

        public override string ToString() => name;
    }

    [Fact]
    public void PagesComeOutInTheOrderAskedAndEachIsDecodedOnce()
    {
        using var decoder = new SurfaceDecoder();
        var (a, b) = (new GatedPage("a"), new GatedPage("b"));
        decoder.Request(a, highDetail: false);
        decoder.Request(b, highDetail: false);
        // The closed gate keeps a pending here, so this repeat adds nothing and a is read once.
        decoder.Request(a, highDetail: false);
        Assert.True(decoder.IsPending(a, highDetail: false));
        Assert.False(decoder.IsPending(a, highDetail: true));
        a.Open();
        b.Open();

        Assert.Equal(["a", "b"], TakeAll(decoder, 2));
        // Another detail is another request, so b is decoded a second time.
        decoder.Request(b, highDetail: true);
        Assert.Equal(["b"], TakeAll(decoder, 1));
        Assert.Equal((1, 2), (a.Reads, b.Reads));
        Assert.Null(decoder.TryTake());
        Assert.False(decoder.IsPending(b, highDetail: true));
    }

    [Fact]
    public void TheOneBufferIsLentToOneHolderAtATimeAndServesEveryPage()
    {
        using var decoder = new SurfaceDecoder();
        // The first page reserves 8 bytes and the others 4, which is not less than half, so
        // PageBuffer keeps its memory and the address compared below stays the same.
        var (a, b, c, d) = (new GatedPage("a", size: 8), new GatedPage("b"), new GatedPage("c"), new GatedPage("d"));
        foreach (var page in new[] { a, b, c, d })
        {
            page.Open();
            decoder.Request(page, highDetail: false);
        }
        var first = Await(decoder);
        var buffer = first.Address;

        // While a page is out, the thread decodes nothing into the buffer, and nobody else is lent it.
        Assert.False(b.Entered.Wait(Moment));
        Assert.Null(decoder.TryTake());
        // Has to throw and not wait: the page that is out is given back by this same thread,
        // further down.
        Assert.Throws<InvalidOperationException>(() => decoder.ReadNow(c, highDetail: false, takeFirst: _ => { }));
        Assert.Equal('a', Letter(first));

        first.Dispose();
        var second = Await(decoder);
        Assert.Equal((buffer, 'b'), (second.Address, Letter(second)));
        // A page given back twice does not free the buffer under the page lent after it.
        first.Dispose();
        Assert.Null(decoder.TryTake());
        Assert.False(c.Entered.Wait(Moment));
        Assert.Throws<ObjectDisposedException>(() => first.Address);

        second.Dispose();
        // Goes back before the decoder is disposed, as using declarations are disposed last to
        // first. While it is out, d stays unread.
        using var third = Await(decoder);
        Assert.Equal((buffer, 'c', 0), (third.Address, Letter(third), d.Reads));
    }

    [Fact]
    public async Task APageNeededAtOnceIsTakenFromTheThreadOrDecodedInLineIntoTheSameBuffer()
    {
        using var decoder = new SurfaceDecoder();
        var (busy, queued) = (new GatedPage("b"), new GatedPage("q"));
        // Open from the start, so that only busy can hold up ReadNow.
        queued.Open();
        decoder.Request(busy, highDetail: false);
        decoder.Request(queued, highDetail: false);
        Assert.True(busy.Entered.Wait(Patience));

        // The one being decoded is waited for and copied away first; the one still asked for is decoded by the caller.
        List<string> takenFirst = [];
        var busyBuffer = IntPtr.Zero;
        // Runs on another thread, because ReadNow blocks until busy is done and this thread has to
        // open busy's gate.
        var read = Task.Run(() =>
        {
            using var page = decoder.ReadNow(queued, highDetail: false, takeFirst: page =>
            {
                takenFirst.Add($"{page.Surface}:{Letter(page)}");
                busyBuffer = page.Address;
            });
            return (page.Address, Letter(page));
        });
        await Assert.ThrowsAsync<TimeoutException>(() => read.WaitAsync(Moment));
        busy.Open();
        var (buffer, letter) = await read.WaitAsync(Patience);
        Assert.Equal(["b:b"], takenFirst);
        // The equal addresses show that the caller decoded into the buffer that busy had just
        // left, and the single read of queued that the thread did not decode it as well.
        Assert.Equal((busyBuffer, 'q', 1, 1), (buffer, letter, busy.Reads, queued.Reads));
        Assert.False(decoder.IsPending(queued, highDetail: false));

        // One that the thread is decoding is waited for and handed over as it is, not decoded again.
        var late = new GatedPage("l");
        decoder.Request(late, highDetail: false);
        Assert.True(late.Entered.Wait(Patience));
        var claim = Task.Run(() =>
        {
            using var page = decoder.ReadNow(late, highDetail: false, takeFirst: page => takenFirst.Add($"{page.Surface}"));
            return Letter(page);
        });
        await Assert.ThrowsAsync<TimeoutException>(() => claim.WaitAsync(Moment));
        late.Open();
        Assert.Equal('l', await claim.WaitAsync(Patience));
        Assert.Equal(["b:b"], takenFirst);
        Assert.Equal(1, late.Reads);
        Assert.Null(decoder.TryTake());
    }

    [Fact]
    public void APageDestroyedWhileItIsDecodedIsDroppedAndItsBufferServesTheNext()
    {
        using var decoder = new SurfaceDecoder();
        var (doomed, next) = (new GatedPage("d"), new GatedPage("n"));
        decoder.Request(doomed, highDetail: false);
        Assert.True(doomed.Entered.Wait(Patience));
        // The thread still finishes this decode, but the result has to be dropped and the buffer
        // freed, or next would not get its turn.
        doomed.Destroy();
        doomed.Open();
        // Whether or not the thread is done with it by now, a destroyed page is not decoded again.
        decoder.Request(doomed, highDetail: false);

        decoder.Request(next, highDetail: false);
        next.Open();
        Assert.Equal(["n"], TakeAll(decoder, 1));
        Assert.Equal(1, doomed.Reads);
        Assert.Null(decoder.TryTake());
    }

    [Fact]
    public async Task DisposingWhileAPageIsDecodedWaitsForItAndDecodesNothingMore()
    {
        // Without a using, as the disposal is itself under test; it runs as a task because it
        // blocks until busy's gate opens.
        var decoder = new SurfaceDecoder();
        var (busy, waiting) = (new GatedPage("b"), new GatedPage("w"));
        decoder.Request(busy, highDetail: false);
        decoder.Request(waiting, highDetail: false);
        Assert.True(busy.Entered.Wait(Patience));

        var disposal = Task.Run(decoder.Dispose);
        await Assert.ThrowsAsync<TimeoutException>(() => disposal.WaitAsync(Moment));
        busy.Open();
        await disposal.WaitAsync(Patience);

        // A request after disposal is ignored without an exception.
        decoder.Request(waiting, highDetail: false);
        Assert.Null(decoder.TryTake());
        Assert.Equal((1, 0), (busy.Reads, waiting.Reads));
    }

    /// <summary>
    /// Reads the byte that GatedPage wrote, which works only until the page is disposed, as Address
    /// throws after that.
    /// </summary>
    static char Letter(SurfaceDecoder.Page page) => (char)Marshal.ReadByte(page.Address);

    /// <summary>
    /// Polls, since TryTake gives null when nothing is ready. The caller has to dispose the page,
    /// or the thread decodes nothing further.
    /// </summary>
    static SurfaceDecoder.Page Await(SurfaceDecoder decoder)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline)
        {
            if (decoder.TryTake() is { } page)
                return page;
            Thread.Sleep(1);
        }
        throw new TimeoutException("No page was decoded.");
    }

    static List<string> TakeAll(SurfaceDecoder decoder, int count)
    {
        List<string> taken = [];
        while (taken.Count < count)
        {
            // Given back at the end of each turn: kept until the list was full, it would hold up
            // the decoding of the second page.
            using var page = Await(decoder);
            taken.Add($"{page.Surface}");
        }
        return taken;
    }
}
