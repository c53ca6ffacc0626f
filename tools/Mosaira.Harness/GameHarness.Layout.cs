using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

// Where things lie on the screen, for the checks that nothing a player has to read is hidden by something else.
public sealed partial class GameHarness
{
    /// <summary>Where a text's letters lie on the screen: its lines, rather than the whole box that holds them.</summary>
    public static Rect InkOf(Text text)
    {
        var box = text.Node.ScreenRect;
        var scale = text.Node.Width > 0 ? box.Width / text.Node.Width : 1;
        var (width, height) = (MathF.Min(text.PreferredWidth * scale, box.Width), MathF.Min(text.PreferredHeight * scale, box.Height));
        var x = text.Align switch
        {
            TextAlign.UpperLeft or TextAlign.MiddleLeft or TextAlign.LowerLeft => box.X,
            TextAlign.UpperRight or TextAlign.MiddleRight or TextAlign.LowerRight => box.XMax - width,
            _ => box.Center.X - width / 2,
        };
        // The screen's y runs upwards.
        var y = text.Align switch
        {
            TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight => box.YMax - height,
            TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight => box.Y,
            _ => box.Center.Y - height / 2,
        };
        return new(x, y, width, height);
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
        return VisibleTexts.Where(text => !text.Node.IsWithin(widget) && InkOf(text).Overlaps(area));
    }
}
