using System.Numerics;

namespace Mosaira.Runtime.Graphics;

/// <summary>Shows a sprite at its own size and pivot, whatever the node's rectangle.</summary>
public sealed class SpriteRenderer : Drawable
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool Additive { get; set; }

    public override void Draw(DrawList list)
    {
        if (Sprite is not { Texture.IsDestroyed: false } sprite)
            return;
        var size = sprite.WorldSize * new Vector2(FlipX ? -1 : 1, 1);
        list.Quad(sprite.Texture, new(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y), Color, Additive);
    }
}
