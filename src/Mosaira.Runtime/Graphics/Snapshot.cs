using SkiaSharp;

namespace Mosaira.Runtime.Graphics;

/// <summary>Turns a frame into a picture: with the host's renderer where there is one, otherwise on the processor.</summary>
public static class Snapshot
{
    const float DetailedFromScale = 1.25f;

    /// <summary>The host's renderer, set as its window opens; without one, pictures are painted on the processor.</summary>
    public static ISnapshotPainter? Painter { get; set; }

    /// <summary>Says ahead what size the stills that <see cref="StillOfWorld"/> is to take will have.</summary>
    public static void PrepareStill(int width, int height)
    {
        if (Painter is { PaintsStills: true } painter)
            painter.PrepareStill(width, height);
    }

    public static Texture Render(DrawList list, int width, int height) => Texture.From(Paint(list, width, height));

    /// <summary>
    /// The world as it stands, or those of its layers below a given one, with every branch in it: one that came into view
    /// just now and waits for its pictures in the window is in the picture all the same.
    /// </summary>
    public static Texture OfWorld(int width, int height, int belowLayer = int.MaxValue)
    {
        var list = new DrawList { PixelScale = (float)height / Screen.Height };
        World.Current.DrawStill(list, belowLayer);
        return Render(list, width, height);
    }

    /// <summary>
    /// As <see cref="OfWorld"/>, for a picture that is only to be drawn, as a still of the map under a popup. Where the host's
    /// renderer paints stills, the world's triangles are kept and painted as the next frame is drawn, into the texture that it
    /// draws with; the pixels are read back only if somebody asks for them.
    /// </summary>
    public static Texture StillOfWorld(int width, int height, int belowLayer = int.MaxValue)
    {
        if (Painter is not { PaintsStills: true })
            return OfWorld(width, height, belowLayer);
        var list = new DrawList { PixelScale = (float)height / Screen.Height };
        World.Current.DrawStill(list, belowLayer);
        return new("", width, height, new PaintedSurface(list, width, height), new(0, 0, 1, 1)) { OwnsSurface = true };
    }

    internal static Pixels Paint(DrawList list, int width, int height) =>
        Painter is { } painter ? painter.Paint(list, width, height) : Rasterise(list, width, height);

    static Pixels Rasterise(DrawList list, int width, int height) => SkiaPixels.Paint(width, height, canvas =>
    {
        canvas.Clear(new SKColorF(list.Background.R, list.Background.G, list.Background.B, list.Background.A));
        canvas.Translate(0, height);
        canvas.Scale((float)width / Screen.Width, (float)-height / Screen.Height);
        Dictionary<Surface, SKImage> images = [];
        foreach (var batch in list.Batches)
        {
            if (!images.TryGetValue(batch.Surface, out var image))
                images[batch.Surface] = image = batch.Surface.Read(height > Screen.Height * DetailedFromScale).ToImage();
            canvas.Save();
            canvas.ClipRect(SKRect.Create(batch.Clip.X, batch.Clip.Y, batch.Clip.Width, batch.Clip.Height));
            DrawTriangles(canvas, image,
                [.. list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount).ToArray().Select(index => list.Vertices[index])]);
            canvas.Restore();
        }
        foreach (var image in images.Values)
            image.Dispose();
    });

    static void DrawTriangles(SKCanvas canvas, SKImage image, Vertex[] corners)
    {
        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaPixels.Smooth);
        using var paint = new SKPaint { Shader = shader };
        for (var start = 0; start < corners.Length;)
        {
            // Skia wants straight alpha, so light without coverage needs a run and a blend mode of its own.
            var additive = IsAdditive(corners[start]);
            var run = corners.Skip(start).TakeWhile(corner => IsAdditive(corner) == additive).ToArray();
            start += run.Length;
            paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles,
                [.. run.Select(corner => new SKPoint(corner.Position.X, corner.Position.Y))],
                [.. run.Select(corner => new SKPoint(corner.Uv.X * image.Width, corner.Uv.Y * image.Height))],
                [.. run.Select(corner => Straight(corner.Color))]);
            canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        }
    }

    static bool IsAdditive(Vertex corner) => corner.Color >> 24 == 0 && corner.Color != 0;

    static SKColor Straight(uint packed)
    {
        var alpha = packed >> 24 == 0 && packed != 0 ? 255 : packed >> 24;
        byte Channel(int shift) => (byte)Math.Min(255, (packed >> shift & 255) * 255 / Math.Max(1, alpha));
        return new(Channel(0), Channel(8), Channel(16), (byte)alpha);
    }
}
