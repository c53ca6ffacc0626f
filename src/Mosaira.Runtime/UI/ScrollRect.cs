using System.Numerics;

namespace Mosaira.Runtime.UI;

/// <summary>
/// Moves a content rectangle, its child, by drag, fling and wheel, and springs back at the ends. The node's own rectangle
/// is the view; it does not clip unless the node does. Disable the component to lock the list.
/// </summary>
public class ScrollRect : Component, IDragHandler, IWheelHandler, IPressHandler
{
    /// <summary>The share of its speed that a fling still has after a second.</summary>
    const float SpeedKeptPerSecond = 0.06f;

    const float RestSpeed = 4;
    const float SpringRate = 14;
    const float WheelRate = 16;

    Vector2 _wheelTravel;
    Vector2 _dragStartPointer;
    Vector2 _dragStartContent;
    Vector2 _previousPosition;
    (Vector2 Position, Vector2 Size)? _reported;

    /// <summary>Raised with the normalised position in any frame in which the content moved or changed size, and in the first.</summary>
    public event Action<Vector2>? Scrolled;

    public Node Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Whether a drag may pull the content past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Units for one notch of the wheel.</summary>
    public float WheelStep { get; set; } = 70;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    /// <summary>X runs from 0 with the content at its left end to 1; y runs from 1 at the top to 0.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, before) = (HiddenSize, Node.Rect.Min - ContentRect.Min);
            return new(hidden.X > 0 ? before.X / hidden.X : 0, hidden.Y > 0 ? before.Y / hidden.Y : 1);
        }
        set
        {
            StopMovement();
            Content.AnchoredPosition += (NormalizedPosition - value) * HiddenSize * Axes;
        }
    }

    public float NormalizedX { get => NormalizedPosition.X; set => NormalizedPosition = NormalizedPosition with { X = value }; }
    public float NormalizedY { get => NormalizedPosition.Y; set => NormalizedPosition = NormalizedPosition with { Y = value }; }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Vector2 HiddenSize => Vector2.Max(ContentRect.Size - Node.Size, Vector2.Zero);

    Rect ContentRect
    {
        get
        {
            var (origin, scale) = (Content.LocalPosition.XY(), Content.LocalScale.XY());
            return Rect.Spanning(origin + Content.Rect.Min * scale, origin + Content.Rect.Max * scale);
        }
    }

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    public virtual void OnPointerDown(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _dragStartPointer = PointerEvent.ScreenToLocal(Node, pointer.PressPosition);
        _dragStartContent = _previousPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        Content.AnchoredPosition = _dragStartContent + (pointer.PositionIn(Node) - _dragStartPointer) * Axes;
        var back = WayBack();
        Content.AnchoredPosition += Elastic ? back - new Vector2(Stretch(back.X, Node.Width), Stretch(back.Y, Node.Height)) : back;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        _wheelTravel += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * (notches * WheelStep);
    }

    protected override void Deactivated()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void LateUpdate()
    {
        if (!Content.IsAlive() || Time.RealDelta <= 0)
            return;
        if (IsDragging)
            Velocity = Maths.Lerp(Velocity, (Content.AnchoredPosition - _previousPosition) / Time.RealDelta, Time.RealDelta * 15);
        else
            Coast(Time.RealDelta);
        _previousPosition = Content.AnchoredPosition;

        if (_reported == (Content.AnchoredPosition, Content.Size))
            return;
        _reported = (Content.AnchoredPosition, Content.Size);
        Scrolled?.Invoke(NormalizedPosition);
    }

    void Coast(float seconds)
    {
        if (_wheelTravel != Vector2.Zero)
        {
            var step = Approach(_wheelTravel, WheelRate * seconds);
            _wheelTravel -= step;
            Content.AnchoredPosition += step;
            Content.AnchoredPosition += WayBack();
        }

        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero : Velocity * MathF.Pow(SpeedKeptPerSecond, seconds);
        Content.AnchoredPosition += Velocity * Axes * seconds;
        var back = WayBack();
        if (back.LengthSquared() < 1e-4f)
            return;
        Velocity *= Elastic ? MathF.Exp(-2 * SpringRate * seconds) : 0;
        Content.AnchoredPosition += Elastic ? Approach(back, SpringRate * seconds) : back;
    }

    /// <summary>The move that would bring the content back within its ends. Content smaller than the view rests by its pivot.</summary>
    Vector2 WayBack()
    {
        var (view, content) = (Node.Rect, ContentRect);
        var spare = Vector2.Max(view.Size - content.Size, Vector2.Zero);
        var (min, max) = (content.Min - spare * Content.Pivot, content.Max + spare * (Vector2.One - Content.Pivot));
        return (Vector2.Min(view.Min - min, Vector2.Zero) + Vector2.Max(view.Max - max, Vector2.Zero)) * Axes;
    }

    static Vector2 Approach(Vector2 distance, float rate) => distance.Length() < 0.2f ? distance : distance * (1 - MathF.Exp(-rate));

    static float Stretch(float overshoot, float viewSize) =>
        viewSize <= 0 ? 0 : MathF.CopySign(viewSize * (1 - 1 / (MathF.Abs(overshoot) * 0.5f / viewSize + 1)), overshoot);
}
