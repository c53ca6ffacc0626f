using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Platform;

public class PushTests
{
    [Fact]
    public void TheTokenIsStoredButNeverLoggedAndAnalyticsWaitsForTheCheck()
    {
        using var game = new GameHarness(new() { Deploy = "DEV" });
        FirebaseAnalyticsManager.Instance.TutorialBegin();
        QlmFcmInit.Prepare();
        QlmFcmInit.Initialize();
        Assert.Null(QlmFcmInit.Regist());
        game.Step(2);
        var token = QlmFcmInit.Regist()!;
        Assert.NotEmpty(token);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains(token));

        FirebaseAnalyticsManager.Instance.SignUp((FirebaseAnalyticsManager.LOGIN_TYPE)(-1));
        FirebaseAnalyticsManager.Instance.Level_N_Clear(12);
        Assert.Contains("\"level\":13", Assert.Single(File.ReadAllLines(Files.PathOf("analytics.jsonl"))));
    }

    [Fact]
    public void RemindersShowWhileAwayUnlessPushIsOffOrThePlayerReturns()
    {
        using var game = Started();
        NotificationManager.AddLocalNotifications();
        game.Skip(TimeSpan.FromHours(25));
        Assert.Empty(game.Desktop.Notifications);

        PushManager.Instance.enabled = true;
        NotificationManager.AddLocalNotifications();
        NotificationManager.AddLocalNotifications();
        game.Skip(TimeSpan.FromHours(24));
        Assert.Equal("The adventure goes on!", Assert.Single(game.Desktop.Notifications).Title);

        NotificationManager.CancelLocalNotificationAll();
        game.Skip(TimeSpan.FromDays(9));
        Assert.Single(game.Desktop.Notifications);
    }

    [Theory]
    [InlineData(45, "30m")]
    [InlineData(120, "1h 30m|1h|30m")]
    public void TheStarterOfferIsAnnouncedAtTheFirstThreeTimesStillAhead(int minutesLeft, string announced)
    {
        using var game = Started();
        Statics.Instance.systems[CSystemID.STARTER_PACKAGE_PUSH_REMAIN_TIMES].value = "90,60,30,10";
        NotificationManager.AddStarterOfferSeries(minutesLeft * 60);
        game.Skip(TimeSpan.FromMinutes(minutesLeft));
        Assert.Equal(announced.Split('|'), game.Desktop.Notifications.Select(shown => shown.Message.Split("another ")[1].TrimEnd('.')));
    }

    static GameHarness Started()
    {
        var game = new GameHarness().SignedIn();
        QuillmoorNativeExtension.Instance.Initialize(null, "Main", EPlatformType.Android);
        game.Step();
        return game;
    }
}
