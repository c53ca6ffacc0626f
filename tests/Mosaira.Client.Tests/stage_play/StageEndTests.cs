/*
 * Checks what a stage leaves behind when it ends or nearly ends: score, stars, coins, saved
 * results, paid continues and the support given after fails. Most tests enter a stage, let it be
 * won or run out of time, and then compare the client's records with the account on the server.
 * Some break a request first, to see that nothing is lost or paid for twice. The support tests
 * write the stage record and the support table straight into shared state, so the order of setup,
 * skipped time and reading matters there.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.StagePlay;

public class StageEndTests : StageWorld
{
    /// <summary>
    /// In the three sums the 483 stays the same and the last part grows in step with the level,
    /// while the first grows faster: 6930 is 3 times 2310, but 18480 is 4 times 4620. The totals
    /// are 94305, 134819 and 174178.
    /// </summary>
    [Theory]
    [InlineData(3, 6930 + 483 + 3 * 52 * 557)]
    [InlineData(4, 18480 + 483 + 4 * 52 * 557)]
    [InlineData(5, 28875 + 483 + 5 * 52 * 557)]
    public void ScoreGrowsWithTheLevelAndCapsLongCombos(int stars, int expected) =>
        Assert.Equal(expected, InGameController.CalculateScore(stars, [25, 3], 10, 2, 10.9f, 60));

    [Fact]
    public void AFirstClearMovesOnAndPaysWhatTheServerRecords()
    {
        Play(stage: 6);
        var before = Game.Account;

        Assert.True(Game.PlayToEnd());

        AssertInStepWithServer();
        // Stage 6 was the account's newest, so clearing it moves the account to 7 and records
        // three stars for 6.
        Assert.Equal((7, 3), (Game.Account.Stage, Game.Account.Stars[6]));
        Assert.True(Controller.GetInceasedValueByCoinBlock() > 0);
        // A lower bound only, since a clear may pay other coins besides those from coin blocks.
        Assert.True(Game.Account.Coins >= before.Coins + Controller.GetInceasedValueByCoinBlock());
        // A batch is kept until the server has answered it, so none may be left after a clear that
        // was recorded.
        Assert.Null(Server.Instance.LoadUnCompleteBatchCall());
    }

    [Fact]
    public void AnAceClearGivesFourStarsAndItsRewardWithoutMovingOn()
    {
        Lobby(stage: 5);
        var gems = Game.Account.Cash;

        Assert.True(Game.EnterStage(2, StageMode.GOSU).AwaitPlay().PlayToEnd());

        AssertInStepWithServer();
        // Stage 2 lies behind the account's stage 5, so the account stays at 5; the fourth star
        // and one gem are all that the clear adds.
        Assert.Equal((5, 4, gems + 1), (Game.Account.Stage, Game.Account.Stars[2], Game.Account.Cash));
    }

    /// <summary>
    /// The shorter time wins, with one exception: a stored "0" means that there is no time yet, so
    /// 45 is kept there although 0 is smaller. Times are stored as text but have to be compared as
    /// numbers.
    /// </summary>
    [Theory]
    [InlineData("45", 30.5f, "30.5")]
    [InlineData("30.5", 45f, "30.5")]
    [InlineData("45.5", 30f, "30")]
    [InlineData("0", 45f, "45")]
    public void AnUnansweredResultStaysSavedWithTheBestTime(string stored, float played, string expected)
    {
        Lobby(stage: 5);
        Game.EnterStage(2).AwaitPlay();
        Model.Instance.stage_set["2"].play_time = stored;
        Game.Network.Fail("batch");

        Controller.SendToServerStageClearPreCall(new(3, [], 0, 1, 0, played, 90, played));
        GiveUpOnRequest();

        var calls = (JSONArray)JSON.Parse(Server.Instance.LoadUnCompleteBatchCall())!;
        // The record is JSON text inside the JSON of the call, so it has to be parsed a second
        // time. Single also makes sure that the result was saved once only.
        var record = calls.Single(call => call["api"].Value.Contains("attr/set"))["args"]["attr_set"].Value;
        Assert.Equal(expected, JSON.Parse(record)!["play_time"].Value);
    }

    [Fact]
    public void AContinueGivesItsSecondsAndDecliningTheNextFailsTheStage()
    {
        Play();
        // Package 33 is what buy_second sells; the tests that press buy_first read package 56 for
        // their price.
        var (gems, price) = (Game.Account.Cash, Statics.Instance.item_package[33].cash);
        // With none of items 7 and 10 in stock, the continue has to be paid for in gems, which the
        // final balance relies on.
        Assert.Equal(0, Held(7) + Held(10));
        RunOutOfTime();

        Game.Press(PopupTimeExtension.BTN.buy_second);
        Game.Popup<PopupWaitCounting>(PopupManager.ID.WaitCounting);
        Game.AwaitPlay();
        // The continue gives 60 seconds, and up to one of them may have passed by the time play
        // resumes.
        Assert.InRange(Core.playLimitTime - Core.playTimer, 59, 60);
        Assert.True(Game.MatchPair());

        // Nobody answers the second offer.
        RunOutOfTime();
        Game.RunUntil(() => !Controller.isPlaying);
        AssertInStepWithServer();
        Assert.Equal((gems - price, ItemStage), (Game.Account.Cash, Game.Account.Stage));
        var record = Model.Instance.stage_set[$"{ItemStage}"];
        // The continue belongs to the same attempt, so the record still counts a single play.
        Assert.Equal(("1", "4"), (record.play_cnt, record.fail_cnt));
    }

    // The countdown shows 0 for a second and then waits two frames before it answers for the player; a buy in those frames
    // must not be followed by a failed stage.
    [Fact]
    public void ABuyInTheLastFramesOfTheCountdownContinuesTheStage()
    {
        Play();
        var (gems, price) = (Game.Account.Cash, Statics.Instance.item_package[56].cash);
        RunOutOfTime();
        var offer = Game.Popup<PopupTimeExtension>(PopupManager.ID.TimeExtension);
        var (gauge, shown) = (offer.Img(PopupTimeExtension.IMG.time_gage_circle), offer.Txt(PopupTimeExtension.TXT.mission_time));

        // The frame in which the last second has run out is the first at 0 whose gauge no longer drains.
        var drained = float.NaN;
        Game.RunUntil(() =>
        {
            // Two equal readings in a row mean that the gauge has stopped: 0.02, 0, 0 matches on
            // the third frame. The limit of 0.5 keeps out a gauge that stands still because it has
            // not begun to drain.
            var (before, now) = (drained, gauge.RadialFill);
            drained = now;
            return shown.Value == "0" && now < 0.5f && now == before;
        }, limitSeconds: 60);
        // Sent directly, in the very frame the wait ended on, because a wait before the press
        // could miss the few frames in question.
        offer.OnButtonEvent((int)PopupTimeExtension.BTN.buy_first);

        Game.Popup<PopupWaitCounting>(PopupManager.ID.WaitCounting);
        Game.AwaitPlay();
        Assert.InRange(Core.playLimitTime - Core.playTimer, Statics.Instance.item[10].value - 1, Statics.Instance.item[10].value);
        AssertInStepWithServer();
        Assert.Equal(gems - price, Game.Account.Cash);
    }

    [Fact]
    public void AnOfferPressedWhileItSlidesInStopsWhereThePressCaughtItAndStaysOpenToLeave()
    {
        Play();
        RunOutOfTime();
        // The request fails so that the offer comes back after the press; only then can its
        // position and its exit button be checked.
        Game.Network.Fail("item/use");
        var offer = Game.Popup<PopupTimeExtension>(PopupManager.ID.TimeExtension);
        var button = offer.Btn(PopupTimeExtension.BTN.buy_first).Node;
        // Its top is in sight, so a player can reach it, and its bottom is still below the screen.
        Game.RunUntil(() => button.ScreenRect.YMax > 10);
        var caught = button.ScreenRect.Y;
        Assert.True(caught < 0);

        offer.OnButtonEvent((int)PopupTimeExtension.BTN.buy_first);
        GiveUpOnRequest();
        Game.RunUntil(() => TopPopup == PopupManager.ID.TimeExtension);
        Game.Run(1);

        Assert.Equal(caught, button.ScreenRect.Y);
        Game.Press(PopupTimeExtension.BTN.exit);
        Game.RunUntil(() => !Controller.isPlaying);
    }

    [Fact]
    public void OnATimeAttackThePauseAndTheOfferCountTheTilesLeftNotTheSeconds()
    {
        const int TimeAttackStage = 86;
        Play(TimeAttackStage);
        // One pair is removed first, so the tiles left differ from the stage's total and a popup
        // that shows the total would fail.
        Assert.True(Game.MatchPair());
        Controller.OnPauseInGame();
        Game.Press(PopupIngamePause.BTN.btn_stop);
        var question = Game.Popup<PopupIngamePauseRestart>(PopupManager.ID.IngamePauseRestart);
        Assert.Equal($"x{Core._map.RefreshNormalBlockCount()}", question.Txt(PopupIngamePauseRestart.TXT.mission_count).Value);
        // Saying no returns to the pause popup, which has to be left by its own button before time
        // runs again.
        Game.Press(PopupIngamePauseRestart.BTN.no);
        Game.Press(PopupIngamePause.BTN.btn_continue);
        Game.AwaitPlay();
        RunOutOfTime();
        var offer = Game.Popup<PopupTimeExtension>(PopupManager.ID.TimeExtension);
        Assert.Equal($"x{Core._map.RefreshNormalBlockCount()}", offer.Txt(PopupTimeExtension.TXT.mission_count).Value);
    }

    [Fact]
    public void AContinueWhoseReportFailedIsNotPaidForTwice()
    {
        Play();
        var (gems, price) = (Game.Account.Cash, Statics.Instance.item_package[56].cash);
        RunOutOfTime();
        Game.Network.Fail("item/use");

        // The first press takes the gems, but its use of the item is not reported. The second
        // press has to use up the item already paid for: the balance falls by one price only and
        // no item 10 is left over.
        Game.Press(PopupTimeExtension.BTN.buy_first);
        GiveUpOnRequest();
        // The offer must outlast these 20 seconds, since the next press needs it open.
        Game.Run(20);
        Game.Press(PopupTimeExtension.BTN.buy_first);
        Game.AwaitPlay();

        AssertInStepWithServer();
        Assert.Equal((gems - price, 0), (Game.Account.Cash, Held(10)));
    }

    [Fact]
    public void ComingBackOnAnotherDayEarnsSupportOnTheNewestStageOnly()
    {
        Lobby(ItemStage);
        // The record goes into the model and the variable as one object, so changes made by the
        // game can be read from it later. With one fail and a play just now, it earns no support
        // yet.
        var record = Model.Instance.stage_set[$"{ItemStage}"] =
            new() { fail_cnt = "1", last_played_time = $"{TimeManager.GetUnixTimeStampNow()}" };
        Assert.Empty(Controller.GetSupportersData(ItemStage));
        Game.Skip(TimeSpan.FromDays(1));

        Game.EnterStage(ItemStage).AwaitPlay();

        // Coming back after a day adds 50 to the one fail on record.
        Assert.Equal("51", record.fail_cnt);
        Assert.Equal(new() { ["3"] = 4, ["4"] = 2, ["5"] = 2, ["1"] = -3, ["2"] = 30 }, Controller.GetSupportersData(ItemStage));
        // Key "2" of the support is extra time, so its 30 is added to the stage's normal limit.
        Assert.Equal(Statics.GetStageData(ItemStage, StageMode.NORMAL)!.play_time + 30, Core.playLimitTime);
        // Stage 2 gets the same 51 fails but is not the newest stage, so it earns nothing.
        Model.Instance.stage_set["2"].fail_cnt = "51";
        Assert.Empty(Controller.GetSupportersData(2));
    }

    [Fact]
    public void SupportComesFromTheHighestRowWithinTheFailsAndListsItsKeysInOrder()
    {
        // The cases below show how a row is turned into keys: item1, item2 and item3 give "3", "4"
        // and "5" with their counts doubled, a negative block count gives "1", and seconds give
        // "2". Zeros are left out, and so is a positive block count.
        static SupportRate Row(int id, int point, int item1 = 0, int item2 = 0, int item3 = 0, int blocks = 0, int seconds = 0) =>
            new() { id = id, point = point, rate = 99, item1 = item1, item2 = item2, item3 = item3, block_count = blocks, bonus_time = seconds };

        (int Fails, SupportRate[] Rows, (string, int)[] Expected)[] cases =
        [
            // Of two rows with the same points the lower id counts, in whatever order the table holds them.
            (7, [Row(1, 0, item1: 1), Row(3, 5, item3: 1), Row(2, 5, item2: 1)], [("4", 2)]),
            (3, [Row(1, 5, item1: 1), Row(2, 10, item1: 2)], []),
            (0, [Row(1, 0, item1: 1, blocks: 2)], [("3", 2)]),
            (0, [Row(1, 0, blocks: -2)], [("1", -2)]),
            (0, [Row(1, 0, item1: 3, seconds: 10)], [("3", 6), ("2", 10)]),
            (0, [Row(1, 0, item1: 1, item2: 2, item3: 3, blocks: -1, seconds: 5)], [("3", 2), ("4", 4), ("5", 6), ("1", -1), ("2", 5)]),
        ];

        Lobby(ItemStage);
        // Marked as played just now, so that no fails are added for coming back on another day and
        // the counts stay as the cases set them.
        var record = Model.Instance.stage_set[$"{ItemStage}"] = new() { last_played_time = $"{TimeManager.GetUnixTimeStampNow()}" };
        foreach (var (fails, rows, expected) in cases)
        {
            // The whole table is replaced for each case. With 7 fails the rows at 5 points beat
            // the one at 0, and with 3 fails neither 5 nor 10 is reached, so the result is empty.
            Statics.Instance.support_rate = rows.ToDictionary(row => row.id);
            record.fail_cnt = $"{fails}";
            // Compared as a sequence of pairs, so the order of the keys counts here and not only
            // their values.
            Assert.Equal(expected.Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2)), Controller.GetSupportersData(ItemStage));
        }
    }
}
