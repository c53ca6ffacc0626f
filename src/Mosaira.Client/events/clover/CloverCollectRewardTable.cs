using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using Prize = Mosaira.Client.ServerStatic.CloverCollectEventReward;

namespace Mosaira.Client.Events;

/// <summary>The prizes of the clover race by rank.</summary>
public sealed class CloverCollectRewardTable : CloverCollectTable
{
    public enum TXT { rank, reward, Max }

    const string TemplatePath = "Prefabs/CloverCollectRewardTable";

    static List<Prize> StaticRewards = [];

    public static CloverCollectRewardTable Create(Node parent, float scale) =>
        Create<CloverCollectRewardTable>(TemplatePath, parent, scale);

    /// <summary>
    /// Sorted anew for every lookup, since a reply may replace the table. Rows of the same rank keep the table's order. A plain
    /// loop and an insertion sort, since a query over the table's values is compiled the first time the page opens.
    /// </summary>
    public static List<Prize> UpdateStaticRewards()
    {
        var table = Statics.Instance.clover_collect_event_reward;
        var rows = new List<Prize>(table.Count);
        foreach (var row in table.Values)
        {
            var at = rows.Count;
            while (at > 0 && rows[at - 1].ranking > row.ranking)
                at--;
            rows.Insert(at, row);
        }
        return StaticRewards = rows;
    }

    public static Prize GetStaticRewardsByIndex(int idx) => UpdateStaticRewards()[idx];

    /// <summary>None for a rank beyond the last row.</summary>
    public static Prize? GetStaticRewardsByRank(int rank) => UpdateStaticRewards().Find(row => row.ranking >= rank);

    public void SetInfo()
    {
        Txt(TXT.rank).Value = "CLOVER_RANK".Locale();
        Txt(TXT.reward).Value = "CLOVER_REWARD".Locale();
        UpdateStaticRewards();
        scrollViewController.Init(StaticRewards.Count, viewCount + 1);
    }

    protected override void Started() => SetInfo();

    [Template(TemplatePath)]
    static CloverCollectRewardTable Build() => Cell<CloverCollectRewardTable>(RowWidth, 5 * RowHeight,
        Well(RowWidth + 10, 5 * RowHeight + 40).At(0, 12),
        Label(16, 140).At(-80, 130).Slot(TXT.rank),
        Label(16, 140).At(80, 130).Slot(TXT.reward),
        RecycledList(RowWidth, 5 * RowHeight, CloverCollectRewardCell.Build));
}
