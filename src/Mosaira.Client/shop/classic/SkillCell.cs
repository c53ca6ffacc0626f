/*
 * Fills one cell of the classic shop's item tab each time its list calls Refresh. The owner popup
 * supplies the info for an index, and the first reward of the package is the item shown. The first
 * cell hides the card and explains the item with its name, use and owned count; later cells show
 * the card with goods, discount, bonuses and price. Build makes both layouts once, and Refresh
 * only switches between them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>A cell of the classic shop's item tabs. The first one describes the item; the others sell its bundles.</summary>
public sealed class SkillCell : ClassicCell
{
    internal const float FirstCellExtra = 76;

    protected override bool ClosesShopLate => false;

    Node skillBase_First = null!;
    Image skillItem_L = null!;
    Text skillItemName = null!, skillItemDesc = null!, skillItemUsage = null!, skillMyCurItemCnt = null!;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        var isFirst = indexTotal == 0;
        // Cell 0 borrows the info at index 1, while cell 1 reads index 0, cell 2 reads index 1 and
        // so on, shifted by the describing cell.
        _item = m_Owner.GetItemInfo(isFirst ? 1 : indexTotal - 1);
        (skillBase_First.Active, Rt(RT.card).Active) = (isFirst, !isFirst);
        // A package without rewards has no item to show, so the cell keeps its earlier content
        // apart from the switch above.
        if (Package is not { Rewards: [var item, .. var bonuses] } package)
            return;
        if (isFirst)
        {
            SetEventMode(CPackageItem.TAG_NORMAL, default);
            Describe(item);
            return;
        }

        // The card is drawn beside the cell's own place, which makes room for the wider first cell.
        Rt(RT.card).At(FirstCellExtra, 0).SetSizeDelta(138);
        var isTimed = package.type == (int)ItemPackage.Type.EventPack_timeOnly;
        // Only a timed pack passes its end date; other packages keep their own tag and pass a
        // default date.
        SetEventMode(isTimed ? CPackageItem.TAG_SALE_LIMIT : package.tag, isTimed ? package.EventEnd : default);
        ShowGoods(item.GetSprite2(), $"x{item.reward_count}", package.dc_percent, bonuses);
        Txt(TXT.percent).FontSize = package.dc_percent < 100 ? 11 : 10;
        Btn(BTN.buy).Price().Show(package, preferCoins: true);
    }

    void Describe(RewardData item)
    {
        var owned = Model.CountOf($"{item.reward_sub}");
        skillItem_L.Sprite = item.GetSprite2();
        skillItemName.Value = item.name.Locale();
        skillItemDesc.Value = item.GetDescriptionLong().Locale();
        skillItemUsage.Value = item.GetItemUsage().Locale();
        skillMyCurItemCnt.ShowTag(owned > 0, $"{owned}");
        // Longer counts get smaller type to fit the badge: 9 uses 16, 42 uses 15, 120 uses 12.
        skillMyCurItemCnt.FontSize = owned >= 100 ? 12 : owned >= 10 ? 15 : 16;
    }

    internal static SkillCell Build()
    {
        var cell = Cell<SkillCell>(142, PopupShop.CellHeight, GoodsCard(), Group(
            Icon(56).At(-70, 68).Ref(out Image icon).With(Badge(size: 28).At(22, -18).Ref(out Text owned)),
            Label(19, 130).AlignLeft().Tint(Theme.Accent).At(38, 68).Ref(out Text name),
            Paragraph(14, 196, 84).At(0, -8).Ref(out Text description),
            Paragraph(12, 196, 46).Tint(Theme.SoftInk).At(0, -76).Ref(out Text usage)).Anchor(0, 0.5f).At(107, 0).Ref(out Node first));
        (cell.skillBase_First, cell.skillItem_L, cell.skillMyCurItemCnt) = (first, icon, owned);
        (cell.skillItemName, cell.skillItemDesc, cell.skillItemUsage) = (name, description, usage);
        return cell;
    }
}
