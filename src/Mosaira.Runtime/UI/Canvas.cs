using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.UI;

/// <summary>
/// Makes its node a rectangle that exactly fills a camera's view while standing in the same world as everything else.
/// Disabling it hides its subtree without deactivating it.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultHeight = 480;
    public const float DefaultWidth = DefaultHeight * Screen.Width / Screen.Height;

    /// <summary>Null stands for the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The screen's height in this canvas's units.</summary>
    public float ReferenceHeight { get; init; } = DefaultHeight;

    public static Canvas Create(string name, int layer, Camera? camera = null) =>
        new Node(name) { Layer = layer }.Add(new Canvas { Camera = camera }).Fit();

    /// <summary>Follows the camera at once, rather than at the end of the frame.</summary>
    public Canvas Fit()
    {
        var camera = Camera.Alive() ?? Camera.Main;
        var scale = 2 * (camera?.Size ?? Camera.DefaultSize) / ReferenceHeight;
        Node.Sorting = Sorting.BySibling;
        Node.Size = Screen.Size * (ReferenceHeight / Screen.Height);
        Node.LocalScale = new Vector3(scale) / (Node.Parent?.WorldScale.Y is { } above and not 0 ? above : 1);
        Node.Position = new(camera?.Node.Position.XY() ?? Vector2.Zero, Node.Position.Z);
        return this;
    }

    protected override void Created() => Fit();

    protected override void LateUpdate() => Fit();
}
