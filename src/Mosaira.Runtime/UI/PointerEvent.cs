using System.Numerics;

namespace Mosaira.Runtime.UI;

/// <summary>Positions are on the screen. An event goes to the nearest node at or above the hit one that handles its kind.</summary>
/// <param name="Over">The widget under the pointer now.</param>
/// <param name="Dragged">The node that took the drag, once there is one.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Node? Over, Node? Dragged)
{
    public Vector2 PositionIn(Node node) => ScreenToLocal(node, Position);

    /// <summary>The pointer's place in the world as the node's camera sees it, at the node's depth.</summary>
    public Vector3 WorldPositionOn(Node node) => node.LocalToWorld(new(PositionIn(node), 0));

    public static Vector2 ScreenToLocal(Node node, Vector2 point) =>
        Matrix3x2.Invert(node.ToScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;
}

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The press has ended, or a drag further up has taken it over.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    void OnPointerClick(PointerEvent pointer) { }
}

public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer) { }

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IDropHandler
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}
