/*
 * Runs a popup in two steps on two panels that share one place: a shop panel with a plain and a
 * recommended product, and a confirm panel with the one bought. The caller assigns the delegates,
 * calls SetShopInfo to fill and show the first panel, then SetConfirmInfo to swap to the second.
 * SetShopInfo keeps the coupon, which SetConfirmInfo reads to tell whether the bought product was
 * the recommended one. A press on a buy button reaches OnPurchasePayment from the item cell, not
 * from this class.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>The two products that a VIP coupon unlocks, and then the one that was bought.</summary>
public sealed class PopupVipCouponShop : UIPopup
{
    public enum BTN { exit, inapp_guide, confirm, Max }
    public enum TXT { title, vip_coupon_info, inapp_guide, confirm_title, Max }
    public enum RT { shop, recommned_item_1, recommned_item_2, confirm, confirm_item, Max }

    /// <summary>
    /// OnExit has to be assigned before SetShopInfo is called, since that method can invoke it at
    /// once.
    /// </summary>
    public Event_ButtonClick OnExit = NULL_Event_UIVisible, OnInAppGuide = NULL_Event_UIVisible, OnConfirm = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt OnPurchasePayment = NULL_Event_ButtonClickWithI;

    ServerStatic.VipCoupon? _vipCouponData;

    public void SetShopInfo(ServerStatic.VipCoupon? inVipCoupon)
    {
        _vipCouponData = inVipCoupon;
        var products = Statics.Instance.payment;
        // Both product ids must be in the payment table. With a null coupon or either id missing,
        // the popup reports an exit and leaves its texts and panels as they were.
        if (inVipCoupon is null
            || !products.TryGetValue(inVipCoupon.google_p_id1, out var plain)
            || !products.TryGetValue(inVipCoupon.google_p_id2, out var recommended))
        {
            OnExit();
            return;
        }
        Txt(TXT.title).Value = "VIP_TITLE".Locale();
        Txt(TXT.inapp_guide).Value = "SHOP_CRYSTAL_POLICY".Locale();
        Txt(TXT.vip_coupon_info).Value = "VIP_COUPON_SHOP_INFO".Locale();
        Item(RT.recommned_item_1).SetInfo(plain, false, false);
        Item(RT.recommned_item_2).SetInfo(recommended, true, false);
        (Rt(RT.shop).Active, Rt(RT.confirm).Active) = (true, false);
    }

    public void SetConfirmInfo(int paymentID)
    {
        Txt(TXT.confirm_title).Value = "VIP_PURCHASE_COMPLETE".Locale();
        (Rt(RT.shop).Active, Rt(RT.confirm).Active) = (false, true);
        // With google_p_id2 at 12, a paymentID of 12 gets the recommended look and another id the
        // plain one. Without a stored coupon the comparison is false, so the card looks plain.
        Item(RT.confirm_item).SetInfo(Statics.Instance.payment[paymentID], paymentID == _vipCouponData?.google_p_id2, isConfirm: true);
        SoundManager.PlaySoundOneshot(ESoundID.earn_buy_success);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Ids 0 to 2 pass; a negative id or Max itself is dropped, which leaves inapp_guide as the
        // only button for the switch's default.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId switch { BTN.exit => OnExit, BTN.confirm => OnConfirm, _ => OnInAppGuide })();
    }

    /// <summary>
    /// Closing acts as the button of the visible panel, so leaving after a purchase still reports
    /// OnConfirm rather than OnExit.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(Rt(RT.shop).Active ? BTN.exit : BTN.confirm);

    PopupVipCouponShopItem Item(RT slot) => Rt(slot).Get<PopupVipCouponShopItem>();

    [Template("Prefabs/Popup_VipCouponShop")]
    static PopupVipCouponShop Build() => Root<PopupVipCouponShop>(Dimmer(),
        Panel(480, 400,
            Ribbon(TXT.title),
            Label(16, 420).At(0, 140).Slot(TXT.vip_coupon_info),
            Row(12, PopupVipCouponShopItem.Build().Slot(RT.recommned_item_1), PopupVipCouponShopItem.Build().Slot(RT.recommned_item_2))
                .At(0, -16),
            TermsLink(BTN.inapp_guide, TXT.inapp_guide, 400).At(0, -168),
            CloseButton(BTN.exit)).At(0, -14).Slot(RT.shop).PopIn(),
        // The card's own buy button is hidden here, and OK takes its place on the card; the panel holds the card and no more.
        Panel(320, 340,
            Ribbon(TXT.confirm_title),
            PopupVipCouponShopItem.Build().At(0, -10).Slot(RT.confirm_item),
            TextButton(BTN.confirm, null, Tone.Go, 170).Localized("BT_OK").At(0, -110),
            Confetti()).At(0, -14).Slot(RT.confirm).Hidden().PopIn());
}
