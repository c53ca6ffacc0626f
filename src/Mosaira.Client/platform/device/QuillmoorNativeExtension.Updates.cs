/*
 * Downloads and installs an app update and answers each request with a single bool. Both
 * operations pass HasUpdate first, then go out through the shared Send helper and end in Finish,
 * which logs the result and calls back. A download's reply is used twice: _OnInAppUpdateDownLoaded
 * hears it as a listener, then the pending request reports it to the caller. The status in the
 * device record decides which of the two install actions is sent.
 */
using System.Runtime.CompilerServices;
using Mosaira.Runtime;
using static Mosaira.Client.Platform.EQlmNativeAction;

namespace Mosaira.Client.Platform;

// Updating the app through its store.
public sealed partial class QuillmoorNativeExtension
{
    EInAppUpdate UpdateStatus => _deviceData?.InAppUpdateStatus ?? EInAppUpdate.NotAvailable;

    public void DownloadInAppUpdate(Action<bool>? callback)
    {
        if (!HasUpdate())
            Finish(callback, false);
        else if (UpdateStatus == EInAppUpdate.Downloaded)
        {
            // Nothing is sent on this path, so the opening log line that Send would write is
            // written here.
            Begin(nameof(DownloadInAppUpdate));
            Finish(callback, true);
        }
        else // The download listener sees the reply first and marks the device record.
            Send<QlmNativeResult_InAppUpdateDownloaded>(Call(IN_APP_UPDATE_DOWNLOAD),
                result => Finish(callback, result?.IsDownloaded == true));
    }

    public void InstallInAppUpdate(Action<bool>? callback)
    {
        if (!HasUpdate())
        {
            Finish(callback, false);
            return;
        }
        // With the status Available the immediate action goes out without a download call before
        // it.
        var action = UpdateStatus == EInAppUpdate.Downloaded ? IN_APP_UPDATE_INSTALL_FLEXIBLE : IN_APP_UPDATE_INSTALL_IMMEDIATE;
        Send<QlmNativeResult_Base>(Call(action), result => Finish(callback, result is { HasError: false }));
    }

    static void Finish(Action<bool>? callback, bool success, [CallerMemberName] string function = "")
    {
        Verbose(success ? "End. result: TRUE" : "End. result: FALSE", function);
        callback?.Invoke(success);
    }

    bool HasUpdate([CallerMemberName] string function = "")
    {
        // The `or` joins two patterns under one `is`, so IsInited is required for both statuses.
        if (IsInited && UpdateStatus is EInAppUpdate.Available or EInAppUpdate.Downloaded)
            return true;
        Begin(function);
        Log.Error(IsInited
            ? $"[QlmNativeExtension] {function}()-> Failed InAppUpdateStatus : {UpdateStatus}"
            : $"[QuillmoorNativeExtension.{function}] not initialized.");
        return false;
    }

    void _OnInAppUpdateDownLoaded(string jsonToken)
    {
        Verbose("Begin. jsonToken: " + jsonToken);
        if (PluginJson.Read<QlmNativeResult_InAppUpdateDownloaded>(jsonToken) is not { } result)
        {
            Log.Error("[QuillmoorNativeExtension._OnInAppUpdateDownLoaded] Result is null.");
            return;
        }
        if (result.IsDownloaded)
            _deviceData?.InAppUpdateDownloaded();
        OnInAppUpdateDownloaded?.Invoke();
    }
}
