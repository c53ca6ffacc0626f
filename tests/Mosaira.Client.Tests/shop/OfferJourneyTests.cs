using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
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
        LetOffersOpenUnasked();
        ClearStageUntil(StarterStage, ID.EventPaymentItem);

        Game.Skip(TimeSpan.FromHours(3));
        Game.Run(2);
        Assert.False(PopupManager.Instance.ContainInStack(ID.EventPaymentItem));
        Assert.Empty(Node.FindAll<WorldMapBannerFirstCash>());
    }

    [Fact]
    public void Failures_in_a_row_bring_the_starter_offer_over_the_fail_popup()
    {
        Start(new() { Stage = 30 }, StarterEvent);
        LetOffersOpenUnasked();
        var failures = Statics.SystemInt(CSystemID.PAYMENT_STARTER_CODITION_STAGE_FAIL_COUNT);
        Prefs.SetInt(Payment.GetLocalCachingKey(Payment.PREFSKEY_STARTER_PACKAGE_STAGE_FAIL_COUNT), failures - 1);
        var gems = Game.Account.Cash;
        Game.EnterStage(30).AwaitPlay();
        Engine.Instance.playTimer = Engine.Instance.playLimitTime;
        Game.Press(PopupTimeExtension.BTN.exit);
        Game.Popup<PopupEventPaymentItem>(ID.EventPaymentItem, 60);

        Game.Press(PopupEventPaymentItem.BTN.buy);
        PayAndConfirm();
        BackOutUntil(ID.StageNewFailPopup);
        Game.Press(PopupStageNewFailPopup.BTN.exit);
        BackOutUntil(ID.None);
        Assert.Equal(gems + 80, Game.Account.Cash);
        Game.Press(MetaGameUI.BTN.hud_bt_buy_coin);
        Assert.Equal(Tab.coin, ShopTab);
    }

    [Fact]
    public void An_empty_heart_gauge_brings_the_starter_offer_and_then_the_heart_tab()
    {
        Start(new() { Stage = 30, Hearts = 0 }, StarterEvent);
        LetOffersOpenUnasked();
        Lobby.OnStagePlay_WorldMap(30);
        Game.RunUntil(() => PopupManager.Instance.ContainInStack(ID.StageNewReadyPopup));
        if (TopPopup == ID.StageNewReadyPopup)
            Game.Press(PopupStageNewReadyPopup.BTN.GameStart);

        Game.Press(PopupEventPaymentItem.BTN.exit);
        Game.Press(PopupHeartLack.BTN.buy);
        Assert.Equal(Tab.heart, ShopTab);
        BuyPackageRow(0);
        Game.Press(PopupShopBuySuccess.BTN.confirm);
        Game.Press(PopupShopNew.BTN.exit);
        Game.Press(PopupStageNewReadyPopup.BTN.GameStart);
        Game.AwaitPlay();
    }

    [Fact]
    public void The_start_offers_a_starter_package_after_an_absence_and_a_limited_one_to_a_buyer()
    {
        Start(new() { Stage = 30 }, StarterEvent, LimitedEvent);
        var gems = Game.Account.Cash;
        ReturnToAnOffer();
        Game.Press(PopupEventPaymentItem.BTN.buy);
        PayAndConfirm();
        Game.FinishStart();
        Assert.Equal(gems + 80, Game.Account.Cash);

        ReturnToAnOffer();
        Assert.True(Game.Popup<PopupEventPaymentItem>(ID.EventPaymentItem).Rt(PopupEventPaymentItem.RT.desc_area).Active);
        Game.Press(PopupEventPaymentItem.BTN.buy);
        PayAndConfirm();
        Game.FinishStart();
        Assert.Equal(1, Payment.GetAvailablePaymentLimitedPackageCount());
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
    public void The_event_package_leaves_its_run_out_sale_on_show_a_second_before_it_closes()
    {
        Start(new() { Stage = MilestoneStage }, MilestoneEvent);
        ClearStageUntil(MilestoneStage, ID.EventPackageItem);
        var timer = Game.Popup<PopupEventPackageItem>(ID.EventPackageItem).Txt(PopupEventPackageItem.TXT.reaminTime);
        var shown = timer.Value;

        Game.Skip(TimeSpan.FromHours(3));
        Game.RunUntil(() => timer.Value != shown, limitSeconds: 3);
        var runOut = TimeManager.GetUtcNow();
        // An hour past its end, the sale reads as run out, not as a time below zero.
        Assert.Equal(("00:00:00", ID.EventPackageItem), (timer.Value, TopPopup));
        Game.RunUntil(() => TopPopup != ID.EventPackageItem, limitSeconds: 5);
        Assert.InRange((TimeManager.GetUtcNow() - runOut).TotalSeconds, 0.9, 1.1);
    }

    [Fact]
    public void A_first_purchase_brings_a_coupon_and_a_second_the_best_deal_whose_end_closes_the_shop()
    {
        Start(new() { Stage = 30 }, LimitedEvent);
        var gems = Game.Account.Cash;
        BuyTheLimitedPackageThenGems();
        Assert.Equal(gems + 250 + 50, Game.Account.Cash);
        Game.Press(PopupEventBestDeal.BTN.buy);
        Assert.Equal(Tab.heart, ShopTab);
        Game.Run(1);

        // The deal lasts an hour for this player, though its sale runs for years: the tab and the row tell the same hour.
        var tab = Node.FindAll<PopupShopTabBase>().Single(tab => tab.TabType == Tab.heart);
        var row = Node.FindAll<PopupShopCellGoods>().Single(cell => cell.m_ShopItemData.m_EventEndDate != default);
        Assert.Equal(("", row.Txt(PopupShopCellGoods.TXT.remain_time_short).Value),
            (tab.Txt(PopupShopTabBase.TXT.remain_time_long).Value, tab.Txt(PopupShopTabBase.TXT.remain_time_short).Value));
        Assert.NotEmpty(row.Txt(PopupShopCellGoods.TXT.remain_time_short).Value);

        Game.Press("tab_coin");
        Game.Run(3);
        Assert.Equal(Tab.coin, ShopTab);
        Game.Skip(TimeSpan.FromMinutes(61));
        Game.Run(2);
        Assert.Equal(ID.None, TopPopup);
    }

    [Fact]
    public void The_bar_counts_the_best_deal_down_from_its_hour_and_drops_its_tag_when_the_hour_is_up()
    {
        Start(new() { Stage = 30 });
        GameEvent.SetPackageEventBaseTime_Payment();
        Lobby.RefreshUserInfo();
        Game.Run(1);
        var hud = MetaGameUI.Instance;
        var tag = hud.Btn(MetaGameUI.BTN.event_bt_heart_limit).Node;
        Assert.True(tag.Active);
        Assert.Equal("", hud.Txt(MetaGameUI.TXT.limit_time_heart).Value);
        Assert.Matches(@"^(00:59:\d\d|01:00:00)$", hud.Txt(MetaGameUI.TXT.limit_time_heart_today).Value);

        Game.Skip(TimeSpan.FromMinutes(61));
        Game.Run(3);
        Assert.False(tag.Active);
    }

    // The shop's tabs leave a run-out sale on show for a second before the shop closes.
    [Fact]
    public void A_run_out_sale_stays_on_show_a_second_before_the_shop_closes()
    {
        Start(new() { Stage = 30 }, LimitedEvent);
        BuyTheLimitedPackageThenGems();
        Game.Press(PopupEventBestDeal.BTN.buy);
        Game.Run(1);
        var timers = Node.FindAll<PopupShopTabBase>().Where(tab => tab.Rt(PopupShopTabBase.RT.bonus_banner).Active)
            .Select(tab => tab.Txt(PopupShopTabBase.TXT.remain_time_short)).ToList();
        var shown = timers.Select(text => text.Value).ToList();

        Game.Skip(TimeSpan.FromMinutes(61));
        Game.RunUntil(() => timers.Select(text => text.Value).Where((value, i) => value != shown[i]).Any(), limitSeconds: 3);
        var runOut = TimeManager.GetUtcNow();
        Assert.Equal(ID.Shop_New, TopPopup);
        Game.RunUntil(() => TopPopup == ID.None, limitSeconds: 5);
        Assert.InRange((TimeManager.GetUtcNow() - runOut).TotalSeconds, 0.9, 1.1);
    }

    /// <summary>The first purchase brings the coupon; the second, of gems, brings the best deal.</summary>
    void BuyTheLimitedPackageThenGems()
    {
        Game.Press(MetaGameUI.BTN.event_bt_cash_limitedPackage);
        PressRow(0);
        PayAndConfirm();
        Game.Press(PopupVipCoupon.BTN.exit);

        Game.Press(MetaGameUI.BTN.hud_bt_buy_cash);
        PressRow(0);
        PayAndConfirm();
    }

    [Fact]
    public void A_coupon_found_expired_says_so_at_once()
    {
        Start(new() { Stage = 7 });
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        PayAndConfirm();
        var popup = Game.Popup<PopupVipCoupon>(ID.VipCoupon);
        var coupon = Model.Instance.vip_coupon!;
        var lifetime = TimeSpan.FromMinutes(Statics.SystemInt(CSystemID.VIP_COUPON_LIMIT_TIME)) + TimeSpan.FromSeconds(1);
        coupon.tm = $"{TimeManager.GetUnixTimeStampNow() - lifetime.TotalMilliseconds}";
        popup.SetInfo(coupon.event_id);
        Assert.True(PopupCommonNotice.IsShowing());
        Assert.True(GameHarness.Shows("E_COUPON_EXPIRED".Locale()));
    }

    [Fact]
    public void The_coupon_counts_down_right_after_its_prefix_and_each_of_its_texts_has_its_shadow()
    {
        Start(new() { Stage = 7 });
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        PayAndConfirm();
        var popup = Game.Popup<PopupVipCoupon>(ID.VipCoupon);
        Game.Run(1.5f);
        var time = popup.Txt(PopupVipCoupon.TXT.remainTime).Value;
        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape("VIP_COUPON_REMAIN_TIME_PREFIX".Locale())}\\d", time);
        Assert.Equal((time, "VIP_SUB_TITLE_SHADOW".Locale(), popup.Txt(PopupVipCoupon.TXT.vip_coupon).Value),
            (popup.Txt(PopupVipCoupon.TXT.remainTime_shadow).Value, popup.Txt(PopupVipCoupon.TXT.title_shadow).Value,
                popup.Txt(PopupVipCoupon.TXT.vip_coupon_shadow).Value));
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
        // The thanks hold the card that was bought, with OK on it, and no empty band under it.
        var shop = Game.Popup<PopupVipCouponShop>(ID.VipCouponShop);
        Game.Run(1);
        var (panel, card) = (shop.Rt(PopupVipCouponShop.RT.confirm).ScreenRect, shop.Rt(PopupVipCouponShop.RT.confirm_item).ScreenRect);
        Assert.InRange(card.Y - panel.Y, 0, panel.Height / 10);
        Assert.True(card.Contains(shop.Btn(PopupVipCouponShop.BTN.confirm).Node.ScreenRect.Center));
        Game.Press(PopupVipCouponShop.BTN.confirm);

        Assert.Equal((ID.None, gems + 160, false), (TopPopup, Game.Account.Cash, Model.Instance.IsExistVipCoupon));
    }

    [Fact]
    public void A_coupon_used_from_the_inbox_leaves_the_accepted_rows_marked()
    {
        Start(new() { Stage = 7, Inbox = true });
        Lobby.OnPurchase_PopupShopNew(CPaymentItem.Crystal_1);
        PayAndConfirm();
        Game.Press(PopupVipCoupon.BTN.exit);
        Lobby.ShowPopupMsgBox();
        var inbox = Game.Popup<PopupMessage>(ID.Message);
        Game.Run(1);
        Open(EMessageType.DETAIL_TEXT_MSG);
        Game.Press(PopupCommonNotice.BTN.left);
        var (accepted, waiting) = (Accepted(), Game.Account.Messages);
        Assert.NotEmpty(accepted);

        Open(EMessageType.VIP_COUPON);
        Game.Press(PopupVipCouponShopItem.BTN.buy);
        Game.Press("store_buy");
        Game.Press(PopupVipCouponShop.BTN.confirm);
        Assert.Equal(accepted, Accepted());
        Game.Press(PopupMessage.BTN.exit);
        Game.Run(1);
        Assert.Equal(waiting - accepted.Count, Game.Account.Messages);

        void Open(EMessageType type) => Lobby.OnSend_PopupMsgBox(inbox._msgInfo.Single(row => row.msgType == type));
        List<string?> Accepted() => [.. inbox._msgInfo.Where(row => row.accepted).Select(row => row.id)];
    }

    static void LetOffersOpenUnasked() =>
        Statics.Instance.systems[CSystemID.PAYMENT_STARTER_POPUP_FORCE_OPEN].value =
            Statics.Instance.systems[CSystemID.PAYMENT_LIMITEDONE_POPUP_FORCE_OPEN].value = "1";

    void ReturnToAnOffer()
    {
        Game.Skip(TimeSpan.FromDays(4));
        Game.Launch().ToTitle().Press(Loader.BTN.guest);
        Game.RunUntil(() => Statics.Instance.systems.Count > 0 && Model.Instance.user_info.id is not null, 60);
        LetOffersOpenUnasked();
        BackOutUntil(ID.EventPaymentItem);
    }

    void ClearStageUntil(int stage, ID offer)
    {
        Game.EnterStage(stage).AwaitPlay();
        Assert.True(Game.PlayToEnd());
        BackOutUntil(offer);
    }

    void BackOutUntil(ID popup)
    {
        for (var tries = 0; tries < 20 && TopPopup != popup; tries++)
        {
            if (TopPopup != ID.None)
                Game.Escape();
            Game.Run(3);
        }
        Assert.Equal(popup, TopPopup);
    }
}
