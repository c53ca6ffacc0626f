namespace Mosaira.Backend;

/// <summary>Pieces hidden in stages; four of them make a set, which pays once.</summary>
static class TreasureRequests
{
    [Request("reward/treasure/status")]
    static void Report(Call call) =>
        call.Reply.AddAll("treasure_reward_status_set", call.Account.TreasureRewards, (id, tm) => new { id, tm });

    [Request("reward/treasure")]
    static void Pay(Call call)
    {
        var set = call.Tables["treasure_reward"].Require(call.Args.Number("treasure_set_id"));
        var pieces = set["treasure_item_condition"].Split(',').Select(piece => int.Parse(piece.Split(':')[0]));
        Refusal.Unless(pieces.All(call.Account.Owns), ErrorCode.NotEarned);
        Refusal.Unless(call.Account.TreasureRewards.TryAdd(set.Id, call.Now), ErrorCode.AlreadyTaken);
        Inbox.Pay(call, new(MessageType.Treasure) { Rewards = set["item_ids"] }, call.Args.Flag("to_message"));
        Report(call);
    }

    /// <summary>Gives a cleared stage's piece, by its chance in percent, to a player who lacks it.</summary>
    public static bool TryFind(Call call, int piece)
    {
        var chance = call.Tables["treasure_list"].Where("item_id", piece).FirstOrDefault()?.Number("rate") ?? 0;
        if (chance == 0 || call.Account.Owns(piece) || call.World.Random.Next(100) >= chance)
            return false;
        var reward = new Reward(RewardType.Treasure, piece, 1);
        Balances.Grant(call, [reward]);
        call.Reply.Set("roulette_reward", new { id = 0, item_ids = reward.ToString() });
        return true;
    }
}
