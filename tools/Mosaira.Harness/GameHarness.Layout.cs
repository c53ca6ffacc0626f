using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

// Where things lie on the screen, for the checks that nothing a player has to read is hidden by something else.
public sealed partial class GameHarness
{
    /// <summary>Where a text's letters lie on the screen: its lines, rather than the whole box that holds them.</summary>
    public static Rect InkOf(Text text) => text.InkRect;

    /// <summary>The part of a rectangle of the node that the lists around it let show.</summary>
    public static Rect Shown(Node node, Rect rect)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
            if (up.ClipsChildren)
                rect = rect.Intersect(up.ScreenRect);
        return rect;
    }

    /// <summary>The part of the screen that a widget paints: the smallest box around its visible pictures and texts.</summary>
    public static Rect PaintedArea(Node widget)
    {
        var painted = widget.SelfAndDescendants()
            .Where(node => node.ActiveInHierarchy && node.Components.OfType<Graphic>().Any(graphic => graphic is { Enabled: true, Alpha: > 0 }))
            .Select(node => node.ScreenRect).Where(rect => !rect.IsEmpty).ToList();
        if (painted.Count == 0)
            return default;
        var (left, bottom) = (painted.Min(rect => rect.X), painted.Min(rect => rect.Y));
        return new(left, bottom, painted.Max(rect => rect.XMax) - left, painted.Max(rect => rect.YMax) - bottom);
    }

    /// <summary>The visible texts, other than the widget's own, whose letters lie where the widget paints.</summary>
    public static IEnumerable<Text> TextsMeeting(Node widget)
    {
        var area = PaintedArea(widget);
        return VisibleTexts.Where(text => !text.Node.IsWithin(widget) && Shown(text.Node, InkOf(text)).Overlaps(area));
    }
}
