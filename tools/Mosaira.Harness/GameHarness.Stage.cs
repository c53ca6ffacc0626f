using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.InGame.Config;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Harness;

// Plays real stages by clicking, as a player who always sees a move and follows every lesson.
public sealed partial class GameHarness
{
    const float SecondsBetweenMoves = 0.25f;

    /// <summary>The board takes clicks now.</summary>
    public static bool IsStageInPlay => Engine.Instance is { gameState: STATE.PLAY, inputBlock: false, bPauseTime: false }
        && Dialogs.Front is null && !IsSpotlightOn;

    public static bool IsSpotlightOn => TutorialManager.inputTutorial?.Node.Active == true;

    /// <summary>What the stage's toast says while it can be seen; it fades as a whole, so its text alone does not tell.</summary>
    public static string? HudToast => InGameUI.Instance.Alive() is { } hud && hud.Rt(InGameUI.RT.Indicator).Opacity > 0
        ? hud.Txt(InGameUI.TXT.indicator).Value : null;

    /// <summary>Starts a stage from the lobby without its ready popup or a heart. Go on with <see cref="AwaitPlay"/>.</summary>
    public GameHarness EnterStage(int stage, StageMode mode = StageMode.NORMAL, params string[] readyItems)
    {
        GameMain.Instance.StartInGame(WorldMapController.GetEpisodeByStage(stage), stage, mode, readyItems, null);
        RunUntil(() => InGameController.instance.isPlaying);
        return this;
    }

    /// <summary>Waits through the ready sequence, following its lessons, until the board takes clicks.</summary>
    public GameHarness AwaitPlay(float limitSeconds = 60)
    {
        RunUntil(() => !FollowTutorial() && IsStageInPlay, limitSeconds, "a stage in play");
        return this;
    }

    /// <summary>Does what the tutorial step on the screen asks for. False when there is none.</summary>
    public bool FollowTutorial()
    {
        if (IsSpotlightOn)
        {
            // A step that any touch ends ignores the first second's, and a target may still be sliding in.
            Run(1.1f);
            Press(TutorialManager.inputTutorial!.m_Input);
        }
        else if (PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.TutorialItemUnlock)
            Press(PopupTutorialItemUnlock.BTN.confirm);
        else if (PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.TutorialReward)
            Press(PopupTutorialReward.BTN.exit);
        else
            return false;
        return true;
    }

    public void ClickTile(Block tile) => Click(Camera.Main!.WorldToScreen(tile.Node.Position + EFFECT_OFFSET));

    /// <summary>Clicks the move that a hint would show. False when there is none just now.</summary>
    public bool MatchPair()
    {
        var engine = Engine.Instance;
        var move = engine._map.IsFindAvailableMatchBlock();
        // The hammer takes any tile with a twin, also where no pair is free.
        if (engine.isToyHammerMode)
            move = [.. engine._map.FreeTiles.Where(tile => Map.IsToyHammerTarget(tile.specialBlockId)).OrderBy(_ => Rng.Value).Take(1)];
        if (move is not [_, ..])
            return false;
        // A lesson may have left a tile selected.
        if (engine.prvSelectedBlock is { } selected && !move.Contains(selected))
            engine.RevertSelect(false);
        foreach (var tile in move.Where(tile => tile != engine.prvSelectedBlock).ToList())
            ClickTile(tile);
        Run(SecondsBetweenMoves);
        return true;
    }

    /// <summary>
    /// Plays until the stage is decided and answers whether it was cleared. It takes the shuffles and hammers that are free or owned,
    /// and buys nothing. The result popups are left to the caller.
    /// </summary>
    public bool PlayToEnd(float limitSeconds = 900)
    {
        var (engine, deadline) = (Engine.Instance, Time.Real + limitSeconds);
        while (engine.gameState != STATE.SUCCESS && InGameController.instance.isPlaying)
        {
            if (Time.Real > deadline)
                throw new HarnessException($"The stage did not end in {limitSeconds} s (state {engine.gameState}).\n{DescribeScreen()}");
            if (!FollowTutorial() && !AnswerOffer() && !(IsStageInPlay && MatchPair()))
                Step();
        }
        return engine.gameState == STATE.SUCCESS;
    }

    bool AnswerOffer()
    {
        switch (PopupManager.Instance.GetPopup(PopupManager.Instance.GetCurrentPopup()))
        {
            case PopupUseItemHammer offer when !offer.Img(PopupUseItemHammer.IMG.icon_count_buy).Enabled:
                Press(PopupUseItemHammer.BTN.use);
                return true;
            case PopupUseItemHammer or PopupTimeExtension:
                Escape();
                return true;
            default:
                return false;
        }
    }
}
