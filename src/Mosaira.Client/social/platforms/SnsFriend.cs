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

    public string? profileImageUrl
    {
        get => !field.IsNullOrEmpty() ? field : userid.IsNullOrEmpty() ? null : FacebookConnectManager.GetProfileUrl(userid);
        set;
    }
}
