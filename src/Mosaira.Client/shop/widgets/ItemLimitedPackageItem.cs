using System.Numerics;
using Mosaira.Client.Foundation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Shop;

/// <summary>One small reward of a package, in a grid of two rows that fills column by column.</summary>
public sealed class ItemLimitedPackageItem : UIMono
{
    public enum IMG { limited_item_sub, Max }
    public enum TXT { limited_item_sub_count, Max }

    /// <summary>For a fresh clone, which stands where the first reward goes.</summary>
    public void SetInfo(RewardData rewardData, int currRewardIndex)
    {
        var icon = Img(IMG.limited_item_sub);
        (icon.Sprite, icon.Enabled) = (rewardData.GetSprite2(), true);
        Txt(TXT.limited_item_sub_count).Value = $"x{rewardData.reward_count}";
        EtcUtil.FitImageSize(icon, fixWidth: true);
        Node.AnchoredPosition += Node.Size * new Vector2(currRewardIndex / 2, -(currRewardIndex % 2));
    }

    public static ItemLimitedPackageItem Build(float size) => Cell<ItemLimitedPackageItem>(size, size,
        Icon(size * 0.78f).At(0, size * 0.08f).Slot(IMG.limited_item_sub),
        Caption(MathF.Max(11, size * 0.25f), size + 2).At(0, -size * 0.32f).Slot(TXT.limited_item_sub_count));
}
