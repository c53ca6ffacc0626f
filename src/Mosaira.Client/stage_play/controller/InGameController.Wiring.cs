/*
 * Joins the puzzle, the HUD and the sound player for one stage. CreateCoreAndHud calls BindCore
 * once the puzzle exists and BindHud once the HUD does, so both run again for each stage. Reports
 * from the puzzle reach either a small method here, which passes them on to the HUD, a sound or a
 * counter, or a HUD method directly. The HUD's buttons come back to handlers of this controller.
 * Questions that need no decision in a stage get a fixed answer, and some reports are dropped by
 * empty methods.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;

namespace Mosaira.Client.StagePlay;

// Connects what the puzzle reports to the HUD and the sound player, and the HUD's buttons to this controller.
public sealed partial class InGameController
{
    const float BossFinalePitch = 1.3f;

    public void ShowHintAnimation() => Hud.ShowHintAnimation();

    public void ShowMissionGetFx() => Hud.ShowMissionGetFx();

    /// <summary>
    /// The puzzle reports a plain int, and the cast does not check that it names a member of
    /// IndicatorTxt.
    /// </summary>
    public void ShowIndicator(int code) => Hud.ShowIndicator((InGameUI.IndicatorTxt)code);

    public void SetCollectionCnt(int count) => Hud.SetCollectCnt(count);

    public void SetMissionCnt(string? missionCnt, string? bossCnt) => Hud.SetMissionCnt(missionCnt, bossCnt);

    public void SetBatteryCount(int batteryCurrent, int batteryMax) => Hud.SetBatteryCharge(batteryCurrent, batteryMax);

    public void HideTimeWarning() => Hud.HideTimeWarning();

    /// <summary>
    /// Each call plays the sound again, so the caller decides how often the warning is heard.
    /// </summary>
    public void ShowTimeWarning()
    {
        Hud.ShowTimeWarning();
        SoundManager.PlaySoundOneshot(ESoundID.stage_warning);
    }

    public void ShowToyHammerReady() => Hud.ShowToyHammerReady(false);

    public void ShowTornadoShuffle()
    {
        SoundManager.PlaySoundOneshot(ESoundID.item_tornado);
        Hud.ShowTornadoShuffle();
        Core.RevertUseHint(false);
    }

    public void SetInGameUICombo(int count) => Hud.ShowComboEffect(count);

    /// <summary>
    /// The report carries only the added seconds; the star count is read from the puzzle at the
    /// moment of the effect.
    /// </summary>
    public void ShowComboTimeUpEffect(int addedTime) => Hud.ShowTimeUpEffect(addedTime, Core.GetStarCnt());

    public void SetTimerProgress(float playTime, int starCnt) => Hud.SetTimerProgress(playTime, starCnt);

    public void SetExtraTimerProgress(float p) => Hud.SetExtraTimerProgress(p);

    /// <summary>Answers how many seconds the notice takes.</summary>
    public float ShowStageResultNoti(bool isSuccess) => Hud.ShowStageResultNoti(isSuccess);

    public void SetBossHP(float p, int bossIndex)
    {
        // The music speeds up as soon as the two boss counts differ, whatever the health, or when
        // p falls to BOSS_LOW_HP. With counts 3 and 3 only low health does it; with 2 and 3 any
        // report does. Nothing here sets the pitch back, so a later report with higher health
        // leaves it raised.
        if (Core._curBossCnt != Core._totalBossCnt || p <= Boss.BOSS_LOW_HP)
            SoundManager.SetBgmPitch(BossFinalePitch);
        Hud.SetBossHP(p, bossIndex);
        Hud.showBossHpGauge(p, bossIndex);
    }

    public void HideBossHp() => Hud.hideBossHpGauge(-1, -1);

    public void StartTrackBoss(Node bossT, int idx) => Hud.StartTrackBoss(bossT, idx);

    public void StopTrackBoss(int bossIndex) => Hud.StopTrackBoss(bossIndex);

    /// <summary>
    /// The voice is chosen by currentEpisode at the moment of the sound. On a special stage that
    /// field holds the id of the day's list, as StartInGame stores it. The other boss sounds choose
    /// in the same way.
    /// </summary>
    public void PlayBossHurtSound() => BossVoices.Hurt(currentEpisode);

    public void PlayBossDieSound() => BossVoices.Die(currentEpisode);

    public void PlayBossLaughSound() => BossVoices.Laugh(currentEpisode);

    public void PlayBossIdleSound()
    {
        // Only the idle voice is held back outside play; hurt, die and laugh sound whenever the
        // puzzle reports them.
        if (IsInPlay)
            BossVoices.Idle(currentEpisode);
    }

    /// <summary>
    /// Each report counts one tile in both counters. DealBoard resets the event counter before it
    /// sets up a board, so that one starts afresh with every stage.
    /// </summary>
    public void CollectBlock(int blockTypeId)
    {
        CollectionCounter.AddBlockToCollection(blockTypeId, 1);
        CollectingEventCounter.AddBlockToCollection(blockTypeId, 1);
    }

    /// <summary>
    /// The time is only logged here; the server report takes its times from StageResult.
    /// </summary>
    public void SetStageClearTime(float time) => QlmDebug.Log("total play time : " + time);

    // The puzzle asks before it uses an item; a stage never refuses.
    public bool ShowHint() => true;

    public bool ShowRoyalCard() => true;

    public bool ShowSpeedFork() => true;

    /// <summary>
    /// Always true, unlike IsInPlay, which guards the idle voice above, so the puzzle cannot learn
    /// from this whether play has stopped.
    /// </summary>
    public bool IsPlayState() => true;

    // Reports that need no answer in a stage.
    public void ClearIngameUI() { }

    public void HideComboEffect() { }

    public void ShowSelectFailNoti() { }

    /// <summary>
    /// Reported by the HUD, not by the puzzle, so it is bound in BindHud.
    /// </summary>
    public void OnEndLastFwipEffect() { }

    public void SendXPromoStageInfo() { }

    /// <summary>
    /// Runs before the stage's HUD is created. The methods bound here look up Hud when they are
    /// called and not when they are bound, so they reach the new one. Plain assignment leaves one
    /// handler in each slot, and binding again replaces it.
    /// </summary>
    void BindCore()
    {
        var core = Core;
        core.ShowHintAnimation = ShowHintAnimation;
        core.IncreaseCoinValue = IncreaseCoinValue;
        core.CollectBlock = CollectBlock;
        core.ShowMissionGetFx = ShowMissionGetFx;
        core.ShowIndicator = ShowIndicator;
        core.SetCollectionCnt = SetCollectionCnt;
        core.SetMissionCnt = SetMissionCnt;
        core.SetBatteryCount = SetBatteryCount;
        core.ClearIngameUI = ClearIngameUI;
        core.ShowSelectFailNoti = ShowSelectFailNoti;
        core.IsPlayState = IsPlayState;

        core.SetTimerProgress = SetTimerProgress;
        core.SetExtraTimerProgress = SetExtraTimerProgress;
        core.ShowWarning = ShowTimeWarning;
        core.HideWarning = HideTimeWarning;
        // The names differ on the two sides here: the puzzle's ShowComboEffect arrives at
        // SetInGameUICombo.
        core.ShowComboEffect = SetInGameUICombo;
        core.HideComboEffect = HideComboEffect;
        core.ShowComboTimeUpEffect = ShowComboTimeUpEffect;

        core.IsAvailableHint = ShowHint;
        core.IsAvailableRoyalCard = ShowRoyalCard;
        core.IsAvailableSpeedFork = ShowSpeedFork;
        core.GetAvailableFreeShuffle = GetAvailableFreeShuffle;
        core.ShowToyHammerReady = ShowToyHammerReady;
        core.ShowToyHammerShot = ShowToyHammerShot;
        core.ShowTornadoShuffle = ShowTornadoShuffle;
        core.ShowPopupUseItemHammer = ShowPopupUseItemHammerStart;
        core.ShowPopupUseItemShuffle = ShowPopupUseItemShuffle;

        core.PlayBossHurtSound = PlayBossHurtSound;
        core.PlayBossIdleSound = PlayBossIdleSound;
        core.PlayBossLaughSound = PlayBossLaughSound;
        core.PlayBossDieSound = PlayBossDieSound;
        core.SetBossHP = SetBossHP;
        core.HideBossHp = HideBossHp;
        core.StartTrackBoss = StartTrackBoss;
        core.StopTrackBoss = StopTrackBoss;

        core.ShowPopupTimeExtension = ShowPopupTimeExtension;
        core.SetStageClearTime = SetStageClearTime;
        core.ShowStageResultNoti = ShowStageResultNoti;
        // StageResult.To packs the puzzle's separate arguments into one StageResult and drops the
        // last of them. The pre-call must come before ShowSuccess, which reads the reward ids it
        // leaves behind.
        core.SendToServerStageClearPreCall = StageResult.To(SendToServerStageClearPreCall);
        core.ShowSuccess = StageResult.To(ShowSuccess);
        core.ShowFailCzTimeOut = StageResult.To(ShowFailCzTimeOut);
        core.ShowFailCzNoMatch = StageResult.To(ShowFailCzNoMatch);
    }

    /// <summary>
    /// Needs both the puzzle and the HUD to exist. The handlers taken from hud below stay tied to
    /// that one object, so this must run again whenever a new HUD is created.
    /// </summary>
    void BindHud()
    {
        var (core, hud) = (Core, Hud);
        hud.OnReadyEnd = OnReadyEnd;
        hud.OnPauseInGame = OnPauseInGame;
        hud.OnUseActiveItem_Hint = OnUseActiveItem_Hint;
        hud.OnUseActiveItem_Tornado = OnUseActiveItem_Tornado;
        hud.OnUseActiveItem_SqueakyHammer = OnUseActiveItem_SqueakyHammer;
        hud.OnUseActiveItem_GoldFoot = OnUseActiveItem_GoldenGlove;
        hud.OnUseActiveItem_Undo = OnUseUndo;
        hud.OnEndLastFwipEffect = OnEndLastFwipEffect;

        // These go from the puzzle straight to the HUD, with no method of this controller between
        // them. Anything to be added to one of them, such as a sound, needs a method here first.
        core.SetPossibleBlockCnt = hud.SetPossibleBlockCnt;
        core.RefreshUndoUI = hud.RefreshUndoUI;
        core.ShowBossHpGauge = hud.showBossHpGauge;
        core.HideComboEffect_Spine = hud.HideComboEffect_Spine;
        core.HideToyHammerReady = hud.HideToyHammerReady;
        core.ShowComboEffectAnimation = hud.ShowComboEffectAnimation;
        // Here the puzzle asks and the HUD answers, so these calls need a live HUD for their
        // result.
        core.GetCloverCollectionPosition = hud.GetCloverCollectionPosition;
        core.GetMissionPaePosition = hud.GetMissionPaePosition;
        core.GetElectricPaePosition = hud.GetElectricPaePosition;
        core.GetEventCollectionPaePosition = hud.GetEventCollectionPaePosition;
    }
}
