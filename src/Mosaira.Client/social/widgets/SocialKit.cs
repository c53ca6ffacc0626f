using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Social;

/// <summary>The parts that the social templates share.</summary>
static class SocialKit
{
    /// <summary>A popup around a sliding body.</summary>
    public static T Sheet<T>(Node backdrop, params Node[] body) where T : SlidingPopup, new()
    {
        var popup = Root<T>(backdrop, Group(body).Sounding(UIMono.PlayOpenPopup).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }

    /// <summary>A round picture of a person, in a ring.</summary>
    public static Node Portrait(Enum slot, float size) =>
        Icon(size).Slot(slot).With(Picture("Social/ring").Stretch(-size * 0.06f));

    /// <summary>A shade along one edge of its parent; <paramref name="side"/> points from the centre to that edge.</summary>
    public static Node Cover(Enum slot, float length, Vector2 side) => Picture("Social/cover", length, 14).Pivot(0.5f, 1)
        .Anchor((1 + side.X) / 2, (1 + side.Y) / 2).Turned(float.RadiansToDegrees(MathF.Atan2(-side.X, side.Y))).Slot(slot).Hidden();

    public static Node DoneMark(float size) => Picture("UI/round_go", size, size).With(Glyph("check", size * 0.62f).At(0, size * 0.04f));

    /// <summary>The button that signs in to the social network, with the gems that it pays on its corner.</summary>
    public static Node LoginOffer(Enum button, Enum? caption, Enum reward, Enum count, Enum? gem = null) =>
        TextButton(button, caption, Tone.Quiet, 250, 52).With(
            Pill(74, 30, Icon(24, "UI/gem").At(-19, 0).Slot(gem), Label(15, 38).At(12, 0).Slot(count))
                .Anchor(1, 1).At(-18, 2).Turned(-6).Slot(reward));

    public static Node SelectAllBox(Enum button, Enum off, Enum on, Enum caption) => Group().Sized(160, 40).Pressable(button).With(
        Picture("UI/field", 30, 30).At(-62, 0).Slot(off),
        Icon(30, "UI/tick").At(-60, 2).Slot(on),
        Label(17, 118).AlignLeft().At(19, 0).Slot(caption));

    /// <summary>The groove of the switch between two orders, with a word at each end.</summary>
    public static Node SortTrack(Node left, Node right) => Well(146, 36, left.At(-35, 0), right.At(35, 0)).At(56, 155);
}
