/*
 * Plays the campaign's lessons on a running game and checks which touches they accept, where they
 * draw, what they pay and when they are passed over. Most tests seed a lobby, enter a stage and
 * run until a spotlight or popup is up, then follow, press or skip. TutorialManager.s_tutoData
 * tells which step is showing, and the count of sent requests tells whether a reward was asked
 * for. Tests that edit the static tutorial tables do so after Lobby and before they enter the
 * stage.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Storage;
using Position = Mosaira.Client.StagePlay.TutorialManager.Position;

namespace Mosaira.Client.Tests.StagePlay;

public class TutorialTests : StageWorld
{
    const int TalkStage = 3, NoticeStage = 4, HammerStage = 9, TreasureStage = 10, AddedTimeStage = 11, LastStage = 125;
    const int Hammer = 5, HammersGiven = 3;

    [Fact]
    public void TheFirstLessonTakesOnlyItsOwnTouchesAndMatchesAPair()
    {
        ToSpotlight(stage: 1);
        var (tiles, clock) = (Core._map.Tiles.Count(), Core.playTimer);

        // This tile is not the one the lesson asks for, so nothing may be selected. The clock is
        // compared after two seconds of running, which shows that the lesson also holds the
        // stage's time.
        Game.ClickTile(Core.GetBlockByKey(0, 2, 10)!);
        Game.Run(2);
        Assert.Null(Core.prvSelectedBlock);
        Assert.Equal(clock, Core.playTimer);

        // The pair that the lesson teaches. Exactly two tiles must go, and the counter on screen
        // must show the number left.
        Game.ClickTile(Core.GetBlockByKey(0, 3, 5)!);
        Game.ClickTile(Core.GetBlockByKey(0, 3, 10)!);
        Game.AwaitPlay().Run(1);
        Assert.Equal(tiles - 2, Core._map.Tiles.Count());
        Assert.True(GameHarness.Shows($"x{tiles - 2}"));
        Assert.Null(Core.prvSelectedBlock);
        Assert.Null(TutorialInput.singleton);
    }

    /// <summary>
    /// The one thing that the player must press stays in sight, and so does the mission, whichever side the figure takes (stage 9
    /// puts it on the left).
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(HammerStage)]
    public void TheBalloonAndSkipLeaveTheTargetAndTheMissionInSight(int stage)
    {
        ToSpotlight(stage);
        var mission = InGameUI.Instance.Img(InGameUI.IMG.base_mission).Node.ScreenRect;
        var steps = 0;
        // Each turn checks one spotlight step and then follows it. The wait at the end stops at
        // the next spotlight, at play or at a popup, and only the first of these continues the
        // loop.
        for (; GameHarness.IsSpotlightOn; steps++)
        {
            Game.Run(1);
            var overlay = TutorialManager.inputTutorial!;
            var (balloon, skip) = (overlay.BalloonArea, overlay.m_Skip.Node.ScreenRect);
            // The focus has a world position and size while the other areas are screen rectangles,
            // so Box projects two opposite corners. A centre of (2, 3) with size (4, 2) gives the
            // corners (0, 2) and (4, 4).
            var target = Box(overlay.m_Focus.Node.Position, new(overlay.m_Focus.width, overlay.m_Focus.height));
            Assert.False(balloon.Overlaps(target));
            Assert.False(skip.Overlaps(target));
            Assert.False(balloon.Overlaps(mission));
            Assert.False(skip.Overlaps(mission));
            Game.FollowTutorial();
            Game.RunUntil(() => GameHarness.IsSpotlightOn || GameHarness.IsStageInPlay || TopPopup != PopupManager.ID.None);
        }
        // Guards against a loop that ended early and so checked next to nothing.
        Assert.True(steps > 1);

        static Rect Box(Vector3 centre, Vector2 size) => Rect.Spanning(
            Camera.Main!.WorldToScreen(centre - new Vector3(size / 2, 0)), Camera.Main.WorldToScreen(centre + new Vector3(size / 2, 0)));
    }

    [Fact]
    public void AWholeScreenStepIgnoresTouchesForASecond()
    {
        ToSpotlight(TalkStage);
        // The step object itself is kept, so that Same and NotSame show whether a click moved the
        // lesson on.
        var (step, anywhere) = (TutorialManager.s_tutoData, new Vector2(1200, 60));

        // This click comes as soon as the step is up and must be ignored. The same click a second
        // later must count.
        Game.Click(anywhere);
        Assert.Same(step, TutorialManager.s_tutoData);
        Game.Run(1);
        Game.Click(anywhere);
        Assert.NotSame(step, TutorialManager.s_tutoData);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnItemLessonIsFreeAndPaysItsRewardEvenWhenSkipped(bool skips)
    {
        ToSpotlight(HammerStage);
        var hammers = Held(Hammer);

        // Both ways must end in the same payment: an escape cuts the lesson short, and otherwise
        // AwaitPlay carries it to its end.
        if (skips)
            Game.Escape();
        Game.AwaitPlay();
        Game.Escape();

        AssertInStepWithServer();
        // With 4 hammers before, 7 must be held now; 6 would mean that the lesson had charged for
        // the one it used.
        Assert.Equal(hammers + HammersGiven, Held(Hammer));
    }

    [Fact]
    public void ARewardLostToTheNetworkIsAskedForAgain()
    {
        ToSpotlight(HammerStage);
        var hammers = Held(Hammer);
        Game.Network.Fail("reward/tutorial");
        Game.Escape();
        GiveUpOnRequest();
        Game.AwaitPlay();

        // The failed request must not mark the lesson as paid, so entering the stage again has to
        // bring the reward.
        Replay(HammerStage).AwaitPlay();
        Assert.Equal(hammers + HammersGiven, Held(Hammer));

        Replay(HammerStage).AwaitPlay();
        // The lost request and the one from the first replay make two. A third would mean that the
        // second replay asked again for a reward already paid.
        Assert.Equal(2, Sent("reward/tutorial"));
    }

    [Fact]
    public void TheNewTileNoticeCoversTheBoardFromItsFirstFrame()
    {
        Lobby(NoticeStage);
        // The wait ends as soon as the popup is on top, so the opacities below are those of its
        // start. Running on here would let a fade-in pass unseen.
        Game.EnterStage(NoticeStage).RunUntil(() => TopPopup == PopupManager.ID.TutorialItemUnlock);

        var notice = Game.Popup<PopupTutorialItemUnlock>(PopupManager.ID.TutorialItemUnlock).Node;
        // The dimmer and the panel, neither of them faded.
        Assert.All(notice.Children, layer => Assert.Equal(1, layer.Opacity));
    }

    [Fact]
    public void TheReadyPopupSellsASkillThatTheStagesLessonTeachesLikeAnyOther()
    {
        const int HintStage = 5;
        Lobby(HintStage, rich: false);
        MetaGameController.instance.ShowStageReadyPopup_New(HintStage, ServerStatic.StageData.StageMode.NORMAL, false, false);
        var ready = Game.Popup<PopupStageNewReadyPopup>(PopupManager.ID.StageNewReadyPopup);
        Game.Run(1);
        Assert.Equal(0, Held(3));
        Assert.True(ready.Img(PopupStageNewReadyPopup.IMG.skill1_buy).Node.ActiveInHierarchy);

        // None of the skill is held, so the press must open another popup and not simply select
        // it, even though this stage's lesson teaches it.
        Game.Press(PopupStageNewReadyPopup.BTN.skill1);
        Assert.NotEqual(PopupManager.ID.StageNewReadyPopup, TopPopup);
    }

    [Fact]
    public void AChainThatIsAllPassedOverLeavesTheBoardRunning()
    {
        Lobby(NoticeStage);
        ServerStatic.Tutorial.GenerateListBySetNum();
        // The lists are generated first so that there is one to edit. Taking two entries from
        // index 1 keeps the first, the notice, and drops the two steps after it.
        ServerStatic.Tutorial.s_listBySetNum![Statics.Instance.stage[NoticeStage].tutorial_set_num.IntValue()].RemoveRange(1, 2);
        Game.EnterStage(NoticeStage).Popup<PopupTutorialItemUnlock>(PopupManager.ID.TutorialItemUnlock);
        Game.Run(1);
        // The lesson shows the hearts alone above it, as any popup of its kind does, and they go again with it.
        Assert.Equal(MetaGameUI.E_HUD_STATE.heartonly, MetaGameUI.Instance.hud_state);
        Game.AwaitPlay();
        Game.Run(1);
        Assert.Equal(MetaGameUI.E_HUD_STATE.hideall, MetaGameUI.Instance.hud_state);

        // Entering once more shows that the shortened chain left nothing behind that would keep
        // the stage from starting.
        Replay(NoticeStage).RunUntil(() => GameHarness.IsStageInPlay);
    }

    [Fact]
    public void TheTreasureButtonLeavesForTheProfileAndALaterVisitPassesOverThePaidReward()
    {
        Lobby(TreasureStage);
        var callbacks = 0;
        Assert.True(TutorialManager.ShowTutorial(_ => callbacks++, Position.PopupStageClear, TreasureStage, 0, false));
        // The key of the saved mark contains the step's id, so it is built while the lesson is
        // still showing.
        var mark = "TutorialStage_reward_tutorial_" + TutorialManager.s_tutoData!.id;

        Game.Press(PopupTutorialReward.BTN.treasureSee);
        Game.Run(2);
        var found = Game.Await<PopupUserProfile>().sc_treasure.Views[0];
        Assert.EndsWith($" {TreasureStage}", found.Txt(TreasureCell.TXT.stage1).Value);
        Game.Press(PopupUserProfile.BTN.exit);
        Game.RunUntil(() => TopPopup == PopupManager.ID.None);
        Game.Run(1);
        // Leaving by the treasure button neither calls back nor saves the mark, so the lesson is
        // still open for a later visit.
        Assert.Equal((0, 0), (callbacks, Prefs.GetInt(mark)));
        var paid = Sent("reward/tutorial");

        Assert.True(TutorialManager.ShowTutorial(_ => callbacks++, Position.PopupStageClear, TreasureStage, 0, false));
        Game.RunUntil(() => callbacks == 1);
        // The second visit sends exactly one more request, saves the mark and calls back once,
        // with no popup left open.
        Assert.Equal((PopupManager.ID.None, 1, paid + 1), (TopPopup, Prefs.GetInt(mark), Sent("reward/tutorial")));
        AssertInStepWithServer();
    }

    [Fact]
    public void ATileStepWhoseTileIsNotOnTheBoardIsPassedOver()
    {
        const int IceSet = 45;
        Lobby(LastStage);
        // Looks the stage up by its tutorial set, so the test does not depend on which stage uses
        // that set.
        var stage = Statics.Instance.stage.Keys
            .First(each => TutorialManager.GetTutorialData(Position.IngameReadyAfter, each, 1, false)?.set_num == IceSet);
        // Points the step at index 1 to a tile that the board lacks. The step at index 2 is kept
        // to be recognised by reference once the spotlight appears.
        TutorialManager.GetTutorialData(Position.IngameReadyAfter, stage, 1, false)!.indicator = "9:0:0";
        var next = TutorialManager.GetTutorialData(Position.IngameReadyAfter, stage, 2, false)!;

        Game.EnterStage(stage);
        Game.Press(PopupTutorialItemUnlock.BTN.confirm);
        Game.RunUntil(() => GameHarness.IsSpotlightOn);

        Assert.Same(next, TutorialManager.s_tutoData);
    }

    [Fact]
    public void SkippingAReadyItemLessonGivesThePopupItsCountsBack()
    {
        Lobby(AddedTimeStage);
        MetaGameController.instance.OnStagePlay_WorldMap(AddedTimeStage);
        Game.Press(PopupTutorialItemUnlock.BTN.confirm);
        Game.FollowTutorial();

        // Skips the lesson after one step has been followed; the ready popup must then show the
        // item's count again and leave the item unselected.
        Game.Escape();

        var ready = Game.Popup<PopupStageNewReadyPopup>(PopupManager.ID.StageNewReadyPopup);
        Assert.True(ready.Txt(PopupStageNewReadyPopup.TXT.item2_cnt).Enabled);
        Assert.False(ready.Img(PopupStageNewReadyPopup.IMG.item2_selected).Node.Active);
    }

    [Theory]
    [InlineData(27, 2)]
    [InlineData(28, 1)]
    [InlineData(66, 11)]
    public void AReadyItemLessonStartsTheStageWithItsItemForFree(int set, int item)
    {
        Lobby(LastStage);
        var stage = Statics.Instance.stage.Keys
            .First(each => TutorialManager.GetTutorialData(Position.PopupStageReady, each, 0, false)?.set_num == set);
        var (owned, hearts) = (Held(item), Game.Account.Hearts);

        MetaGameController.instance.ShowStageReadyPopup_New(stage, ServerStatic.StageData.StageMode.NORMAL, false, false);
        // Follows the lesson step by step until the popup that shows the stage's passive items is
        // on top.
        Game.RunUntil(() => !Game.FollowTutorial() && TopPopup == PopupManager.ID.PassiveItem);

        var shown = Game.Popup<PopupPassiveItem>(PopupManager.ID.PassiveItem);
        Assert.True(shown.Img(Enum.Parse<PopupPassiveItem.IMG>($"item_{item}")).Enabled);
        Game.AwaitPlay();
        AssertInStepWithServer();
        // The item is free but the stage is not: the count held stays the same while one heart
        // goes, say from 5 to 4.
        Assert.Equal((owned, hearts - 1), (Held(item), Game.Account.Hearts));
    }

    [Fact]
    public void ASetStartedByNumberCallsBackOnlyIfItShowedSomething()
    {
        const int DailyListSet = 100, TileSet = 1;
        Lobby(TreasureStage);
        List<int> ends = [];

        Assert.False(TutorialManager.ShowTutorialBySetNum(ends.Add, TileSet, 0));
        Assert.True(TutorialManager.ShowTutorialBySetNum(ends.Add, DailyListSet, 0));
        Game.FollowTutorial();

        // Both calls share this list, so the single -1 shows that the set which returned false
        // never called back, and that the other did so once.
        Assert.Equal([-1], ends);
    }

    /// <summary>
    /// Returns with the first spotlight step up and not yet answered.
    /// </summary>
    void ToSpotlight(int stage)
    {
        Lobby(stage);
        Game.EnterStage(stage).RunUntil(() => GameHarness.IsSpotlightOn);
    }

    /// <summary>
    /// Needs a stage that can be left. It does not seed again, so the account, saved marks and
    /// edited tables carry over into the next visit.
    /// </summary>
    GameHarness Replay(int stage)
    {
        Leave();
        return Game.EnterStage(stage);
    }
}
