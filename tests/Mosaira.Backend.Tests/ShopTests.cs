/*
 * Checks that a store purchase is granted once, to the right account and for the right product. A
 * test signs a player in, takes a ticket for a payment id, signs an order for a product and posts
 * both to the server, which grants it or refuses with an error code. The ticket signed into an
 * order and the ticket sent beside it can differ, and several tests turn on that. Cash starts at
 * 30 and payment 2 adds 110, so 140 after a repeated call means that nothing was granted twice.
 */
using System.Security.Cryptography;
using static Mosaira.Backend.Tests.StoreOrders;

namespace Mosaira.Backend.Tests;

public class ShopTests : ServerTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one of them.
    /// </summary>
    public ShopTests() => Trust(Options);

    [Fact]
    public void An_order_grants_once_and_only_for_its_own_product_and_signature()
    {
        var ann = SignIn();
        var ticket = Ticket(ann, 2);
        using var forger = RSA.Create(2048);
        // Each refused order has one thing wrong: a foreign signing key, a product other than the
        // one payment 2 sells, or an unknown ticket. None may use up the ticket, which is redeemed
        // right after.
        ann.Refused(ErrorCode.BadReceipt, Accept, Order(ticket, "gems_2", key: forger));
        ann.Refused(ErrorCode.BadReceipt, Accept, Order(ticket, "gems_1"));
        ann.Refused(ErrorCode.BadReceipt, Accept, Order("no-such-ticket", "gems_2"));

        ann.Ok(Accept, Order(ticket, "gems_2"));
        // The ticket is new but the order keeps its default id, so it counts as the same order:
        // the call succeeds, yet cash stays at 140 and the purchase count at 1.
        var repeat = ann.Ok(Accept, Order(Ticket(ann, 2), "gems_2"));
        Assert.Equal((30 + 110, 1), (repeat.Number("user_attr.cash"), repeat.Number("payment_stats_total_set.2.cnt")));
        Assert.Null(repeat["payment_ticket"]);
    }

    [Fact]
    public void An_order_goes_only_to_the_account_whose_ticket_the_store_signed_with_it()
    {
        var (ann, bob) = (SignIn("ann"), SignIn("bob"));
        var bobsTicket = Ticket(bob, 2);
        var bobs = Signed(bobsTicket, "gems_2");
        ann.Refused(ErrorCode.OthersOrder, Accept, Sent(Ticket(ann, 2), bobs));
        // Sending bob's own ticket does not help ann, since the account that calls must also be
        // the one the signed ticket belongs to.
        ann.Refused(ErrorCode.OthersOrder, Accept, Sent(bobsTicket, bobs));

        // The ticket sent beside the order may be another of bob's, because the signed one
        // decides. The second call repeats the order and leaves cash at 140.
        Assert.Equal(30 + 110, bob.Ok(Accept, Sent(Ticket(bob, 2), bobs)).Number("user_attr.cash"));
        Assert.Equal(30 + 110, bob.Ok(Accept, Sent(bobsTicket, bobs)).Number("user_attr.cash"));
        Assert.Equal(30, StateOf(ann).Cash);
    }

    // The store signed no ticket with the orders that it charged before it did, so only the tickets of that time can redeem them.
    [Fact]
    public void An_order_that_names_no_ticket_is_redeemed_only_with_an_older_ticket_of_its_own_account()
    {
        var (ann, bob) = (SignIn("ann"), SignIn("bob"));
        var (annsOld, bobsOld) = (Ticket(ann, 2), Ticket(bob, 2));
        // Marks only the tickets taken so far, so those taken below count as new ones.
        TakenBeforeOrdersNamedTheirTickets();

        var bobs = Signed(null, "gems_2");
        ann.Refused(ErrorCode.OthersOrder, Accept, Sent(Ticket(ann, 2), bobs));
        bob.Refused(ErrorCode.OthersOrder, Accept, Sent(Ticket(bob, 2), bobs));
        ann.Refused(ErrorCode.OthersOrder, Accept, Sent(bobsOld, bobs));
        Assert.Equal(30 + 110, bob.Ok(Accept, Sent(bobsOld, bobs)).Number("user_attr.cash"));
        // Without an id of its own this would be the order that bob has just redeemed.
        Assert.Equal(30 + 110, ann.Ok(Accept, Sent(annsOld, Signed(null, "gems_2", id: "second"))).Number("user_attr.cash"));
    }

    // Such a ticket began one order, so once it has redeemed one, any other order that names no ticket is another's: on a device
    // or in a store that both use, it waits for its own buyer.
    [Fact]
    public void A_ticket_older_than_named_orders_redeems_one_order_and_the_buyer_of_another_is_still_paid()
    {
        var (ann, bob) = (SignIn("ann"), SignIn("bob"));
        var (annsOld, bobsOld) = (Ticket(ann, 2), Ticket(bob, 2));
        TakenBeforeOrdersNamedTheirTickets();
        var (anns, bobs) = (Signed(null, "gems_2", id: "anns"), Signed(null, "gems_2", id: "bobs"));

        Assert.Equal(30 + 110, ann.Ok(Accept, Sent(annsOld, anns)).Number("user_attr.cash"));
        // The refusal must leave bob's order unspent, as he redeems it below, while ann may still
        // repeat her own.
        ann.Refused(ErrorCode.OthersOrder, Accept, Sent(annsOld, bobs));
        Assert.Equal(30 + 110, ann.Ok(Accept, Sent(annsOld, anns)).Number("user_attr.cash"));
        Assert.Equal(30 + 110, bob.Ok(Accept, Sent(bobsOld, bobs)).Number("user_attr.cash"));
        Assert.Equal((30 + 110, 30 + 110), (StateOf(ann).Cash, StateOf(bob).Cash));
    }

    [Theory]
    [InlineData("")]
    [InlineData("\u0000\u00ff\u0013 noise \u2603")]
    [InlineData("-----BEGIN PUBLIC KEY-----\nbm9pc2Ugbm9pc2Ugbm9pc2U=\n-----END PUBLIC KEY-----\n")]
    public void A_damaged_store_key_refuses_the_order_and_leaves_it_to_recover(string damaged)
    {
        var ann = SignIn();
        var order = Order(Ticket(ann, 2), "gems_2");
        var key = File.ReadAllText(KeyFile(Options));
        // The key is swapped under a running server and put back without a restart. The same order
        // must then pass, so the refusal may spend neither it nor its ticket.
        File.WriteAllText(KeyFile(Options), damaged);
        ann.Refused(ErrorCode.BadReceipt, Accept, order);

        File.WriteAllText(KeyFile(Options), key);
        Assert.Equal(30 + 110, ann.Ok(Accept, order).Number("user_attr.cash"));
    }

    [Fact]
    public void The_first_purchase_bonus_and_the_coupon_that_follows_are_each_good_once()
    {
        var ann = SignIn(plan: new() { Stage = 30 });
        ann.Refused(ErrorCode.NotOnSale, "spayment/cash/ticket", new { payment_id = 29 });
        // This first purchase brings the coupon that puts payment 29 on sale and takes the bonus
        // offer 12 off it. Using the coupon then closes payment 30 as well.
        Assert.Equal(1, ann.Ok(Accept, Order(Ticket(ann, 11), "gems_1_double")).Number("vip_coupon.is_new"));
        ann.Refused(ErrorCode.NotOnSale, "payment/cash/ticket", new { payment_id = 12 });
        Assert.Equal(1, ann.Ok(Accept, Order(Ticket(ann, 29), "vip_1", id: "second")).Number("vip_coupon.use"));
        ann.Refused(ErrorCode.NotOnSale, "spayment/cash/ticket", new { payment_id = 30 });
    }

    [Fact]
    public void A_gift_goes_to_the_friend_and_cannot_be_deleted()
    {
        var (ann, bob) = TwoFriends();
        ann.Ok(Accept, Order(Ticket(ann, 16, bob.Id), "gift_1"));
        var gift = new { msg_id = bob.Ok("message/list", new { reset_stat = true }).Entries("message_set").Single().Number("id") };
        // The delete is answered as a success but must keep the gift, or the accept after it would
        // fail.
        bob.Ok("message/delete", gift);
        bob.Ok("message/accept", gift);
        Assert.Equal((30, 140, 2), (StateOf(ann).Cash, StateOf(bob).Cash, StateOf(bob).Items[3]));
    }

    [Fact]
    public void A_lucky_box_is_used_up_and_endless_hearts_add_up()
    {
        var ann = SignIn(plan: new() { Rewards = "3:12:1,3:101:1,3:103:1" });
        var opened = ann.Ok("luckybox", new { item_id = 12 });
        Assert.Equal(0, opened.Number("item_set.12.count"));
        ann.Refused(ErrorCode.NotEnoughItems, "luckybox", new { item_id = 12 });
        // The match is exact, so Now must not move between opening the box and this line.
        Assert.Equal($"{Now + 70 * Millis.Minute}", opened.Text("item_set.103.expire_at"));
    }

    void TakenBeforeOrdersNamedTheirTickets()
    {
        // The server is stopped before its database is changed directly; the next player call
        // reaches one started again on the same folder.
        Stop();
        using var database = new Database(Options.DataFolder, Options.ReportFault);
        database.Transact(store => store.Execute("UPDATE tickets SET named_by_order = 0"));
    }
}
