/*
 * Carries a picture of the node under the pointer. OnBeginDrag creates the icon on the canvas,
 * OnDrag moves it, and OnEndDrag reports its position and destroys it.
 */
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Lets the player carry a copy of this node's picture across the screen, and reports where it is dropped.</summary>
public sealed class DragableObject : Component, IDragHandler
{
    public bool dragOnSurfaces = true;
    public Event_DragEndCallback? onDragEndCallback;

    Node? m_DraggingIcon;
    /// <summary>
    /// The node whose plane places and turns the icon; set in OnBeginDrag before OnDrag first reads
    /// it.
    /// </summary>
    Node m_DraggingPlane = null!;

    public delegate void Event_DragEndCallback(Vector3 pos);

    public static T? FindInParents<T>(Node? go) where T : class => go?.FindAbove<T>();

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (FindInParents<Canvas>(Node) is not { } canvas)
            return;
        m_DraggingIcon = new Node("icon", canvas.Node);
        m_DraggingIcon.Add(new Image { Sprite = Node.Get<Image>().Sprite }).SetNativeSize();
        m_DraggingPlane = dragOnSurfaces ? Node : canvas.Node;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // Without a canvas above the node no icon was made, and the whole drag does nothing.
        if (!m_DraggingIcon.IsAlive())
            return;
        if (dragOnSurfaces && pointer.Over is not null)
            m_DraggingPlane = pointer.Over;
        m_DraggingIcon.Position = pointer.WorldPositionOn(m_DraggingPlane);
        // Relative to the parent: a plane at 30 degrees under a parent at 10 gives 20.
        m_DraggingIcon.Rotation = m_DraggingPlane.WorldRotation - m_DraggingIcon.Parent!.WorldRotation;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (m_DraggingIcon.IsAlive())
            onDragEndCallback?.Invoke(m_DraggingIcon.Position);
        m_DraggingIcon?.Destroy();
    }

    /// <summary>
    /// Removes the icon if the node is switched off in mid-drag.
    /// </summary>
    protected override void Deactivated() => m_DraggingIcon?.Destroy();
}
