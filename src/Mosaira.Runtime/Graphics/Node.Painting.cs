using System.Numerics;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime;

/// <summary>How a node's subtree is ordered within its layer.</summary>
public enum Sorting
{
    Inherit,

    /// <summary>Each drawable by its own world z, smaller in front. The rule outside canvases.</summary>
    ByDepth,

    /// <summary>The subtree as one piece at this node's z, later siblings in front. The rule inside canvases.</summary>
    BySibling,
}

public sealed partial class Node
{
    /// <summary>Higher layers cover lower ones and take the pointer first. Null inherits; the top level is 0.</summary>
    public int? Layer { get; set; }

    public Sorting Sorting { get; set; }

    /// <summary>Multiplies the alpha of the whole subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Confines the subtree, for the eye and for the pointer, to this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Whether this node is painted after the other, and so over it where the two meet.</summary>
    public bool IsPaintedOver(Node other) => PaintOrder.PaintsOver(this, other);

    /// <summary>Maps the node's own space onto the screen, through the camera that sees it.</summary>
    public Matrix3x2 ToScreen => ToWorld * Camera.ViewOf(FindAbove<Canvas>()?.Camera);

    /// <summary>The upright box around the rectangle, on the screen.</summary>
    public Rect ScreenRect => Rect.Spanning(Vector2.Transform(Rect.Min, ToScreen), Vector2.Transform(Rect.Max, ToScreen));
}
