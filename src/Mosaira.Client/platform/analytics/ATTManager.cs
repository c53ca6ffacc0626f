using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Platform;

/// <summary>The boot's step for a tracking-consent prompt. This platform has none, so the step is a short pause.</summary>
public sealed class ATTManager : Component
{
    static ATTManager? _instance;

    public static ATTManager Instance =>
        _instance = _instance.Alive() ?? new Node("(Singleton)ATTManager") { Persistent = true }.Add<ATTManager>();

    public IEnumerator ShowAttNativeForReviewAsync()
    {
        yield return CoroutineStarter.WaitFor100ms;
        Node.Destroy();
    }
}
