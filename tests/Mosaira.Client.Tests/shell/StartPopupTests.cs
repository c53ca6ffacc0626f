/*
 * Checks what the start sequence does between signing in and its completion: notices, the offer to
 * sign in, an episode unlock, an ended event and the once-a-day mark. Three tests use
 * UpToTheDirector to halt the start at the point where its tables are loaded but its popups are
 * still to come. They then change those tables or wait for a request, and let the start run on.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Shell;

public class StartPopupTests
{
    [Fact]
    public void Notices_survive_a_lost_picture_a_bad_link_and_a_link_on_the_closing_button()
    {
        using var game = UpToTheDirector(new GameHarness());
        Statics.Instance.systems[CSystemID.ENABLE_FORCE_POPUP_MIN_EPISODE].value = "0";
        // The first notice has its link on the left button, a file address as link and a picture
        // that does not load. The second has the link on the right button, which also closes it.
        Statics.Instance.notice = new()
        {
            [1] = Notice(1, "BT_LINK", "BT_OK", "file:///http/run.sh", picture: "http://pictures.example/lost.png"),
            [2] = Notice(2, "", "BT_LINK", "https://news.example/today"),
        };
        game.Network.Stall("lost.png", times: 9);

        game.RunUntil(() => GameHarness.Shows("Notice 1"));
        game.Press(PopupNotice.BTN.left);
        game.Press(PopupNotice.BTN.check);
        game.Press(PopupNotice.BTN.right);
        game.RunUntil(() => GameHarness.Shows("Notice 2"));
        game.Press(PopupNotice.BTN.right);
        game.FinishStart();

        // The file address from the first notice is missing: pressing its link button opened
        // nothing.
        Assert.Equal(["https://news.example/today"], game.OpenedUrls.Select(url => url.AbsoluteUri));
        // Notice 1 was ticked with the check button before closing, so it is no longer due, while
        // the unticked notice 2 is.
        Assert.Equal([2], Statics.Instance.notice.Keys.Where(id => ServerStatic.Notice.CheckEvent(TimeManager.GetUtcNow(), id)));
    }

    [Theory]
    [InlineData(PopupRecommendLogin.BTN.close, Sns.Platform.STANDALONE)]
    [InlineData(PopupRecommendLogin.BTN.login_facebook, Sns.Platform.FACEBOOK)]
    public void The_offer_to_sign_in_holds_the_chain_until_it_is_answered(PopupRecommendLogin.BTN answer, Sns.Platform platform)
    {
        using var game = UpToTheDirector(new GameHarness().WithFriends("Ana"));
        Statics.Instance.systems[CSystemID.ENABLE_FORCE_FACEBOOK_LOGIN_OPEN].value = "1";
        game.Await<PopupRecommendLogin>();
        game.Run(2);
        // The start must still be waiting after a while, since the offer has not been answered.
        Assert.False(GameMain.Instance.IsStartComplete);
        game.Press(answer);
        if (platform == Sns.Platform.FACEBOOK)
            game.Press("sign_in_Ana");
        game.RunUntil(() => GameMain.Instance.IsStartComplete && Sns.platform == platform);
    }

    [Fact]
    public void A_refused_episode_does_not_play_its_unlock()
    {
        using var game = UpToTheDirector(new GameHarness().Seed(new() { Stage = 26, Locked = true }));
        game.RunUntil(() => game.Sent("stage/info/set") == 1);
        // A few more frames let the reply to the request arrive, so an unlock wrongly started by
        // it would be visible.
        game.Step(3);
        Assert.False(WorldMapController.Instance.processingUnlockAnimation);
        Assert.Equal(1, game.FinishStart().Account.Episode);
    }

    [Fact]
    public void An_ended_clover_period_is_marked_as_seen_only_after_an_answer()
    {
        using var game = new GameHarness(new() { Events = [1140] }).Seed(new() { Stage = 30 }).ToLobby();
        var clover = GameEvent.CloverCollect.It;
        var period = clover.GetValidEvents()[^1];
        // The time left plus one minute lands just past the end of the period.
        game.Skip(period.EventEndTime - TimeManager.GetUtcNow() + TimeSpan.FromMinutes(1));
        Model.Instance.clover_info_list.Clear();

        // The order matters: the refused call must leave the period unmarked, so that the second
        // pass can show the mark being set by a good reply.
        foreach (var (answer, marked) in new[] { ("""{"error":{"code":2001}}""", false), ("{}", true) })
        {
            game.AnswerData("clovercollect/rank", answer);
            var check = GameMain.Instance.StartRoutine(GameMain.Instance.CheckCloverCollect(null, showLoading: true));
            game.RunUntil(() => check.IsDone);
            Assert.Equal(marked, clover.IsConfirmRank((GameEvent.ID)period.id));
        }
    }

    [Fact]
    public void The_daily_mark_follows_the_calendar_day()
    {
        using var game = new GameHarness().ToTitle();
        bool Due() => GameMain.Instance.CheckDateExpired("mark");
        Prefs.SetString("mark", "no date");
        // A tuple is evaluated from left to right. The first call finds an unreadable date, counts
        // it as expired and stores today; the second finds today and says no.
        Assert.Equal((true, false), (Due(), Due()));
        // Less than 24 hours, so the mark must follow the date and not the time elapsed. The clock
        // has to start at 08:00 or later for this to reach the next day.
        game.Skip(TimeSpan.FromHours(16));
        Assert.True(Due());
    }

    static GameHarness UpToTheDirector(GameHarness game)
    {
        // Marked as shown beforehand, so that the intro does not hold up the start.
        Prefs.SetInt(GameMain.IntroShownPref, 1);
        game.ToTitle().Press(Loader.BTN.guest);
        game.RunUntil(() => GameMain.IsInitProcess);
        return game;
    }

    /// <summary>
    /// The wide dates, the country list and the lowest version keep a notice eligible, so that a
    /// test is decided by its buttons, link and picture.
    /// </summary>
    static ServerStatic.Notice Notice(int id, string left, string right, string link, string? picture = null) => new()
    {
        id = id, enabled = 1, country = "KR,US", start_at_google = "2020-01-01 00:00:00", end_at_google = "2099-01-01 00:00:00",
        google_c_ver = "0.0.0", google_chk = 1, text = $"Notice {id}", btn1 = left, btn2 = right, bt_link = link, image_link = picture,
    };
}
