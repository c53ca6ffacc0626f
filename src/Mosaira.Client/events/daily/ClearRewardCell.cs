/*
 * Draws one prize in the scrolling list of PopupClearRewardGuide. Refresh looks the prize up in
 * the parent's reward_list by the cell's total index, and SetInfo switches between the
 * endless-hearts look and the plain hearts look.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One prize of the special stages' wheel, which pays only hearts and endless hearts.</summary>
public sealed class ClearRewardCell : ScrollView
{
    public enum IMG { infinite_icon, Max }
    public enum TXT { infinite_time, heart_cnt, reward, Max }

    public const float CellWidth = 90;

    /// <summary>
    /// Set by PopupClearRewardGuide.Build; Refresh reads the prizes through it, so it must be there
    /// before the first refresh.
    /// </summary>
    public PopupClearRewardGuide m_Parent = null!;

    public static ClearRewardCell Build() => Cell<ClearRewardCell>(CellWidth, 120, Card(84, 114,
        Icon(48, "UI/heart").At(0, 22),
        Icon(60, DailyWidgets.EndlessHeart).At(0, 22).Slot(IMG.infinite_icon),
        Caption(16, 72).At(0, -2).Slot(TXT.infinite_time),
        Caption(16, 72).At(0, -2).Slot(TXT.heart_cnt),
        Paragraph(13, 76, 38).At(0, -33).Slot(TXT.reward)));

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        SetInfo(m_Parent.reward_list[indexTotal]);
    }

    public void SetInfo(RewardData data)
    {
        // Any other kind returns before a label or picture is touched.
        if (data.Kind is not (ERewardType.ITEM or ERewardType.HEART))
            return;
        // An item shows the endless icon and its minutes; hearts show a count, so three hearts
        // give "x3" with the icon and minutes off.
        var endless = data.IsItem();
        Img(IMG.infinite_icon).Enabled = Txt(TXT.infinite_time).Enabled = endless;
        Txt(TXT.heart_cnt).Enabled = !endless;
        (Txt(TXT.infinite_time).Value, Txt(TXT.heart_cnt).Value) = (DailyStages.Minutes(data), $"x{data.reward_count}");
        Txt(TXT.reward).Value = endless ? data.name : $"{"HEART".Locale()}\nx{data.reward_count}";
    }
}
