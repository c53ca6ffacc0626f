/*
 * Shows a package card in one of two states: already bought, with a tick and a message, or on
 * offer, with its product, extra rewards and price. SetAlreadyInfo switches between the two
 * groups, and SetItemInfo fills the offer without changing which group is visible. The reward
 * balloon and the price are drawn by RewardGrid and PriceTag, which Build places inside the card.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>A package that can be bought once, as both shops list it.</summary>
public sealed class LimitedPackageCard : UIMono
{
    public enum IMG { product_main, Max }
    public enum TXT { product_title, product_main_count, button_sale, Max }
    public enum RT { product_already, product, product_main, product_sub_balloon, Max }

    /// <summary>
    /// The offer is laid out for this height and scaled to the real one: a card 123 high shows it
    /// at half size.
    /// </summary>
    const float DesignHeight = 246;

    /// <summary>
    /// Returns the value it was given, so a caller can set the state and branch on it in one step.
    /// </summary>
    public bool SetAlreadyInfo(bool isAlready)
    {
        Rt(RT.product).Active = !isAlready;
        return Rt(RT.product_already).Active = isAlready;
    }

    public void SetItemInfo(Payment payment, ItemPackage? package, Sprite? picture, int count, RewardData[] extras, int discount)
    {
        Txt(TXT.product_title).Value = package?.name.Locale() ?? "";
        Txt(TXT.product_main_count).Value = Times(count);
        Txt(TXT.button_sale).ShowTag(discount != 0, $"-{discount}%");
        Img(IMG.product_main).Sprite = picture;
        // Show returns how many rewards it displays. With at least one, the product moves 52 to
        // the left to make room for the balloon on the right; with none, it stands in the middle.
        Rt(RT.product_main).SetAnchoredPosition(Rt(RT.product_sub_balloon).Get<RewardGrid>().Show(extras) > 0 ? -52 : 0);
        Node.FindBelow<PriceTag>()!.Show(payment);
    }

    /// <param name="buy">The slot of the cell that the buy button reports to.</param>
    public static Node Build(float width, float height, Enum buy) => Cell<LimitedPackageCard>(width, height,
        Picture("UI/card_lit", width - 6, height - 4),
        Group(Icon(80, "UI/tick").At(0, 28), Paragraph(19, width - 40, 56).At(0, -50).Localized("SHOP_PACKAGE_COMPLITE"))
            .Slot(RT.product_already),
        Group(
            Label(20, 204).Tint(Theme.Accent).At(0, 96).Slot(TXT.product_title),
            Group(Glow(120), Icon(96).At(0, 6).Slot(IMG.product_main), Caption(22, 96).At(0, -42).Slot(TXT.product_main_count))
                .At(0, 26).Slot(RT.product_main),
            RewardGrid.Build().Scaled(1.12f).At(52, 24).Slot(RT.product_sub_balloon),
            Label(13, 204).Tint(Theme.SoftInk).At(0, -45).Localized("SHOP_PACKAGE_LIMITED_NOTI"),
            BuyButton(buy, 160, 48).At(0, -88).With(SaleTag(TXT.button_sale).At(70, 18)))
        .Scaled(height / DesignHeight).Slot(RT.product)).Node;
}
