/*
 * Tests the native device extension against two back ends. The harness desktop answers by itself
 * on a later frame, so those tests step the game before they look at a result. Scripted instead
 * installs a plugin that only records calls, and Reply hands in each JSON answer by hand, which
 * gives the test control over order and content. The extension, the logger and the response
 * handler are reached through static members, so tests that use the extension initialize it again
 * first.
 */
using Mosaira.Client.Platform;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Tests.Platform;

public sealed class DeviceBridgeTests : IDisposable
{
    readonly GameHarness _game = new(new() { LaunchLink = "mosaira://gift" });

    /// <summary>
    /// Looked up at each use, so the actions in the theory table find the instance when they run,
    /// not when the table is built.
    /// </summary>
    static QuillmoorNativeExtension Device => QuillmoorNativeExtension.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDesktopAnswersOnALaterFrameAndAdmitsWhatItCannotDo()
    {
        Device.Initialize(null, "Main", EPlatformType.Android);
        // Initialize only sends the request; the device data arrives with the next step.
        Assert.False(Device.IsInited);
        _game.Step();
        Assert.Equal(("US", "", "UTC"), (Device.DeviceData!.Country, Device.DeviceData.Carrier, Device.DeviceData.Timezone));

        // The first read hands over the launch link and clears it, so the second still succeeds
        // but with an empty text.
        Assert.Equal((true, "mosaira://gift"), Answer<string>(Device.GetAndClearDeeplink));
        Assert.Equal((true, ""), Answer<string>(Device.GetAndClearDeeplink));
        Assert.Equal([EPermissionGrantType.GRANTED],
            Answer<List<EPermissionGrantType>?>(done => Device.RequestPermission(done, ["camera"])).Value);
        // Two ways of refusing: the signature answers false and sets LastError, while the keychain
        // call throws at once.
        Assert.Equal((false, ""), Answer<string>(Device.GetSignature));
        Assert.True(Device.LastError.HasError);
        Assert.Contains("\"SetKeychainValue\"",
            Assert.Throws<QlmNativeNotSupportException>(() => Device.SetKeychainValue(null, "")).Message);

        // Text after the question mark would become a mail header. Assert.Single below proves that
        // this address opened nothing, and the second mail shows the subject being escaped.
        Device.SendEmail(null, "a@b.example?bcc=c", "An address that smuggles a header", "");
        _game.Step();
        Device.SendEmail(null, "a@b.example", "Hi & bye", "");
        Assert.Equal("?subject=Hi%20%26%20bye&body=", Assert.Single(_game.OpenedUrls).Query);
    }

    [Fact]
    public void AnAlertTakesTheBackKeyFromTheGame()
    {
        _game.Bare();
        Device.Initialize(null, "Main", EPlatformType.Android);
        _game.Step();
        (bool, bool)? answer = null;
        Device.ShowAlert((shown, isOk) => answer = (shown, isOk), "Title", "Sure?", "Yes", "No");
        // Stands in for game code that polls the back key in the same frames as the open alert.
        var watcher = new Node("Game").Add<BackWatcher>();
        _game.Escape();
        _game.Step();
        // The back key answers the alert as shown but not confirmed, the same as pressing No.
        Assert.Equal((true, false), answer);
        Assert.False(watcher.SawBack);
    }

    [Fact]
    public void OnlyItsOwnReplyOrAnUnreadableOneEndsATypedRequest()
    {
        var sent = Scripted();
        List<(bool, bool)> answers = [];
        Device.IsInstalled((success, installed) => answers.Add((success, installed)), "app");
        Assert.Equal("""{"action":"IS_INSTALLED","package_name":"app"}""", sent[^1]);

        // The first request is still waiting, so this one is refused at once with (false, false).
        // The cancel reply belongs to another action and leaves the first waiting; its own reply
        // then gives (false, true), as error code 3 denies success while the data is still read.
        Device.IsInstalled((success, installed) => answers.Add((success, installed)), "refused");
        Device.CancelLocalNotificationAll(null);
        Reply("""{"action":"LOCAL_NOTIFICATION_ALL_CANCEL"}""");
        Reply("""{"action":"IS_INSTALLED","error_code":3,"data":{"installed":true}}""");
        Assert.Equal([(false, false), (false, true)], answers);

        Device.IsInstalled((success, installed) => answers.Add((success, installed)), "app");
        // Unreadable text names no action, so it ends the waiting request, which keeps the
        // extension from staying busy for good.
        Reply("garbage");
        Assert.Equal(3, answers.Count);
        Assert.True(Device.IsReady());

        // A null list is still written, as an empty array.
        Device.RequestPermission(null, null);
        Assert.Equal("""{"action":"REQUEST_PERMISSIONS","permissions":[]}""", sent[^1]);
    }

    [Fact]
    public void AnUpdateDownloadReachesBothTheListenerAndTheCaller()
    {
        var sent = Scripted();
        var (heard, downloaded) = (false, false);
        // One reply has to reach both the lasting listener and the callback of this single
        // request.
        Device.OnInAppUpdateDownloaded = () => heard = true;
        Device.DownloadInAppUpdate(done => downloaded = done);
        Reply("""{"action":"IN_APP_UPDATE_DOWNLOAD","data":{"is_downloaded":true}}""");
        Assert.True(heard && downloaded);
        Device.InstallInAppUpdate(null);
        Assert.Contains("INSTALL_FLEXIBLE", sent[^1]);
    }

