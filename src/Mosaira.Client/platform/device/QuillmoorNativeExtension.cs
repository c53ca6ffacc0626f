/*
 * Holds the state and helpers that the device operations share: the platform, the device record
 * and the ways to send. Initialize comes first; it has QuillmoorResponseHandler pick the plug-in,
 * registers the listeners and sends INITIALIZE, whose reply becomes the device record. An
 * operation builds its call with Call and passes it to Tell, Send or Ask, which log it, hand it to
 * the handler and report the outcome. The operation's name travels along as the function argument,
 * so log lines name the operation and not the helper.
 */
using System.Runtime.CompilerServices;
using Mosaira.Runtime;
using static Mosaira.Client.Platform.EQlmNativeAction;

namespace Mosaira.Client.Platform;

/// <summary>The game's way to the device plug-in: one operation for each action. Every callback may be null.</summary>
[QLMPluginInfo(PluginName, Version)]
public sealed partial class QuillmoorNativeExtension : IQuillmoorNativeExtension
{
    public const string Version = "0.10.0";
    internal const string PluginName = "QlmNativeExtension";

    const string LogColor = "#569CD6";

    static QuillmoorNativeExtension? _instance;

    public Action? OnInAppUpdateDownloaded;

    /// <summary>
    /// Unknown until Initialize runs, so both platform checks are false and RequireAndroid throws
    /// before then.
    /// </summary>
    EPlatformType _platform = EPlatformType.Unknown;
    QlmNativeDeviceData? _deviceData;

    /// <summary>Its handlers take one of the <see cref="ENetworkType"/> texts.</summary>
    public static event Action<string>? OnChangedNetworkStatus;

    public static QuillmoorNativeExtension Instance
    {
        get
        {
            QlmPluginLogger.RegisterColor(PluginName, LogColor);
            return _instance ??= new();
        }
    }

    public bool IsInited { get; private set; }
    public IDeviceData? DeviceData => _deviceData;
    public bool IsPlatformIOS => _platform == EPlatformType.iOS;
    public bool IsPlatformAndroid => _platform == EPlatformType.Android;
    public QlmNativeResult_Base LastError => Handler.LastError;

    static QuillmoorResponseHandler Handler => QuillmoorResponseHandler.Instance;

    public void Initialize(Action<bool>? onResponseCallback, string mainActivityClassName, EPlatformType platform)
    {
        Verbose($"Begin. mainActivityClassName: {mainActivityClassName}, platform: {platform}");
        _platform = platform;
        if (!Handler.InitPlugin(platform))
        {
            onResponseCallback?.Invoke(false);
            return;
        }
        // Drops the listeners of all actions, then sets these two, so a repeated Initialize ends
        // with the same table. They are in place before the request goes out, because a plug-in
        // may answer before the call returns.
        Handler.RemoveAllListeners();
        Handler.AddListener(ON_CHANGED_NETWORK_STATUS, OnChangeNetworkStatus);
        Handler.AddListener(IN_APP_UPDATE_DOWNLOAD, _OnInAppUpdateDownLoaded);
        var call = Call(INITIALIZE, new QlmNativeCallData_Init { main_activity_name = mainActivityClassName });
        // IsInited turns true when this request ends, whatever the reply. Success is told by the
        // callback alone, which gets false for an error reply or none.
        Handler.SendRequest<QlmNativeDeviceData>(call, result =>
        {
            (IsInited, _deviceData) = (true, result);
            Verbose($"End. result: {result}");
            onResponseCallback?.Invoke(result is { HasError: false });
        });
    }

    public bool IsReady()
    {
        // The handler counts as busy until a typed callback has returned, so this is false inside
        // such a callback, the one of Initialize included.
        var ready = IsInited && Handler.IsReady();
        Verbose($"IsReady : {ready}");
        return ready;
    }

    public string GetNetworkStatus() => Handler.GetNetworkStatus();

    static void OnChangeNetworkStatus(string jsonToken)
    {
        if (PluginJson.Read<QlmNativeResult_Network>(jsonToken) is { } result)
            OnChangedNetworkStatus?.Invoke(result.NetworkType);
        else
            Log.Error("[QuillmoorNativeExtension.OnChangeNetworkStatus] Result is null.");
    }

    static void Verbose(string message, [CallerMemberName] string function = "") =>
        QlmPluginLogger.Verbose(PluginName, PluginName, function, message);

    static QlmNativeCallSimple Call(EQlmNativeAction action) => new(action);

    static QlmNativeCall<T> Call<T>(EQlmNativeAction action, T data) where T : QlmNativeCallData_Base
    {
        // Writes into the caller's own object. The enum member's name is the text that is sent, so
        // renaming a member changes the message.
        data.action = action.ToString();
        return new(data);
    }

    /// <summary>An untyped send.</summary>
    static void Tell(IQlmNativeCall call, Action<bool>? callback, bool multiple = false, [CallerMemberName] string function = "")
    {
        LogCall(call, function);
        // With multiple set, the call goes out even while a typed request still awaits its reply.
        Handler.SendRequest(call, sent =>
        {
            Verbose($"End. result: {sent}", function);
            callback?.Invoke(sent);
        }, multiple);
    }

    /// <summary>A typed send whose caller reads the reply itself.</summary>
    static void Send<T>(IQlmNativeCall call, Action<T?> complete, [CallerMemberName] string function = "") where T : QlmNativeResult_Base
    {
        LogCall(call, function);
        Handler.SendRequest(call, complete);
    }

    /// <summary>A typed send for one value, which an error reply passes on too. Without a reply the value is the empty one.</summary>
    static void Ask<T, TValue>(IQlmNativeCall call, Action<bool, TValue>? callback, Func<T, TValue> read, TValue empty, string label,
        [CallerMemberName] string function = "") where T : QlmNativeResult_Base => Send<T>(call, result =>
    {
        // An error reply gives (false, read(result)), so read has to cope with one. With no reply,
        // read is not run.
        var (success, value) = result == null ? (false, empty) : (!result.HasError, read(result));
        // A list is logged by its items: 1 and 2 appear as [1, 2] instead of a type name.
        var shown = value is System.Collections.IList list ? $"[{string.Join(", ", list.Cast<object>())}]" : $"{value}";
        Verbose(result == null ? "End. result is null. FALSE" : $"End. result: {success}, {label}: {shown}", function);
        callback?.Invoke(success, value);
    }, function);

    static void LogCall(IQlmNativeCall call, string function)
    {
        Begin(function);
        Verbose($"Call | {call}", function);
    }

    /// <summary>The first line of every operation. A send writes it with its call; a path that ends sooner writes it itself.</summary>
    static void Begin(string function) => Verbose("Begin", function);

    /// <param name="named">The operation as the error's message names it.</param>
    static void Require(bool supported, string prefix, string named, string function)
    {
        if (supported)
            return;
        Begin(function);
        throw new QlmNativeNotSupportException($"{prefix}\"{named}\"");
    }

    /// <summary>
    /// The log uses the calling method's name, while named can replace it in the exception's
    /// message.
    /// </summary>
    void RequireAndroid(string? named = null, [CallerMemberName] string function = "") =>
        Require(IsPlatformAndroid, "Android Support Only. function: ", named ?? function, function);
}
