namespace Mosaira.Harness;

/// <summary>Time for the game and its server alike. It moves only when the harness says so.</summary>
public sealed class SteppedClock(DateTimeOffset start, TimeZoneInfo zone) : TimeProvider
{
    long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => zone;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
