using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;
using Toast = Mosaira.Client.Foundation.IndicatorUI.IndicatorText;

namespace Mosaira.Client.Lobby;

// Accepting one message, or all that can be accepted together.
public sealed partial class MetaGameController
{
    public void OnSend_PopupMsgBox(MessageInfo msgInfo)
    {
        _acceptMsgInfo = msgInfo;
        if (msgInfo.accepted)
            return;
        if (msgInfo.msgType == EMessageType.EVENT_WIN)
            ShowPopupEventWin(msgInfo.id!, msgInfo.url, msgInfo.agreement, msgInfo.campaign);
        else if (msgInfo.msgType == EMessageType.VIP_COUPON)
            ShowPopupVipCouponShop();
        else if (msgInfo.msgType == EMessageType.DETAIL_TEXT_MSG)
            ShowLetter(msgInfo);
        else if (msgInfo.Template is { expiry_date: 0 })
            AcceptOnServer(msgInfo);
        else
            AcceptInPopup(msgInfo);
    }

    public void OnAcceptServerCallback(bool isSucces)
    {
        LoadingShort.Hide();
        // A refused accept must not leave the row marked done: its button comes back so that the player can try again.
        _acceptMsgInfo?.accepted = isSucces;
        if (isSucces && _acceptMsgInfo is { } row)
        {
            if (row.rewardList is [_, ..])
                ShowPopupMessageReward(row, isHeartResend: row.msgType == EMessageType.HEART_SEND && OwedAHeart(row) is not null);
            if (row.msgType == EMessageType.HEART_REQUEST)
                SocialLog.Send(TAG.SendHeart, PATH.inbox);
            ForgetMessages(row.id!);
            _msgList.Remove(row);
        }
        RefreshInbox();
        RefreshUserInfo();
    }

    void ShowLetter(MessageInfo letter) => PopupCommonNotice.Show(
        "INBOX_NOTICE_POPUP_TITLE".Locale(), letter.body, null, "BT_DELETE".Locale(), "BT_OK".Locale(),
        leftCallback: () =>
        {
            MarkAccepted(letter);
            RefreshInbox();
        },
        backCallback: () => { });

    void AcceptOnServer(MessageInfo row)
    {
        row.accepted = true;
        LoadingShort.Show(false);
        Server.Instance.message_accept(OnAcceptServerCallback, [row.id!], null);
        if (row.msgType is EMessageType.HEART_REQUEST or EMessageType.KEY_REQUEST)
            SocialLog.Send(row.msgType == EMessageType.HEART_REQUEST ? TAG.SendHeart : TAG.SendKey, PATH.inbox);
    }

    void AcceptInPopup(MessageInfo row)
    {
        if (!TryAccept(row))
        {
            IndicatorUI.Instance.ShowIndicator(Toast.INDICATOR_FULL_HEART);
            return;
        }
        RefreshInbox();
        if (OwedAHeart(row) is not null)
            ShowPopupMessageReward(row, isHeartResend: true);
    }

    void OnAcceptAll_PopupMsgBox()
    {
        var open = _msgList.FindAll(row =>
            row is { accepted: false, Expires: true, msgType: not (EMessageType.EVENT_WIN or EMessageType.VIP_COUPON) });
        var taken = open.FindAll(TryAccept);
        var friends = taken.Select(OwedAHeart).OfType<ServerData.Friend>().DistinctBy(friend => friend.platform_id).ToList();
        if (friends.Count == 0)
        {
            ShowOutcome();
            return;
        }
        SnsMsgSender.SendHeart((isSuccess, _) =>
        {
            ShowOutcome();
            if (isSuccess)
                SendHeartsBack([.. friends.Select(friend => friend.user_id!)]);
        }, friends.Select(friend => friend.platform_id).Join(","));

        void ShowOutcome()
        {
            if (open.Count > 0)
                IndicatorUI.Instance.ShowIndicator(taken.Count > 0 ? Toast.INDICATOR_ACCEPT_ALL_MSG : Toast.INDICATOR_FULL_HEART);
            RefreshInbox();
        }
    }

    void SendHeartsBack(string[] userIds)
    {
        SocialLog.Send(TAG.SendHeart, PATH.inbox, userIds.Length);
        // The stamped records go to the server at once: it learns a heart's cool-down and the closeness it brought only from
        // the record, so stamps kept in the model alone would be lost with the next friend list, and the friend offered a
        // heart again that the server then refuses.
        SendMessageToAll(userIds, EMessageType.HEART_SEND, isSuccess =>
        {
            if (isSuccess)
                StampAndSave(userIds, EMessageType.HEART_SEND);
        });
    }

    /// <summary>False when the row's hearts would not fit beside those that the player has and has accepted.</summary>
    bool TryAccept(MessageInfo row)
    {
        var hearts = row.GetHeartCount();
        if (hearts > 0 && Model.Instance.user_attr.GetHeart() + _acceptHeartMsgCnt + hearts > HeartManager.HeartMax)
            return false;
        _acceptHeartMsgCnt += hearts;
        MarkAccepted(row);
        return true;
    }

    void MarkAccepted(MessageInfo row)
    {
        row.accepted = true;
        if (!_acceptMsgList.Contains(row.id!))
            _acceptMsgList.Add(row.id!);
    }

    void RefreshInbox() => _popupMessage.Alive()?.RefreshInfo();

    /// <summary>The sender of a heart or of a request for one, if they can be sent a heart now.</summary>
    static ServerData.Friend? OwedAHeart(MessageInfo row) =>
        row.msgType is EMessageType.HEART_SEND or EMessageType.HEART_REQUEST && SenderOf(row) is { } friend && friend.IsAvailableSendHeart()
            ? friend
            : null;
}
