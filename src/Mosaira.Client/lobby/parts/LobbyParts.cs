using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>Widgets and wording that several of the lobby's popups share.</summary>
static class LobbyParts
{
    const float ShadeDepth = 14;

    public static Node Art(string name, float width, float height) => Picture($"Collections/{name}", width, height);

    public static Node FramedPhoto(Enum? photo, float size, Enum? frame = null) =>
        Group(Icon(size * 0.9f).Slot(photo), Art("photo_frame", size, size).Slot(frame));

    /// <summary>A cloud that bursts when its clip "animation" is played.</summary>
    public static Node Puff(float size, out Skeleton puff)
    {
        var holder = Actor("Collections/Puff", null, size).Ref(out puff);
        puff.Node.Active = false;
        return holder;
    }

    /// <summary>A well around a list, with a shadow at each end to tell that more rows lie beyond it.</summary>
    public static Node ShadedList(Node list, Enum startShade, Enum endShade, Action<Vector2> onScrolled)
    {
        var scroll = list.Get<ScrollViewController>();
        scroll.Scrolled += onScrolled;
        var (length, breadth, turn) = scroll.Vertical ? (list.Height, list.Width, 0) : (list.Width, list.Height, 90);
        var shades = Group(
            Art("scroll_shade", breadth, ShadeDepth).At(0, (length - ShadeDepth) / 2).Slot(startShade)
                .Set<Image>(shade => shade.Enabled = false),
            Art("scroll_shade", breadth, ShadeDepth).At(0, (ShadeDepth - length) / 2).Turned(180).Slot(endShade));
        return Well(list.Width + 8, list.Height + 8, list, shades.Turned(turn));
    }

    /// <param name="position">1 at the top of the list.</param>
    public static void ShadeEnds(Image top, Image bottom, float position) =>
        (top.Enabled, bottom.Enabled) = (ScrollEnds.HasMoreAtHighEnd(position), ScrollEnds.HasMoreAtLowEnd(position));

    public static string NameAndCount(this RewardData reward) => $"{reward.name.Locale()} x{reward.reward_count}";

    /// <summary>The text of a key with a name put in, and the Korean particle after it fitted to that name.</summary>
    public static string Naming(this string key, string placeholder, string? name) =>
        AppExtensionMethod.ConvertPostPosition(key.Locale().Replace(placeholder, name));
}
