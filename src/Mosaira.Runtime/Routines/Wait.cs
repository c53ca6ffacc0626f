namespace Mosaira.Runtime;

/// <summary>
/// What a routine yields to wait. It may also yield null (the next frame), another routine's steps (run inline) or the
/// <see cref="Routine"/> handle of a running one. A wait holds no state, so one can serve any number of routines.
/// </summary>
public sealed class Wait
{
    Wait() { }

    /// <summary>Until everything else of this frame has run; from there, until the end of the next. Ignores the time scale.</summary>
    public static Wait EndOfFrame { get; } = new();

    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Tested at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait While(Func<bool> condition) => Until(() => !condition());
}
