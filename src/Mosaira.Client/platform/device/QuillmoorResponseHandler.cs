/*
 * Keeps at most one typed request pending and matches replies to it by action name. SendRequest<T>
 * stores a ResponseHandle and the awaited action, then calls the plug-in; the reply comes in
 * through OnResponseCallback, directly or by way of Receive, and goes to the listener and then to
 * CompletePending. _pending and _awaitedAction are set together but cleared apart: the action
 * before the callback runs, the handle after it. InitPlugin has to succeed before a send. A
 * refused send is logged and reported through its callback, not thrown.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Platform;

/// <summary>Sends calls to the device plug-in and routes its replies, to a listener or to the one typed request that is pending.</summary>
public sealed class QuillmoorResponseHandler : Component, IPluginReceiver
{
    public delegate void ResponseDelegate(string jsonToken);

    public interface IResponseHandle
    {
        void Parse(string jsonToken);
        void Invoke();
        void Clear();
    }

    public sealed class ResponseHandle<T> : IResponseHandle where T : QlmNativeResult_Base
    {
        public T? Result;
        public Action<T?>? OnResponseCallback;

        /// <summary>
        /// An error reply is logged but stays in Result, so the callback still receives it and can
        /// read its code.
        /// </summary>
        public void Parse(string jsonToken)
        {
            Result = PluginJson.Read<T>(jsonToken);
            if (Result == null)
                Log.Error("[QuillmoorResponseHandler.ResponseHandle.Parse] The reply cannot be read.");
            else if (Result.HasError)
                Log.Error($"[QuillmoorResponseHandler.ResponseHandle.Parse] Has Error. code: {Result.ErrorCode},  msg: {Result.ErrorMsg}");
        }

        public void Invoke() => OnResponseCallback?.Invoke(Result);

        public void Clear() => (Result, OnResponseCallback) = (null, null);
    }

    const string NotInitialized = "[QuillmoorResponseHandler.SendRequest] QuillmoorResponseHandler is not initialized.";

    static QuillmoorResponseHandler? _instance;

    /// <summary>
    /// Keyed by the enum member's name, with one delegate for each action: adding a second one
    /// replaces the first.
    /// </summary>
    readonly Dictionary<string, ResponseDelegate?> _listeners = [];
    QuillmoorPluginBase? _plugins;

    /// <summary>Stays set until its callback has returned.</summary>
    IResponseHandle? _pending;

    /// <summary>The action whose reply has yet to arrive.</summary>
    string? _awaitedAction;

    public static QuillmoorResponseHandler Instance => _instance = _instance.Alive() ?? Create();

    public QlmNativeResult_Base LastError { get; set; } = new();

    public bool InitPlugin(EPlatformType platform)
    {
        // The first plug-in made is kept, so a later call with another platform returns true and
        // changes nothing. Only Editor and Android make one; with any other platform the field
        // stays null and the result is false.
        _plugins ??= platform switch
        {
            EPlatformType.Editor => new QuillmoorPluginForEditor(),
            EPlatformType.Android => new QuillmoorPluginAndroid(),
            _ => null,
        };
        if (_plugins == null)
            Log.Error($"[QuillmoorResponseHandler.InitPlugin] Invalid platform. platform : {platform}");
        return _plugins != null;
    }

    public bool IsReady() => _plugins != null && _pending == null;

    /// <summary>The untyped send: the callback learns only whether the call went out.</summary>
    public void SendRequest(IQlmNativeCall call, Action<bool>? doneCallback, bool inMultipleSendingEnable)
    {
        Verbose(nameof(SendRequest), "Begin. action: " + (call?.GetAction() ?? "null"));
        // A missing plug-in is reported ahead of a busy one. The check reads _awaitedAction and
        // not _pending, so an untyped send is let through from inside a typed callback, where the
        // action is already cleared.
        var refusal = _plugins == null ? NotInitialized
            : _awaitedAction != null && !inMultipleSendingEnable
                ? "[QuillmoorResponseHandler.SendRequest] Already request action. Please try after responsed."
                : null;
        if (refusal != null || call == null)
        {
            Log.Error(refusal ?? "[QuillmoorResponseHandler.SendRequest] There is no call.");
            doneCallback?.Invoke(false);
            return;
        }
        _plugins!.request(call);
        Verbose(nameof(SendRequest), $"End. action: {call.GetAction()}, result: TRUE");
        doneCallback?.Invoke(true);
    }

    /// <summary>The typed send: the callback gets the reply, or null when the send is refused or the reply cannot be read.</summary>
    public void SendRequest<T>(IQlmNativeCall? call, Action<T?>? onResponseCallback) where T : QlmNativeResult_Base
    {
        var function = $"SendRequest<{typeof(T).Name}>";
        Verbose(function, "Begin. action: " + (call?.GetAction() ?? "null"));
        if (RefusalOfTyped(call) is { } refusal)
        {
            Log.Error(refusal);
            onResponseCallback?.Invoke(null);
            return;
        }
        // Must come before the request: the editor plug-in answers inside request, and a reply
        // that found nothing awaited would leave the handle pending afterwards. Without a callback
        // nothing is stored, so such a send does not hold back later ones.
        if (onResponseCallback != null)
            (_pending, _awaitedAction) = (new ResponseHandle<T> { OnResponseCallback = Complete }, call!.GetAction());
        _plugins!.request(call!);

        void Complete(T? result)
        {
            Verbose(function, $"End. {result}");
            // LastError takes successful replies as well as errors, and is set before the caller's
            // callback so that the callback can read it. A null result leaves the former value.
            if (result != null)
                LastError.Set(result);
            onResponseCallback(result);
        }
    }

    public void OnResponseCallback(string jsonToken)
    {
        // Only the action is read here, to choose the route; the listener or the handle reads the
        // same text again as its own type.
        var action = PluginJson.Read<QlmNativeResult_Base>(jsonToken)?.action;
        // A listener hears its action first. The awaited request still takes its own reply after it: an update download is
        // asked for under the listener's action, and would otherwise hold every later typed request back for good.
        if (action != null && _listeners.TryGetValue(action, out var listener))
            World.Guard(() => listener?.Invoke(jsonToken));
        // An unreadable reply may be the awaited one, and no other would ever come.
        if (_awaitedAction != null && (string.IsNullOrEmpty(action) || action == _awaitedAction))
            CompletePending(string.IsNullOrEmpty(action) ? "" : jsonToken);
    }

    public void AddListener(EQlmNativeAction action, ResponseDelegate? onResponseCallback) =>
        _listeners[action.ToString()] = onResponseCallback;

    public void RemoveListener(EQlmNativeAction action) => _listeners.Remove(action.ToString());

    public void RemoveAllListeners() => _listeners.Clear();

    public string GetNetworkStatus()
    {
        Log.Info("QuillmoorResponseHandler::GetNetworkStatus(1)->_plugins is " + (_plugins == null ? "null" : "not null"));
        return _plugins?.GetNetworkStatus() ?? ENetworkType.NOT_CONNECTED;
    }

    void IPluginReceiver.Receive(string method, string text)
    {
        // The name is compared as text, so renaming OnResponseCallback changes which message is
        // accepted. Other names are ignored.
        if (method == nameof(OnResponseCallback))
            OnResponseCallback(text);
    }

    static QuillmoorResponseHandler Create()
    {
        if (Node.FindAll<QuillmoorResponseHandler>().Any())
        {
            Log.Error("이미 QuillmoorResponseHandler 가 존재합니다. 씬에서 제거해주세요. 앱을 종료합니다.");
            App.Quit();
        }
        return new Node(nameof(QuillmoorResponseHandler)) { Persistent = true }.Add<QuillmoorResponseHandler>();
    }

    static void Verbose(string function, string message) =>
        QlmPluginLogger.Verbose(QuillmoorNativeExtension.PluginName, "ResponseHandler", function, message);

    string? RefusalOfTyped(IQlmNativeCall? call)
    {
        if (_plugins == null)
            return NotInitialized;
        if (string.IsNullOrEmpty(call?.GetAction()))
            return "[QuillmoorResponseHandler.SendRequest] Action name 이 설정되지 않았습니다.";
        // _pending outlasts _awaitedAction, so a typed send made inside a typed callback is
        // refused too. It has to wait until that callback has returned.
        return _pending == null ? null : "[QuillmoorResponseHanler.SendRequest] Already request action. Please try after responsed.";
    }

    void CompletePending(string jsonToken)
    {
        // _awaitedAction is set only together with _pending, so a handle is present here. Clearing
        // the action first keeps a second reply that arrives during the callback from completing
        // the same request again.
        var handle = _pending!;
        _awaitedAction = null;
        handle.Parse(jsonToken);
        World.Guard(handle.Invoke);
        // Comes after Invoke because it drops both the result and the callback that Invoke uses.
        handle.Clear();
        _pending = null;
    }
}
