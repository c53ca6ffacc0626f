using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Shop.PaymentResponseHandler;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

/// <summary>
/// Runs one store purchase at a time: ticket from the server, order in the store, the server's acceptance, and only then the
/// order's consumption. Whatever is cut off in between is picked up by the check for unfinished orders.
/// </summary>
public sealed partial class PaymentManager
{
    public delegate void PaymentCallback(bool isSuccess, int paymentID);

    public enum Campaign { normal, gift, bogo }
    public enum CallType { Payment, MosairaPayment }

    const int ProductInfoSeconds = 10;

    PaymentCallback? _callback;
    Campaign _campaign;
    CallType _callType;
    int _payment_id, _gift_target_id;
    string _marketId = "";

    public static PaymentManager Instance => field ??= new();

    /// <summary>While this holds, <see cref="Purchase"/> is ignored and never calls back.</summary>
    public bool IsPurchasing => _payment_id > 0;

    static PaymentNativeExtension Store => PaymentNativeExtension.Instance;
    static string DeployPostfix => "." + Config.Deploy.ToString().ToLowerInvariant();
    string ProductId => _marketId + DeployPostfix;

    public void Init()
    {
        // A soft restart drops the requests of whatever was under way.
        Store.StopAllRoutines();
        (_payment_id, _callback, _unfinishedCallback, _isChecking) = (0, null, null, false);
        Store.Initialize((_, _) => { });
    }

    public IEnumerator GetProductInfoAsync(Action? inCallback, string[] inMarketIds)
    {
        var answered = new WaitForSignal();
        LoadingShort.Show(false);
        PaymentService.Instance.GetProductInfo((_, _, _) => answered.Signal(), inMarketIds, []);
        yield return answered.Wait_TimeOut(ProductInfoSeconds);
        LoadingShort.Hide();
        inCallback?.Invoke();
    }

    public void Purchase(
        PaymentCallback? callback, Campaign campaign, int payment_id, string? marketId, int gift_target_id, CallType callType)
    {
        if (IsPurchasing)
            return;
        Model.Instance.payment_ticket = null;
        (_callback, _campaign, _payment_id, _marketId) = (callback, campaign, payment_id, "g_" + marketId);
        (_gift_target_id, _callType) = (gift_target_id, callType);
        CheckUnfinishedPayment(OnCheckUnFinisedPaymentEnd);
    }

    public void SendPurchaseFail()
    {
        QlmDebug.LogError("[PAYMENT] Failed");
        CallPaymentEndEvent(false);
    }

    void OnCheckUnFinisedPaymentEnd(bool isSuccess, int paymentID)
    {
        if (isSuccess)
            Store.StartRoutine(Co_TellOfEarlierOrder());
        else
            GetPaymentTicket();
    }

    // It waits for the box rather than for its button, whose callback another message would drop.
    IEnumerator Co_TellOfEarlierOrder()
    {
        PopupCommonNotice.Show("", "E_PAYMENT_VALIDATION".Locale(), "BT_OK".Locale());
        yield return Wait.While(PopupCommonNotice.IsShowing);
        GetPaymentTicket();
    }

    void GetPaymentTicket()
    {
        // A new ticket would replace the one that an order already paid for still needs.
        if (_productsAwaitingAccept.Contains(ProductId))
        {
            SendPurchaseFail();
            return;
        }
        var receiver = _gift_target_id == 0 ? null : _gift_target_id.ToString();
        if (_callType == CallType.MosairaPayment)
            Server.Instance.spayment_cash_ticket(OnServerPre, _payment_id, receiver);
        else
            Server.Instance.payment_cash_ticket(OnServerPre, _payment_id, receiver);
    }

    void OnServerPre(bool isSuccess)
    {
        var ticket = Model.Instance.payment_ticket;
        if (!isSuccess || ticket.IsNullOrEmpty())
        {
            CallPaymentEndEvent(false);
            return;
        }
        new TicketRecord(ticket, _campaign, _payment_id).Save(ProductId);
        DoInAppPurcahse(ticket);
    }

    // The store signs the ticket with the order, which binds the order to the account that took the ticket.
    void DoInAppPurcahse(string ticket) =>
        Store.Purchase(ProductId, PaymentService.Consumable, ticket, OnStoreAnswer, (status, message, code) =>
        {
            QlmDebug.LogError($"[PAYMENT] Failed: ({status}) {message}, {code}");
            CallPaymentEndEvent(false);
        });

    void OnStoreAnswer(string? status, JSONNode? result)
    {
        if (result.Member(Params.purchaseInfo) is JSONClass order)
        {
            AcceptCash(ProductId, new PaymentService.PurchaseInfo(order), OnServerAccept);
            return;
        }
        QlmDebug.LogError("PaymentManager::DoInAppPurchase()->jn is null");
        CallPaymentEndEvent(false);
    }

    void OnServerAccept(bool isSuccess, int paymentID)
    {
        // The notice tells of an earlier order the server has just accepted; a refused one is a plain failure.
        if (isSuccess && paymentID != _payment_id)
            Store.StartRoutine(Co_TellOfEarlierOrder());
        else
            CallPaymentEndEvent(isSuccess);
    }

    void CallPaymentEndEvent(bool isSuccess)
    {
        var paymentId = _payment_id;
        _payment_id = 0;
        Take(ref _callback)?.Invoke(isSuccess && paymentId != 0, paymentId);
    }
}
