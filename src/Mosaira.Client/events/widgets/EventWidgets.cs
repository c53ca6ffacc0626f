using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The pieces that the templates of the events have in common.</summary>
public static class EventWidgets
{
    public const float StageBannerWidth = 248;
    public const float StageBannerHeight = 122;

    /// <summary>A round button for a banner slot of the map, with a tag under its picture.</summary>
    public static Node MapBanner(Enum button, Node picture, params Node[] tag) =>
        Picture("Events/medallion", 68, 68).At(0, 5).Pressable(button)
            .With(picture.At(0, 4), Picture("Events/tag", 92, 22).At(0, -31).With(tag));

    public static Node TagText(Enum slot) => Caption(13, 86, 18).Slot(slot);

    public static Node NewMark(Enum slot) => Badge(null, 24).Saying("!").At(26, 28).Pulsing(1.15f).Slot(slot);

    /// <summary>The board of a banner beside a stage popup.</summary>
    public static Node StageBanner(Enum title, params Node[] content) =>
        Card(StageBannerWidth, StageBannerHeight, content).With(Plank(170, 28, Caption(15, 150).Slot(title)).At(0, 53)).At(0, -10);

    /// <summary>A player's round photo.</summary>
    public static Node Photo(Enum slot, float size) =>
        Icon(size, UrlPhoto.Placeholder).Slot(slot).With(Picture("Events/photo_ring").Stretch(-size * 0.08f));

    public static Node Timer(float width, params Node[] texts) =>
        Pill(width, 28, Glyph("clock", 24).At(14 - width / 2, 0), Group(texts).At(10, 0));

    /// <summary>A strip of meadow on which a figure explains the event.</summary>
    public static Node Scene(float width, string rig, Node speech) => Picture("Events/meadow", width, 104).With(
        Actor(rig, "IDLE", 0.54f).At(58 - width / 2, -47),
        Card(width - 140, 62, speech).At(52, -6));
}
