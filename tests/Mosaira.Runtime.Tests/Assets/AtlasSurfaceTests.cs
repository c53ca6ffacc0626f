/*
 * Checks that an atlas page yields the exact pixels of its file, both through Read, which returns
 * new pixels, and through Decode, which fills a buffer that the caller keeps. Pictures are made
 * from seeded noise, encoded as PNG in memory and served by a delegate in place of files.
 */
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using SkiaSharp;

namespace Mosaira.Runtime.Tests.Assets;

public sealed class AtlasSurfaceTests
{
    /// <summary>Opaque pixels, so that they come back from a file exactly; each picture its own.</summary>
    static Pixels Opaque(int width, int height, int seed)
    {
        // A fixed seed gives the same noise on each run, and different seeds keep the two pictures
        // from being mistaken for each other.
        var random = new Random(seed);
        var rgba = new byte[width * height * 4];
        random.NextBytes(rgba);
        // Alpha is the fourth byte of each pixel. Below 255, colours may be rounded when they are
        // multiplied by alpha and divided again, and an exact comparison would fail.
        for (var i = 3; i < rgba.Length; i += 4)
            rgba[i] = 255;
        return new(width, height, rgba);
    }

    static byte[] Png(Pixels pixels)
    {
        using var image = pixels.ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Each detail level comes from its own file, through either way of reading; a smaller page after a larger one shows
    /// nothing of the larger.
    /// </summary>
    [Fact]
    public void APageShowsThePixelsOfItsFileAtEachDetailLevel()
    {
        var (full, half) = (Opaque(40, 30, seed: 1), Opaque(20, 15, seed: 2));
        var files = new Dictionary<string, byte[]>
        {
            [Atlas.PageFile("p", highDetail: true)] = Png(full),
            [Atlas.PageFile("p", highDetail: false)] = Png(half),
        };
        var page = new AtlasSurface("p", name => files[name]);
        // One buffer serves all four rounds, so the 20 by 15 page is decoded over what the 40 by
        // 30 page left behind: 1200 bytes over 4800.
        using var buffer = new PageBuffer();

        foreach (var (highDetail, expected) in new[] { (true, full), (false, half), (true, full), (false, half) })
        {
            var read = page.Read(highDetail);
            Assert.Equal((expected.Width, expected.Height), (read.Width, read.Height));
            Assert.Equal(expected.Rgba, read.Rgba);

            var size = page.Decode(highDetail, buffer);
            Assert.Equal((expected.Width, expected.Height), size);
            var decoded = new byte[expected.Rgba.Length];
            // Rows are copied at the width that Decode returned, so a row length left from the
            // larger page would shift the pixels and fail the comparison.
            buffer.CopyRows(size.Width, 0, size.Height, decoded);
            Assert.Equal(expected.Rgba, decoded);
        }
    }

    [Fact]
    public void APageWhoseFileIsNoPictureSaysWhichPageItIs()
    {
        var page = new AtlasSurface("broken", _ => "not a picture"u8.ToArray());

        var failure = Assert.Throws<InvalidDataException>(() => page.Read(highDetail: true));
        Assert.Contains("broken", failure.Message);
        using var buffer = new PageBuffer();
        // Decode has to fail with the same type of exception as Read, though its message is not
        // checked here.
        Assert.Throws<InvalidDataException>(() => page.Decode(highDetail: false, buffer));
    }
}
