/*
 * Checks the passages between lobby and stage: losing and regaining focus, leaving a stage, popups
 * left open across the switch, and the back key during a lesson. Tests that begin inside a stage
 * use InStage, which seeds the progress, goes through the lobby and waits for a condition that the
 * caller picks. The focus tests rely on the pause popup appearing soon after the focus returns.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using STATE = Mosaira.Client.InGame.Config.STATE;

namespace Mosaira.Client.Tests.Shell;

public class StageSwitchingTests
{
    const int StageWithoutLesson = 21;

    [Fact]
    public void A_stage_that_lost_the_focus_comes_back_paused_and_the_lobby_can_be_reached_again()
    {
        using var game = InStage(StageWithoutLesson, () => GameHarness.IsStageInPlay);
        game.SetFocus(false);
        // The pause comes with the loss of focus, before the focus is back.
        Assert.Equal(STATE.UI_PAUSE, Engine.Instance.gameState);
        game.SetFocus(true);
        game.Popup<PopupIngamePause>(PopupManager.ID.IngamePause, limitSeconds: 1);
        game.Run(1);
        // The back key closes the pause popup, and play must then resume by itself.
        game.Escape();
        game.RunUntil(() => Engine.Instance.gameState == STATE.PLAY);

        var back = false;
        // Leaving takes several frames and reports through the callback, so the lobby is examined
        // only after it has run.
        GameMain.Instance.ExitInGame(() => back = true);
        game.RunUntil(() => back);
        Assert.False(InGameUI.Instance.IsAlive());
        Assert.True(WorldMapController.Instance.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_pause_left_under_the_no_pair_offer_goes_with_the_stage_and_the_map_comes_alive_after_the_result()
    {
        using var game = InStage(StageWithoutLesson, () => GameHarness.IsStageInPlay);
        game.SetFocus(false);
        game.SetFocus(true);
        game.Popup<PopupIngamePause>(PopupManager.ID.IngamePause, limitSeconds: 1);
        // Opens the offer over the pause popup, which is deliberately left unanswered beneath it.
        InGameController.instance.ShowPopupUseItemHammer(false);
        game.Press(PopupUseItemHammer.BTN.stop);
        var fail = game.Popup<PopupStageNewFailPopup>(PopupManager.ID.StageNewFailPopup);
        // The popup exists before it accepts clicks, so pressing exit at once could be lost.
        game.RunUntil(() => fail.bClickable);

        game.Press(PopupStageNewFailPopup.BTN.exit);
        game.RunUntil(() => WorldMapController.Instance.m_Container.ActiveInHierarchy, limitSeconds: 10, "the map alive again");
        // None here proves that the buried pause popup went too and does not surface over the map.
        Assert.Equal(PopupManager.ID.None, PopupManager.Instance.GetCurrentPopup());
    }

    [Fact]
    public void A_lobby_popup_still_open_when_a_stage_starts_leaves_with_the_lobby()
    {
        using var game = new GameHarness().Seed(new() { Stage = StageWithoutLesson }).ToLobby();
        PopupManager.Instance.ShowPopup(PopupManager.ID.AnimalFriend);
        GameMain.Instance.StartInGame(1, StageWithoutLesson, ServerStatic.StageData.StageMode.NORMAL, [], null);
        game.AwaitPlay(limitSeconds: 20);
        // If the lobby popup had outlived the lobby, it could stand in the way of the pause popup,
        // which must show within a second.
        PausesWhenTheFocusComesBack(game);
    }

    [Fact]
    public void The_back_key_skips_a_lesson_only_while_its_overlay_is_showing()
    {
        // Stage 1 has a lesson, so the wait is for its overlay instead of for play.
        using var game = InStage(1, () => TutorialManager.inputTutorial.IsAlive());
        var overlay = TutorialManager.inputTutorial!;
        game.Run(1.5f);
        // Hidden but still alive: the back key must look at whether the overlay shows, not merely
        // whether it exists.
        overlay.Node.Active = false;
        game.Escape();
        Assert.True(overlay.IsAlive());

        overlay.Node.Active = true;
        game.Escape();
        game.RunUntil(() => !overlay.IsAlive(), limitSeconds: 3);
    }

    /// <summary>A stage comes back from the focus's loss paused, and says so with its pause popup.</summary>
    static void PausesWhenTheFocusComesBack(GameHarness game)
    {
        game.SetFocus(false);
        game.SetFocus(true);
        game.Popup<PopupIngamePause>(PopupManager.ID.IngamePause, limitSeconds: 1);
    }

    /// <summary>
    /// The wait condition is a parameter because a stage with a lesson does not get to free play by
    /// itself, as one without does.
    /// </summary>
    static GameHarness InStage(int stage, Func<bool> ready)
    {
        var game = new GameHarness().Seed(new() { Stage = stage }).ToLobby();
        GameMain.Instance.StartInGame(1, stage, ServerStatic.StageData.StageMode.NORMAL, [], null);
        game.RunUntil(ready);
        return game;
    }
}
