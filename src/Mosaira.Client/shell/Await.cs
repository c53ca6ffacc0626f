using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

/// <summary>Turns a call with a completion into a step of a routine.</summary>
static class Await
{
    public static IEnumerator Reply(Action<ServerRequestManager.Callback> send, Action<bool>? then = null) =>
        Completion(done => send(done.Invoke), then);

    public static IEnumerator Answer(Action<Sns.Callback> ask, Action<bool>? then = null) => Completion(done => ask(done.Invoke), then);

    /// <param name="then">Hears the result the moment it comes.</param>
    public static IEnumerator Completion(Action<Action<bool>> start, Action<bool>? then = null)
    {
        var done = false;
        start(result =>
        {
            done = true;
            then?.Invoke(result);
        });
        yield return Wait.Until(() => done);
    }

    public static Wait PopupClosed(PopupManager.ID id) => Wait.While(() => PopupManager.Instance.GetPopup(id) is not null);
}
