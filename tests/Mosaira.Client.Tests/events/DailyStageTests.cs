/*
 * Plays the daily special stages through the lobby: the list, the ready popup, the stage, its
 * prize and the result window, then the change of day at midnight and the answers of single popups
 * and banners to button ids. OpenList and Start lead into a stage, and AwaitReady and AwaitClear
 * hold a test back until a window takes input. Game, Core, Controller and Lobby are inherited from
 * StageWorld, and popups are found by their PopupManager ID. Rows sent to the server count from 1,
 * while Chips counts from 0, so OpenList(1, 2) makes Chips[2] the next stage to play.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.StagePlay;
using Mosaira.Client.Tests.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Clear = Mosaira.Client.Events.PopupInfiniteStageClear;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Ready = Mosaira.Client.Events.PopupInfiniteStageReady;

namespace Mosaira.Client.Tests.Events;

/// <summary>The daily special stages, from the HUD's button on. The game starts on a Monday.</summary>
public class DailyStageTests : StageWorld
{
    /// <summary>
    /// Looked up anew on each use, so it follows the list that is open now; an index fails when no
    /// list is open. Sorting by stage index makes Chips[0] the first stage of the day.
    /// </summary>
    static List<SpecialStageCell> Chips => [.. Node.FindAll<SpecialStageCell>().OrderBy(chip => chip.m_StageInfo.index)];

    [Fact]
    public void AStageWithAnUndoCostsNoHeartPaysItsPrizeAndLeadsToTheNext()
    {
        OpenList();
        var before = Game.Account;
        // The second stage is still locked while the first is not cleared, so the press must leave
        // the list on top.
        Game.Press(Chips[1].Btn(SpecialStageCell.BTN.chip));
        Assert.Equal(ID.SpecialStageList, TopPopup);
        Start(0);

        var tiles = Core.remaindMissionCount;
        Assert.True(Game.MatchPair());
        Game.Run(1);
        // Checks that the match counted before it is undone; otherwise the equal count after the
        // undo would prove nothing.
        Assert.True(Core.remaindMissionCount < tiles);
        Game.Press(IngameSpecialStageUI.BTN.Undo);
        Game.Run(1);
        Assert.Equal(tiles, Core.remaindMissionCount);
        Assert.True(Game.PlayToEnd());

        Game.Popup<PopupSpecialStageReward>(ID.SpecialStageReward, 90);
        Game.Press(PopupSpecialStageReward.BTN.confirm);
        AwaitClear();
        Game.Press(Clear.BTN.next);
        Assert.Equal("Stage 2", AwaitReady().Txt(Ready.TXT.stage).Value);
        Game.Press(Ready.BTN.exit);
        Assert.Equal(1, Game.Popup<PopupSpecialStageList>(ID.SpecialStageList).GetClearedStage());
        // The prize of 2 is the only change: the heart count and the stage of the main game stay
        // as they were before the list was used.
        Assert.Equal((before.Hearts, before.Stage, before.Cash + 2), (Game.Account.Hearts, Game.Account.Stage, Game.Account.Cash));
        AssertInStepWithServer();
    }

    /// <summary>A balloon can lift a tile into a cell that a matched pair left; that pair then stays taken.</summary>
    [Fact]
    public void AnUndoThatGivesNoTilesBackIsNotCountedInThePlayRecord()
    {
        OpenList();
        Start(0);
        Assert.True(Game.MatchPair());
        Game.Run(1);
        Game.Press(IngameSpecialStageUI.BTN.Undo);
        // A normal undo counts once. This is the value that the failed undo further down must
        // leave alone.
        Assert.Equal(1, InGameController.playData.undoItemCnt);

        var before = Core._map.Tiles.Select(tile => (tile.Cell, tile.blockData)).ToList();
        Assert.True(Game.MatchPair());
        // Of the tiles noted before the match, one whose cell is now empty belonged to the matched
        // pair. Putting a tile back into that cell blocks the undo.
        var (left, value) = before.First(tile => Core._map.TileAt(tile.Cell) is null);
        Core._map.CreateAndPlaceBlockWidthDisplayData(left, value);
        // Counted after the extra tile is placed, so an undo that gives nothing back must leave
        // exactly this number.
        var tiles = Core._map.Tiles.Count();
        Game.Run(0.5f);
        Game.Press(IngameSpecialStageUI.BTN.Undo);
        Game.Run(0.5f);
        Assert.Equal((tiles, 1), (Core._map.Tiles.Count(), InGameController.playData.undoItemCnt));
    }

    [Fact]
    public void TheLastStageIsRetriedAfterAFailAndEndsInTheWheelAndTheDaysDance()
    {
        // Clearing rows 1 and 2 on the server opens the third and last stage without playing the
        // first two.
        OpenList(1, 2);
        Assert.Equal(150, Chips[2].m_StageInfo.rewardDatas[0].reward_count);
        Start(2);
        // Fails the stage directly instead of playing badly, so the test does not depend on the
        // layout of the board.
        Core.SetStateFail(true);
        var fail = Game.Popup<PopupInfiniteStageFail>(ID.InfiniteStageFail);
        Game.RunUntil(() => fail.bClickable);
        Game.Press(PopupInfiniteStageFail.BTN.retry);
        StartFromReady();
        Assert.True(Game.PlayToEnd());

        Game.Popup<PopupRoulette>(ID.RouletteDailyStage, 90);
        Game.Run(2.2f);
        Game.Press(PopupRoulette.BTN.start_on);
        Game.Popup<PopupRouletteReward>(ID.RouletteReward);
        Game.Press(PopupRouletteReward.BTN.confirm);
        // The dance passes the back key on: the stage is over, so it asks whether to quit, and staying leads back to the dance.
        var dance = Game.Popup<PopupDailyStageAllClear>(ID.DailyStageAllClear);
        Game.Escape();
        Game.Await<PopupQuit>();
        Game.Press(PopupQuit.BTN.Resume);
        // The quit dialog must be gone before the dance is checked and its button pressed.
        Game.RunUntil(() => !Node.FindAll<PopupQuit>().Any());
        Assert.True(dance.IsAlive());
        Game.Press(PopupDailyStageAllClear.BTN.ok);
        AwaitClear();
        Game.Press(Clear.BTN.retry);
        var ready = AwaitReady();
        Assert.Equal("Stage 3", ready.Txt(Ready.TXT.stage).Value);
        // The prize was paid on the first clear, so the ready popup for a replay shows it dimmed.
        Assert.True(ready.Img(Ready.IMG.reward_dimd).Node.Active);
    }

    [Fact]
    public void AtMidnightTheListEndsAndTheNextDaysTakesItsPlace()
    {
        OpenList(1);
        // Fifteen hours carry the clock past midnight while the list is open; the countdown must
        // stop at zero and not go negative.
        Game.Skip(TimeSpan.FromHours(15));
        Game.Run(1.5f);
        Assert.True(GameHarness.Shows("00:00:00"));
        Game.Press(Chips[1].Btn(SpecialStageCell.BTN.chip));
        AwaitReady();
        // An outdated list still opens the ready popup. Only the start button finds that the day
        // is over and leads to the notice.
        Game.Press(Ready.BTN.GameStart);
        Game.Press(PopupSpeicalStageEventOver.BTN.confirm);
        Assert.Equal(ID.None, TopPopup);

        Game.Press(MetaGameUI.BTN.hud_bt_daily);
        // One stage was cleared the day before, so zero shows that progress belongs to a single
        // day.
        Assert.Equal(0, Game.Popup<PopupSpecialStageList>(ID.SpecialStageList).GetClearedStage());
        Assert.Equal([4, 5, 6], Chips.Select(chip => chip.m_StageInfo.id));
        Game.Run(1);
        // The guided tour ran when OpenList first opened the list and must not come back with the
        // next day's.
        Assert.False(GameHarness.IsSpotlightOn);
    }

    [Fact]
    public void AStageThatRunsPastMidnightPaysThePrizeItShows()
    {
        OpenList();
        var gems = Game.Account.Cash;
        Start(0);
        Game.Skip(TimeSpan.FromHours(15));
        Assert.True(Game.PlayToEnd());
        Game.Popup<PopupSpecialStageReward>(ID.SpecialStageReward, 90);
        // The prize is already in the account when the popup shows, before confirm is pressed.
        Assert.Equal(gems + 2, Game.Account.Cash);
        // Reports row 1 once more after midnight; the account must stay at plus 2 and not rise to
        // plus 4.
        Game.Request(done => Server.Instance.dailystage_stage(done, 1));
        Assert.Equal(gems + 2, Game.Account.Cash);
    }

    [Fact]
    public void TheButtonAppearsWhenTheFifthStageIsCleared()
    {
        // The button is held from before the stage and watched until the game is back in the
        // lobby, where clearing stage 5 switches it on.
        Lobby(5);
        var button = MetaGameUI.Instance.Btn(MetaGameUI.BTN.hud_bt_daily).Node;
        Assert.False(button.Active);
        Assert.True(Game.EnterStage(5).AwaitPlay().PlayToEnd());
        Game.RunUntil(() => button.Active, 90);
    }

    [Fact]
    public void TheReadyPopupsTitleStandsOnItsWindowsRibbon()
    {
        OpenList();
        Game.Press(Chips[0].Btn(SpecialStageCell.BTN.chip));
        AwaitReady();
        Game.Run(1);
        // The title and its ribbon are on a window popup of their own, so that one is looked up
        // instead of the ready popup.
        var window = PopupManager.Instance.GetPopup(ID.InfiniteWindowCtrl)!;
        Assert.False(window.Node.FindBelow<TitleRibbon>()!.Covered);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, false)]
    public void TheBannersOfTheDayAnswerOnlyTheirOwnButton(int button, bool opens)
    {
        // Both banners are created straight on the popup canvas, so their handlers are the test's
        // own and nothing else reacts to the press. Id 0 must call each handler once, in the order
        // sent; id 7 must call neither.
        Lobby(12);
        var canvas = PopupManager.Instance.m_PopupCanvasT;
        var daily = Templates.Instantiate<PrefabDailyStageBanner>(PrefabDailyStageBanner.TemplatePath, canvas);
        daily.SetInfo(Statics.Instance.GetDailyStageList()!, false, false);
        var badge = Templates.Instantiate<SpecialStageBanner>(SpecialStageBanner.TemplatePath, canvas);
        badge.SetInfo(TimeManager.GetUtcNow().AddHours(2));
        var pressed = new List<string>();
        (daily.OnBanner, badge.OnBanner) = (() => pressed.Add("daily"), () => pressed.Add("badge"));

        daily.OnButtonEvent(button);
        badge.OnButtonEvent(button);

        Assert.Equal(opens ? ["daily", "badge"] : [], pressed);
    }

    [Fact]
    public void AFailWindowWithoutARetryHandlerDrawsItsCurtainAndGoesOnWithItsShow()
    {
        OpenList();
        Game.Press(Chips[0].Btn(SpecialStageCell.BTN.chip));
        AwaitReady();
        MetaGameSpecialStage.Instance.ShowSpecialStageFail("2:0:5");
        var fail = Game.Popup<PopupInfiniteStageFail>(ID.InfiniteStageFail);
        // Removed before the window becomes clickable, so the retry below meets an empty handler
        // and must not throw.
        fail.OnRetry = null;
        Game.RunUntil(() => fail.bClickable);
        fail.OnButtonEvent((int)PopupInfiniteStageFail.BTN.retry);
        Game.Run(1.5f);

        var sign = fail.m_FailSpineP.Children.Single().Get<Skeleton>();
        // The retry was accepted, as the window no longer takes clicks, and the sign has moved on
        // to its idle animation although nobody handled the retry.
        Assert.Equal(("idle", false), (sign.Current, fail.bClickable));
        Assert.True(fail.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultWindowPassesOverAnIdThatIsNoneOfItsButtons(bool cleared)
    {
        OpenList();
        Game.Press(Chips[0].Btn(SpecialStageCell.BTN.chip));
        AwaitReady();
        var flow = MetaGameSpecialStage.Instance;
        var heard = new List<string>();
        InfiniteStagePopup window;
        // Lets the shared steps below read the click state of whichever window the branch opened.
        Func<bool> clickable;
        if (cleared)
        {
            flow.ShowPopupInfiniteClear("2:0:5", false);
            var clear = Game.Popup<Clear>(ID.InfiniteStageClear);
            (clear.OnExit, clear.OnNext, window, clickable) = (() => heard.Add("exit"), id => heard.Add($"next {id}"), clear, () => clear.bClickable);
        }
        else
        {
            flow.ShowSpecialStageFail("2:0:5");
            var fail = Game.Popup<PopupInfiniteStageFail>(ID.InfiniteStageFail);
            (fail.OnExit, fail.OnRetry, window, clickable) = (() => heard.Add("exit"), id => heard.Add($"retry {id}"), fail, () => fail.bClickable);
        }
        Game.RunUntil(clickable);

        // A real button such as retry makes the window stop taking clicks. An unknown id must be
        // dropped before that, or the player would be stuck; the long run also gives a late
        // handler time to be heard.
        window.OnButtonEvent(99);
        Game.Run(3);

        Assert.Equal((true, 0), (clickable(), heard.Count));
        Assert.True(window.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("reward")]
    [InlineData("guide")]
    [InlineData("over")]
    [InlineData("all clear")]
    [InlineData("heart page")]
    [InlineData("heart banner")]
    [InlineData("heart map banner")]
    [InlineData("stage chip")]
    public void TheSmallPopupsOfTheDayAnswerOnlyTheirFirstButton(string view)
    {
        // A chip exists only inside the open list, while the other views can be shown over the
        // plain lobby.
        if (view == "stage chip")
            OpenList();
        else
            Lobby(12);
        var popups = PopupManager.Instance;
        var canvas = popups.m_PopupCanvasT;
        var heard = 0;
        var soon = TimeManager.GetUtcNow().AddHours(2);
        UIMono popup;
        switch (view)
        {
            case "reward":
                var reward = popups.ShowPopup<PopupSpecialStageReward>(ID.SpecialStageReward);
                reward.SetInfo(new() { reward_type = 5, reward_count = 3 }, false);
                (reward.OnExit, popup) = (() => heard++, reward);
                break;
            case "guide":
                var guide = popups.ShowPopup<PopupClearRewardGuide>(ID.ClearRewardGuide);
                guide.SetInfo([new() { reward_type = 5, reward_count = 3 }]);
                (guide.OnConfirm, popup) = (() => heard++, guide);
                break;
            case "over":
                var over = popups.ShowPopup<PopupSpeicalStageEventOver>(ID.SpeicalStageEventOver);
                over.SetInfo();
                (over.OnConfirm, popup) = (() => heard++, over);
                break;
            case "all clear":
                var allClear = popups.ShowPopup<PopupDailyStageAllClear>(ID.DailyStageAllClear);
                allClear.SetInfo(1);
                (allClear.OnExit, popup) = (() => heard++, allClear);
                break;
            case "heart page":
                var page = popups.ShowPopup<PopupHeartEventNew>(ID.HeartEvent_New);
                // The start handler adds 10 and the exit handler 1, so a press that reached the
                // wrong one would give 10 instead of the expected 1.
                page.SetInfo(PopupHeartEventNew.Fever, soon, TimeManager.GetUtcNow());
                (page.OnExit, page.OnGameStart, popup) = (() => heard++, () => heard += 10, page);
                break;
            case "heart banner":
                var banner = Templates.Instantiate<PrefabHeartEventBanner>(PrefabHeartEventBanner.TemplatePath, canvas);
                banner.SetInfo(PrefabHeartEventBanner.EHeartEventType.fever_time, soon);
                (banner.OnShowPopup, popup) = (_ => heard++, banner);
                break;
            case "stage chip":
                var chip = Chips[0];
                (chip.m_Parent.OnStageClick, popup) = (_ => heard++, chip);
                break;
            default:
                var mapBanner = Templates.Instantiate<WorldMapBannerHeartEvent>(WorldMapBannerHeartEvent.TemplatePath, canvas);
                mapBanner.SetInfo(WorldMapBannerHeartEvent.EHeartEventType.fever_time, soon);
                (mapBanner.OnShowPopup, popup) = (_ => heard++, mapBanner);
                break;
        }

        // The stray id goes first because a valid press may close or lock the popup, which would
        // hide a wrong answer to 7. The count is kept in between, so the expected pair is 0, then
        // 1.
        popup.OnButtonEvent(7);
        var afterStray = heard;
        popup.OnButtonEvent(0);

        Assert.Equal((0, 1), (afterStray, heard));
    }

    /// <summary>Of the day's small popups only the reward takes the back key; the others pass it on to the lobby's quit dialog.</summary>
    [Theory]
    [InlineData("reward", true)]
    [InlineData("guide", false)]
    [InlineData("over", false)]
    [InlineData("all clear", false)]
    public void TheBackKeyOnlyAnswersTheRewardOfTheDaysSmallPopups(string view, bool answers)
    {
        Lobby(12);
        var popups = PopupManager.Instance;
        var heard = 0;
        switch (view)
        {
            case "reward":
                var reward = popups.ShowPopup<PopupSpecialStageReward>(ID.SpecialStageReward);
                reward.SetInfo(new() { reward_type = 5, reward_count = 3 }, false);
                reward.OnExit = () => heard++;
                break;
            case "guide":
                var guide = popups.ShowPopup<PopupClearRewardGuide>(ID.ClearRewardGuide);
                guide.SetInfo([new() { reward_type = 5, reward_count = 3 }]);
                guide.OnConfirm = () => heard++;
                break;
            case "over":
                var over = popups.ShowPopup<PopupSpeicalStageEventOver>(ID.SpeicalStageEventOver);
                over.SetInfo();
                over.OnConfirm = () => heard++;
                break;
            default:
                var allClear = popups.ShowPopup<PopupDailyStageAllClear>(ID.DailyStageAllClear);
                allClear.SetInfo(1);
                allClear.OnExit = () => heard++;
                break;
        }
        Game.Run(1);

        Game.Escape();
        Game.Run(0.5f);

        // Exactly one of two things may happen: the popup's handler runs once and no quit dialog
        // opens, or the handler stays silent and the dialog opens.
        Assert.Equal((answers ? 1 : 0, !answers), (heard, Node.FindAll<PopupQuit>().Any()));
    }

    /// <summary>
    /// Opens the list from a lobby at stage 12, past the fifth stage that brings the button. The
    /// rows are cleared on the server before the button is pressed, so the list shows them as done.
    /// The tour is waited for and followed to its end, since its spotlight would otherwise lie over
    /// the chips.
    /// </summary>
    void OpenList(params int[] clearedRows)
    {
        Lobby(12);
        foreach (var row in clearedRows)
            Game.Request(done => Server.Instance.dailystage_stage(done, row));
        Game.Press(MetaGameUI.BTN.hud_bt_daily);
        Game.RunUntil(() => GameHarness.IsSpotlightOn);
        Game.FollowTutorial();
    }

    /// <summary>
    /// Takes a position in Chips, counted from 0, and works only while the list is open and that
    /// stage is unlocked.
    /// </summary>
    void Start(int chip)
    {
        Game.Press(Chips[chip].Btn(SpecialStageCell.BTN.chip));
        StartFromReady();
    }

    /// <summary>
    /// Split from Start because a retry after a fail comes back to the ready popup without a chip
    /// being pressed.
    /// </summary>
    void StartFromReady()
    {
        AwaitReady();
        Game.Press(Ready.BTN.GameStart);
        // Waits for the stage to be entered first, and only then for the board to be ready for
        // moves.
        Game.RunUntil(() => Controller.isPlaying);
        Game.AwaitPlay();
    }

    /// <summary>
    /// Waits out the popup's input block, as a press during it would be lost, and returns the popup
    /// so that a test can read its texts.
    /// </summary>
    Ready AwaitReady()
    {
        var ready = Game.Popup<Ready>(ID.InfiniteStageReady);
        Game.RunUntil(() => !ready.inputBlock);
        return ready;
    }

    /// <summary>
    /// The clear window ignores its buttons until it is clickable, so next or retry may be pressed
    /// only after this.
    /// </summary>
    void AwaitClear()
    {
        var clear = Game.Popup<Clear>(ID.InfiniteStageClear);
        Game.RunUntil(() => clear.bClickable);
    }
}
