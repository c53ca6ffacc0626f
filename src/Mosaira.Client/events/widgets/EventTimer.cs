using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Events;

/// <summary>The one-second countdown that event views share.</summary>
public static class EventTimer
{
    /// <summary>
    /// Restarts the view's countdown, if the view is on the screen: <paramref name="show"/> runs every second while time is left,
    /// and <paramref name="over"/> a frame after it has run out.
    /// </summary>
    public static void CountDown(this Component view, Func<TimeSpan> left, Action show, Action? over = null)
    {
        view.StopRoutines(nameof(Co_DecreaseEventTimer));
        if (view.Node.ActiveInHierarchy)
            view.StartRoutine(Co_DecreaseEventTimer(left, show, over));
    }

    static IEnumerator Co_DecreaseEventTimer(Func<TimeSpan> left, Action show, Action? over)
    {
        while (left() >= TimeSpan.Zero)
        {
            show();
            yield return CoroutineStarter.WaitFor1000ms;
        }
        yield return null;
        over?.Invoke();
    }
}
