/*
 * Draws one player's row in the clover ranking. Refresh looks the entry up by index in
 * CloverCollectUserTable.Models, lets the nested CloverStanding show the player, lights the card
 * if the entry is the player's own, and adds the prize from the reward table.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Events.CloverCollectTable;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>One row of the ranking, with the prize that its rank would win.</summary>
public sealed class CloverCollectUserCell : ScrollView
{
    public enum IMG { background, reward, Max }
    public enum TXT { reward, Max }
    public enum RT { right, Max }

    static readonly Color otherBgColor = Color.White;

    public override void Refresh(ScrollViewController controller, int indexTotal, int indexSub)
    {
        base.Refresh(controller, indexTotal, indexSub);
        // A newer reply may have shortened the ranking.
        if (CloverCollectUserTable.Models.ElementAtOrDefault(indexTotal) is not { } entry)
            return;
        Node.FindBelow<CloverStanding>()!.Show(entry);
        var background = Img(IMG.background);
        background.Sprite = Runtime.Assets.Resources.Sprite(entry.IsMe() ? "UI/card_lit" : "UI/card");
        background.Color = entry.IsMe() ? Color.White : otherBgColor;

        var rank = entry.GetRanking();
        // Finds the first prize row whose ranking is not below this rank: with rows for 3 and 10,
        // rank 5 gets the prize of row 10. Past the last row there is no prize, and the right side
        // is hidden so that a recycled row does not keep an old one.
        var prize = CloverCollectRewardTable.GetStaticRewardsByRank(rank);
        Rt(RT.right).Active = prize is not null;
        if (prize is not null)
            CloverCollectRewardCell.ShowPrize(new(prize.item_ids), rank, Img(IMG.reward), Txt(TXT.reward));
    }

    [Template("Prefabs/CloverCollectUserCell")]
    internal static CloverCollectUserCell Build() => Cell<CloverCollectUserCell>(RowWidth, RowHeight,
        Card(RowWidth, RowHeight - 2).Slot(IMG.background),
        CloverStanding.Build().At(-42, 0),
        Group(Icon(0).Scaled(CloverCollectRewardCell.IconScale).At(-22, 0).Slot(IMG.reward),
            Label(14, 40).AlignLeft().At(18, 0).Slot(TXT.reward))
            .At(121, 0).Slot(RT.right));
}
