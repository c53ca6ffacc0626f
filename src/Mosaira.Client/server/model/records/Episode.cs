using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>The lock of one episode. <c>friends</c> lists, parted by commas, who has sent a key.</summary>
public class Episode
{
    const int KeysToOpen = 3;

    public string? friends, invite_count, modified, complete, unlock_start_tm, unlock_method, complete_tm;

    /// <summary>One key for each friend who helped and one for each waiting time that has passed, three at most.</summary>
    public int GetKeyCount()
    {
        if (complete == "true")
            return KeysToOpen;
        friends ??= "";
        var fromFriends = friends == "" ? 0 : friends.Split(',').Length;
        return Math.Min(KeysToOpen, fromFriends + KeysFromWaiting());
    }

    int KeysFromWaiting()
    {
        var lockedAt = TimeManager.GetTimeFromUnixTimeStamp(unlock_start_tm.DoubleValue());
        var waitedSeconds = (long)(TimeManager.GetUtcNow() - lockedAt).TotalSeconds;
        string[] thresholds = [CSystemID.EPISODE_AUTO_KEY_1_TIME, CSystemID.EPISODE_AUTO_KEY_2_TIME, CSystemID.EPISODE_AUTO_KEY_3_TIME];
        return Array.FindLastIndex(thresholds, key => waitedSeconds > Statics.SystemInt(key) * TimeSpan.SecondsPerMinute) + 1;
    }
}
