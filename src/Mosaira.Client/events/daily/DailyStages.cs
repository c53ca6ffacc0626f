using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using RewardRow = Mosaira.Client.ServerStatic.LocalRewardData.StageRewardID;

namespace Mosaira.Client.Events;

/// <summary>What the popups of the daily special stages ask about a row of the day's list, and how they word it.</summary>
static class DailyStages
{
    static readonly string[] Weekdays = ["WEEK_MON", "WEEK_TUE", "WEEK_WED", "WEEK_THU", "WEEK_FRI", "WEEK_SAT", "WEEK_SUN"];

    public static string RouletteName => "DAILY_MISSION_LIST_REWARD_HEART_ROULLETE".Locale();

    public static bool IsClearedToday(int rowId) =>
        Model.Instance.daily_stage_stat_set.GetValueOrDefault(rowId.ToString())?.IsAvailableDailyStage() == false;

    public static int RouletteId(this ServerStatic.DailyStageList row) =>
        Statics.Instance.stage.GetValueOrDefault(row.stage)?.roulette_event_id ?? 0;

    /// <summary>The rewards that a row is advertised with. One that names none shows the coins of a first clear.</summary>
    public static RewardData[] ShownRewards(this ServerStatic.DailyStageList row)
    {
        if (!RewardData.FirstOf(row.item_ids).isNoData())
            return RewardData.ParseItemIDs(row.item_ids)!;
        var basic = Statics.Instance.local_reward_data.GetValueOrDefault((int)RewardRow.SpecialStage_FirstClear);
        return [new() { reward_type = basic?.type ?? 0, reward_count = basic?.points ?? 0 }];
    }

    public static string StageName(this ServerStatic.DailyStageList row) => Figures.StageLabel(row.order);

    public static string DayName(int day) => Weekdays.ElementAtOrDefault(day - 1) is { } key ? key.Locale() + "WEEK".Locale() : "";

    public static int CoinsIn(RewardData[]? rewards) =>
        (rewards ?? []).Where(reward => reward.Kind == ERewardType.COIN).Sum(reward => reward.reward_count);

    /// <summary>How long an endless-hearts item lasts.</summary>
    public static string Minutes(RewardData reward) =>
        $"{Statics.Instance.item.GetValueOrDefault(reward.reward_sub)?.value}{"TIME_MIN".Locale()}";

    public static string Times(int count) => count < 10 ? $"x {count}" : $"x{count}";
}
