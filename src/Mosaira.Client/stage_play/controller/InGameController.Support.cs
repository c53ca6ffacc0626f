using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.StagePlay;

// Quiet help for a player who keeps failing the newest stage.
public sealed partial class InGameController
{
    /// <summary>Keys of the support dictionary. Its other keys are the ids of items to be dealt as tiles.</summary>
    const string SupportTileTypes = "1", SupportSeconds = "2";

    const int TilesPerPair = 2;

    public Dictionary<string, int> GetSupportersData(int inStage)
    {
        Dictionary<string, int> support = [];
        if (!IsFrontier(inStage) || RecordOf(inStage) is not { } record)
            return support;
        var failPoints = record.fail_cnt.IntValue();
        // In the order of the ids, so that of two rows with the same points the lower id wins however the table was written.
        var row = Statics.Instance.support_rate.OrderBy(entry => entry.Key).Select(entry => entry.Value)
            .Where(each => each.point <= failPoints).MaxBy(each => each.point);
        if (row is null || Rng.Range(0, 100) > row.rate)
            return support;
        if (Config.Deploy is Config.DEPLOY.DEV or Config.DEPLOY.STAGE)
            PopupCommonNotice.Show("서포트 적용", $"실패 포인트 : {failPoints}\n{row.EncodeToJsonClass()}", "BT_OK".Locale());

        if (row.item1 > 0)
            support[CItem.ITEM_HINT] = TilesPerPair * row.item1;
        if (row.item2 > 0)
            support[CItem.ITEM_TORNADO] = TilesPerPair * row.item2;
        if (row.item3 > 0)
            support[CItem.ITEM_HAMMER] = TilesPerPair * row.item3;
        if (row.block_count < 0)
            support[SupportTileTypes] = row.block_count;
        if (row.bonus_time > 0)
            support[SupportSeconds] = row.bonus_time;
        return support;
    }

    /// <summary>Coming back on another day to a stage still unbeaten counts as many fails. The next result reports it.</summary>
    static void WeighFailsOfAnEarlierDay(int stage)
    {
        if (!IsFrontier(stage) || RecordOf(stage) is not { } record)
            return;
        if (TimeManager.GetTimeFromUnixTimeStamp(record.last_played_time.DoubleValue()).DayOfYear == TimeManager.GetUtcNow().DayOfYear)
            return;
        record.fail_cnt = (record.fail_cnt.IntValue() + GameConfig.SUPPORTER_POINT_DAY_AFTER).ToString();
        record.last_played_time = TimeManager.GetUnixTimeStampNow().ToString();
        QlmDebug.LogWarning("실패율 DAY 가중치");
    }

    static int FailWeightOfEpisode() =>
        Statics.Instance.support_weight.Values.FirstOrDefault(row => row.episode_id == Model.Instance.stage_info.GetEpisode())?.weight ?? 0;
}
