/*
 * Lists the treasure sets, claims their rewards and leads the player to a stage whose piece is
 * missing. GenerateTresureRewardInfo builds the cached list that IsNewTresureReward reads, and a
 * paid claim rebuilds it before the profile's badge is updated. The kind of reward decides whether
 * a claim ends in an inbox message, the animal friend's popup or the special reward popup. From
 * the treasure info or the animal popup the player can move on, which closes the profile on the
 * way.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Lobby;

// The sets of treasures, their rewards, and the way to a piece that was missed.
public sealed partial class MetaGameController
{
    /// <summary>
    /// Keeps only the sets that pass CheckVersion. The caller gets an array of its own, so
    /// replacing entries in it does not touch the cached list.
    /// </summary>
    public TreasureRewardInfo[] GenerateTresureRewardInfo()
    {
        _tresureRewardInfoList =
            [.. Statics.Instance.treasure_reward.Values.Where(set => set.CheckVersion()).Select(set => new TreasureRewardInfo(set))];
        return [.. _tresureRewardInfoList];
    }

    /// <summary>
    /// Before the list has first been generated it is null, which counts as nothing waiting.
    /// </summary>
    public bool IsNewTresureReward() => _tresureRewardInfoList?.Exists(set => set.IsWaiting) == true;

    /// <summary>Asks for a complete set's reward and, if it is paid, announces it.</summary>
    /// <param name="onReply">Runs before the announcement.</param>
    public void ReceiveTreasureReward(int setId, Action<bool> onReply)
    {
        var reward = RewardData.FirstOf(Statics.Instance.treasure_reward[setId].item_ids);
        // The set's first reward alone decides the route. The same flag goes to the server and
        // picks the announcement, so the message about the inbox matches what was asked for.
        var toInbox = !reward.IsAnimalFriend() && !reward.IsInfiniteHeart();
        LoadingShort.Show(false);
        Server.Instance.reward_treasure(isSuccess =>
        {
            LoadingShort.Hide();
            onReply(isSuccess);
            // A refused claim has paid nothing, so nothing is announced.
            if (!isSuccess)
                return;
            if (toInbox)
                IndicatorUI.Instance.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_TREASURE_REWARD_MSG);
            else if (reward.IsAnimalFriend())
                ShowPopupGetReward(reward);
            else
                ShowPopupSPGetReward(reward, true);
            // The cached list still describes the set as it was before the claim, so it is rebuilt
            // before the badge asks it for waiting rewards.
            GenerateTresureRewardInfo();
            MetaGameUI.Instance.CheckNewMyProfile(IsNewTresureReward());
        }, setId, toInbox);
    }

    public void OnShowTreasureInfo(int stage, bool bGet)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupTreasureInfo>(PopupManager.ID.TreasureInfo);
        popup.SetInfo(stage, bGet);
        (popup.OnExit, popup.OnConfirm) = (OnClose_PopupTreasureInfo, GoStageToGetTreasure);
    }

    public void OnClose_PopupTreasureInfo() => HidePopupTreasureInfo();

    public void HidePopupTreasureInfo() => PopupManager.Instance.ClosePopup(PopupManager.ID.TreasureInfo);

    public void GoStageToGetTreasure(int stage)
    {
        HidePopupTreasureInfo();
        if (stage == GameMain.NoStage)
            return;
        // A profile opened after a stage plays that stage's result when it closes; the journey has to wait for it.
        var waitsForResult = _popupUserProfileCallback is not null;
        // Stored before the profile is hidden, so that the target is in place by the time the
        // result is played.
        if (waitsForResult)
            GameMain.Instance.needToGoStage = stage;
        HidePopupUserProfile();
        if (!waitsForResult)
            GameMain.Instance.GoStageToGetTreasure(stage);
    }

    public void ShowPopupGetReward(RewardData data)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupGetReward>(PopupManager.ID.GetReward);
        popup.SetInfo(data);
        // Both buttons merely close the popup; only OnAnimal leads on to the animal friends.
        popup.OnExit = popup.OnConfirm = OnClose_PopupGetReward;
        popup.OnAnimal = OnAnimal_PopupGetReward;
    }

    public void OnClose_PopupGetReward() => HidePopupGetReward();

    public void HidePopupGetReward() => PopupManager.Instance.ClosePopup(PopupManager.ID.GetReward);

    public void OnAnimal_PopupGetReward()
    {
        HidePopupUserProfile();
        HidePopupGetReward();
        // With no living stage the animal friends can open at once. Otherwise the remaining popups
        // are closed and the stage is left first, and the friends open from the exit's callback,
        // with true to tell the two cases apart.
        if (Engine.Instance?.IsAlive() != true)
        {
            ShowPopupAnimalFriends(false);
            return;
        }
        PopupManager.Instance.CloseAllPopup();
        GameMain.Instance.ExitInGame(() => ShowPopupAnimalFriends(true));
    }

    public void ShowPopupSPGetReward(RewardData rewardData, bool isGetMode)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupSpecialStageReward>(PopupManager.ID.SpecialStageReward);
        popup.OnExit = OnClose_PopupSPGetReward;
        popup.SetInfo(rewardData, isGetMode);
    }

    public void OnClose_PopupSPGetReward() => HidePopupSPGetReward();

    public void HidePopupSPGetReward() => PopupManager.Instance.ClosePopup(PopupManager.ID.SpecialStageReward);
}
