using System.Net.NetworkInformation;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Platform;

/// <summary>Carries calls to the device plug-in.</summary>
public abstract class QuillmoorPluginBase
{
    public abstract void request(IQlmNativeCall inCall);

    /// <summary>One of the <see cref="ENetworkType"/> texts.</summary>
    public abstract string GetNetworkStatus();

    /// <summary>The link state without asking the plug-in. A desktop does not tell a carrier's network from any other.</summary>
    internal static string Reachability() => NetworkInterface.GetIsNetworkAvailable() ? ENetworkType.WIFI : ENetworkType.NOT_CONNECTED;
}

public class QuillmoorPluginAndroid : QuillmoorPluginBase
{
    readonly Plugin _plugin = PluginBridge.Open("com.quillmoor.plugins.common.QuillmoorAndroid");

    public override void request(IQlmNativeCall inCall) => _plugin.Call("sendMessageToNative", inCall.GetParamString());

    public override string GetNetworkStatus() => _plugin.Call("getNetworkStatus");
}

/// <summary>Answers every call with an empty success, before the call returns.</summary>
public class QuillmoorPluginForEditor : QuillmoorPluginBase
{
    public override void request(IQlmNativeCall inCall) => QuillmoorResponseHandler.Instance.OnResponseCallback(
        $$$"""{"action":"{{{inCall.GetAction()}}}","error":false,"error_code":0,"error_msg":"empty","data":{}}""");

    public override string GetNetworkStatus() => Reachability();
}
