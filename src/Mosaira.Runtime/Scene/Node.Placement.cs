using System.Numerics;

namespace Mosaira.Runtime;

// Every node has a place and a rectangle. The rectangle of a plain world object is simply empty.
public sealed partial class Node
{
    Vector2 _anchorMin = new(0.5f);
    Vector2 _anchorMax = new(0.5f);
    Vector2 _anchoredPosition;
    float _z;

    /// <summary>Until anchors are set, the node is placed from its parent's pivot.</summary>
    bool _isAnchored;

    Matrix3x2 _toWorld;
    float _worldZ;
    bool _moved = true;

    /// <summary>In fractions of the parent's rectangle, from its bottom left.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => SetAnchors(value, _anchorMax); }

    public Vector2 AnchorMax { get => _anchorMax; set => SetAnchors(_anchorMin, value); }

    /// <summary>The point of its own rectangle that the node's position names, in fractions from the bottom left.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    public Vector2 Size { get => AnchorSpan + SizeDelta; set => SizeDelta = value - AnchorSpan; }
    public float Width { get => Size.X; set => Size = Size with { X = value }; }
    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + _anchoredPosition, _z);
        set
        {
            Change(ref _z, value.Z);
            AnchoredPosition = value.XY() - AnchorPoint;
        }
    }

    /// <summary>Z is carried along but has no effect.</summary>
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    /// <summary>Degrees about z, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about y, seen without perspective: 180 mirrors.</summary>
    public float TurnY { get; set => Change(ref field, value); }

    /// <summary>In the world. Depth adds up along the hierarchy and is never scaled.</summary>
    public Vector3 Position
    {
        get => new(ToWorld.Translation, _worldZ);
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>The upright box around the rectangle, in the world.</summary>
    public Rect WorldRect => Rect.Spanning(Vector2.Transform(Rect.Min, ToWorld), Vector2.Transform(Rect.Max, ToWorld));

    public Matrix3x2 ToWorld
    {
        get
        {
            if (_moved)
                Recompute();
            return _toWorld;
        }
    }

    Vector2 AnchorSpan => _anchorMin == _anchorMax || Parent is null ? Vector2.Zero : Parent.Size * (_anchorMax - _anchorMin);

    Vector2 AnchorPoint =>
        _isAnchored && Parent is not null ? Parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * Pivot - Parent.Pivot) : Vector2.Zero;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax, _isAnchored) = (min, max, true);
        MarkMoved();
    }

    public Vector3 LocalToWorld(Vector3 point) => new(Vector2.Transform(point.XY(), ToWorld), _worldZ + point.Z);

    /// <summary>A node scaled to nothing maps every point onto its pivot.</summary>
    public Vector3 WorldToLocal(Vector3 point) =>
        new(Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point.XY(), inverse) : Vector2.Zero, point.Z - _worldZ);

    public void CopyPlacementFrom(Node other)
    {
        (_anchorMin, _anchorMax, _isAnchored, _z) = (other._anchorMin, other._anchorMax, other._isAnchored, other._z);
        (Pivot, AnchoredPosition, SizeDelta) = (other.Pivot, other.AnchoredPosition, other.SizeDelta);
        (LocalScale, Rotation, TurnY) = (other.LocalScale, other.Rotation, other.TurnY);
        MarkMoved();
    }

    void Restore(Vector3 position, Vector3 scale, float rotation, Vector2 size)
    {
        var above = Parent?.WorldScale ?? Vector3.One;
        Size = size;
        LocalScale = new(Ratio(scale.X, above.X), Ratio(scale.Y, above.Y), Ratio(scale.Z, above.Z));
        Rotation = rotation - (Parent?.WorldRotation ?? 0);
        Position = position;

        static float Ratio(float wanted, float inherited) => inherited == 0 ? wanted : wanted / inherited;
    }

    void Recompute()
    {
        var mirror = TurnY == 0 ? 1 : MathF.Cos(TurnY * Maths.DegreesToRadians);
        _toWorld = Matrix3x2.CreateScale(LocalScale.X * mirror, LocalScale.Y);
        if (Rotation != 0)
            _toWorld *= Matrix3x2.CreateRotation(Rotation * Maths.DegreesToRadians);
        _toWorld.Translation = AnchorPoint + _anchoredPosition;
        _worldZ = _z;
        if (Parent is not null)
        {
            _toWorld *= Parent.ToWorld;
            _worldZ += Parent._worldZ;
        }
        _moved = false;
    }

    void Change<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        slot = value;
        MarkMoved();
    }

    // The descendants of a node that is already marked are marked too, so the walk can stop there.
    void MarkMoved()
    {
        if (_moved)
            return;
        _moved = true;
        foreach (var child in _children)
            child.MarkMoved();
    }
}
