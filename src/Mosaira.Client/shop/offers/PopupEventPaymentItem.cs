/*
 * Presents one payment as a starter offer with a countdown or as a limited offer with a notice.
 * SetInfo fills the texts, price and goods and picks between the two forms; ShowGoods lays out the
 * main reward and the grid of the others. Button presses go to the handlers that the opener sets,
 * and the end of the countdown goes to OnExit as well.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>A starter offer, which counts down, or a limited offer.</summary>
public sealed class PopupEventPaymentItem : UIPopup
{
    public enum IMG { package_item_main_icon, Max }
    public enum BTN { exit, buy, inapp, Max }
    public enum TXT { title, package_item_main_count, remaining_time, package_desc, sale_balloon, inappGuide, Max }
    public enum RT { package_item, package_item_main, package_item_sub, time_area, desc_area, Max }

    public Event_ButtonClickWithInt? OnBuy;
    public Event_ButtonClick? OnExit, OnInApp;

    readonly SaleCountdown _countdown = new();
    Payment m_PaymentData = null!;

    public void SetInfo(Payment paymentData)
    {
        m_PaymentData = paymentData;
        // A payment without a package counts as 0 percent, which hides the tag; 30 shows as -30%.
        var discount = paymentData.Package?.dc_percent ?? 0;
        Txt(TXT.title).Value = paymentData.Package?.name.Locale() ?? "";
        Txt(TXT.package_desc).Value = "SHOP_PACKAGE_LIMITED_NOTI".Locale();
        Txt(TXT.inappGuide).Value = "SHOP_CRYSTAL_POLICY".Locale();
        Txt(TXT.sale_balloon).ShowTag(discount != 0, $"-{discount}%");
        Btn(BTN.buy).Price().Show(paymentData);

        // Both areas sit at the same spot in the layout, so exactly one of them may be active.
        var isStarter = paymentData.category == (int)Payment.Category.starter;
        (Rt(RT.time_area).Active, Rt(RT.desc_area).Active) = (isStarter, !isStarter);
        // Stops a countdown left from an earlier SetInfo; otherwise a limited offer shown after a
        // starter one could still be closed by the old timer.
        _countdown.Stop();
        if (isStarter)
            _countdown.StartForStarterOffer(this, Txt(TXT.remaining_time), () => OnExit?.Invoke());
        ShowGoods(paymentData.Goods);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // The range check leaves three buttons, so what is neither buy nor exit is inapp.
        if ((BTN)buttonId == BTN.buy)
            OnBuy?.Invoke(m_PaymentData.id);
        else
            ((BTN)buttonId == BTN.exit ? OnExit : OnInApp)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void ShowGoods(RewardData[] goods)
    {
        // Without goods the whole area is hidden, and the pattern below then returns, as it needs
        // at least one element.
        Rt(RT.package_item).Active = goods.Length > 0;
        if (goods is not [var main, .. var others])
            return;
        var icon = Img(IMG.package_item_main_icon);
        var isGems = main.Kind == ERewardType.CASH;
        // Gems take the picture named by the payment row, so each offer can have its own; other
        // rewards bring their own sprite. The width below differs to match, 110 against 90.
        icon.Sprite = isGems ? ShopSprite(m_PaymentData.icon_image) : main.GetSprite2();
        EtcUtil.FitImageSize(icon, isGems ? 110 : 90, fixWidth: true);
        Txt(TXT.package_item_main_count).Value = $"x{main.reward_count}";

        var shown = Rt(RT.package_item_sub).Get<RewardGrid>().Show(others);
        // Makes room for the grid. With no other goods the main reward stays centred; with one or
        // two it moves to -50; from three on the whole group also moves to -40.
        Rt(RT.package_item_main).SetAnchoredPosition(shown > 0 ? -50 : 0);
        Rt(RT.package_item).SetAnchoredPosition(shown > 2 ? -40 : 0);
    }

    [Template("Prefabs/Popup_EventPaymentItem")]
    static PopupEventPaymentItem Build() => Dialog<PopupEventPaymentItem>(440, 380,
        Ribbon(TXT.title, 340),
        Well(380, 180, Group(
            Group(Rays(170).Spinning(), Icon(110).At(0, 8).Slot(IMG.package_item_main_icon),
                Caption(26, 110).At(0, -56).Slot(TXT.package_item_main_count)).Slot(RT.package_item_main),
            RewardGrid.Build(68, 120, 185).Pivot(0, 0.5f).At(24, 0).Slot(RT.package_item_sub)).Slot(RT.package_item)).At(0, 54),
        TimePill(150, TimeText(TXT.remaining_time, 150)).Scaled(1.2f).At(0, -60).Slot(RT.time_area),
        Label(16, 360).At(0, -60).Slot(TXT.package_desc).Slot(RT.desc_area),
        BuyButton(BTN.buy, 190, 54).At(0, -112).With(SaleTag(TXT.sale_balloon).At(88, 22)),
        TermsLink(BTN.inapp, TXT.inappGuide, 360).At(0, -156),
        Actor("Cast/Blue", "HAPPY_1", 0.9f).At(-268, -186),
        CloseButton(BTN.exit));
}
