/*
 * Shows one row of the payment list in one of three looks: goods with a price, a gift panel, or a
 * request to friends. Refresh takes the row from the owning PopupShop by index and picks the look
 * from the open tab and the row's position. Since one cell serves many rows and tabs, it sets each
 * part's visibility both ways before filling the chosen look.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>A cell of the classic shop's heart, gem, coin and gift tabs. The heart tab's last one asks friends for hearts.</summary>
public sealed class ItemCell : ClassicCell
{
    /// <summary>
    /// PopupShop.ShowList adds the same amount to the list's content on the heart tab, so that the
    /// wider last card fits.
    /// </summary>
    internal const float RequestCellExtra = 72;

    const int CoinPiles = 5;
    const float BuyWidth = 115, GiftBuyWidth = 130, GiftBuyX = 25, BuyY = -72;

    Node _request = null!, _gift = null!;

    protected override bool ClosesShopLate => true;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // An index past the end of the rows gives null, and the cell then stays as it was.
        if ((_item = m_Owner.GetItemInfo(indexTotal)) is not { } row)
            return;
        var tab = m_Owner._itemType;
        // The last heart row is a repeat of the first, added only to make room for this cell, so
        // its goods and price are not shown.
        var isRequest = tab == PopupShop.ItemType.heart && indexTotal == m_Owner.GetItemList().Count - 1;
        var isGift = tab == PopupShop.ItemType.gift;
        // The template's width differs by tab. At 140 on the heart tab a card is 136 wide, and the
        // request card 208.
        Rt(RT.card).SetSizeDelta(controller.m_template.Node.Width - 4 + (isRequest ? RequestCellExtra : 0));
        _request.Active = Btn(BTN.request).Node.Active = isRequest;
        _gift.Active = isGift;
        Btn(BTN.buy).Node.Active = !isRequest;
        Rt(RT.goods_panel).Active = !isRequest && !isGift;
        if (isRequest)
        {
            // Clears the sale label and stops the countdown that an earlier row may have left
            // running.
            SetEventMode(CPackageItem.TAG_NORMAL, default);
            return;
        }

        // Package is looked up through _item, which was set above; a row without a package gets
        // the default date and so no time box.
        SetEventMode(row.tag, Package?.EventEnd ?? default);
        var payment = Statics.Instance.payment.GetValueOrDefault(row.payment_id);
        var (buy, price) = (Btn(BTN.buy), Btn(BTN.buy).Price());
        buy.Node.At(isGift ? GiftBuyX : 0, BuyY).SetSizeDelta(isGift ? GiftBuyWidth : BuyWidth);
        // The product's price comes first, then that of a package costing at least one gem or
        // coin. Otherwise the price is cleared, so none remains from an earlier row.
        if (payment is not null)
            price.Show(payment);
        else if (Package is { } package && (package.cash >= 1 || package.coin >= 1))
            price.Show(package);
        else
            price.Clear();
        // The gift panel draws the goods itself. Rows on this tab are made from products, which is
        // why a payment is expected here.
        if (isGift)
        {
            _gift.Get<GiftPanel>().Show(payment!);
            return;
        }
        // Coin pictures repeat after five: index 4 shows picture 5, index 5 picture 1 again.
        var picture = tab switch
        {
            PopupShop.ItemType.heart => HeartPile(row.count),
            PopupShop.ItemType.coin => ShopSprite($"shop_item_3_{indexTotal % CoinPiles + 1}"),
            _ => ShopSprite(row.iconImage),
        };
        ShowGoods(picture, $"x {row.count.Grouped()}", row.bonus_percent, row.rewardDataList ?? []);
        // Set for each row, because a cell used on the coin tab can serve another tab next.
        Txt(TXT.goods_cnt).FontSize = tab == PopupShop.ItemType.coin ? 18 : 20;
    }

    internal static ItemCell Build()
    {
        var cell = Cell<ItemCell>(135, PopupShop.CellHeight, GoodsCard(
            Group(Actor("Cast/Blue", "IDLE", 0.72f).At(-24, -40), Icon(52, "UI/heart").At(52, 48).Bobbing()).Ref(out Node request),
            GiftPanel.Build().At(0, 26).Ref(out Node gift)));
        (cell._request, cell._gift) = (request, gift);
        return cell;
    }
}
