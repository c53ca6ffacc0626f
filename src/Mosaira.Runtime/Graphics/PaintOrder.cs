using System.Numerics;
using System.Runtime.InteropServices;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Graphics;

readonly record struct PaintItem(Drawable Drawable, Matrix3x2 ToScreen, Rect Clip, float Opacity, int Layer);

/// <summary>Lists what is visible from back to front. Drawing and hit-testing share it, so they always agree.</summary>
sealed class PaintOrder
{
    readonly List<PaintItem> _items = [];
    readonly List<SortKey> _keys = [];

    public ReadOnlySpan<PaintItem> Collect(List<Node> roots)
    {
        _items.Clear();
        _keys.Clear();
        var top = new Context(Camera.ViewOf(null), Screen.Bounds, Opacity: 1, Layer: 0, GroupDepth: null);
        foreach (var root in roots)
            Visit(root, top);
        var items = CollectionsMarshal.AsSpan(_items);
        CollectionsMarshal.AsSpan(_keys).Sort(items);
        return items;
    }

    void Visit(Node node, Context context)
    {
        if (!node.ActiveInHierarchy || node.IsHeldBack)
            return;
        if (node.Find<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return;
            canvas.Fit();
            context.View = Camera.ViewOf(canvas.Camera);
        }
        context.Opacity *= node.Opacity;
        context.Layer = node.Layer ?? context.Layer;
        if (node.Sorting != Sorting.Inherit)
            context.GroupDepth = node.Sorting == Sorting.BySibling ? node.Position.Z : null;

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not Drawable { Enabled: true } drawable)
                continue;
            var depth = context.GroupDepth ?? node.Position.Z;
            _keys.Add(new(context.Layer, depth, _items.Count));
            _items.Add(new(drawable, node.ToWorld * context.View, context.Clip, context.Opacity, context.Layer));
        }

        if (node.ClipsChildren)
        {
            var (toScreen, rect) = (node.ToWorld * context.View, node.Rect);
            context.Clip =
                context.Clip.Intersect(Rect.Spanning(Vector2.Transform(rect.Min, toScreen), Vector2.Transform(rect.Max, toScreen)));
        }
        for (var i = 0; i < node.Children.Count; i++)
            Visit(node.Children[i], context);
    }

    record struct Context(Matrix3x2 View, Rect Clip, float Opacity, int Layer, float? GroupDepth);

    readonly record struct SortKey(int Layer, float Depth, int Sequence) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Sequence.CompareTo(other.Sequence);
    }
}
