using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Graphics;

/// <param name="Held">In a branch that the world holds back: not drawn, and a press on it lands on nothing.</param>
readonly record struct PaintItem(Drawable Drawable, Matrix3x2 ToScreen, Rect Clip, float Opacity, int Layer, bool Held);

/// <summary>Lists what is visible from back to front. Drawing and hit-testing share it, so they always agree.</summary>
sealed class PaintOrder
{
    /// <summary>
    /// In the order visited, which <see cref="SortKey.Sequence"/> indexes, until <see cref="InPaintOrder"/> moves them into
    /// paint order.
    /// </summary>
    readonly List<PaintItem> _items = [];
    readonly List<SortKey> _keys = [];

    bool _marksShown;

    /// <param name="marksShown">For the window's frame: notes on each node that it draws that it has been in view.</param>
    public ReadOnlySpan<PaintItem> Collect(List<Node> roots, bool marksShown = false)
    {
        _marksShown = marksShown;
        _items.Clear();
        _keys.Clear();
        var top = new Context(Camera.ViewOf(null), Screen.Bounds, Opacity: 1, Layer: 0, GroupDepth: null, Held: false);
        foreach (var root in roots)
            Visit(root, top);
        return InPaintOrder();
    }

    /// <summary>
    /// Sorts the keys alone and then moves the items into their order where they stand: an item is several times the size of
    /// its key, and a sort moves each many times, where following the order's cycles moves each item once. Each key's place in
    /// the tree makes it unique, so the order is the same either way.
    /// </summary>
    ReadOnlySpan<PaintItem> InPaintOrder()
    {
        var keys = CollectionsMarshal.AsSpan(_keys);
        keys.Sort();
        var items = CollectionsMarshal.AsSpan(_items);
        for (var start = 0; start < keys.Length; start++)
        {
            if (keys[start].Sequence == start)
                continue;
            // Round one cycle: each place takes the item that belongs there, and its key then names the place, as done.
            var first = items[start];
            var place = start;
            for (var from = keys[place].Sequence; from != start; from = keys[place].Sequence)
            {
                items[place] = items[from];
                keys[place] = keys[place] with { Sequence = place };
                place = from;
            }
            items[place] = first;
            keys[place] = keys[place] with { Sequence = place };
        }
        return items;
    }

    void Visit(Node node, Context context)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.ComponentList;
        if (CanvasAmong(components) is { } canvas)
        {
            if (!canvas.Enabled)
                return;
            canvas.Fit();
            context.View = Camera.ViewOf(canvas.Camera);
        }
        context.Opacity *= node.Opacity;
        // A held branch still stands where it will show, so that what it is about to cover is not pressed meanwhile.
        context.Held |= node.IsHeldBack;
        if (_marksShown && !context.Held)
            node.HasShown = true;
        (context.Layer, context.GroupDepth) = Enter(node, context.Layer, context.GroupDepth);

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Drawable { Enabled: true } drawable)
                continue;
            _keys.Add(SortKey.Of(node, context.Layer, context.GroupDepth, _items.Count));
            _items.Add(new(drawable, node.ToWorld * context.View, context.Clip, context.Opacity, context.Layer, context.Held));
        }

        if (node.ClipsChildren)
        {
            var (toScreen, rect) = (node.ToWorld * context.View, node.Rect);
            context.Clip =
                context.Clip.Intersect(Rect.Spanning(Vector2.Transform(rect.Min, toScreen), Vector2.Transform(rect.Max, toScreen)));
        }
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], context);
    }

    /// <summary>What <see cref="Node.Find{T}"/> would give for a canvas, without a generic type test on every node.</summary>
    static Canvas? CanvasAmong(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Canvas canvas)
                return canvas;
        }
        return null;
    }

    /// <summary>
    /// Whether the first node's own drawables are painted after the second's, as <see cref="Collect"/> orders them; a node
    /// that draws nothing of its own is placed where it would be if it did.
    /// </summary>
    public static bool PaintsOver(Node node, Node other)
    {
        if (node == other)
            return false;
        var order = KeyOf(node).CompareTo(KeyOf(other));
        return order != 0 ? order > 0 : TreeOrder(node, other) > 0;
    }

    /// <summary>The layer and the depth of the group that a node passes on to what it holds.</summary>
    static (int Layer, float? GroupDepth) Enter(Node node, int layer, float? groupDepth) =>
        (node.Layer ?? layer, node.Sorting switch
        {
            Sorting.Inherit => groupDepth,
            Sorting.BySibling => node.Position.Z,
            _ => null,
        });

    /// <summary>A node's key with its place in the tree left out, which <see cref="TreeOrder"/> stands for.</summary>
    static SortKey KeyOf(Node node)
    {
        var (layer, groupDepth) = EnteredAbove(node);
        return SortKey.Of(node, layer, groupDepth, 0);

        static (int, float?) EnteredAbove(Node node)
        {
            var (layer, groupDepth) = node.Parent is { } parent ? EnteredAbove(parent) : (0, null);
            return Enter(node, layer, groupDepth);
        }
    }

    /// <summary>The order in which <see cref="Collect"/> visits two nodes: a holder before what it holds, siblings in turn.</summary>
    static int TreeOrder(Node node, Node other)
    {
        var (depth, otherDepth) = (DepthOf(node), DepthOf(other));
        var (step, otherStep) = (node, other);
        for (; depth > otherDepth; depth--)
            step = step.Parent!;
        for (; otherDepth > depth; otherDepth--)
            otherStep = otherStep.Parent!;
        if (step == otherStep)
            return step == other ? 1 : -1;
        while (step.Parent != otherStep.Parent)
            (step, otherStep) = (step.Parent!, otherStep.Parent!);
        return step.SiblingIndex.CompareTo(otherStep.SiblingIndex);

        static int DepthOf(Node node) => node.Parent is { } parent ? DepthOf(parent) + 1 : 0;
    }

    record struct Context(Matrix3x2 View, Rect Clip, float Opacity, int Layer, float? GroupDepth, bool Held);

    readonly record struct SortKey(int Layer, float Depth, int Sequence) : IComparable<SortKey>
    {
        public static SortKey Of(Node node, int layer, float? groupDepth, int sequence) =>
            new(layer, groupDepth ?? node.Position.Z, sequence);

        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Sequence.CompareTo(other.Sequence);
    }
}
