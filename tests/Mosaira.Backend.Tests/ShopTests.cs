using System.Security.Cryptography;
using System.Text;

namespace Mosaira.Backend.Tests;

public class ShopTests : ServerTest
{
    const string Accept = "payment/cash/accept";

    static readonly RSA StoreKey = RSA.Create(2048);

    public ShopTests() => File.WriteAllText(
        Path.Combine(Directory.CreateDirectory(Path.Combine(Options.DataFolder, "store")).FullName, "public-key.pem"),
        StoreKey.ExportSubjectPublicKeyInfoPem());

    [Fact]
    public void An_order_grants_once_and_only_for_its_own_product_and_signature()
    {
        var ann = SignIn();
        var ticket = Ticket(ann, 2);
        using var forger = RSA.Create(2048);
        ann.Refused(ErrorCode.BadReceipt, Accept, Order(ticket, "gems_2", key: forger));
        ann.Refused(ErrorCode.BadReceipt, Accept, Order(ticket, "gems_1"));
        ann.Refused(ErrorCode.BadReceipt, Accept, Order("no-such-ticket", "gems_2"));

        ann.Ok(Accept, Order(ticket, "gems_2"));
        var repeat = ann.Ok(Accept, Order(Ticket(ann, 2), "gems_2"));
        Assert.Equal((30 + 110, 1), (repeat.Number("user_attr.cash"), repeat.Number("payment_stats_total_set.2.cnt")));
        Assert.Null(repeat["payment_ticket"]);
    }

    [Fact]
    public void The_first_purchase_bonus_and_the_coupon_that_follows_are_each_good_once()
    {
        var ann = SignIn(plan: new() { Stage = 30 });
        ann.Refused(ErrorCode.NotOnSale, "spayment/cash/ticket", new { payment_id = 29 });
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
        Assert.Equal($"{Now + 70 * Millis.Minute}", opened.Text("item_set.103.expire_at"));
    }

    static string Ticket(Player buyer, int payment, int receiver = 0) =>
        buyer.Ok("payment/cash/ticket", new { payment_id = payment, gift_target_id = receiver }).Text("payment_ticket")!;

    static object Order(string ticket, string product, string id = "first", RSA? key = null)
    {
        var signedData = $$"""{"orderId":"{{id}}","productId":"g_{{product}}.service"}""";
        var signature = (key ?? StoreKey).SignData(Encoding.UTF8.GetBytes(signedData), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return new { payment_ticket = ticket, purchase_data = new { signedData, signature } };
    }
}
