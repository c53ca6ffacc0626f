using Mosaira.Client.Foundation;

namespace Mosaira.Client.ServerData;

/// <summary>Flags and counters of a user. <c>sess_tm</c> is the last login in Unix seconds, unlike every other stamp.</summary>
public class UserData
{
    public string? sess_tm, msg_blocked, gift_bogo_cv, bogo_cv, attend_type, invite_count, push_disabled;

    public bool RefusesMessages => msg_blocked.IntValue() == 1;

    /// <summary>In Unix milliseconds.</summary>
    public double GetLastLoginTimeStamp() => sess_tm.DoubleValue() * TimeSpan.MillisecondsPerSecond;
}
