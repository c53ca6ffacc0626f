using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// A treasure piece won by a clear: its popup, the reward for a full set, and the ways out of the stage that it offers.
public sealed partial class InGameController
{
    public void ShowPopupGetTreasure(int treasure_item_id)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupGetTreasure>(ID.GetTreasure);
        popup.OnExit = OnClose_PopupGetTreasure;
        popup.OnGetReward = GetReward_PopupGetTreasure;
        popup.OnGoStage = OnGoStage_PopupGetTreasure;
        popup.OnShowPopupUserProfile = OnShowUserProfile_PopupGetTreasure;
        var shown = popup.SetInfo(treasure_item_id, TreasureSetOf(treasure_item_id), currentStage);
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

    public void GetReward_PopupGetTreasure(int treasureId) => MetaGameController.instance.ReceiveTreasureReward(treasureId, isSuccess =>
    {
        // The popup shows the set as paid as soon as it is pressed; a refusal must not leave it claiming so.
        if (!isSuccess)
            PopupManager.Instance.GetPopup<PopupGetTreasure>(ID.GetTreasure)?.RestoreRewardButton();
    });

    public void OnPopupUserProfile() => GameMain.Instance.PlayStageResultToWorldMapAnimation(currentStage, null);

    /// <summary>The set that a piece belongs to, or 0.</summary>
    static int TreasureSetOf(int piece) => Statics.Instance.treasure_reward.Values
        .FirstOrDefault(set => (set.treasure_item_condition ?? "").Split(',').Any(part => part.Split(':')[0].IntValue() == piece))?.id ?? 0;

    void ShowProfile() => MetaGameController.instance.ShowPopupUserProfile(OnPopupUserProfile);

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
