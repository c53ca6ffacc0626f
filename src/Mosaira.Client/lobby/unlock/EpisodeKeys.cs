using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>The three keys of an episode's lock: those from friends first, then one for each waiting time that has passed.</summary>
public static class EpisodeKeys
{
    public const int Slots = 3;

    const string NoFriend = "-1";

    public static int[] WaitingMinutes =>
    [
        Statics.SystemInt(CSystemID.EPISODE_AUTO_KEY_1_TIME),
        Statics.SystemInt(CSystemID.EPISODE_AUTO_KEY_2_TIME),
        Statics.SystemInt(CSystemID.EPISODE_AUTO_KEY_3_TIME),
    ];

    /// <summary>A slot without a key is null.</summary>
    public static PopupEpisodeUnlock.HelperInfo?[] Of(ServerData.Episode? record, bool isOpen)
    {
        var givers = (record?.friends).IsNullOrEmpty() ? [] : record!.friends!.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var held = isOpen ? Slots : givers.Length + TimeKeys(record);
        return [.. Enumerable.Range(0, Slots)
            .Select(slot => slot < givers.Length ? From(givers[slot], slot) : slot < held ? Placeholder(slot) : null)];
    }

    /// <summary>A key that came with time, or from someone who is no longer a friend.</summary>
    public static PopupEpisodeUnlock.HelperInfo Placeholder(int slot) =>
        new() { isUser = false, pId = NoFriend, name = $"UNLOCK_PAWLINO_FRIEND_{slot + 1}".Locale() };

    /// <summary>Negative once the key of that waiting time has come.</summary>
    public static long SecondsLeft(DateTime start, int waitingMinutes) =>
        waitingMinutes * TimeSpan.SecondsPerMinute - (long)(TimeManager.GetUtcNow() - start).TotalSeconds;

    static int TimeKeys(ServerData.Episode? record) => record is null
        ? 0
        : WaitingMinutes.Count(
            minutes => SecondsLeft(TimeManager.GetTimeFromUnixTimeStamp(record.unlock_start_tm.DoubleValue()), minutes) < 0);

    static PopupEpisodeUnlock.HelperInfo From(string userId, int slot) =>
        Model.Instance.friend_set_by_id.TryGetValue(userId, out var friend)
        ? new() { pId = friend.platform_id, name = friend.GetUserName(), photo = friend.GetUserProfile() }
        : Placeholder(slot);
}
