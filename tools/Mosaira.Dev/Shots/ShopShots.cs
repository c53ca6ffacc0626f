/*
 * Puts the shop, purchase, offer and gift popups on screen with sample products. Lobby brings a
 * rich player at stage 46 to the map and hands back the controller whose methods open the popups;
 * Classic does the same after switching the new shop off. Longer flows are built by one shot
 * calling another and pressing on from there: Store leads to Coupon, then CouponShop, then
 * CouponBought, so a change to an early step alters the later pictures too. ItemBuyFail and
 * GiftShop do without that lobby.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shop;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Tab = Mosaira.Client.Shop.PopupShop.ItemType;

namespace Mosaira.Dev.Shots;

static class ShopShots
{
    [Shot("Shop_New")]
    static void Gems(GameHarness game) => Lobby(game).ShowPopupShop(Tab.cash, false);

    [Shot("Shop_New_hearts")]
    static void Hearts(GameHarness game)
    {
        var lobby = Lobby(game);
        // The base time is set before the shop opens, so the heart tab is built with it already in
        // place.
        GameEvent.SetPackageEventBaseTime_Payment();
        lobby.ShowPopupShop(Tab.heart, false);
    }

    [Shot("Shop_New_packages")]
    static void Packages(GameHarness game) => Lobby(game).ShowPopupShop(Tab.limited, false);

    [Shot("Shop_New_items")]
    static void Items(GameHarness game) => Lobby(game).ShowPopupShop(Tab.hammer, false);

    [Shot("Shop")]
    static void ClassicHearts(GameHarness game) => Classic(game, Tab.heart);

    [Shot("Shop_items")]
    static void ClassicItems(GameHarness game) => Classic(game, Tab.hint);

    [Shot("Shop_gifts")]
    static void ClassicGifts(GameHarness game) => Classic(game, Tab.gift);

    [Shot("Shop_limited")]
    static void ClassicLimited(GameHarness game) => Classic(game, Tab.limited);

    [Shot("ShopBuySuccess")]
    static void Bought(GameHarness game) => Lobby(game).ShowPopupShop_BuySuccess(CPackageItem.Coin_3, true, false, false, null);

    [Shot("ShopBuySuccess_package")]
    static void BoughtPackage(GameHarness game) => Lobby(game).ShowPopupShop_BuySuccess(25, false, false, false, null);

    [Shot("ShopBuySuccess_gift")]
    static void Given(GameHarness game) => Lobby(game).ShowPopupShop_BuySuccess(CPaymentItem.Crystal_Gift_2, false, true, false, "Kit");

    [Shot("ItemBuy")]
    static void ItemBuy(GameHarness game) => Lobby(game).ShowPopupItemBuy(70, true);

    [Shot("ItemBuySelect")]
    static void ItemBuySelect(GameHarness game) => Lobby(game).ShowPopupItemBuySelect(CItem.ITEM_HINT, true);

    [Shot("ItemBuyResult")]
    static void ItemBuyResult(GameHarness game) => Lobby(game).ShowPopupItemBuyResult(CPackageItem.ITEM_HINT_2, true);

    [Shot("ItemBuyFail")]
    static void ItemBuyFail(GameHarness game)
    {
        game.Bare();
        // The template goes straight onto the popup canvas instead of through ShowPopup, so a bare
        // game is enough and no lobby is needed.
        Templates.Instantiate(PopupItemBuyFail.TemplatePath, PopupManager.Instance.m_PopupCanvasT);
    }

    [Shot("ItemOffer")]
    static void ItemOffer(GameHarness game) => Lobby(game).ShowPopupItemOffer();

    [Shot("NoCoin")]
    static void NoCoin(GameHarness game) => Lobby(game).ShowPopupNoCoin(ERewardType.COIN);

    [Shot("LuckyBox")]
    static void LuckyBox(GameHarness game)
    {
        Lobby(game);
        PopupManager.Instance.ShowPopup<PopupLuckyBox>(ID.LuckyBox).SetInfo(PopupLuckyBox.UiState.Intro);
    }

    [Shot("LuckyBox_prize")]
    static void Prize(GameHarness game)
    {
        LuckyBox(game);
        game.Press(PopupLuckyBox.BTN.buy);
        // The shot's own settling time of 1.5 seconds comes on top of this, so the picture is
        // taken 3 seconds after the press.
        game.Run(1.5f);
    }

    /// <summary>
    /// C# evaluates Lobby(game) before the argument, so the starter package starts its exposure
    /// only once the lobby is up, and its result goes straight into the popup.
    /// </summary>
    [Shot("EventPaymentItem")]
    static void Starter(GameHarness game) => Lobby(game).ShowPopupEventPaymentItem(Payment.StartExposureStarterPackage()!, true);

    [Shot("EventPackageItem")]
    static void EventPackage(GameHarness game)
    {
        // The button pressed next sits on the event package icon, which OfferBanners has put up.
        OfferBanners(game);
        game.Press(EventPackageIcon.BTN.eventBuy);
    }

    [Shot("OfferBanners")]
    static void OfferBanners(GameHarness game)
    {
        var lobby = Lobby(game);
        Payment.StartExposureStarterPackage();
        // Stage 45 is the one just before the seeded stage 46, so the clear fits the player's
        // progress. Both offers must be started before the two calls below that show them.
        GameEvent.SetPackageEventBaseTime_StageClear(45);
        lobby.ShowFirstCashBanner();
        lobby.ShowEventPackageIcon();
    }

    /// <summary>The map while the hour of the best deal runs, its tag under the hearts.</summary>
    [Shot("WorldMapBestDealTag")]
    static void BestDealTag(GameHarness game)
    {
        var lobby = Lobby(game);
        GameEvent.SetPackageEventBaseTime_Payment();
        // The user info is refreshed after the base time is set, because the lobby was already
        // drawn without it.
        lobby.RefreshUserInfo();
        game.Run(1);
    }

    [Shot("EventBestDeal")]
    static void BestDeal(GameHarness game) => Lobby(game).ShowPopupEventBestDeal(70);

    [Shot("TestStore")]
    static void Store(GameHarness game) => Lobby(game).OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);

    [Shot("VipCoupon")]
    static void Coupon(GameHarness game)
    {
        // Carries on from the test store: buying there brings up the thanks for the purchase, and
        // confirming that leads to the coupon.
        Store(game);
        game.Press("store_buy");
        game.Press(PopupShopBuySuccess.BTN.confirm);
    }

    [Shot("VipCouponShop")]
    static void CouponShop(GameHarness game)
    {
        Coupon(game);
        game.Press(PopupVipCoupon.BTN.showVipCouponShop);
    }

    /// <summary>The product that the coupon bought, with the thanks for it.</summary>
    [Shot("VipCouponShop_Bought")]
    static void CouponBought(GameHarness game)
    {
        CouponShop(game);
        var shop = game.Popup<PopupVipCouponShop>(ID.VipCouponShop);
        // Takes the second product id of the first coupon in the static data, so the table must
        // hold at least one coupon or First throws.
        shop.SetConfirmInfo(Client.Networking.Statics.Instance.vip_coupon.Values.First().google_p_id2);
    }

    [Shot("GiftViaFriend")]
    static void FriendGift(GameHarness game) => Lobby(game).ShowPopupFriendGift("2", "Kit", null);

    [Shot("GiftShop")]
    static void GiftShop(GameHarness game)
    {
        game.WithFriends("Ana", ("Kit", 12), ("Montgomery", 4), ("Lou", 8)).SignedInAs("Ana");
        // This shot signs in as Ana without going to the lobby, so it makes its own controller
        // instead of reading the shared instance.
        new MetaGameController().ShowPopupGiftShop(CPaymentItem.Crystal_Gift_2_1N1);
        game.Press(FriendCell.BTN.choose1_off);
    }

    static void Classic(GameHarness game, Tab tab)
    {
        // The switch is static and must be off before ShowPopupShop is called.
        MetaGameController.m_TempShowPopupShopNew = false;
        Lobby(game).ShowPopupShop(tab, false);
    }

    static MetaGameController Lobby(GameHarness game)
    {
        // The events are set before ToLobby, so they are in place when the lobby is built. The
        // with expression keeps the harness's other options as they were.
        game.Options = game.Options with { Events = [3, 5, 8, 9] };
        game.Seed(new() { Stage = 46, Rich = true }).ToLobby();
        return MetaGameController.instance;
    }
}
