/*
 * Joins a limited product to a LimitedPackageCard. Refresh finds the row through the owning
 * PopupShop and either marks the card as already bought or fills it with the goods, and a click
 * passes the same row back to the shop.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Shop;

/// <summary>A limited package in the classic shop.</summary>
public sealed class ItemLimitedCell : ScrollView
{
    public enum BTN { limited_item_buy, Max }

    const float Width = 215;

    ShopItem? m_ItemData;

    PopupShop m_Owner => Node.FindAbove<PopupShop>()!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        if ((m_ItemData = m_Owner.GetItemInfo(indexTotal)) is null)
            return;
        // The row must come from a store product, since the lookup throws on an unknown payment
        // id.
        var payment = Statics.Instance.payment[m_ItemData.payment_id];
        var (goods, card) = (payment.Goods, Node.FindBelow<LimitedPackageCard>()!);
        // A product without goods is treated as one already bought. The goods are read only when
        // the call returns false: the first becomes the main picture and count, the rest the
        // extras.
        if (!card.SetAlreadyInfo(Payment.GetPaymentCount(payment.id) > 0 || goods.Length == 0))
            card.SetItemInfo(payment, payment.Package, goods[0].GetSprite2(), goods[0].reward_count, goods[1..],
                payment.Package?.dc_percent ?? 0);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        m_Owner.OnClickItemBuy(m_ItemData);
    }

    internal static ItemLimitedCell Build() =>
        Kit.Cell<ItemLimitedCell>(Width, PopupShop.CellHeight, LimitedPackageCard.Build(Width, PopupShop.CellHeight, BTN.limited_item_buy));
}
