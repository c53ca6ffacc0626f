/*
 * Fills one product card: picture, total count, a balloon of up to three package rewards, bonus
 * text and price. SetInfo is the entry point and must run before the buy button can be pressed,
 * because it stores the payment that the other methods and the click handler read. The same card
 * serves both panels of PopupVipCouponShop, with the buy button hidden on the confirm panel. A
 * press goes up the node tree to that popup, so the card works only beneath one.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>One product of the VIP coupon shop.</summary>
public sealed class PopupVipCouponShopItem : UIMono
{
    /// <summary>
    /// The three sub_item entries must stay consecutive and in order, because the code reaches them
    /// as sub_item_1 + i. The sub_item_count entries of TXT follow the same rule.
    /// </summary>
    public enum IMG { main_item, sub_item_1, sub_item_2, sub_item_3, recommend, Max }
    public enum BTN { buy, Max }
    public enum TXT { main_item_count, sub_item_count_1, sub_item_count_2, sub_item_count_3, button_sale, Max }
    public enum RT { items_ballon, Max }

    /// <summary>For one, two and three things in the balloon.</summary>
    static readonly (float Width, float[] Xs)[] Layouts = [(90, [0]), (128, [-26, 26]), (152, [-48, 0, 48])];

    const float PriceGap = 10, ContentY = 3;

    /// <summary>The things that the balloon has room for, one for each layout.</summary>
    const int MostShown = 3;

    Payment _paymentData = null!;

    public void SetInfo(Payment inPaymentData, bool inIsRecommend, bool isConfirm)
    {
        // Stored first, since SetPackageItems and SetButtonStatus take no argument and read this
        // field.
        _paymentData = inPaymentData;
        Img(IMG.recommend).Enabled = inIsRecommend;
        Img(IMG.main_item).Sprite = ShopSprite(inIsRecommend ? "shop_item_2_6" : "shop_item_2_3");
        // The bonus is folded into one number: a count of 100 with a bonus of 20 reads x120.
        Txt(TXT.main_item_count).Value = Times(inPaymentData.count + inPaymentData.count_bonus);
        SetPackageItems();
        SetButtonStatus();
        Btn(BTN.buy).Node.Active = !isConfirm;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The id is not checked, as buy is the card's one button. The popup gets the payment's id,
        // not the payment.
        Node.FindAbove<PopupVipCouponShop>()!.OnPurchasePayment(_paymentData.id);
    }

    void SetPackageItems()
    {
        var package = _paymentData.Package;
        Rt(RT.items_ballon).Active = package is not null;
        if (package is null)
            return;
        var rewards = package.Rewards;
        // Clears what an earlier call may have shown, so that going from three rewards to one
        // leaves no stale icons.
        HideRewardImages();
        // Up to three things set the balloon's width and their places; more keep the template's, and only three show.
        var layout = rewards.Length is > 0 and <= MostShown ? Layouts[rewards.Length - 1] : default;
        // Two rewards, for example, take Layouts[1]: a balloon 128 wide with icons at -26 and 26.
        // With none or more than three, Xs is null and nothing is resized or moved.
        if (layout.Xs is not null)
            Rt(RT.items_ballon).SetSizeDelta(layout.Width);
        foreach (var (i, reward) in rewards.Take(MostShown).Index())
        {
            var image = Img(IMG.sub_item_1 + i);
            if (layout.Xs is not null)
                image.Node.At(layout.Xs[i], ContentY);
            (image.Node.Active, image.Sprite) = (true, reward.GetSprite2());
            Txt(TXT.sub_item_count_1 + i).Value = $"x{reward.reward_count}";
        }
    }

    /// <summary>
    /// Hiding the icons is enough, because Build makes each count text a child of its icon.
    /// </summary>
    void HideRewardImages()
    {
        for (var i = 0; i < MostShown; i++)
            Img(IMG.sub_item_1 + i).Node.Active = false;
    }

    void SetButtonStatus()
    {
        // A payment without a package puts 0 in place of the percent mark.
        Txt(TXT.button_sale).Value = "VIP_COUPON_SHOP_BONUS_BALLON".Locale()
            .Replace("[percent_value]", $"{_paymentData.Package?.dc_percent ?? 0}");
        // The dollar format drops trailing zeros: 5.00 shows as 5, while 4.99 stays whole. It has
        // no effect on a price in won.
        Btn(BTN.buy).Price().Show(_paymentData, dollarFormat: "0.##", gap: PriceGap);
    }

    internal static Node Build() => Cell<PopupVipCouponShopItem>(200, 276,
        Picture("UI/card_lit").Stretch(),
        Glow(150).At(0, 74),
        Icon(104).At(0, 78).Slot(IMG.main_item),
        Caption(25, 160).At(0, 22).Slot(TXT.main_item_count),
        Picture("UI/balloon", 152, 56).At(0, -26).Slot(RT.items_ballon).With(Enumerable.Range(0, MostShown)
            .Select(i => Icon(38).At(Layouts[^1].Xs[i], ContentY).Slot(IMG.sub_item_1 + i)
                .With(Caption(13, 46).At(4, -17).Slot(TXT.sub_item_count_1 + i)))),
        Icon(54, ShopArt + "sp").At(-74, 112).Slot(IMG.recommend),
        BuyButton(BTN.buy, 160).At(0, -100).With(SaleTag(TXT.button_sale, 110).At(32, 28))).Node;
}
