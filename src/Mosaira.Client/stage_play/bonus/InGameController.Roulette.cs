/*
 * Runs the steps between a clear and its closing show, starting from the prize held in the model.
 * CheckRoulette is the way in: it opens the treasure popup, the wheel, or neither. When the wheel
 * stops, its OnStart opens the reward popup, whose two exits either carry on in the stage or leave
 * for the lobby. On the paths that stay, the show is started directly or by a friend popup as it
 * closes.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// What comes between a clear and its show: the bonus wheel and its prize.
public sealed partial class InGameController
{
    /// <summary>
    /// Remembers which of the two wheels was opened, so that HidePopupRoulette closes that one.
    /// </summary>
    ID _roulettePopupID;

    /// <summary>True when the wheel or the treasure popup has taken over from the clear popup.</summary>
    public bool CheckRoulette()
    {
        var won = Model.Instance.roulette_reward?.item_ids;
        if (won.IsNullOrEmpty())
        {
            // A lesson step takes the place of the friend popups, which alone need the refreshed ranking.
            if (ShowClearTutorial())
            {
                OnStageClearActionStart();
                return false;
            }
            RefreshStageResult();
            // An open stage popup starts the show itself when it is hidden, so it is started here
            // only when none opened.
            if (!ShowPopupWinStage())
                OnStageClearActionStart();
            return false;
        }
        var prize = new RewardData(won);
        if (prize.Kind == ERewardType.TREASURE)
            ShowPopupGetTreasure(prize.reward_sub);
        else
            ShowPopupRoulette(false);
        return true;
    }

    public void ShowPopupRoulette(bool bSpecialStage)
    {
        _roulettePopupID = bSpecialStage ? ID.RouletteDailyStage : ID.Roulette;
        var won = Model.Instance.roulette_reward;
        var prize = new RewardData(won?.item_ids);
        var isTreasureStage = Statics.Instance.stage.GetValueOrDefault(currentStage) is { treasure_item_id: not 0 };
        var wheel = PopupManager.Instance.ShowPopup<PopupRoulette>(_roulettePopupID);
        wheel.SetInfo(prize, WheelEntries((won?.id).IntValue(), prize), isTreasureStage);
        // Must follow SetInfo, which resets OnStart; set earlier, the wheel would stop and no
        // reward popup would open.
        wheel.OnStart = OnStart_PopupRoulette;
    }

    public void HidePopupRoulette()
    {
        PopupManager.Instance.ClosePopup(_roulettePopupID);
        OpenClearPopup?.OnCheckAdditionalEnd();
    }

    public void ShowPopupRouletteReward()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupRouletteReward>(ID.RouletteReward);
        popup.SetInfo(Model.Instance.roulette_reward?.id, Model.Instance.roulette_reward?.item_ids);
        popup.OnConfirm = OnClose_PopupRouletteReward;
        popup.OnTreasure = OnTreasure_PopupRouletteReward;
    }

    public void HidePopupRouletteReward() => PopupManager.Instance.ClosePopup(ID.RouletteReward);

    public void OnClose_PopupDailyStageAllClear()
    {
        PopupManager.Instance.ClosePopup(ID.DailyStageAllClear);
        ReplaySpecialStageClear();
        var model = Model.Instance;
        if (model.daily_stage_event_applied.IntValue() <= 0)
            return;
        var notice = "DAILY_MISSION_EVENT_APPLY_DONE".Locale().Replace("[n]", model.daily_stage_event_complete);
        PopupCommonNotice.Show("DAILY_MISSION_EVENT_APPLY_DONE_TITLE".Locale(), notice, "BT_OK".Locale());
        // Cleared so that the notice does not come up again at the next close.
        model.daily_stage_event_applied = "0";
    }

    public void OnClose_PopupSpecialStageReward() => PopupManager.Instance.ClosePopup(ID.SpecialStageReward);

    /// <summary>The wheel's other prizes, repeated in whole rounds until they fill it; without any, the prize itself.</summary>
    static List<RewardData> WheelEntries(int wonId, RewardData prize)
    {
        var rows = Statics.Instance.roulette_reward;
        var wheel = rows.GetValueOrDefault(wonId)?.event_id;
        List<RewardData> others =
            [.. rows.Values.Where(row => row.event_id == wheel && row.id != wonId).Select(row => new RewardData(row.item_ids))];
        List<RewardData> entries = [];
        // Adds whole rounds until there are at least eight entries: three others give 3, 6, then
        // 9, and none gives eight copies of the prize. The result can exceed the slots, and the
        // won prize is mixed in later by the wheel's PlacePrize.
        while (entries.Count < PopupRoulette.SlotCount)
            entries.AddRange(others.DefaultIfEmpty(prize));
        return [.. entries.OrderBy(_ => Rng.Value)];
    }

    static void ReplaySpecialStageClear()
    {
        var popup = PopupManager.Instance.GetPopup<PopupInfiniteStageClear>(ID.InfiniteStageClear);
        if (popup is { Node.Active: true }) popup.PlayAllActions();
    }

    bool ShowClearTutorial() =>
        IsNormalMode && TutorialManager.ShowTutorial(null, TutorialManager.Position.PopupStageClear, currentStage, 0, false);

    void OnStart_PopupRoulette() => ShowPopupRouletteReward();

    void OnClose_PopupRouletteReward()
    {
        HidePopupRoulette();
        HidePopupRouletteReward();
        if (IsSpecialStage)
            ContinueSpecialStageDay();
        // Refreshed before the popups because ShowPopupWinScore looks for the player's row in this
        // list.
        var ranking = RefreshStageResult();
        // The tests stop at the first that succeeds, so at most one friend popup opens. A lesson
        // starts the show at once; a friend popup holds it back until it closes.
        if (ShowClearTutorial() || !(ShowPopupWinStage() || ShowPopupWinScore(ranking)))
            OnStageClearActionStart();
    }

    void OnTreasure_PopupRouletteReward()
    {
        HidePopupRoulette();
        HidePopupRouletteReward();
        // The show is not started on this path, since LeaveForLobby hides the clear popup and
        // leaves the stage.
        LeaveForLobby(ShowProfile);
    }

    void ContinueSpecialStageDay()
    {
        var list = Statics.Instance.daily_stage_list;
        var day = list.GetValueOrDefault(cur_dailyList_id)?.day ?? 0;
        // Looks one id ahead: if row 13 has the same day as row 12, that day has more stages and
        // the clear popup plays on. A different day, or no row, means the day is done.
        if (list.GetValueOrDefault(cur_dailyList_id + 1)?.day == day)
        {
            ReplaySpecialStageClear();
            return;
        }
        var popup = PopupManager.Instance.ShowPopup<PopupDailyStageAllClear>(ID.DailyStageAllClear);
        popup.SetInfo(day);
        popup.OnExit = OnClose_PopupDailyStageAllClear;
    }
}
