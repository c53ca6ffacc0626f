/*
 * Passes a shop row to the LimitedPackageCard built inside the cell.
 */
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>A limited package in the shop's list.</summary>
public sealed class PopupShopCellPropertyPackage : PopupShopCellCommonBase
{
    public enum BTN { buy, Max }

    const float Width = 236;

    protected override void SetInfo()
    {
        var (row, card) = (m_ShopItemData, Node.FindBelow<LimitedPackageCard>()!);
        // SetAlreadyInfo hears whether the payment count is above zero, and only when it returns
        // false is the offer filled in. The row must have a payment, as PaymentData is used
        // without a null check.
        if (!card.SetAlreadyInfo(Payment.GetPaymentCount(row.m_PaymentId) > 0))
            card.SetItemInfo(row.PaymentData!, row.ItemPackageData, GetProductSprite(), row.m_Count,
                row.m_RewardDataList, row.m_BonusPercent);
    }

    internal static PopupShopCellPropertyPackage Build() =>
        Cell<PopupShopCellPropertyPackage>(Width, PopupShopNew.CellHeight,
            LimitedPackageCard.Build(Width, PopupShopNew.CellHeight, BTN.buy));
}
