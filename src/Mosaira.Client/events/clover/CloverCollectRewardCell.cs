/*
 * Draws one row of the clover race's prize list: a medal or a rank text on the left, the prize's
 * picture and count on the right. Refresh takes a row index, reads the sorted prizes from
 * CloverCollectRewardTable and sets both sides anew, so a recycled cell keeps nothing of its
 * former row. ShowPrize is shared with the ranking rows, which show the same prizes per player.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Events.CloverCollectTable;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The prize of one rank or of a range of ranks.</summary>
public sealed class CloverCollectRewardCell : ScrollView
{
    public enum IMG { reward, Max }
    public enum TXT { rank, reward, Max }
    public enum RT { left, Max }

    /// <summary>Brings a shop picture at its native size down to the height of a row.</summary>
    internal const float IconScale = 0.48f;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        var row = CloverCollectRewardTable.GetStaticRewardsByIndex(indexTotal);
        // A row holds just the last rank of its range, so the range starts one past the row above:
        // after a row with ranking 3, a row with ranking 10 covers 4 to 10. When both ends are
        // equal, the single-rank text is used.
        var first = indexTotal == 0 ? 1 : CloverCollectRewardTable.GetStaticRewardsByIndex(indexTotal - 1).ranking + 1;
        var hasMedal = RankMedal.IsOnPodium(row.ranking);
        (Rt(RT.left).Active, Txt(TXT.rank).Node.Active) = (hasMedal, !hasMedal);
        Rt(RT.left).Get<RankMedal>().Show(row.ranking);
        Txt(TXT.rank).Value = (first == row.ranking ? "CLOVER_RANK_FORMAT1" : "CLOVER_RANK_FORMAT2").Locale()
            .Replace("[RANK1]", $"{first}").Replace("[RANK2]", $"{row.ranking}");

        var prize = new RewardData(row.item_ids);
        ShowPrize(prize, row.ranking, Img(IMG.reward), Txt(TXT.reward));
        EtcUtil.FitIconTextPositionX(Img(IMG.reward), Txt(TXT.reward), 0, prize.IsItem() ? 5 : 1);
    }

    /// <summary>
    /// Ranks on the podium get the big picture, the others the small one.
    /// </summary>
    internal static void ShowPrize(RewardData prize, int rank, Image icon, Text count)
    {
        icon.ShowNative(prize.GetSprite(RankMedal.IsOnPodium(rank) ? RewardData.RewardSize.Big : RewardData.RewardSize.Small));
        count.Value = $"x{prize.reward_count}";
    }

    [Template("Prefabs/CloverCollectRewardCell")]
    internal static CloverCollectRewardCell Build() => Cell<CloverCollectRewardCell>(RowWidth, RowHeight,
        Card(RowWidth, RowHeight - 2),
        RankMedal.Build(38).At(-80, 0).Slot(RT.left),
        Label(17, 140).At(-80, 0).Slot(TXT.rank),
        Group(Icon(0).Scaled(IconScale).Slot(IMG.reward), Label(17, 80).Slot(TXT.reward)).At(80, 0));
}
