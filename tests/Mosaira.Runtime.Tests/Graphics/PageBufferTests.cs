using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public class PageBufferTests
{
    [Theory]
    // A page as large or a little smaller is served by the buffer that there is.
    [InlineData(4096, 4096, 4096)]
    [InlineData(4096, 2048, 4096)]
    [InlineData(4096, 3000, 4096)]
    // A larger page makes it grow, and a page less than half its size makes it shrink, so that a large page's bytes do not
    // stay resident while smaller pages go up.
    [InlineData(4096, 8192, 8192)]
    [InlineData(4096, 2047, 2047)]
    [InlineData(4096, 4, 4)]
    public void ABufferIsMadeAgainForAPageThatItCannotHoldOrHoldsAtLessThanHalf(int first, int next, int length)
    {
        using var buffer = new PageBuffer();
        buffer.Reserve(first);
        Assert.NotEqual(IntPtr.Zero, buffer.Reserve(next));
        Assert.Equal(length, buffer.Length);
    }

    [Fact]
    public void NothingIsMadeForAnEmptyPageAndALetGoBufferIsMadeAgain()
    {
        using var buffer = new PageBuffer();
        Assert.Equal((IntPtr.Zero, 0), (buffer.Reserve(0), buffer.Length));
        buffer.Reserve(64);
        Assert.Equal(64, buffer.Length);
        buffer.Reserve(0);
        Assert.Equal(64, buffer.Length);
        buffer.Release();
        Assert.Equal((IntPtr.Zero, 0), (buffer.Address, buffer.Length));
        Assert.NotEqual(IntPtr.Zero, buffer.Reserve(64));
    }
}
