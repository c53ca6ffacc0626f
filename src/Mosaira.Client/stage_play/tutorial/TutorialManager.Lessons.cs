/*
 * Carries out, in the running game, what the current tutorial step asks of the player. For a step
 * on the board, ShowForcedInput has ReasignBlock settle _targetBlock, then calls SetTutorialState
 * to prepare the item's button. Once the overlay takes the touch, TakeTouch hides it and passes
 * _set_num and _stepIdx to DoTutorialInput, which matches that tile or uses the lesson's item.
 * Steps count from 0 in the order of a set's rows in the tutorial table, so moving a row there
 * means changing the set and step pairs here.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;
using SpecialId = Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.StagePlay;

// What each set of the tutorial table does. The overlay swallows the touch, so the driver acts in the player's place.
public static partial class TutorialManager
{
    const int FirstLesson = 1, CoveredTileLesson = 2, BossLesson = 13, QuestionLesson = 26, RockLesson = 30, KeyLesson = 32;
    const int BossNotice = 12, BombLesson = 34, MagnetLesson = 36;
    /// <summary>
    /// Lessons on an item used during play: step 0 sets the item off through UseActiveItem.
    /// </summary>
    const int TornadoLesson = 8, HintLesson = 15, HammerLesson = 18, GloveLesson = 23;
    /// <summary>
    /// Lessons on an item chosen in the ready popup: step 1 selects it and step 2 starts the stage,
    /// through UseReadyItem.
    /// </summary>
    const int AddTimeLesson = 27, EasyModeLesson = 28, HelperLesson = 66;

    static PopupStageNewReadyPopup? ReadyPopup =>
        PopupManager.Instance.GetPopup<PopupStageNewReadyPopup>(PopupManager.ID.StageNewReadyPopup);

    /// <summary>
    /// From the notice, which precedes the boss's first landing, until the lesson on the board is over. The set number outlives
    /// its chain, and a lesson long over must not send every later boss to the lesson's tile.
    /// </summary>
    public static bool IsTeachingBosses => _stage == InGameController.playData.GetStage()
        && (_set_num == BossNotice || (_set_num == BossLesson && _callBack is not null));

    /// <summary>
    /// Goes by the step looked up last: when ShowStep looks for a next step and finds none,
    /// s_tutoData becomes null and the test is false.
    /// </summary>
    public static bool IsFreeAddTimeItemStage() => s_tutoData?.set_num == AddTimeLesson;

    public static bool IsFreeEasyModeItemStage() => s_tutoData?.set_num == EasyModeLesson;

    public static bool IsFreeHelperItemStage() => s_tutoData?.set_num == HelperLesson;

    public static bool IsFreeHammerItemStage() => s_tutoData?.set_num == HammerLesson;

    public static bool DoTutorialInput(int setNum, int step)
    {
        if (s_tutoData is null)
            return false;
        QlmDebug.LogWarning($"setNum {setNum}, step {step}");
        if ((setNum, step) == (FirstLesson, 0))
            FirebaseAnalyticsManager.Instance.TutorialBegin();

        // Set 18 passes through two branches: its step 0 is neither a tile step nor a ready
        // item's, so UseActiveItem arms the hammer, and its step 1 is a tile step, so the spotlit
        // tile is matched.
        if (ClicksItsTile(setNum, step))
        {
            // A step that takes a touch anywhere is shown even when no tile was found, so the tile
            // can be missing here.
            if (_targetBlock is { } tile)
                Engine.Instance.CheckBlockMatch(tile, true);
        }
        else if (ReadyItemOf(setNum) is { } lesson)
            UseReadyItem(lesson.ItemId, step);
        else if (step == 0)
            UseActiveItem(setNum);

        if ((setNum, step) == (RockLesson, 1))
            FirebaseAnalyticsManager.Instance.TutorialComplete();
        return true;
    }

    /// <summary>A lesson's item is free, so its button shows neither a count nor a price.</summary>
    public static void SetTutorialState(int setNum)
    {
        switch (setNum)
        {
            case HintLesson:
                InGameUI.Instance.SetItem1Cnt(0, true);
                break;
            case TornadoLesson:
                InGameUI.Instance.SetItem2Cnt(0, true);
                break;
            case HammerLesson:
                InGameUI.Instance.SetItem3Cnt(0, true);
                break;
            case GloveLesson:
                InGameUI.Instance.SetItem4Cnt(0, true);
                break;
            case var _ when ReadyItemOf(setNum) is { } lesson:
                Prefs.SetInt(lesson.ChoicePref, 0);
                ReadyPopup?.SetItemNone_Tutorial(lesson.ItemId);
                break;
        }
    }

    /// <summary>Finds a tile that can stand in when a step's own is not on the board.</summary>
    public static Block? ReasignBlock(Block? blck, int setNum, int step) => blck ?? (setNum, step) switch
    {
        (FirstLesson, 2) or (CoveredTileLesson, 0 or 1) => Engine.Instance.GetBlockByCondition(Block.STATE.NONE_CLICKABLE, SpecialId.NONE),
        (FirstLesson, 0 or 1) or (CoveredTileLesson, 2) or (3, 1) or (5, 1 or 2) or (BombLesson or MagnetLesson, 1) =>
            FreeTile(SpecialId.NONE),
        (BossLesson, 1 or 2) => FreeTile(SpecialId.BOSS_ATTACK),
        (QuestionLesson, 0) => FreeTile(SpecialId.QEUSTION),
        (RockLesson, 0) => FreeTile(SpecialId.HAMMER),
        (RockLesson, 1) => FreeTile(SpecialId.ROCK),
        (KeyLesson, 1 or 2) => FreeTile(SpecialId.KEY_A),
        (BombLesson, 0) => FreeTile(SpecialId.BOMB),
        (MagnetLesson, 0) => FreeTile(SpecialId.MAGNETIC),
        _ => null,
    };

    static Block? FreeTile(SpecialId kind) => Engine.Instance.GetBlockByCondition(Block.STATE.CLICKABLE, kind);

    static bool ClicksItsTile(int setNum, int step) => (setNum, step) is
        (FirstLesson, >= 0 and <= 2)
        or (CoveredTileLesson, >= 0 and <= 3)
        or (QuestionLesson, 0)
        or (RockLesson or BombLesson or MagnetLesson, 0 or 1)
        or (3 or HammerLesson, 1)
        or (5 or BossLesson or KeyLesson or 41 or 45 or 47 or 49 or 51 or 53 or 55 or 57 or 68, 1 or 2)
        or (38 or 43, 2 or 3);

    /// <summary>
    /// Null means the set teaches no ready item; both DoTutorialInput and SetTutorialState choose
    /// their branch by it.
    /// </summary>
    static (string ItemId, string ChoicePref)? ReadyItemOf(int setNum) => setNum switch
    {
        AddTimeLesson => (CItem.ITEM_ADDTIME, "ITEM_ADDTIME"),
        EasyModeLesson => (CItem.ITEM_EASYMODE, "ITEM_EASYMODE"),
        HelperLesson => (CItem.ITEM_HELPER, "ITEM_HELPER"),
        _ => null,
    };

    static void UseReadyItem(string itemId, int step)
    {
        // The helper's steps act only while this system value is 1; otherwise the touch just moves
        // the chain on.
        if (itemId == CItem.ITEM_HELPER && Statics.SystemInt(CSystemID.NEW_STAGE_READY_POPUP) != 1)
            return;
        // Step 0 does nothing. Step 2 starts with one flag set: in set 28 that is the first,
        // giving true, false, false.
        if (step == 1)
            ReadyPopup?.OnSelectItem(itemId, true);
        else if (step == 2)
            ReadyPopup?.TutorialStartBtn(itemId == CItem.ITEM_EASYMODE, itemId == CItem.ITEM_ADDTIME, itemId == CItem.ITEM_HELPER);
    }

    static void UseActiveItem(int setNum)
    {
        // Step 0 of a set with no case, such as 13, changes nothing on the board.
        switch (setNum)
        {
            case TornadoLesson:
                Engine.Instance.DoShuffle(false, false);
                InGameUI.Instance.ShowSkill(false, false);
                break;
            case HintLesson:
                InGameUI.Instance.ShowSkill(false, false);
                Engine.Instance.ShowHintBlocks(false);
                break;
            case HammerLesson:
                InGameController.ArmHammer(isFromPopup: false);
                break;
            case GloveLesson:
                Engine.Instance.UseGoldFoot();
                InGameUI.Instance.ShowSkill(false, false);
                break;
        }
    }
}
