/*
 * Checks how the popup shown after a purchase lays out what was bought: the size of its reward
 * balloon, the texts, and where the bonus tags and the gift sticker stand. The tests take rows
 * from the static catalogue, open the popup through MetaGameController and compare what it shows
 * with values worked out from the same row. Show brings the game to the map before it opens the
 * popup, and each test disposes its own harness.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using TXT = Mosaira.Client.Shop.PopupShopBuySuccess.TXT;

namespace Mosaira.Client.Tests.Shop;

public sealed class PurchaseSuccessTests
{
    /// <summary>
    /// The tag is the node around the text, so its place is read from the parent, which has to
    /// exist.
    /// </summary>
    static Vector2 TagOf(Text text) => text.Node.Parent!.AnchoredPosition;

    static PopupShopBuySuccess Show(GameHarness game, int id, bool package, bool gift = false)
    {
        game.OnMap();
        MetaGameController.instance.ShowPopupShop_BuySuccess(id, package, gift, false, "Kit");
        return game.Popup<PopupShopBuySuccess>(ID.ShopBuySuccess);
    }

    /// <summary>
    /// One or two rewards leave the balloon 60 wide and a third makes it 90, while the height stays
    /// at 38 * 2.35 = 89.3.
    /// </summary>
    [Theory]
    [InlineData("3:3:3", 60)]
    [InlineData("3:3:3,3:4:3", 60)]
    [InlineData("3:3:3,3:4:3,3:5:1", 90)]
    public void The_balloon_of_further_rewards_widens_for_a_third_and_keeps_its_height(string rewards, float width)
    {
        using var game = new GameHarness().SignedIn();
        const int LimitedPackage = 25;
        game.OnMap();
        // The reward list has to be replaced before the popup opens, since the popup is filled
        // from the catalogue row.
        Statics.Instance.item_package[Statics.Instance.payment[LimitedPackage].item_package_id].item_ids = rewards;
        MetaGameController.instance.ShowPopupShop_BuySuccess(LimitedPackage, false, false, false, null);
        var balloon = game.Popup<PopupShopBuySuccess>(ID.ShopBuySuccess).Rt(PopupShopBuySuccess.RT.limited_item_sub_balloon);
        Assert.Equal(rewards.Split(',').Length, balloon.Children.Count(item => item.Active));
        Assert.Equal(new Vector2(width, 38 * 2.35f), balloon.SizeDelta);
    }

    [Fact]
    public void A_bonus_tag_stands_further_left_the_longer_the_count()
    {
        using var game = new GameHarness().SignedIn();
        // The tag moves 5 to the left for each digit and 2 more from the fourth on, so 250 gives
        // -40 and 1000 gives -47. A count of six digits has no entry here and would fail the
        // lookup.
        var expected = new Dictionary<int, float> { [1] = -30, [2] = -35, [3] = -40, [4] = -47, [5] = -52 };
        game.OnMap();
        var lengths = new HashSet<int>();
        foreach (var package in Statics.Instance.item_package.Values.Where(row => row.Rewards.Length == 1).ToList())
        {
            var popup = Show(game, package.id, true);
            var digits = package.Rewards[0].reward_count.ToString().Length;
            Assert.Equal(new Vector2(expected[digits], 4), TagOf(popup.Txt(TXT.percent_p1)));
            PopupManager.Instance.ClosePopup(ID.ShopBuySuccess);
            lengths.Add(digits);
        }
        // With counts of a single length the loop would pass without showing that the tag moves.
        Assert.True(lengths.Count >= 2, "the catalogue should hold single goods of several lengths");
    }

    [Fact]
    public void Gems_with_a_package_show_all_they_grant_with_the_tag_lower()
    {
        using var game = new GameHarness().SignedIn();
        var payment = Statics.Instance.payment.Values.First(row => row.Package is not null && row.category != (int)Payment.Category.gift && row.TotalCount > 0);
        var popup = Show(game, payment.id, false);

        Assert.Equal($"x{payment.count + payment.count_bonus + payment.dc_count}", popup.Txt(TXT.goods_cnt_p2).Value);
        var digits = payment.TotalCount.ToString().Length;
        // This is the table of the test above written as a formula, with y at -4 instead of 4:
        // three digits give -25 - 15 = -40, four give -25 - 20 - 2 = -47.
        Assert.Equal(new Vector2(-25 - 5 * digits - (digits >= 4 ? 2 : 0), -4), TagOf(popup.Txt(TXT.percent_p2)));
    }

    [Fact]
    public void A_gifts_bonus_sticker_sits_up_and_left_of_the_gems_line()
    {
        using var game = new GameHarness().SignedIn();
        var panel = Show(game, CPaymentItem.Crystal_Gift_2, false, gift: true).Node.FindBelow<GiftPanel>()!;
        var name = panel.Txt(GiftPanel.TXT.gift_name_1);
        var sticker = panel.Txt(GiftPanel.TXT.percent_gift).Node.Parent!;

        Assert.Same(name.Node.Parent, sticker.Parent);
        Assert.Equal(name.Node.AnchoredPosition + new Vector2(-16, 17), sticker.AnchoredPosition);
    }

    [Fact]
    public void A_packages_further_rewards_fill_two_rows_column_by_column()
    {
        using var game = new GameHarness().SignedIn();
        game.OnMap();
        var payment = Statics.Instance.payment.Values.First(row =>
            row.Package is { } package && row.category != (int)Payment.Category.gift && package.Rewards.Length >= 4);
        var balloon = Show(game, payment.id, false).Node.FindBelow<RewardGrid>()!;
        var items = balloon.Node.Children.Where(child => child.Active).Select(child => child.Get<ItemLimitedPackageItem>()).ToList();

        Assert.Equal(4, items.Count);
        var (first, size) = (items[0].Node.AnchoredPosition, items[0].Node.Size);
        // Offsets from the first item, in order: itself, the one below it, then the top and the
        // bottom of the second column.
        Vector2[] steps = [Vector2.Zero, new(0, -size.Y), new(size.X, 0), new(size.X, -size.Y)];
        Assert.Equal(steps, items.Select(item => item.Node.AnchoredPosition - first));
        Assert.All(items, item => Assert.StartsWith("x", item.Txt(ItemLimitedPackageItem.TXT.limited_item_sub_count).Value));
    }
}
