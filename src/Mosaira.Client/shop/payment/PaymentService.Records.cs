/*
 * Turns the store's JSON into records of products, purchases and unfinished payments. The
 * constructors pass their node up to StoreRecord, which keeps its text so that the service can
 * save a record and build it again later. Signed orders also hold the signed text with its
 * signature, and split the developer payload into its parts. StoreJson.Member gives the real nulls
 * on which the fallbacks for absent members rely.
 */
using Mosaira.Client.Networking;
using static Mosaira.Client.Shop.PaymentStringKeys;

namespace Mosaira.Client.Shop;

// What the store says about products and orders.
public sealed partial class PaymentService
{
    public abstract class StoreRecord(JSONNode? json)
    {
        /// <summary>
        /// Holds the text as it was at construction: fields assigned later do not change it, and a
        /// null node leaves it null.
        /// </summary>
        readonly string? _jsonString = json?.ToString();

        public string? productId;

        public string? GetJsonString() => _jsonString;
    }

    public sealed class ProductInfo : StoreRecord
    {
        public string? type, price, price_currency_code, title, description;

        public ProductInfo(JSONNode json) : base(json)
        {
            productId = json[Params.productId];
            type = json["type"];
            price = json["price"];
            price_currency_code = json["price_currency_code"];
            title = json["title"];
            description = json["description"];
        }
    }

    /// <summary>An order with the store's signature.</summary>
    public abstract class SignedOrder(JSONNode? json) : StoreRecord(json)
    {
        public string? order_id = json.Member(Params.orderId), signature = json.Member(Params.signature);
        public string? signed_data = json.Member(Params.signedData);
        public string? ticket, campain;

        /// <summary>The text as the store signed it, without the payload that the client added.</summary>
        public string GetNewSignedData()
        {
            if (SignedMembers is not { } members)
                return "";
            // SignedMembers parses the text afresh on each access, so this removal touches a
            // temporary tree and leaves signed_data as it was.
            members.Remove(Params.developerPayload);
            return members.ToStringForSigned();
        }

        protected JSONClass? SignedMembers => JSONNode.TryParse(signed_data, out var node) ? node.AsObject : null;

        /// <returns>The item type, when the payload names one.</returns>
        protected string? ReadPayload(JSONNode source)
        {
            // The parts come in the order in which Purchase joins them: "T1;3;inapp" sets ticket
            // to T1 and campain to 3 and returns inapp. "T1;3" returns null, and "T1" alone leaves
            // both fields unset.
            var parts = source[Params.developerPayload].Value.Split(';');
            if (parts.Length > 1)
                (ticket, campain) = (parts[0], parts[1]);
            return parts.ElementAtOrDefault(2);
        }
    }

    public sealed class PurchaseInfo : SignedOrder
    {
        /// <summary>
        /// Cast from the store's number, so the order of the members matters. 0, which is also used
        /// when the member is absent, means purchased.
        /// </summary>
        public enum State { purchased, canceled, refunded }

        public string? packageName, purchaseToken, itemType;
        public double purchaseTime;
        public State purchaseState;
        public bool autoRenewing;

        public PurchaseInfo(JSONNode json) : base(json)
        {
            var nested = json.Member(Params.purchaseData);
            // The order's fields may sit in a nested purchaseData object or directly in the node;
            // the nested one wins, and its text serves as signed_data when none was sent.
            var source = nested ?? json;
            signed_data ??= nested?.ToString();
            packageName = source["packageName"];
            productId = source[Params.productId];
            purchaseTime = source.Member("purchaseTime")?.AsDouble ?? 0;
            purchaseState = (State)(source.Member("purchaseState")?.AsInt ?? 0);
            purchaseToken = source["purchaseToken"];
            autoRenewing = source.Member("autoRenewing")?.AsBool ?? false;
            itemType = ReadPayload(source);
        }
    }

    public sealed class UnfinishedPayment : SignedOrder
    {
        public UnfinishedPayment(JSONNode? json) : base(json)
        {
            if (SignedMembers is not { } signed)
                return;
            // An order id inside the signed text takes precedence over the one beside it. Without
            // readable signed text the constructor has already returned, leaving productId and the
            // payload fields null.
            order_id = (string?)signed[Params.orderId] ?? order_id;
            productId = signed[Params.productId];
            ReadPayload(signed);
        }

        /// <summary>The orders in the answer to a check, which holds a list or a single one. Null when it holds neither.</summary>
        public static UnfinishedPayment[]? ListIn(JSONNode? result) => result.Member(Params.purchaseInfo) switch
        {
            null => null,
            JSONArray list => [.. list.Childs.Select(order => new UnfinishedPayment(order))],
            var single => [new(single)],
        };
    }
}

/// <summary>
/// As an extension method it accepts a null node, so a lookup can be chained and ended with ??
/// without a check in between.
/// </summary>
static class StoreJson
{
    /// <summary>A real null for a missing member, where the indexer gives a stand-in.</summary>
    public static JSONNode? Member(this JSONNode? node, string name) => node?.ContainsKey(name) == true ? node[name] : null;
}
