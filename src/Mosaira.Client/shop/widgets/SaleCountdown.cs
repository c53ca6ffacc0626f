using System.Collections;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shop;

/// <summary>Shows the time left of a sale once a second, and reports its end. Starting it again stops the earlier run.</summary>
public sealed class SaleCountdown
{
    readonly CoroutineStarter _runner = new();

    public void Start(Component host, Func<TimeSpan> timeLeft, Action<TimeSpan> show, Action ended) =>
        _runner.Start(host, Co_EventTimer(timeLeft, show, ended));

    public void Start(Component host, DateTime end, Action<TimeSpan> show, Action ended) =>
        Start(host, () => end - TimeManager.GetUtcNow(), show, ended);

    /// <param name="lingers">Whether the run-out sale stays on show for one more second before its end is reported.</param>
    public void Start(Component host, DateTime end, Action<TimeSpan> show, Action ended, bool lingers) =>
        _runner.Start(host, Co_EventTimer(() => end - TimeManager.GetUtcNow(), show, ended, lingers));

    /// <summary>With one text for more than a day and another for less; the run-out sale stays on show one more second.</summary>
    public void Start(Component host, DateTime end, Text longText, Text shortText, Action ended) => Start(host, end, left =>
    {
        var text = GameEvent.CommonEventRemainTimeString(left);
        (longText.Value, shortText.Value) = left.TotalHours > 24 ? (text, "") : ("", text);
    }, ended, lingers: true);

    public void StartForStarterOffer(Component host, Text text, Action ended) => Start(host,
        Payment.GetCurrExposureStarterPackageRemainTime, left => text.Value = GameEvent.CommonEventRemainTimeString(left), ended);

    public void Stop() => _runner.Stop();

    static IEnumerator Co_EventTimer(Func<TimeSpan> timeLeft, Action<TimeSpan> show, Action ended, bool lingers = false)
    {
        for (var left = timeLeft(); left >= TimeSpan.Zero; left = timeLeft())
        {
            show(left);
            yield return CoroutineStarter.WaitFor1000ms;
        }
        // A run-out sale reads 00:00:00: found long after its end, as after a pause, a time below zero would read
        // with minus signs in its minutes and seconds.
        show(TimeSpan.Zero);
        if (lingers)
            yield return CoroutineStarter.WaitFor1000ms;
        ended();
    }
}
