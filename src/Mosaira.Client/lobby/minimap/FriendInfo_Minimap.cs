/*
 * Takes its values from the friend once, when constructed, so a later change to the friend does
 * not show here.
 */
namespace Mosaira.Client.Lobby;

/// <summary>Where a friend stands on the minimap.</summary>
public sealed class FriendInfo_Minimap(ServerData.Friend friend, int currentStage)
{
    public int stage = currentStage;
    public string? userid = friend.user_id, closenessPt = friend.closeness_pt;
    public string url = friend.GetUserProfile();
    public bool bInstalled = friend.isInstalled();
}
