/*
 * Keeps hold of a single routine, so that starting another one replaces it, and offers ready-made
 * waits for any routine to yield. Start stops the old routine before it looks at the new host, and
 * Stop can also be called alone.
 */
using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>Runs one routine at a time on a host. Its static fields are the waits that all routines share, counted in game time.</summary>
public class CoroutineStarter
{
    /// <summary>Until the end of the frame, even while game time stands still.</summary>
    public static readonly Wait WaitFor0ms = Wait.EndOfFrame;

    /// <summary>
    /// The name counts milliseconds and the argument seconds, so 27 becomes 0.027. Callers go by
    /// the name, so the two have to stay in step. A wait of this kind does not run out while
    /// PopupQuit holds the time scale at 0.
    /// </summary>
    public static readonly Wait WaitFor27ms = Wait.Seconds(0.027f);
    public static readonly Wait WaitFor50ms = Wait.Seconds(0.05f);
    public static readonly Wait WaitFor100ms = Wait.Seconds(0.1f);
    public static readonly Wait WaitFor150ms = Wait.Seconds(0.15f);
    public static readonly Wait WaitFor200ms = Wait.Seconds(0.2f);
    public static readonly Wait WaitFor230ms = Wait.Seconds(0.23f);
    public static readonly Wait WaitFor250ms = Wait.Seconds(0.25f);
    /// <summary>
    /// Also sets the pace of the loading text in PopupWebView.
    /// </summary>
    public static readonly Wait WaitFor300ms = Wait.Seconds(0.3f);
    public static readonly Wait WaitFor400ms = Wait.Seconds(0.4f);
    public static readonly Wait WaitFor450ms = Wait.Seconds(0.45f);
    public static readonly Wait WaitFor500ms = Wait.Seconds(0.5f);
    public static readonly Wait WaitFor550ms = Wait.Seconds(0.55f);
    public static readonly Wait WaitFor600ms = Wait.Seconds(0.6f);
    public static readonly Wait WaitFor630ms = Wait.Seconds(0.63f);
    public static readonly Wait WaitFor700ms = Wait.Seconds(0.7f);
    public static readonly Wait WaitFor800ms = Wait.Seconds(0.8f);
    public static readonly Wait WaitFor900ms = Wait.Seconds(0.9f);
    public static readonly Wait WaitFor930ms = Wait.Seconds(0.93f);
    /// <summary>
    /// Also the pause before the first bubble in EtcUtil.AnimateBubble.
    /// </summary>
    public static readonly Wait WaitFor1000ms = Wait.Seconds(1f);
    public static readonly Wait WaitFor1050ms = Wait.Seconds(1.05f);
    public static readonly Wait WaitFor1200ms = Wait.Seconds(1.2f);
    public static readonly Wait WaitFor1230ms = Wait.Seconds(1.23f);
    public static readonly Wait WaitFor1300ms = Wait.Seconds(1.3f);
    public static readonly Wait WaitFor1450ms = Wait.Seconds(1.45f);
    public static readonly Wait WaitFor1500ms = Wait.Seconds(1.5f);
    public static readonly Wait WaitFor1600ms = Wait.Seconds(1.6f);
    public static readonly Wait WaitFor1700ms = Wait.Seconds(1.7f);
    public static readonly Wait WaitFor1800ms = Wait.Seconds(1.8f);
    public static readonly Wait WaitFor2000ms = Wait.Seconds(2f);
    public static readonly Wait WaitFor2400ms = Wait.Seconds(2.4f);
    public static readonly Wait WaitFor2500ms = Wait.Seconds(2.5f);
    public static readonly Wait WaitFor3000ms = Wait.Seconds(3f);
    public static readonly Wait WaitFor3600ms = Wait.Seconds(3.6f);
    public static readonly Wait WaitFor4000ms = Wait.Seconds(4f);
    public static readonly Wait WaitFor5000ms = Wait.Seconds(5f);
    public static readonly Wait WaitFor20000ms = Wait.Seconds(20f);

    /// <summary>
    /// Stays set after the routine has run to its end, so a value here does not prove that it is
    /// still running. It is null after Stop, or after Start on an inactive host.
    /// </summary>
    public Routine? Routine { get; private set; }

    /// <summary>Stops the previous routine. Nothing starts on an inactive host.</summary>
    public void Start(Component host, IEnumerator routine)
    {
        // Comes before the host check, so the old routine ends even if nothing takes its place.
        Stop();
        if (host.Node.ActiveInHierarchy)
            Routine = host.StartRoutine(routine);
    }

    /// <summary>
    /// Does nothing when no routine is held, so it can be called repeatedly.
    /// </summary>
    public void Stop()
    {
        Routine?.Stop();
        Routine = null;
    }
}
