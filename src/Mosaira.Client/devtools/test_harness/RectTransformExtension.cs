/*
 * Changes single components of a node's pivot, anchors, position and size, and returns the same
 * node so that calls can be chained. The pivot, anchor, position and size setters write their
 * property directly. The offset setters work on edges instead: Lower and Upper turn position and
 * size into two corners, and Span turns the changed corners back. The anchor type setters write
 * the minimum and maximum anchor of one axis and leave position and size as they are.
 */
using System.Numerics;
using Mosaira.Runtime;

namespace Quillmoor;

/// <summary>Chainable changes to one property of a rectangle. The offsets are insets, measured inwards from each edge.</summary>
public static class RectTransformExtension
{
    public enum EAnchorTypeX { LEFT, CENTER, RIGHT, STRETCH }
    public enum EAnchorTypeY { TOP, MIDDLE, BOTTOM, STRETCH }

    /// <summary>
    /// The assignment runs as the argument of After, which drops its value and hands back the node.
    /// The with expression copies the vector, so the other axis keeps its value.
    /// </summary>
    public static Node SetPivotX(this Node rect, float v) => rect.After(rect.Pivot = rect.Pivot with { X = v });
    public static Node SetPivotY(this Node rect, float v) => rect.After(rect.Pivot = rect.Pivot with { Y = v });
    public static Node SetAnchorMinX(this Node rect, float v) => rect.After(rect.AnchorMin = rect.AnchorMin with { X = v });
    public static Node SetAnchorMinY(this Node rect, float v) => rect.After(rect.AnchorMin = rect.AnchorMin with { Y = v });
    public static Node SetAnchorMaxX(this Node rect, float v) => rect.After(rect.AnchorMax = rect.AnchorMax with { X = v });
    public static Node SetAnchorMaxY(this Node rect, float v) => rect.After(rect.AnchorMax = rect.AnchorMax with { Y = v });
    public static Node SetAnchoredPositionX(this Node rect, float v) =>
        rect.After(rect.AnchoredPosition = rect.AnchoredPosition with { X = v });
    public static Node SetAnchoredPositionY(this Node rect, float v) =>
        rect.After(rect.AnchoredPosition = rect.AnchoredPosition with { Y = v });
    public static Node SetSizeDeltaWidth(this Node rect, float v) => rect.After(rect.SizeDelta = rect.SizeDelta with { X = v });
    public static Node SetSizeDeltaHeight(this Node rect, float v) => rect.After(rect.SizeDelta = rect.SizeDelta with { Y = v });

    /// <summary>
    /// Moves one edge while the opposite one stays, so the size changes as well as the position.
    /// </summary>
    public static Node SetOffsetLeft(this Node rect, float v) => rect.Span(rect.Lower() with { X = v }, rect.Upper());
    public static Node SetOffsetBottom(this Node rect, float v) => rect.Span(rect.Lower() with { Y = v }, rect.Upper());
    /// <summary>
    /// The upper corner is measured in the positive direction, so an inwards inset is negated: 10
    /// puts the right edge at -10 from its anchor.
    /// </summary>
    public static Node SetOffsetRight(this Node rect, float v) => rect.Span(rect.Lower(), rect.Upper() with { X = -v });
    public static Node SetOffsetTop(this Node rect, float v) => rect.Span(rect.Lower(), rect.Upper() with { Y = -v });

    public static Node SetAnchorTypeX(this Node rect, EAnchorTypeX type) => type switch
    {
        EAnchorTypeX.LEFT => rect.SetAnchorMinX(0).SetAnchorMaxX(0),
        EAnchorTypeX.CENTER => rect.SetAnchorMinX(0.5f).SetAnchorMaxX(0.5f),
        EAnchorTypeX.RIGHT => rect.SetAnchorMinX(1).SetAnchorMaxX(1),
        EAnchorTypeX.STRETCH => rect.SetAnchorMinX(0).SetAnchorMaxX(1),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>
    /// Y grows upwards, so TOP is 1 and BOTTOM is 0.
    /// </summary>
    public static Node SetAnchorTypeY(this Node rect, EAnchorTypeY type) => type switch
    {
        EAnchorTypeY.TOP => rect.SetAnchorMinY(1).SetAnchorMaxY(1),
        EAnchorTypeY.MIDDLE => rect.SetAnchorMinY(0.5f).SetAnchorMaxY(0.5f),
        EAnchorTypeY.BOTTOM => rect.SetAnchorMinY(0).SetAnchorMaxY(0),
        EAnchorTypeY.STRETCH => rect.SetAnchorMinY(0).SetAnchorMaxY(1),
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    static Node After(this Node rect, Vector2 _) => rect;

    /// <summary>
    /// The lower left corner relative to the anchors. With position 50, size 100 and pivot 0.5 it
    /// is 0, and Upper is then 100.
    /// </summary>
    static Vector2 Lower(this Node rect) => rect.AnchoredPosition - rect.SizeDelta * rect.Pivot;

    static Vector2 Upper(this Node rect) => rect.Lower() + rect.SizeDelta;

    /// <summary>
    /// The size is written first because the position is worked out from the new size. Lower 10 and
    /// upper 100 with pivot 0.5 give size 90 and position 55.
    /// </summary>
    static Node Span(this Node rect, Vector2 lower, Vector2 upper)
    {
        rect.SizeDelta = upper - lower;
        rect.AnchoredPosition = lower + rect.SizeDelta * rect.Pivot;
        return rect;
    }
}
