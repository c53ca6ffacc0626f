/*
 * Requests wait in a first-in, first-out queue on one persistent component, which GetData creates
 * on first use. GetData and the end of each download both call CallNext, which starts a request
 * only while _www is null, so _www doubles as the busy flag.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Networking;

/// <summary>A queue of plain text downloads, one at a time, that lives for the whole run.</summary>
public sealed class QLMWWW : Component
{
    /// <param name="text">Empty on any failure.</param>
    public delegate void RequestCallback(string url, string text);

    public sealed record RequestData(string url, RequestCallback? callback);

    const float TimeoutSeconds = 15;

    static QLMWWW? singletone;

    readonly Queue<RequestData> requestQueue = new();
    Transfer? _www;

    public static void GetData(string inUrl, RequestCallback? inCallback)
    {
        // The query can hold an access token.
        Log.Info("QLMWWW : " + inUrl.Split('?')[0]);
        singletone = singletone.Alive() ?? new Node(nameof(QLMWWW)) { Persistent = true }.Add<QLMWWW>();
        singletone.requestQueue.Enqueue(new(inUrl, inCallback));
        singletone.CallNext();
    }

    public void CallNext()
    {
        if (_www == null && requestQueue.TryDequeue(out var request))
            StartRoutine(Co_Request(request));
    }

    IEnumerator Co_Request(RequestData request)
    {
        var transfer = _www = Transfer.Get(request.url);
        yield return transfer.FinishWithin(TimeoutSeconds);
        // Cleared before the callback, so a GetData made inside it can start at once; the CallNext
        // below then finds _www set and does nothing.
        _www = null;
        World.Guard(() => request.callback?.Invoke(request.url, transfer.HasBody ? transfer.Text : ""));
        yield return CoroutineStarter.WaitFor0ms;
        CallNext();
    }
}
