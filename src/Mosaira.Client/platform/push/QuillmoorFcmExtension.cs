using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Platform;

/// <summary>Carries calls to the push plug-in, which answers to <see cref="QuillmoorFcmHandler"/>.</summary>
public class QuillmoorPluginFcm
{
    readonly Plugin _pluginInstance = PluginBridge.Open("com.quillmoor.plugins.fcm.QlmFcmAndroid");

    public void request(QlmAndroidFcmCall inCall) => _pluginInstance.Call("sendMessageToNative", inCall.getParamString());
}

/// <summary>The game's way to the push plug-in. Of two callers who wait for the same action, only the later is answered.</summary>
public class QuillmoorFcmExtension
{
    static QuillmoorFcmExtension? _instance;
    static QuillmoorPluginFcm? plugin;

    public static QuillmoorFcmExtension Instance => _instance ??= new();

    public void Initialize(QuillmoorFcmHandler.CompleteDelegate? complete)
    {
        QuillmoorFcmHandler.Instance.initComplete = complete;
        plugin ??= new();
        plugin.request(new(QlmFcmAction.INITIALIZE));
    }

    /// <summary>Before <see cref="Initialize"/> it does nothing and never completes.</summary>
    public void GetFcmToken(QuillmoorFcmHandler.CompleteDelegate? complete)
    {
        Log.Info("[Quillmoor] GetFcmToken!");
        if (plugin == null)
            return;
        QuillmoorFcmHandler.Instance.getFcmTokenComplete = complete;
        plugin.request(new(QlmFcmAction.GET_FCM_TOKEN));
    }
}
