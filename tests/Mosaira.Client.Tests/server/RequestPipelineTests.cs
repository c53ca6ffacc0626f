/*
 * Tests how calls are built, queued, answered, retried and dropped, against a server simulated in
 * memory. Calls go through one queue with a single request in flight, and time passes only while
 * Run is working. Callbacks made by Note write "name True" or "name False" to _outcomes, which
 * shows both the result and the order. Where a test needs a failed call to stay open, Hold is set
 * as CheckError and collects it.
 */
using System.IO.Compression;
using System.Reflection;
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Tests.Networking;

public sealed class RequestPipelineTests : FakeServerWorld
{
    readonly List<string> _outcomes = [];
    /// <summary>
    /// A call that fails again after a retry is added again, so _held[1] is the second failure of
    /// the same call.
    /// </summary>
    readonly List<ServerRequestManager.ServerRequestData> _held = [];

    [Fact]
    public void ParametersTravelInOrderEscapedAndWithoutTheNulls()
    {
        // The two null arguments leave no trace, while "" and 0 are sent. The device id goes out
        // as it is, but the name is escaped.
        Api.userProfile_update(null, "é /~", "", null, 1, -2, null, 0);
        Assert.Equal(
            $"dummy={DeviceTime.Wall.Ticks}&device_id=d+1&user_id=7&name=%c3%a9+%2f~&img_url=&img_visible=1&gender=-2&flag=0",
            LastPlainText);
        Assert.Equal("http://mosaira.local/api/userprofile/update/v1", Network.Requests[0].Url);
        // Xor with "0" turns "abca" into "QRSQ", which is UVJTUQ== in Base64. _c is the first
        // eight characters of the plain text's MD5.
        Assert.Equal("_data=UVJTUQ%3d%3d&_t=v1_9&_c=" + "abca".MD5()[..8], Encoding.ASCII.GetString(WireFormat.FormBody("abca", 9, "0")));
    }

    [Fact]
    public void EveryBuilderSendsItsOwnPath()
    {
        // Reflection calls each builder with null for all but the last argument, which becomes the
        // default for value types, and with isBatch set, so a record is returned and nothing is
        // sent. A new builder needs its entry in EServerMethod, and its name must spell its path:
        // stage_info_set gives /stage/info/set/v1.
        var builders = typeof(QLMServer).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Assert.Equal((int)EServerMethod.MAX, builders.Length);
        Assert.All(builders, builder =>
        {
            var record = (ServerData.Batch)builder.Invoke(Api, [.. new object?[builder.GetParameters().Length - 1], true])!;
            Assert.Equal($"/{builder.Name.ToLowerInvariant().Replace('_', '/')}/v1", record.api);
        });
        Assert.Empty(Network.Requests);
    }

    [Fact]
    public void OnlySigningInIsAllowedWithoutAUserAndItsLogHidesTheCredentials()
    {
        SignOut();
        // Without a user the call returns null and its callback hears false at once, with no
        // request made.
        Assert.Null(Api.attend(Note("attend"), isBatch: true));
        Api.init(Note("init"), null);
        Run();
        Assert.Equal(["attend False", "init True"], _outcomes);
        // A null version set travels as {"0":0}. The log line shows the same call with the device
        // id masked.
        Assert.Contains("&v_s=%7b%220%22%3a0%7d&", LastPlainText);
        Assert.Contains("&os=a&device_id=***&device_name=Test+rig&ca=&lang=English&osver=6.1.0&push_agree=True",
            Logged.Single(entry => entry.Message.StartsWith("[RequestAPI] init : ")).Message);
    }

    [Fact]
    public void CallsGoOneAtATimeAndAFlushSparesTheOneInFlight()
    {
        Api.attend(_ => Api.todo(Note("todo")));
        Api.item(Note("item"));
        Assert.Equal(["attend"], Paths);
        Run();
        Api.stage_info(Note("flying"));
        Api.offline(Note("dropped"));
        // The flush removes the waiting call without telling its callback, which is why "dropped"
        // never appears. The one in flight still completes.
        Pipeline.FlushServerCallQue();
        Run();
        Assert.Equal(["item True", "todo True", "flying True"], _outcomes);
        Assert.False(Pipeline.IsWaitingForServerResponse());
    }

