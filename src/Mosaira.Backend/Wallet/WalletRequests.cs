namespace Mosaira.Backend;

/// <summary>The changes that the client works out itself: a stage's coins, hearts spent and regained, items used.</summary>
static class WalletRequests
{
    /// <summary>More than any one stage can pay.</summary>
    const int MaxCoinGain = 20_000;

    [Request("userattr/sync")]
    static void Sync(Call call)
    {
        var account = call.Account;
        account.Coins = call.Args.OptionalNumber("coin", max: account.Coins + MaxCoinGain) ?? account.Coins;
        if (call.Args.OptionalNumber("heart") is not { } hearts)
            return;
        account.Hearts = Math.Min(hearts, MostHeartsPossible(call));
        account.HeartsChanged = Math.Clamp((long)call.Args.Decimal("heart_tm"), Math.Min(account.HeartsChanged, call.Now), call.Now);
    }

    [Request("item/use")]
    static void UseItems(Call call)
    {
        var counts = call.Args.Object("items_count_set");
        foreach (var item in counts.Names)
            Balances.UseItem(call.Account, Arguments.ToNumber(item, "item"), counts.Number(item));
    }

    // By the faster rate, since the client applies the rate of the moment to the whole wait; and the two clocks may be a little apart.
    static int MostHeartsPossible(Call call)
    {
        var interval = Math.Min(call.Tables.Setting("heart_time"), call.Tables.Setting("heart_time_event")) * Millis.Second;
        var regained = Math.Max(0, call.Now + Millis.Second - call.Account.HeartsChanged) / interval;
        return (int)Math.Max(call.Account.Hearts, Math.Min(call.Account.Hearts + regained, call.Tables.Setting("heart_max")));
    }
}
