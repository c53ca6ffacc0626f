namespace Mosaira.Backend;

/// <summary>The clover race: a ranking over one period, paid by rank once it has ended.</summary>
static class CloverRequests
{
    const int MaxPerStage = 200;
    const int NotJoined = -1;

    [Request("clovercollect/rank")]
    static void Report(Call call)
    {
        var account = call.Account;
        var race = Race(call);
        if (race == null || !account.Clovers.ContainsKey(race.Campaign))
        {
            call.Reply.Set("clover_info", new { user_id = account.Id, clover_cnt = NotJoined, is_receive_reward = 0 });
            call.Reply.Set("clover_info_list", Array.Empty<object>());
            return;
        }
        var ranking = CloverRanking.Of(call, race);
        call.Reply.Set("clover_info", ranking.First(entry => entry.Id == account.Id).Describe());
        call.Reply.Set("clover_info_list", ranking.Select(entry => entry.Describe()).ToList());
    }

    // A stage may outlast the race; its clovers are then dropped and the rest of its result stands.
    [Request("clovercollect/set")]
    static void Add(Call call)
    {
        var clovers = call.Args.Number("clover_cnt", max: MaxPerStage);
        if (Race(call) is { } race && race.Covers(call.Now))
            call.Account.Clovers.Increase(race.Campaign, clovers);
        Report(call);
    }

    [Request("clovercollect/reward")]
    static void Pay(Call call)
    {
        var race = Race(call) ?? throw new Refusal(ErrorCode.EventOver);

        // The client is told of the last second as the end, and may come within it.
        Refusal.Unless(call.Now >= race.End - Millis.Second && call.Account.Clovers.ContainsKey(race.Campaign), ErrorCode.NotEarned);
        Refusal.Unless(call.Account.CloverRewards.Add(race.Campaign), ErrorCode.AlreadyTaken);

        var rank = CloverRanking.Of(call, race).FindIndex(entry => entry.Id == call.Account.Id) + 1;
        var prizes = call.Tables["clover_collect_event_reward"].OrderBy(row => row.Number("ranking"));
        if (prizes.FirstOrDefault(row => row.Number("ranking") >= rank) is { } prize)
            Inbox.Deliver(call, call.Account, new(MessageType.CloverReward) { Rewards = prize["item_ids"], Rank = rank });
        Report(call);
    }

    static Period? Race(Call call)
    {
        var campaign = call.Args.Number("campaign");
        return call.World.Calendar.Periods(call).FirstOrDefault(period => period.Kind == Period.CloverKind && period.Campaign == campaign);
    }
}
