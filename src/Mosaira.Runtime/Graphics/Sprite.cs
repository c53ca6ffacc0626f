using System.Numerics;

namespace Mosaira.Runtime.Graphics;

/// <summary>A texture with a pivot and a scale.</summary>
public sealed class Sprite(Texture texture, float pixelsPerUnit = Sprite.CanvasPixelsPerUnit, Vector2? pivot = null) : IDestroyable
{
    /// <summary>At this scale an image's native size is the texture's nominal size; at 200 it is half of that.</summary>
    public const float CanvasPixelsPerUnit = 100;

    public Texture Texture => texture;
    public string Name { get; set; } = texture.Name;
    public float PixelsPerUnit => pixelsPerUnit;

    /// <summary>In fractions of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; } = pivot ?? new(0.5f);

    /// <summary>The size that a sprite renderer draws, in its node's units.</summary>
    public Vector2 WorldSize => texture.Size / pixelsPerUnit;

    /// <summary>The size that an image takes in a canvas.</summary>
    public Vector2 NativeSize => texture.Size * (CanvasPixelsPerUnit / pixelsPerUnit);

    public bool IsDestroyed { get => field || texture.IsDestroyed; private set; }

    /// <summary>Marks the sprite as gone for whoever pooled it. Widgets keep showing it while its texture lives.</summary>
    public void Destroy() => IsDestroyed = true;
}
