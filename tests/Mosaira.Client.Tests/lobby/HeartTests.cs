/*
 * Checks how hearts come back with time, are spent on a stage and are returned when a start fails.
 * The tests seed a number of hearts, move the harness's clock or press the start button, and
 * compare the wallet with the HUD and, after a relaunch, with the account. Hearts are worked out
 * from heart_last_changed, the time from which the next one is counted, so that stamp matters as
 * much as the number itself.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Tests.Lobby;

public class HeartTests
{
    /// <summary>
    /// Goes through Model.Instance at each use, so that after a relaunch it gives the wallet of the
    /// new run.
    /// </summary>
    static ServerData.UserAttr Wallet => Model.Instance.user_attr;

    /// <summary>
    /// With 1800 seconds a heart, 4000 seconds bring 2 hearts and leave 400, so 1400 remain: 23:20.
    /// A heart falls due only after its interval has passed: exactly 1800 seconds add none and 3600
    /// add one, both with the timer at 00:00. Hearts stop at 5, and an interval of 0 adds none.
    /// </summary>
    [Theory]
    [InlineData(0, 1800, 4000, "2", "23:20")]
    [InlineData(4, 1800, 18000, "5", "Full")]
    [InlineData(1, 1800, 1800, "1", "00:00")]
    [InlineData(1, 1800, 3600, "2", "00:00")]
    [InlineData(1, 0, 4000, "1", "00:00")]
    public void TheTimerCollectsTheHeartsThatAreDue(int hearts, int interval, int secondsAgo, string heartsAfter, string timer)
    {
        using var game = new GameHarness().Seed(new() { Hearts = hearts }).SignedIn();
        Statics.Instance.systems[CSystemID.HEART_TIME].value = $"{interval}";
        Wallet.heart_last_changed = $"{TimeManager.GetUnixTimeStampNow() - secondsAgo * 1000:0}";

        // Asking for the remaining time is what collects the due hearts, so the timer has to be
        // read before the wallet is checked.
        Assert.Equal(timer, HeartManager.GetRemaindTime());
        Assert.Equal(heartsAfter, Wallet.heart);
    }

    [Fact]
    public void HeartsComeBackWhileThePlayerWaitsOnTheMap()
    {
        using var game = new GameHarness().Seed(new() { Hearts = 0 }).OnMap();
        // Two and a half intervals bring two hearts and leave half an interval running, which the
        // remaining time below has to take into account.
        game.Skip(TimeSpan.FromSeconds(HeartManager.HeartChargeInterval * 2.5));
        game.RunUntil(() => Wallet.GetHeart() == 2);
        // The 2 seconds go past the last interval's end, since a heart is not yet due at the exact
        // moment.
        game.Skip(TimeSpan.FromSeconds(HeartManager.GetRemainTimeUntilMax() + 2));
        game.RunUntil(() => Wallet.GetHeart() == HeartManager.HeartMax && GameHarness.Shows("Full"));
    }

    [Fact]
    public void TheLastHeartIsSpentOnAStageAndTheNextMustBeWaitedFor()
    {
        using var game = new GameHarness().Seed(new() { Stage = 42, Hearts = 1 }).ToLobby();
        MetaGameController.instance.OnStagePlay_WorldMap(42);
        game.Press(Client.StagePlay.PopupStageNewReadyPopup.BTN.GameStart);
        game.AwaitPlay();
        // The relaunch makes the client load the account again, so the spent heart is checked on
        // both sides and not only in the client's memory.
        game.Launch().ToLobby();
        Assert.Equal((0, 0), (game.Account.Hearts, Wallet.GetHeart()));
        Assert.True(MetaGameController.instance.CheckHeartLack());

        game.Skip(TimeSpan.FromSeconds(HeartManager.HeartChargeInterval));
        game.RunUntil(() => Wallet.GetHeart() == 1);
        Assert.False(MetaGameController.instance.CheckHeartLack());
    }

    [Fact]
    public void AQuickHeartsEventWithoutItsOwnIntervalShowsTheOrdinaryOneAndCountsOnAfterAStage()
    {
        const int quickHearts = 102;
        using var game = new GameHarness(new() { Events = [quickHearts] }).Seed(new() { Stage = 42 }).ToLobby();
        var (lobby, hud) = (MetaGameController.instance, MetaGameUI.Instance);
        string Countdown() => hud.Txt(MetaGameUI.TXT.limit_time_heart).Value + hud.Txt(MetaGameUI.TXT.limit_time_heart_today).Value;
        // With the event's own interval gone, the label must fall back to HEART_TIME, in minutes.
        // The HUD shows this only after the refresh that follows.
        Statics.Instance.systems.Remove(CSystemID.HEART_TIME_EVENT);
        lobby.RefreshUserInfo();
        Assert.Equal($"{Statics.SystemInt(CSystemID.HEART_TIME) / 60}{"TIME_MIN".Locale()}",
            hud.Txt(MetaGameUI.TXT.eventHeartChargeTime).Value);

        var before = Countdown();
        lobby.HideMetaGame();
        game.Clock.Advance(TimeSpan.FromHours(2));
        lobby.ShowMetaGame();
        // No frame runs after ShowMetaGame, so showing the lobby must itself bring the countdown
        // up to date after the two hours.
        Assert.NotEqual(before, Countdown());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutHeartsTheStartOpensTheShortageOverTheReadyPopupUnlessAFeverMakesThemFree(bool fever)
    {
        const int heartFever = 101;
        using var game = new GameHarness(new() { Events = fever ? [heartFever] : [] }).Seed(new() { Stage = 42, Hearts = 0 }).ToLobby();
        MetaGameController.instance.OnStagePlay_WorldMap(42);
        game.Press(Client.StagePlay.PopupStageNewReadyPopup.BTN.GameStart);
        if (fever)
        {
            game.AwaitPlay();
            return;
        }

        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.HeartLack);
        game.Press(Client.Social.PopupHeartLack.BTN.exit);
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.StageNewReadyPopup);
        game.Press(Client.StagePlay.PopupStageNewReadyPopup.BTN.GameStart);
        // Starting a second time must open the shortage again, and the stack must still hold two
        // popups: the ready popup and one shortage over it.
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.HeartLack);
        Assert.Equal(2, PopupManager.Instance.GetPopupStackCount());
    }

    [Fact]
    public void AFailedStartGivesBackTheHeartItsClockAndTheInput()
    {
        using var game = new GameHarness().Seed(new() { Hearts = 5 }).OnMap();
        var (hud, clock) = (MetaGameUI.Instance, Wallet.heart_last_changed);
        // Lets time pass after the old stamp was noted, so that the stamp written by the start can
        // be told apart from it.
        game.Run(1);
        game.Network.Fail("batch");

        MetaGameController.instance.OnPlay_PopupStageReady_New(1, []);
        // The heart is taken and the input blocked at once, before the server has answered. The
        // failed reply must then undo all of it, including the stamp; otherwise the player would
        // lose waiting time.
        Assert.Equal(4, Wallet.GetHeart());
        Assert.NotEqual(clock, Wallet.heart_last_changed);
        Assert.True(hud.m_InputBlock.Enabled);

        game.RunUntil(() => !hud.m_InputBlock.Enabled);
        Assert.Equal((5, clock, "5"), (Wallet.GetHeart(), Wallet.heart_last_changed, hud.Txt(MetaGameUI.TXT.heart_cnt).Value));
    }

    [Fact]
    public void TheHeartIsSeenFlyingAtEachStartAlsoAfterOneThatFailed()
    {
        using var game = new GameHarness().Seed(new() { Stage = 42, Hearts = 5 }).ToLobby();
        var heart = MetaGameUI.Instance.m_HeartFx;
        MetaGameController.instance.OnStagePlay_WorldMap(42);
        // One failure is set for two starts: the first round ends in a notice, which is closed,
        // and the second must reach the stage.
        game.Network.Fail("batch");
        for (var start = 0; start < 2; start++)
        {
            game.Press(Client.StagePlay.PopupStageNewReadyPopup.BTN.GameStart);
            game.Run(0.2f);
            // Both are needed for the heart to be seen: an active node with its image left
            // disabled from the first flight would show nothing.
            Assert.True(heart.Node.ActiveInHierarchy && heart.Node.Get<Image>().Enabled);
            game.RunUntil(() => !heart.Node.Active);
            if (start == 0)
                game.Press(PopupCommonNotice.BTN.right);
        }
        game.AwaitPlay();
    }
}
