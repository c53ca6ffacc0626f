/*
 * Plays whole visits to a stage through the running client: pick it on the map, start it from the
 * ready popup, play it or run out of time, then answer the popups that follow. A test first brings
 * an account to the lobby or into a stage, since the popups depend on that account's progress.
 * OpenFromMap, AwaitReady and StartStage are the shared steps; they wait for the game to reach a
 * state, so that the next press finds its button. Failures are arranged on the network before the
 * action that meets them, and the closing asserts compare what the client shows with the account.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;
using Clear = Mosaira.Client.StagePlay.PopupStageNewClearPopup;
using Fail = Mosaira.Client.StagePlay.PopupStageNewFailPopup;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Ready = Mosaira.Client.StagePlay.PopupStageNewReadyPopup;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>From the map through a stage and its popups, by the buttons that a player presses.</summary>
public class JourneyTests : StageWorld
{
    const int WheelStage = 20;

    [Fact]
    public void ReadyWithAnItemThenClearThenTheWheelThenTheNextStage()
    {
        Lobby(WheelStage);
        // Both balances are read before the start, because pressing start spends them: one heart
        // for the stage and one of item 2 for the choice made on the ready popup.
        var (hearts, clocks) = (Game.Account.Hearts, Held(2));
        OpenFromMap(WheelStage);
        Game.Press(Ready.BTN.item2);
        StartStage();
        Assert.Equal((hearts - 1, clocks - 1), (Game.Account.Hearts, Held(2)));
        Assert.True(Game.PlayToEnd());

        var wheel = Game.Popup<PopupRoulette>(ID.Roulette, 90);
        Game.Run(2.2f);
        Game.Press(PopupRoulette.BTN.start_on);
        Game.Popup<PopupRouletteReward>(ID.RouletteReward);
        // The expected picture is worked out from the reward held by the model, so the slot named
        // item_1 must show the actual prize and not just some filled slot.
        var prize = AssetManager.GetSprite_HeartRoulette(new(Model.Instance.roulette_reward!.item_ids));
        Assert.Equal(prize!.Texture, wheel.Img(PopupRoulette.IMG.item_1).Texture);
        // The remainder drops whole turns and lands between -180 and 180, so 1080.4 counts as 0.4
        // and 719.5 as -0.5. The board must therefore rest within one degree of upright, however
        // often it went round.
        Assert.InRange(MathF.IEEERemainder(wheel.Rt(PopupRoulette.RT.roulette_board).Rotation, 360), -1, 1);
        Game.Press(PopupRouletteReward.BTN.confirm);

        // This press comes before the result show has ended and must be ignored, leaving the clear
        // popup on top. The same button works once AwaitClearShow returns.
        Game.Press(Clear.BTN.nextStage);
        Assert.Equal(ID.StageNewClearPopup, TopPopup);
        AwaitClearShow();
        Game.Press(Clear.BTN.nextStage);
        AwaitReady(WheelStage + 1);
        AssertInStepWithServer();
    }

    [Fact]
    public void TimeOutThenContinueThenFailThenRetryWithTobblesGift()
    {
        Lobby(WheelStage);
        var hearts = Game.Account.Hearts;
        // Two fails are already on the counter, so the one in this test brings it to 3/3 and makes
        // the reward available.
        Prefs.SetInt(Fail.FailCountPref, 2);
        OpenFromMap(WheelStage);
        StartStage();
        RunOutOfTime();
        Game.Press(PopupTimeExtension.BTN.buy_first);
        Game.AwaitPlay();
        // The second offer gets no answer, so the fail popup can only come from the offer giving
        // up by itself; hence the long limit on the wait below.
        RunOutOfTime();

        var fail = Game.Popup<Fail>(ID.StageNewFailPopup, 60);
        // Escape is pressed before the popup accepts input. It must not close it, or the reward
        // button pressed later would be gone.
        Game.Escape();
        Game.RunUntil(() => fail.bClickable);
        // One heart covers the whole attempt: neither the continue nor the fail takes another.
        Assert.Equal(hearts - 1, Game.Account.Hearts);
        Assert.True(GameHarness.Shows("3/3"));
        Game.Press(Fail.BTN.reward);
        Game.Press(PopupStageFailReward.BTN.confirm);
        Assert.True(GameHarness.Shows("0/3"));
        AssertInStepWithServer();

        // A result that never reached the server leaves no record of the stage: retry opens nothing, and the map plays on.
        Model.Instance.stage_set.Remove($"{WheelStage}");
        Game.Press(Fail.BTN.retry);
        // The test expects that nothing opens, so there is no state to wait for; a fixed three
        // seconds gives a wrong popup time to appear.
        Game.Run(3);
        Assert.Equal((ID.None, MetaGameUI.E_HUD_STATE.all), (TopPopup, MetaGameUI.Instance.hud_state));
        OpenFromMap(WheelStage);
        StartStage();
        Assert.Equal(Game.Account.Hearts, Model.Instance.user_attr.GetHeart());
    }

    [Fact]
    public void TheLevelChoiceLeadsToAceAndItsClearOffersHero()
    {
        // With the account at stage 5, stage 2 is already behind it, so the map asks for a level
        // before it shows the ready popup.
        Lobby(stage: 5);
        MetaGameController.instance.OnStagePlay_WorldMap(2);
        Assert.False(Game.Popup<PopupSelectStageLevel>(ID.SelectStageLevel).Btn(PopupSelectStageLevel.BTN.panel_dalin).Node.Active);
        Game.Press(PopupSelectStageLevel.BTN.panel_gosu);
        AwaitReady(2);
        StartStage();
        Assert.Equal(StageMode.GOSU, Controller.currentStageMode);
        Assert.True(Game.PlayToEnd());

        AwaitClearShow();
        Game.Press(Clear.BTN.challange);
        Assert.True(AwaitReady(2).Img(Ready.IMG.dalin).Enabled);
        Game.Escape();
        // Escape from the next ready popup must also leave the finished stage, so both conditions
        // have to hold: no stage in play and no popup left over the map.
        Game.RunUntil(() => !Controller.isPlaying && TopPopup == ID.None);
        AssertInStepWithServer();
    }

    [Theory]
    [InlineData(6, StageMode.NORMAL, Clear.RT.Star_diamond_unlock, false)]
    [InlineData(2, StageMode.GOSU, Clear.RT.Star_ruby_unlock, true)]
    public void TheLevelThatAClearOpensIsUnlockedAndTheHeroLevelGlows(int stage, StageMode mode, Clear.RT unlock, bool glows)
    {
        // Stage 6 is the newest for this account, so its row is a first normal clear, while stage
        // 2 is replayed at the GOSU level. The first opens the diamond mark without a glow, the
        // second the ruby mark with one.
        Lobby(stage: 6);
        Assert.True(Game.EnterStage(stage, mode).AwaitPlay().PlayToEnd());
        AwaitClearShow();

        var mark = Game.Popup<Clear>(ID.StageNewClearPopup).Rt(unlock);
        Game.RunUntil(() => mark.Active, 10);
        // A mark without the flourish child gives null, which compares as false, so a missing
        // flourish and an inactive one both count as no glow.
        Assert.Equal(glows, mark.FindChild(ResultWidgets.Flourish)?.Active == true);
    }

    [Fact]
    public void TheRewardBesideTheChallengeTakesTheChallenge()
    {
        Lobby(stage: 6);
        Assert.True(Game.EnterStage(6).AwaitPlay().PlayToEnd());
        AwaitClearShow();
        var reward = Game.Popup<Clear>(ID.StageNewClearPopup).Rt(Clear.RT.challange_first_reward);
        Assert.True(reward.ActiveInHierarchy);

        // The tag is found through its label, and Single fails the test if the label is missing or
        // appears twice. The click then goes to a point on the screen, so it tests what lies under
        // the tag and not a button named in code.
        var tag = reward.AllBelow<Text>().Single(text => text.Value == "REWARD_LABEL".Locale()).Node.Parent!;
        Game.Click(tag.ScreenRect.Center);

        Assert.True(AwaitReady(6).Img(Ready.IMG.gosu).Enabled);
    }

    [Fact]
    public void TheRewardBesidePlayStartsTheAceForm()
    {
        Lobby(stage: 5);
        MetaGameController.instance.OnStagePlay_WorldMap(2);
        Game.Press(PopupSelectStageLevel.BTN.panel_gosu);
        var reward = AwaitReady(2).Rt(Ready.RT.challange_first_reward);
        Assert.True(reward.ActiveInHierarchy);

        // The start button itself is not pressed: the click on the reward alone has to start the
        // stage, and at the level the popup was opened for.
        Game.Click(reward.ScreenRect.Center);

        Game.RunUntil(() => Controller.isPlaying);
        Assert.Equal(StageMode.GOSU, Controller.currentStageMode);
    }

    [Fact]
    public void AFailedStartCanBeTriedAgainAndCostsOneHeart()
    {
        Lobby(WheelStage);
        var hearts = Game.Account.Hearts;
        OpenFromMap(WheelStage);
        // The failure is set before the press so that it meets the start's own request. StartStage
        // below then presses the same button again, which needs the ready popup to be still open
        // and usable.
        Game.Network.Fail("batch");
        Game.Press(Ready.BTN.GameStart);
        GiveUpOnRequest();
        Game.Run(2);

        StartStage();

        Assert.Equal(hearts - 1, Game.Account.Hearts);
    }

    [Fact]
    public void AnUnknownPrizeStillFillsTheWheelWhichStopsByItself()
    {
        Lobby(WheelStage);
        // The id stands for no known reward, but the item text still says what is paid: its last
        // field, 300, is the x300 expected on the prize popup.
        Model.Instance.roulette_reward = new() { id = "9999", item_ids = "2:0:300" };

        Assert.True(Controller.CheckRoulette());

        // No button of the wheel is pressed, so this popup appears only if the wheel comes to a
        // stop unaided.
        Game.Popup<PopupRouletteReward>(ID.RouletteReward);
        Assert.True(GameHarness.Shows("x300"));
    }

    [Fact]
    public void PassingAFriendOffersABragThatPaysWhatItShows()
    {
        // The friend stands at the same stage as the player, so clearing stage 6 is what passes
        // them.
        Game.Seed(new() { Stage = 6 }).WithFriends("Ana", ("Kit", 6)).ToTitle();
        Game.Press(Loader.BTN.Sns);
        Game.AnswerPrompt("Ana");
        Game.FinishStart();
        Assert.True(Game.EnterStage(6).AwaitPlay().PlayToEnd());
        var popup = Game.Popup<PopupWinStage>(ID.WinStage, 90);
        // Coins are read after the clear and before the brag, so the difference is only what the
        // brag pays. It is compared with the amount printed on the popup.
        var coins = Game.Account.Coins;

        Game.Press(PopupWinStage.BTN.show_off);
        Game.Run(2);

        Assert.Equal(coins + popup.Txt(PopupWinStage.TXT.Rewards).Value.IntValue(), Game.Account.Coins);
        Game.Press(PopupWinStage.BTN.confirm);
        AwaitClearShow();
        AssertInStepWithServer();
    }

    [Fact]
    public void AFailedClaimOfATreasureSetAnnouncesNoReward()
    {
        Lobby(WheelStage);
        Game.Network.Fail("reward/treasure");

        Controller.GetReward_PopupGetTreasure(1);
        GiveUpOnRequest();
        Game.Run(0.6f);

        // A failed claim must still take down the loading cover, or the player would be stuck
        // behind it.
        Assert.False(LoadingShort.isLoading);
        Assert.NotEqual("INDICATOR_TREASURE_REWARD_MSG".Locale(), IndicatorUI.Instance.Txt(IndicatorUI.TXT.indicator).Value);
    }

    [Fact]
    public void BeatingAFriendsScoreOffersABragThatPaysWhatItShows()
    {
        // This friend is far ahead at stage 12, so clearing stage 5 cannot pass them and only the
        // score can be beaten.
        Game.Seed(new() { Stage = 5 }).WithFriends("Ana", ("Kit", 12)).ToLobbyAs("Ana");
        OpenFromMap(5);
        StartStage();
        Assert.True(Game.PlayToEnd());
        Game.Popup<PopupRouletteReward>(ID.RouletteReward, 90);
        Game.Press(PopupRouletteReward.BTN.confirm);
        var popup = Game.Popup<PopupWinScore>(ID.WinScore);
        var coins = Game.Account.Coins;

        Game.Press(PopupWinScore.BTN.show_off);
        Game.Run(2);

        Assert.Equal(coins + popup.Txt(PopupWinScore.TXT.show_off_money).Value.IntValue(), Game.Account.Coins);
        Game.Press(PopupWinScore.BTN.confirm);
        AwaitClearShow();
        AssertInStepWithServer();
    }

    [Theory]
    [InlineData("exit")]
    [InlineData("no such stage")]
    [InlineData("profile")]
    [InlineData("other stage")]
    public void EveryWayOutOfAFoundTreasureLeadsSomewhere(string way)
    {
        const int TreasureStage = 17, OtherStage = 2;
        Play(TreasureStage);
        Assert.True(Game.PlayToEnd());
        Game.Popup<PopupGetTreasure>(ID.GetTreasure, 90);
        Game.Run(4);

        switch (way)
        {
            case "exit":
                Game.Press(PopupGetTreasure.BTN.exit);
                AwaitClearShow();
                break;
            case "no such stage":
                // Stage 0 does not exist, so the request must fall back to the clear popup and not
                // leave the player without one.
                Controller.OnGoStage_PopupGetTreasure(0);
                AwaitClearShow();
                break;
            case "profile":
                Game.Press(PopupGetTreasure.BTN.see_all_treasure);
                Game.Popup<PopupUserProfile>(ID.UserProfile);
                Assert.False(Controller.isPlaying);
                break;
            default:
                Controller.OnGoStage_PopupGetTreasure(OtherStage);
                // Either popup will do, since a stage already cleared may ask for a level before
                // the ready popup.
                Game.RunUntil(() => TopPopup is ID.SelectStageLevel or ID.StageNewReadyPopup);
                break;
        }
        AssertInStepWithServer();
    }

    [Fact]
    public void ATimeAttackStatesItsGoalInThePlayersLanguageAndCountsTiles()
    {
        const int TimeAttackStage = 66;
        Lobby(TimeAttackStage);
        OpenFromMap(TimeAttackStage);
        var tiles = Statics.Instance.map_data[TimeAttackStage].GetNormalBlockCnt(out _);
        // The ready popup writes the count with a space after the x, and the mission card checked
        // below writes it without one.
        Assert.True(GameHarness.Shows("Time attack!") && GameHarness.Shows($"x {tiles}"));

        Game.Press(Ready.BTN.GameStart);
        Game.Popup<PopupMissionGuide>(ID.MissionGuide);
        Game.Run(1);

        Assert.True(GameHarness.Shows("Time attack!") && GameHarness.Shows($"x{tiles}"));
        // The range runs from the first to the last Hangul syllable, so one Korean syllable in a
        // visible text means that it was left untranslated.
        Assert.DoesNotContain(GameHarness.VisibleTexts, text => text.Value.Any(letter => letter is >= '가' and <= '힣'));
    }

    [Fact]
    public void UnderTheMissionCardTheClockShowsTheWholeLimit()
    {
        const int MissionStage = 17;
        Lobby(MissionStage);
        OpenFromMap(MissionStage);
        // StartStage would wait on into play, when the clock is already running; the button is
        // pressed directly to stop at the mission card.
        Game.Press(Ready.BTN.GameStart);
        Game.Popup<PopupMissionGuide>(ID.MissionGuide);

        Assert.Equal(Figures.MinutesAndSeconds((int)Core.playLimitTime), InGameUI.Instance.Txt(InGameUI.TXT.time).Value);
    }

    void OpenFromMap(int stage)
    {
        MetaGameController.instance.OnStagePlay_WorldMap(stage);
        AwaitReady(stage);
    }

    Ready AwaitReady(int stage)
    {
        // FollowTutorial comes first in the condition, so it runs on each check and can clear a
        // tutorial that covers the popup. The title is checked too, because a ready popup for
        // another stage would satisfy the other conditions. The level is not checked and is left
        // to the caller.
        Game.RunUntil(() => !Game.FollowTutorial() && TopPopup == ID.StageNewReadyPopup && GameHarness.Shows($"STAGE {stage}"));
        Game.Run(1);
        return Game.Popup<Ready>(ID.StageNewReadyPopup);
    }

    /// <summary>
    /// Needs an open ready popup. It first waits for the stage to count as playing and then for
    /// play itself, so a caller can act on the board at once.
    /// </summary>
    void StartStage()
    {
        Game.Press(Ready.BTN.GameStart);
        Game.RunUntil(() => Controller.isPlaying);
        Game.AwaitPlay();
    }
}
