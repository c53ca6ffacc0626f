/*
 * Carries out what the player does in the friends popup: hearts, wake-up calls, invitations and
 * the switch that refuses messages. A heart changes the friend's record in the model, queues that
 * record and adds a server message to a list, which HidePopupFriend sends off. Invitations and the
 * switch call the server directly, and their answers come back to the popup if it is still open.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;

namespace Mosaira.Client.Lobby;

// The answers to the friends popup. Its link messages go out at once; its server messages wait until it closes.
public sealed partial class MetaGameController
{
    /// <summary>
    /// Looked up at each use, since an answer may arrive after the popup has closed. Callers must
    /// allow for null.
    /// </summary>
    static PopupFriend? _popupFriend => PopupManager.Instance.Alive()?.GetPopup<PopupFriend>(PopupManager.ID.Friend);

    static PATH FriendsPopupPath => GameMain.IsInitProcess ? PATH.friends_popup_force : PATH.friends_popup;

    public void HidePopupFriend()
    {
        // Disposal comes first because _popupFriend finds the popup through the manager, which is
        // told to close it further down.
        _popupFriend?.Dispose();
        SendFriendYelvoMsgList();
        LoadingShort.Hide();
        PopupManager.Instance.ClosePopup(PopupManager.ID.Friend);
        WorldMapController.Instance.RevertSnap();
    }

    public void OnSend_PopupFriend(PopupFriend.UserInfo userInfo)
    {
        if (!Model.Instance.friend_set.TryGetValue(userInfo.platformId, out var friend))
            return;
        // The queue holds the record itself, not a copy, so the times set below are still part of
        // what is sent later.
        _socialActionFriendInfo.Enqueue(friend);
        switch (userInfo.status)
        {
            case PopupFriend.STATUS.request:
                friend.SetHeartRequestTime();
                SnsMsgSender.RequestHeart(null, userInfo.playerId);
                _friendYelvoMsgList.Add(new(userInfo, EMessageType.HEART_REQUEST));
                SocialLog.Send(TAG.RequestHeart, PATH.friends_popup);
                break;
            case PopupFriend.STATUS.send:
                friend.SetSendHeartTime(false);
                SnsMsgSender.SendHeart(null, userInfo.playerId);
                _friendYelvoMsgList.Add(new(userInfo, EMessageType.HEART_SEND));
                SocialLog.Send(TAG.SendHeart, FriendsPopupPath);
                break;
            case PopupFriend.STATUS.wakeup:
                friend.SetSendHeartTime(false);
                // No server message is listed for a wake-up call, so the record is sent here. It
                // must follow SetSendHeartTime, because the queue is written out and emptied at
                // once.
                UpdateFriendsInfo(true);
                SnsMsgSender.SendAwake(null, friend.player_id);
                SocialLog.Send(TAG.WakeUp, FriendsPopupPath);
                break;
        }
    }

    /// <summary>Answers whether the player refuses messages, or is being asked to confirm that they do.</summary>
    public bool OnHeartBlockToggle(bool isBlock)
    {
        if (Sns.User?.messageBlocked == true)
        {
            PopupCommonNotice.Show("", "E_YELVO_MSG_RECEIVE".Locale(), "BT_OK".Locale());
            return false;
        }
        // A switch already in the wanted position causes no request.
        if (isBlock == Model.Instance.user_data.RefusesMessages)
            return isBlock;
        if (isBlock)
        {
            // Refusing messages needs a confirmation: the model and the server are untouched until
            // the right button is pressed.
            PopupCommonNotice.Show("", "ALERT_MESSAGE_RECIEVE_OFF_CONTENT".Locale(), null, "BT_CLOSE".Locale(), "BT_OK".Locale(),
                rightCallback: () => RegisterMessageBlock(true), backCallback: () => { });
        }
        else
            RegisterMessageBlock(false);
        return isBlock;
    }

    /// <summary>
    /// The popup's row is settled after success and failure alike, whereas only a success is
    /// recorded.
    /// </summary>
    public void OnInvite_PopupFriend(string fPlatformId) => SnsMsgSender.Invite((isSuccess, platformId) =>
    {
        _popupFriend?.UpdateInviteFriendInfo(platformId, isSuccess);
        if (isSuccess)
            RecordInvitation(platformId, FriendsPopupPath);
    }, fPlatformId);

    /// <summary>
    /// A person without a record in the model is still counted and reported to the server. For the
    /// others the record is queued before friend_invite, whose completion sends the queue.
    /// </summary>
    void RecordInvitation(string platformId, PATH from)
    {
        Invitations.CountOne();
        if (Model.Instance.friend_set.TryGetValue(platformId, out var friend))
        {
            friend.SetInviteTime(false);
            _socialActionFriendInfo.Enqueue(friend);
        }
        Server.Instance.friend_invite(UpdateFriendsInfo, platformId, 0);
        SocialLog.Send(TAG.Invite, from);
    }

    static void RegisterMessageBlock(bool isBlock)
    {
        // Read before the model is changed, so that a failed request can put it back.
        var former = Model.Instance.user_data.msg_blocked;
        LoadingShort.Show(false);
        Model.Instance.user_data.msg_blocked = isBlock ? "1" : "0";
        Server.Instance.register_msg_block(isSuccess => OnCallbackSendMessageBlock(isSuccess, former), isBlock);
    }

    static void OnCallbackSendMessageBlock(bool isSuccess, string? former)
    {
        LoadingShort.Hide();
        if (isSuccess)
            _popupFriend?.RefreshFriendsCellMyInfo(Model.Instance.user_data.RefusesMessages);
        else // the server did not take the change: the model would otherwise tell the player the opposite of what holds
            Model.Instance.user_data.msg_blocked = former;
    }
}
