/*
 * Lets the player send hearts to friends or ask them for hearts. ShowPopupHeartMessageGlobal
 * builds the rows and wires the popup's events, and a send or a request then runs through
 * SendHeartMessages. Its callbacks nest: a link message that went out leads to the server message,
 * whose success leads to the cool-downs and to the closing of the popup. Stamped friends wait in
 * the queue _socialActionFriendInfo until UpdateFriendsInfo is called. SendHeartMessage is the
 * shorter path for one friend and stamps before the server answers.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;

namespace Mosaira.Client.Lobby;

// Sending hearts and asking for them: the link message first, then the server's message, then the cool-downs.
public sealed partial class MetaGameController
{
    public void ShowPopupHeartMessageGlobal(bool isRequest)
    {
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<PopupHeartMessageGlobal>(PopupManager.ID.HeartMessageGlobal);
        popup.OnExit = OnClose_PopupHeartMessageGlobal;
        popup.OnSend = OnSend_PopupHeartMessageGlobal;
        popup.OnRequest = OnRequest_PopupHeartMessageGlobal;
        popup.OnLogin = OnSnsLogin_PopupHeartMessageGlobal;
        popup.OnIvite = OnIvite_PopupHeartMessageGlobal;

        Dictionary<string, PopupFriend.UserInfo> rows = [];
        foreach (var (key, friend) in Model.Instance.friend_set)
        {
            // A friend needs a person found on the platform and must fail
            // IsAvailableInvite(false); others get no row.
            if (Sns.FindAppFriend(friend.player_id) is { } person && !friend.IsAvailableInvite(false))
                rows[key] = new(friend, person, StageOfFriend(key), 0, isMe: false);
        }
        _friendYelvoMsgList = [];
        popup.SetInfo(rows, Sns.platform == Sns.Platform.FACEBOOK, isRequest);
    }

    public void OnClose_PopupHeartMessageGlobal()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.HeartMessageGlobal);
        // Undoes the Snap made when the popup was shown, so the two calls must stay paired.
        WorldMapController.Instance.RevertSnap();
    }

    public void OnSend_PopupHeartMessageGlobal(PopupFriend.UserInfo[] infoList) => SendHeartMessages(infoList, isRequestMode: false);

    public void OnRequest_PopupHeartMessageGlobal(PopupFriend.UserInfo[] infoList) => SendHeartMessages(infoList, isRequestMode: true);

    void OnIvite_PopupHeartMessageGlobal()
    {
        OnClose_PopupHeartMessageGlobal();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
    }

    void OnSnsLogin_PopupHeartMessageGlobal()
    {
        OnClose_PopupHeartMessageGlobal();
        ShowPopupYelvoLogin();
    }

    void SendHeartMessages(PopupFriend.UserInfo[] infoList, bool isRequestMode)
    {
        // The four values belong together: link type, server type, log tag and log path must all
        // describe the same action.
        var (link, type, tag, path) = isRequestMode
            ? (SnsMsgSender.Type.REQUEST_HEART, EMessageType.HEART_REQUEST, TAG.RequestHeart, PATH.request_heart)
            : (SnsMsgSender.Type.SEND_HEART, EMessageType.HEART_SEND, TAG.SendHeart, PATH.send_heart);
        // The ids are copied once, so the log's count, the server message and the later stamping
        // all cover the same friends.
        string[] userIds = [.. infoList.Select(row => row.userId)];
        SnsMsgSender.SendLinkMessage((isSent, _) =>
        {
            // If the link message was not sent, nothing is logged, no server message follows, no
            // cool-down starts and the popup stays open.
            if (!isSent)
                return;
            SocialLog.Send(tag, path, userIds.Length);
            SendMessageToAll(userIds, type, isSuccess => OnHeartMsgSuccess(isSuccess, userIds, type));
        }, link, FriendLists.Receivers(infoList), null);
    }

    /// <summary>
    /// A refusal by the server leaves the cool-downs unstarted and the popup open, so the player
    /// can try again.
    /// </summary>
    void OnHeartMsgSuccess(bool isSuccess, string[] userIds, EMessageType type)
    {
        if (!isSuccess)
            return;
        StampAndSave(userIds, type);
        OnClose_PopupHeartMessageGlobal();
        var mode = type == EMessageType.HEART_REQUEST ? PopupSocialActionGlobal.Mode.Request : PopupSocialActionGlobal.Mode.Send;
        // The social action popup shares these send and request handlers. If it is on top, it is
        // filled again in the same mode, so that its rows show the cool-downs just stamped.
        if (PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.SocialActionGlobal)
            ShowPopupSocialActionGlobal(mode, null);
    }

    /// <summary>
    /// Starts the cool-downs. The records are looked up anew, since any reply may have replaced those that a list holds. They
    /// go out with those still queued from a batch that failed, which would otherwise wait for a rarer synchronisation.
    /// </summary>
    void StampAndSave(string[] userIds, EMessageType type)
    {
        // Ids without a record in friend_set are passed over silently.
        foreach (var friend in Model.Instance.friend_set.Values.Where(friend => userIds.Contains(friend.user_id)))
        {
            if (type == EMessageType.HEART_REQUEST)
                friend.SetHeartRequestTime();
            else
                friend.SetSendHeartTime(false);
            _socialActionFriendInfo.Enqueue(friend);
        }
        UpdateFriendsInfo(true);
    }

    /// <summary>The server's half of a heart for one friend. The cool-down starts at once.</summary>
    void SendHeartMessage(string userId, PATH from)
    {
        if (Model.Instance.friend_set.Values.FirstOrDefault(friend => friend.user_id == userId) is not { } receiver)
            return;
        receiver.SetSendHeartTime(false);
        _socialActionFriendInfo.Enqueue(receiver);
        // UpdateFriendsInfo is the reply's callback here, so the friend has to be in the queue
        // before this call.
        Server.Instance.message_send(UpdateFriendsInfo, userId, EMessageType.HEART_SEND, Sns.User?.nickName, null, 0);
        SocialLog.Send(TAG.SendHeart, from);
    }

    static void SendMessageToAll(string[] userIds, EMessageType type, ServerRequestManager.Callback done) =>
        Server.Instance.message_send(done, userIds, (int)type, new JSONClass { ["sender_name"] = Sns.User?.nickName ?? "" });

    /// <summary>
    /// A friend without a stage record counts as being at stage 0.
    /// </summary>
    static int StageOfFriend(string platformId) =>
        Model.Instance.friend_stage_set.GetValueOrDefault(platformId)?.current_stage.IntValue() ?? 0;
}
