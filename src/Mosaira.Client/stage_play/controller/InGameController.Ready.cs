/*
 * Leads from the dealt board to the running puzzle as a chain in which the end of one step starts
 * the next. StartReadySequence leads to the mission card, whose closing opens the ready item popup
 * or, with no item chosen, goes straight to StartReadyGoAnimation. OnReadyEnd then starts play and
 * music, and in normal mode may hold the board again for a lesson.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// From a dealt board to play: lesson, mission card, ready items, drop-in, ready-go, lesson.
public sealed partial class InGameController
{
    const string DailyLessonSeenPref = "dailyStage_tuto";

    public void ShowPopupMissionGuide(EMissionType missionType, int remaindMissionValue)
    {
        if (missionType != EMissionType.BOSS)
            SoundManager.PlaySoundOneshot(ESoundID.stage_start);
        var card = PopupManager.Instance.ShowPopup<PopupMissionGuide>(PopupManager.ID.MissionGuide);
        card.SetInfo(missionType, remaindMissionValue, currentStage);
        card.OnEndPopup = HidePopupMissionGuide;
    }

    public void HidePopupMissionGuide()
    {
        SoundManager.StopLoopSound();
        PopupManager.Instance.ClosePopup(PopupManager.ID.MissionGuide);
        Hud.m_preReadygoDimd.Enabled = true;
        // False means that no popup was opened and nobody will confirm, so the chain has to be
        // carried on here.
        if (!ShowPopupPassiveItem())
            StartReadyGoAnimation();
    }

    /// <summary>
    /// Answers whether the popup was opened. If so, its confirm button starts the ready-go, and the
    /// caller must not.
    /// </summary>
    public bool ShowPopupPassiveItem()
    {
        if (!_selectedItemStatus.Contains(true))
            return false;
        Core.gameState = InGame.Config.STATE.ITEM_INFO;
        var popup = PopupManager.Instance.ShowPopup<PopupPassiveItem>(PopupManager.ID.PassiveItem);
        popup.SetInfo(_selectedItemStatus[CItem.PASSIVE_ITEM_EASY_MODE], _selectedItemStatus[CItem.PASSIVE_ITEM_ADDTIME],
            _selectedItemStatus[CItem.PASSIVE_ITEM_HELPER]);
        popup.OnConfim = OnConfim_PopupPassiveItem;
        return true;
    }

    public void OnConfim_PopupPassiveItem()
    {
        HidePopupPassiveItem();
        StartReadyGoAnimation();
    }

    public void HidePopupPassiveItem() => PopupManager.Instance.ClosePopup(PopupManager.ID.PassiveItem);

    public void StartReadyGoAnimation() => Core.DropDownBlocks(Hud.ShowReadyGoEffect);

    public void OnReadyEnd()
    {
        QlmDebug.Log("current stage : " + currentStage);
        if (currentMissionType == EMissionType.MISSION_BLOCK)
            Core.showMissionBlockEffects();
        if (Core.isUsedHelperItem)
            Core.ShowNoneClickableBlockWithoutHintAni();
        // Outside normal mode there is neither a lesson on the board nor a boss laugh.
        if (!IsNormalMode)
        {
            PlayStageMusic();
            Core.Play();
            return;
        }

        // Play comes before the lesson, which then holds the timer and input of a puzzle already
        // started.
        Core.Play();
        PlayStageMusic();
        TeachOnTheBoard();
        // Whole-number division gives one number per block of stages. Were STAGE_CNT_INIT 20,
        // stage 19 would give 1 and stages 20 to 39 would give 2.
        if (currentMissionType == EMissionType.BOSS)
            BossVoices.Laugh(currentStage / WorldMapController.STAGE_CNT_INIT + 1);
    }

    void StartReadySequence(ServerStatic.StageData variant)
    {
        void ShowMission() => ShowPopupMissionGuide(currentMissionType, MissionLeft);

        if (!IsNormalMode)
        {
            ShowMission();
            return;
        }
        // The mission card waits for the lesson's callback. Only this normal mode path leaves a
        // provisional record.
        TutorialManager.ShowTutorial(_ => ShowMission(), TutorialManager.Position.IngameReadyBefore, currentStage, 0, false);
        LeaveProvisionalLog(variant);
    }

    void TeachOnTheBoard()
    {
        // The preference belongs to special stages alone; on other stages TutorialManager decides
        // whether there is a lesson.
        if (IsSpecialStage && Prefs.GetInt(DailyLessonSeenPref) == 1)
            return;
        // Held before the call: a lesson whose steps are all passed over has released the board again by the time it returns.
        Core.bPauseTime = Core.inputBlock = true;
        var shown = TutorialManager.ShowTutorial(_ => ReleaseBoard(), TutorialManager.Position.IngameReadyAfter, currentStage, 0, false);
        // Marked as seen only if it was really shown, so a lesson that did not appear is tried
        // again on the next special stage.
        if (shown && IsSpecialStage)
            Prefs.SetInt(DailyLessonSeenPref, 1);
    }

    /// <summary>
    /// Lifts both holds set by TeachOnTheBoard, and must do so before the recount.
    /// </summary>
    static void ReleaseBoard()
    {
        Core.bPauseTime = Core.inputBlock = false;
        // A paused puzzle does not recount, so the lesson's moves have not reached the HUD yet.
        Core.CheckClear(false);
    }

    void PlayStageMusic() => SoundManager.PlaySound(currentMissionType switch
    {
        EMissionType.BOSS => ESoundID.bgm_stage_boss,
        EMissionType.INFINITY_TIME => ESoundID.bgm_stage_infinity,
        _ => ESoundID.bgm_stage_normal,
    });
}
