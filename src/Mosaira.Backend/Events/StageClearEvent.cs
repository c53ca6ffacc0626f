namespace Mosaira.Backend;

/// <summary>Pays for runs of cleared stages. The device keeps the run itself; the server keeps the daily limit.</summary>
static class StageClearEvent
{
    public static void Claim(Call call, int wheel)
    {
        var account = call.Account;
        Refusal.Unless(call.World.Calendar.Live(call, EventId.StageClear)?.Value == wheel, ErrorCode.EventOver);

        // The client's count turns over at local midnight.
        var today = DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(call.Time, call.World.Options.Clock.LocalTimeZone).DateTime);
        if (account.StageRunDay != today)
        {
            account.StageRunDay = today;
            account.StageRunClaims = 0;
        }
        Refusal.Unless(++account.StageRunClaims <= call.Tables.Setting("event_stage_clear_daily_reward_count"), ErrorCode.DailyLimit);
    }
}
