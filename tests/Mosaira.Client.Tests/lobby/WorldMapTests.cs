/*
 * Drives the world map: taps on chips, scrolling, the star and cage animations after a clear, and
 * the opening of an episode. Most tests start with OnStage, then change the client's model through
 * Reach, the stage records and the stored star counts, and run ShowChipAnimation to its end before
 * looking at chips and cage. An animation compares what was stored with what is on record, so both
 * have to be set before it starts. Map and Strip look up the running game's controller at each
 * use.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Storage;
using State = Mosaira.Client.Lobby.WorldMapController.State;

namespace Mosaira.Client.Tests.Lobby;

public class WorldMapTests
{
    static WorldMapController Map => WorldMapController.Instance;
    static WorldMapScrollViewController Strip => Map.m_WorldMapScrollCon;

    [Fact]
    public void OnlyReachedChipsCanBeEntered()
    {
        using var game = OnStage(4);
        List<int> entered = [];
        // Takes the place of the map's own handler, so a tap only adds to the list and no popup
        // covers the chips between presses.
        Map.OnStageClicked = entered.Add;
        foreach (var stage in new[] { 3, 4, 5 })
            game.Press(Strip.FindChip(stage)!.Btn(WorldMapStage.BTN.Input));
        Assert.Equal([3, 4], entered);
    }

    [Fact]
    public void TheWheelBesideAChipEntersItsStage()
    {
        using var game = OnStage(5);
        List<int> entered = [];
        Map.OnStageClicked = entered.Add;
        var chip = Strip.FindChip(5)!;
        Assert.True(chip.m_RouletteT.ActiveInHierarchy);
        // The middle of the wheel, which stands 36 units above the foot of its easel, in a screen 480 units high.
        game.Click(chip.m_RouletteT.ScreenRect.Center + new Vector2(0, 36 * Screen.Height / 480f));
        // Turns design units into pixels: on a screen 720 high, 36 units become 54.
        Assert.Equal([5], entered);
    }

    [Fact]
    public void TheMapScrollsToBothEndsAndTheHudLeadsBack()
    {
        using var game = OnStage(40);
        var before = ScreenX(40);
        game.Drag(new(900, 100), new(700, 200));
        // The drag covers 200 pixels to the left, and the strip may fall short of it by at most
        // five.
        Assert.True(ScreenX(40) <= before - 195);

        game.Wheel(Screen.Center, -200);
        game.Run(2);
        Assert.InRange(ScreenX(50), -60, Screen.Center.X);
        game.Wheel(Screen.Center, 200);
        game.Run(2);
        Assert.InRange(ScreenX(1), 0, Screen.Center.X);
        // The current episode follows what is in view, not the player's progress, which is stage
        // 40 in the second episode.
        Assert.Equal(1, Map.worldmapCurrentEpisode);

        game.Press(MetaGameUI.BTN.MyLocation);
        Assert.InRange(ScreenX(40), 580, 700);
        Assert.Equal(2, Map.worldmapCurrentEpisode);
    }

    [Theory]
    [InlineData(MetaGameUI.BTN.hud_bt_message, 0.12f)]
    [InlineData(MetaGameUI.BTN.hud_bt_minimap, 0.8f)]
    public void UnderAPopupTheMapIsStillAndSunkInTheDarkOrUnderTheMapOnlyShaded(MetaGameUI.BTN button, float shade)
    {
        using var game = new GameHarness().Seed(new() { Stage = 4 }).ToLobby();
        game.Press(button);
        game.Run(1);
        var still = WorldMapController.Instance.m_SnapShot;
        Assert.True(still.Enabled);
        Assert.Equal(shade, still.Color.R, 3);
    }

    [Fact]
    public void TheWayBackStaysAwayWhileThePlayersStageIsInSight()
    {
        using var game = new GameHarness().Seed(new() { Stage = 4 }).ToLobby();
        game.Press(MetaGameUI.BTN.hud_bt_animal);
        game.Run(2);
        game.Escape();
        game.Run(2);
        // The button is hidden by lying wholly beyond the screen's edge at zero, not by being
        // switched off.
        Assert.True(MetaGameUI.Instance.Btn(MetaGameUI.BTN.MyLocation).Node.ScreenRect.Max.Y < 0);
    }

    /// <summary>After an odd stage the captive calls for help, but not once the last stage has set it free.</summary>
    /// <param name="idle">The cage's look that the next stage saves: the hit leaves it as the map last set it.</param>
    [Theory]
    [InlineData(3, "hit_3", "hit_1_idle", true)]
    [InlineData(4, "hit_4", "hit_2_idle", false)]
    [InlineData(25, "hit_25", "hit_9_idle", false)]
    public void AFirstClearHitsTheCageAndOpensTheRoad(int stage, string hit, string idle, bool pleads)
    {
        using var game = OnStage(stage);
        game.Audio.Effects.Clear();
        // The stored count of 0 against the recorded 2 stars is what makes this a first clear. The
        // cage's look is saved here too, before the model moves on to the next stage.
        Prefs.SetInt(WorldMapController.ChipPref(stage), 0);
        Strip.m_O_WorldMapCage.SaveSpine();
        Model.Instance.stage_set[$"{stage}"] = new() { star_cnt = "2" };
        Reach(stage + 1, episode: 1);

        var show = Map.StartRoutine(Map.ShowChipAnimation(stage));
        game.RunUntil(() => show.IsDone);
        Assert.Equal(hit, Strip.m_O_WorldMapCage.m_CageSpine.Current);
        Assert.Equal(idle, Strip.m_O_WorldMapCage.spineState);
        Assert.Equal(State.Star_2, Strip.FindChip(stage)!.state);
        // The strip of the first episode ends at 25, so there is no chip 26 to become the current
        // one, and the player's picture stays on 25.
        Assert.Equal(stage == 25 ? null : State.Now, Strip.FindChip(stage + 1)?.state);
        Assert.True(WorldMapProfile.myProfile!.Node.IsWithin(Strip.FindChip(Math.Min(stage + 1, 25))!.Node));
        // The map must be handed back: scrolling on again and the block on input lifted.
        Assert.True(Strip.Enabled && !MetaGameUI.Instance.m_InputBlock.Enabled);
        Assert.Equal(pleads, game.Audio.Effects.Any(effect => effect.Name.StartsWith("resident_baby_f_hurt", StringComparison.Ordinal)));
    }

    [Fact]
    public void AnAccountThatNamesNoEpisodeYetGetsTheFirst()
    {
        using var game = OnStage(1);
        // Episode 0 stands for an account without one. Init has to run again, as the strip was
        // already built for the seeded account.
        Reach(1, episode: 0);
        Map.Init();
        game.Run(1);
        Assert.Equal((1, 1), (Strip.unlockedEpisode, Strip.FindChip(1)?.stage));
    }

    [Fact]
    public void AReplayEnteredWithoutATapIsNoFirstClear()
    {
        using var game = OnStage(6);
        // Opening and closing the level popup is the only preparation, with no tap on the chip,
        // and the chip after it must keep its stars as well.
        MetaGameController.instance.ShowPopupStageSelectLevel(3, ServerStatic.StageData.StageMode.GOSU);
        MetaGameController.instance.HidePopupStageSelectLevel();
        var show = Map.StartRoutine(Map.ShowChipAnimation(3));
        game.RunUntil(() => show.IsDone);
        Assert.Equal((State.Star_3, State.Star_3), (Strip.FindChip(3)!.state, Strip.FindChip(4)!.state));
    }

    /// <summary>
    /// The stored count is raised towards the recorded one. From 3 to 4 adds a star with its sound;
    /// 7 is no valid count, so the chip ends as still to clear; with 5 stored there is nothing left
    /// to raise, so it stays silent.
    /// </summary>
    [Theory]
    [InlineData(3, "4", State.Star_4, true)]
    [InlineData(3, "7", State.Now, true)]
    [InlineData(5, "7", State.Star_5, false)]
    public void AReplayRaisesItsChipUpToFiveStarsAndACountAboveFiveEndsStillToClear(int had, string recorded, State shown, bool sounds)
    {
        using var game = OnStage(6);
        game.Audio.Effects.Clear();
        Prefs.SetInt(WorldMapController.ChipPref(3), had);
        Model.Instance.stage_set["3"] = new() { star_cnt = recorded };

        var show = Map.StartRoutine(Map.ShowChipAnimation(3));
        game.RunUntil(() => show.IsDone);
        Assert.Equal(shown, Strip.FindChip(3)!.state);
        Assert.Equal(sounds, game.Audio.Effects.Any(effect => effect.Name == $"{ESoundID.effect_worldmap_clear_star}"));
        Assert.True(Strip.Enabled && !MetaGameUI.Instance.m_InputBlock.Enabled);
    }

    [Fact]
    public void ACageFirstSeenWhileLockedGetsItsCaptiveWhenItNextComesToThatEpisode()
    {
        using var game = OnStage(25);
        var cage = Strip.m_O_WorldMapCage;
        cage.SetState(2, 1);
        Assert.Null(cage.m_CitizenPivot.FindBelow<Skeleton>());
        // Unlocking the episode is not enough: setting the same episode and step again leaves the
        // cage empty. Only going to another episode and back brings the captive in.
        Reach(26, episode: 2);
        cage.SetState(2, 1);
        Assert.Null(cage.m_CitizenPivot.FindBelow<Skeleton>());
        cage.SetState(1, WorldMapCage.FreedStep);
        cage.SetState(2, 1);
        Assert.Equal("sad", cage.m_CitizenPivot.FindBelow<Skeleton>()?.Current);
    }

    [Fact]
    public void TheCaptiveFreedByTheLastClearSpeaksWhenTappedRatherThanAskingToBeFreed()
    {
        using var game = OnStage(25);
        Prefs.SetInt(WorldMapController.ChipPref(25), 0);
        Strip.m_O_WorldMapCage.SaveSpine();
        Model.Instance.stage_set["25"] = new() { star_cnt = "3" };
        Reach(26, episode: 1);
        var show = Map.StartRoutine(Map.ShowChipAnimation(25));
        game.RunUntil(() => show.IsDone);
        var cage = Strip.m_O_WorldMapCage;
        // Being set free goes on after the chip's animation has ended. The tap has to wait for an
        // idle pose, and the lookup may find no captive until then.
        game.RunUntil(() => cage.m_CitizenPivot.FindBelow<Skeleton>()?.Current?.StartsWith("idle") == true);

        game.Audio.Effects.Clear();
        game.Press(cage.Btn(WorldMapCage.BTN.Input));
        Assert.False(cage.Rt(WorldMapCage.RT.HelpBalloon_Tail).Active);
        Assert.Contains(game.Audio.Effects, effect => effect.Name.StartsWith("resident_baby_f_default_", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEpisodeOpensWithItsGateAndEndsOnItsFirstChip()
    {
        using var game = new GameHarness().Seed(new() { Stage = 25 }).ToLobby();
        Reach(26, episode: 2);
        Map.ShowEpisodeUnlockAnimation(false);
        // Waits for the gate first. Input may not be blocked yet right after the call, and the
        // wait for the block to lift would then end at once.
        game.RunUntil(() => Strip.m_WorldMapUnlock.m_Spine.Current == "opening");
        Assert.True(MetaGameUI.Instance.m_InputBlock.Enabled);

        game.RunUntil(() => !MetaGameUI.Instance.m_InputBlock.Enabled);
        Assert.Equal(State.Now, Strip.FindChip(26)!.state);
        Assert.InRange(ScreenX(26), 580, 700);
    }

    /// <summary>
    /// A record without stars counts as one star behind the current stage 14 and as still to clear
    /// on it. Stage 15 stays locked even with three stars on record.
    /// </summary>
    [Theory]
    [InlineData(12, "3", State.Star_3)]
    [InlineData(12, "5", State.Star_5)]
    [InlineData(12, "0", State.Now)]
    [InlineData(12, "6", State.Now)]
    [InlineData(12, null, State.Star_1)]
    [InlineData(14, null, State.Now)]
    [InlineData(15, "3", State.Locked)]
    public void AChipShowsTheStarsOnRecordAndACountThatIsNoneAsStillToClear(int stage, string? stars, State shown)
    {
        using var game = OnStage(14);
        // Stage 13 has no record at all, unlike the rows whose record holds no stars; both must
        // come out as one star.
        Model.Instance.stage_set.Remove("13");
        Model.Instance.stage_set[$"{stage}"] = new() { star_cnt = stars };

        Assert.Equal(shown, Map.GetStageState(stage));
        Assert.Equal(State.Star_1, Map.GetStageState(13));
    }

    /// <summary>
    /// The step is the stage's place in an episode of 25: 30 gives 5, 50 gives 25. Stage 51 belongs
    /// to the next episode and gives 26, at which the cage is gone and has no look to save.
    /// </summary>
    [Theory]
    [InlineData(2, 30, 5, "hit_2_idle")]
    [InlineData(2, 50, 25, "hit_9_idle")]
    [InlineData(2, 51, 26, "")]
    [InlineData(1, 1, 1, "hit_1_idle")]
    public void TheCageCountsTheStagesOfItsEpisodeAndIsGoneOnceItIsFinished(int episode, int userStage, int step, string idle)
    {
        using var game = OnStage(userStage);
        Reach(userStage, WorldMapController.GetEpisodeByStage(userStage));
        var cage = Strip.m_O_WorldMapCage;

        Assert.Equal(step, Strip.GetCageStep(episode, userStage));
        cage.SetState(episode, step);
        Assert.Equal((idle, step < WorldMapCage.FreedStep), (cage.spineState, cage.m_CageSpine.Enabled));
    }

    static GameHarness OnStage(int stage) => new GameHarness().Seed(new() { Stage = stage }).OnMap();

    static float ScreenX(int stage) => Strip.FindChip(stage)!.m_Chip.ScreenRect.Center.X;

    /// <summary>
    /// Moves only the client's model forward and leaves the seeded account as it was. The map does
    /// not change by itself: a test must then run an animation, Init or SetState.
    /// </summary>
    static void Reach(int stage, int episode)
    {
        Model.Instance.stage_info = new() { current_stage = $"{stage}", current_episode = $"{episode}" };
        Model.Instance.stage_info.Reset();
    }
}
