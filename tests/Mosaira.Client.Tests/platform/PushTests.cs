/*
 * Covers push messages from the token to the reminders on the desktop. The first two tests follow
 * the token: one through the normal start, the other by feeding answers and errors to the handler
 * directly. The rest use Started to get a signed-in game with the device extension ready, schedule
 * notifications, then skip the game clock and count what was shown. Offer and new-player times
 * come from system values, which the tests overwrite before scheduling.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Platform;

public class PushTests
{
    [Fact]
    public void TheTokenIsStoredAndLoggedAndAnalyticsWaitsForTheCheck()
    {
        using var game = new GameHarness(new() { Deploy = "DEV" });
        FirebaseAnalyticsManager.Instance.TutorialBegin();
        QlmFcmInit.Prepare();
        QlmFcmInit.Initialize();
        // The token arrives only after two steps; until then Regist gives null and does not wait.
        Assert.Null(QlmFcmInit.Regist());
        game.Step(2);
        var token = QlmFcmInit.Regist()!;
        Assert.NotEmpty(token);
        Assert.Contains(game.Log, entry => entry.Message == "QuillmoorFcmExtension - " + token);

        FirebaseAnalyticsManager.Instance.SignUp((FirebaseAnalyticsManager.LOGIN_TYPE)(-1));
        FirebaseAnalyticsManager.Instance.Level_N_Clear(12);
        // A single line in the file proves that neither the early TutorialBegin nor the sign-up
        // with an undefined type was written. Clearing stage 12 is logged as reaching level 13.
        Assert.Contains("\"level\":13", Assert.Single(File.ReadAllLines(Files.PathOf("analytics.jsonl"))));
    }

    [Fact]
    public void APushPluginFailureLeavesTheTokenCallerWaitingForTheNextAnswer()
    {
        using var game = new GameHarness();
        // The deploy setting belongs to a shared instance, so it is kept here and restored even if
        // the check fails.
        var deploy = QlmBuildSettings.Instance.deploy;
        try
        {
            QlmBuildSettings.Instance.deploy = EDeploy.DEV_STABLE;
            Assert.Equal("all_aos_dev_stable", QlmFcmInit.TOPIC_ALL);
        }
        finally
        {
            QlmBuildSettings.Instance.deploy = deploy;
        }
        var answers = new List<string?>();
        var handler = QuillmoorFcmHandler.Instance;
        handler.getFcmTokenComplete = (status, result) => answers.Add((string?)result?["registration_id"]);
        // This answer and the next are for other actions, and the third is an error for the token
        // request. None may reach the callback, which must stay in place for the real token.
        handler.OnFcmResponseComplete("""{"action":"INITIALIZE","result":{"status":"ok"}}""");
        handler.OnFcmResponseComplete("""{"action":"OTHER","result":{"status":"ok"}}""");
        handler.OnFcmResponseError("""{"action":"GET_FCM_TOKEN","error":{"status":"503","msg":"no service"}}""");
        Assert.Empty(answers);
        Assert.Contains(game.Log, entry => entry.Message == "503 : no service : GET_FCM_TOKEN");
        handler.OnFcmResponseComplete("""{"action":"GET_FCM_TOKEN","result":{"status":"ok","registration_id":"t1"}}""");
        // The callback is used up by the first token, so t2 is not delivered.
        handler.OnFcmResponseComplete("""{"action":"GET_FCM_TOKEN","result":{"status":"ok","registration_id":"t2"}}""");
        Assert.Equal(["t1"], answers);
    }

    [Fact]
    public void RemindersShowWhileAwayUnlessPushIsOffOrThePlayerReturns()
    {
        using var game = Started();
        NotificationManager.AddLocalNotifications();
        // Push has not been enabled yet, so more than a day passes without a reminder.
        game.Skip(TimeSpan.FromHours(25));
        Assert.Empty(game.Desktop.Notifications);

        PushManager.Instance.enabled = true;
        NotificationManager.AddLocalNotifications();
        // Scheduling twice must replace the first reminder; otherwise two would be shown a day
        // later.
        NotificationManager.AddLocalNotifications();
        game.Skip(TimeSpan.FromHours(24));
        Assert.Equal("The adventure goes on!", Assert.Single(game.Desktop.Notifications).Title);

        NotificationManager.CancelLocalNotificationAll();
        game.Skip(TimeSpan.FromDays(9));
        // The one counted here was shown before the cancel; nine more days add none.
        Assert.Single(game.Desktop.Notifications);
    }

    [Theory]
    [InlineData(45, "30m")]
    [InlineData(120, "1h 30m|1h|30m")]
    public void TheStarterOfferIsAnnouncedAtTheFirstThreeTimesStillAhead(int minutesLeft, string announced)
    {
        using var game = Started();
        // Only the first three times are considered, so 10 is never announced. With 45 minutes
        // left, 90 and 60 have already passed and just 30 remains; with 120 left, all three are
        // still ahead.
        Statics.Instance.systems[CSystemID.STARTER_PACKAGE_PUSH_REMAIN_TIMES].value = "90,60,30,10";
        NotificationManager.AddStarterOfferSeries(minutesLeft * 60);
        game.Skip(TimeSpan.FromMinutes(minutesLeft));
        Assert.Equal(announced.Split('|'), game.Desktop.Notifications.Select(shown => shown.Message.Split("another ")[1].TrimEnd('.')));
    }

    /// <summary>
    /// Targets lie at start plus a multiple of interval after creation, seven in all. At 10 minutes
    /// old the first is 50 minutes away and the seventh at 50 + 6 * 1440 = 8690, hence 6 shown at
    /// 8689 and 7 at 8691. With interval 0 all seven fall on minute 50, and for a month-old player
    /// every target is past.
    /// </summary>
    [Theory]
    [InlineData(10, 60, 1440, "49:0 51:1 8689:6 8691:7")]
    [InlineData(10, 60, 0, "49:0 51:7")]
    [InlineData(60 * 24 * 30, 60, 1440, "51:0 14400:0")]
    public void ANewPlayerIsRemindedAtTheTargetsStillAheadOfTheirStart(int minutesOld, int start, int interval, string shownByMinute)
    {
        using var game = Started();
        PushManager.Instance.enabled = true;
        Model.Instance.registered = true;
        Model.Instance.user_info!.created = TimeManager.GetUtcNow().AddMinutes(-minutesOld).ToString("yyyy-MM-dd HH:mm:ss");
        Statics.Instance.systems[CSystemID.NRU_PUSH_START_TIME_MIN].value = start.ToString();
        Statics.Instance.systems[CSystemID.NRU_PUSH_INTERVAL_MIN].value = interval.ToString();
        NotificationManager.AddLocalNotifications();
        var waited = 0;
        foreach (var (minute, shown) in shownByMinute.Split(' ').Select(pair => pair.Split(':')).Select(pair => (int.Parse(pair[0]), int.Parse(pair[1]))))
        {
            // The minutes in the row count from the start of the test, so only the difference is
            // skipped.
            game.Skip(TimeSpan.FromMinutes(minute - waited));
            waited = minute;
            Assert.Equal(shown, game.Desktop.Notifications.Count(note => note.Title == "The adventure goes on!"));
        }
    }

    static GameHarness Started()
    {
        var game = new GameHarness().SignedIn();
        QuillmoorNativeExtension.Instance.Initialize(null, "Main", EPlatformType.Android);
        // Initialize is answered on a later frame, so the extension is ready for notifications
        // only after this step.
        game.Step();
        return game;
    }
}
