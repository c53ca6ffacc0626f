/*
 * Binds a list cell to its shop row: Refresh fetches the row from the owner popup by index and
 * then calls SetInfo, which subclasses implement to draw it. A press on button 0 hands the same
 * row back to the owner to buy.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Shop;

/// <summary>A cell of the shop's list. Its first button buys the row.</summary>
public abstract class PopupShopCellCommonBase : ScrollView
{
    public PopupShopNew.ShopItem m_ShopItemData { get; private set; } = null!;

    protected PopupShopNew m_Owner => Node.FindAbove<PopupShopNew>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        m_ShopItemData = m_Owner.GetShopItemData(indexTotal);
        SetInfo();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == 0)
            m_Owner.OnClickItemBuy(m_ShopItemData);
    }

    protected abstract void SetInfo();

    protected virtual Sprite? GetProductSprite() => ShopKit.ShopSprite(m_ShopItemData.m_IconImage);

    protected void SetBuyButton(PriceTag price)
    {
        // A store price wins over a package's; a package costing no cash or coins shows 0, and a
        // row with neither leaves the tag as it was.
        if (m_ShopItemData.PaymentData is { } payment)
            price.Show(payment);
        else if (m_ShopItemData.ItemPackageData is { cash: 0, coin: 0 })
            price.ShowAmountAlone(0);
        else if (m_ShopItemData.ItemPackageData is { } package)
            price.Show(package);
    }
}
