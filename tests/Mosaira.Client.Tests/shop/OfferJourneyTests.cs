using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using Tab = Mosaira.Client.Shop.PopupShopNew.TabType;

namespace Mosaira.Client.Tests.Shop;

public sealed class OfferJourneyTests : ShopJourney
{
    const int MilestoneEvent = 5, StarterEvent = 8, LimitedEvent = 9;
    const int StarterStage = 35, MilestoneStage = 45;

    [Fact]
    public void A_long_absence_brings_a_starter_offer_which_ends_with_its_purchase()
    {
        Start(new() { Stage = 30 }, StarterEvent);
        var gems = Game.Account.Cash;
        Assert.Empty(Node.FindAll<WorldMapBannerFirstCash>());
        Game.Skip(TimeSpan.FromDays(3));
        Game.Launch().Boot().FinishStart();

        Game.Press(WorldMapBannerFirstCash.BTN.banner);
        Game.Press(PopupEventPaymentItem.BTN.buy);
        Game.Press("store_cancel");
        DismissMessage();
        Game.Press(PopupEventPaymentItem.BTN.buy);
        PayAndConfirm();

        Assert.Equal(gems + 80, Game.Account.Cash);
        Assert.False(PopupManager.Instance.ContainInStack(ID.EventPaymentItem));
        Assert.Empty(Node.FindAll<WorldMapBannerFirstCash>());
    }

    [Fact]
    public void Its_stage_brings_the_starter_offer_which_closes_when_its_time_is_up()
    {
        Start(new() { Stage = StarterStage, Rich = true }, StarterEvent);
        Statics.Instance.systems[CSystemID.PAYMENT_STARTER_POPUP_FORCE_OPEN].value = "1";
        ClearStageUntil(StarterStage, ID.EventPaymentItem);

        Game.Skip(TimeSpan.FromHours(3));
        Game.Run(2);
        Assert.False(PopupManager.Instance.ContainInStack(ID.EventPaymentItem));
        Assert.Empty(Node.FindAll<WorldMapBannerFirstCash>());
    }

    [Fact]
    public void The_event_package_follows_its_stage_and_outlasts_a_cancelled_purchase()
    {
        Start(new() { Stage = MilestoneStage, Rich = true }, MilestoneEvent);
        ClearStageUntil(MilestoneStage, ID.EventPackageItem);
        Game.Press(PopupEventPackageItem.BTN.buy);
        Game.Press("store_cancel");
        DismissMessage();

        Game.Press(MetaGameUI.BTN.hud_bt_buy_coin);
        BuyPackageRow(0);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Game.Press(PopupShopNew.BTN.exit);

        Game.Press(EventPackageIcon.BTN.eventBuy);
        Game.Press(PopupEventPackageItem.BTN.buy);
        PayAndConfirm();
        Assert.Empty(Node.FindAll<EventPackageIcon>());
    }

    [Fact]
    public void A_first_purchase_brings_a_coupon_and_a_second_the_best_deal_whose_end_closes_the_shop()
    {
        Start(new() { Stage = 30 }, LimitedEvent);
        var gems = Game.Account.Cash;
        Game.Press(MetaGameUI.BTN.event_bt_cash_limitedPackage);
        PressRow(0);
        PayAndConfirm();
        Game.Press(PopupVipCoupon.BTN.exit);

        Game.Press(MetaGameUI.BTN.hud_bt_buy_cash);
        PressRow(0);
        PayAndConfirm();
        Assert.Equal(gems + 250 + 50, Game.Account.Cash);
        Game.Press(PopupEventBestDeal.BTN.buy);
        Assert.Equal(Tab.heart, ShopTab);

        Game.Press("tab_coin");
        Game.Run(3);
        Assert.Equal(Tab.coin, ShopTab);
        Game.Skip(TimeSpan.FromMinutes(61));
        Game.Run(2);
        Assert.Equal(ID.None, TopPopup);
    }

    [Fact]
    public void The_coupon_buys_one_product()
    {
        Start(new() { Stage = 7 });
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        PayAndConfirm();
        var gems = Game.Account.Cash;

        Game.Press(PopupVipCoupon.BTN.showVipCouponShop);
        Game.Press(PopupVipCouponShop.BTN.exit);
        Game.Press(PopupVipCoupon.BTN.showVipCouponShop);
        Game.Press(PopupVipCouponShopItem.BTN.buy);
        Game.Press("store_buy");
        Game.Press(PopupVipCouponShop.BTN.confirm);

        Assert.Equal((ID.None, gems + 160, false), (TopPopup, Game.Account.Cash, Model.Instance.IsExistVipCoupon));
    }

    /// <summary>Backs out of the results until the offer is up.</summary>
    void ClearStageUntil(int stage, ID offer)
    {
        Game.EnterStage(stage).AwaitPlay();
        Assert.True(Game.PlayToEnd());
        for (var tries = 0; tries < 20 && TopPopup != offer; tries++)
        {
            if (TopPopup != ID.None)
                Game.Escape();
            Game.Run(3);
        }
        Assert.Equal(offer, TopPopup);
    }
}
