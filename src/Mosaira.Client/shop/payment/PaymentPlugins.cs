/*
 * Passes payment calls on to a store. The Android variant opens a bridge object by class name in
 * its constructor, sends it createInstance, and later hands over a call as one parameter string.
 * Nothing comes back from that request, so the answer has to arrive by another way, whereas the
 * editor variant runs a completion stored in PaymentResponseHandler.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime.Bridge;
using Quillmoor;

namespace Mosaira.Client.Shop;

/// <summary>Carries calls to a store.</summary>
public abstract class PaymentPluginBase
{
    public abstract void request(PaymentCall call);
}

public class PaymentPluginAndroid : PaymentPluginBase
{
    readonly Plugin _pluginInstance;

    public PaymentPluginAndroid() : this("com.quillmoor.plugins.iap.PaymentAndroid", "") { }

    protected PaymentPluginAndroid(string className, string creationArgument)
    {
        _pluginInstance = PluginBridge.Open(className);
        _pluginInstance.Call("createInstance", creationArgument);
    }

    public override void request(PaymentCall call) => _pluginInstance.Call("sendPaymentMessageToNative", call.getParamString());
}

public sealed class PaymentPluginAndroidOneStore() : PaymentPluginAndroid("one-store-billing", QlmPaymentSettings.IS_DEBUG.ToString());

/// <summary>For builds without any plug-in: it answers two of the calls, at once and with nothing.</summary>
public sealed class PaymentPluginForEditor : PaymentPluginBase
{
    public override void request(PaymentCall call)
    {
        var complete = call._action switch
        {
            PaymentAction.INITIALIZE => PaymentResponseHandler.Instance.initComplete,
            PaymentAction.PURCHASE => PaymentResponseHandler.Instance.purchaseComplete,
            _ => null,
        };
        // The completion has to be stored before request is called, because it is looked up and
        // run inside this call.
        complete?.Invoke("", new JSONNode());
    }
}
