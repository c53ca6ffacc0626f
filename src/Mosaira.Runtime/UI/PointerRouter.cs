/*
 * Finds the topmost graphic under a point and turns the pointer state in Input into calls on
 * handler components. Route leads: a press remembers the nearest press and drag handlers, a long
 * enough move turns it into a drag, and the release ends it as a click or a drop. The fields carry
 * that gesture from one Route call to the next.
 */
using System.Numerics;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.UI;

/// <summary>Turns the primary button's presses, moves and releases into the widgets' events.</summary>
sealed class PointerRouter
{
    /// <summary>In screen pixels; a hand on a mouse wobbles a little in every click.</summary>
    const float DragThreshold = 10;

    Node? _pressed;
    Node? _dragCandidate;
    bool _dragging;
    Vector2 _pressPosition;
    Vector2 _lastPosition;

    public static Node? HitTest(Vector2 point) => HitTest(World.Current.PaintOrder.Collect(World.Current.RootList), point);

    public static Node? HitTest(ReadOnlySpan<PaintItem> items, Vector2 point)
    {
        // Later items are painted over earlier ones, so the search runs from the end. A held
        // graphic still stops it: the answer is null, not the widget beneath.
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            if (item.Drawable is Graphic { TakesPointer: true } graphic && item.Clip.Contains(point)
                && Matrix3x2.Invert(item.ToScreen, out var inverse) && graphic.Node.Rect.Contains(Vector2.Transform(point, inverse)))
                return item.Held ? null : graphic.Node;
        }
        return null;
    }

    public void Route()
    {
        var moved = Input.PointerPosition != _lastPosition;
        if (Input.PointerDown())
            Press();
        else if (moved && _dragCandidate is not null)
            Drag();
        if (Input.PointerUp())
            Release();
        if (Input.WheelDelta != 0)
            Send<IWheelHandler>(HandlerOf<IWheelHandler>(Input.NodeUnderPointer), handler => handler.OnWheel(Input.WheelDelta));
        // Updated last, because Describe measures the delta from the previous position.
        _lastPosition = Input.PointerPosition;
    }

    void Press()
    {
        _pressPosition = _lastPosition = Input.PointerPosition;
        _dragging = false;
        var pointer = Describe();
        _pressed = HandlerOf<IPressHandler>(pointer.Over);
        _dragCandidate = HandlerOf<IDragHandler>(pointer.Over);
        // Pressing anywhere but on the focused field ends its edit before the pressed node hears
        // of the press.
        if (Input.FocusedField is { } field && field.Node != _pressed)
            World.Guard(field.EndEdit);
        Send<IPressHandler>(_pressed, handler => handler.OnPointerDown(pointer));
    }

    void Drag()
    {
        // Only the start has to pass the threshold: a move of (6, 8) is exactly 10 and begins the
        // drag, (5, 5) does not. Afterwards the pointer may come back close to the press.
        if (!_dragging && Vector2.Distance(Input.PointerPosition, _pressPosition) < DragThreshold)
            return;
        var beginning = !_dragging;
        _dragging = true;
        var pointer = Describe();
        if (beginning)
        {
            // A drag taken by another node ends the press early, and clearing it prevents a second
            // OnPointerUp on release.
            if (_pressed != _dragCandidate)
            {
                Send<IPressHandler>(_pressed, handler => handler.OnPointerUp(pointer));
                _pressed = null;
            }
            Send<IDragHandler>(_dragCandidate, handler => handler.OnBeginDrag(pointer));
        }
        Send<IDragHandler>(_dragCandidate, handler => handler.OnDrag(pointer));
    }

    void Release()
    {
        // Described before the reset, which would lose the dragged node. The fields are cleared
        // before any handler runs.
        var pointer = Describe();
        var (pressed, dragged) = (_pressed, pointer.Dragged);
        (_pressed, _dragCandidate, _dragging) = (null, null, false);

        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
        // A drag ends in a drop, then OnEndDrag, and never in a click. Without one, a click needs
        // the release to find the same press handler, though it may be over another child of it.
        if (dragged is not null)
        {
            Send<IDropHandler>(HandlerOf<IDropHandler>(pointer.Over), handler => handler.OnDrop(pointer));
            Send<IDragHandler>(dragged, handler => handler.OnEndDrag(pointer));
        }
        else if (pressed == HandlerOf<IPressHandler>(pointer.Over))
            Send<IPressHandler>(pressed, handler => handler.OnPointerClick(pointer));
    }

    PointerEvent Describe() =>
        new(Input.PointerPosition, _pressPosition, Input.PointerPosition - _lastPosition, Input.NodeUnderPointer, _dragging
            ? _dragCandidate : null);

    static Node? HandlerOf<T>(Node? node)
    {
        while (node is not null && !node.Components.Any(component => component is T && component.IsRunning))
            node = node.Parent;
        return node;
    }

    static void Send<T>(Node? node, Action<T> message)
    {
        // Works on a copy, so handlers may change the node's components; IsRunning is asked again
        // before each call, as an earlier handler may have stopped a later one.
        foreach (var component in node?.Components.ToArray() ?? [])
        {
            if (component is T handler && component.IsRunning)
                World.Guard(handler, message);
        }
    }
}
