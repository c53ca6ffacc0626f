/*
 * Runs the client's request pipeline against a backend started for each test, so both sides must
 * agree on format, errors and repeated calls. The constructor seeds an account, connects through a
 * line that can lose replies, and signs in. Failed calls are held in _failed until the test
 * retries or skips them. Since signing in reports to the same list, _outcomes starts with one
 * true.
 */
using Microsoft.Data.Sqlite;
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests.Networking;

/// <summary>The client's pipeline against the real backend, over HTTP.</summary>
public sealed class LiveServerTests : OfflineWorld
{
    const string Hint = "3";

    readonly BackendHost _backend;
    readonly HttpTransport _http;
    /// <summary>
    /// Wraps the real transport, so a reply can be lost after the backend has already carried out
    /// the call.
    /// </summary>
    readonly FaultyTransport _line;
    readonly List<bool> _outcomes = [];
    ServerRequestManager.ServerRequestData? _failed;

    public LiveServerTests()
    {
        // The backend runs on the test's device clock, and its account must be seeded before the
        // first sign-in with the same device id.
        _backend = BackendHost.Start(new(Files.PathOf("server")) { Clock = DeviceTime });
        _backend.Seeder.Prepare(new() { DeviceId = App.DeviceId, Rewards = $"3:{Hint}:5" });
        _http = new(_backend.Port);
        Transfers.Use(_line = new(_http));
        ServerRequestManager.Instance.CheckError = call =>
        {
            // Answering false leaves the call open. Without the stored reference the tests could
            // not hand it to RetryRequest or SkipRequest.
            _failed = call;
            return false;
        };
        SignIn(versions: null);
    }

    static int Hints => Model.Instance.item_set[Hint].GetItemCount();

    public override void Dispose()
    {
        // The transport is closed before the backend it talks to, and the base class comes last.
        _http.Dispose();
        _backend.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SigningInBringsTheAccountAndOnlyTheTablesThatChanged()
    {
        var user = Model.Instance.user_info.id;
        Assert.NotNull(user);
        Assert.True(Statics.SystemInt("heart_max") > 0);
        Assert.NotEmpty(Statics.Instance.error_msgs);

        // With the local messages wiped and the current versions sent, a table that came again
        // would fill error_msgs. It stays empty because nothing in it changed.
        Statics.Instance.error_msgs.Clear();
        SignIn(JSON.Parse(Statics.Instance.GetVersions())!.AsObject);
        Assert.Equal([true, true], _outcomes);
        Assert.Equal(user, Model.Instance.user_info.id);
        Assert.Empty(Statics.Instance.error_msgs);
    }

    [Fact]
    public void ABatchWhoseReplyIsLostTimesOutAndItsRetryCountsOnce()
    {
        var hints = Hints;
        var calls = new JSONArray();
        calls.AddCall(Server.Instance.userAttr_sync(null, 17, isBatch: true));
        calls.AddCall(Server.Instance.item_use(null, 1, new JSONClass { [Hint] = "1" }, isBatch: true));
        // The backend spends the hint, but the client hears nothing and gives up within 16 seconds
        // with -8888, its own count untouched. The retry must bring that count down by one, not
        // two.
        _line.LoseReply("batch");
        Server.Instance.batch(_outcomes.Add, calls);
        Run(16);
        Assert.Equal(("-8888", hints), (Model.Instance.error?.code, Hints));

        ServerRequestManager.Instance.RetryRequest(_failed!);
        Run();
        Assert.Equal([true, true], _outcomes);
        Assert.Equal(("17", hints - 1), (Model.Instance.user_attr!.coin, Hints));

        // The timeout left one log record behind, and it goes once the server has confirmed it.
        Assert.Single(ServerLog.LoadFromLocal());
        ServerLog.SendToServer();
        Run();
        Assert.Empty(ServerLog.LoadFromLocal());
    }

    [Fact]
    public void ACallWhileAnotherProcessHoldsTheSaveIsOfferedAgainAndItsRetryCountsOnceItLetsGo()
    {
        var hints = Hints;
        // As a copy of the game that stopped inside a request: it began a write and never ends it.
        using (var holder = new SqliteConnection($"Data Source={Files.PathOf("server/server.db")};Pooling=false"))
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
            Server.Instance.item_use(_outcomes.Add, 1, new JSONClass { [Hint] = "1" });
            Run();
            var code = Model.Instance.error!.code.IntValue();
            Assert.Equal(ErrorMsgs.Type.SHOWPOPUP_RETRY, (ErrorMsgs.Type)Statics.Instance.error_msgs[code].type);
            Assert.Equal("E_SERVER_SAVE_IN_USE", Statics.Instance.error_msgs[code].msg);
            Assert.Equal(hints, Hints);
        }

        ServerRequestManager.Instance.RetryRequest(_failed!);
        Run();
        Assert.Equal([true, true], _outcomes);
        Assert.Equal(hints - 1, Hints);
    }

    [Fact]
    public void ARefusedCallIsSkippedAndTheNextOneGoesOut()
    {
        // Characters outside ASCII, a space, "&", "+" and "%" would each be damaged by wrong
        // escaping on the way there or back.
        const string name = "블루 & Bexo+100%";
        Server.Instance.item_use(_outcomes.Add, 1, new JSONClass { [Hint] = "99" });
        Server.Instance.userProfile_update(_outcomes.Add, name, null);
        Run();
        Assert.Contains(Model.Instance.error!.code.IntValue(), Statics.Instance.error_msgs.Keys);

        ServerRequestManager.Instance.SkipRequest(_failed!);
        Run();
        // Sign-in, the skipped use of 99 hints, then the profile update: skipping reports false to
        // its caller and frees the queue.
        Assert.Equal([true, false, true], _outcomes);
        Assert.Equal(name, Model.Instance.user_profile.name);
    }

    void SignIn(JSONClass? versions)
    {
        // Null versions are sent as an empty set, which makes the server return its tables in
        // full. Run finishes the call, so the models are filled when this returns.
        Server.Instance.init(_outcomes.Add, versions ?? [], Config.CLIENT_VERSION, "guest-1", null, "a", App.DeviceId, App.DeviceModel,
            ca: "", lang: "English", country: "US", osver: "1.0", push_agree: true);
        Run();
    }
}
