/*
 * Ties a handle to a scroll view in both directions: LateUpdate places the handle from the view's
 * position, and a press or drag sets that position from the pointer.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Quillmoor;

/// <summary>Shows which part of a scroll view's content is in sight, and scrolls it when pressed or dragged.</summary>
public sealed class Scrollbar : Component, IPressHandler, IDragHandler
{
    public required ScrollRect View { get; init; }
    public required Node Handle { get; init; }

    /// <summary>
    /// The maximum keeps each share at 1 or below when the content is smaller than the view. A view
    /// of 100 over content of 400 gives 0.25.
    /// </summary>
    Vector2 ShareInSight => View.Node.Size / Vector2.Max(View.Content.Size, View.Node.Size);

    public void OnPointerDown(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var (place, share) = ((pointer.PositionIn(Node) - Node.Rect.Min) / Node.Size, ShareInSight);
        // The lower limit avoids a division by zero when the whole content is in sight.
        var travel = Vector2.Max(Vector2.One - share, new(0.001f));
        // Centres the handle on the pointer: place 0.5 with share 0.25 gives 0.375 / 0.75, which
        // is 0.5.
        View.NormalizedPosition = Vector2.Clamp((place - share / 2) / travel, Vector2.Zero, Vector2.One);
    }

    protected override void LateUpdate()
    {
        var start = Vector2.Clamp(View.NormalizedPosition, Vector2.Zero, Vector2.One) * (Vector2.One - ShareInSight);
        Handle.SetAnchors(start, start + ShareInSight);
    }
}
