/*
 * Checks whether a stage can be paid for and, if not, offers ways to get hearts: buying, asking
 * friends, inviting or playing a daily stage. CheckHeartLack is the gate, and both ways of showing
 * the shortage end in OpenHeartLack, differing only in what an invitation does. The handlers for
 * buying and asking close the shortage popup before opening the next one.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

// What happens when a stage is to start and there is no heart to pay with.
public sealed partial class MetaGameController
{
    static PopupHeartLackInvite? _popupHeartLack => PopupManager.Instance.GetPopup<PopupHeartLackInvite>(PopupManager.ID.HeartLackInvite);

    /// <summary>True when the player cannot pay for a stage; the shortage popup is then open.</summary>
    public bool CheckHeartLack()
    {
        // Free play is tested first, so an empty wallet does not block a stage while hearts cost
        // nothing.
        if (HeartManager.AreHeartsFree || Model.Instance.user_attr.GetHeart() > 0)
            return false;
        ShowPopupHeartLack();
        FreeReadyPopup();
        return true;
    }

    public void ShowPopupHeartLack()
    {
        // On Facebook the invitation uses the platform's own window and leaves this popup open;
        // elsewhere it is closed in favour of the social popup.
        if (Sns.platform == Sns.Platform.FACEBOOK)
        {
            ShowPopupHeartLackSimple();
            return;
        }
        OpenHeartLack(invite: () =>
        {
            HidePopupHeartLack();
            ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
        });
    }

    /// <summary>
    /// The cast gives null when the current Sns instance is not the Facebook one, and the button
    /// then does nothing.
    /// </summary>
    public void ShowPopupHeartLackSimple() => OpenHeartLack(invite: () => (Sns.Instance as SnsDataFacebook)?.ShowInviteWindow(_ => { }));

    public void HidePopupHeartLack()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.HeartLackInvite);
        PopupManager.Instance.ClosePopup(PopupManager.ID.HeartLack);
    }

    public void OnInvite_PopupHeartLack(string fPlatformId) => SnsMsgSender.Invite(OnInviteSent_PopupHeartLack, fPlatformId);

    public void OnDailyStage_PopupHeartLack()
    {
        PopupManager.Instance.CloseAllPopup();
        // Every popup has just been closed, so the reference to the ready popup must not outlive
        // it.
        _newReadyPopup = null;
        WorldMapController.Instance.RevertSnap();
        // A null or empty list stops here, leaving the player on the map with the popups already
        // closed.
        if (Statics.Instance.GetDailyStageList() is not [var first, ..])
            return;
        // The first listed day is stored before the special stage list is opened.
        Prefs.SetInt("daily_stage_day", first.day);
        MetaGameSpecialStage.Instance.ShowPopupSpecialStageList(null);
    }

    void OpenHeartLack(UIMono.Event_ButtonClick invite)
    {
        var popup = _popupHeartLackSimple = PopupManager.Instance.ShowPopup<PopupHeartLack>(PopupManager.ID.HeartLack);
        popup.SetInfo(Model.Instance.user_data.invite_count.IntValue());
        popup.OnExit = OnClose_PopupHeartLack;
        popup.OnBuy = OnBuy_PopupHeartLack;
        popup.OnCallHeart = OnCall_PopupHeartLack;
        popup.OnInviteAndGetHeart = invite;
    }

    void OnClose_PopupHeartLack() => HidePopupHeartLack();

    void OnBuy_PopupHeartLack()
    {
        HidePopupHeartLack();
        ShowPopupShop(Shop.PopupShop.ItemType.heart, false);
    }

    void OnCall_PopupHeartLack()
    {
        HidePopupHeartLack();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Request, null);
    }

    void OnInviteSent_PopupHeartLack(bool isSuccess, string platformId)
    {
        // The reply may come after the popup has gone; a successful invitation is still recorded
        // then.
        _popupHeartLack?.UpdateInviteFriendInfo(platformId, isSuccess);
        if (isSuccess)
            RecordInvitation(platformId, SocialLogData.PATH.heart_lack);
    }
}
