using System.Globalization;

namespace Mosaira.Backend;

/// <summary>Lengths of time in milliseconds, and the date texts of tables and records, which are in UTC.</summary>
static class Millis
{
    public const long Second = 1000;
    public const long Minute = 60 * Second;
    public const long Hour = 60 * Minute;
    public const long Day = 24 * Hour;

    const string DateFormat = "yyyy-MM-dd HH:mm:ss";

    public static string ToDate(long time) =>
        DateTimeOffset.FromUnixTimeMilliseconds(time).ToString(DateFormat, CultureInfo.InvariantCulture);

    public static long FromDate(string text) =>
        DateTimeOffset.ParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal).ToUnixTimeMilliseconds();
}
