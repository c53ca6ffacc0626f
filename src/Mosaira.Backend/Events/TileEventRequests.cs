namespace Mosaira.Backend;

/// <summary>The tile-collection event: each run is a campaign of its own, with prizes at rising counts.</summary>
static class TileEventRequests
{
    public const string RewardTable = "event_pae_collect_reward";

    const string CampaignKey = "event_pae_collecting_campaign_version";
    const int IdsPerCampaign = 100;

    [Request("collectionevent/collection/get")]
    public static void Report(Call call)
    {
        call.Reply.Set("collection_event_count", call.Account.EventTiles.GetValueOrDefault(Campaign(call)));
        var taken = call.Account.EventTileRewards.Where(reward => reward.Key / IdsPerCampaign == Campaign(call));
        call.Reply.AddAll("collection_event_stat_set", taken, (_, tm) => new { tm });
    }

    // A stage may outlast the event; its tiles are then dropped and the rest of its result stands.
    [Request("collectionevent/collection/sync")]
    static void Count(Call call)
    {
        var total = call.Args.Number("count");
        if (IsRunning(call))
            call.Account.EventTiles[Campaign(call)] = Math.Max(call.Account.EventTiles.GetValueOrDefault(Campaign(call)), total);
        Report(call);
    }

    [Request("collectionevent/collection/reward")]
    static void Pay(Call call)
    {
        var id = call.Args.Number("reward_id");
        Refusal.Unless(IsRunning(call), ErrorCode.EventOver);
        var prize = Prizes(call).FirstOrDefault(row => row.Id == id);
        var collected = call.Account.EventTiles.GetValueOrDefault(Campaign(call));
        Refusal.Unless(prize != null && collected >= prize.Number("value"), ErrorCode.NotEarned);
        Refusal.Unless(call.Account.EventTileRewards.TryAdd(id, call.Now), ErrorCode.AlreadyTaken);
        Balances.Grant(call, prize.Rewards);
        Report(call);
    }

    /// <summary>The prizes under ids of this campaign, since the client never forgets an id that was paid.</summary>
    public static IEnumerable<Row> Prizes(Call call) =>
        call.Tables[RewardTable].Select(row => row.With("id", Campaign(call) * IdsPerCampaign + row.Id));

    public static IEnumerable<Row> WithCampaign(Call call, IEnumerable<Row> settings) =>
        settings.Select(row => row["key"] == CampaignKey ? row.With("value", Campaign(call)) : row);

    static int Campaign(Call call) => call.World.Calendar.PeriodOf(EventId.TileCollection, call.Now).Campaign;

    static bool IsRunning(Call call) =>
        call.Args.Number("campaign") == Campaign(call) && call.World.Calendar.IsLive(call, EventId.TileCollection);
}
