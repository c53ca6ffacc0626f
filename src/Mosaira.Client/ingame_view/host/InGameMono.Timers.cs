/*
 * Runs the stage's clocks as coroutines that add up frame time against a limit. Co_Timer spends
 * the extra time first, then advances the play timer until no seconds are left and goes through
 * TimeOut to the fail state. Co_ComboTimer closes the combo run when its window has passed, and
 * Co_HintTimer calls back after enough idle play. The play and combo clocks merely hold while
 * engine.bPauseTime is set; PauseTimer stops the hint clock outright, and ResumeTimer does not
 * start it again.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.InGameView;

// The three clocks of a stage: the time limit, the combo window and the idle hint.
public sealed partial class InGameMono
{
    const int ShortestRecordedRun = 3;
    const float MissedMoveSeconds = 1.5f;

    bool IsTicking => engine.IsPlaying && !engine.bPauseTime && !engine.freezeTimer;

    public void StartTimer()
    {
        _bossAttackLock = false;
        // The idle hint is armed only when play starts unpaused; otherwise it waits for the first match.
        StartHintTimer(engine.ShowNoneClickableBlock);
        engine.bPauseTime = engine.freezeTimer = false;
        // An infinite mission gets no play clock here, so nothing counts towards a time-out.
        if (!engine.isInfiniteMission)
            RestartPlayTimer(isFirtst: true);
    }

    /// <param name="isFirtst">From zero, with the extra time; otherwise on from where the engine's timer stands.</param>
    public void RestartPlayTimer(bool isFirtst) => RestartRoutine(Co_Timer(isFirtst));

    public void StopTimer()
    {
        StopRoutines(nameof(Co_Timer));
        PauseTimer();
    }

    public void PauseTimer()
    {
        StopHintTimer();
        engine.bPauseTime = true;
        engine.HideWarning();
    }

    public void ResumeTimer()
    {
        engine.bPauseTime = false;
        engine.HideWarning();
    }

    public void StartHintTimer(Event_UIVisible? callback)
    {
        // The old hint clock goes even when the pause below keeps a new one from starting, so at
        // most one is waiting.
        StopHintTimer();
        if (!engine.bPauseTime)
            StartRoutine(Co_HintTimer(callback));
    }

    public void StopHintTimer() => StopRoutines(nameof(Co_HintTimer));

    public void StartComboTimer(bool isComboHammer) => RestartRoutine(Co_ComboTimer());

    /// <summary>Ends the combo run.</summary>
    public void StopComboTimer()
    {
        // The run is recorded as one less than the count: a count of 5 adds 4, a count of 3 adds
        // 2, and a count of 2 adds nothing.
        if (engine.comboCnt >= ShortestRecordedRun)
            engine.comboHistroy.Add(engine.comboCnt - 1);
        StopRoutines(nameof(Co_ComboTimer));
        engine.comboCnt = 0;
        if (engine.IsPlaying)
            InGameUI.Instance.Alive()?.OnResetComboEffect();
    }

    IEnumerator Co_Timer(bool isFirtst)
    {
        if (isFirtst)
            yield return RunExtraTime();
        // Read afresh on each pass, so seconds given or taken elsewhere count from the next frame.
        while (engine.SecondsLeft > 0)
        {
            if (IsTicking)
            {
                engine.playTimer += Time.Delta;
                engine.originPlayTime += Time.Delta;
                engine.SetTimerProgress(engine.playTimer, engine.GetStarCnt());
            }
            yield return null;
            // Outside the tick test, so the warning also follows changes made while the clock is
            // held.
            UpdateWarning();
        }
        yield return TimeOut();
    }

    // Mistakes still go onto the play timer, and so come off the extra time.
    IEnumerator RunExtraTime()
    {
        engine.playTimer = engine.originPlayTime = 0;
        engine.isWarning = false;
        // With 10 s of extra time, 3 s played and 2 s of mistakes on the play timer, 5 s are left.
        while (engine.extraTimeValue - engine.originPlayTime - engine.playTimer is > 0 and var left)
        {
            if (IsTicking)
            {
                engine.SetExtraTimerProgress(left);
                engine.originPlayTime += Time.Delta;
            }
            yield return null;
        }
        // The mistakes were already paid from the extra time, so the main clock starts at zero.
        // originPlayTime keeps the seconds played so far.
        engine.playTimer = 0;
    }

    void UpdateWarning()
    {
        var isLow = engine.SecondsLeft <= (engine.missionType == EMissionType.TIME_ATTACK_10
            ? GameConfig.PLAY_REMAIND_TIME_WARNING_SEC_TIME_ATTACK
            : GameConfig.PLAY_REMAIND_TIME_WARNING_SEC);
        // Calls the engine only when the state flips, not on each frame spent below the limit.
        if (isLow != engine.isWarning)
            (isLow ? engine.ShowWarning : engine.HideWarning)();
        engine.isWarning = isLow;
    }

    IEnumerator TimeOut()
    {
        yield return null;
        if (engine.isToyHammerMode)
        {
            engine.RevertBlockSpeedForkMode();
            engine.HideToyHammerReady();
            engine.HideComboEffect_Spine();
        }
        // The boss outcome is asked for only after the attack lock drops; if that clears the
        // stage, the failure below is skipped.
        yield return Wait.While(() => _bossAttackLock);
        if (engine.CheckClear_Boss())
            yield break;

        ClearHammerEffect();
        engine.bPauseTime = true;
        engine.RevertSelect(false);
        yield return CoroutineStarter.WaitFor500ms;
        engine.gameState = STATE.FAIL;
        // ShowStageResultNoti returns the number of seconds to wait before the failure effect
        // starts.
        yield return Wait.Seconds(engine.ShowStageResultNoti(false));
        // Started as a routine of its own, so stopping Co_Timer by name does not name this one.
        StartRoutine(Co_StartTimeStageFailEffect());
    }

    IEnumerator Co_StartTimeStageFailEffect()
    {
        if (engine.missionType == EMissionType.FIND_TOBBLE)
        {
            foreach (var figure in m_Tobble.Values)
                PlayTobble(figure, "fail", loop: true);
            engine.DropDownBlocks_Revert();
            yield return CoroutineStarter.WaitFor400ms;
            SoundManager.PlaySoundOneshot(ESoundID.mission_find_tobble_fail);
            yield return CoroutineStarter.WaitFor600ms;
        }
        else if (engine.ShowHintBlocks(isFail: true) is not null)
        {
            // Skipped when no hint comes back; the time extension popup then opens without this
            // delay.
            yield return Wait.Seconds(MissedMoveSeconds);
            engine.RevertUseHint(isFail: true);
        }
        engine.ShowPopupTimeExtension();
    }

    // Only a pause holds this clock; a frozen play timer does not.
    IEnumerator Co_ComboTimer()
    {
        var episode = Statics.Instance.episode.GetValueOrDefault(InGameController.instance?.currentEpisode ?? 1);
        // Fixed when the clock starts, so a changed combo count affects the window only after
        // StartComboTimer is called again.
        var window = ComboWindow.Seconds(episode?.combo_time, engine.comboCnt);
        for (var spent = 0f; spent <= window;)
        {
            // Drawn before the frame is added, so the first readout shows the full window. The
            // zero is drawn separately after the loop.
            InGameUI.Instance.Alive()?.ShowComboReadouts(window, window - spent);
            if (!engine.bPauseTime)
                spent += Time.Delta;
            yield return null;
        }
        InGameUI.Instance.Alive()?.ShowComboReadouts(window, 0);
        engine.HideComboEffect();
        StopComboTimer();
    }

    IEnumerator Co_HintTimer(Event_UIVisible? callback)
    {
        // A frame that does not tick adds 0, so a pause holds the idle time without resetting it.
        for (var idle = 0f; idle <= GameConfig.FREE_HINT_INTERVAL; idle += IsTicking ? Time.Delta : 0)
            yield return null;
        // The interval may run out just as play is interrupted, so the hint is held back until the
        // board can be played.
        yield return Wait.While(() => GameSystem.ASK_QUIT || engine.bPauseTime || engine.itemMode || !engine.IsPlaying);
        callback?.Invoke();
    }
}
