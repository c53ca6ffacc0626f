namespace Mosaira.Backend.Tests;

/// <summary>A server on a fresh data folder, with a clock that the test moves. It starts at noon on a Monday.</summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>The endings of the files that SQLite keeps beside a database.</summary>
    protected static readonly string[] Journals = ["-wal", "-shm"];

    readonly List<string> _faults = [];
    readonly ManualClock _clock = new();
    BackendHost? _host;

    protected ServerTest() => Options = new(Directory.CreateTempSubdirectory("mosaira-server-").FullName)
    {
        ContentFolder = FixtureContent.Folder,
        Clock = _clock,
        Seed = 1,
        ReportFault = _faults.Add,
    };

    protected BackendOptions Options { get; set; }

    protected BackendHost Host => _host ??= BackendHost.Start(Options);

    protected long Now => _clock.Now.ToUnixTimeMilliseconds();

    public void Dispose()
    {
        Stop();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.Empty(_faults);
        GC.SuppressFinalize(this);
    }

    protected void Stop()
    {
        _host?.Dispose();
        _host = null;
    }

    /// <summary>Changes the database with the server stopped, as damage on disk or an earlier version may have.</summary>
    /// <param name="values">Bound to $1, $2 and so on.</param>
    protected void Change(string sql, params object[] values)
    {
        Stop();
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        database.Transact(store => store.Execute(sql, values));
    }

    protected void Wait(double minutes = 0, double days = 0) => _clock.Now += TimeSpan.FromMinutes(minutes) + TimeSpan.FromDays(days);

    private protected Player SignIn(string name = "ann", SeedPlan? plan = null, string? device = null)
    {
        var player = new Player(name, () => Host.Port) { Device = device ?? $"device-of-{name}" };
        if (plan != null)
            Host.Seeder.Prepare(plan with { DeviceId = player.Device });
        player.SignIn();
        return player;
    }

    private protected (Player Ann, Player Bob) TwoFriends(SeedPlan? annsPlan = null)
    {
        var (ann, bob) = (SignIn("ann", annsPlan), SignIn("bob"));
        ann.Ok("register/updateplayerid", new { player_id = "ann" });
        bob.Ok("register/updateplayerid", new { player_id = "bob" });
        ann.Ok("friend/list/update", new { friend_added = "bob,stranger," });
        return (ann, bob);
    }

    private protected AccountSummary StateOf(Player player) => Host.Seeder.Inspect(player.Id);

    sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2031, 3, 3, 12, 0, 0, TimeSpan.Zero);

        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
