/*
 * Builds and fills the card for cells that show one shop row. A derived cell sets _item in its
 * Refresh, then calls SetEventMode for the label and countdown and ShowGoods for the picture,
 * amounts and bonuses. Clicks go to the PopupShop found above the cell in the node tree. Cells are
 * reused for other rows, so each call has to overwrite what the last row left behind.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>The card that the classic shop's currency and item cells share: goods, up to two bonuses, label, time left and price.</summary>
public abstract class ClassicCell : ScrollView
{
    public enum IMG { goods, bonus_item_up, bonus_item_down, label, Max }
    public enum BTN { buy, request, Max }
    public enum TXT { goods_cnt, percent, item_bonus, bonus_cnt_up, bonus_cnt_down, remain_time, Max }
    public enum RT { card, goods_panel, remain_box, Max }

    const int MostBonuses = 2;

    /// <summary>
    /// Tags that have a label sprite under their own name; SetEventMode draws other sale tags with
    /// the general one.
    /// </summary>
    static readonly string[] TagsWithArt =
        [CPackageItem.TAG_SALE_30, CPackageItem.TAG_SALE_1_1, CPackageItem.TAG_SPECIAL, CPackageItem.TAG_X2, CPackageItem.TAG_SALE_LIMIT];

    readonly SaleCountdown _countdown = new();

    /// <summary>
    /// Must be set before Package is read, since the package is looked up from this row.
    /// </summary>
    protected ShopItem? _item;

    protected PopupShop m_Owner => Node.FindAbove<PopupShop>()!;

    /// <summary>Whether a run-out sale stays on show for a second before the shop closes.</summary>
    protected abstract bool ClosesShopLate { get; }

    protected ItemPackage? Package => Statics.Instance.item_package.GetValueOrDefault(_item?.itemPackage_id ?? 0);

    /// <summary>
    /// Only the buy button is tested for; any other id counts as a request for hearts.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if ((BTN)buttonId == BTN.buy)
            m_Owner.OnClickItemBuy(_item);
        else
            m_Owner.OnClickRequestHeart();
    }

    protected void ShowGoods(Sprite? picture, string count, int percent, IEnumerable<RewardData> extras)
    {
        // Empty rewards are dropped before the limit of two, so a gap in the list does not take a
        // bonus place.
        var bonuses = extras.Where(reward => !reward.isNoData()).Take(MostBonuses).ToList();
        Img(IMG.goods).Sprite = picture;
        // The picture moves left to make room for the bonus icons and back to the middle when
        // there are none.
        Img(IMG.goods).Node.SetAnchoredPosition(bonuses.Count > 0 ? -20 : 0);
        Txt(TXT.goods_cnt).Value = count;
        Txt(TXT.percent).ShowTag(percent > 0, $"+{percent}%");
        // Bonuses of gems alone read "+BONUS"; a single one of another kind changes the text to
        // "+ITEM BONUS".
        Txt(TXT.item_bonus).Value = bonuses.Count == 0 ? ""
            : bonuses.TrueForAll(bonus => bonus.Kind == ERewardType.CASH) ? "+BONUS" : "+ITEM BONUS";
        // Both places are written each time, so a row with one bonus clears the second text of the
        // row shown before. Adding i steps from the up slot to the down slot, which needs each
        // pair to stay adjacent in IMG and TXT.
        for (var i = 0; i < MostBonuses; i++)
        {
            var bonus = bonuses.ElementAtOrDefault(i);
            Img(IMG.bonus_item_up + i).Sprite = AssetManager.GetRewardSprite(bonus, true, true);
            Txt(TXT.bonus_cnt_up + i).Value = i < bonuses.Count ? $"x{bonus.reward_count}" : "";
        }
    }

    /// <summary>When the sale runs out, the whole shop closes.</summary>
    protected void SetEventMode(string? tag, DateTime end)
    {
        // A normal tag has no label. Any other tag without art of its own, null included, gets the
        // general sale label.
        Img(IMG.label).Sprite = tag == CPackageItem.TAG_NORMAL ? null
            : ShopSprite(TagsWithArt.Contains(tag) ? tag : CPackageItem.TAG_SALE_NORMAL);
        // The countdown of the row shown before must end first, or its expiry could close the shop
        // for a sale this cell no longer shows.
        _countdown.Stop();
        // A default end date lies in the past, so callers pass it to hide the time box and start
        // no countdown.
        Rt(RT.remain_box).Active = end > TimeManager.GetUtcNow();
        if (Rt(RT.remain_box).Active)
            _countdown.Start(this, end, ShowTimeLeft, () => m_Owner.OnExit(), ClosesShopLate);

        // 49 and a half hours left reads "2D 1H"; at exactly 24 hours or less the clock text takes
        // over.
        void ShowTimeLeft(TimeSpan left) =>
            Txt(TXT.remain_time).Value = left.TotalHours > 24 ? $"{left.Days}D {left.Hours}H" : left.ClockText();
    }

    /// <summary>
    /// The buy and request buttons share one place, so only one of them should be active. The other
    /// nodes sit beside the goods panel, not in it, and stay visible when that panel is hidden.
    /// </summary>
    protected static Node GoodsCard(params Node[] others) => Card(131, PopupShop.CellHeight - 4,
        Group(
            Icon(80).At(0, 36).Slot(IMG.goods),
            Icon(32).At(42, 52).Slot(IMG.bonus_item_up).With(Caption(11, 42).At(0, -13).Slot(TXT.bonus_cnt_up)),
            Icon(32).At(42, 16).Slot(IMG.bonus_item_down).With(Caption(11, 42).At(0, -13).Slot(TXT.bonus_cnt_down)),
            Label(9, 62).Tint(Theme.Accent).At(30, -10).Slot(TXT.item_bonus),
            SaleTag(TXT.percent, 52).At(-32, -6),
            Caption(20, 112).At(0, -30).Slot(TXT.goods_cnt)).Slot(RT.goods_panel),
        BuyButton(BTN.buy, 115, 49).At(0, -72),
        TextButton(BTN.request, null, Tone.Quiet, 180, 49).Localized("BT_ASK_FRIENDS_HEART").At(0, -72).Hidden(),
        TimePill(104, TimeText(TXT.remain_time, 104)).Scaled(0.8f).At(18, 86).Slot(RT.remain_box),
        Icon(42).Anchor(0, 1).At(20, -20).Slot(IMG.label)).With(others).Anchor(0, 0.5f).Pivot(0, 0.5f).At(2, 0).Slot(RT.card);
}
