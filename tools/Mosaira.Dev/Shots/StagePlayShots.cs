/*
 * Puts the mission guides, item offers, pause menu and tutorials of a stage on screen. There are
 * two ways in: Open signs in and shows a popup alone, which the shot then fills with fixed sample
 * values, while Entered seeds the player at a stage and goes in through the lobby. Playing goes
 * one step further and waits until play has begun. Use the second way when a shot depends on the
 * stage itself, such as a tutorial's spotlight.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Dev.Shots;

/// <summary>The popups and lessons of a stage in play.</summary>
static class StagePlayShots
{
    /// <summary>
    /// Stage numbers from the game's own data: the shots rely on what happens on those stages, so a
    /// change to the stage data can call for other numbers.
    /// </summary>
    const int PlainStage = 3, AddedTimeStage = 11, BossStage = 13;

    [Shot("MissionGuide", Settle = 1)]
    static void Mission(GameHarness game) => Entered(game, 1).Popup<PopupMissionGuide>(ID.MissionGuide);

    /// <summary>
    /// The condition also acts: each check follows the tutorial, and the guide is looked for only
    /// once there is nothing left to follow. Without this the lessons would stand in the way of the
    /// guide.
    /// </summary>
    [Shot("MissionGuideBoss", Settle = 1)]
    static void BossMission(GameHarness game) => Entered(game, BossStage).RunUntil(() => !game.FollowTutorial() && IsOpen(ID.MissionGuide));

    [Shot("MissionGuidePieces", Settle = 1)]
    static void PieceMission(GameHarness game) =>
        Open<PopupMissionGuide>(game, ID.MissionGuide).SetInfo(EMissionType.COLLECT_PIECE_PAE, 12, 1);

    [Shot("MissionGuideElectric", Settle = 1)]
    static void ChargeMission(GameHarness game) =>
        Open<PopupMissionGuide>(game, ID.MissionGuide).SetInfo(EMissionType.ELECTRIC_CHARGE, 12, 1);

    [Shot("MissionGuideUntimed", Settle = 1)]
    static void UntimedMission(GameHarness game) =>
        Open<PopupMissionGuide>(game, ID.MissionGuide).SetInfo(EMissionType.INFINITY_TIME, 144, 1);

    [Shot("MissionGuideTimeAttack", Settle = 1)]
    static void TimeAttackMission(GameHarness game) =>
        Open<PopupMissionGuide>(game, ID.MissionGuide).SetInfo(EMissionType.TIME_ATTACK_10, 66, 1);

    /// <summary>
    /// The three strings are the ready items handed to EnterStage; the other callers of Entered
    /// pass none.
    /// </summary>
    [Shot("PassiveItem", Settle = 1)]
    static void ReadyItems(GameHarness game) => Entered(game, PlainStage, "1", "2", "11").Popup<PopupPassiveItem>(ID.PassiveItem);

    [Shot("UseItemHammer")]
    static void HammerOffer(GameHarness game) => Playing(game).ShowPopupUseItemHammer(isShuffle: false);

    [Shot("UseItemHammerSpecial")]
    static void SpecialOffer(GameHarness game)
    {
        var offer = Open<PopupUseItemHammer>(game, ID.UseItemHammer);
        // The mode is set first, then Refresh fills in the figures of the offer.
        offer.SetInfo(PopupUseItemHammer.Mode.Shuffle_SpecialStage, true);
        offer.Refresh(12, 0, ["#coin"], 20);
    }

    [Shot("WaitCounting", Settle = 0.5f)]
    static void Counting(GameHarness game) => Open<PopupWaitCounting>(game, ID.WaitCounting);

    [Shot("TimeExtension")]
    static void Continue(GameHarness game) => Playing(game, BossStage).ShowPopupTimeExtension();

    /// <summary>
    /// No stage is in play here, so the figures are given outright, whereas Continue lets the
    /// running boss stage supply them.
    /// </summary>
    [Shot("TimeExtensionSale")]
    static void ContinueOnSale(GameHarness game) => Open<PopupTimeExtension>(game, ID.TimeExtension)
        .SetInfo(EMissionType.DESTROY_ALL, 120, 57, 44, 20, 60, PopupTimeExtension.EAddTimePopupType.sale);

    [Shot("IngamePause")]
    static void Pause(GameHarness game)
    {
        Playing(game).OnPauseInGame();
        // One press on the sound button, so the picture shows the menu after that press.
        game.Press(PopupIngamePause.BTN.sound_effect);
    }

    [Shot("IngamePauseRestart")]
    static void GiveUp(GameHarness game)
    {
        Playing(game).OnPauseInGame();
        game.Press(PopupIngamePause.BTN.btn_stop);
    }

    /// <summary>
    /// Waits for the spotlight instead of a fixed time, so the shot does not depend on how long the
    /// stage takes to reach its first lesson.
    /// </summary>
    [Shot("TutorialTile")]
    static void TileLesson(GameHarness game) => Entered(game, 1).RunUntil(() => GameHarness.IsSpotlightOn);

    [Shot("TutorialButton")]
    static void ButtonLesson(GameHarness game) => Entered(game, 9).RunUntil(() => GameHarness.IsSpotlightOn);

    [Shot("TutorialReadyItem")]
    static void ReadyItemLesson(GameHarness game)
    {
        game.Seed(new() { Stage = AddedTimeStage }).ToLobby();
        // Chooses the seeded stage on the map as a player would. Confirming the unlock notice then
        // leads on to the lesson.
        MetaGameController.instance.OnStagePlay_WorldMap(AddedTimeStage);
        game.Press(PopupTutorialItemUnlock.BTN.confirm);
    }

    [Shot("TutorialReadyStart")]
    static void StartButtonLesson(GameHarness game)
    {
        ReadyItemLesson(game);
        // Follows the lesson left by ReadyItemLesson one step on, and so reaches the next one.
        game.FollowTutorial();
    }

    /// <summary>
    /// The title and the text go in as keys, while TutorialReward looks its text up with Locale
    /// before passing it.
    /// </summary>
    [Shot("TutorialItemUnlock")]
    static void Notice(GameHarness game) =>
        Open<PopupTutorialItemUnlock>(game, ID.TutorialItemUnlock)
            .SetInfo("tuto_pae_key", "tuto_pae_lock", "TUTO_KEYS_TITLE", "TUTO_KEYS", false);

    [Shot("TutorialReward", Settle = 2.5f)]
    static void Reward(GameHarness game) =>
        Open<PopupTutorialReward>(game, ID.TutorialReward).SetInfo("6:1001:1", "TUTO_TREASURE".Locale());

    [Shot("Tutorial", Settle = 3.4f)]
    static void Speech(GameHarness game) =>
        Open<PopupTutorial>(game, ID.Tutorial).SetInfo("TUTO_FIRST_TWIN", "TutorialScene_Match", "Coin");

    [Shot("ItemTutorial")]
    static void ItemPanel(GameHarness game)
    {
        game.Bare();
        // This panel is instantiated from its template path under the popup canvas, not opened
        // through the popup manager, so it has no popup id.
        Templates.Instantiate<ItemTutorial>("Prefabs/ItemTutorial", PopupManager.Instance.m_PopupCanvasT).ShowItemTutorial(1);
    }

    /// <summary>
    /// Looks only at the current popup, so one that lies beneath another counts as not open.
    /// </summary>
    static bool IsOpen(ID popup) => PopupManager.Instance.GetCurrentPopup() == popup;

    /// <summary>
    /// Signs in first, so unlike the shots that use Entered, its callers need no lobby or stage.
    /// </summary>
    static T Open<T>(GameHarness game, ID popup) where T : UIPopup
    {
        game.SignedIn();
        return PopupManager.Instance.ShowPopup<T>(popup);
    }

    static GameHarness Entered(GameHarness game, int stage, params string[] readyItems) =>
        game.Seed(new() { Stage = stage }).ToLobby().EnterStage(stage, StageMode.NORMAL, readyItems);

    static InGameController Playing(GameHarness game, int stage = PlainStage)
    {
        // AwaitPlay comes before the controller is read, so callers get the one for the stage now
        // in play.
        Entered(game, stage).AwaitPlay();
        return InGameController.instance;
    }
}