    /// <summary>
    /// A reply that cannot be read gives -8888 and leaves a log record. A transport error gives
    /// -9999, and an error sent by the server keeps its own code; neither of these is logged.
    /// </summary>
    [Theory]
    [InlineData("gzip", null)]
    [InlineData("gzip cut short", "-8888")]
    [InlineData("not gzip", "-8888")]
    [InlineData("empty", "-8888")]
    [InlineData("not json", "-8888")]
    [InlineData("cut short", "-8888")]
    [InlineData("too deep", "-8888")]
    [InlineData("no content type", "-8888")]
    [InlineData("status 500", "-9999")]
    [InlineData("server error", "12")]
    public void AnyReplyCompletesTheCall(string kind, string? code)
    {
        const string good = """{"data":{"result":"true"}}""";
        Network.Answer("attend", kind switch
        {
            "gzip" => TransferResult.Success(Gzip(good), "custom/gzip; charset=utf-8"),
            "gzip cut short" => TransferResult.Success(Gzip(good)[..^9], "custom/gzip"),
            "not gzip" => TransferResult.Success([.. new byte[30], 5, 0, 0, 0], "custom/gzip"),
            "empty" => Reply(""),
            "not json" => Reply("<html>"),
            "cut short" => Reply(good[..^4]),
            "too deep" => Reply("""{"data":""" + new string('[', 100_000)),
            "no content type" => Reply(good) with { Headers = new Dictionary<string, string>() },
            "status 500" => Reply(good) with { Error = "500 Internal Server Error" },
            _ => Reply("""{"data":{"error":{"code":12}}}"""),
        });
        Api.attend(Note("attend"));
        Run();
        Assert.Equal([$"attend {code == null}"], _outcomes);
        Assert.Equal(code, Model.Instance.error?.code);
        Assert.Equal(code == "-8888" ? 1 : 0, ServerLog.LoadFromLocal().Count);
    }

    [Fact]
    public void ARetryWaitsLongerAndResendsTheSameBody()
    {
        Pipeline.CheckError = Hold;
        Network.Stall("attend", times: 2);
        Api.attend(Note("attend"));
        // The first attempt is still waiting after 14.5 seconds. The second is still waiting after
        // 19.5, so a retry is given more time.
        Run(14.5f);
        Assert.Empty(_held);
        Run();

        Pipeline.RetryRequest(Assert.Single(_held));
        Run(19.5f);
        Assert.Single(_held);
        Run();
        Assert.Empty(_outcomes);

        Pipeline.SkipRequest(_held[1]);
        Assert.Equal(["attend False"], _outcomes);
        // The body holds a time stamp in "dummy", so equal bodies prove that the retry sends the
        // stored request and does not build a new one.
        Assert.Equal(Network.Requests[0].Body, Network.Requests[1].Body);
    }

    [Fact]
    public void ARetryNeverCutsOffACallMadeWhileItsDialogWasOpen()
    {
        Pipeline.CheckError = Hold;
        Network.Fail("attend");
        Api.attend(Note("attend"));
        Run();
        Api.item(Note("item"));
        Api.todo(Note("todo"));
        Pipeline.RetryRequest(_held[0]);
        Run();
        Assert.Equal(["item True", "attend True", "todo True"], _outcomes);
    }

    [Fact]
    public void ABarredUserEndsTheCallUnanswered()
    {
        Pipeline.CheckUserStatus = () => false;
        Api.attend(Note("attend"));
        Api.item(Note("item"));
        Run();
        // The barred call reports nothing and clears its request, while item stays in the queue
        // unsent.
        Assert.Equal((0, 1, null), (_outcomes.Count, Pipeline.callQueueCnt, Pipeline._www));
    }

    [Fact]
    public void PlainDownloadsGoOnAfterAFailureAndLogNoQuery()
    {
        Network.Stall("slow");
        Network.Answer("page", Reply("friends"));
        // The stalled download gives its callback empty text, and the next one still runs. The
        // token in the query must not appear in the log.
        QLMWWW.GetData("http://social.test/slow?access_token=secret", (_, text) => _outcomes.Add(text));
        QLMWWW.GetData("http://social.test/page", (_, text) => _outcomes.Add(text));
        Run(16);
        Assert.Equal(["", "friends"], _outcomes);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public void TheGameClockFollowsTheServerByTheSlowerOfTheDevicesClocks()
    {
        Network.Answer("attend", Reply("""{"_stm":1700000000000,"data":{"result":"true"}}"""));
        Api.attend(null);
        Run();
        // The wall clock gains a day but the steady one two seconds, and the smaller advance
        // counts: 1700000002000.
        DeviceTime.Wall += TimeSpan.FromDays(1);
        DeviceTime.Steady += TimeSpan.FromSeconds(2);
        Assert.Equal(1700000002000, TimeManager.GetUnixTimeStampNow());

        // A reply without the server's time must not set the clock back.
        Api.item(null);
        Run();
        Assert.Equal(1700000002000, TimeManager.GetUnixTimeStampNow());
        DeviceTime.Wall -= TimeSpan.FromDays(2);
        // The wall clock now stands a day behind the moment of the server's reply. The advance
        // stops at zero, so the time returned is the server's own.
        Assert.Equal(1700000000000, TimeManager.GetUnixTimeStampNow());
    }

    static byte[] Gzip(string text)
    {
        var packed = new MemoryStream();
        // The block must close before the bytes are taken, because GZipStream writes its trailer
        // when disposed.
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }

    ServerRequestManager.Callback Note(string name) => success => _outcomes.Add($"{name} {success}");

    /// <summary>
    /// Answering false keeps the call open, with its callback not yet run, until the test retries
    /// or skips it.
    /// </summary>
    bool Hold(ServerRequestManager.ServerRequestData call)
    {
        _held.Add(call);
        return false;
    }
}
