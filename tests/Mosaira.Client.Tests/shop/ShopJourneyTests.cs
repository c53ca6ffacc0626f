/*
 * Plays whole shopping trips through the real popups and checks the account, the tab or popup that
 * is left on top, and the texts shown. Most trips begin with Start and press buttons as a player
 * would, while the layout tests change a catalogue row first and then open one popup. Where funds
 * run short the shop leads from tab to tab, and the tests follow it there and back. Expected
 * amounts are differences from an account read before the purchase.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Tab = Mosaira.Client.Shop.PopupShopNew.TabType;

namespace Mosaira.Client.Tests.Shop;

public sealed class ShopJourneyTests : ShopJourney
{
    /// <summary>
    /// The trip spends 40 gems on coins and hearts together and 405 coins on hints. It brings in
    /// 1100 coins, 12 hearts from a start of none, and 3 hints.
    /// </summary>
    [Fact]
    public void Coins_hearts_and_items_are_bought_from_the_lobby()
    {
        Start(new() { Stage = 30, Rich = true, Hearts = 0 });
        var before = Game.Account;
        Game.Press(MetaGameUI.BTN.hud_bt_buy_coin);
        BuyPackageRow(1);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Game.Press("tab_heart");
        BuyPackageRow(2);
        // This success popup is left with Escape instead of its confirm button, and the shop below
        // must still be there to be closed.
        Game.Escape();
        Game.Press(PopupShopNew.BTN.exit);
        Game.Press(MetaGameUI.BTN.hud_shop);
        Game.Press("tab_hint");
        BuyPackageRow(1);
        Game.Press(PopupShopBuySuccess.BTN.confirm);

        var after = Game.Account;
        Assert.Equal(Tab.hint, ShopTab);
        Assert.Equal((before.Cash - 40, before.Coins + 1100 - 405, 12), (after.Cash, after.Coins, after.Hearts));
        Assert.Equal(before.Items.GetValueOrDefault(Hint) + 3, after.Items[Hint]);
    }

    /// <summary>
    /// The shop remembers each tab it had to leave: hint leads to coin and coin to cash, then a
    /// paid purchase returns to coin and the next one to hint.
    /// </summary>
    [Fact]
    public void A_stage_tops_up_gems_then_coins_and_finds_its_way_back_to_the_item()
    {
        Start(new() { Stage = 30 });
        Game.EnterStage(30).AwaitPlay();
        // With no hint left in the model, pressing the item in the stage opens the shop instead of
        // using one.
        Model.Instance.item_set.Remove(CItem.ITEM_HINT);
        // Guards the premise of the trip: with more coins or gems the presses below would buy at
        // once and the NoCoin popup would not come up.
        Assert.True(Game.Account is { Coins: < 1200, Cash: < 50 });
        Game.Press(InGameUI.BTN.item_1);
        Assert.Equal(Tab.hint, ShopTab);

        PressRow(2);
        Game.Press(PopupNoCoin.BTN.yes);
        Assert.Equal(Tab.coin, ShopTab);
        PressRow(2);
        Game.Press(PopupNoCoin.BTN.yes);
        Assert.Equal(Tab.cash, ShopTab);
        // The gems come from the store's payment dialog, so this step needs no currency in the
        // account.
        PressRow(0);
        PayAndConfirm();
        Assert.Equal(Tab.coin, ShopTab);
        BuyPackageRow(2);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Assert.Equal(Tab.hint, ShopTab);

        Game.Press(PopupShopNew.BTN.exit);
        Game.Press(InGameUI.BTN.item_1);
        Game.Popup<PopupShopNew>(ID.Shop_New);
        BuyPackageRow(2);
        // Using the item at once has to close the shop as well, and leave the running stage in
        // hint mode.
        Game.Press(PopupShopBuySuccess.BTN.useNow);
        Assert.Equal(ID.None, TopPopup);
        Assert.True(Engine.Instance.IsHintMode());
    }

    /// <summary>
    /// Two shops lie on top of each other here, since hearts are opened from the hint tab. The
    /// first exit therefore returns to hint and only the second leads back to the stage.
    /// </summary>
    [Fact]
    public void Hearts_bought_inside_a_stage_after_a_top_up_outlast_the_stage()
    {
        Start(new() { Stage = 30 });
        Game.EnterStage(30).AwaitPlay();
        var before = Game.Account;
        Model.Instance.item_set.Remove(CItem.ITEM_HINT);
        Game.Press(InGameUI.BTN.item_1);
        Game.Press(MetaGameUI.BTN.hud_bt_buy_heart);
        BuyPackageRow(2);
        Game.Press(PopupShopBuySuccess.BTN.confirm);

        // The first heart purchase took 20 gems and what is left does not pay for a second, so the
        // same row now leads to the cash tab.
        PressRow(2);
        Game.Press(PopupNoCoin.BTN.yes);
        PressRow(0);
        PayAndConfirm();
        Assert.Equal(Tab.heart, ShopTab);
        Game.Press(PopupShopNew.BTN.exit);
        Assert.Equal(Tab.hint, ShopTab);
        Game.Press(PopupShopNew.BTN.exit);
        // The hearts rise by 12, and the gems fall by the 20 spent and rise by the 50 bought.
        Assert.Equal((before.Hearts + 12, before.Cash - 20 + 50), (Game.Account.Hearts, Game.Account.Cash));

        Assert.True(Game.AwaitPlay().PlayToEnd());
        Game.RunUntil(() => PopupManager.Instance.ContainInStack(ID.StageNewClearPopup), 60);
        // Only a lower bound is checked, so hearts gained by the end of the stage do not break the
        // test, while losing the bought ones does.
        Assert.InRange(Game.Account.Hearts, before.Hearts + 12, int.MaxValue);
        Assert.Equal(Game.Account.Hearts, Model.Instance.user_attr.GetHeart());
    }

    [Fact]
    public void A_bundle_and_the_item_offer_close_their_popups_once_bought()
    {
        Start(new() { Stage = 7, Rich = true });
        var before = Game.Account;
        Lobby.ShowPopupItemBuySelect(CItem.ITEM_HINT, false);
        Game.Press(PopupItemBuySelect.BTN.buy2);
        Game.Press(PopupItemBuy.BTN.buy);
        Game.Press(PopupItemBuyResult.BTN.confirm);
        Assert.Equal((ID.None, before.Items[Hint] + 3), (TopPopup, Game.Account.Items[Hint]));

        Lobby.ShowPopupItemOffer();
        Game.Press(PopupItemOffer.BTN.buy);
        Game.Press(PopupItemBuy.BTN.buy);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        // The gems are compared with the account before both purchases, so the 18 covers the
        // bundle and the offer together.
        Assert.Equal((ID.None, before.Cash - 18), (TopPopup, Game.Account.Cash));
    }

    /// <summary>
    /// Declining the top-up must leave the shop on its tab with an empty return stack. Otherwise a
    /// later purchase could jump to a tab the player never asked to return to.
    /// </summary>
    [Fact]
    public void Too_few_gems_send_no_request_and_leave_no_way_back()
    {
        Start(new() { Stage = 7 });
        Game.Press(MetaGameUI.BTN.hud_bt_buy_coin);
        PressRow(4);
        Game.Press(PopupNoCoin.BTN.no);

        Assert.Equal((Tab.coin, 0), (ShopTab, GameMain.Instance.ShopStack_GetStackCount()));
        Assert.DoesNotContain(Game.Network.Requests, request => request.Url.ToString().Contains("payment/package"));
    }

    [Fact]
    public void The_lucky_box_pays_a_prize_and_can_be_left_after_a_failed_purchase()
    {
        Start(new() { Stage = 30, Rich = true });
        var before = Game.Account;
        Lobby.OnStagePlay_WorldMap(30);
        Game.Press(PopupStageNewReadyPopup.BTN.luckybox);
        Game.Press(PopupLuckyBox.BTN.buy);
        Game.Escape();
        Game.Press(PopupLuckyBox.BTN.retry);
        // The prize is read from the model because it differs from draw to draw.
        var prize = new RewardData(Model.Instance.luckybox_reward!.item_ids);
        Assert.Equal(before.Coins - 250, Game.Account.Coins);
        // The prize may be an item or gems, so the gains of both are added up and compared with
        // its count. Coins stay out of the sum because they pay for the box.
        Assert.Equal(prize.reward_count, Game.Account.Items.Values.Sum() + Game.Account.Cash - before.Items.Values.Sum() - before.Cash);

        // The failure repeats without end, so that no retry gets through before the notice shows.
        Game.Network.Fail("payment/package", times: int.MaxValue);
        Game.Press(PopupLuckyBox.BTN.buy);
        Game.RunUntil(PopupCommonNotice.IsShowing);
        Game.Press(PopupCommonNotice.BTN.right);
        Game.Press(PopupLuckyBox.BTN.exit);
        Assert.Equal(ID.StageNewReadyPopup, TopPopup);
    }

    [Fact]
    public void A_lucky_box_that_costs_nothing_keeps_the_price_it_showed()
    {
        Start(new() { Stage = 30, Rich = true });
        Lobby.OnStagePlay_WorldMap(30);
        Game.Press(PopupStageNewReadyPopup.BTN.luckybox);
        var box = Game.Popup<PopupLuckyBox>(ID.LuckyBox);
        var price = box.Btn(PopupLuckyBox.BTN.buy).Node.FindBelow<Runtime.UI.Text>()!;
        Assert.Equal("250", price.Value);

        // The package's price is set to nothing while the box is open, and the intro state is then
        // drawn again. The label must keep its 250 and not turn into a nought.
        Assert.True(PopupLuckyBox.TryGetLuckyBoxPackage(out var package));
        package.coin = 0;
        box.SetInfo(PopupLuckyBox.UiState.Intro);
        Assert.Equal("250", price.Value);
    }

    [Fact]
    public void A_gift_reaches_the_friend_and_only_a_paid_one_brings_them_closer()
    {
        Game.WithFriends("Ana", ("Kit", 12)).ToTitle().Press(Loader.BTN.Sns);
        Game.AnswerPrompt("Ana");
        Game.RunUntil(() => Model.Instance.friend_set.Count > 0);
        Game.FinishStart();
        var kit = Model.Instance.friend_set.Values.Single();
        // Closeness, inbox and gems are noted before the first attempt, and later checks are
        // measured against them.
        var (closeness, inbox, gems) = (kit.closeness_pt.IntValue(), InboxOfKit(), Game.Account.Cash);
        Lobby.ShowPopupFriendGift(kit.user_id!, "Kit", null);

        Game.Press(PopupGiftViaFriend.BTN.buy2);
        // Cancelling in the store brings up a message, and neither closeness nor inbox may have
        // changed after it.
        Game.Press("store_cancel");
        DismissMessage();
        Assert.Equal((closeness, inbox), (kit.closeness_pt.IntValue(), InboxOfKit()));

        Game.Press(PopupGiftViaFriend.BTN.buy2);
        PayAndConfirm();
        // The friend is looked up again because the purchase may have put a new record into the
        // model, which would leave the one in kit out of date.
        Assert.True(Model.Instance.friend_set.Values.Single().closeness_pt.IntValue() > closeness);
        Assert.Equal((inbox + 1, gems), (InboxOfKit(), Game.Account.Cash));

        Lobby.ShowPopupGiftShop(CPaymentItem.Crystal_Gift_1);
        // The first press comes before a friend is chosen and only earns a message. The second,
        // after the choice, reaches the store.
        Game.Press(PopupGiftShop.BTN.buy);
        DismissMessage();
        Game.Press(FriendCell.BTN.choose1_off);
        Game.Press(PopupGiftShop.BTN.buy);
        PayAndConfirm();
        Assert.Equal((ID.None, inbox + 2), (TopPopup, InboxOfKit()));

        // Counts the messages on the backend, so a gift that exists only in the client would not
        // pass.
        int InboxOfKit() => Game.Backend.Seeder.Inspect(kit.user_id.IntValue()).Messages;
    }

    [Fact]
    public void The_classic_shop_sells_and_returns_to_the_item_tab_it_was_opened_on()
    {
        Start(new() { Stage = 7, Rich = true });
        var coins = Game.Account.Coins;
        // The flag is turned off before ShowPopupShop, which otherwise would open the newer shop.
        MetaGameController.m_TempShowPopupShopNew = false;
        Lobby.ShowPopupShop(PopupShop.ItemType.hint, bVignette: true);
        Game.Press(MetaGameUI.BTN.hud_bt_buy_cash);
        Game.Press(PopupShop.BTN.tap3_off);
        Game.Press(ClassicCell.BTN.buy);
        Game.Press(PopupItemBuy.BTN.buy);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Assert.True(Game.Account.Coins > coins);

        // The first Escape goes back from the coin tab to the hint tab the shop was opened on, and
        // only the second closes it.
        Game.Escape();
        Assert.Equal(PopupShop.ItemType.hint, Game.Popup<PopupShop>(ID.Shop)._itemType);
        Game.Escape();
        Assert.Equal(ID.None, TopPopup);
    }

    [Fact]
    public void A_package_priced_in_neither_currency_shows_a_bare_nought()
    {
        Start(new() { Stage = 30 });
        // Both prices are set to nought before the shop opens, so neither currency applies: the
        // cell shows the number and its image has no sprite.
        var package = Statics.Instance.item_package[CPackageItem.ITEM_HAMMER_1];
        (package.cash, package.coin) = (0, 0);
        Lobby.ShowPopupShopNew(Tab.hammer);
        Game.Run(1);
        var cell = Node.FindAll<PopupShopCellCommonBase>().Single(cell => cell.m_ShopItemData.m_ItemPackageId == package.id);
        var tag = cell.m_Btn[0].Price().Node;
        Assert.Equal("0", tag.FindBelow<Text>()!.Value);
        Assert.Null(tag.FindBelow<Image>()!.Sprite);
    }

    [Fact]
    public void The_confirmation_names_the_bonus_that_differs_from_the_main_good()
    {
        Game.Bare();
        // The first two entries are the same good and add up to 3 + 2 = 5. The third is a
        // different one, so it is named as the bonus with its 100.
        Statics.Instance.item_package[CPackageItem.ITEM_HAMMER_1].item_ids = "3:5:3,3:5:2,2:0:100";
        PopupManager.Instance.ShowPopup<PopupItemBuy>(ID.ItemBuy).SetInfo(CPackageItem.ITEM_HAMMER_1);
        Game.Run(0.5f);
        Assert.True(GameHarness.Shows($"x5 with {ShopKit.Highlighted("COIN".Locale())} x100"));
    }

    /// <summary>
    /// The icon stands 10 to the left for each digit up to three, and 11 for each digit from four
    /// on: 999 gives -30 and 1,200 gives -44. Separators do not count as digits.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "5", -10)]
    [InlineData(0, 999, "999", -30)]
    [InlineData(1200, 0, "1,200", -44)]
    [InlineData(12345, 0, "12,345", -55)]
    [InlineData(0, 100000, "100,000", -66)]
    public void The_confirmations_currency_stands_by_the_number_of_digits(int gems, int coins, string shown, float iconX)
    {
        Game.Bare();
        var package = Statics.Instance.item_package[CPackageItem.ITEM_HAMMER_1];
        (package.cash, package.coin) = (gems, coins);
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuy>(ID.ItemBuy);
        popup.SetInfo(CPackageItem.ITEM_HAMMER_1);
        Game.Run(0.5f);

        // A price in gems shows the ruby and hides the coin, and a price in coins does the
        // reverse.
        var (icon, hidden) = gems > 0 ? (PopupItemBuy.IMG.ruby, PopupItemBuy.IMG.coin) : (PopupItemBuy.IMG.coin, PopupItemBuy.IMG.ruby);
        var (price, currency) = (popup.Txt(PopupItemBuy.TXT.price), popup.Img(icon).Node);
        Assert.Equal((shown, true, false), (price.Value, currency.ActiveInHierarchy, popup.Img(hidden).Node.ActiveInHierarchy));
        Assert.Equal(new(iconX, 1), currency.AnchoredPosition);
        // The text ends at the right edge of its node, so its start is that edge less the width of
        // the laid-out text. The factor turns layout units into screen units: 30 units in a node
        // 100 wide and drawn 200 wide make 60.
        var priceStarts = price.Node.ScreenRect.XMax - price.Layout.Size.X * price.Node.ScreenRect.Width / price.Node.Width;
        // The range keeps the icon from touching the number and from drifting away from it.
        Assert.InRange(priceStarts - currency.ScreenRect.XMax, 4, 24);
    }
}
