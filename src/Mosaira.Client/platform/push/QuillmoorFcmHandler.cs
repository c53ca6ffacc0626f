/*
 * Matches the push plug-in's JSON replies to the callbacks waiting for them. QuillmoorFcmExtension
 * puts a callback in a slot before it sends a request; the reply's action name selects the slot,
 * which is emptied before the callback runs. Replies come in through Receive or the static entry
 * points, and both lead to the same two methods.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using static Mosaira.Client.Platform.QlmFcmStringKeys;

namespace Mosaira.Client.Platform;

/// <summary>Takes the replies of the push plug-in.</summary>
public sealed class QuillmoorFcmHandler : Component, IPluginReceiver
{
    public delegate void CompleteDelegate(string? inStatus, JSONNode? inResult);

    static QuillmoorFcmHandler? _instance;

    public CompleteDelegate? initComplete, getFcmTokenComplete, alertComplete;

    /// <summary>
    /// Looks for a living cached handler first, then for one already in the scene, and only then
    /// creates a persistent one.
    /// </summary>
    public static QuillmoorFcmHandler Instance => _instance = _instance.Alive() ?? Node.FindAll<QuillmoorFcmHandler>().FirstOrDefault()
        ?? new Node(nameof(QuillmoorFcmHandler)) { Persistent = true }.Add<QuillmoorFcmHandler>();

    public static void __OnCompleted(string result) => Instance.OnFcmResponseComplete(result);

    public static void __OnError(string error) => Instance.OnFcmResponseError(error);

    public void OnFcmResponseComplete(string inRAW)
    {
        // A reply that is not valid JSON is dropped, and the waiting callback keeps its slot.
        if (!JSONNode.TryParse(inRAW, out var reply))
            return;
        // A reply without a result still completes the request, with null for both status and
        // result.
        var result = reply.ContainsKey(Params.result) ? reply[Params.result] : null;
        var complete = (string?)reply[Params.action] switch
        {
            nameof(QlmFcmAction.INITIALIZE) => Take(ref initComplete),
            nameof(QlmFcmAction.GET_FCM_TOKEN) => Take(ref getFcmTokenComplete),
            _ => null,
        };
        // The slot is already empty, so the callback may start a new request for the same action
        // without losing its own completion.
        complete?.Invoke(result?[Params.statusCode], result);
    }

    /// <summary>Only logged: a waiting completion goes on waiting.</summary>
    public void OnFcmResponseError(string error)
    {
        if (!JSONNode.TryParse(error, out var reply))
            return;
        var fault = reply[Params.error];
        Log.Info($"{(string?)fault?[Params.statusCode]} : {(string?)fault?["msg"]} : {(string?)reply[Params.action]}");
    }

    void IPluginReceiver.Receive(string method, string text)
    {
        if (method == nameof(OnFcmResponseComplete))
            OnFcmResponseComplete(text);
        else if (method == nameof(OnFcmResponseError))
            OnFcmResponseError(text);
    }

    /// <summary>
    /// Reads and clears the slot in one step, so a repeated reply finds null and does not run the
    /// callback twice.
    /// </summary>
    static CompleteDelegate? Take(ref CompleteDelegate? slot) => Interlocked.Exchange(ref slot, null);
}
