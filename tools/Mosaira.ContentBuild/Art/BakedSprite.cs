using System.Numerics;
using System.Runtime.InteropServices;
using System.Xml.Linq;
using Mosaira.Runtime;
using SkiaSharp;

namespace Mosaira.ContentBuild.Art;

/// <summary>A sprite as a PNG at full density.</summary>
/// <param name="Key">Changes whenever the pixels do.</param>
/// <param name="View">The region of the drawing that it shows.</param>
/// <param name="Opaque">Its largest upright rectangle of fully opaque pixels, or an empty one.</param>
sealed record BakedSprite(SpriteSource Source, string Key, Rect View, int Width, int Height, byte[] Png, SKRectI Opaque)
{
    /// <summary>Raise this when the same source must bake differently.</summary>
    const int Version = 1;

    /// <summary>With its padding a picture then fits the 4096 pixels that every graphics card takes.</summary>
    const int LongestSide = 4088;

    public Vector2 Size => SizeOf(Source, View);

    public static BakedSprite Bake(BuildContext context, SpriteSource source, XElement drawing)
    {
        var content = Fingerprint.Of($"{Version} {drawing}");
        var view = !source.IsPart ? Rasterizer.ViewOf(source, drawing) : MemoryMarshal.Read<Rect>(
            context.Cached("bounds " + content, () => MemoryMarshal.AsBytes([Rasterizer.ViewOf(source, drawing)]).ToArray()));
        var size = SizeOf(source, view);
        var density = Math.Min(source.Density, LongestSide / Math.Max(size.X, size.Y));
        var (width, height) = (Even(size.X * density), Even(size.Y * density));
        var key = $"{content} {view} {width} {height}";
        var png = context.Cached(key, () =>
        {
            using var bitmap = Rasterizer.Render(drawing, view, width, height);
            return Rasterizer.ToPng(bitmap);
        });
        var opaque = MemoryMarshal.Read<SKRectI>(context.Cached($"opaque {OpaqueArea.Version} {key}", () =>
        {
            using var image = SKImage.FromEncodedData(png);
            using var bitmap = Rasterizer.NewBitmap(image.Width, image.Height);
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
            return MemoryMarshal.AsBytes([OpaqueArea.Of(bitmap)]).ToArray();
        }));
        return new(source, key, view, width, height, png, opaque);
    }

    public SKImage Decode() => SKImage.FromEncodedData(Png);

    static Vector2 SizeOf(SpriteSource source, Rect view) => source.IsPart ? view.Size : new(source.Width, source.Height);

    // Even sides and places let a page be halved without mixing neighbours.
    static int Even(float pixels) => Math.Max(2, (int)MathF.Round(pixels / 2) * 2);
}
