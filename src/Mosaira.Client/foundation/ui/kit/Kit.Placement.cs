using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

public static partial class Kit
{
    const string DefaultName = "Widget";

    /// <summary>An empty container anchored at its parent's centre.</summary>
    public static Node Group(params Node[] children) => new Node(DefaultName).Anchor(0.5f, 0.5f).With(children);

    /// <summary>Keeps its active children side by side, centred.</summary>
    public static Node Row(float spacing, params Node[] children) => Group(children).Having(new StackLayout { Spacing = spacing });

    public static Node Column(float spacing, params Node[] children) =>
        Group(children).Having(new StackLayout { Spacing = spacing, Vertical = true });

    public static Node With(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            child.SetParent(node);
        return node;
    }

    public static Node Having(this Node node, Component component) => node.Add(component).Node;

    /// <summary>Hands out the node, for a field or a clip.</summary>
    public static Node Ref(this Node node, out Node self) => self = node;

    /// <summary>Hands out the first component of a type on the node or below it.</summary>
    public static Node Ref<T>(this Node node, out T component) where T : Component
    {
        component = node.FindBelow<T>() ?? throw new InvalidOperationException($"'{node.Name}' has no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Adjusts the first component of a type on the node or below it.</summary>
    public static Node Set<T>(this Node node, Action<T> change) where T : Component
    {
        node.Ref(out T component);
        change(component);
        return node;
    }

    public static Node Named(this Node node, string name) => node.Changed(() => node.Name = name);

    public static Node At(this Node node, float x, float y) => node.Changed(() => node.AnchoredPosition = new(x, y));

    public static Node Depth(this Node node, float z) => node.Changed(() => node.LocalPosition = node.LocalPosition with { Z = z });

    public static Node Sized(this Node node, float width, float height) => node.Changed(() => node.SizeDelta = new(width, height));

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y) => node.Changed(() => node.LocalScale = new(x, y, 1));

    public static Node Turned(this Node node, float degrees) => node.Changed(() => node.Rotation = degrees);

    /// <summary>Measures <see cref="At"/> from a point of the parent: (0, 1) is its top left corner.</summary>
    public static Node Anchor(this Node node, float x, float y) => node.Changed(() => node.SetAnchors(new(x, y), new(x, y)));

    public static Node Pivot(this Node node, float x, float y) => node.Changed(() => node.Pivot = new(x, y));

    /// <summary>Fills the parent, less a margin, whatever size that takes.</summary>
    public static Node Stretch(this Node node, float left, float top, float right, float bottom)
    {
        node.SetAnchors(Vector2.Zero, Vector2.One);
        return node.Sized(-left - right, -top - bottom).At((left - right) / 2, (bottom - top) / 2);
    }

    public static Node Stretch(this Node node, float margin = 0) => node.Stretch(margin, margin, margin, margin);

    public static Node Hidden(this Node node) => node.Changed(() => node.Active = false);

    public static Node Clipped(this Node node) => node.Changed(() => node.ClipsChildren = true);

    public static Node Faded(this Node node, float opacity) => node.Changed(() => node.Opacity = opacity);

    /// <summary>Lifts the subtree out of its canvas's order, onto another layer.</summary>
    public static Node OnLayer(this Node node, int layer) => node.Changed(() => (node.Layer, node.Sorting) = (layer, Sorting.BySibling));

    public static Node Tint(this Node node, Color color) => node.Set<Drawable>(drawable => drawable.Color = color);

    /// <summary>Makes a picture or text catch the pointer.</summary>
    public static Node Solid(this Node node) => node.Set<Graphic>(graphic => graphic.TakesPointer = true);

    static Node Changed(this Node node, Action change)
    {
        change();
        return node;
    }
}
