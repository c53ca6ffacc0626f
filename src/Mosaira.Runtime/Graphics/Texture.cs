using System.Numerics;

namespace Mosaira.Runtime.Graphics;

/// <summary>
/// A picture: a region of a surface. Its size is nominal, the one that the game's arithmetic uses, whatever density
/// it was baked at.
/// </summary>
/// <param name="uv">The region in fractions of the surface, y down.</param>
public sealed partial class Texture(string name, float width, float height, Surface surface, Rect uv) : IDestroyable
{
    /// <summary>One white pixel, for plain fills.</summary>
    public static Texture White { get; } = new("white", 1, 1, new BitmapSurface(new(1, 1, [255, 255, 255, 255])), new(0, 0, 1, 1));

    /// <summary>The last segment of its resource path.</summary>
    public string Name { get; set; } = name;
    public float Width => width;
    public float Height => height;
    public Vector2 Size => new(width, height);
    public Surface Surface => surface;
    public Rect Uv => uv;

    /// <summary>The margins that keep their size when an image stretches the picture, in nominal pixels.</summary>
    public Insets Border { get; init; }

    /// <summary>
    /// A region of the surface, inside <see cref="Uv"/>, that is fully opaque however it is filtered, in the same fractions;
    /// empty if the picture has none. What is drawn from inside it hides what lies under it.
    /// </summary>
    public Rect Opaque { get; init; }

    /// <summary>For a cut-out part, where its centre lay in the drawing that it was cut from (y down).</summary>
    public Vector2? DrawnAt { get; init; }

    /// <summary>False for packaged art, which shares its atlas page and outlives any one user.</summary>
    public bool OwnsSurface { get; init; }

    public bool IsDestroyed => surface.IsDestroyed;

    /// <summary>Frees a picture that was made at run time. Packaged art stays.</summary>
    public void Destroy()
    {
        if (OwnsSurface)
            surface.Destroy();
    }
}
