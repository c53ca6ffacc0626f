/*
 * Checks popups one at a time, mostly by calling OnButtonEvent with a button's number and not by
 * clicking on the screen. That allows numbers that belong to no button and presses in the middle
 * of an animation. Show opens a popup and fills it with data and callbacks before the event is
 * sent, and the callbacks record what the popup reported. The remaining tests look at state that
 * lasts beyond one press: a ready popup kept between showings, a wheel that goes on turning, and a
 * button caught while it slides in.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Tests.StagePlay;

/// <summary>The popups of a stage report the choice of the button pressed, and nothing for an id that is none of theirs.</summary>
public class PopupChoiceTests : GameJourney
{
    /// <summary>
    /// Lies outside the button numbers used in these tests, so a popup has to pass over it without
    /// a report or an exception.
    /// </summary>
    const int NoButton = 99;

    /// <summary>
    /// A row gives the popup, the number of the button and the text its callback should record. Two
    /// numbers may share one choice, as 2 and 3 do for TutorialReward, and an empty text means that
    /// no callback may run.
    /// </summary>
    [Theory]
    [InlineData(ID.RecommandRetry, 0, "exit")]
    [InlineData(ID.RecommandRetry, 1, "buy 115")]
    [InlineData(ID.RecommandRetry, 2, "continue")]
    [InlineData(ID.RecommandRetry, NoButton, "")]
    [InlineData(ID.RouletteReward, 0, "treasure")]
    [InlineData(ID.RouletteReward, 1, "confirm")]
    [InlineData(ID.RouletteReward, 2, "confirm")]
    [InlineData(ID.RouletteReward, NoButton, "")]
    [InlineData(ID.TutorialItemUnlock, 0, "exit")]
    [InlineData(ID.TutorialItemUnlock, 1, "confirm")]
    [InlineData(ID.TutorialItemUnlock, 2, "play")]
    [InlineData(ID.TutorialItemUnlock, NoButton, "")]
    [InlineData(ID.TutorialReward, 0, "exit")]
    [InlineData(ID.TutorialReward, 1, "treasure")]
    [InlineData(ID.TutorialReward, 2, "confirm")]
    [InlineData(ID.TutorialReward, 3, "confirm")]
    [InlineData(ID.TutorialReward, NoButton, "")]
    [InlineData(ID.IngamePauseRestart, 0, "ok")]
    [InlineData(ID.IngamePauseRestart, 1, "cancel")]
    [InlineData(ID.IngamePauseRestart, NoButton, "")]
    [InlineData(ID.StageNewClearPopup, 0, "invite")]
    [InlineData(ID.StageNewClearPopup, 1, "login")]
    [InlineData(ID.StageNewClearPopup, 2, "exit")]
    [InlineData(ID.StageNewClearPopup, 3, "retry")]
    [InlineData(ID.StageNewClearPopup, 4, "next")]
    [InlineData(ID.StageNewClearPopup, NoButton, "")]
    [InlineData(ID.TimeExtension, 0, "exit")]
    [InlineData(ID.TimeExtension, 1, "buy")]
    [InlineData(ID.TimeExtension, 2, "buy")]
    [InlineData(ID.TimeExtension, NoButton, "")]
    [InlineData(ID.WinScore, 0, "confirm")]
    [InlineData(ID.WinScore, 1, "show off")]
    [InlineData(ID.WinScore, NoButton, "")]
    [InlineData(ID.StageFailReward, 0, "exit")]
    [InlineData(ID.StageFailReward, 1, "exit")]
    [InlineData(ID.StageFailReward, NoButton, "")]
    public void EachButtonReportsItsOwnChoice(ID id, int button, string reported)
    {
        // The clear popup's ways out are locked by the lobby's coin counter, so that one opens over the lobby.
        if (id == ID.StageNewClearPopup)
            Game.ToLobby();
        else
            Game.SignedIn();
        // Reports are appended, not replaced, so a popup that answers one press twice gives "okok"
        // and fails as surely as one that gives the wrong answer.
        var heard = "";
        void Heard(string choice) => heard += choice;
        UIPopup popup = id switch
        {
            ID.RecommandRetry => Show<PopupRecommandRetry>(id, retry =>
            {
                // The 115 given here comes back through OnBuy, which is how the row expecting "buy
                // 115" shows that the popup passes on the package it was filled with.
                retry.SetInfo(PopupRecommandRetry.EVENT_TYPE.STAGE_CLEAR, PopupRecommandRetry.POPUP_TYPE.PAUSE_POPUP, "quit", 115, 0);
                (retry.OnExit, retry.OnContinue, retry.OnBuy) = (() => Heard("exit"), () => Heard("continue"), pid => Heard($"buy {pid}"));
            }),
            ID.RouletteReward => Show<PopupRouletteReward>(id, prize =>
            {
                prize.SetInfo("101", "2:0:200");
                (prize.OnConfirm, prize.OnTreasure) = (() => Heard("confirm"), () => Heard("treasure"));
            }),
            ID.TutorialItemUnlock => Show<PopupTutorialItemUnlock>(id, notice =>
            {
                notice.SetInfo("tuto_item_2", null, "ITEM_HAMMER_NAME", "ITEM_HAMMER_DESC", true);
                (notice.OnExit, notice.OnConfirm, notice.OnPlay) = (() => Heard("exit"), () => Heard("confirm"), () => Heard("play"));
            }),
            ID.TutorialReward => Show<PopupTutorialReward>(id, reward =>
            {
                reward.SetInfo("3:5:2", "ITEM_HAMMER_DESC");
                (reward.OnExit, reward.OnConfirm, reward.OnTreasure) = (() => Heard("exit"), () => Heard("confirm"), () => Heard("treasure"));
            }),
            ID.StageNewClearPopup => Show<PopupStageNewClearPopup>(id, clear =>
            {
                clear.SetInfo(false, [], 12, 3, 3, 1000, null, 1, 1);
                // Ends the lobby's coin count at once; while this flag is set the popup holds back
                // its ways out, and the rows for them would hear nothing.
                MetaGameUI.Instance.isStartCoShowResultCoin = false;
                (clear.OnInvite, clear.OnYelvo, clear.OnExit, clear.OnRetry, clear.OnNext) =
                    (() => Heard("invite"), () => Heard("login"), () => Heard("exit"), () => Heard("retry"), () => Heard("next"));
            }),
            ID.TimeExtension => Show<PopupTimeExtension>(id, offer =>
            {
                // Two different packages are offered, but the callback drops its argument, so the
                // rows prove that both buttons buy and not which package they buy.
                offer.SetInfo(EMissionType.DESTROY_ALL, 12, CPackageItem.ITEM_ADDITIONALTIME_1, CPackageItem.ITEM_ADDITIONALTIME_SECOND, 10,
                    20, PopupTimeExtension.EAddTimePopupType.normal);
                (offer.OnExit, offer.OnBuy) = (() => Heard("exit"), _ => Heard("buy"));
            }),
            ID.WinScore => Show<PopupWinScore>(id, win =>
            {
                win.SetInfo(12, "kit", new() { name = "Kit", score = 900, rank = 1 }, new() { name = "Ana", score = 1000 }, 50, "intro");
                (win.OnConfirm, win.OnShowOff) = (() => Heard("confirm"), (_, _) => Heard("show off"));
            }),
            ID.StageFailReward => Show<PopupStageFailReward>(id, prize =>
            {
                prize.SetInfo(new RewardData("3:4:1"));
                // OnExit is the only callback set here, and buttons 0 and 1 both have to reach it.
                prize.OnExit = () => Heard("exit");
            }),
            _ => Show<PopupIngamePauseRestart>(id, question =>
            {
                // IngamePauseRestart is the one id in the rows without an arm of its own. A new
                // row with another id would land here and fail on the popup's type, so it needs
                // its own arm above.
                question.SetInfo(PopupIngamePauseRestart.Type.QUIT, EMissionType.DESTROY_ALL, 12);
                (question.OnOk, question.OnCancel) = (() => Heard("ok"), () => Heard("cancel"));
            }),
        };

        popup.OnButtonEvent(button);

        Assert.Equal(reported, heard);
    }

    [Fact]
    public void TheReadyPopupPassesOverAnIdThatIsNoneOfItsButtons()
    {
        Game.Seed(new() { Stage = 12 }).ToLobby();
        MetaGameController.instance.ShowStageReadyPopup_New(12, StageMode.NORMAL, false, true);
        var ready = Game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        Game.Run(2);
        var started = false;
        // Set after the controller has opened the popup, so it takes the place of the controller's
        // own handler: a start would only raise this flag and not enter a stage.
        ready.OnStart = (_, _) => started = true;

        ready.OnButtonEvent(NoButton);
        Game.Run(1);

        Assert.False(started);
        // Silence is not enough: the popup must also still be on top, since an unknown number
        // could have closed it without starting anything.
        Assert.Equal(ID.StageNewReadyPopup, TopPopup);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(NoButton, false)]
    public void TheWheelStopsOnlyForItsStopButton(int button, bool stops)
    {
        Game.SignedIn();
        var wheel = PopupManager.Instance.ShowPopup<PopupRoulette>(ID.Roulette);
        // The prize, 2:0:300, is separate from the seven other rewards, which include 2:0:100 and
        // 2:0:200 but not the prize itself.
        wheel.SetInfo(new("2:0:300"), [.. RewardData.ParseItemIDs("2:0:100,5:0:2,1:0:1,3:3:1,3:4:1,3:5:1,2:0:200")!], bTreasureStage: false);
        var landed = false;
        // OnStart serves as the sign that the wheel has stopped, so the flag stays false for as
        // long as it is still turning.
        wheel.OnStart = () => landed = true;
        Game.Run(1.5f);

        wheel.OnButtonEvent(button);
        // Five seconds must be enough for the pressed wheel to come to rest, and in the other row
        // nothing may land within the same time.
        Game.Run(5);

        Assert.Equal(stops, landed);
    }

    /// <summary>
    /// A guest is offered the sign-in, and the list is never filled for them, so it must not stand under the button. The ready
    /// popup is kept between showings, but an account changes only through a restart, which drops it.
    /// </summary>
    [Fact]
    public void AGuestsReadyPopupOffersTheSignInWithoutARankingAndNoShowingOutlivesARestart()
    {
        Game.Seed(new() { Stage = 12 }).ToLobby();
        PopupStageNewReadyPopup Show(bool isGuest)
        {
            var ready = PopupManager.Instance.ShowPopup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
            ready.SetInfo(isGuest, 12, StageMode.NORMAL, EMissionType.DESTROY_ALL, 0, false, 40);
            // The ranking is handed over for a guest as well, so a hidden list is the popup's own
            // decision and not the result of having no data.
            ready.ShowSidePopup([new("ana", null, "Ana", new() { score = "1000" }) { isMe = false }, new("me", null, "Me", new() { score = "900" })]);
            Game.Run(1);
            return ready;
        }
        // The first value is the sign-in button and the second the ranking list; exactly one of
        // them should be visible. Visibility in the hierarchy is read, so hiding a parent counts
        // too.
        bool[] Offers(PopupStageNewReadyPopup ready) =>
        [
            ready.Btn(PopupStageNewReadyPopup.BTN.yelvo_login).Node.ActiveInHierarchy,
            ready.Node.FindBelow<ScrollViewController>()!.Node.ActiveInHierarchy,
        ];

        var asGuest = Show(isGuest: true);
        Assert.Equal([true, false], Offers(asGuest));
        PopupManager.Instance.ClosePopup(ID.StageNewReadyPopup);
        // This showing follows the guest's without a restart, so the popup has to undo the guest
        // layout and not only apply the new one.
        Assert.Equal([false, true], Offers(Show(isGuest: false)));
        PopupManager.Instance.ClosePopup(ID.StageNewReadyPopup);

        Loader.LoadLoaderScene();
        Game.FinishStart();
        // Compared by reference: after the restart a new popup object must exist, or the guest's
        // layout and callbacks could carry over to the next account.
        Assert.NotSame(asGuest, Show(isGuest: true));
    }

    [Fact]
    public void TheNoMatchOfferPressedWhileItSlidesInStopsWhereThePressCaughtIt()
    {
        Game.SignedIn();
        var offer = Show<PopupUseItemHammer>(ID.UseItemHammer, offer =>
        {
            offer.SetInfo(PopupUseItemHammer.Mode.Shuffle_SpecialStage, true);
            offer.OnBuy = offer.OnUse = () => { };
        });
        var button = offer.Btn(PopupUseItemHammer.BTN.use).Node;
        // Screen coordinates grow upward here. A button 100 high at Y -80 has its top at 20, which
        // passes the wait while its bottom is still below the edge; that is the half-shown state
        // the test needs.
        Game.RunUntil(() => button.ScreenRect.YMax > 10);
        var caught = button.ScreenRect.Y;
        Assert.True(caught < 0);

        // The event is sent directly so that no frame passes between reading the position and the
        // press. The second that follows would carry the button on if the slide had not stopped.
        offer.OnButtonEvent((int)PopupUseItemHammer.BTN.use);
        Game.Run(1);

        Assert.Equal(caught, button.ScreenRect.Y);
    }

    /// <summary>
    /// The popup is opened first and filled afterwards, so fill works on a live popup. No frame
    /// runs in between, and the callbacks are in place before the caller gets it back.
    /// </summary>
    static T Show<T>(ID id, Action<T> fill) where T : UIPopup
    {
        var popup = PopupManager.Instance.ShowPopup<T>(id);
        fill(popup);
        return popup;
    }
}
