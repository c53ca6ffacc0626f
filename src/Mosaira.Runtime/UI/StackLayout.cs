using System.Numerics;

namespace Mosaira.Runtime.UI;

/// <summary>Lines up its node's active children around the node's centre, left to right or top to bottom.</summary>
public sealed class StackLayout : Component
{
    public bool Vertical { get; set; }
    public float Spacing { get; set; }

    /// <summary>Resizes the node along the stack's axis to hold exactly its children.</summary>
    public bool FitsContent { get; set; }

    public void Arrange()
    {
        var length = -Spacing;
        for (var i = 0; i < Node.Children.Count; i++)
            length += Node.Children[i].Active ? Extent(Node.Children[i]) + Spacing : 0;
        if (FitsContent)
            Node.Size = Vertical ? new(Node.Width, length) : new(length, Node.Height);

        var direction = Vertical ? -Vector2.UnitY : Vector2.UnitX;
        var offset = -length / 2;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            var child = Node.Children[i];
            if (!child.Active)
                continue;
            var centre = Node.Rect.Center + direction * (offset + Extent(child) / 2);
            child.LocalPosition = new(centre - child.Rect.Center, child.LocalPosition.Z);
            offset += Extent(child) + Spacing;
        }
    }

    protected override void Activated() => Arrange();

    protected override void LateUpdate() => Arrange();

    float Extent(Node child) => Vertical ? child.Height : child.Width;
}
