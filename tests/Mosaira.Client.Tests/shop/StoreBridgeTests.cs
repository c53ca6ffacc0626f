/*
 * Covers the bridge between the game and the market's payment plug-in, which talk in JSON. The
 * tests build a question or hand an answer to PaymentResponseHandler, then check which callback is
 * called, what PaymentService makes of the answer and what it keeps in Prefs. PaymentService is
 * initialised before it is asked for products. The remaining tests read purchases and unfinished
 * orders from JSON without a running game.
 */
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Mosaira.Runtime.Storage;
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
        // The market is chosen before Init, so the service starts with the one under test.
        QlmPaymentSettings.Instance.market = market;
        (bool, int)? answer = null;

        PaymentService.Instance.Init();
        PaymentService.Instance.GetProductInfo((isSuccess, products, _) => answer = (isSuccess, products.Count), ["a", "b"], null);
        game.RunUntil(() => answer is not null);

        Assert.Equal((hasStore, hasStore ? 2 : 0), answer);
    }

    /// <summary>
    /// The purchase info here is a single object and not an array, and must still come out as a
    /// list of one. The payload splits at its semicolons into ticket, campaign and type.
    /// </summary>
    [Fact]
    public void A_single_unfinished_order_gives_its_ticket_and_is_signed_without_the_payload()
    {
        const string Signed = """{"orderId":"o1","productId":"p","developerPayload":"t;gift;inapp"}""";
        var result = new JSONClass { { "purchaseInfo", new JSONClass { { "signedData", Signed } } } };

        var order = Assert.Single(PaymentService.UnfinishedPayment.ListIn(result)!);

        Assert.Equal(("o1", "p", "t", "gift"), (order.order_id, order.productId, order.ticket, order.campain));
        // The payload is taken out of the signed text, while the other fields keep their order.
        Assert.Equal("""{"orderId":"o1","productId":"p"}""", order.GetNewSignedData());
    }

    /// <summary>
    /// A completion is used up by the answer it receives. The second product callback replaces the
    /// first, hears the first product answer, and is gone when the next one comes.
    /// </summary>
    [Fact]
    public void Each_answer_goes_once_to_the_newest_completion_of_its_action()
    {
        using var game = new GameHarness().Bare();
        var handler = PaymentResponseHandler.Instance;
        List<string> heard = [];
        handler.getProductInfoComplete = (_, _) => heard.Add("first");
        handler.getProductInfoComplete = (status, result) => heard.Add($"second {status ?? "none"} {result is null}");
        handler.initComplete = (_, _) => heard.Add("init");
        handler.purchaseError = (status, message, code) => heard.Add($"purchase {status ?? "none"} {message ?? "none"} {code}");

        // No completion was set for this action, so the answer has to pass without a sound.
        handler.OnPaymentResponseComplete("""{"action":"CLEAR_HISTORY","result":{"status":"0"}}""");
        // An answer without a result still counts and reaches the callback with neither status nor
        // result.
        handler.OnPaymentResponseComplete("""{"action":"GET_PRODUCT_INFO"}""");
        handler.OnPaymentResponseComplete("""{"action":"GET_PRODUCT_INFO","result":{"status":"0"}}""");
        // An error without details arrives with no status, no message and the code -1.
        handler.OnPaymentResponseError("""{"action":"PURCHASE"}""");
        // A failed start goes to initComplete too, so whoever waits for the start is not left
        // hanging.
        handler.OnPaymentResponseError("""{"action":"INITIALIZE","error":{"status":"9","msg":"no","errorCode":3}}""");

        Assert.Equal(["second none True", "purchase none none -1", "init"], heard);
    }

    /// <summary>
    /// Null leaves the key out of the JSON, while an empty array is sent as []. Spaces are removed
    /// before comparing, so formatting does not matter.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a" }, new string[0], """{"action":"GET_PRODUCT_INFO","itemIds":["a"],"subsIds":[]}""")]
    [InlineData(new[] { "a", "b" }, null, """{"action":"GET_PRODUCT_INFO","itemIds":["a","b"]}""")]
    [InlineData(null, null, """{"action":"GET_PRODUCT_INFO"}""")]
    public void A_product_question_leaves_out_an_absent_list_but_sends_an_empty_one(string[]? items, string[]? subscriptions, string sent) =>
        Assert.Equal(sent, new PaymentCallProduntInfo(items, subscriptions).getParamString().Replace(" ", ""));

    [Fact]
    public void A_product_answer_counts_only_with_its_product_list_and_then_is_kept_on_the_device()
    {
        using var game = new GameHarness().Bare();
        PaymentService.Instance.Init();
        const string Kept = "QLMPaymentService_ProductInfo";
        List<(bool, int, int)> answers = [];
        // Sets a new callback and answers it at once, as each answer uses its callback up. The
        // doubled dollar sign lets single braces stand as plain JSON.
        void Ask(string result)
        {
            PaymentService.Instance.GetProductInfo((isSuccess, products, purchases) => answers.Add((isSuccess, products.Count, purchases.Count)), ["p"], null);
            PaymentResponseHandler.Instance.OnPaymentResponseComplete($$"""{"action":"GET_PRODUCT_INFO","result":{{result}}}""");
        }

        // Without productInfo the answer is a failure: the purchase in it is dropped and nothing
        // is saved.
        Ask("""{"status":"0","purchaseInfo":[{"productId":"s"}]}""");
        Assert.Equal("none", Prefs.GetString(Kept, "none"));
        // A productInfo that is an object and not an array succeeds with no products, and an empty
        // list is saved.
        Ask("""{"status":"0","productInfo":{"productId":"p"}}""");
        Assert.Equal("[]", Prefs.GetString(Kept, "none"));
        // Entries without a productId are skipped, so one product and one purchase remain of two
        // each.
        Ask("""{"status":"0","productInfo":[{"productId":"p"},{"title":"nameless"}],"purchaseInfo":[{"productId":"s"},{"orderId":"o"}]}""");

        Assert.Equal([(false, 0, 0), (true, 0, 0), (true, 1, 1)], answers);
        Assert.Equal("""[{"productId":"p"}]""", Prefs.GetString(Kept, "none").Replace(" ", ""));
    }

    /// <summary>
    /// A payload without a semicolon yields nothing at all, not even a ticket, and with two parts
    /// only the type is missing. The result is the same whether the payload lies inside
    /// purchaseData or directly on the purchase.
    /// </summary>
    [Theory]
    [InlineData("t;c;subs", "t", "c", "subs")]
    [InlineData("t;c", "t", "c", null)]
    [InlineData("t", null, null, null)]
    public void A_purchase_reads_ticket_campaign_and_type_from_its_payload(string payload, string? ticket, string? campaign, string? type)
    {
        var nested = new PaymentService.PurchaseInfo(new JSONClass { { "purchaseData", new JSONClass { { "developerPayload", payload } } } });
        var flat = new PaymentService.PurchaseInfo(new JSONClass { { "developerPayload", payload } });
        Assert.All([nested, flat], purchase => Assert.Equal((ticket, campaign, type), (purchase.ticket, purchase.campain, purchase.itemType)));
    }
}
