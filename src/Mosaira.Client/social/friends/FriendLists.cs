using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>The searches and orders that several friend lists share. They work on the rows' keys.</summary>
static class FriendLists
{
    public static bool isKorean(char ch) => ch is >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F' or >= '\uAC00' and <= '\uD7AF';

    /// <summary>Those who can be invited now come first, then names in Hangul.</summary>
    public static List<string> InInvitationOrder(Dictionary<string, PopupFriend.UserInfo> rows) =>
    [
        .. rows.OrderBy(row => row.Value.status != PopupFriend.STATUS.invite)
            .ThenBy(row => !isKorean(row.Value.name.FirstOrDefault()))
            .ThenBy(row => row.Value.name, StringComparer.CurrentCulture)
            .Select(row => row.Key),
    ];

    /// <summary>The player's own row is always found.</summary>
    public static List<string> Search(Dictionary<string, PopupFriend.UserInfo> rows, string text) =>
    [
        .. rows.Where(row => text.IsNullOrEmpty() || row.Value.isMy || row.Value.name.Contains(text, StringComparison.OrdinalIgnoreCase))
            .Select(row => row.Key),
    ];

    /// <summary>The receiver text of one link message to them all. Every id is followed by a comma.</summary>
    public static string Receivers(IEnumerable<PopupFriend.UserInfo> rows) => string.Concat(rows.Select(row => row.playerId + ","));
}
