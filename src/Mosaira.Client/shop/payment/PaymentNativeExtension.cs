using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Quillmoor;
using static Mosaira.Client.Shop.PaymentResponseHandler;

namespace Mosaira.Client.Shop;

/// <summary>The calls of the store plug-in. Of two calls of one action, only the newer hears an answer.</summary>
public sealed class PaymentNativeExtension : Component
{
    static PaymentNativeExtension? _instance;
    static PaymentPluginBase? plugin;

    public static PaymentNativeExtension Instance => _instance = _instance.Alive()
        ?? new Node(nameof(PaymentNativeExtension)) { Persistent = true }.Add<PaymentNativeExtension>();

    static PaymentResponseHandler Handler => PaymentResponseHandler.Instance;

    public void Initialize(CompleteDelegate? complete)
    {
        Handler.initComplete = complete;
        plugin ??= CreateTransport();
        Send(new(PaymentAction.INITIALIZE));
    }

    public void Purchase(string inItemId, string inType, string extraData, CompleteDelegate? complete, ErrorDelegate? error)
    {
        QlmDebug.Log($"[PAYMENT] Purchase [{inItemId}]");
        (Handler.purchaseComplete, Handler.purchaseError) = (complete, error);
        Send(new PaymentCallPurchase(inItemId, inType, extraData));
    }

    public void CheckUnfinishedPayment(CompleteDelegate? complete)
    {
        QlmDebug.Log("[PAYMENT] Check unfinished payment...");
        Handler.checkingComplete = complete;
        Send(new(PaymentAction.CHECK_UNFINISHED_PAYMENT));
    }

    public void GetProductInfo(string[]? itemIds, string[]? subsIds, CompleteDelegate? complete)
    {
        QlmDebug.Log("[PAYMENT] GetProductInfo...");
        Handler.getProductInfoComplete = complete;
        Send(new PaymentCallProduntInfo(itemIds, subsIds));
    }

    public void ClearCache(string? orderId)
    {
        if (orderId is not null)
            Send(new PaymentCallClearHistroy(orderId));
    }

    public void ClearCacheAll() => Send(new(PaymentAction.CLEAR_HISTORY_ALL));

    public void Restore_IOS(CompleteDelegate? complete, ErrorDelegate? error)
    {
        (Handler.restoreComplete, Handler.restoreError) = (complete, error);
        Send(new(PaymentAction.PAYMENT_RESTORE));
    }

    public void RequestReview_IOS() => Send(new(PaymentAction.REQUEST_REVIEW));

    [SuppressMessage("Performance", "CA1859", Justification = "The type that every build's choice shares: the editor's makes a kind "
        + "of its own.")]
    static PaymentPluginBase? CreateTransport() =>
#if EDITOR
        new PaymentPluginForEditor();
#else
        QlmPaymentSettings.Market switch
        {
            QlmPaymentSettings.MARKET.GOOGLE => new PaymentPluginAndroid(),
            QlmPaymentSettings.MARKET.ONESTORE => new PaymentPluginAndroidOneStore(),
            _ => null,
        };
#endif

    /// <summary>Without a store the call fails, so that nobody waits for it.</summary>
    static void Send(PaymentCall call)
    {
        if (plugin is null)
            Handler.OnPaymentResponseError(call.getParamString());
        else
            plugin.request(call);
    }
}
