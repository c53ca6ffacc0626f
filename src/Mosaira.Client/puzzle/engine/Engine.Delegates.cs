/*
 * Holds the callbacks through which the engine tells its host what to show and asks it for
 * positions and user data. The non-nullable ones are called without a null check, so
 * ResetDelegates must have filled them before a stage runs. The nullable ones are left out of that
 * reset and need a null-tolerant call such as CollectBlock?.Invoke. The stage setup, match and
 * outcome code then calls them directly.
 */
using System.Numerics;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// Everything that the engine reports or asks. Whoever runs a stage binds these after Init; the nullable ones may stay unbound.
public sealed partial class Engine
{
    // Mission and board
    public Event_UIVisibleWithString2 SetMissionCnt = null!;
    /// <summary>
    /// Takes the mission counter and its goal. BeginMission calls it in place of ReportMissionCount
    /// on an ELECTRIC_CHARGE stage, so a stage that needs 12 tiles opens with (0, 12).
    /// </summary>
    public Event_UIVisibleWithInt2 SetBatteryCount = null!;
    public Event_UIVisibleWithInt SetCollectionCnt = null!;
    public Event_UIVisibleWithInt SetPossibleBlockCnt = null!;
    public Event_UIVisibleWithInt SetPossibleBlockCnt_MapTool = null!;
    /// <summary>
    /// Carries an Indicator cast to int. Indicate does the cast, so engine code can name the reason
    /// instead of its number.
    /// </summary>
    public Event_UIVisibleWithInt ShowIndicator = null!;
    public Event_UIVisible ShowSelectFailNoti = null!;
    public Event_UIVisible ShowMissionGetFx = null!;
    public Event_UIVisible ClearIngameUI = null!;
    public Event_UIVisibleStringList RefreshUndoUI = null!;
    /// <summary>
    /// Invoked twice for each matched pair, once with each tile's type id, before either tile is
    /// cleared from the board.
    /// </summary>
    public Event_UIVisibleWithInt? CollectBlock;
    /// <summary>
    /// Handed to the hint timer after a match, but only when isUsedHelperItem is set; other stages
    /// give that timer ShowNoneClickableBlock.
    /// </summary>
    public Event_UIVisible? ShowHintAnimation;
    public Event_UIVisible? IncreaseCoinValue;

    // Time and combos
    public Event_UISetValueFI SetTimerProgress = null!;
    public Event_UISetValue SetExtraTimerProgress = null!;
    public Event_UISetValue SetStageClearTime = null!;
    /// <summary>
    /// RaiseCombo passes the count as it stands before the raise, so the first match of a run sends
    /// 0 and the third sends 2.
    /// </summary>
    public Event_UIVisibleWithInt ShowComboEffect = null!;
    public Event_UIVisibleWithInt ShowComboEffectAnimation = null!;
    public Event_UIVisible HideComboEffect = null!;
    public Event_UIVisible HideComboEffect_Spine = null!;
    public Event_UIVisible ShowWarning = null!;
    public Event_UIVisible HideWarning = null!;
    public Event_UIVisibleWithInt? ShowComboTimeUpEffect;

    // Items and offers
    public Event_UIVisible ShowToyHammerReady = null!;
    public Event_UIVisible HideToyHammerReady = null!;
    public Event_UIVisible ShowTornadoShuffle = null!;
    public Event_UIVisible ShowPopupTimeExtension = null!;
    public Event_UISetHammerShot ShowToyHammerShot = null!;
    public Event_UIVisible? ShowPopupUseItemShuffle;
    public Event_UIVisible? ShowPopupUseItemHammer;
    public Event_FetchUserDataInt? GetAvailableFreeShuffle;
    public Event_FetchUserData IsAvailableHint = null!;
    public Event_FetchUserData IsAvailableRoyalCard = null!;
    public Event_FetchUserData IsAvailableSpeedFork = null!;
    public Event_FetchUserData IsPlayState = null!;

    // The end of a stage
    public Event_UIVisibleWithBool ShowStageResultNoti = null!;
    /// <summary>
    /// Comes only once the clear sequence has ended, through OnStageResultNotiEnd, and carries the
    /// time lost to mistakes.
    /// </summary>
    public Event_StageResult ShowSuccess = null!;
    public Event_StageResult ShowFailCzTimeOut = null!;
    /// <summary>
    /// Reports 0 stars whatever the clock says, while ShowFailCzTimeOut reports what GetStarCnt
    /// gives.
    /// </summary>
    public Event_StageResult ShowFailCzNoMatch = null!;
    /// <summary>
    /// Invoked in SetStateSuccess at the moment of the win, ahead of the clear sequence and so
    /// ahead of ShowSuccess. Its decTime is 0, unlike the one that ShowSuccess gets.
    /// </summary>
    public Event_StageResult? SendToServerStageClearPreCall;

    // Bosses
    public Event_UISetValueFI ShowBossHpGauge = null!;
    public Event_UIVisible HideBossHp = null!;
    public Event_UIVisible PlayBossLaughSound = null!;
    public Event_UISetValueFI? SetBossHP;
    public Event_UISetValueTI? StartTrackBoss;
    public Event_UIVisibleWithInt? StopTrackBoss;
    public Event_UIVisible? PlayBossHurtSound;
    public Event_UIVisible? PlayBossIdleSound;
    public Event_UIVisible? PlayBossDieSound;

    // Where collected tiles fly to, in the world
    public Event_FetchPosition GetMissionPaePosition = null!;
    public Event_FetchPosition GetElectricPaePosition = null!;
    public Event_FetchPosition GetEventCollectionPaePosition = null!;
    public Event_FetchPosition GetCloverCollectionPosition = null!;

    public void Indicate(Indicator reason) => ShowIndicator((int)reason);

    void ResetDelegates()
    {
        SetMissionCnt = NULL_Event_UIVisibleWithString2;
        SetBatteryCount = NULL_Event_UIVisibleWithInt2;
        SetCollectionCnt = SetPossibleBlockCnt = SetPossibleBlockCnt_MapTool = ShowIndicator = NULL_Event_UIVisibleWithInt;
        ShowComboEffect = ShowComboEffectAnimation = NULL_Event_UIVisibleWithInt;
        ShowSelectFailNoti = ShowMissionGetFx = ClearIngameUI = HideComboEffect = NULL_Event_UIVisible;
        HideComboEffect_Spine = ShowWarning = HideWarning = ShowToyHammerReady = NULL_Event_UIVisible;
        HideToyHammerReady = ShowTornadoShuffle = ShowPopupTimeExtension = HideBossHp = NULL_Event_UIVisible;
        PlayBossLaughSound = NULL_Event_UIVisible;
        RefreshUndoUI = NULL_Event_UIVisibleStringList;
        SetTimerProgress = ShowBossHpGauge = NULL_Event_UIVisibleFI;
        SetExtraTimerProgress = SetStageClearTime = NULL_Event_UISetValue;
        ShowToyHammerShot = NULL_Event_UISetHammerShot;
        IsAvailableHint = IsAvailableRoyalCard = IsAvailableSpeedFork = NULL_Event_FetchUserData;
        IsPlayState = NULL_Event_FetchUserData;
        ShowStageResultNoti = NULL_Event_UIVisibleWithBool;
        ShowSuccess = ShowFailCzTimeOut = ShowFailCzNoMatch = NULL_Event_StageResult;
        // Position callbacks must return a value, so an unbound one answers with the world origin.
        GetMissionPaePosition = GetElectricPaePosition = () => Vector3.Zero;
        GetEventCollectionPaePosition = GetCloverCollectionPosition = () => Vector3.Zero;
    }
}
