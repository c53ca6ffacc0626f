/*
 * Runs the pause popup and the ways out of it, back to play or to the lobby. Opening it lowers the
 * music and sets UI_PAUSE, and OnContinuePlay_PopupPause reverses both. Retry and quit first ask
 * ProgressAtStake: if an event would lose something, a warning appears whose exit button leaves at
 * once, otherwise a plain question is asked. Both ways out end in Abandon and differ only in the
 * callback that is handed on for the lobby.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using LeaveType = Mosaira.Client.StagePlay.PopupIngamePauseRestart.Type;

namespace Mosaira.Client.StagePlay;

// Pausing, and leaving a stage without a result: that reports only the items used, and returns no heart.
public sealed partial class InGameController
{
    /// <summary>
    /// A share of full volume, which RestoreMusic sets as 1.
    /// </summary>
    const float MusicVolumeUnderPopup = 0.3f;

    public void OnPauseInGame()
    {
        // Once the time is used up, a map stage can no longer be paused; a special stage is not
        // held to the limit.
        if (!IsInPlay || (!IsSpecialStage && Core.playTimer >= Core.playLimitTime))
            return;
        Core.RevertSelect(false);
        ShowPopupPause();
    }

    public void ShowPopupPause()
    {
        SendItemUseInfoToServer();
        LowerMusic();
        Core.gameState = InGame.Config.STATE.UI_PAUSE;
        var popup = PopupManager.Instance.ShowPopup<PopupIngamePause>(PopupManager.ID.IngamePause);
        // A special stage is shown by its place in the daily list, not by its stage number.
        var number = IsSpecialStage ? Statics.Instance.daily_stage_list[cur_dailyList_id].order : currentStage;
        // The popup works with "sound on" flags, the opposite of the manager's mute flags, so they
        // are inverted here and again in the two toggle handlers.
        popup.SetInfo(number, !SoundManager.Instance.bgmMute, !SoundManager.Instance.sfxMute);
        popup.OnContinue = popup.OnExit = OnContinuePlay_PopupPause;
        popup.OnRetry = () => OnCheckEvent_PopupPause(LeaveType.RETRY);
        popup.OnStop = () => OnCheckEvent_PopupPause(LeaveType.QUIT);
        popup.OnSoundBgm = OnToggleBGM_PopupPause;
        popup.OnSoundEffect = OnToggleSFX_PopupPause;
    }

    public void HidePopupPause() => PopupManager.Instance.ClosePopup(PopupManager.ID.IngamePause);

    public void OnContinuePlay_PopupPause()
    {
        HidePopupPause();
        RestoreMusic();
        Core.gameState = InGame.Config.STATE.PLAY;
        // Comes after the return to PLAY, as a paused puzzle does not recount.
        Core.CheckClear(false);
    }

    public void OnToggleBGM_PopupPause(bool bFlag) => SoundManager.Instance.bgmMute = !bFlag;

    public void OnToggleSFX_PopupPause(bool bFlag) => SoundManager.Instance.sfxMute = !bFlag;

    public void OnCheckEvent_PopupPause(LeaveType pauseType)
    {
        if (ProgressAtStake(countsClovers: true) is not { } progress)
        {
            ShowPopupIngamePauseRestart(pauseType);
            return;
        }
        var warning = PopupManager.Instance.ShowPopup<PopupRecommandRetry>(PopupManager.ID.RecommandRetry);
        var caption = pauseType == LeaveType.QUIT ? "BT_RETIRE_GAME" : "BT_RESTART_GAME";
        warning.SetInfo(progress, PopupRecommandRetry.POPUP_TYPE.PAUSE_POPUP, caption.Locale(), 0, 0);
        // On this popup, exit means leaving the stage: it goes straight to Abandon without the
        // second question.
        warning.OnExit = () =>
        {
            HidePopupRecommandRetry();
            Leaving(pauseType)();
        };
        // The pause popup is still open beneath the warning, so going on playing has to close
        // both.
        warning.OnContinue = () =>
        {
            HidePopupRecommandRetry();
            OnContinuePlay_PopupPause();
        };
    }

    public void ShowPopupIngamePauseRestart(LeaveType type)
    {
        var question = PopupManager.Instance.ShowPopup<PopupIngamePauseRestart>(PopupManager.ID.IngamePauseRestart);
        question.SetInfo(type, currentMissionType, MissionLeft);
        question.OnCancel = OnPauseRestartPopup_No;
        question.OnOk = Leaving(type);
    }

    public void HidePopupIngamePauseRestart() => PopupManager.Instance.ClosePopup(PopupManager.ID.IngamePauseRestart);

    /// <summary>
    /// Closes only the question. The pause popup stays, and with it UI_PAUSE and the low music.
    /// </summary>
    public void OnPauseRestartPopup_No() => HidePopupIngamePauseRestart();

    public void OnPauseRestartPopup_RestartOk() => Abandon(() =>
    {
        if (IsSpecialStage)
            GameMain.Instance.ShowPopupSpecialStageReady(cur_dailyList_id, false);
        else
            ShowPopupStageReady(currentStage);
    });

    public void OnPauseRestartPopup_QuitOk() => Abandon(() =>
    {
        if (IsSpecialStage)
            MetaGameSpecialStage.Instance.ShowPopupSpecialStageList(null);
        else
            GameMain.Instance.PlayStageResultToWorldMapAnimation(currentStage, null);
    });

    static void LowerMusic() => SoundManager.SetBgmVolume(MusicVolumeUnderPopup);

    static void RestoreMusic() => SoundManager.SetBgmVolume(1);

    /// <summary>
    /// Anything other than QUIT counts as a restart.
    /// </summary>
    UIMono.Event_ButtonClick Leaving(LeaveType type) => type == LeaveType.QUIT ? OnPauseRestartPopup_QuitOk : OnPauseRestartPopup_RestartOk;

    /// <summary>
    /// Volume goes back to 1 first, or the lobby music would start at the popup level, and the
    /// stops precede bgm_main so that they cannot cut it off. The question popup is closed even
    /// when the player came through the warning and never saw it.
    /// </summary>
    void Abandon(GameMain.ShowMetaGameCallback backInLobby)
    {
        RestoreMusic();
        SoundManager.StopSound();
        SoundManager.StopLoopSound();
        SoundManager.PlaySound(ESoundID.bgm_main);
        HidePopupPause();
        SendItemUseInfoToServer();
        HidePopupIngamePauseRestart();
        ExitInGame(backInLobby);
    }

    /// <summary>The event that would lose something if the stage were not cleared.</summary>
    PopupRecommandRetry.EVENT_TYPE? ProgressAtStake(bool countsClovers)
    {
        // The order is the priority when several events run: clovers, then the collection event,
        // then the stage clear reward. The first two matter only if something was collected in
        // this stage; the last does not look at the count. Without countsClovers, a collection
        // event can still be named.
        var collected = CollectingEventCounter.GetCollectionCnt() > 0;
        if (collected && countsClovers && GameEvent.CloverCollect.It.IsActiveSelected(false))
            return PopupRecommandRetry.EVENT_TYPE.CLOVER_COLLECT;
        if (collected && GameEvent.IsCollectionEventPlaying())
            return PopupRecommandRetry.EVENT_TYPE.PAE_COLLECT;
        return GameEvent.IsStageClearEventRewardStage(currentStage) ? PopupRecommandRetry.EVENT_TYPE.STAGE_CLEAR : null;
    }
}
