using SkiaSharp;

namespace Mosaira.Runtime.Graphics;

// Pixel coordinates have their origin at the bottom left and count nominal pixels.
public sealed partial class Texture
{
    /// <summary>Larger pictures are refused, since they come from outside.</summary>
    const int LongestSide = 8192;

    int Columns => (int)MathF.Ceiling(Width);
    int Rows => (int)MathF.Ceiling(Height);
    BitmapSurface Bitmap =>
        OwnsSurface && Surface is BitmapSurface own ? own : throw new InvalidOperationException($"'{Name}' is packaged art.");

    /// <summary>A transparent picture that can be written to.</summary>
    public static Texture Create(int width, int height) => From(new(width, height, new byte[width * height * 4]));

    public static Texture From(Pixels pixels) =>
        new("", pixels.Width, pixels.Height, new BitmapSurface(pixels), new(0, 0, 1, 1)) { OwnsSurface = true };

    /// <summary>Reads PNG or JPEG; null for anything else.</summary>
    public static Texture? Decode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.Length > 0 ? SKCodec.Create(data) : null;
        if (codec is not
            {
                EncodedFormat: SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg,
                Info: { Width: <= LongestSide, Height: <= LongestSide } size
            })
            return null;
        return codec.GetPixels(SkiaPixels.Info(size.Width, size.Height), out var rgba) == SKCodecResult.Success
            ? From(new(size.Width, size.Height, rgba))
            : null;
    }

    public Color GetPixel(int x, int y) => ColorAt(NominalPixels(), Math.Clamp(x, 0, Columns - 1), Math.Clamp(y, 0, Rows - 1));

    /// <summary>Row by row from the bottom. For packaged art, far quicker than many calls of <see cref="GetPixel"/>.</summary>
    public Color[] GetPixels()
    {
        var pixels = NominalPixels();
        var colors = new Color[Columns * Rows];
        for (var i = 0; i < colors.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Columns);
            colors[i] = ColorAt(pixels, x, y);
        }
        return colors;
    }

    /// <summary>
    /// Gives each pixel the alpha of its match in <paramref name="alphas"/>, told in the order of <see cref="GetPixels"/>, and
    /// keeps its colour: as setting the pixels that <see cref="GetPixels"/> told with those alphas would, without the arrays.
    /// A portrait list cuts many pictures round in one frame.
    /// </summary>
    public void SetAlphas(ReadOnlySpan<Color> alphas)
    {
        var target = Bitmap.Pixels.Rgba;
        var source = NominalPixels();
        var count = Math.Min(alphas.Length, Columns * Rows);
        for (var i = 0; i < count; i++)
        {
            var (y, x) = Math.DivRem(i, Columns);
            BitConverter.TryWriteBytes(target.AsSpan(Offset(x, y)), ColorAt(source, x, y).WithAlpha(alphas[i].A).Pack());
        }
    }

    /// <summary>Shows after the next <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color color) => BitConverter.TryWriteBytes(Bitmap.Pixels.Rgba.AsSpan(Offset(x, y)), color.Pack());

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        var target = Bitmap.Pixels.Rgba;
        for (var i = 0; i < colors.Length; i++)
        {
            var (y, x) = Math.DivRem(i, Columns);
            BitConverter.TryWriteBytes(target.AsSpan(Offset(x, y)), colors[i].Pack());
        }
    }

    public void Apply() => Bitmap.MarkChanged();

    public byte[] EncodePng()
    {
        using var image = NominalPixels().ToImage();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Pixels NominalPixels()
    {
        var source = Surface.Read(highDetail: true);
        if (source.Width == Columns && source.Height == Rows && Uv == new Rect(0, 0, 1, 1))
            return source;
        using var image = source.ToImage();
        var region = SKRect.Create(Uv.X * source.Width, Uv.Y * source.Height, Uv.Width * source.Width, Uv.Height * source.Height);
        return SkiaPixels.Paint(Columns, Rows, canvas => canvas.DrawImage(image, region, SKRect.Create(Columns, Rows), SkiaPixels.Smooth));
    }

    int Offset(int x, int y) => ((Rows - 1 - y) * Columns + x) * 4;

    Color ColorAt(Pixels pixels, int x, int y)
    {
        var rgba = pixels.Rgba.AsSpan(Offset(x, y), 4);
        float alpha = rgba[3];
        return alpha == 0 ? Color.Clear : new(rgba[0] / alpha, rgba[1] / alpha, rgba[2] / alpha, alpha / 255);
    }
}
