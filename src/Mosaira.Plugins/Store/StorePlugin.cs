/*
 * Simulates a payment service for the game. Call parses a message and Handle chooses the work by
 * its action; the outcome goes back through PluginBridge as a complete or error message, while
 * Call itself returns an empty string. A purchase shows a prompt, and the button pressed decides
 * whether Charge records an order. The order stays in the shared file until a clear-history action
 * removes it, and until then the same product is refused as already owned.
 */
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins.Store;

/// <summary>
/// A store that charges nothing. Like a real one, it keeps each order until the game has consumed it, and signs with it what the
/// game gave to keep with the purchase, so that the game's server can tell whose purchase it is.
/// </summary>
sealed class StorePlugin(StoreKey key) : Plugin
{
    const string Receiver = "PaymentResponseHandler";
    const string ReleasePostfix = ".service";
    const string Success = "success";

    /// <summary>
    /// The number goes out as errorCode and the name as msg, so changing either changes what the
    /// game receives: Declined is sent as 6 and "Declined".
    /// </summary>
    enum Failure { Cancelled = 1, Declined = 6, AlreadyOwned = 7 }

    readonly SharedFile<List<Order>> _orders = new(Files.PathOf(Path.Combine("plugins", "store-orders.json")));

    public override string Call(string method, string argument = "")
    {
        if (method == "sendPaymentMessageToNative")
            Handle(Wire.Read<Message>(argument));
        else if (method != "createInstance")
            throw Unknown(method);
        return "";
    }

    void Handle(Message call)
    {
        switch (call.Action)
        {
            case "INITIALIZE" or "PAYMENT_RESTORE" or "REQUEST_REVIEW":
                Complete(call, new { status = Success });
                break;
            case "GET_PRODUCT_INFO":
                var products = (call.ItemIds ?? []).Select(id => new { productId = id, type = "inapp", price = "0", title = id });
                Complete(call, new { status = Success, productInfo = products });
                break;
            case "PURCHASE":
                Offer(call);
                break;
            case "CHECK_UNFINISHED_PAYMENT":
                var open = _orders.Read().ConvertAll(Receipt);
                // With nothing open, purchaseInfo is left out rather than sent as an empty list;
                // the cast gives the two anonymous types a common one.
                Complete(call, open.Count > 0 ? new { status = Success, purchaseInfo = open } : (object)new { status = Success });
                break;
            case "CLEAR_HISTORY" or "CLEAR_HISTORY_ALL":
                // CLEAR_HISTORY drops only the order with the given id; an id that matches none
                // changes nothing and is still answered with success.
                _orders.Update(orders => orders.RemoveAll(order => call.Action == "CLEAR_HISTORY_ALL" || order.Id == call.OrderId));
                Complete(call, new { status = Success });
                break;
            default:
                throw Unknown(call.Action);
        }
    }

    void Offer(Message call)
    {
        if (_orders.Read().Exists(order => order.ProductId == call.ItemId))
        {
            Fail(call, Failure.AlreadyOwned);
            return;
        }

        // Cancel has to stay first, because Dismissed below reuses buttons[0] to answer the game
        // when the prompt is closed.
        List<PromptButton> buttons = [new("store_cancel", Phrase.Of("STORE_BT_CANCEL"), () => Fail(call, Failure.Cancelled))];
        // The products of the development levels can also go wrong on demand.
        if (!call.ItemId.EndsWith(ReleasePostfix))
        {
            buttons.Add(new("store_fail", Phrase.Of("STORE_BT_FAIL"), () => Fail(call, Failure.Declined)));
            // Records the order but sends no answer, so the purchase comes to light at a later
            // CHECK_UNFINISHED_PAYMENT.
            buttons.Add(new("store_hang", Phrase.Of("STORE_BT_NO_ANSWER"), () => Charge(call)));
        }
        buttons.Add(new("store_buy", Phrase.Of("STORE_BT_BUY"), Buy, IsPrimary: true));
        new Prompt(Phrase.Of("STORE_TITLE"), Phrase.Of("STORE_NO_MONEY")) { Buttons = buttons, Dismissed = buttons[0].Pressed }.Show();

        // Charge runs first, so the order is already stored if signing or sending fails.
        void Buy() => Complete(call, new { status = Success, purchaseInfo = Receipt(Charge(call)) });
    }

    Order Charge(Message call)
    {
        var order = new Order($"SANDBOX.{Guid.NewGuid():N}", call.ItemId, call.ExtraData is "" ? null : call.ExtraData);
        _orders.Update(orders => orders.Add(order));
        return order;
    }

    // Orders kept from before the store signed the game's data have none, and are signed as they were then.
    object Receipt(Order order)
    {
        var signedData = order.ExtraData is { } extraData
            ? Wire.Write(new { orderId = order.Id, productId = order.ProductId, extraData })
            : Wire.Write(new { orderId = order.Id, productId = order.ProductId });
        // The text is sent as the very string that was signed, since a signature holds only for
        // those exact bytes.
        return new { orderId = order.Id, signedData, signature = key.Sign(signedData), developerPayload = order.ExtraData ?? "" };
    }

    static void Complete(Message call, object result) =>
        PluginBridge.SendMessage(Receiver, "OnPaymentResponseComplete", Wire.Write(new { action = call.Action, result }));

    static void Fail(Message call, Failure failure) => PluginBridge.SendMessage(Receiver, "OnPaymentResponseError",
        Wire.Write(new { action = call.Action, error = new { status = "fail", msg = failure.ToString(), errorCode = (int)failure } }));

    sealed record Message(string Action, string ItemId, string? OrderId, string[]? ItemIds, string ExtraData = "");

    sealed record Order(string Id, string ProductId, string? ExtraData = null);
}
