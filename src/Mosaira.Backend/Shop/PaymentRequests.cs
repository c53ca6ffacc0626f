using System.Security.Cryptography;

namespace Mosaira.Backend;

/// <summary>Store purchases: a ticket fixes what is bought and for whom, and the store's signed order redeems it.</summary>
static class PaymentRequests
{
    const int GiftCategory = 2;
    const int StarterCategory = 6;
    const int VipCategory = 10;
    const int TicketLength = 32;
    const string PurchaseCampaign = "payment_bogo_campaign_version";
    const string GiftCampaign = "payment_gift_1st_sent_reward_campaign_version";

    [Request("payment/cash/ticket")]
    [Request("spayment/cash/ticket")]
    static void IssueTicket(Call call)
    {
        var payment = call.Tables["payment"].Require(call.Args.Number("payment_id"));
        Refusal.Unless(IsOnSale(call, payment), ErrorCode.NotOnSale);
        var receiver = payment.Number("category") == GiftCategory ? Friendships.Require(call, call.Args.Number("gift_target_id")) : null;

        var ticket = RandomNumberGenerator.GetHexString(TicketLength, lowercase: true);
        call.Store.Execute("INSERT INTO tickets (id, account, payment, receiver, named_by_order) VALUES ($1, $2, $3, $4, 1)", ticket,
            call.Account.Id, payment.Id, receiver?.Id);
        call.Reply.Set("payment_ticket", ticket);
    }

    // The store has charged by now, so the sale's dates and limits no longer matter.
    // A repeated order succeeds without granting: only a success lets the client consume it.
    // The ticket that the store signed with the order says what was bought and for whom, whatever ticket comes beside it.
    [Request("payment/cash/accept")]
    static void Accept(Call call)
    {
        var receipt = Receipt.Verify(call.Args.Object("purchase_data"), call.World.Options.DataFolder);
        var ticketId = receipt.Ticket ?? call.Args.Text("payment_ticket");
        var ticket = call.Store.FirstRow("SELECT account, payment, receiver, named_by_order, redeemed_order FROM tickets WHERE id = $1",
            ticketId);
        if (ticket is not [long buyer, long paymentId, var receiver, long namedByOrder, var redeemed])
            throw new Refusal(ErrorCode.BadReceipt);
        // Another account's order, left on a device or in a store that both use. It waits, unconsumed, until its buyer redeems it,
        // and its own code keeps the player who is signed in now from being told of a receipt that is not theirs.
        Refusal.Unless(buyer == call.Account.Id, ErrorCode.OthersOrder);
        // An order that names no ticket was charged before orders named theirs, so it cannot be one that a later ticket began.
        Refusal.Unless(receipt.Ticket != null || namedByOrder == 0, ErrorCode.OthersOrder);
        // Such a ticket began one order, so once it has redeemed one, any other order that names none is another's, perhaps one
        // that its buyer left in a store that both use.
        var unnamed = receipt.Ticket == null;
        Refusal.Unless(!unnamed || redeemed is DBNull || redeemed as string == receipt.OrderId, ErrorCode.OthersOrder);
        var payment = call.Tables["payment"].Require((int)paymentId);
        Refusal.Unless(receipt.IsFor(payment), ErrorCode.BadReceipt);

        if (call.Store.Execute("INSERT OR IGNORE INTO orders (id, at) VALUES ($1, $2)", receipt.OrderId, call.Now) > 0)
        {
            Fulfil(call, call.Account, payment, receiver is long id ? call.Store.Find((int)id) : null);
            if (unnamed)
                call.Store.Execute("UPDATE tickets SET redeemed_order = $1 WHERE id = $2", receipt.OrderId, ticketId);
        }
        ShopRecords.Report(call);
        AccountRecords.ReportUserData(call);
    }

    public static IEnumerable<Reward> GoodsOf(Call call, Row payment) =>
    [
        new(RewardType.Cash, 0, payment.Number("count") + payment.Number("count_bonus") + payment.Number("dc_count")),
        .. PackageOf(call, payment)?.Rewards ?? [],
    ];

    static void Fulfil(Call call, Account buyer, Row payment, Account? receiver)
    {
        if (receiver == null)
            Balances.Grant(call, buyer, GoodsOf(call, payment));
        else
            Inbox.Deliver(call, receiver, new(MessageType.Gift) { Sender = buyer.Id, Payment = payment.Id });

        buyer.Purchases.GetOrAdd(payment.Id).Add(call.Now);
        if (PackageOf(call, payment) is { } package)
            buyer.Packages.Increase(package.Id);
        if (payment.Number("event_id") == EventId.FirstPurchase)
            buyer.FirstPurchaseCampaign = call.Tables.Setting(PurchaseCampaign);
        if (payment.Number("event_id") == EventId.FirstGift)
            buyer.FirstGiftCampaign = call.Tables.Setting(GiftCampaign);

        if (payment.Number("category") == VipCategory)
            buyer.VipCoupon?.Used = true;
        else
            VipCoupons.OfferForPurchase(call, buyer);
    }

    static bool IsOnSale(Call call, Row payment)
    {
        var account = call.Account;
        var byEvent = payment.Number("event_id") switch
        {
            0 => true,
            EventId.FirstPurchase when account.FirstPurchaseCampaign >= call.Tables.Setting(PurchaseCampaign) => false,
            EventId.FirstGift when account.FirstGiftCampaign >= call.Tables.Setting(GiftCampaign) => false,
            var id => call.World.Calendar.IsLive(call, id),
        };
        var byCategory = payment.Number("category") switch
        {
            StarterCategory => account.Purchases.Count == 0,
            VipCategory => VipCoupons.Covers(call, payment),
            _ => true,
        };
        return byEvent && byCategory && (PackageOf(call, payment) is not { } package || PackageRequests.IsOnSale(call, package));
    }

    static Row? PackageOf(Call call, Row payment) => call.Tables["item_package"].Find(payment.Number("item_package_id"));
}
