/*
 * Drives iterators as coroutines owned by a component. RoutineScheduler passes over its routines,
 * and one that is neither done nor held asks IsDue whether its last yielded value lets it go on.
 * If so, Run steps the innermost iterator until BeginWait meets something to wait for. Normal and
 * end-of-frame passes share that wait state, and endOfFrame tells them apart.
 */
using System.Collections;

namespace Mosaira.Runtime;

/// <summary>A running routine. Stopping it is safe at any time, even from inside its own step.</summary>
public sealed class Routine
{
    readonly Component _owner;
    /// <summary>
    /// The top iterator is the one being stepped; when it ends, the one below goes on within the
    /// same Run.
    /// </summary>
    readonly Stack<IEnumerator> _nesting = new();
    object? _awaited;
    float _secondsLeft;
    long _yieldedInFrame;
    bool _stopped;

    internal Routine(Component owner, IEnumerator steps, bool isDelayedCall, string? name = null)
    {
        _owner = owner;
        _nesting.Push(steps);
        IsDelayedCall = isDelayedCall;
        Name = name ?? MethodName(steps);
    }

    public string Name { get; }
    public bool IsDone => _stopped || _owner.IsDestroyed;

    internal bool IsDelayedCall { get; }

    public void Stop()
    {
        _stopped = true;
        _owner.Forget(this);
    }

    internal void Resume(bool endOfFrame)
    {
        if (!IsDone && !World.IsHeld(_owner.Node))
            World.Guard((Self: this, endOfFrame), static call => call.Self.Run(call.Self.IsDue(call.endOfFrame)));
    }

    internal void Advance() => World.Guard(this, static self => self.Run(due: true));

    bool IsDue(bool endOfFrame)
    {
        // Comes before the frame test, so waiting for another routine can end in either pass, even
        // in the frame of the yield.
        if (_awaited is Routine other)
            return other.IsDone;
        if (_awaited == Wait.EndOfFrame)
            return endOfFrame;
        // A null yielded in frame 10 is thus due in frame 11 at the earliest.
        if (endOfFrame || _yieldedInFrame == Time.Frame)
            return false;
        if (_awaited is not Wait wait)
            return true;
        if (wait.Condition is not null)
            return Test(wait.Condition);
        // Asking uses up time: a second call in the same frame would shorten the wait.
        _secondsLeft -= wait.IsRealTime ? Time.RealDelta : Time.Delta;
        return _secondsLeft <= 1e-5f;
    }

    void Run(bool due)
    {
        while (due && !IsDone)
        {
            var steps = _nesting.Peek();
            if (!MoveNext(steps))
            {
                _nesting.Pop();
                if (_nesting.Count == 0)
                    Stop();
            }
            else if (steps.Current is IEnumerator inner)
                _nesting.Push(inner);
            else
                due = BeginWait(steps.Current);
        }
    }

    /// <summary>Answers true when there is nothing to wait for.</summary>
    bool BeginWait(object? awaited)
    {
        _awaited = awaited;
        _yieldedInFrame = Time.Frame;
        _secondsLeft = (awaited as Wait)?.Duration ?? 0;
        // True keeps Run looping. Seconds(0) has no condition, so it still waits for a later
        // frame.
        return awaited is Routine { IsDone: true } || awaited is Wait { Condition: { } condition } && Test(condition);
    }

    bool MoveNext(IEnumerator steps) => StoppingOnFailure(steps, static steps => steps.MoveNext());

    bool Test(Func<bool> condition) => StoppingOnFailure(condition, static condition => condition());

    bool StoppingOnFailure<T>(T argument, Func<T, bool> code)
    {
        try
        {
            return code(argument);
        }
        catch
        {
            // Stopping first keeps a failed step or condition from being tried again on the next
            // pass.
            Stop();
            throw;
        }
    }

    // The compiler names an iterator's class "<Method>d__1", and a local function's "<<Outer>g__Method|1_0>d".
    internal static string MethodName(IEnumerator steps)
    {
        var name = steps.GetType().Name;
        // "<<Load>g__Fade|1_0>d" gives "Fade".
        if (name.StartsWith("<<"))
            return name[(name.IndexOf(">g__") + 4)..name.IndexOf('|')];
        return name.StartsWith('<') ? name[1..name.LastIndexOf('>')] : name;
    }
}

sealed class RoutineScheduler
{
    readonly List<Routine> _routines = [];

    public void Add(Routine routine) => _routines.Add(routine);

    public void Resume(bool endOfFrame)
    {
        // The count is fixed beforehand, so a routine added during this pass waits for the next.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(endOfFrame);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
