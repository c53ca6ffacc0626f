using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The template parts that the popups of the daily special stages share.</summary>
static class DailyWidgets
{
    public const string EndlessHeart = "Daily/endless";
    public const string Wheel = "Daily/wheel";

    /// <summary>One line of the rules, behind its picture.</summary>
    public static Node Rule(string picture, Enum text, float width, float height) => Group(
        Icon(36, picture).At(18 - width / 2, 0),
        Paragraph(15, width - 46, height).AlignLeft().At(23, 0).Slot(text));

    /// <summary>Veils a prize that has been taken, with a tick on it and <paramref name="words"/> under that.</summary>
    public static Node Received(float width, float height, Node words, Enum? tick = null) =>
        Picture("UI/shade", width, height)
            .With(Icon(height * 0.5f, "UI/tick").At(0, height * 0.14f).Slot(tick), words.At(0, -height * 0.28f));

    /// <summary>The lettering on the window's ribbon, and the day on a plank under it.</summary>
    public static Node Title(Enum stage, Enum day) => Group(
        Plank(190, 28, Caption(15, 170).Slot(day)).At(0, -33),
        RibbonText().Slot(stage)).Anchor(0.5f, 1);

    public static Node RibbonText() => Caption(26, 216, 40).At(0, 8);

    /// <summary>The seven pictures of the weekdays, one over the other, in the slots from <paramref name="monday"/> on.</summary>
    public static Node Weekdays(Enum monday, float size) => Group().With(Enumerable.Range(0, 7).Select(day =>
        Icon(size, $"Daily/day_{day + 1}").Slot((Enum)Enum.ToObject(monday.GetType(), Convert.ToInt32(monday) + day))));
}
