/*
 * Shows the rewards of an accepted message, or sends a heart back to its sender without a popup.
 * The reward popup has two modes: for a message, confirming or leaving closes it; for an
 * invitation, leaving can lead on to the invite popup, and another exit opens the inbox. Each mode
 * sets all three handlers, with null for those it does not use, so that none of the other mode's
 * can stay behind.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;

namespace Mosaira.Client.Lobby;

// What follows an accepted message: the popup that shows its rewards, or a heart back to its sender.
public sealed partial class MetaGameController
{
    public void ShowPopupMessageReward(MessageInfo msgInfo, bool isHeartResend)
    {
        if (isHeartResend)
        {
            // The heart message goes out only once the platform send has succeeded, so a failed
            // send gives the friend no heart message.
            SnsMsgSender.SendHeart((isSuccess, _) =>
            {
                if (isSuccess)
                    SendHeartMessage(msgInfo.sender_id!, PATH.inbox_reply);
            }, SenderOf(msgInfo)?.platform_id);
            return;
        }
        var popup = PopupManager.Instance.ShowPopup<PopupMessageReward>(PopupManager.ID.MessageReward);
        popup.SetInfo(msgInfo.rewardList, msgInfo.sender_name, msgInfo.sender_id, isHeartMsg: false, isInvitationMode: false);
        (popup.OnConfirm, popup.OnExit, popup.OnGoMessageBox) = (OnConfirm_PopupMessageReward, OnClose_PopupReceiveItem, null);
    }

    public void ShowPopupMessageRewardInvitationMode(string[] rewardList)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupMessageReward>(PopupManager.ID.MessageReward);
        popup.SetInfo(rewardList, "", "", isHeartMsg: false, isInvitationMode: true);
        (popup.OnConfirm, popup.OnExit, popup.OnGoMessageBox) = (null, OnExit_PopupMessageReward, OnGoMessageBox_PopupMessageReward);
    }

    public void OnConfirm_PopupMessageReward(bool isHeartReSend, string? fId)
    {
        HidePopupReceiveItem();
        // Without a heart to return, or without a friend record for the id, confirming only closes
        // the popup.
        if (!isHeartReSend || fId is null || !Model.Instance.friend_set_by_id.TryGetValue(fId, out var friend))
            return;
        SendHeartMessage(fId, PATH.inbox_reply);
        SnsMsgSender.SendHeart(null, friend.player_id);
    }

    public void HidePopupReceiveItem() => PopupManager.Instance.ClosePopup(PopupManager.ID.MessageReward);

    void OnClose_PopupReceiveItem() => HidePopupReceiveItem();

    void OnExit_PopupMessageReward()
    {
        HidePopupReceiveItem();
        // Only a reward shown while the friend popup is in the stack leads on to invitations.
        if (!PopupManager.Instance.ContainInStack(PopupManager.ID.Friend))
            return;
        HidePopupFriend();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
    }

    void OnGoMessageBox_PopupMessageReward()
    {
        HidePopupReceiveItem();
        HidePopupFriend();
        ShowPopupMsgBox();
    }
}
