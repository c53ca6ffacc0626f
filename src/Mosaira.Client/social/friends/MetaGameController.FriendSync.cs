using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

// A social action changes the friend's record in the model at once; this piece brings the changes to the server.
public sealed partial class MetaGameController
{
    /// <summary>A link message that has gone out, and is still to be repeated as a server message.</summary>
    sealed record YelvoMessageSendUserInfo(PopupFriend.UserInfo userInfo, EMessageType msgType);

    /// <summary>Sends the queued friend records. The argument only lets this be the completion of another call.</summary>
    public void UpdateFriendsInfo(bool serverRespose)
    {
        var changed = _socialActionFriendInfo.Distinct().ToArray();
        _socialActionFriendInfo.Clear();
        UpdateFriendInfoByList(changed);
    }

    public void OnServerCallback_UpdateFriend(bool isSuccess)
    {
        if (!isSuccess)
            return;
        Model.Instance.SaveToLocal(Model.FRIEND_SET);
        if (_popupFriend is { _isInvite: true } friends)
            friends.RefreshInviteCnt(false);
        _popupEpisodeUnlockInvite.Alive()?.Refresh();
    }

    public void SendFriendYelvoMsgList()
    {
        if (_friendYelvoMsgList is not [_, ..] pending)
            return;
        var calls = new JSONArray();
        foreach (var (row, type) in pending)
            calls.AddCall(Server.Instance.message_send(null, row.userId, type, Sns.User?.nickName, null, 0, isBatch: true));
        Server.Instance.batch(isSuccess =>
        {
            UpdateFriendsInfo(isSuccess);
            pending.Clear();
        }, calls);
    }

    public void RevertHeartBlock() => m_isHeartEffect = m_isStageServerRequested = false;

    /// <summary>
    /// Records that do not get through wait for the next synchronisation: the server learns a heart's cool-down and the
    /// closeness it brought only from the record, so a record dropped here would lose both with the next friend list.
    /// </summary>
    void UpdateFriendInfoByList(ServerData.Friend[] friends)
    {
        if (friends.Length == 0)
            return;
        var calls = new JSONArray();
        foreach (var friend in friends)
            calls.AddCall(Server.Instance.friend_attr_update(null, friend.PublishToJsonClass(), null, isBatch: true));
        Server.Instance.batch(isSuccess =>
        {
            if (!isSuccess)
                Requeue(friends);
            OnServerCallback_UpdateFriend(isSuccess);
        }, calls);
    }

    void Requeue(ServerData.Friend[] friends)
    {
        foreach (var friend in friends.Except(_socialActionFriendInfo).ToArray())
            _socialActionFriendInfo.Enqueue(friend);
    }
}
