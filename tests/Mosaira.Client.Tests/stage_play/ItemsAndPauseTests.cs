/*
 * Exercises the items used during a stage, what they cost the account, and the pause menu and
 * offers that interrupt play. Most tests start a stage with Play, note the counts they care about,
 * act through Use or TakeOffer and compare Held with the noted counts, so they depend on
 * differences and not on starting amounts. Use presses an item's button and TakeOffer accepts the
 * hammer or shuffle offer; both wait until the game has settled, so that steps can follow one
 * another directly.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;
using STATE = Mosaira.Client.InGame.Config.STATE;

namespace Mosaira.Client.Tests.StagePlay;

public class ItemsAndPauseTests : StageWorld
{
    /// <summary>
    /// The items' ids in the account, in the order of the buttons item_1 to item_4.
    /// </summary>
    const int Hint = 3, Tornado = 4, Hammer = 5, Glove = 6;

    [Fact]
    public void ReadyItemsAreShownBeforePlayBegins()
    {
        Lobby(ItemStage);
        Game.EnterStage(ItemStage, StageMode.NORMAL, "2", "11").Popup<PopupPassiveItem>(PopupManager.ID.PassiveItem);
        Assert.Equal(STATE.ITEM_INFO, Core.gameState);

        Game.AwaitPlay();
        Assert.True(Core.isUsedHelperItem);
    }

    [Fact]
    public void TheMissionCardLeavesTheItemButtonsInSight()
    {
        Lobby(ItemStage);
        var card = Game.EnterStage(ItemStage).Popup<PopupMissionGuide>(PopupManager.ID.MissionGuide);
        Game.Run(1);

        // Both rectangles are in screen space, so the card's text and the buttons can be compared
        // although they belong to different views.
        var tip = card.Txt(PopupMissionGuide.TXT.tip).Node.ScreenRect;
        Assert.All([InGameUI.BTN.item_1, InGameUI.BTN.item_2, InGameUI.BTN.item_3, InGameUI.BTN.item_4],
            button => Assert.False(tip.Overlaps(InGameUI.Instance.Btn(button).Node.ScreenRect), $"{button}"));
    }

    [Fact]
    public void EachItemIsChargedOnceAndGivingUpSendsNoResult()
    {
        Play();
        var before = Game.Account;

        Use(InGameUI.BTN.item_1);
        // Pressed again while the hint is showing, the button must not charge a second one.
        Use(InGameUI.BTN.item_1);
        Use(InGameUI.BTN.item_2);
        Use(InGameUI.BTN.item_3);
        // The second press puts the hammer away, and a hammer that hit nothing costs nothing. The
        // third press takes it out again, and the match that follows is what uses it up.
        Use(InGameUI.BTN.item_3);
        Assert.Equal(before.Items[Hammer], Held(Hammer));
        Use(InGameUI.BTN.item_3);
        Game.MatchPair();
        Game.Run(3);
        Use(InGameUI.BTN.item_4);

        Game.Press(InGameUI.BTN.pause);
        Game.Press(PopupIngamePause.BTN.btn_stop);
        Game.Press(PopupIngamePauseRestart.BTN.yes);
        Game.RunUntil(() => !Loading.isLoading && !Controller.isPlaying);

        AssertInStepWithServer();
        // One less of each, although the hint was pressed twice and the hammer three times.
        Assert.All([Hint, Tornado, Hammer, Glove], item => Assert.Equal(before.Items[item] - 1, Held(item)));
        // The same coins and the same number of stars show that the given-up stage was not
        // reported as a result.
        Assert.Equal((before.Coins, before.Stars.Count), (Game.Account.Coins, Game.Account.Stars.Count));
    }

    [Fact]
    public void OverlappingAndFailedReportsChargeEachUseExactlyOnce()
    {
        Play();
        var before = Game.Account.Items;
        Use(InGameUI.BTN.item_2);
        // The report of the tornado's use is made to fail and then abandoned, so that use still
        // has to be charged by a later report.
        Game.Network.Fail("item/use");
        Controller.SendItemUseInfoToServer();
        GiveUpOnRequest();

        // Two reports start back to back and a hint is used before either has had time to finish.
        // A use sent twice or dropped would show below as a count other than one less.
        Controller.SendItemUseInfoToServer();
        Controller.SendItemUseInfoToServer();
        Controller.OnUseActiveItem_Hint();
        Game.Run(1);
        Game.Press(InGameUI.BTN.pause);

        AssertInStepWithServer();
        Assert.Equal((before[Tornado] - 1, before[Hint] - 1), (Held(Tornado), Held(Hint)));
    }

    [Fact]
    public void PauseStopsTheClockAndKeepsTheSoundSwitches()
    {
        Play();
        Game.Escape();
        var pausedAt = Core.playTimer;

        Game.Press(PopupIngamePause.BTN.sound_back);
        // Opens the question whether to restart; the Escape that follows closes only that and
        // returns to the pause menu, with the clock still standing.
        Game.Press(PopupIngamePause.BTN.btn_retry);
        Game.Escape();
        Game.Run(3);
        Assert.Equal((PopupManager.ID.IngamePause, pausedAt, true), (TopPopup, Core.playTimer, SoundManager.Instance.bgmMute));

        Game.Press(PopupIngamePause.BTN.btn_continue);
        Game.Run(1);
        Assert.True(Core.playTimer > pausedAt);
    }

    [Fact]
    public void RestartLeadsToTheReadyPopupAndTakesAnotherHeart()
    {
        Play(stage: 2);
        // Noted after the first entry has taken its heart, so the one missing at the end is the
        // restart's.
        var hearts = Game.Account.Hearts;

        Game.Press(InGameUI.BTN.pause);
        Game.Press(PopupIngamePause.BTN.btn_retry);
        Game.Press(PopupIngamePauseRestart.BTN.yes);
        Game.Press(PopupStageNewReadyPopup.BTN.GameStart);
        Game.AwaitPlay();

        AssertInStepWithServer();
        Assert.Equal((2, hearts - 1), (Controller.currentStage, Game.Account.Hearts));
    }

    [Fact]
    public void TheOffersHammerIsFreeOnceADayAndTopsUpTheClock()
    {
        Play();
        var hammers = Held(Hammer);
        // Leaves 4.5 on the clock, so little that the rise to between 9 and 10 below can only come
        // from the offer.
        Core.playTimer = Core.playLimitTime - 4.5f;

        TakeOffer(isShuffle: false);
        Assert.InRange(Core.playLimitTime - Core.playTimer, 9, 10);
        Game.MatchPair();
        Game.Run(3);
        Assert.Equal(hammers, Held(Hammer));

        // The day's free hammer is spent, so this one comes out of the player's own.
        TakeOffer(isShuffle: false);
        Game.MatchPair();
        Assert.Equal(hammers - 1, Held(Hammer));

        // Days are told apart by the day of the month alone.
        var today = TimeManager.GetUtcNow();
        // Moves to the same day number in the next month, such as from the 5th to the 5th, where
        // the hammer still counts as taken; one day more makes it free again.
        Game.Skip(today.AddMonths(1) - today);
        Assert.False(Controller.IsAvailableFreeHammer());
        Game.Skip(TimeSpan.FromDays(1));
        Assert.True(Controller.IsAvailableFreeHammer());
    }

    [Fact]
    public void TheHammerButtonPutsAwayAComboHammerButNotTheOffers()
    {
        Play();
        // Matching goes on until the combo hands out a hammer. The assertion ends the loop with a
        // failure if no pair is left to match.
        while (!Core.isToyHammerMode)
            Assert.True(Game.MatchPair());
        Assert.True(Core.isComboFreeHammer);
        Game.Press(InGameUI.BTN.item_3);
        Assert.False(Core.isToyHammerMode);

        TakeOffer(isShuffle: false);
        Game.Run(0.3f);
        // The same press that put the combo's hammer away leaves this one out, because it came
        // from the popup.
        Game.Press(InGameUI.BTN.item_3);
        Assert.Equal((true, true), (Core.isToyHammerMode, Core.hammerIsFromPopup));
    }

    [Fact]
    public void TheTornadoTakesDownTheHintThatItsDealMakesUntrue()
    {
        Play();
        Use(InGameUI.BTN.item_1);
        Assert.True(Core.IsHintMode());
        Use(InGameUI.BTN.item_2);
        Game.Run(2);
        Assert.False(Core.IsHintMode());
        // A pair can still be found after the deal, so the hint ended because of the tornado and
        // not for want of a pair.
        Assert.NotNull(Core.ShowHintBlocks(false));
    }

    [Fact]
    public void PuttingABoughtHammerAwayLeavesItsPromptToRunOut()
    {
        Play();
        Game.Press(InGameUI.BTN.item_3);
        Game.Run(0.7f);
        Assert.Equal("INGAME_INDICATOR_HAMMER_ON".Locale(), GameHarness.HudToast);

        Game.Press(InGameUI.BTN.item_3);
        Game.Run(0.3f);
        // The hammer is away at once, but its prompt stays until its own time is up.
        Assert.Equal((false, "INGAME_INDICATOR_HAMMER_ON".Locale()), (Core.isToyHammerMode, GameHarness.HudToast));
        Game.Run(2);
        Assert.Null(GameHarness.HudToast);
    }

    /// <summary>A board can run out of pairs while a hammer is out, as when an effect that a match began ends after it.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOffersHammerOverOneAlreadyOutIsTheFreeOneOrTheButtonsOwn(bool isFreeToday)
    {
        Play();
        // Marks today's free hammer as taken, so the offer has to fall back on the player's own.
        if (!isFreeToday)
            Controller.SetFreeHammerFlag();
        Game.Press(InGameUI.BTN.item_3);
        Game.Run(3);

        TakeOffer(isShuffle: false);
        Game.Run(0.3f);
        // Without a free one the offer's use goes through the button, which puts the hammer that it took out away.
        Assert.Equal((isFreeToday, isFreeToday), (Core.isToyHammerMode, Core.hammerIsFromPopup));
    }

    [Fact]
    public void TheShuffleOfferSpendsFreeShufflesFirstAndItsExitFails()
    {
        Play();
        var tornadoes = Held(Tornado);
        // One free shuffle: the first offer spends it and leaves the tornadoes alone, and the
        // second has to take a tornado.
        Controller.freeShuffleCnt = 1;

        TakeOffer(isShuffle: true);
        Assert.Equal((0, tornadoes), (Controller.freeShuffleCnt, Held(Tornado)));
        TakeOffer(isShuffle: true);
        Assert.Equal(tornadoes - 1, Held(Tornado));

        Game.Run(3);
        Controller.ShowPopupUseItemShuffle();
        // Closing the purchase without buying leaves the game paused under the offer; only the
        // Escape after it leaves the offer and ends the stage.
        GameMain.Instance.OnHidePopupItemBuySelect(false);
        Assert.Equal(STATE.UI_PAUSE, Core.gameState);
        Game.Escape();
        Game.RunUntil(() => !Controller.isPlaying);
        AssertInStepWithServer();
    }

    [Fact]
    public void UndoFromTheOfferBringsTheMusicBack()
    {
        Play();
        Controller.ShowPopupUseItemShuffle();
        Assert.Equal(0.3f, Game.Audio.MusicVolume);

        // Undoing the offer must restore both things that it changed, the lowered music and the
        // halted play.
        Controller.OnUndo_PopupUseItemHammer();

        Assert.Equal((1, STATE.PLAY), (Game.Audio.MusicVolume, Core.gameState));
    }

    /// <summary>
    /// Either state ends the wait: the hammer leads to its own mode, where it needs a target, and
    /// the other items lead back to play.
    /// </summary>
    void Use(InGameUI.BTN item)
    {
        Game.Press(item);
        Game.Run(0.7f);
        Game.RunUntil(() => GameHarness.IsStageInPlay || Core.isToyHammerMode);
    }

    /// <summary>
    /// Both kinds of offer share one popup, and isShuffle picks which is shown. Play is awaited
    /// first so that the offer does not open over an effect of the step before.
    /// </summary>
    void TakeOffer(bool isShuffle)
    {
        Game.AwaitPlay();
        Controller.ShowPopupUseItemHammer(isShuffle);
        Game.Press(PopupUseItemHammer.BTN.use);
        Game.RunUntil(() => TopPopup == PopupManager.ID.None);
    }
}
