namespace Mosaira.Runtime;

/// <summary>The device's clocks. The host hands in their source, so that a test can set the date.</summary>
public static class Clock
{
    static TimeProvider _source = TimeProvider.System;
    static long _origin = _source.GetTimestamp();

    public static DateTime UtcNow => _source.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => ToLocal(UtcNow);
    public static TimeZoneInfo Zone => _source.LocalTimeZone;

    /// <summary>Seconds since the source was handed in. Setting the device's date does not move it.</summary>
    public static double Monotonic => _source.GetElapsedTime(_origin).TotalSeconds;

    public static void Use(TimeProvider source)
    {
        _source = source;
        _origin = source.GetTimestamp();
    }

    public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Zone);
}
