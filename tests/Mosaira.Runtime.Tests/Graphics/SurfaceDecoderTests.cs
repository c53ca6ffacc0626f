using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public class SurfaceDecoderTests
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>An encoded page whose decoding waits at a gate that the test opens.</summary>
    sealed class GatedPage(string name) : Surface
    {
        public readonly SemaphoreSlim Gate = new(0);
        public readonly ManualResetEventSlim Entered = new();
        public int Reads;

        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail)
        {
            byte[] buffer = [];
            return Read(highDetail, ref buffer);
        }

        public override Pixels Read(bool highDetail, ref byte[] buffer)
        {
            Interlocked.Increment(ref Reads);
            Entered.Set();
            Assert.True(Gate.Wait(Patience), $"{name} was never let through");
            if (buffer.Length < 4)
                buffer = new byte[4];
            buffer[0] = (byte)name[0];
            return new(1, 1, buffer);
        }

        public override string ToString() => name;
    }

    [Fact]
    public void PagesComeOutInTheOrderAskedAndEachIsDecodedOnce()
    {
        using var decoder = new SurfaceDecoder(mostWaiting: 3);
        var (a, b) = (new GatedPage("a"), new GatedPage("b"));
        decoder.Request(a, highDetail: false);
        decoder.Request(b, highDetail: false);
        decoder.Request(a, highDetail: false);
        Assert.True(decoder.IsPending(a, highDetail: false));
        Assert.False(decoder.IsPending(a, highDetail: true));
        a.Gate.Release();
        b.Gate.Release();

        Assert.Equal(["a", "b"], TakeAll(decoder, 2).Select(decoded => $"{decoded.Surface}"));
        decoder.Request(b, highDetail: true);
        b.Gate.Release();
        Assert.Equal("b", $"{TakeAll(decoder, 1)[0].Surface}");
        Assert.Equal((1, 2), (a.Reads, b.Reads));
        Assert.False(decoder.TryTake(out _));
    }

    [Fact]
    public void APageDestroyedWhileItIsDecodedIsDroppedAndItsBufferServesTheNext()
    {
        using var decoder = new SurfaceDecoder();
        var (doomed, next) = (new GatedPage("d"), new GatedPage("n"));
        decoder.Request(doomed, highDetail: false);
        Assert.True(doomed.Entered.Wait(Patience));
        doomed.Destroy();
        doomed.Gate.Release();
        decoder.Request(doomed, highDetail: false);

        decoder.Request(next, highDetail: false);
        next.Gate.Release();
        var taken = TakeAll(decoder, 1);
        Assert.Equal("n", $"{taken[0].Surface}");
        Assert.Equal(1, doomed.Reads);
        Assert.False(decoder.TryTake(out _));
    }

    [Fact]
    public async Task APageNeededAtOnceIsTakenFromTheThreadRatherThanDecodedTwice()
    {
        using var decoder = new SurfaceDecoder();
        var (busy, queued) = (new GatedPage("b"), new GatedPage("q"));
        decoder.Request(busy, highDetail: false);
        decoder.Request(queued, highDetail: false);
        Assert.True(busy.Entered.Wait(Patience));

        // The one still waiting is handed back to the caller, to decode itself.
        Assert.Null(decoder.Claim(queued, highDetail: false));
        var claim = Task.Run(() => decoder.Claim(busy, highDetail: false));
        await Assert.ThrowsAsync<TimeoutException>(() => claim.WaitAsync(TimeSpan.FromMilliseconds(50)));
        busy.Gate.Release();
        Assert.Equal((byte)'b', (await claim.WaitAsync(Patience))!.Value.Rgba[0]);

        Assert.Equal((1, 0), (busy.Reads, queued.Reads));
        Assert.False(decoder.TryTake(out _));
        Assert.False(decoder.IsPending(queued, highDetail: false));
    }

    [Fact]
    public async Task DisposingWhileAPageIsDecodedWaitsForItAndDecodesNothingMore()
    {
        var decoder = new SurfaceDecoder();
        var (busy, waiting) = (new GatedPage("b"), new GatedPage("w"));
        decoder.Request(busy, highDetail: false);
        decoder.Request(waiting, highDetail: false);
        Assert.True(busy.Entered.Wait(Patience));

        var disposal = Task.Run(decoder.Dispose);
        await Assert.ThrowsAsync<TimeoutException>(() => disposal.WaitAsync(TimeSpan.FromMilliseconds(50)));
        busy.Gate.Release();
        await disposal.WaitAsync(Patience);

        decoder.Request(waiting, highDetail: false);
        Assert.False(decoder.TryTake(out _));
        Assert.Equal((1, 0), (busy.Reads, waiting.Reads));
    }

    static List<SurfaceDecoder.Decoded> TakeAll(SurfaceDecoder decoder, int count)
    {
        List<SurfaceDecoder.Decoded> taken = [];
        var deadline = DateTime.UtcNow + Patience;
        while (taken.Count < count && DateTime.UtcNow < deadline)
        {
            if (decoder.TryTake(out var decoded))
            {
                taken.Add(decoded);
                decoder.Recycle(decoded.Pixels.Rgba);
            }
            else
                Thread.Sleep(1);
        }
        Assert.Equal(count, taken.Count);
        return taken;
    }
}
