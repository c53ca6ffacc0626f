/*
 * Draws a goods card from its shop row. SetInfo sets the background and ribbon, the bonus balloon
 * and the countdown, then, if the product group is active, the picture, amount, sale tags and
 * price. Subclasses build the card from Parts and may change the picture or turn the product group
 * off before calling the base SetInfo. Later steps read what earlier ones set, so the order must
 * hold.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>The narrow card that sells an amount of one thing: ribbon, picture, bonus, time left and price.</summary>
public abstract class PopupShopCellGoods : PopupShopCellCommonBase
{
    public enum IMG { product_icon, product_icon_with_balloon, special_ribbon, Max }
    public enum BTN { buy, Max }
    public enum TXT { product_count, product_sale, button_sale, remain_time_long, remain_time_short, Max }
    public enum RT { bg_normal, bg_special, product, product_sub_balloon, product_sale_box, time_box, Max }

    protected const float ButtonY = -88;

    const int MostSubItems = 2;
    const float TimeWidth = 104;

    readonly SaleCountdown _countdown = new();

    PopupShopNew.ShopItem Item => m_ShopItemData;

    protected override void SetInfo()
    {
        SetTagInfo();
        var hasBalloon = Rt(RT.product_sub_balloon).Get<RewardGrid>().Show(Item.m_RewardDataList, MostSubItems) > 0;
        SetEventRemainTimeBox();
        // A heart cell that offers friends hides the product group and has no goods or price to
        // draw.
        if (!Rt(RT.product).Active)
            return;
        SetProductInfo(hasBalloon);
        SetSaleBox();
        SetBuyButton(Btn(BTN.buy).Price());
    }

    /// <summary>
    /// The buy id comes in as a plain Enum because a subclass may declare its own BTN. The ribbon
    /// follows the left edge: width 158 puts it at 26 - 79 = -53.
    /// </summary>
    protected static Node[] Parts(float width, Enum buy) =>
    [
        Card(width - 6, PopupShopNew.CellHeight - 4).Slot(RT.bg_normal),
        Picture("UI/card_lit", width - 6, PopupShopNew.CellHeight - 4).Slot(RT.bg_special),
        Group(
            Glow(132).At(0, 42),
            Icon(104).At(0, 42).Slot(IMG.product_icon),
            Icon(72).At(-28, 36).Slot(IMG.product_icon_with_balloon),
            RewardGrid.Build().Scaled(0.9f).At(35, 40).Slot(RT.product_sub_balloon),
            Caption(25, width - 24).At(0, -39).Slot(TXT.product_count),
            SaleTag(TXT.product_sale).At(0, -11).Slot(RT.product_sale_box),
            BuyButton(buy, width - 24, 48).At(0, ButtonY).With(SaleTag(TXT.button_sale, 48).At(36, 24))).Slot(RT.product),
        TimePill(TimeWidth, TimeText(TXT.remain_time_long, TimeWidth), TimeText(TXT.remain_time_short, TimeWidth))
            .Scaled(0.88f).At(18, 101).Slot(RT.time_box),
        Icon(48).At(26 - width / 2, 97).Slot(IMG.special_ribbon),
    ];

    void SetTagInfo()
    {
        var isPlain = Item.m_Tag == CPackageItem.TAG_NORMAL;
        (Rt(RT.bg_normal).Active, Rt(RT.bg_special).Active) = (isPlain, !isPlain);
        Img(IMG.special_ribbon).Sprite = isPlain ? null : ShopSprite(Item.m_Tag);
    }

    void SetEventRemainTimeBox()
    {
        // Stopped first, since the cell may be filled again for a row with no sale, where no new
        // countdown would replace the old one.
        _countdown.Stop();
        Rt(RT.time_box).Active = Item.m_EventEndDate > TimeManager.GetUtcNow() && !Config.IsAppleCouponVersion();
        if (Rt(RT.time_box).Active)
            _countdown.Start(this, Item.m_EventEndDate, Txt(TXT.remain_time_long), Txt(TXT.remain_time_short), m_Owner.OnSaleEnded);
    }

    void SetProductInfo(bool hasBalloon)
    {
        var picture = GetProductSprite();
        Img(IMG.product_icon).Sprite = hasBalloon ? null : picture;
        Img(IMG.product_icon_with_balloon).Sprite = hasBalloon ? picture : null;
        Txt(TXT.product_count).Value = Times(Item.m_Count);
    }

    /// <summary>A discount goes on the button, a bonus on the goods.</summary>
    void SetSaleBox()
    {
        var (extra, percent) = (Item.m_BonusCount, Item.m_BonusPercent);
        // With no bonus count, -20 gives -20% on the button and 30 gives +30% on the goods. A
        // bonus count takes over: 5 with -20 shows only +5 on the goods.
        Txt(TXT.button_sale).ShowTag(extra == 0 && percent < 0, $"{percent}%");
        Txt(TXT.product_sale).ShowTag(extra != 0 || percent > 0, extra == 0 ? $"+{percent}%" : $"{extra:+#,##0;-#,##0}");
        // Shifts by a quarter of the amount's width, 80 giving -20, so SetProductInfo must have
        // set that text already.
        Rt(RT.product_sale_box).SetAnchoredPosition(-0.25f * Txt(TXT.product_count).PreferredWidth);
    }
}
