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

        // By the faster rate, since the client applies the rate of the moment to the whole wait; the two clocks may be a second apart.
        var interval = Math.Min(call.Tables.Setting("heart_time"), call.Tables.Setting("heart_time_event")) * Millis.Second;
        var due = (call.Now + Millis.Second - account.HeartsChanged) / interval;
        var room = call.Tables.Setting("heart_max") - account.Hearts;
        var change = (int)Math.Min(hearts - account.Hearts, Math.Max(0, Math.Min(due, room)));
        var earliest = account.HeartsChanged + Math.Max(0, change) * interval;
        account.Hearts += change;
        account.HeartsChanged = Math.Min(Math.Max((long)call.Args.Decimal("heart_tm"), earliest), call.Now);
    }

    [Request("item/use")]
    static void UseItems(Call call)
    {
        var counts = call.Args.Object("items_count_set");
        foreach (var item in counts.Names)
            Balances.UseItem(call.Account, Arguments.ToNumber(item, "item"), counts.Number(item));
    }
}
