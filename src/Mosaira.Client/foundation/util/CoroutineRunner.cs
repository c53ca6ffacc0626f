using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>Plays a list of steps in order on a host. Steps without a delay share a frame; steps added meanwhile are played too.</summary>
public class CoroutineRunner(Component host)
{
    readonly List<ActionSet> actionSetList = [];
    Routine? _running;

    public CoroutineRunner Add(ActionSet step)
    {
        actionSetList.Add(step);
        return this;
    }

    public CoroutineRunner Add(Action action, float delay = 0) => Add(new ActionSet(action, delay));

    public void Run() => _running = host.StartRoutine(Co_Run());

    public void Stop()
    {
        _running?.Stop();
        _running = null;
    }

    IEnumerator Co_Run()
    {
        for (var i = 0; i < actionSetList.Count; i++)
        {
            var step = actionSetList[i];
            if (step.Delay > 0)
                yield return Wait.Seconds(step.Delay);
            if (!step.Do())
                yield return host.StartRoutine(step.DoAsync());
        }
    }
}

/// <summary>One step of a <see cref="CoroutineRunner"/>: an action or a routine.</summary>
public class ActionSet
{
    readonly Action? action;
    readonly IEnumerator? actionAsync;

    public ActionSet(Action? action, float delay = 0)
    {
        this.action = action;
        Delay = delay;
    }

    public ActionSet(IEnumerator routine) => actionAsync = routine;

    /// <summary>Seconds to wait before the step.</summary>
    public float Delay { get; set; }

    public static ActionSet DelayOnly(float delay) => new(DelayFor(delay));

    public static IEnumerator DelayFor(float delay)
    {
        yield return Wait.Seconds(delay);
    }

    /// <summary>False when the step has no action.</summary>
    public bool Do()
    {
        action?.Invoke();
        return action != null;
    }

    public IEnumerator DoAsync()
    {
        if (actionAsync != null)
            yield return actionAsync;
    }
}
