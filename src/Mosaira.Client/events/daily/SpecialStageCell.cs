/*
 * Shows one stage on the road: its chip, its prize and the piece of road to the next stage.
 * SpecialStageCellGroup sets m_Parent, then calls SetStageInfo and after it SetRoadInfo, which
 * relies on the stage stored by the first. The look follows from comparing the stage's index with
 * Current, which is worked out from the popup's list. The cell reports back to the popup twice:
 * with its line if it holds the current stage, and with the stage's id when it is clicked.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One stage on the day's road: its chip, its prize and the road on to the next.</summary>
public sealed class SpecialStageCell : UIMono
{
    /// <summary>
    /// The order matters. Each lit road directly follows its unlit one, as Road takes unlit + 1.
    /// The prizes from reward_ht to reward_roulette are looped over and must match the order of the
    /// reward_count values in TXT.
    /// </summary>
    public enum IMG
    {
        road_off_l, road_on_l, road_off_r, road_on_r, road_curve_off_l, road_curve_on_l, road_curve_off_r, road_curve_on_r, chip_base,
        chip_base_now, chip_lock, chip_unlock, chip_icon_now, reward_ht, reward_crystal, reward_coin, reward_infinite, reward_item,
        reward_roulette, reward_dimd, Max,
    }

    public enum BTN { chip, Max }

    public enum TXT
    {
        chip_stage, chip_now, reward_count_ht, reward_count_crystal, reward_count_coin, reward_count_infinite, reward_count_item,
        reward_count_roulette, reward, reward_complete, Max,
    }

    public enum RT { road_l, road_r, road_curve_l, road_curve_r, Max }

    public PopupSpecialStageList m_Parent = null!;

    public MetaGameSpecialStage.SpecialStageInfo m_StageInfo { get; private set; } = null!;

    /// <summary>
    /// The first stage not yet cleared: with 1 to 3 cleared it is 4, with none it is 1. This relies
    /// on indices that count up from 1. Once all are cleared it lies past the last stage, so no
    /// cell is the current one.
    /// </summary>
    int Current => m_Parent.GetClearedStage() + 1;

    public static SpecialStageCell Build() => Cell<SpecialStageCell>(110, 170,
        Group(
            Road(RT.road_r, IMG.road_off_r, "road", 67, 0),
            Road(RT.road_l, IMG.road_off_l, "road", 67, 0).Scaled(-1, 1),
            Road(RT.road_curve_r, IMG.road_curve_off_r, "bend", 52, -95),
            Road(RT.road_curve_l, IMG.road_curve_off_l, "bend", 52, -95).Scaled(-1, 1)).At(0, -44),
        Group(Prize().At(0, 42), Chip().At(0, -44)).Sized(110, 170).Pressable(BTN.chip));

    public void SetStageInfo(int cellIndex)
    {
        // The position in the list, which starts at 0, and not the stage's own index. It must be
        // within the list.
        var stage = m_StageInfo = m_Parent.m_SpecialStageInfoList[cellIndex];
        // With Current at 4, stage 3 has the plain base and is unlocked, stage 4 has the golden
        // base and the challenge plank, and stage 5 has the plain base and the lock.
        Img(IMG.chip_base).Node.Active = stage.index != Current;
        Img(IMG.chip_base_now).Node.Active = Img(IMG.chip_icon_now).Node.Active = stage.index == Current;
        (Img(IMG.chip_lock).Node.Active, Img(IMG.chip_unlock).Node.Active) = (stage.index > Current, stage.index <= Current);
        Txt(TXT.chip_stage).Value = $"{stage.index}";
        Txt(TXT.chip_now).Value = "DAILY_MISSION_LIST_CHALLENGE".Locale();
        Txt(TXT.reward).Value = "DAILY_MISSION_LIST_REWARD_INFO".Locale();
        Txt(TXT.reward_complete).Value = "DAILY_MISSION_LIST_REWARD_ACCEPTED".Locale();
        Txt(TXT.reward).Node.Active = !stage.isRewared;
        Txt(TXT.reward_complete).Enabled = Img(IMG.reward_dimd).Node.Active = stage.isRewared;

        // ShowPrize only switches an icon on, and a cell may be a clone of one already filled, so
        // the earlier prize has to be hidden first.
        for (var icon = IMG.reward_ht; icon <= IMG.reward_roulette; icon++)
            Img(icon).Node.Active = false;
        if (stage.isRouletteStage)
            SetRewardRoulette();
        else
            SetRewardItemInfo();
    }

    public void SetRewardRoulette() => ShowPrize(IMG.reward_roulette, DailyStages.RouletteName);

    public void SetRewardItemInfo()
    {
        // Only the first reward is shown. With no rewards the icons all stay hidden.
        if (m_StageInfo.rewardDatas is not [var reward, ..])
            return;
        var times = DailyStages.Times(reward.reward_count);
        switch (reward.Kind)
        {
            case ERewardType.CASH:
                ShowPrize(IMG.reward_crystal, times);
                break;
            case ERewardType.COIN:
                ShowPrize(IMG.reward_coin, reward.reward_count.Grouped());
                break;
            // Must stand before the plain item case, which would otherwise take infinite hearts
            // and show them as a count instead of minutes.
            case ERewardType.ITEM when reward.IsInfiniteHeart():
                ShowPrize(IMG.reward_infinite, DailyStages.Minutes(reward));
                break;
            case ERewardType.ITEM:
                // This slot has no picture in the template, since it depends on the item.
                Img(IMG.reward_item).Sprite = reward.GetSprite(RewardData.RewardSize.Normal);
                ShowPrize(IMG.reward_item, times);
                break;
            case ERewardType.HEART:
                ShowPrize(IMG.reward_ht, times);
                break;
        }
    }

    public void SetRoadInfo(int rowIndex, int cellIndex)
    {
        var (leftwards, turns) = (rowIndex % 2 == 1, (cellIndex + 1) % PopupSpecialStageList.COLUMN_COUNT == 0);
        var onward = turns ? leftwards ? RT.road_curve_l : RT.road_curve_r : leftwards ? RT.road_l : RT.road_r;
        // One piece at most is shown, and none after the last stage, where the road ends.
        for (var piece = RT.road_l; piece < RT.Max; piece++)
            Rt(piece).Active = piece == onward && cellIndex + 1 < m_Parent.m_SpecialStageInfoList.Count;
        // The lit pictures of all four pieces are set alike; those in hidden pieces don't show.
        // The road is lit only behind stages in the unbroken run of cleared ones.
        foreach (var lit in (IMG[])[IMG.road_on_l, IMG.road_on_r, IMG.road_curve_on_l, IMG.road_curve_on_r])
            Img(lit).Node.Active = m_StageInfo.index < Current;
        // Lets the popup scroll to this line once the list is filled.
        if (m_StageInfo.index == Current)
            m_Parent.SetCurrentStageRowIndex(rowIndex);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Stages beyond the current one ignore the press, while cleared ones can be opened again.
        // The handler gets the stage's id, not its index.
        if (buttonId == (int)BTN.chip && m_StageInfo.index <= Current)
            m_Parent.OnStageClick?.Invoke(m_StageInfo.id);
    }

    /// <summary>
    /// Works by equal distance in both enums: reward_coin is 2 after reward_ht, and
    /// reward_count_coin is 2 after reward_count_ht.
    /// </summary>
    static TXT CountOf(IMG icon) => TXT.reward_count_ht + (icon - IMG.reward_ht);

    /// <summary>
    /// The left pieces in Build are the right ones mirrored. A straight piece sits 67 to the side,
    /// about half the chip pitch of 135, and a bend 95 down, half the line height of 190.
    /// </summary>
    static Node Road(RT piece, IMG unlit, string shape, float x, float y) =>
        Group(Picture($"Daily/{shape}_off").At(x, y).Slot(unlit), Picture($"Daily/{shape}_on").At(x, y).Slot(unlit + 1)).Slot(piece);

    /// <summary>
    /// The glowing base is a group and gets an Image added, as it is looked up through Img like the
    /// other bases.
    /// </summary>
    static Node Chip() => Group(
        Icon(62, "UI/round_off").Slot(IMG.chip_base),
        Icon(62, "UI/round_go").Slot(IMG.chip_unlock),
        Group(Glow(120), Icon(68, "UI/round_gold")).Having(new Runtime.UI.Image()).Pulsing().Slot(IMG.chip_base_now),
        Caption(30, 44).At(0, 3).Slot(TXT.chip_stage),
        Glyph("lock", 28).At(22, -18).Slot(IMG.chip_lock),
        Plank(92, 24, Caption(14, 78).Slot(TXT.chip_now)).At(0, -35).Slot(IMG.chip_icon_now));

    static Node Prize() => Balloon(104, 86,
        Label(12, 90).Tint(Theme.SoftInk).At(0, 30).Slot(TXT.reward),
        PrizeIcon(IMG.reward_ht, "UI/heart"),
        PrizeIcon(IMG.reward_crystal, "UI/gem"),
        PrizeIcon(IMG.reward_coin, "UI/coin"),
        PrizeIcon(IMG.reward_infinite, DailyWidgets.EndlessHeart),
        PrizeIcon(IMG.reward_item, null),
        PrizeIcon(IMG.reward_roulette, DailyWidgets.Wheel),
        Icon(34, "UI/tick").At(26, 4).Slot(IMG.reward_dimd),
        Label(12, 90).Tint(Theme.Good).At(0, 30).Slot(TXT.reward_complete));

    /// <summary>
    /// The count is a child of its icon, so hiding the icon hides the count as well.
    /// </summary>
    static Node PrizeIcon(IMG icon, string? picture) =>
        Icon(40, picture).At(0, 2).Slot(icon).With(Label(15, 94).At(0, -29).Slot(CountOf(icon)));

    void ShowPrize(IMG icon, string count) => (Img(icon).Node.Active, Txt(CountOf(icon)).Value) = (true, count);
}
