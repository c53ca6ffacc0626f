using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>A flag for a routine to wait on. It stays set until a wait consumes it, so an early signal is not lost.</summary>
public class WaitForSignal
{
    public bool signal { get; set; }

    public void Signal() => signal = true;

    public IEnumerator Wait()
    {
        while (!signal)
            yield return CoroutineStarter.WaitFor0ms;
        signal = false;
    }

    /// <param name="timeout">In seconds of game time.</param>
    public IEnumerator Wait_TimeOut(int timeout, Action? onTimeOut = null)
    {
        var elapsed = 0f;
        while (!signal && elapsed < timeout)
        {
            elapsed += Time.Delta;
            yield return CoroutineStarter.WaitFor0ms;
        }
        if (!signal)
            onTimeOut?.Invoke();
        signal = false;
    }
}
