/*
 * Opens the inbox, fills it, and settles what was accepted when it closes. ShowPopupMsgBox wires
 * the popup's events and asks the server for the messages; the reply reaches OnGetMessageList,
 * which may reload the friends first, and ShowMessages then builds _msgList, deletes strangers'
 * messages and hands the rows to the popup. Rows accepted in the popup leave their ids in
 * _acceptMsgList. HidePopupMsgBox sends those ids before it closes the popup, and the list of ids
 * is cleared only when the server replies.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;

namespace Mosaira.Client.Lobby;

// Opening and closing the inbox. Messages that expire are only marked while it is open, and go to the server together when it closes.
public sealed partial class MetaGameController
{
    /// <summary>After a full refresh: a platform friend without a record would mean that the records are not whole.</summary>
    static bool AreAllFriendsKnown => Sns.Instance.allFriendsIds?.All(Model.Instance.friend_set.ContainsKey) == true;

    public void ShowPopupMsgBox()
    {
        WorldMapController.Instance.Snap(false);
        var popup = _popupMessage = PopupManager.Instance.ShowPopup<PopupMessage>(PopupManager.ID.Message);
        popup.m_Container.PlaceBelowScreen();
        popup.OnExit = OnClose_PopupMsgBox;
        popup.OnReceiveAll = OnAcceptAll_PopupMsgBox;
        popup.OnSend = OnSend_PopupMsgBox;
        popup.OnSendInNoMessage = OnSendInNoMessage_PopupMsgBox;
        popup.OnYelvoLogin = OnSnsLogin_PopupMsgBox;
        popup.OnSnsInvite = OnInvite_PopupMsgBox;

        LoadingShort.Show(false);
        // Emptied before the request, so that no message of an earlier load is left when the rows
        // are built.
        Model.Instance.message_set.Clear();
        Server.Instance.message_list(OnGetMessageList, reset_stat: true, msg_tm: 0);
        _acceptHeartMsgCnt = 0;
    }

    /// <summary>
    /// Also rebuilds an inbox that is already open. A sender whom the friend records do not know may have become a friend since
    /// they were loaded, so they are loaded again before anything is judged a stranger's.
    /// </summary>
    public void OnGetMessageList(bool isSuccess)
    {
        if (!Model.Instance.message_set.Values.Any(IsFromUnknownSender))
        {
            ShowMessages(strangersKnown: false);
            return;
        }
        LoadingShort.Show(false);
        // Both must hold: the refresh is complete and each platform friend has a record. Otherwise
        // nobody is judged a stranger and no message is deleted, since gaps in the records could
        // cost the player a friend's message.
        FacebookConnectManager.RefreshFriends(isComplete => ShowMessages(isComplete && AreAllFriendsKnown));
    }

    /// <param name="strangersKnown">The friend records have just been loaded whole, so those whom they miss are no friends.</param>
    void ShowMessages(bool strangersKnown)
    {
        LoadingShort.Hide();
        GenerateMsgInfoList(strangersKnown, out var deleteIdList);
        DeleteMsg(deleteIdList);
        // The player may have closed the inbox while the replies were on their way.
        _popupMessage.Alive()?.SetInfo(_msgList, bRecall: false);
    }

    public void OnClose_PopupMsgBox()
    {
        ServerLog.SendToServer();
        Model.Instance.message_stat.unread_cnt = "0";
        HidePopupMsgBox();
        RefreshUserInfo();
    }

    public void HidePopupMsgBox()
    {
        // Must come before the popup closes, since the accepted ids are sent only while it is
        // alive.
        if (_popupMessage.IsAlive())
            SendAcceptMsgList();
        PopupManager.Instance.ClosePopup(PopupManager.ID.Message);
        WorldMapController.Instance.RevertSnap();
    }

    void OnClickMsgBox_UI() => ShowPopupMsgBox();

    void GenerateMsgInfoList(bool strangersKnown, out string[] deleteIdList)
    {
        var model = Model.Instance;
        var fromStrangers = strangersKnown ? model.message_set.Values.Where(IsFromUnknownSender).ToList() : [];
        _msgList = [.. model.message_set.Values.Except(fromStrangers).Select(message => new MessageInfo(message))];
        // Ids stay in _acceptMsgList until the server replies, so a list loaded in between still
        // shows those rows as taken.
        _msgList.ForEach(row => row.accepted = _acceptMsgList.Contains(row.id!));
        // The coupon's row does not come from message_set: it is made up here, with the type's
        // number as its id, and put first.
        if (model.IsExistVipCoupon)
        {
            var type = $"{(int)EMessageType.VIP_COUPON}";
            _msgList.Insert(0, new(new() { id = type, m_type = type, tm = model.vip_coupon!.tm }));
        }
        deleteIdList = [.. fromStrangers.Select(message => message.id!)];
    }

    /// <summary>A gift has been paid for, and is kept whoever sent it.</summary>
    static bool IsFromUnknownSender(ServerData.Message message) =>
        message.sender is not null && message.m_type.IntValue() != (int)EMessageType.GIFT && message.payment_id.IsNullOrEmpty()
        && !Model.Instance.friend_set_by_id.ContainsKey(message.sender);

    static void DeleteMsg(string[] deleteIDList)
    {
        if (deleteIDList.Length == 0)
            return;
        var calls = new JSONArray();
        foreach (var id in deleteIDList)
        {
            calls.AddCall(Server.Instance.message_delete(null, id, isBatch: true));
            // Taken out of the model at once, without waiting for the batch's reply.
            Model.Instance.message_set.Remove(id);
        }
        Server.Instance.batch(_ => { }, calls);
    }

    void SendAcceptMsgList()
    {
        if (_acceptMsgList.Count == 0)
            return;
        var ids = _acceptMsgList.ToArray();
        // The lookup walks the array of ids and not _msgList, so rows may be removed from _msgList
        // inside the loop. An id without a row gives null, which OfType drops.
        foreach (var row in ids.Select(id => _msgList.Find(row => row.id == id)).OfType<MessageInfo>())
        {
            if (row.msgType == EMessageType.KEY_REQUEST)
                AnswerKeyRequest(row);
            _msgList.Remove(row);
        }

        // message_set still holds the accepted messages here, so they are subtracted: 10 messages
        // with 3 accepted give 7. ForgetMessages removes them on the reply and counts again.
        Model.Instance.message_stat.total_cnt = $"{Model.Instance.message_set.Count - ids.Length}";
        RefreshUserInfo();
        Server.Instance.message_accept(_ =>
        {
            ForgetMessages(ids);
            RefreshUserInfo();
            _acceptMsgList.Clear();
            _acceptHeartMsgCnt = 0;
        }, ids, null);
    }

    static void AnswerKeyRequest(MessageInfo request)
    {
        if (SenderOf(request) is not { } friend)
            return;
        var progress = Model.Instance.friend_stage_set.GetValueOrDefault(friend.platform_id ?? "");
        // A friend who asks for episode 20 gets the key while their current episode is 20 or less,
        // or when no progress is known for them; at 21 they are already past it.
        if (progress is null || request.episode >= progress.current_episode.IntValue())
            SnsMsgSender.SendKey(null, friend.platform_id);
        SocialLog.Send(TAG.SendKey, PATH.inbox);
    }

    static void ForgetMessages(params string[] ids)
    {
        var model = Model.Instance;
        foreach (var id in ids)
            model.message_set.Remove(id);
        model.message_stat.total_cnt = $"{model.message_set.Count}";
    }

    static ServerData.Friend? SenderOf(MessageInfo row) => Model.Instance.friend_set_by_id.GetValueOrDefault(row.sender_id ?? "");

    void OnSendInNoMessage_PopupMsgBox()
    {
        HidePopupMsgBox();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Send, null);
    }

    void OnSnsLogin_PopupMsgBox()
    {
        OnClose_PopupMsgBox();
        ShowPopupYelvoLogin();
    }

    void OnInvite_PopupMsgBox()
    {
        OnClose_PopupMsgBox();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
    }
}
