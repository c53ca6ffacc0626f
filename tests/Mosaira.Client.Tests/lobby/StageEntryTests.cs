/*
 * Checks what happens between choosing a stage on the map and playing it: which popup opens, what
 * is stored for the way back, what the start costs in hearts, and which pages the popup draws.
 * Each test seeds its own game, calls MetaGameController directly instead of tapping a chip, and
 * runs frames until the expected popup is up. AskedPages stands in for the picture store in the
 * last test and records the surfaces asked for.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.Typography;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.Lobby;

public class StageEntryTests
{
    /// <summary>
    /// Stage 3 lies behind the player and 8 is still to clear, which decides the stars assumed when
    /// there is no record.
    /// </summary>
    const int Current = 8;

    /// <summary>Stars of null: the player has no record of the stage.</summary>
    [Theory]
    [InlineData(3, 3, ID.SelectStageLevel, false)]
    [InlineData(3, 4, ID.SelectStageLevel, true)]
    [InlineData(3, 5, ID.SelectStageLevel, true)]
    [InlineData(3, 2, ID.StageNewReadyPopup, false)]
    [InlineData(3, 1, ID.StageNewReadyPopup, false)]
    [InlineData(3, 0, ID.StageNewReadyPopup, false)]
    [InlineData(3, null, ID.StageNewReadyPopup, false)]
    [InlineData(Current, null, ID.StageNewReadyPopup, false)]
    public void AChipsStarsChooseBetweenTheLevelsAndTheReadyPopupAndAreKeptForTheWayBack(
        int stage, int? stars, ID opened, bool offersTheHardest)
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        var records = Model.Instance.stage_set;
        // Changed after the lobby has loaded, so the map's own start does not replace the record
        // under test.
        if (stars is { } count)
            records[$"{stage}"].star_cnt = $"{count}";
        else
            records.Remove($"{stage}");

        MetaGameController.instance.OnStagePlay_WorldMap(stage);
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == opened && !LoadingShort.isLoading);

        // Without a record, a stage behind the current one counts as one star and the current one
        // as none: 3 gives 1, 8 gives 0. The default of -1 tells a missing entry from a stored 0.
        var kept = stars ?? (stage < Current ? 1 : 0);
        Assert.Equal(kept, Prefs.GetInt(WorldMapController.ChipPref(stage), -1));
        if (opened == ID.SelectStageLevel)
        {
            // The popup opens from three stars on, but the panel can be reached only from four.
            var choice = PopupManager.Instance.GetPopup<PopupSelectStageLevel>(ID.SelectStageLevel)!;
            Assert.Equal(offersTheHardest, GameHarness.IsReachable(choice.Btn(PopupSelectStageLevel.BTN.panel_dalin).Node));
        }
    }

    /// <summary>The harness starts on a Monday at nine; the calendar's hearts fever runs on Sunday evening, from the second episode.</summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(6 * 24 + 10, 5)]
    public void AStartFromAFullStackSpendsAHeartAndRestartsItsClockUnlessAFeverMakesItFree(int hoursLater, int heartsAfter)
    {
        // 6 * 24 + 10 hours after Monday at nine is Sunday at seven in the evening, within the
        // fever.
        var start = new HarnessOptions().Start.AddHours(hoursLater);
        // Episodes hold 25 stages, so 31 is in the second, where the fever applies.
        const int stage = 31;
        using var game = new GameHarness(new() { Events = null, Start = start }).Seed(new() { Stage = stage }).ToLobby();
        static ServerData.UserAttr Wallet() => Model.Instance.user_attr;
        Assert.Equal(HeartManager.HeartMax, Wallet().GetHeart());
        // The expected count doubles as the flag: only a free start leaves the stack full.
        Assert.Equal(heartsAfter == HeartManager.HeartMax, HeartManager.AreHeartsFree);
        // Sets the clock back by a minute, in milliseconds. A restarted clock then falls in the
        // range checked below, while an untouched one is about 60,000 too early.
        Wallet().heart_last_changed = $"{TimeManager.GetUnixTimeStampNow() - 60_000:0}";

        MetaGameController.instance.OnStagePlay_WorldMap(stage);
        // The event's banner slides the popup's panels about for a moment.
        game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        game.Run(2);
        var startedAt = TimeManager.GetUnixTimeStampNow();
        game.Press(PopupStageNewReadyPopup.BTN.GameStart);
        game.AwaitPlay();

        // The account's count and the client's own copy must agree, not just one of them be right.
        Assert.Equal((heartsAfter, heartsAfter), (game.Account.Hearts, Wallet().GetHeart()));
        if (heartsAfter < HeartManager.HeartMax)
            Assert.InRange(Wallet().heart_last_changed.DoubleValue(), startedAt - 1000, TimeManager.GetUnixTimeStampNow());
    }

    [Fact]
    public void AChipBeyondTheCurrentStageIsIgnored()
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        MetaGameController.instance.OnStagePlay_WorldMap(Current + 1);
        game.Run(1);
        // Neither a popup nor a stored star count may come of it; an entry here would be taken up
        // on the way back to the map.
        Assert.Equal((ID.None, false), (PopupManager.Instance.GetCurrentPopup(), Prefs.HasKey(WorldMapController.ChipPref(Current + 1))));
    }

    [Fact]
    public void ATimeAttackTellsTheTilesToClearRatherThanItsSeconds()
    {
        const int attack = 66;
        // One stage further on, so that the time attack has already been reached.
        using var game = new GameHarness().Seed(new() { Stage = attack + 1 }).ToLobby();
        MetaGameController.instance.ShowStageReadyPopup_New(attack, StageMode.NORMAL, false, false);
        var ready = game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        game.RunUntil(() => !LoadingShort.isLoading);

        var data = Statics.Instance.stage_data[Statics.Instance.stage[attack].easy_mode];
        var tiles = Statics.Instance.map_data[data.map_id].GetNormalBlockCnt(out _);
        // Makes sure that the two numbers differ in this stage; if they were equal, the text below
        // could not show which one was used.
        Assert.Equal((EMissionType.TIME_ATTACK_10, false), ((EMissionType)data.mission_type, tiles == data.mission_value));
        Assert.Equal($"x {tiles}", ready.Txt(PopupStageNewReadyPopup.TXT.missionCount).Value);
    }

    /// <summary>The music stays as quiet as for the ready popup that the stage would have had.</summary>
    [Fact]
    public void AStageBeyondTheTablesLeadsToTheComingSoonNotice()
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        // One past the highest key, so the test still holds when stages are added to the table.
        var beyond = Statics.Instance.stage.Keys.Max() + 1;
        MetaGameController.instance.ShowStageReadyPopup_New(beyond, StageMode.NORMAL, false, false);
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() is ID.ComingSoon or ID.NewEpisodeUpdate);

        Assert.False(PopupManager.Instance.ContainInStack(ID.StageNewReadyPopup));
        Assert.Equal(0.3f, game.Audio.MusicVolume);
    }

    /// <summary>A renderer that has each page ready in the frame after it is asked for, and remembers which it was asked for.</summary>
    sealed class AskedPages : IPictureStore, IDisposable
    {
        public readonly HashSet<Surface> Asked = [];

        public GlyphRasterizer Glyphs { get; } = new GlyphRasterizer().Start();

        /// <summary>
        /// Surfaces that are not encoded need no preparing. An encoded one is not ready until it
        /// has been asked for once, so the first query about it gives false.
        /// </summary>
        public bool IsReady(Surface surface) => !surface.IsEncoded || Asked.Contains(surface);

        public void Prepare(Surface surface) => Asked.Add(surface);

        public void Dispose() => Glyphs.Dispose();
    }

    /// <summary>
    /// The popup that a press on a stage opens finds every page that it draws already asked for while the map showed, so that
    /// it neither waits for them nor has their textures made in its entrance.
    /// </summary>
    [Fact]
    public void TheReadyPopupDrawsNoPageThatTheMapDidNotHaveDecodedAhead()
    {
        using var game = new GameHarness().Seed(new() { Stage = Current }).ToLobby();
        using var pages = new AskedPages();
        // Put in place only after the lobby has loaded, so pages asked for during loading are not
        // on the list and the map has to ask for them again.
        World.Current.Pictures = pages;
        var frame = new DrawList();
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                game.Step();
                World.Current.DrawFrame(frame, 1);
            }
        }
        // The map as it comes back into view, then as it stands.
        WorldMapController.Instance.Node.Active = false;
        Frames(1);
        WorldMapController.Instance.Node.Active = true;
        Frames(60);
        // A copy, because Asked goes on growing while the popup opens.
        var beforePress = pages.Asked.ToHashSet();

        MetaGameController.instance.OnStagePlay_WorldMap(Current);
        // A loop of its own rather than RunUntil, since each frame has to be drawn as well as
        // stepped. The limit of 300 frames turns a popup that never opens into a failure.
        for (var frames = 0; PopupManager.Instance.GetCurrentPopup() != ID.StageNewReadyPopup || LoadingShort.isLoading; frames++)
        {
            Assert.True(frames < 300, "The ready popup did not open.");
            Frames(1);
        }
        // Takes in the popup's entrance, so that pages first drawn while it moves are caught too.
        Frames(60);
        Assert.Empty(pages.Asked.Except(beforePress));
    }
}
