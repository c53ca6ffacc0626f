using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>A friend as the social platform knows them.</summary>
public class SnsFriend
{
    public string? userid;
    public bool messageBlocked, supportedDevice;

    [AllowNull]
    public string nickname { get; set => field = SnsUser.WithoutEmoji(value); } = "";

    /// <summary>The text that names one of the land's residents; none for a player.</summary>
    public string? nameKey;

    /// <summary>A resident in the player's language, a player as they typed their name.</summary>
    public string ShownName => nameKey.IsNullOrEmpty() ? nickname : nameKey.Locale();

    public string? profileImageUrl
    {
        get => !field.IsNullOrEmpty() ? field : userid.IsNullOrEmpty() ? null : FacebookConnectManager.GetProfileUrl(userid);
        set;
    }
}
