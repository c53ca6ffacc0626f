using System.Collections;

namespace Mosaira.Runtime;

public abstract partial class Component
{
    List<Routine>? _routines;

    /// <summary>
    /// Runs a routine up to its first wait, and on from frame to frame until it ends or the node is deactivated or
    /// destroyed. On an inactive node nothing runs and the handle is already done.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) =>
        Launch(new(this, steps, isDelayedCall: false), !IsDestroyed && Node.ActiveInHierarchy);

    /// <summary>Starts a routine in place of all that this component started from the same method.</summary>
    public Routine RestartRoutine(IEnumerator steps)
    {
        StopRoutines(Routine.MethodName(steps));
        return StartRoutine(steps);
    }

    /// <summary>Stops every routine that this component started from the method of that name: pass <c>nameof(Co_Blink)</c>.</summary>
    public void StopRoutines(string method) => Stop(routine => !routine.IsDelayedCall && routine.Name == method);

    public void StopAllRoutines() => Stop(static routine => !routine.IsDelayedCall);

    /// <summary>Calls an action after some game time, even if the node is inactive by then, unless it is destroyed.</summary>
    public Routine CallLater(Action action, float seconds) =>
        Launch(new(this, Delayed(action, seconds), isDelayedCall: true, action.Method.Name), !IsDestroyed);

    /// <summary>Cancels the delayed calls of the method of that name, or all of them.</summary>
    public void CancelCalls(string? method = null) => Stop(routine => routine.IsDelayedCall && (method is null || routine.Name == method));

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    Routine Launch(Routine routine, bool allowed)
    {
        if (!allowed)
        {
            routine.Stop();
            return routine;
        }
        (_routines ??= []).Add(routine);
        World.Current.Routines.Add(routine);
        routine.Advance();
        return routine;
    }

    void Stop(Predicate<Routine> which)
    {
        for (var i = (_routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (which(_routines![i]))
                _routines[i].Stop();
        }
    }

    static IEnumerator Delayed(Action action, float seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
