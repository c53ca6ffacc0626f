using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>How the friend lists write the time until something can be done again.</summary>
static class CoolDownText
{
    public static string DaysOrClock(TimeSpan left) =>
        left.Days > 0 ? $"{left.Days}{"TIME_DAY".Locale()} {left.Hours}{"TIME_HOUR2".Locale()}" : left.ClockText();

    public static TimeSpan Until(string? stamp, double minutes) =>
        TimeManager.GetTimeFromUnixTimeStamp(stamp.DoubleValue()).AddMinutes(minutes) - TimeManager.GetUtcNow();
}
