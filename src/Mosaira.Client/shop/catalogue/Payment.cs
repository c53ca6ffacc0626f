using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Shop;

/// <summary>A product sold for real money in the store, and the rules of what is on sale.</summary>
public partial class Payment
{
    public enum Category
    {
        none = 0, cash = 1, gift = 2, banner = 3, others = 4, limited = 5, starter = 6, vip_coupon = 10,
    }

    public const int PAYMENT_ID_NONE = -1;
    public const string POSTFIX_DEV = ".dev";
    public const string POSTFIX_STAGE = ".stage";
    public const string POSTFIX_SERVICE = ".service";

    const string GoogleMarket = "google";
    const string AppleMarket = "ios";

    public int id;
    public string? market, market_item_id, icon_image;

    /// <summary>The game event that must be live for the row to be on sale; 0 for none.</summary>
    public int event_id;
    public int type, category, order;
    public string? name;

    /// <summary>In won.</summary>
    public int price;
    public int won;
    public float price_KR, price_JP, price_TW, price_TH, price_ID, price_es, price_CN, price_US;
    public int count, count_bonus, dc_count, item_package_id;

    /// <summary>All the gems that the product gives.</summary>
    public int TotalCount => count + count_bonus + dc_count;

    /// <summary>The bonus as gifts and the classic shop show it: to the nearest 5 percent, halves to even.</summary>
    public int RoundedBonusPercent => BonusPercent(step: 5);

    public ItemPackage? Package => Statics.Instance.item_package.GetValueOrDefault(item_package_id);

    public bool IsFirstGift => event_id == (int)GameEvent.ID.crystal_gift_bogo_event;

    /// <summary>The gems, without those of a discount, and then the contents of the package.</summary>
    public RewardData[] Goods => [.. count + count_bonus > 0 ? [RewardData.Gems(count + count_bonus)] : Array.Empty<RewardData>(),
        .. Package?.Rewards ?? []];

    /// <summary>Every deploy level has store products of its own.</summary>
    public string ProductId => "g_" + market_item_id + Config.Deploy switch
    {
        Config.DEPLOY.DEV => POSTFIX_DEV,
        Config.DEPLOY.STAGE => POSTFIX_STAGE,
        Config.DEPLOY.SERVICE => POSTFIX_SERVICE,
        _ => "",
    };

    /// <summary>One row for each display position; of several, the one with the highest event id.</summary>
    public static List<Payment> GetAvailablePayment(Category category, bool isEventItemOnly)
    {
        if (category == Category.cash && Config.IsAppleCouponVersionNewPayment())
            return [.. RowsOf(AppleMarket).DistinctBy(row => row.market_item_id).OrderBy(row => row.id)];
        if (category == Category.starter && GetTotalPaymentCount() > 0)
            return [];

        var now = TimeManager.GetUtcNow();
        return
        [
            .. RowsOf(GoogleMarket)
                .Where(row => row.category == (int)category && !(isEventItemOnly && row.event_id == 0) && row.IsOnSale(now))
                .GroupBy(row => row.order)
                .OrderBy(rivals => rivals.Key)
                .Select(rivals => rivals.MaxBy(row => row.event_id)!),
        ];
    }

    public static List<string> GetProductIdListByMarket() => [.. RowsOf(GoogleMarket).Select(row => row.ProductId).Distinct()];

    public static int GetTotalPaymentCount() => Model.Instance.payment_stats_total_set.Keys.Sum(id => GetPaymentCount(id.IntValue()));

    public static int GetPaymentCount(int paymentID) => PurchasesOf(paymentID)?.cnt.IntValue() ?? 0;

    public static List<DateTime> GetPaymentDateList(int paymentID)
    {
        List<DateTime> dates = [];
        foreach (var text in PurchasesOf(paymentID)?.created?.Split(',') ?? [])
        {
            if (DateTimeParser.Read(text) is var date && date != DateTime.MinValue)
                dates.Add(date);
            else
                QlmDebug.LogWarning($"Payment {paymentID} has an unreadable purchase time: {text}");
        }
        return dates;
    }

    public int BonusPercent(int step = 1) => count == 0 ? 0 : step * (int)Math.Round(100.0 / step * (count_bonus + dc_count) / count);

    static IEnumerable<Payment> RowsOf(string market) => Statics.Instance.payment.Values.Where(row => row.market == market);

    static ServerData.PaymentStatsTotal? PurchasesOf(int paymentID) =>
        Model.Instance.payment_stats_total_set.GetValueOrDefault(paymentID.ToString());

    bool IsOnSale(DateTime now)
    {
        if (event_id > 0 && !GameEvent.CheckEvent(now, event_id, 0))
            return false;
        return (Category)category is Category.cash or Category.gift || item_package_id <= 0
            || ItemPackage.IsAvailablePackage(item_package_id, now);
    }
}
