using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// Taking a step of the invitation campaign from the friends popup.
public sealed partial class MetaGameController
{
    public void ShowPopupInviteReward(RewardData rd)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupInviteReward>(PopupManager.ID.InviteReward);
        popup.SetInfo(rd);
        popup.OnExit = popup.OnConfirm = OnClose_PopupInviteReward;
    }

    public void HidePopupInviteReward() => PopupManager.Instance.ClosePopup(PopupManager.ID.InviteReward);

    public void OnReceiveReward_PopupInviteReward(int itemId)
    {
        _inviteRewardItemId = itemId;
        LoadingShort.Show(false);
        Server.Instance.reward_invite_campaign(OnInviteRewardCallback, itemId);
    }

    void OnClose_PopupInviteReward() => HidePopupInviteReward();

    void OnInviteRewardCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        if (isSuccess)
            ShowPopupMessageRewardInvitationMode([Statics.Instance.invite_reward[_inviteRewardItemId].item_ids ?? ""]);
    }
}
