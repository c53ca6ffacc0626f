/*
 * Sums the frame lengths given to Advance into two running clocks, one of them scaled, until Reset
 * zeroes both.
 */
namespace Mosaira.Runtime;

/// <summary>Frame time in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    /// <summary>
    /// Summed as doubles because a large float total would lose short frames.
    /// </summary>
    static double _now;
    static double _real;

    public static float Scale { get; set; } = 1;
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static float Now => (float)_now;
    public static float Real => (float)_real;
    public static long Frame { get; private set; }

    internal static void Advance(float seconds)
    {
        RealDelta = seconds;
        // Scale 0 halts Now, while Real and Frame still advance.
        Delta = seconds * Scale;
        _real += RealDelta;
        _now += Delta;
        Frame++;
    }

    internal static void Reset()
    {
        _now = _real = Delta = RealDelta = Frame = 0;
        Scale = 1;
    }
}
