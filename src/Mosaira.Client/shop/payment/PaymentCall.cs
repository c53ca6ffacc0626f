/*
 * Builds the JSON messages for the store plug-in. PaymentCall writes the action, and each subclass
 * adds its own members by overriding Members. PaymentNativeExtension creates the calls and hands
 * them to the plug-in; without one it passes the text from getParamString to the error handler.
 */
using Mosaira.Client.Networking;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

/// <summary>What the store plug-in is asked to do. The names go over the bridge.</summary>
public enum PaymentAction
{
    /// <summary>
    /// Each name is sent as text through ToString, so renaming a member changes the message, while
    /// reordering does not.
    /// </summary>
    UNKNOWN, INITIALIZE, PURCHASE, CHECK_UNFINISHED_PAYMENT, CLEAR_HISTORY, CLEAR_HISTORY_ALL, GET_PRODUCT_INFO, PAYMENT_RESTORE,
    REQUEST_REVIEW,
}

/// <summary>The member names in the store plug-in's messages.</summary>
public static class PaymentStringKeys
{
    public const string version = "1.0.0";

    public static class Params
    {
        /// <summary>
        /// The values are what the messages contain, and they can differ from the constants' names:
        /// statusCode is sent as status, and tID below as tid.
        /// </summary>
        public const string action = "action", result = "result", error = "error", statusCode = "status", statusMessage = "statusMessage";
        public const string itemId = "itemId", itemType = "itemType", itemIds = "itemIds", subsIds = "subsIds", extraData = "extraData";
        public const string purchaseInfo = "purchaseInfo", purchaseData = "purchaseData", productInfo = "productInfo";
        public const string orderId = "orderId", productId = "productId", developerPayload = "developerPayload";
        public const string signedData = "signedData", signature = "signature", tID = "tid";
    }
}

/// <summary>One message to the store plug-in.</summary>
public class PaymentCall(PaymentAction action)
{
    public PaymentAction _action => action;

    /// <summary>
    /// Builds the message anew on each call, from the most derived Members.
    /// </summary>
    public virtual string getParamString() => Members().ToString();

    /// <summary>
    /// Overrides start from this result, so that the action is in every message. A purchase ends up
    /// with action, itemId, itemType and extraData.
    /// </summary>
    protected virtual JSONClass Members() => new() { { Params.action, action.ToString() } };
}

public sealed class PaymentCallPurchase(string _itemId, string _itemType, string _extraData) : PaymentCall(PaymentAction.PURCHASE)
{
    protected override JSONClass Members()
    {
        var members = base.Members();
        members.Add(Params.itemId, _itemId);
        members.Add(Params.itemType, _itemType);
        members.Add(Params.extraData, _extraData);
        return members;
    }
}

public sealed class PaymentCallProduntInfo(string[]? _itemIds, string[]? _subsIds) : PaymentCall(PaymentAction.GET_PRODUCT_INFO)
{
    protected override JSONClass Members()
    {
        var members = base.Members();
        AddList(Params.itemIds, _itemIds);
        AddList(Params.subsIds, _subsIds);
        return members;

        // A null array leaves the member out altogether, while an empty one is sent as an empty
        // list.
        void AddList(string name, string[]? ids)
        {
            if (ids is null)
                return;
            var list = new JSONArray();
            foreach (var id in ids)
                list.Add(id);
            members.Add(name, list);
        }
    }
}

/// <summary>
/// Names a single order, so the others stay in the store's history; CLEAR_HISTORY_ALL is the action
/// without an order id.
/// </summary>
public sealed class PaymentCallClearHistroy(string _orderId) : PaymentCall(PaymentAction.CLEAR_HISTORY)
{
    protected override JSONClass Members()
    {
        var members = base.Members();
        members.Add(Params.orderId, _orderId);
        return members;
    }
}
