/*
 * Walks through each stage up to the last one that has a tutorial set, follows its lesson as a
 * player would and checks every step against the tile, button or gift that it speaks of. Walk
 * opens a stage and calls FollowStep until no step is left; FollowStep checks one step by its type
 * and then carries it out. The steps and sets met on the way gather in _shown and _stuckTileSets,
 * which are judged only after the last stage. The spotlight helpers read
 * TutorialManager.inputTutorial, so they need a spotlight that is on.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Position = Mosaira.Client.StagePlay.TutorialManager.Position;
using SpecialId = Mosaira.Client.InGame.Config.SPECIAL_ID;
using Step = Mosaira.Client.ServerStatic.Tutorial;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>The tutorial table against the layouts: it fails when one is edited without the other.</summary>
public class CampaignLessonTests : StageWorld
{
    const int LastStage = 125;

    /// <summary>The kinds that a set's tile steps point at, the last repeating. Other sets point at plain tiles.</summary>
    static readonly Dictionary<int, SpecialId[]> Subjects = new()
    {
        [13] = [BOSS_ATTACK], [26] = [QEUSTION], [30] = [HAMMER, ROCK], [32] = [KEY_A], [34] = [BOMB, NONE], [36] = [MAGNETIC, NONE],
        [38] = [MISSON_BLOCK], [43] = [MISSION_PIECE_BLOCK_1], [49] = [INK_1], [55] = [ELECTRIC_BLOCK], [68] = [COIN], [71] = [BALLOON],
        [72] = [WALL], [73] = [GRAVEL],
    };

    /// <summary>
    /// Text keys that call their tile stuck. CheckTile expects a tile under any other text to be
    /// free, so a new text about a stuck tile belongs in this list.
    /// </summary>
    static readonly string[] SaysStuck =
        ["TUTO_SIDES_STUCK", "TUTO_SIDES_STUCK_TOO", "TUTO_TOY_HAMMER_TARGET", "TUTO_MAGNET_TARGET"];

    /// <summary>
    /// Text keys after which the board must have fewer tiles. The toy hammer's target is in both
    /// lists: it is stuck, yet the hammer removes it.
    /// </summary>
    static readonly string[] SaysItGoes =
        ["TUTO_FIRST_TWIN", "TUTO_TAP_TWIN", "TUTO_TAP_PARTNER", "TUTO_TOY_HAMMER_TARGET", "TUTO_HAMMER_ROCK", "TUTO_BOMB_TARGET"];

    /// <summary>
    /// A list and not a set, so that a step shown twice makes the final comparison fail.
    /// </summary>
    readonly List<int> _shown = [];

    /// <summary>The sets that show a plain tile that is stuck, for its own sake rather than an item's.</summary>
    readonly HashSet<int> _stuckTileSets = [];

    [Fact]
    public void EveryStagesLessonsPointAtWhatTheySayAndEndCleanly()
    {
        Lobby(LastStage);
        var taught = Statics.Instance.stage.Values.Where(stage => stage.id <= LastStage && !stage.tutorial_set_num.IsNullOrEmpty());

        foreach (var stage in taught.Select(stage => stage.id).ToList())
            Walk(stage);

        // Steps with position 0 are left out; each of the others must have been shown exactly
        // once. Both sides are sorted because stages are not walked in the order of step ids.
        Assert.Equal(Statics.Instance.tutorial.Values.Where(step => step.position != 0).Select(step => step.id).Order(), _shown.Order());
        // One stage teaches the rule of the open side; another that repeats it tells the player nothing new.
        Assert.Single(_stuckTileSets);
        AssertInStepWithServer();
    }

    static bool HasLesson(int stage, Position at) => TutorialManager.GetTutorialData(at, stage, 0, false) is not null;

    /// <summary>
    /// Only the distance in the plane counts, with a tolerance of less than 1; depth is ignored.
    /// </summary>
    static void AssertSpotlightOn(Vector3 target, Step step) =>
        Assert.True(Vector2.Distance(TutorialManager.inputTutorial!.m_Focus.Node.Position.XY(), target.XY()) < 1, $"step {step.id}");

    /// <summary>The spotlight stands on the tile, and a touch on the middle of its face reaches the step.</summary>
    static void AssertSpotlightOnTile(Block tile, Step step)
    {
        AssertSpotlightOn(tile.Node.Position, step);
        var input = TutorialManager.inputTutorial!.m_InputRT;
        // EFFECT_OFFSET leads from the tile's node to the middle of its face. The touch area is
        // measured from its centre, so an area 100 wide allows the face to be at most 50 away on
        // that axis.
        var face = Vector2.Abs((tile.Node.Position + InGame.Config.EFFECT_OFFSET).XY() - input.Position.XY());
        Assert.True(face.X <= input.Size.X / 2 && face.Y <= input.Size.Y / 2, $"step {step.id}: the face's middle is {face} away");
    }

    static void AssertFingerPointsIntoTheHole(Step step)
    {
        var overlay = TutorialManager.inputTutorial!;
        var focus = overlay.m_Focus;
        // Half the size of the hole, less half its radius, which keeps the fingertip away from the
        // edge: a width of 200 with a radius of 40 allows 80 to either side instead of 100.
        var hole = new Vector2(focus.width - focus.radius, focus.height - focus.radius) / 2;
        var tip = overlay.m_Finger.Position.XY() - focus.Node.Position.XY();
        Assert.True(MathF.Abs(tip.X) <= hole.X && MathF.Abs(tip.Y) <= hole.Y, $"step {step.id}: the finger points at {tip}");
    }

    static void CheckButton(Step step)
    {
        // A missing object or button gives null, which fails the pattern, so the failure names the
        // step instead of ending in a null reference.
        var button = Node.FindActive(step.indicator_obj!)?.Find<Button>();
        Assert.True(button is { Interactable: true }, $"step {step.id}");
        AssertSpotlightOn(button.Node.Position, step);
    }

    void CheckTile(Step step)
    {
        int[] at = [.. step.indicator!.Split(':').Select(part => part.IntValue())];
        var tile = Core.GetBlockByKey(at[0], at[1], at[2]);
        Assert.True(tile is { IsUnderBoss: false } && Core._map.IsUpperCheck(tile.Cell, null), $"step {step.id} has no tile in sight");
        AssertSpotlightOnTile(tile, step);

        // The last digit of the step's id picks the kind, held at the last entry: in set 34 a step
        // ending in 0 must point at BOMB and later ones at a plain tile. The id stands on both
        // sides of the comparison only so that a failure shows which step it was.
        var kinds = Subjects.GetValueOrDefault(step.set_num, [NONE]);
        Assert.Equal((step.id, kinds[Math.Min(step.id % 10, kinds.Length - 1)]), (step.id, tile.specialBlockId));
        // Rocks, and steps that accept input everywhere, are exempt from the rule that the text
        // and the tile's freedom must agree.
        if (step.input_range != "all" && tile.specialBlockId != ROCK)
            Assert.Equal((step.id, !SaysStuck.Contains(step.text1)), (step.id, tile.IsFree));
        // The pattern matches only a list that is exactly one NONE, so sets about a special tile
        // do not count even where they point at a plain one. Several steps of one set are counted
        // once.
        if (!tile.IsFree && kinds is [NONE] && !TutorialManager.IsFreeHammerItemStage())
            _stuckTileSets.Add(step.set_num);
    }

    void Walk(int stage)
    {
        // A lesson on the ready popup can only be met by opening that popup; entering the stage
        // directly would pass it by.
        if (HasLesson(stage, Position.PopupStageReady))
            MetaGameController.instance.ShowStageReadyPopup_New(stage, ServerStatic.StageData.StageMode.NORMAL, false, false);
        else
            Game.EnterStage(stage);
        // The condition does the work: each check follows one step if there is one, and play is
        // looked at only when FollowStep finds nothing. It must therefore stay first.
        Game.RunUntil(() => !FollowStep() && Controller.isPlaying && GameHarness.IsStageInPlay, 90, $"stage {stage} in play");
        Game.Run(3);
        Assert.True(GameHarness.IsStageInPlay && !Core.isToyHammerMode && TutorialManager.inputTutorial is null, $"stage {stage}");

        if (HasLesson(stage, Position.PopupStageClear))
        {
            Assert.True(Game.PlayToEnd());
            Game.RunUntil(FollowStep, 90);
            AwaitClearShow();
            Controller.HidePopupStageClear_New();
        }
        Leave();
    }

    /// <summary>
    /// Returns false when no lesson is on screen; otherwise records, checks and carries out the
    /// current step.
    /// </summary>
    bool FollowStep()
    {
        if (!GameHarness.IsSpotlightOn && TopPopup is not (ID.TutorialItemUnlock or ID.TutorialReward))
            return false;
        Game.Run(1);
        var step = TutorialManager.s_tutoData!;
        _shown.Add(step.id);
        if (GameHarness.IsSpotlightOn)
            AssertFingerPointsIntoTheHole(step);
        switch ((TutorialManager.Type)step.type)
        {
            case TutorialManager.Type.InGame_Force_Input:
                FollowTileStep(step);
                // Returns here because FollowTileStep has already carried the step out; going on
                // to the end would follow the tutorial a second time.
                return true;
            case TutorialManager.Type.UI_Force_Input:
                CheckButton(step);
                break;
            case TutorialManager.Type.Reward or TutorialManager.Type.Treasure:
                var gift = new RewardData(step.item_ids);
                // At least the gift's count, since the player may have held some of the item
                // before.
                Assert.True(Held(gift.reward_sub) >= gift.reward_count, $"step {step.id}");
                break;
        }
        return Game.FollowTutorial();
    }

    void FollowTileStep(Step step)
    {
        // The tile has to be checked and the tiles counted before the step is followed, because
        // following it may remove the tile.
        CheckTile(step);
        var tiles = Core._map.Tiles.Count();
        Game.FollowTutorial();
        if (SaysItGoes.Contains(step.text1))
            Assert.True(Core._map.Tiles.Count() < tiles, $"step {step.id} removed nothing");
    }
}
