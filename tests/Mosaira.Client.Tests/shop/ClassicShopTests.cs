using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using ItemType = Mosaira.Client.Shop.PopupShop.ItemType;

namespace Mosaira.Client.Tests.Shop;

public sealed class ClassicShopTests : ShopJourney
{
    PopupShop OpenClassic(ItemType tab)
    {
        MetaGameController.m_TempShowPopupShopNew = false;
        Lobby.ShowPopupShop(tab, false);
        var shop = Game.Popup<PopupShop>(ID.Shop);
        Game.Run(1);
        return shop;
    }

    static ItemPackage FirstPackage(ItemType tab) => tab == ItemType.heart
        ? ItemPackage.GetAvailablePackages(ItemPackage.Category.heart, 0, false)[0]
        : ItemPackage.GetAvailablePackages(ItemPackage.Category.item, (int)tab, false)[0];

    // The last second shows as 00:00:00; the next tick finds the time run out. A goods cell leaves the sale on show for one more
    // second, an item's cell closes the shop as soon as it sees it.
    [Theory]
    [InlineData(ItemType.heart, 2)]
    [InlineData(ItemType.hint, 1)]
    public void A_sale_that_runs_out_closes_the_whole_shop(ItemType tab, double secondsAfterTheLast)
    {
        Start(new() { Stage = 7, Rich = true });
        var package = FirstPackage(tab);
        (package.type, package.ended) = ((int)ItemPackage.Type.EventPack_timeOnly, TimeManager.GetUtcNow().AddSeconds(4).ToString("o"));
        OpenClassic(tab);
        Game.RunUntil(() => GameHarness.Shows("00:00:00"), limitSeconds: 10);
        var lastSecond = TimeManager.GetUtcNow();

        Game.RunUntil(() => TopPopup != ID.Shop, limitSeconds: 10);
        Assert.InRange((TimeManager.GetUtcNow() - lastSecond).TotalSeconds, secondsAfterTheLast - 0.1, secondsAfterTheLast + 0.1);
    }

    // Opened over a stage, the shop remembers the last item tab visited, wherever it was opened.
    [Theory]
    [InlineData(ItemType.cash, new[] { ItemType.coin }, ItemType.none)]
    [InlineData(ItemType.cash, new[] { ItemType.tornado, ItemType.coin }, ItemType.tornado)]
    [InlineData(ItemType.hint, new[] { ItemType.hammer, ItemType.heart }, ItemType.hammer)]
    public void Exit_on_a_currency_tab_returns_to_the_item_tab_last_seen(ItemType opened, ItemType[] visited, ItemType returnsTo)
    {
        Start(new() { Stage = 7, Rich = true });
        MetaGameController.m_TempShowPopupShopNew = false;
        Lobby.ShowPopupShop(opened, bVignette: true);
        var shop = Game.Popup<PopupShop>(ID.Shop);
        foreach (var tab in visited)
            shop.SetItemTap(tab);

        Game.Escape();
        Assert.Equal(returnsTo, TopPopup == ID.Shop ? shop._itemType : ItemType.none);
    }

    [Fact]
    public void A_package_without_a_price_shows_none_on_its_button()
    {
        Start(new() { Stage = 7, Rich = true });
        var package = ItemPackage.GetAvailablePackages(ItemPackage.Category.coin, 0, false)[0];
        (package.cash, package.coin) = (0, 0);
        OpenClassic(ItemType.coin);

        var cell = Node.FindAll<ItemCell>().Single(each => each.indexInTotalViews == 0);
        var price = cell.Btn(ClassicCell.BTN.buy).Price().Node.AllBelow<Text>().Single();
        Assert.Equal("", price.Value);
    }

    [Theory]
    [InlineData(7, 16)]
    [InlineData(10, 15)]
    [InlineData(99, 15)]
    [InlineData(100, 12)]
    public void The_count_of_the_item_owned_shrinks_as_it_grows(int owned, float fontSize)
    {
        Start(new() { Stage = 7, Rich = true });
        var hints = Model.Instance.item_set[$"{Hint}"];
        hints.count = $"{owned}";
        hints.Reset();
        OpenClassic(ItemType.hint);

        var badge = Node.FindAll<SkillCell>().Single(each => each.indexInTotalViews == 0).Node.AllBelow<Text>()
            .Single(text => text.Value == $"{owned}" && text.Node.ActiveInHierarchy);
        Assert.Equal(fontSize, badge.FontSize);
    }
}
