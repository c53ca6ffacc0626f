using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>The social platform that the game is signed in on. It survives a soft restart.</summary>
public static partial class Sns
{
    public enum Platform
    {
        NONE, STANDALONE, YELVO, FACEBOOK, GAME_CENTER, GOOGLE_PLAY, APPLE,
    }

    public delegate void Callback(bool isSuccess);

    const string Korea = "KR";
    const string RestOfWorld = "US";

    public static Platform platform { get; set; }

    /// <summary>Absent until the boot has chosen a platform.</summary>
    public static ISnsData Instance { get; set; } = null!;

    /// <summary>The signed-in user; safe to ask before there is a platform.</summary>
    public static SnsUser? User => Instance?.userInfo;

    /// <summary>The user's name as the player reads it: a guest's stored name is only a mark, and is shown in the player's words.</summary>
    public static string? ShownUserName => User is { } user && Instance.isGuest && user.nickName == GuestPlatform.Nickname
        ? "GUEST_NICKNAME".Locale()
        : User?.nickName;

    public static bool IsUserInKorea => User?.countryIso == Korea;

    /// <summary>Tests the country column of a static row, which knows two regions: every player outside Korea counts as "US".</summary>
    public static bool IsUserInRegion(string? countries) => countries?.Contains(IsUserInKorea ? Korea : RestOfWorld) == true;

    /// <summary>The platform's friend of that id if they play the game.</summary>
    public static SnsFriend? FindAppFriend(string? playerId) =>
        playerId.IsNullOrEmpty() ? null : Instance?.appFriends?.GetValueOrDefault(playerId);

    /// <summary>The platform's friend of that id, playing or not.</summary>
    public static SnsFriend? FindFriend(string? playerId) =>
        playerId.IsNullOrEmpty() ? null : FindAppFriend(playerId) ?? Instance?.noAppFriends?.GetValueOrDefault(playerId);
}
