namespace Mosaira.Backend;

/// <summary>
/// Decides when a server takes a copy of its database: at a clean start when anything was written since the newest copy, and
/// after some minutes of play by the server's clock, sooner when a stage has ended. A copy is taken on a thread of its own over a connection of its own, so that requests go on.
/// </summary>
sealed class CopyKeeper(SaveFolder folder, BackendOptions options) : IDisposable
{
    /// <summary>Play that a damaged save can lose at most, when no stage ends meanwhile.</summary>
    public static readonly TimeSpan PlayBetween = TimeSpan.FromMinutes(5);

    /// <summary>A stage's result is worth keeping once this long has passed since the last copy.</summary>
    public static readonly TimeSpan AfterStageResult = TimeSpan.FromMinutes(1);

    readonly Lock _gate = new();
    Task _running = Task.CompletedTask;
    DateTimeOffset _last = DateTimeOffset.MinValue;

    /// <summary>Called once the database has opened and passed its checks, before the server answers anyone, so that the copy
    /// holds what the start found.</summary>
    public void AtStart()
    {
        Begin(TimeSpan.Zero);
        Settle();
    }

    /// <summary>Called after a request that changed the database.</summary>
    public void AfterPlay(bool stageEnded) => Begin(stageEnded ? AfterStageResult : PlayBetween);

    /// <summary>Waits for the copy under way, if any.</summary>
    public void Settle()
    {
        Task running;
        lock (_gate)
            running = _running;
        running.Wait();
    }

    public void Dispose() => Settle();

    void Begin(TimeSpan since)
    {
        lock (_gate)
        {
            // A clock set back makes the last attempt seem to come later; the time since it is counted from now on.
            var elapsed = options.Clock.GetUtcNow() - _last;
            if (!_running.IsCompleted || (elapsed >= TimeSpan.Zero && elapsed < since))
                return;
            // Counted from the attempt, so that a full disk is not tried again at every request.
            _last = options.Clock.GetUtcNow();
            var at = _last.ToUnixTimeMilliseconds();
            _running = Task.Run(() => Take(at));
        }
    }

    void Take(long at)
    {
        try
        {
            SaveCopies.Take(folder, at, options.OpeningLimit, options.ReportFault, options.Passing);
        }
        // Whatever stops a copy, play goes on without it, and the next one is tried when it is due.
        catch (Exception fault)
        {
            options.ReportFault($"No copy of the saved games could be taken; the last one is kept. {fault.Message}");
        }
    }
}
