using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>
/// The player's account. <c>id</c> is the game's user id, <c>player_id</c> the id on the platform that lists the friends.
/// </summary>
public class UserInfo
{
    public enum Status
    {
        Normal = 1,
        UnRegist = 6,
        UnRegistDone = 7,
        BlockUser = 9,
    }

    const int SamplingGroups = 10;

    public string? platform_id, id, device_id, status, created, player_id, lang;

    public bool IsSamplingUser() =>
        Statics.Instance.IsUserSamplingEnabled() && id.IntValue() % SamplingGroups == Statics.SystemInt(CSystemID.USER_ID_SAMPLING_FACTOR);
}
