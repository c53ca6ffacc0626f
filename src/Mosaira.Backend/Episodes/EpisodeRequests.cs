/*
 * Keeps the lock that stands before each episode from the second on. LockOf begins a lock once the
 * player's stage is past the episode before; keys then gather through GiveKey or with time, and
 * Unlock opens it after Satisfy accepts the chosen way. Opening does not move the player: Enter
 * does that, and it needs the lock open.
 */
namespace Mosaira.Backend;

/// <summary>The locks between episodes.</summary>
static class EpisodeRequests
{
    const int StagesPerEpisode = 25;
    const int KeysPerLock = 3;

    public static int LastStageOf(int episode) => episode * StagesPerEpisode;

    /// <summary>
    /// Stages count from 1, so one is taken off before dividing: stage 25 gives episode 1 and stage
    /// 26 gives episode 2.
    /// </summary>
    public static int EpisodeOf(int stage) => (stage - 1) / StagesPerEpisode + 1;

    [Request("episode")]
    static void Look(Call call)
    {
        ReachedLock(call);
        ReportLocks(call);
    }

    [Request("episode/unlock")]
    static void Unlock(Call call)
    {
        var gate = ReachedLock(call);
        var method = call.Args.Text("type");
        // A lock that is open already is only reported, so a repeated request charges no gems and
        // keeps the first method and time.
        if (gate.Opened == null)
        {
            // Throws when the condition is not met, so it must come before the lock is marked as
            // opened.
            Satisfy(call, gate, method);
            gate.OpenedBy = method;
            gate.Opened = call.Now;
        }
        ReportLocks(call);
    }

    public static void Enter(Call call, int episode)
    {
        var account = call.Account;
        Refusal.Unless(episode == account.Episode + 1 && account.Locks.GetValueOrDefault(episode)?.Opened != null, ErrorCode.EpisodeLocked);
        account.Episode = episode;
        VipCoupons.OfferForEpisode(call);
        // Comes after the episode is raised, because the events and notices sent are chosen by the
        // account's episode.
        Publication.SendCurrent(call);
    }

    /// <summary>The lock before an episode, begun now if need be; null while the player has not come that far.</summary>
    public static EpisodeLock? LockOf(Call call, Account account, int episode)
    {
        // The first episode has no lock. For episode 3 the player's stage must be above 50, the
        // last stage of episode 2.
        if (episode < 2 || call.Tables["episode"].Find(episode) == null || account.Stage <= LastStageOf(episode - 1))
            return null;
        // An existing lock is left as it is, so looking again does not restart the wait for time
        // keys.
        account.Locks.TryAdd(episode, new() { Started = call.Now });
        return account.Locks[episode];
    }

    public static void GiveKey(Call call, Account receiver, int episode)
    {
        // A key is dropped without an error when the lock is out of reach, open or full, or when
        // this friend has given one already.
        if (LockOf(call, receiver, episode) is { Opened: null, KeyGivers: { Count: < KeysPerLock } givers }
            && !givers.Contains(call.Account.Id))
            givers.Add(call.Account.Id);
    }

    public static void ReportLocks(Call call) => call.Reply.AddAll("episode_set", call.Account.Locks, (_, gate) => new
    {
        friends = string.Join(',', gate.KeyGivers),
        invite_count = gate.Invited.Count,
        complete = gate.Opened != null ? "true" : "false",
        unlock_start_tm = gate.Started,
        unlock_method = gate.OpenedBy,
        complete_tm = gate.Opened,
    });

    static EpisodeLock ReachedLock(Call call) =>
        LockOf(call, call.Account, call.Args.Number("episode")) ?? throw new Refusal(ErrorCode.EpisodeLocked);

    static void Satisfy(Call call, EpisodeLock gate, string method)
    {
        switch (method)
        {
            case "time":
                // Keys from friends and from waiting add up: two friends and one elapsed time are
                // enough.
                Refusal.Unless(gate.KeyGivers.Count + TimeKeys(call, gate) >= KeysPerLock, ErrorCode.KeysMissing);
                break;
            case "invite":
                Refusal.Unless(gate.Invited.Count >= call.Tables.Setting("episode_invite_require_count"), ErrorCode.KeysMissing);
                break;
            case "event":
                Refusal.Unless(call.World.Calendar.IsLive(call, EventId.EpisodePass), ErrorCode.EventOver);
                break;
            case "cash":
                Balances.Charge(call.Account, cash: call.Tables["episode"].Require(call.Args.Number("episode")).Number("cash"));
                break;
            default:
                throw new Refusal(ErrorCode.Malformed, "unknown way to unlock");
        }
    }

    /// <summary>
    /// Each key's time runs from the start of the lock, not from the key before. With settings of
    /// 60, 120 and 180 minutes, a lock begun 130 minutes ago has two keys.
    /// </summary>
    static int TimeKeys(Call call, EpisodeLock gate) =>
        Enumerable.Range(1, KeysPerLock)
            .Count(key => call.Now - gate.Started >= call.Tables.Setting($"episode_auto_key_{key}_time") * Millis.Minute);
}
