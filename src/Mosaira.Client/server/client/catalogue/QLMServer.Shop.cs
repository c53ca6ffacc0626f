/*
 * Issues the requests for payments, packages, the lucky box and VIP coupons. A cash purchase has
 * separate ticket and accept methods; the accept methods take the ticket as an argument, so the
 * caller has to hold it between the two calls, as nothing is stored here. Each method forwards its
 * keyed entries to Request and returns the Batch? it gets. User is among the entries except in
 * facebookpayment_callback and facebookpayment_test.
 */
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Purchases, the lucky box and VIP coupons.
public partial class QLMServer
{
    /// <summary>
    /// Sends the same entries as payment_cash_ticket and spayment_cash_ticket. The EServerMethod
    /// value is the only difference, so a change to the ticket's entries probably concerns all
    /// three.
    /// </summary>
    public virtual Batch? facebookpayment_cash_ticket(Callback? inCallback, int payment_id, string? gift_target_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FACEBOOKPAYMENT_CASH_TICKET, isBatch, User, (PAYMENT_ID, payment_id),
            (GIFT_TARGET_ID, gift_target_id));

    /// <summary>
    /// The purchase data is already a string here and bypasses Text, whereas payment_cash_accept
    /// puts a JSON object under the same PURCHASE_DATA key.
    /// </summary>
    public virtual Batch? facebookpayment_cash_accept(Callback? inCallback, string? payment_ticket, string? purchase_data, string? campaign,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.FACEBOOKPAYMENT_CASH_ACCEPT, isBatch, User, (PAYMENT_TICKET, payment_ticket),
            (PURCHASE_DATA, purchase_data), (CAMPAIGN, campaign));

    /// <summary>
    /// Passes no entries at all, not even User, so Request gets just the callback, the method value
    /// and isBatch.
    /// </summary>
    public virtual Batch? facebookpayment_callback(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FACEBOOKPAYMENT_CALLBACK, isBatch);

    public virtual Batch? facebookpayment_test(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.FACEBOOKPAYMENT_TEST, isBatch);

    /// <summary>
    /// The item id is an int, though item_add sends a string under the same ITEM_ID key.
    /// </summary>
    public virtual Batch? luckybox(Callback? inCallback, int item_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.LUCKYBOX, isBatch, User, (ITEM_ID, item_id));

    public virtual Batch? payment_cash_ticket(Callback? inCallback, int payment_id, string? gift_target_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_CASH_TICKET, isBatch, User, (PAYMENT_ID, payment_id), (GIFT_TARGET_ID, gift_target_id));

    /// <summary>
    /// Campaign and payment_enc are neighbouring strings, and campaign comes second here but third
    /// in facebookpayment_cash_accept, so arguments cannot be carried over by position. Only
    /// purchase_data goes through Text.
    /// </summary>
    public virtual Batch? payment_cash_accept(Callback? inCallback, string? payment_ticket, string? campaign, string? payment_enc,
        JSONClass? purchase_data, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_CASH_ACCEPT, isBatch, User, (PAYMENT_TICKET, payment_ticket), (CAMPAIGN, campaign),
            (PAYMENT_ENC, payment_enc), (PURCHASE_DATA, Text(purchase_data)));

    public virtual Batch? payment_cash_status(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_CASH_STATUS, isBatch, User);

    /// <summary>
    /// Uses CASH_ITEM_ID, while payment_item sends ITEM_ID. Both take an id followed by a count, so
    /// only the key and the method value show which kind of item is meant.
    /// </summary>
    public virtual Batch? payment_cash_item(Callback? inCallback, int cash_item_id, int count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_CASH_ITEM, isBatch, User, (CASH_ITEM_ID, cash_item_id), (COUNT, count));

    public virtual Batch? payment_item(Callback? inCallback, int item_id, int count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_ITEM, isBatch, User, (ITEM_ID, item_id), (COUNT, count));

    public virtual Batch? payment_package_status(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_PACKAGE_STATUS, isBatch, User);

    /// <summary>
    /// The shop type string sits between the package id and the count. With 12, null, 1 the entries
    /// are PACKAGE_ID 12, SHOP_TYPE null and COUNT 1.
    /// </summary>
    public virtual Batch? payment_package(Callback? inCallback, int package_id, string? shop_type, int count, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_PACKAGE, isBatch, User, (PACKAGE_ID, package_id), (SHOP_TYPE, shop_type), (COUNT, count));

    public virtual Batch? payment_roulette(Callback? inCallback, int roulette_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_ROULETTE, isBatch, User, (ROULETTE_ID, roulette_id));

    /// <summary>
    /// Sends the slot under the SLOT_NUM key that the animalFriend_slot methods also use.
    /// </summary>
    public virtual Batch? payment_animalfriend_slot(Callback? inCallback, int slot_num, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_ANIMALFRIEND_SLOT, isBatch, User, (SLOT_NUM, slot_num));

    public virtual Batch? payment_payment_stat(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_PAYMENT_STAT, isBatch, User);

    public virtual Batch? payment_payment_reset(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.PAYMENT_PAYMENT_RESET, isBatch, User);

    public virtual Batch? spayment_cash_ticket(Callback? inCallback, int payment_id, string? gift_target_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SPAYMENT_CASH_TICKET, isBatch, User, (PAYMENT_ID, payment_id), (GIFT_TARGET_ID, gift_target_id));

    public virtual Batch? spayment_delivery_info(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SPAYMENT_DELIVERY_INFO, isBatch, User);

    /// <summary>
    /// Includes User, in contrast to facebookpayment_test.
    /// </summary>
    public virtual Batch? specialpackage_test(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.SPECIALPACKAGE_TEST, isBatch, User);

    public virtual Batch? vip_coupon(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.VIP_COUPON, isBatch, User);

    /// <summary>
    /// No coupon code or id is passed. The three VIP coupon requests carry User alone and are told
    /// apart by their method value.
    /// </summary>
    public virtual Batch? vip_coupon_issue(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.VIP_COUPON_ISSUE, isBatch, User);

    public virtual Batch? vip_coupon_confirm(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.VIP_COUPON_CONFIRM, isBatch, User);
}
