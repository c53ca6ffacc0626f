/*
 * Fills the panel beside the item shelf from the first reward of one shop row. SetInfo shows the
 * item's icon, name, description and owned count, and hides the whole panel when there is nothing
 * to describe.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>Tells what the item of the current tab does, and how many the player has.</summary>
public sealed class PopupShopItemDescription : UIMono
{
    public enum IMG { item_icon, desc_image, Max }
    public enum TXT { item_count, item_title, item_desc, Max }
    public enum RT { item_icon_badge, Max }

    public void SetInfo(PopupShopNew.TabType tabType, PopupShopNew.ShopItem? shopItemData)
    {
        // A null row, a row without a package and an empty reward list all fail this pattern.
        if (shopItemData?.ItemPackageData?.Rewards is not [var item, ..])
        {
            Node.Active = false;
            return;
        }
        Node.Active = true;
        var owned = Model.CountOf($"{item.reward_sub}");
        Img(IMG.item_icon).Sprite = item.GetSprite(RewardData.RewardSize.Normal);
        (Rt(RT.item_icon_badge).Active, Txt(TXT.item_count).Value) = (owned > 0, $"{owned}");
        Txt(TXT.item_title).Value = item.name.Locale();
        Txt(TXT.item_desc).Value = item.GetDescription().Locale();
        // The reward_sub value doubles as a tab number. Only a defined tab outside the property
        // shop gets a picture; others clear the one left from an earlier item.
        var tab = (PopupShopNew.TabType)item.reward_sub;
        Img(IMG.desc_image).Sprite =
            Enum.IsDefined(tab) && !PopupShopNew.IsPropertyShop(tab) ? ShopKit.ShopSprite($"desc_image_{tab}") : null;
    }

    internal static PopupShopItemDescription Build() => Cell<PopupShopItemDescription>(232, PopupShopNew.CellHeight,
        Icon(54).At(-80, 88).Slot(IMG.item_icon).With(Badge(TXT.item_count, 28).At(22, -18).Slot(RT.item_icon_badge)),
        Label(21, 148).AlignLeft().Tint(Theme.Accent).At(36, 88).Slot(TXT.item_title),
        Icon(216).Sized(216, 96).At(0, 3).Slot(IMG.desc_image),
        Paragraph(15, 216, 68).At(0, -84).Slot(TXT.item_desc));
}
