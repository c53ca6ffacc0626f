using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerData;

/// <summary>When a daily special stage was last cleared: <c>tm</c> counts milliseconds from the first day of the daily stages.</summary>
public class DailyStageStat
{
    public string? daily_stage, tm;

    public bool IsAvailableDailyStage() => Statics.DaysSinceDailyStageStart() != (long)(tm.DoubleValue() / TimeSpan.MillisecondsPerDay);
}
