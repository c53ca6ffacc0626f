using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

/// <summary>A paid gift: its parcel, and a line for its gems and for each thing that comes with them.</summary>
public sealed class GiftPanel : UIMono
{
    public enum IMG { goods_gift, bonus_gift, Max }
    public enum TXT { gift_name_1, gift_name_2, gift_name_3, goods_cnt_1, goods_cnt_2, goods_cnt_3, percent_gift, Max }

    const int Lines = 3;
    const int LargestParcel = 3;
    /// <summary>The bonus sticker sits up and left of the gems' line, over the parcel's corner.</summary>
    static readonly Vector2 SaleBoxOffset = new(-16, 17);

    public void Show(Payment gift)
    {
        Node.Active = gift.order is >= 1 and <= LargestParcel;
        if (!Node.Active)
            return;
        var extras = gift.Package?.Rewards ?? [];
        Img(IMG.goods_gift).Sprite = ShopSprite($"gift_{gift.order}");
        Img(IMG.bonus_gift).Sprite = extras.Length > 1 ? ShopSprite($"gift_item_{extras[1].reward_sub}") : null;
        Txt(TXT.percent_gift).ShowTag(gift.RoundedBonusPercent != 0, $"+{gift.RoundedBonusPercent}%");
        Txt(TXT.percent_gift).Node.Parent!.AnchoredPosition = Txt(TXT.gift_name_1).Node.AnchoredPosition + SaleBoxOffset;

        RewardData[] goods = [RewardData.Gems(gift.TotalCount), .. extras.Take(gift.order == 1 ? 1 : 2)];
        for (var line = 0; line < Lines; line++)
        {
            Txt(TXT.gift_name_1 + line).Value = line < goods.Length ? goods[line].name.Locale() : "";
            Txt(TXT.goods_cnt_1 + line).Value = line < goods.Length ? $"x{goods[line].reward_count}" : "";
        }
    }

    public static Node Build() => Cell<GiftPanel>(160, 130,
    [
        Icon(72).At(0, 29).Slot(IMG.goods_gift),
        Icon(36).At(42, 14).Slot(IMG.bonus_gift),
        .. Enumerable.Range(0, Lines).Select(Line),
    ]).Node;

    // The gems' line also holds the bonus sticker, placed from the top of that line's name; the
    // lines come after the parcel, so the sticker is drawn over it.
    static Node Line(int line) => Group(
        [
            Label(13, 92, 18).AlignLeft().Pivot(0.5f, 1).At(-26, 9).Slot(TXT.gift_name_1 + line),
            Label(14, 52, 18).AlignRight().Tint(Theme.Accent).At(46, 0).Slot(TXT.goods_cnt_1 + line),
            .. line == 0 ? [SaleTag(TXT.percent_gift, 52)] : Array.Empty<Node>(),
        ]).At(0, -17 - 18 * line);
}
