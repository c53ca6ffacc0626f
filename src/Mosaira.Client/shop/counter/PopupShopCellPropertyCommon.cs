/*
 * Shows a goods card or one of two friend offers in the same cell. Build stacks all three, SetInfo
 * turns on the one the row's heart type names, and the base class fills in the goods. Button
 * presses go to the base class first, which buys, and then to the owner popup for the two offers.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;
using HeartType = Mosaira.Client.Shop.PopupShopNew.ShopItem.HeartType;
using TabType = Mosaira.Client.Shop.PopupShopNew.TabType;

namespace Mosaira.Client.Shop;

/// <summary>Gems, coins or hearts; or, at the end of the heart tab, a way to get hearts from friends.</summary>
public sealed class PopupShopCellPropertyCommon : PopupShopCellGoods
{
    /// <summary>
    /// The buy entry must stay first: the base class takes button 0 as the purchase and uses its
    /// own buy, also 0, for the price.
    /// </summary>
    public new enum BTN { buy, heart_request, heart_invite, Max }

    const float Width = 142;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId == BTN.heart_request)
            m_Owner.OnClickRequestHeart();
        else if ((BTN)buttonId == BTN.heart_invite)
            m_Owner.OnClickInviteHeart();
    }

    protected override void SetInfo()
    {
        // Runs before the base call, which reads whether the product group is active and stops
        // there for an offer.
        SetHeartCellInfo(m_ShopItemData.m_HeartType);
        base.SetInfo();
    }

    /// <summary>A row without a picture of its own gets a pile that grows along the list.</summary>
    protected override Sprite? GetProductSprite()
    {
        if (!string.IsNullOrEmpty(m_ShopItemData.m_IconImage))
            return base.GetProductSprite();
        var (series, largest) = m_ShopItemData.m_TabType switch
        {
            TabType.heart => (1, 3),
            TabType.cash => (2, 6),
            TabType.coin => (3, 5),
            _ => (1, 1),
        };
        // On the cash tab, index 0 gets shop_item_2_1, and index 7 stops at shop_item_2_6 because
        // min(8, 6) is 6.
        return ShopKit.ShopSprite($"shop_item_{series}_{Math.Min(indexInTotalViews + 1, largest)}");
    }

    void SetHeartCellInfo(HeartType type)
    {
        // The offer's group is the button's parent, so FriendOffer must keep the button directly
        // inside it.
        Btn(BTN.heart_request).Node.Parent!.Active = type == HeartType.Request;
        Btn(BTN.heart_invite).Node.Parent!.Active = type == HeartType.Invite;
        Rt(RT.product).Active = type == HeartType.None;
    }

    internal static PopupShopCellPropertyCommon Build() => Cell<PopupShopCellPropertyCommon>(Width, PopupShopNew.CellHeight,
    [
        .. Parts(Width, BTN.buy),
        FriendOffer(BTN.heart_request, "BT_REQUEST", "SHOP_HEART_REQUEST_DESC", Actor("Cast/Blue", "IDLE", 0.6f), Icon(38, "UI/heart")),
        FriendOffer(BTN.heart_invite, "BT_INVITE", "SHOP_HEART_INVITE_DESC", Actor("Cast/Bexo", "IDLE", 0.6f), Glyph("mail", 38)),
    ]);

    static Node FriendOffer(BTN button, string caption, string note, Node figure, Node token) => Group(
        figure.At(-10, -6),
        token.At(42, 84).Bobbing(),
        Paragraph(13, Width - 22, 46).At(0, -36).Localized(note),
        TextButton(button, null, Tone.Quiet, Width - 24, 48).Localized(caption).At(0, ButtonY));
}
