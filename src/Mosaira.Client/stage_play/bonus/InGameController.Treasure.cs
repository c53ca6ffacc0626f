using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// A treasure piece won by a clear: its popup, the reward for a full set, and the ways out of the stage that it offers.
public sealed partial class InGameController
{
    public void ShowPopupGetTreasure(int treasure_item_id)
    {
        var shown = false;
        // TODO(PopupGetTreasure): var popup = PopupManager.Instance.ShowPopup<PopupGetTreasure>(ID.GetTreasure);
        // TODO(PopupGetTreasure): popup.OnExit = OnClose_PopupGetTreasure;
        // TODO(PopupGetTreasure): popup.OnGetReward = GetReward_PopupGetTreasure;
        // TODO(PopupGetTreasure): popup.OnGoStage = OnGoStage_PopupGetTreasure;
        // TODO(PopupGetTreasure): popup.OnShowPopupUserProfile = OnShowUserProfile_PopupGetTreasure;
        // TODO(PopupGetTreasure): shown = popup.SetInfo(treasure_item_id, TreasureSetOf(treasure_item_id), currentStage);
        OpenClearPopup?.OnCheckAdditionalEnd();
        if (!shown)
            OnClose_PopupGetTreasure();
    }

    public void HidePopupGetTreasure() => PopupManager.Instance.ClosePopup(ID.GetTreasure);

    public void OnClose_PopupGetTreasure()
    {
        HidePopupGetTreasure();
        OnStageClearActionStart();
    }

    public void OnGoStage_PopupGetTreasure(int stage)
    {
        if (stage <= 0)
        {
            OnClose_PopupGetTreasure();
            return;
        }
        HidePopupGetTreasure();
        LeaveForLobby(() => GameMain.Instance.GoStageToGetTreasure(stage));
    }

    public void OnShowUserProfile_PopupGetTreasure()
    {
        HidePopupGetTreasure();
        LeaveForLobby(ShowProfile);
    }

    public void GetReward_PopupGetTreasure(int treasureId)
    {
        var reward = new RewardData(Statics.Instance.treasure_reward.GetValueOrDefault(treasureId)?.item_ids);
        var toMessage = !reward.IsAnimalFriend() && !reward.IsInfiniteHeart();
        LoadingShort.Show(false);
        Server.Instance.reward_treasure(isSuccess => OnSetRewardAnswer(isSuccess, reward, toMessage), treasureId, toMessage);
    }

    public void OnPopupUserProfile() => GameMain.Instance.PlayStageResultToWorldMapAnimation(currentStage, null);

    /// <summary>The set that a piece belongs to, or 0.</summary>
    static int TreasureSetOf(int piece) => Statics.Instance.treasure_reward.Values
        .FirstOrDefault(set => (set.treasure_item_condition ?? "").Split(',').Any(part => part.Split(':')[0].IntValue() == piece))?.id ?? 0;

    static void OnSetRewardAnswer(bool isSuccess, RewardData reward, bool toMessage)
    {
        LoadingShort.Hide();
        if (!isSuccess)
            return;
        if (toMessage)
            IndicatorUI.Instance.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_TREASURE_REWARD_MSG);
        // TODO(PopupGetReward): if (reward.IsAnimalFriend()) MetaGameController.instance.ShowPopupGetReward(reward);
        // TODO(PopupSpecialStageReward): if (reward.IsInfiniteHeart()) MetaGameController.instance.ShowPopupSPGetReward(reward, true);
        // TODO(GenerateTresureRewardInfo): MetaGameUI.Instance.CheckNewMyProfile(MetaGameController.instance.IsNewTresureReward());
    }

    void ShowProfile()
    {
        // TODO(PopupUserProfile): MetaGameController.instance.ShowPopupUserProfile(OnPopupUserProfile);
    }

    void LeaveForLobby(Action arrived)
    {
        RefreshStageResult();
        HidePopupStageClear_New();
        ExitInGame(() =>
        {
            SoundManager.PlaySound(ESoundID.bgm_main, true);
            arrived();
        });
    }
}
