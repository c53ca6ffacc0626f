using System.Collections;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>Fires on the press instead of the release, at most twice a second.</summary>
public sealed class FastButton : Button
{
    const float PauseSeconds = 0.5f;

    float sec;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (Time.Real - sec < PauseSeconds)
            return;
        sec = Time.Real;
        StartRoutine(Co_Fire());
    }

    public override void OnPointerClick(PointerEvent pointer) { }

    IEnumerator Co_Fire()
    {
        yield return Wait.EndOfFrame;
        Click();
    }
}
