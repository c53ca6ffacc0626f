using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using static Mosaira.Client.Shop.PaymentResponseHandler;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

// Redeeming paid orders, be they fresh from the store or left over.
public sealed partial class PaymentManager
{
    /// <summary>The products of the orders that the last check could not redeem although their tickets are here.</summary>
    readonly HashSet<string?> _productsAwaitingAccept = [];

    PaymentCallback? _unfinishedCallback;
    bool _isChecking;

    /// <summary>Redeems every unfinished order in turn. A caller who comes during a check waits for that one.</summary>
    /// <param name="inCallback">Gets true, and the last payment's id, when any order was accepted.</param>
    public void CheckUnfinishedPayment(PaymentCallback? inCallback)
    {
        _unfinishedCallback += inCallback;
        if (_isChecking)
            return;
        _isChecking = true;
        _productsAwaitingAccept.Clear();
        Store.CheckUnfinishedPayment((_, result) =>
        {
            var orders = PaymentService.UnfinishedPayment.ListIn(result);
            QlmDebug.Log($"CheckUnfinishedPayment {result?.ToString() ?? "null"}");
            RecoverNext(new(orders ?? []), acceptedId: 0);
        });
    }

    // Each order is redeemed in turn, as each is consumed on its own once the server has accepted it.
    void RecoverNext(Queue<PaymentService.UnfinishedPayment> orders, int acceptedId)
    {
        if (!orders.TryDequeue(out var order))
        {
            CallUnfinishedPaymentEndEvent(acceptedId);
            return;
        }
        AcceptCash(order.productId, order, (isSuccess, paymentId) =>
        {
            if (!isSuccess && paymentId != 0)
                _productsAwaitingAccept.Add(order.productId);
            RecoverNext(orders, isSuccess ? paymentId : acceptedId);
        });
    }

    void CallUnfinishedPaymentEndEvent(int acceptedId)
    {
        _isChecking = false;
        Take(ref _unfinishedCallback)?.Invoke(acceptedId != 0, acceptedId);
    }

    /// <param name="done">Gets the payment that the product's ticket names; 0 without a ticket.</param>
    static void AcceptCash(string? productId, PaymentService.SignedOrder order, PaymentCallback done)
    {
        if (TicketRecord.Load(productId) is not { } record)
        {
            done(false, 0);
            return;
        }

        var purchase = new JSONClass();
        if (order.order_id is not null)
            purchase.Add(Params.tID, order.order_id);
        purchase.Add(Params.signedData, order.GetNewSignedData());
        purchase.Add(Params.signature, order.signature ?? "");
        var campaign = record.Campaign == Campaign.normal ? null : record.Campaign.ToString();
        var check = $"{productId!.Replace(DeployPostfix, "")}{(long)TimeManager.GetUnixTimeStampNow()}{record.PaymentId}".MD5();
        Server.Instance.payment_cash_accept(OnAnswer, record.Ticket, campaign, check, purchase);

        void OnAnswer(bool isSuccess)
        {
            QlmDebug.Log($"PaymentManger::OnServerAccept()->isSuccess:{isSuccess}");
            if (isSuccess)
            {
                MarkUsed(record.Campaign);
                // Only this order is consumed: clearing the store's whole history would also consume paid orders
                // that the server has not accepted yet, and the player would lose them.
                Store.ClearCache(order.order_id);
            }
            done(isSuccess, record.PaymentId);
        }
    }

    static void MarkUsed(Campaign campaign)
    {
        if (campaign == Campaign.gift)
            Model.Instance.user_data.gift_bogo_cv = Statics.SystemInt(CSystemID.GIFT_BOGO_CAMPAIGN_VERSION).ToString();
        else if (campaign == Campaign.bogo)
            Model.Instance.user_data.bogo_cv = Statics.SystemInt(CSystemID.PAYMENT_BOGO_CAMPAIGN_VERSION).ToString();
    }
}
