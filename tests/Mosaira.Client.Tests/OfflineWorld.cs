/*
 * Sets the process-wide log, files, clock, random numbers and transfers to known values in the
 * constructor and takes down its hooks and folder in Dispose, so two such worlds must not overlap.
 * The instance is also the transport behind Network: a request ends in Answer, which a test
 * overrides. Run settles transfers before each step of the world.
 */
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests;

/// <summary>An empty world with a data folder and a clock of its own, and a network that the test answers itself.</summary>
public abstract class OfflineWorld : IDisposable, ITransport
{
    /// <summary>A wall clock and a monotonic clock that move only when told to, and apart.</summary>
    protected sealed class ManualTime : TimeProvider
    {
        public DateTime Wall { get; set; } = new(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        public TimeSpan Steady { get; set; }

        /// <summary>
        /// One timestamp unit is one TimeSpan tick, so GetTimestamp can return Steady.Ticks
        /// unscaled.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => Wall;

        public override long GetTimestamp() => Steady.Ticks;
    }

    const float Frame = 0.125f;

    protected OfflineWorld()
    {
        GameHarness.ResetStatics();
        Log.Written += Logged.Add;
        App.Use(new() { DeviceId = "device-1", DeviceModel = "Test rig", OperatingSystem = "Unix 6.1.0", DeployOverride = "DEV" });
        Files.Use(Directory.CreateTempSubdirectory("mosaira-").FullName);
        Clock.Use(DeviceTime);
        Rng.Seed(1);
        Transfers.Use(Network = new(this));
        _ = new World();
    }

    protected ManualTime DeviceTime { get; } = new();
    protected FaultyTransport Network { get; }
    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        GameHarness.ResetStatics();
        Transfers.Use(null);
        Clock.Use(TimeProvider.System);
        Log.Written -= Logged.Add;
        Directory.Delete(Files.DataFolder, recursive: true);
        // Comes last, so that a failed check still leaves the hooks removed and the folder
        // deleted.
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Missing);
        GC.SuppressFinalize(this);
    }

    Task<TransferResult> ITransport.Send(TransferRequest request, Action<long, long> progress, CancellationToken cancellation) =>
        Task.FromResult(Answer(request));

    protected virtual TransferResult Answer(TransferRequest request) => TransferResult.Failure("404 Not Found");

    protected static void Run(float seconds = 1)
    {
        // One second makes 8 steps of 0.125; a length between steps is rounded up, and zero runs
        // none.
        for (var left = seconds; left > 0; left -= Frame)
        {
            Transfers.Settle();
            World.Current.Step(Frame);
        }
    }
}
