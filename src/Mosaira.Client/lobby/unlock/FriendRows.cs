using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>What the two lists of friends around an episode's lock have in common.</summary>
static class FriendRows
{
    public const int LongestName = 7;

    const float Width = 440, Height = 56;

    public static bool isKorean(char letter) =>
        letter is (>= '\u1100' and <= '\u11FF') or (>= '\u3130' and <= '\u318F') or (>= '\uAC00' and <= '\uD7AF');

    public static IOrderedEnumerable<T> ThenByName<T>(this IOrderedEnumerable<T> rows, Func<T, string> name) =>
        rows.ThenByDescending(row => isKorean(name(row).FirstOrDefault())).ThenBy(name, StringComparer.CurrentCulture);

    /// <summary>A name is someone else's text, so tags in it are shown as they are.</summary>
    public static Node NameLabel(float fontSize, float width) => Label(fontSize, width).Literal();

    /// <param name="actions">Buttons and marks, laid on one spot at the right end.</param>
    public static T Build<T>(Enum photo, Enum name, params Node[] actions) where T : ScrollView, new() => Cell<T>(Width, Height,
        Card(Width - 6, Height - 2, LobbyParts.FramedPhoto(photo, 44).At(-184, 2), NameLabel(19, 200).AlignLeft().At(-50, 2).Slot(name),
            Group(actions).At(146, 2)));

    public static Node List(Func<ScrollView> cell) => RecycledList(Width, 3.7f * Height, cell);

    /// <summary>Lies over the list for a player who has not linked their friends.</summary>
    public static Node SignInPanel(Enum button, Node text) => Well(Width + 8, 3.7f * Height + 8,
        Actor("Cast/Bexo", "IDLE", 0.9f).At(-140, -84),
        text.At(70, 36),
        TextButton(button, null, Tone.Quiet, 240).Localized("UNLOCK_SIGN_IN").At(70, -56)).Solid();
}
