using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

// What happens when a stage is to start and there is no heart to pay with.
public sealed partial class MetaGameController
{
    /// <summary>True when the player cannot pay for a stage; the shortage popup is then open.</summary>
    public bool CheckHeartLack()
    {
        if (HeartManager.AreHeartsFree || Model.Instance.user_attr.GetHeart() > 0)
            return false;
        ShowPopupHeartLack();
        FreeReadyPopup();
        return true;
    }

    public void ShowPopupHeartLack()
    {
        if (Sns.platform == Sns.Platform.FACEBOOK)
        {
            ShowPopupHeartLackSimple();
            return;
        }
        OpenHeartLack(invite: () =>
        {
            HidePopupHeartLack();
            // TODO(PopupSocialActionGlobal): ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
        });
    }

    public void ShowPopupHeartLackSimple() => OpenHeartLack(invite: () =>
    {
        (Sns.Instance as SnsDataFacebook)?.ShowInviteWindow(_ => { });
    });

    public void HidePopupHeartLack()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.HeartLackInvite);
        PopupManager.Instance.ClosePopup(PopupManager.ID.HeartLack);
    }

    public void OnInvite_PopupHeartLack(string fPlatformId)
    {
        SnsMsgSender.Invite(OnInviteSent_PopupHeartLack, fPlatformId);
    }

    public void OnDailyStage_PopupHeartLack()
    {
        PopupManager.Instance.CloseAllPopup();
        _newReadyPopup = null;
        WorldMapController.Instance.RevertSnap();
        if (Statics.Instance.GetDailyStageList() is not [var first, ..])
            return;
        Prefs.SetInt("daily_stage_day", first.day);
        // TODO(MetaGameSpecialStage): MetaGameSpecialStage.Instance.ShowPopupSpecialStageList(null);
    }

    void OpenHeartLack(UIMono.Event_ButtonClick invite)
    {
        // TODO(PopupHeartLack): var popup = _popupHeartLackSimple = PopupManager.Instance.ShowPopup<PopupHeartLack>(PopupManager.ID.HeartLack);
        // TODO(PopupHeartLack): popup.SetInfo(Model.Instance.user_data.invite_count.IntValue());
        // TODO(PopupHeartLack): popup.OnExit = OnClose_PopupHeartLack;
        // TODO(PopupHeartLack): popup.OnBuy = OnBuy_PopupHeartLack;
        // TODO(PopupHeartLack): popup.OnCallHeart = OnCall_PopupHeartLack;
        // TODO(PopupHeartLack): popup.OnInviteAndGetHeart = invite;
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
        // TODO(PopupSocialActionGlobal): ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Request, null);
    }

    void OnInviteSent_PopupHeartLack(bool isSuccess, string platformId)
    {
        // TODO(PopupHeartLackInvite): _popupHeartLack.Alive()?.UpdateInviteFriendInfo(platformId, isSuccess);
        if (!isSuccess)
            return;
        var invitedToday = $"invite_{Model.Instance.user_info.id}_{TimeManager.GetNow():yyyyMMdd}";
        Prefs.SetInt(invitedToday, Prefs.GetInt(invitedToday) + 1);
        if (Model.Instance.friend_set.TryGetValue(platformId, out var friend))
        {
            friend.SetInviteTime(false);
            _socialActionFriendInfo.Enqueue(friend);
        }
        Server.Instance.friend_invite(UpdateFriendsInfo, platformId, 0);
        var record = new SocialLogData(SocialLogData.TAG.Invite, SocialLogData.CATEGORY.GAME_MSG, SocialLogData.PATH.heart_lack);
        ServerLog.SendLog(record.EncodeToJsonClass());
    }
}
