using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Quillmoor;

namespace Mosaira.Client.Tests.Shop;

public sealed class StoreBridgeTests
{
    [Theory]
    [InlineData(QlmPaymentSettings.MARKET.GOOGLE, true)]
    [InlineData(QlmPaymentSettings.MARKET.ONESTORE, true)]
    [InlineData(QlmPaymentSettings.MARKET.GALAXY, false)]
    public void Every_market_answers_and_those_with_a_store_list_its_products(QlmPaymentSettings.MARKET market, bool hasStore)
    {
        using var game = new GameHarness().Bare();
        QlmPaymentSettings.Instance.market = market;
        (bool, int)? answer = null;

        PaymentService.Instance.Init();
        PaymentService.Instance.GetProductInfo((isSuccess, products, _) => answer = (isSuccess, products.Count), ["a", "b"], null);
        game.RunUntil(() => answer is not null);

        Assert.Equal((hasStore, hasStore ? 2 : 0), answer);
    }

    [Fact]
    public void A_single_unfinished_order_gives_its_ticket_and_is_signed_without_the_payload()
    {
        const string Signed = """{"orderId":"o1","productId":"p","developerPayload":"t;gift;inapp"}""";
        var result = new JSONClass { { "purchaseInfo", new JSONClass { { "signedData", Signed } } } };

        var order = Assert.Single(PaymentService.UnfinishedPayment.ListIn(result)!);

        Assert.Equal(("o1", "p", "t", "gift"), (order.order_id, order.productId, order.ticket, order.campain));
        Assert.Equal("""{"orderId":"o1","productId":"p"}""", order.GetNewSignedData());
    }
}
