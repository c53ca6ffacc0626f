using System.Globalization;
using System.Numerics;

namespace Mosaira.Client.Foundation;

/// <summary>How amounts, times and stage numbers are written on every screen.</summary>
public static class Figures
{
    /// <summary>"12,345".</summary>
    public static string Grouped<T>(this T number) where T : INumber<T> => number.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>"03:25:09". Whole days are dropped.</summary>
    public static string ClockText(this TimeSpan left) => $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";

    /// <summary>"75:09": the minutes go on past the hour.</summary>
    public static string MinutesAndSeconds(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    public static string StageLabel(int stage) => $"{"STAGE".Locale()} {stage}";
}
