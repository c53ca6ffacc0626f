/*
 * Checks what the shop offers and when: reward texts, payment rows, starter and limited offers,
 * packages and the totals on a shop row. The tests fill the tables that ModelWorld provides, merge
 * in purchase records and move the clock with Pass. The helpers Product, Starters and Starter keep
 * the offer tests short. Asking for an offer can itself open it or count a failure, so the order
 * and number of calls are part of each test.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using static Mosaira.Client.Shop.Payment.StarterPackageExposureType;

namespace Mosaira.Client.Tests;

public class CatalogueTests : ModelWorld
{
    /// <summary>
    /// A text needs three fields: a fourth is dropped, a field that is not a number reads as 0, and
    /// with just two the reward has an empty id.
    /// </summary>
    [Theory]
    [InlineData("3:5:2", "3:5:2")]
    [InlineData("3:5:2:9", "3:5:2")]
    [InlineData("a:5:2", "0:5:2")]
    [InlineData("3:5", "")]
    public void RewardTextsAreReadLeniently(string text, string written) => Assert.Equal(written, new RewardData(text).GetRewardItemId());

    [Fact]
    public void TitlesCarryTheCountExceptForInfiniteHearts()
    {
        Texts("'COIN':'Coins','HALF_HOUR':'Half an hour'");
        Tables.item[102] = new() { name = "HALF_HOUR" };
        // The first title takes its name from COIN and adds the count with a thousands separator;
        // the second takes the name of item 102 and leaves the count out.
        Assert.Equal(["Coins x1,500", "Half an hour"], RewardData.ParseItemIDs("2:0:1500,3:102:1").Select(reward => reward.GetItemTitle()));
    }

    [Fact]
    public void ALiveEventRowTakesThePlaceOfThePlainOne()
    {
        Product(1, Payment.Category.cash, order: 2);
        // Shares order 2 with row 1 and is tied to event 7, so the two compete for one place.
        Product(2, Payment.Category.cash, order: 2).event_id = 7;
        Product(3, Payment.Category.cash, order: 1);
        // Event 7 does not exist yet, so row 2 is left out. Row 3 leads because its order is
        // lower.
        Assert.Equal([3, 1], Payment.GetAvailablePayment(Payment.Category.cash, false).Select(row => row.id));

        Tables.game_event[7] = new() { id = 7, country = "US", start_at_google = Past, end_at_google = Future, google_chk = 1 };
        Assert.Equal([3, 2], Payment.GetAvailablePayment(Payment.Category.cash, false).Select(row => row.id));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    public void StarterOffersRotateAndPause(int reopenFlag, int reopened)
    {
        Starters(reopenFlag);
        Assert.Equal(1, Starter(heart));
        Assert.Equal(1, Starter(heart));
        // Offer 1 lasts 60, so the next call opens offer 2.
        Pass(60);
        Assert.Equal(2, Starter(heart));
        // Offer 2 runs for 60 and the pause for 120, 180 together. At 179 nothing is offered; one
        // more reopens offer 1 with the flag at 1, or offer 2 with it at 0.
        Pass(179);
        Assert.Null(Starter(heart));
        Pass(1);
        Assert.Equal(reopened, Starter(heart));

        // Product 9 is neither of the two offers, yet having bought it ends them both.
        Merge("'payment_stats_total_set':{'9':{'cnt':1}}");
        Assert.Null(Starter(heart));
    }

    [Fact]
    public void OnlyFailuresInARowOpenAStarterOffer()
    {
        Starters(reopenFlag: 1);
        Settings(("payment_starter_codition_stage_fail_count", 2), ("payment_starter_codition_stage_num", "x,9"));
        // The list is evaluated in order. The success resets the count, so the third call is
        // failure one again and the fourth reaches the limit of 2. The 3 that Starter passes is
        // not in "x,9", so the failures alone open the offer.
        Assert.Equal([null, null, null, 1], [Starter(stage_fail), Starter(stage_success), Starter(stage_fail), Starter(stage_fail)]);
    }

    [Fact]
    public void LimitedOffersListUnboughtRowsFirstAndKeepTheirInterval()
    {
        Settings(
            ("payment_limitedone_shop_list_before_count_max", 2),
            ("payment_limitedone_shop_list_after_count_max", 1),
            ("payment_limitedone_reopen_interval", 30));
        foreach (var id in Enumerable.Range(1, 4))
            Product(id, Payment.Category.limited, order: id);
        Merge("'payment_stats_total_set':{'1':{'cnt':1}}");

        // Row 1 is bought and moves behind the others. At most two unbought rows are listed, so 4
        // is cut, followed by at most one bought row.
        Assert.Equal([2, 3, 1], Payment.GetAvailablePaymentLimitedPackageList(false).Select(row => row.id));
        Assert.NotNull(Payment.GetAvailablePaymentLimitedPackage(true));
        Assert.NotNull(Payment.GetAvailablePaymentLimitedPackage(true));
        // 29 is still within the interval of 30, so no offer is made; after 30 more, 59 in total,
        // it is.
        Pass(29);
        Assert.Null(Payment.GetAvailablePaymentLimitedPackage(true));
        Pass(30);
        Assert.NotNull(Payment.GetAvailablePaymentLimitedPackage(true));
    }

    [Fact]
    public void APackageEndsWithItsWindowOrItsLimit()
    {
        Tables.item_package[1] = new() { id = 1, started = Past, ended = Future, country = "US", available_time = 60, available_count = 2 };
        static bool OnSale() => ItemPackage.IsAvailablePackage(1, TimeManager.GetUtcNow());
        // Inside its dates but without a base time, the package is not on sale yet.
        Assert.False(OnSale());

        GameEvent.SetPackageEventBaseTimeStamp(1, TimeManager.GetUnixTimeStampNow());
        // The limit is inclusive: at exactly 60 the package is still on sale, and at 61 it is
        // gone.
        Pass(60);
        Assert.True(OnSale());
        Merge("'package_status_list':[{'package_id':1,'cnt':2}]");
        Assert.False(OnSale());
        // Bought out at 2 of 2, it can no longer be had but remains in the list until its time has
        // run out.
        Assert.Single(ItemPackage.GetAvailablePackages(ItemPackage.Category.none, 0, false));
        Pass(1);
        Assert.Empty(ItemPackage.GetAvailablePackages(ItemPackage.Category.none, 0, false));
    }

    [Fact]
    public void AnItemListHoldsThePackagesWhoseFirstEntryNamesTheItem()
    {
        // Asked for item 3, the second field of the first entry decides. Package 2 names it in its
        // second entry only, 4 and 5 have no such field, and 33 in package 6 must not match as a
        // text beginning with 3. The short "3:3" does count.
        string[] contents = ["3:3:2", "3:4:1,3:3:5", "3:3", "3", "", "3:33:1"];
        foreach (var (items, id) in contents.Select((items, index) => (items, index + 1)))
        {
            Tables.item_package[id] = new()
            {
                id = id, order = id, category = (int)ItemPackage.Category.item, item_ids = items, started = Past, ended = Future,
            };
        }
        Assert.Equal([1, 3], ItemPackage.GetAvailablePackages(ItemPackage.Category.item, 3, false).Select(package => package.id));
        // Item 0 means no filter, so even the package with empty contents is listed.
        Assert.Equal(6, ItemPackage.GetAvailablePackages(ItemPackage.Category.item, 0, false).Count);
    }

    [Fact]
    public void ShopRowsAddUpTheirContents()
    {
        var gems = new ShopItem(new Payment { count = 100, count_bonus = 33, price_US = 1.5f });
        // 100 and 33 make 133; the bonus is 33 percent of the base but is given as 35.
        Assert.Equal((133, 35, 1.5f), (gems.count, gems.bonus_percent, gems.money));

        var coins = new ShopItem(new ItemPackage { item_ids = "2:0:100,2:0:20,3:3:1" });
        // Both coin entries add up to 120 and stay out of the reward list, which holds the item
        // and an entry with an empty id.
        Assert.Equal(120, coins.count);
        Assert.Equal(["3:3:1", ""], coins.rewardDataList!.Select(reward => reward.GetRewardItemId()));
    }

    /// <summary>
    /// Returns the very row that was stored, so a caller can go on to change it in the table, as
    /// with event_id.
    /// </summary>
    static Payment Product(int id, Payment.Category category, int order) =>
        Tables.payment[id] = new() { id = id, market = "google", category = (int)category, order = order };

    /// <summary>
    /// Gives null when nothing is offered.
    /// </summary>
    static int? Starter(Payment.StarterPackageExposureType moment) => Payment.GetAvailablePaymentStarterPackage(moment, 3)?.id;

    static void Starters(int reopenFlag)
    {
        Settings(("payment_starter_open_duration", 60), ("payment_starter_reopen_interval", 120),
            ("payment_starter_reopen_flag", reopenFlag));
        Product(1, Payment.Category.starter, order: 1);
        Product(2, Payment.Category.starter, order: 2);
    }
}