    [Fact]
    public void ScheduledNotificationsGoOutWhileARequestWaitsAndAMailReportsOnlyWhatTheDeviceSays()
    {
        var sent = Scripted();
        // Left unanswered on purpose, so that both notifications below meet a busy extension.
        Device.IsInstalled(null, "app");
        var calls = sent.Count;
        bool? added = null;
        // Without a callback the notification is sent despite the waiting request; the next one
        // has a callback, so it is told false at once and never sent.
        Device.AddLocalNotification(null, 1, 60, "Hearts", "Full", 0, 4, "", "#000000", "#4d0707", 17, 13);
        Device.AddLocalNotification(done => added = done, 2, 60, "Hearts", "Full", 0, 4, "", "#000000", "#4d0707", 17, 13);
        Assert.Equal((calls + 1, false), (sent.Count, added));
        Assert.Contains("\"alarm_id\":1", sent[^1]);
        Reply("""{"action":"IS_INSTALLED","data":{"installed":true}}""");

        List<bool> mailed = [];
        // The result follows data.success alone: code 0 with false gives false, code 3 with true
        // gives true, and a reply without data gives false.
        string[] replies =
        [
            """{"action":"SEND_EMAIL","error_code":0,"data":{"success":false}}""",
            """{"action":"SEND_EMAIL","error_code":3,"data":{"success":true}}""",
            """{"action":"SEND_EMAIL"}""",
        ];
        foreach (var reply in replies)
        {
            Device.SendEmail(mailed.Add, "help@mosaira.example", "", "");
            Reply(reply);
        }
        Assert.Equal([false, true, false], mailed);
    }

    /// <summary>
    /// Pairs a platform and an operation that cannot go through there with the name expected in its
    /// log line. The actions run only inside the test, after Initialize.
    /// </summary>
    public static TheoryData<EPlatformType, string, Action> OperationsThatEndBeforeTheyCall => new()
    {
        { EPlatformType.Android, "SetKeychainValue", () => Device.SetKeychainValue(null, "v") },
        { EPlatformType.iOS, "RequestPermission", () => Device.RequestPermission(null, ["camera"]) },
        { EPlatformType.Android, "LoginAppleAccount", () => Device.LoginAppleAccount(null, "email") },
        { EPlatformType.iOS, "SetUUID", () => Device.SetUUID(null, "") },
        { EPlatformType.iOS, "DownloadInAppUpdate", () => Device.DownloadInAppUpdate(null) },
        { EPlatformType.iOS, "InstallInAppUpdate", () => Device.InstallInAppUpdate(null) },
    };

    [Theory]
    [MemberData(nameof(OperationsThatEndBeforeTheyCall))]
    public void AnOperationWritesItsBeginLineEvenWhenItEndsBeforeSending(EPlatformType platform, string operation, Action run)
    {
        // An iOS start makes no transport, but the platform is kept.
        Device.Initialize(null, "Main", platform);
        List<string> lines = [];
        void Heard(LogEntry entry) => lines.Add(entry.Message);
        // Editor lines open with a colour tag, so the plain Android form is set for the bracketed
        // text to come first.
        QlmPluginLogger.PlatformType = EPlatformType.Android;
        Log.Written += Heard;
        try
        {
            // Some of these operations throw; the exception is dropped because only the line
            // written before it matters here.
            Record.Exception(run);
        }
        finally
        {
            Log.Written -= Heard;
        }
        Assert.Equal($"[QlmNativeExtension.QlmNativeExtension.{operation}] Begin", lines.First(line => line.StartsWith('[')));
    }

    static void Reply(string text) => QuillmoorResponseHandler.Instance.OnResponseCallback(text);

    /// <summary>
    /// The plugin must be installed before Initialize, and the INITIALIZE reply must come before
    /// any other request. The returned list is the live one, so later calls appear in it and tests
    /// read the newest as sent[^1].
    /// </summary>
    static List<string> Scripted()
    {
        var plugin = new SilentPlugin();
        PluginBridge.Install("com.quillmoor.plugins.common.QuillmoorAndroid", plugin);
        Device.Initialize(null, "Main", EPlatformType.Android);
        Reply("""{"action":"INITIALIZE","data":{"update_available":true}}""");
        return plugin.Calls;
    }

    (bool Success, T Value) Answer<T>(Action<Action<bool, T>> ask)
    {
        (bool, T)? answer = null;
        ask((success, value) => answer = (success, value));
        _game.Step();
        // Allows exactly one step for the answer; a callback that has not run by then fails here
        // on the missing value.
        return answer!.Value;
    }

    sealed class SilentPlugin : Plugin
    {
        public List<string> Calls { get; } = [];

        public override string Call(string method, string argument = "")
        {
            Calls.Add(argument);
            // Hands back nothing, so a request stays open until the test calls Reply.
            return "";
        }
    }

    sealed class BackWatcher : Component
    {
        public bool SawBack { get; private set; }

        /// <summary>
        /// Keeps the first sighting, since a key press lasts only for a frame and the test looks
        /// later.
        /// </summary>
        protected override void Update() => SawBack |= Input.BackPressed;
    }
}
