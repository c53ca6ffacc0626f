/*
 * Sells a package of one item on a 158-wide goods card, with the picture taken from
 * m_IconSubImage, since package rows leave m_IconImage empty.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Shop;

/// <summary>A bundle of one item.</summary>
public sealed class PopupShopCellItemCommon : PopupShopCellGoods
{
    const float Width = 158;

    protected override Sprite? GetProductSprite() => ShopKit.ItemSprite(m_ShopItemData.m_IconSubImage!);

    internal static PopupShopCellItemCommon Build() =>
        Kit.Cell<PopupShopCellItemCommon>(Width, PopupShopNew.CellHeight, Parts(Width, BTN.buy));
}
