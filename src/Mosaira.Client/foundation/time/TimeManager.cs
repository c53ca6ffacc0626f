using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>
/// The game clock: the server's time at its last reply plus the time since. It trusts the slower of the wall clock and the monotonic
/// clock, so moving the device's date forward gains nothing.
/// </summary>
public static class TimeManager
{
    const int Minute = 60;
    const int Hour = 60 * Minute;
    const int Day = 24 * Hour;

    static readonly double EarliestStamp = (DateTime.MinValue - DateTime.UnixEpoch).TotalMilliseconds;
    static readonly double LatestStamp = (DateTime.MaxValue.Date - DateTime.UnixEpoch).TotalMilliseconds;

    static DateTime _tm;
    static double _pssdtm;

    static double ServerTime => Model.Instance._stm;

    static string DailyStageStart => Statics.SystemText(CSystemID.DAILY_STAGE_START_TIME);

    /// <summary>
    /// Call together with every change of the model's server time, and only then: anchored anew by a reply without a time, the
    /// clock would fall back to the last time that a reply brought and show every timer longer than it is.
    /// </summary>
    public static void OnServerTmChanged()
    {
        _pssdtm = Clock.Monotonic;
        _tm = Clock.UtcNow;
    }

    public static DateTime GetUtcNow()
    {
        if (ServerTime == 0)
            return Clock.UtcNow;
        var wall = (Clock.UtcNow - _tm).TotalMilliseconds;
        var steady = (Clock.Monotonic - _pssdtm) * 1000;
        return GetTimeFromUnixTimeStamp(ServerTime + Math.Max(0, Math.Min(wall, steady)));
    }

    /// <param name="unixTimeStamp">Milliseconds since 1970.</param>
    public static DateTime GetTimeFromUnixTimeStamp(double unixTimeStamp)
    {
        // A stamp from a reply may lie outside the calendar; read as it stands it would throw in the middle of the merge.
        var milliseconds = (long)Math.Round(Math.Clamp(unixTimeStamp, EarliestStamp, LatestStamp), MidpointRounding.AwayFromZero);
        return DateTime.UnixEpoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Whole milliseconds since 1970.</summary>
    public static double GetUnixTimeStampNow() => (GetUtcNow() - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    /// <summary>The device's own local time, for display and once-a-day marks only.</summary>
    public static DateTime GetNow() => Clock.LocalNow;

    public static string GetNowString() => GetNow().ToString("yyyy-MM-dd HH:mm:ss");

    public static string GetNowDateString() => GetNow().ToString("yyyy-MM-dd");

    public static string GetTimeString(int totalSec) => $"{Math.Max(0, totalSec) / Hour:00}:{GetTimeStringMmSs(totalSec)}";

    /// <summary>Whole hours are dropped.</summary>
    public static string GetTimeStringMmSs(int totalSec) =>
        totalSec < 0 ? "00:00" : $"{totalSec % Hour / Minute:00}:{totalSec % Minute:00}";

    /// <summary>
    /// A duration in words: its largest units that are not 0, at most <paramref name="count"/>, but the days in any case.
    /// </summary>
    public static string GetTimeString2(int totalSec, int count)
    {
        (int Amount, string Key)[] units =
        [
            (totalSec / Day, "TIME_DAY"),
            (totalSec % Day / Hour, "TIME_HOUR2"),
            (totalSec % Hour / Minute, "TIME_MIN"),
            (totalSec % Minute, "TIME_SEC"),
        ];
        var shown = units.Where(unit => unit.Amount > 0).Take(totalSec >= Day ? Math.Max(1, count) : count);
        return string.Concat(shown.Select(unit => $"{unit.Amount}{unit.Key.Locale()} "));
    }

    /// <summary>The time left in the current day of the daily stage.</summary>
    public static string GetDailyStageTime()
    {
        var sinceStart = GetUtcNow() - DateTimeParser.Read(DailyStageStart);
        return GetTimeString(Day - (int)(sinceStart.Ticks % TimeSpan.TicksPerDay / TimeSpan.TicksPerSecond));
    }
}
