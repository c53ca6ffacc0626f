using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.UI;

/// <summary>A drawable that fills its node's rectangle.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether the rectangle catches the pointer, however transparent it is.</summary>
    public bool TakesPointer { get; set; }
}

/// <summary>A picture stretched over the rectangle; one with a border keeps its corners. Without a sprite it shows nothing.</summary>
public sealed class Image : Graphic
{
    static readonly Vector2[] FanPoints = new Vector2[7];
    static readonly Vector2[] FanUvs = new Vector2[7];
    static readonly int[] FanTriangles = [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5, 0, 5, 6];

    public Sprite? Sprite { get; set; }

    /// <summary>Shows a whole texture, such as a downloaded picture.</summary>
    public Texture? Texture { get => Sprite?.Texture; set => Sprite = value is null ? null : new(value); }

    /// <summary>Fits the picture inside the rectangle instead of distorting it.</summary>
    public bool PreserveAspect { get; set; }

    public bool Additive { get; set; }

    /// <summary>The share that is shown, swept clockwise from the top.</summary>
    public float RadialFill { get; set; } = 1;

    public void SetNativeSize()
    {
        if (Sprite is not null)
            Node.Size = Sprite.NativeSize;
    }

    public override void Draw(DrawList list)
    {
        if (Sprite is not { Texture: { IsDestroyed: false } texture } sprite)
            return;
        var area = PreserveAspect ? Fitted(Node.Rect, texture.Size) : Node.Rect;
        if (area.IsEmpty)
            return;
        if (RadialFill < 1)
            DrawSwept(list, texture, area);
        else if (texture.Border.IsZero)
            list.Quad(texture, area, Color, Additive);
        else
            DrawSliced(list, sprite, area);
    }

    static Rect Fitted(Rect box, Vector2 picture)
    {
        var size = picture * MathF.Min(box.Width / picture.X, box.Height / picture.Y);
        return Rect.Spanning(box.Center - size / 2, box.Center + size / 2);
    }

    void DrawSliced(DrawList list, Sprite sprite, Rect area)
    {
        var (texture, border, uv) = (sprite.Texture, sprite.Texture.Border, sprite.Texture.Uv);
        // Corners shrink evenly when the rectangle is too small for them, so that a round end stays round.
        var scale = MathF.Min(Sprite.CanvasPixelsPerUnit / sprite.PixelsPerUnit,
            MathF.Min(area.Width / (border.Left + border.Right), area.Height / (border.Top + border.Bottom)));
        var texel = uv.Size / texture.Size;
        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.XMax - border.Right * scale, area.XMax];
        ReadOnlySpan<float> ys = [area.YMax, area.YMax - border.Top * scale, area.Y + border.Bottom * scale, area.Y];
        ReadOnlySpan<float> us = [uv.X, uv.X + border.Left * texel.X, uv.XMax - border.Right * texel.X, uv.XMax];
        ReadOnlySpan<float> vs = [uv.Y, uv.Y + border.Top * texel.Y, uv.YMax - border.Bottom * texel.Y, uv.YMax];

        var color = list.Pack(Color, Additive);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var cell = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
                if (!cell.IsEmpty)
                    list.Quad(texture.Surface, cell, new(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]), color,
                        texture.Opaque);
            }
        }
    }

    void DrawSwept(DrawList list, Texture texture, Rect area)
    {
        ReadOnlySpan<float> cornerTurns = [0, 0.125f, 0.375f, 0.625f, 0.875f, 1];
        FanUvs[0] = new(0.5f);
        for (var i = 0; i < cornerTurns.Length; i++)
        {
            var (x, y) = MathF.SinCos(MathF.Min(cornerTurns[i], Maths.Clamp01(RadialFill)) * MathF.Tau);
            FanUvs[i + 1] = new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
        }
        for (var i = 0; i < FanUvs.Length; i++)
            FanPoints[i] = area.Min + FanUvs[i] * area.Size;
        list.Mesh(texture, FanPoints, FanUvs, FanTriangles, Color);
    }
}
