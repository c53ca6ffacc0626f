/*
 * Runs the payment flow between callers and the native store. A request stores its callback and
 * goes out through Store; the reply is turned into records, and then Take empties the slot and
 * runs the callback. Products and purchases live in two dictionaries keyed by product id, which
 * are saved to Prefs as JSON arrays. Init should come before the other calls, because loading
 * fills a set just while it is still null, and GetProductInfo or OnPurchased may create an empty
 * one.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;
using static Mosaira.Client.Shop.PaymentResponseHandler;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

/// <summary>Turns the store's answers into records, and keeps its products and subscriptions on the device.</summary>
public sealed partial class PaymentService
{
    public delegate void GetProductInfoCallback(
        bool isSuccess, Dictionary<string, ProductInfo> productSet, Dictionary<string, PurchaseInfo> purchaseSet);
    public delegate void PurchaseCallback(bool isSuccess, PurchaseInfo? purchase, int errorCode);
    public delegate void CheckUnfinishedPaymentCallback(bool isSuccess, UnfinishedPayment[]? list);

    public const string Consumable = "inapp";

    const string ProductsPref = "QLMPaymentService_ProductInfo";
    const string PurchasesPref = "QLMPaymentService_PurchaseInfo";

    Dictionary<string, ProductInfo>? _productSet;
    Dictionary<string, PurchaseInfo>? _purchaseSet;
    GetProductInfoCallback? onGetProductInfo;
    PurchaseCallback? onPurchase;
    CheckUnfinishedPaymentCallback? onCheckUnfinishedPayment;

    public static PaymentService Instance => field ??= new();

    static PaymentNativeExtension Store => PaymentNativeExtension.Instance;

    public void Init()
    {
        Store.Initialize(null);
        LoadPaymentDataFromLocal();
    }

    public void GetProductInfo(GetProductInfoCallback? callback, string[]? itemIds, string[]? subsIds)
    {
        // The callback receives these same dictionaries, not copies, so a caller that changes them
        // changes the service's state.
        var (products, purchases) = (_productSet ??= [], _purchaseSet ??= []);
        onGetProductInfo = callback;
        Store.GetProductInfo(itemIds, subsIds, (_, result) =>
        {
            QlmDebug.Log(result?.ToString() ?? "NULL");
            // Success hangs on the presence of productInfo, not on the status, which is ignored
            // here.
            var listed = result.Member(Params.productInfo);
            if (listed is not null)
            {
                // New products are merged over the known ones. Purchases are cleared first, so one
                // that the store no longer lists disappears, but an answer without purchaseInfo
                // leaves them untouched.
                Keep(products, listed, json => new(json));
                if (result.Member(Params.purchaseInfo) is { } owned)
                {
                    purchases.Clear();
                    Keep(purchases, owned, json => new(json));
                }
                SavePaymentDataToLocal();
            }
            Take(ref onGetProductInfo)?.Invoke(listed is not null, products, purchases);
        });
    }

    public void Purchase(PurchaseCallback? callback, string productId, string ticket, string campain, string itemType)
    {
        onPurchase = callback;
        // ReadPayload splits this text when the order comes back, so separator and order must
        // match there, and a semicolon inside the ticket would shift the parts.
        Store.Purchase(productId, itemType, $"{ticket};{campain};{itemType}", OnPurchased, (_, _, code) => SendPurchaseFail(code));
    }

    /// <summary>
    /// Does nothing when no purchase callback is waiting, so a second failure report for the same
    /// purchase has no effect.
    /// </summary>
    public void SendPurchaseFail(int errorCode) => Take(ref onPurchase)?.Invoke(false, null, errorCode);

    public void CheckUnfinishedPayment(CheckUnfinishedPaymentCallback? callback)
    {
        onCheckUnfinishedPayment = callback;
        Store.CheckUnfinishedPayment((_, result) =>
        {
            QlmDebug.Log($"CheckUnfinishedPayment {result?.ToString() ?? "null"}");
            var orders = UnfinishedPayment.ListIn(result);
            // Comparing a null length with 0 gives false, so a missing list and an empty one both
            // count as no success; the callback must accept null.
            Take(ref onCheckUnfinishedPayment)?.Invoke(orders?.Length > 0, orders);
        });
    }

    public void ClearCache(string? orderId) => Store.ClearCache(orderId);

    public void ClearCacheAll() => Store.ClearCacheAll();

    public void LoadPaymentDataFromLocal()
    {
        _productSet ??= Load(ProductsPref, json => new ProductInfo(json));
        _purchaseSet ??= Load(PurchasesPref, json => new PurchaseInfo(json));
    }

    public void SavePaymentDataToLocal()
    {
        Save(ProductsPref, _productSet?.Values);
        Save(PurchasesPref, _purchaseSet?.Values);
    }

    void OnPurchased(string? status, JSONNode? result)
    {
        // A campain that is not null proves that the payload had at least two parts. A purchase
        // that came back without them is reported as failed with -1.
        if (result.Member(Params.purchaseInfo) is not JSONClass json || new PurchaseInfo(json) is not { campain: not null } purchase)
        {
            SendPurchaseFail(-1);
            return;
        }
        // Consumables are not remembered. Other item types are filed under their product id and
        // written to the device before the callback runs, so it already sees the new set.
        if (purchase.itemType != Consumable)
        {
            purchase.autoRenewing = true;
            (_purchaseSet ??= [])[purchase.productId ?? ""] = purchase;
            SavePaymentDataToLocal();
        }
        Take(ref onPurchase)?.Invoke(true, purchase, 0);
    }

    static void Keep<T>(Dictionary<string, T> set, JSONNode list, Func<JSONNode, T> read) where T : StoreRecord
    {
        // Anything other than an array adds nothing, and of two records with the same id the later
        // one wins.
        foreach (var record in list.AsArray?.Childs.Select(read) ?? [])
        {
            if (record.productId is { } id)
                set[id] = record;
            else
                QlmDebug.Log("[PAYMENT] A record without a product id was skipped.");
        }
    }

    static Dictionary<string, T> Load<T>(string pref, Func<JSONNode, T> read) where T : StoreRecord
    {
        Dictionary<string, T> set = [];
        // Text that does not parse gives an empty set, just like a preference that was never
        // written.
        if (JSONNode.TryParse(Prefs.GetString(pref, "[]"), out var list))
            Keep(set, list, read);
        return set;
    }

    /// <summary>
    /// Builds the array from the texts kept by the records rather than from their fields. A null
    /// set is written as [].
    /// </summary>
    static void Save(string pref, IEnumerable<StoreRecord>? records) =>
        Prefs.SetString(pref, $"[{records?.Select(record => record.GetJsonString()).Join(",")}]");
}
