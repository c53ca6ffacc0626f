using System.Numerics;

namespace Mosaira.Runtime.Graphics;

/// <summary>An orthographic view centred on its node. A canvas is seen by its own camera, all else by the main one.</summary>
public sealed class Camera : Component
{
    public const float DefaultSize = 330;

    /// <summary>The camera most recently added with <see cref="IsMain"/>, while it lives.</summary>
    public static Camera? Main { get => field.Alive(); private set; }

    public bool IsMain { get => Main == this; init => Main = value ? this : Main; }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = DefaultSize;

    public Color Background { get; set; } = Color.Black;

    public Matrix3x2 WorldToScreenMatrix => View(Node.Position.XY(), Size);

    /// <summary>The view of a camera, or of one at the origin where there is none.</summary>
    public static Matrix3x2 ViewOf(Camera? camera) => (camera.Alive() ?? Main)?.WorldToScreenMatrix ?? View(Vector2.Zero, DefaultSize);

    public Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), WorldToScreenMatrix);

    /// <summary>The answer lies at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 point) => new((point - Screen.Center) * (2 * Size / Screen.Height) + Node.Position.XY(), 0);

    static Matrix3x2 View(Vector2 centre, float size) =>
        Matrix3x2.CreateTranslation(-centre) * Matrix3x2.CreateScale(Screen.Height / (2 * size)) * Matrix3x2.CreateTranslation(
            Screen.Center);
}
