/*
 * Opens the ready, clear and fail popups inside one shared window and moves the player between
 * them. ShowPopupInfiniteReady records the row's id and stage; starting the stage uses both, and
 * the clear and fail popups later find their row by the id. Buttons on a result go through
 * LeaveResult, which closes that popup and then either hides the window too or opens the ready
 * popup in the window that is still up.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using static Mosaira.Client.Events.PopupInfiniteWindowCtrl.SP_WIN_POPUP_TYPE;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Events;

// The window above the list: into a stage, and out of it again by a clear or a fail.
public sealed partial class MetaGameSpecialStage
{
    /// <summary>
    /// The main music is turned down to this while the ready popup is open; HidePopupInfiniteWindow
    /// sets it back to 1.
    /// </summary>
    const float ReadyMusicVolume = 0.3f;

    /// <param name="recall">The window is on the screen already.</param>
    /// <param name="bTitleChange">Fades the title in.</param>
    public void ShowPopupInfiniteReady(int dailyId, bool recall, bool bTitleChange)
    {
        // An unknown id only logs a warning: the recorded row, the music and the popups stay as
        // they were.
        if (!Statics.Instance.daily_stage_list.TryGetValue(dailyId, out var row))
        {
            QlmDebug.LogWarning("NONE daily_stage_list ID : " + dailyId);
            return;
        }
        PlayMainMusic();
        SoundManager.SetBgmVolume(ReadyMusicVolume);
        (daily_list_id, daily_list_stage_num) = (dailyId, row.stage);

        // A row without a saved record counts as not cleared, so it is a first play. GameMain gets
        // the same flag.
        var isFirst = GameMain.Instance.isFirstDailyStage = !DailyStages.IsClearedToday(dailyId);
        sp_ready = (PopupInfiniteStageReady)OpenWindow().SetInfo(READY, dailyId, recall, isFirst, null, bTitleChange)!;
        sp_ready.OnExit = OnClose_InfiniteReady;
        sp_ready.OnItem = MetaGameController.instance.OnItemClick_StageReady;
        sp_ready.OnStart = OnStart_InfiniteReady;
        sp_ready.OnFirstRewardClick = OnRewardInfo_PopupSpecialStageList;
        sp_ready.OnFirstRewardRouletteClick = OnRewardRoulette_PopupSpecialStageList;
        sp_ready.RefreshItemCnt(Model.GetUserItemCntList());
    }

    /// <summary>
    /// Closes the popup first, then the window around it, which also restores the music's volume.
    /// </summary>
    public void OnClose_InfiniteReady()
    {
        HidePopupInfiniteReady();
        HidePopupInfiniteWindow();
    }

    public void HidePopupInfiniteReady()
    {
        Popups.ClosePopup(ID.InfiniteStageReady);
        sp_ready = null;
    }

    public void HidePopupInfiniteWindow()
    {
        SoundManager.SetBgmVolume(1);
        Popups.ClosePopup(ID.InfiniteWindowCtrl);
    }

    public void OnStart_InfiniteReady()
    {
        // On a turned day CheckDay has already opened its notice, so nothing is started and input
        // is not blocked.
        if (!CheckDay())
            return;
        SoundManager.StopSound();
        MetaGameUI.Instance.BlockInput(true);
        StartInGame_InfiniteMode();
    }

    /// <summary>Costs no heart. The row's id travels in the episode's place.</summary>
    public void StartInGame_InfiniteMode()
    {
        // Must run before OnClose_InfiniteReady, which sets sp_ready to null; after that the
        // popup's input could no longer be released from here.
        sp_ready?.inputBlock = false;
        OnClose_InfiniteReady();
        HidePopupSpecialStageList();
        GameMain.Instance.StartInGame(daily_list_id, daily_list_stage_num, ServerStatic.StageData.StageMode.NORMAL, null, null);
    }

    /// <summary>A first clear shows its wheel or its prize first; the clear popup's show starts when that is closed.</summary>
    public void ShowPopupInfiniteClear(string item_ids, bool bFirstClear)
    {
        // Uses the id recorded when the ready popup opened, not one handed in with the result.
        if (!Statics.Instance.daily_stage_list.TryGetValue(daily_list_id, out var row))
            return;
        var rewards = RewardData.ParseItemIDs(item_ids);
        var popup = (PopupInfiniteStageClear)OpenWindow().SetInfo(CLEAR, daily_list_id, false, bFirstClear, rewards, false)!;
        popup.OnExit = OnClose_InfiniteClear;
        popup.OnNext = OnNext_SpecialStageClear;
        // A repeat clear never reaches ShowFirstClearPrize and starts its show at once. A first
        // clear does so only if no prize could be shown; otherwise the show waits behind the
        // prize.
        if (!bFirstClear || !ShowFirstClearPrize(row))
            popup.PlayAllActions();
    }

    public void OnClose_InfiniteClear() => LeaveResult(HidePopupSpecialStageClear, HidePopupInfiniteWindow);

    /// <summary>
    /// Closes only the clear popup and leaves the window standing, hence the recall flag; the title
    /// fades in because the stage is a different one or is being offered afresh.
    /// </summary>
    public void OnNext_SpecialStageClear(int daily_id) =>
        LeaveResult(HidePopupSpecialStageClear, () => ShowPopupInfiniteReady(daily_id, true, true));

    public void HidePopupSpecialStageClear() => Popups.ClosePopup(ID.InfiniteStageClear);

    public void ShowSpecialStageFail(string item_ids)
    {
        var popup = (PopupInfiniteStageFail)OpenWindow()
            .SetInfo(FAIL, daily_list_id, false, false, RewardData.ParseItemIDs(item_ids), false)!;
        popup.OnExit = OnClose_SpecialStageFail;
        popup.OnRetry = OnRetry_SpecialStageFail;
    }

    public void OnClose_SpecialStageFail() => LeaveResult(HidePopupSpecialStageFail, HidePopupInfiniteWindow);

    /// <summary>
    /// Like the way on from a clear, but without the title's fade.
    /// </summary>
    public void OnRetry_SpecialStageFail(int d_id) =>
        LeaveResult(HidePopupSpecialStageFail, () => ShowPopupInfiniteReady(d_id, true, false));

    public void HidePopupSpecialStageFail() => Popups.ClosePopup(ID.InfiniteStageFail);

    static PopupInfiniteWindowCtrl OpenWindow() => Popups.ShowPopup<PopupInfiniteWindowCtrl>(ID.InfiniteWindowCtrl);

    static void ReportMissingRoulettePrize()
    {
        // Stays silent from the SERVICE level of deployment upwards; below it, the notice tells a
        // wheel result without prizes from no result at all.
        if (Config.Deploy >= Config.DEPLOY.SERVICE)
            return;
        var (fault, details) = Model.Instance.roulette_reward is { } won
            ? ("하트룰렛 에러", $"{won.GetType().Name} model roulette id : {won.id}\nmodel rwd ids : {won.item_ids}")
            : ("하트룰렛 ID없음", "");
        PopupCommonNotice.Show($"[데브&스테이지에서만 뜸]\n{fault}", "model roulette : " + details, "BT_OK".Locale());
    }

    /// <summary>
    /// Tells whether something was opened that the clear show must wait for. A row with a wheel
    /// needs a drawn result with item ids; a row without one shows its first prize, or returns
    /// false when it names none.
    /// </summary>
    bool ShowFirstClearPrize(ServerStatic.DailyStageList row)
    {
        if (row.RouletteId() <= 0)
        {
            var prize = RewardData.FirstOf(row.item_ids);
            if (!prize.isNoData())
                ShowReward(prize, isGetMode: true);
            return !prize.isNoData();
        }
        var isDrawn = !string.IsNullOrEmpty(Model.Instance.roulette_reward?.item_ids);
        if (isDrawn)
            GameMain.Instance.ShowPopupRoulette(true);
        else
            ReportMissingRoulettePrize();
        return isDrawn;
    }

    /// <summary>
    /// The day is checked before anything closes: if it has turned, neither action runs and the
    /// notice takes over. Otherwise close must precede onward, as onward may open the next popup in
    /// the same window.
    /// </summary>
    void LeaveResult(Action close, Action onward)
    {
        if (!CheckDay())
            return;
        PlayMainMusic();
        close();
        onward();
    }
}
