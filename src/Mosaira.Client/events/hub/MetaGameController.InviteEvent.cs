/*
 * Leads the player from the invitation banner to the page of invitation rewards. A press on the
 * banner opens the page only for a Facebook login, and only after the server has answered with the
 * campaign's status; others are offered the login first. From the page, inviting closes it and
 * opens the general invitation popup.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// The rewards for inviting friends.
public sealed partial class MetaGameController
{
    public void ShowInviteBanner()
    {
        // The banner is due until all the rewards have been taken. Once they have, PlaceBanner
        // removes it and answers null, which the lines below skip.
        var banner = PlaceBanner(ref _worldmapBanner_invite, !ServerStatic.InviteReward.IsAllRewarded(),
            WorldMapBannerInvite.TemplatePath, CSystemID.WORLDMAP_BANNER_ORDER_INVITE);
        banner?.SetInfo(ServerStatic.InviteReward.HasInviteEventReward());
        banner?.OnBanner = ShowPopup_Invite;
        banner?.OnExit = OnClose_Invite;
    }

    public void OnClose_Invite() => CloseBanner(ref _worldmapBanner_invite);

    public void ShowPopup_Invite()
    {
        if (Sns.platform == Sns.Platform.FACEBOOK)
            ShowPopupEventInviteFriends();
        else
            ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, null);
    }

    public void ShowPopupEventInviteFriends()
    {
        LoadingShort.Show(false);
        Server.Instance.reward_invite_campaign_status(OnServerComplete_ShowPopupEventInviteFriends);
    }

    public void OnServerComplete_ShowPopupEventInviteFriends(bool isSuccess)
    {
        LoadingShort.Hide();
        // Without the status the page is not opened, but the player can still invite through the
        // general popup.
        if (!isSuccess)
        {
            ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
            return;
        }
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<PopupEventInviteFriends>(PopupManager.ID.EventInviteFriends);
        popup.OnExit = OnClose_PopupEventInviteFriends;
        popup.OnInviteFriends = OnInvite_PopupEvenrInviteFriends;
        popup.SetInfo();
    }

    public void OnInvite_PopupEvenrInviteFriends()
    {
        OnClose_PopupEventInviteFriends();
        ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
    }

    public void OnClose_PopupEventInviteFriends()
    {
        // The popup is looked up by its ID before CloseOverMap closes that ID; if there is none,
        // the disposal is skipped.
        PopupManager.Instance.GetPopup<PopupEventInviteFriends>(PopupManager.ID.EventInviteFriends)?.Dispose();
        CloseOverMap(PopupManager.ID.EventInviteFriends);
    }
}
