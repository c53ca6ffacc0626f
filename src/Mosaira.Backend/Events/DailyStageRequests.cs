namespace Mosaira.Backend;

/// <summary>Each weekday has a short list of special stages, and each of them pays once that day.</summary>
static class DailyStageRequests
{
    const string List = "daily_stage_list";
    const int OpenFromStage = 6;
    const int DaysPerWeek = 7;
    const long Overtime = 2 * Millis.Hour;

    public static bool IsDailyStage(Call call, int stage) => call.Tables[List].Where("stage", stage).Any();

    public static bool AreOpenTo(Account account) => account.Stage >= OpenFromStage;

    [Request("dailystage/stage/get")]
    static void Report(Call call)
    {
        call.Reply.AddAll("daily_stage_stat_set", call.Account.DailyClears, (id, tm) => new { daily_stage = id, tm });
        call.Reply.Set("daily_stage_event_complete", call.Account.DailyMissionsCompleted);
    }

    [Request("dailystage/stage")]
    static void Clear(Call call)
    {
        var account = call.Account;
        var row = call.Tables[List].Require(call.Args.Number("id"));
        Refusal.Unless(AreOpenTo(account), ErrorCode.StageLocked);

        // A repeat, or a stage of another day, pays nothing, but the rest of its result stands.
        if (CreditedTime(call, row) is { } elapsed && !IsClearedOn(account, row, elapsed / Millis.Day))
        {
            account.DailyClears[row.Id] = elapsed;
            Pay(call, row);
        }
        Report(call);
    }

    /// <summary>When a clear counts, since the first daily week began. One that ran past midnight counts for the day before.</summary>
    static long? CreditedTime(Call call, Row row)
    {
        var now = call.Now - Millis.FromDate(call.Tables.SettingText("daily_stage_start_time"));
        var sinceMidnight = now % Millis.Day;
        var time = IsRowsDay(now) || sinceMidnight > Overtime ? now : now - sinceMidnight - 1;
        return IsRowsDay(time) ? time : null;

        bool IsRowsDay(long elapsed) => row.Number("day") == elapsed / Millis.Day % DaysPerWeek + 1;
    }

    static bool IsClearedOn(Account account, Row row, long day) =>
        account.DailyClears.TryGetValue(row.Id, out var last) && last / Millis.Day == day;

    // On a stage with a wheel the client shows the wheel in place of the row's own reward.
    static void Pay(Call call, Row row)
    {
        var stage = call.Tables["stage"].Require(row.Number("stage"));
        if (stage.Number("roulette_event_id") > 0)
            RouletteRequests.SpinFor(call, stage);
        else
            Balances.Grant(call, row.Rewards.Take(1));

        var lastOfDay = call.Tables[List].Find(row.Id + 1)?["day"] != row["day"];
        if (lastOfDay && call.World.Calendar.IsLive(call, EventId.DailyMission))
        {
            call.Account.DailyMissionsCompleted++;
            Inbox.Deliver(call, call.Account, new(MessageType.DailyMission));
            call.Reply.Set("daily_stage_event_applied", 1);
        }
    }
}
