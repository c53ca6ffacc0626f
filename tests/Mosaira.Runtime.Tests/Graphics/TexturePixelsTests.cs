using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests.Graphics;

public sealed class TexturePixelsTests
{
    /// <summary>A picture whose pixels differ in colour and coverage, some of them fully transparent.</summary>
    static Texture Varied(int width, int height, int seed = 7)
    {
        var random = new Random(seed);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = random.Next(4) == 0 ? 0 : random.Next(1, 256);
            for (var channel = 0; channel < 3; channel++)
                rgba[i + channel] = (byte)(random.Next(256) * alpha / 255);
            rgba[i + 3] = (byte)alpha;
        }
        return Texture.From(new(width, height, rgba));
    }

    static byte[] Bytes(Texture texture) => [.. texture.Surface.Read(highDetail: false).Rgba];

    /// <summary>Cutting a portrait round gives the bytes that telling every pixel again with its new alpha gives.</summary>
    [Theory]
    [InlineData(24, 0)]
    [InlineData(5, 0)]
    [InlineData(24, 100)]
    public void TakingTheAlphasOfAMaskKeepsTheColoursAsSettingEachPixelWould(int width, int missing)
    {
        var height = 17;
        var mask = Varied(width, height, seed: 8).GetPixels()[..^missing];
        var (cut, expected) = (Varied(width, height), Varied(width, height));
        var before = cut.GetPixels();

        cut.SetAlphas(mask);
        var pixels = expected.GetPixels();
        for (var i = 0; i < mask.Length; i++)
            expected.SetPixel(i % width, i / width, pixels[i].WithAlpha(mask[i].A));

        Assert.Equal(Bytes(expected), Bytes(cut));
        // Pixels that the mask does not reach, the top rows, stay as they were.
        var after = cut.GetPixels();
        Assert.Equal(before[mask.Length..], after[mask.Length..]);
        Assert.Equal(mask.Select(color => color.A), after[..mask.Length].Select(color => color.A));
    }
}
