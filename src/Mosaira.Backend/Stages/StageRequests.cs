/*
 * Takes stage results and moves the player along the map. RecordResult and PayFirstClear both pass
 * OpenStage first, which refuses a stage the player has not reached. RecordResult stores the stars
 * that Advance later looks for before it opens the next stage, so the result has to arrive before
 * the advance. Records keep the best of old and new values, so a poorer replay lowers nothing.
 */
namespace Mosaira.Backend;

/// <summary>Stage results and the way along the map.</summary>
static class StageRequests
{
    public const string ResultPath = "stage/attr/set";

    [Request("stage/all")]
    static void ListRecords(Call call)
    {
        var first = call.Args.Number("stage_min");
        var last = call.Args.Number("stage_max");
        // A stage_max of 0 means no upper bound: 10 and 0 list every record from stage 10 on.
        var wanted = call.Account.Stages.Where(stage => stage.Key >= first && (last == 0 || stage.Key <= last));
        call.Reply.AddAll("stage_set", wanted, StageRecords.Describe);
    }

    [Request("stage/reward/clear")]
    static void PayFirstClear(Call call)
    {
        var stage = OpenStage(call).Id;
        var difficulty = call.Args.Text("difficulty");
        var withoutHearts = call.Args.Flag("not_offer_heart_reward");
        Refusal.Unless(
            difficulty is StageRecords.Normal or StageRecords.Hard or StageRecords.VeryHard, ErrorCode.Malformed, "unknown difficulty");

        // A repeat is passed over, not refused, so that the rest of the result still counts.
        var record = call.Account.Stages.GetOrAdd(stage);
        var rewards = call.Tables.SettingRewards($"stage_clear_reward_{difficulty}");
        // Add is false once this difficulty was paid, so a repeat grants nothing but still gets
        // the record back. Leaving out hearts also uses up the reward; they cannot be claimed
        // later.
        if (record.Rewarded.Add(difficulty))
            Balances.Grant(call, rewards.Where(reward => !withoutHearts || reward.Type != RewardType.Heart));
        call.Reply.Add("stage_set", stage, StageRecords.Describe(stage, record));
    }

    [Request(ResultPath)]
    static void RecordResult(Call call)
    {
        var stage = OpenStage(call);
        var result = call.Args.Object("attr_set");
        var stars = result.Number("star_cnt", max: StageRecord.MaxStars);
        var seconds = result.Decimal("play_time");
        var record = call.Account.Stages.GetOrAdd(stage.Id);
        // This has to run before the record is updated, because a stored star count of 0 is what
        // marks a first clear.
        if (stars > 0 && !DailyStageRequests.IsDailyStage(call, stage.Id))
            AwardPrize(call, stage, firstClear: record.Stars == 0);

        record.Score = Math.Max(record.Score, result.Number("score"));
        record.Stars = Math.Max(record.Stars, stars);
        // A best time of 0 means none yet, and a reported 0 is ignored. With a best of 40, a run
        // of 35 replaces it and one of 45 does not.
        if (seconds > 0 && (record.BestTime == 0 || seconds < record.BestTime))
            record.BestTime = seconds;
        // Plays rises by at least one per result: with 10 stored, a reported 8 gives 11 and a
        // reported 15 gives 15.
        record.Plays = Math.Max(record.Plays + 1, result.Number("play_cnt"));
        record.Fails = Math.Max(record.Fails, result.Number("fail_cnt"));
        record.LastPlayed = call.Now;
        call.EndedStage = true;
        call.Reply.Add("stage_set", stage.Id, StageRecords.Describe(stage.Id, record));
    }

    [Request("stage/info/set")]
    static void Advance(Call call)
    {
        var account = call.Account;
        var stage = call.Args.Number("stage", min: 1);
        var episode = call.Args.Number("episode", min: 1);
        // Only one step at a time is allowed, and only from a stage with stars. At stage 20, 21
        // needs a star on 20, and 22 is refused. A number at or below the current stage changes
        // nothing and is no error.
        if (stage > account.Stage)
        {
            var cleared = account.Stages.GetValueOrDefault(account.Stage)?.Stars > 0;
            Refusal.Unless(cleared && stage == account.Stage + 1, ErrorCode.StageLocked);
            account.Stage = stage;
        }
        if (episode > account.Episode)
            EpisodeRequests.Enter(call, episode);
    }

    [Request("reward/tutorial")]
    static void PayTutorialStep(Call call)
    {
        var step = call.Tables["tutorial"].Require(call.Args.Number("tutorial_id"));
        // Add records the step and fails on a repeat, so each step is paid once.
        Refusal.Unless(call.Account.TutorialRewards.Add(step.Id), ErrorCode.AlreadyTaken);
        Balances.Grant(call, step.Rewards);
        call.Reply.Add("tutorial_reward_status_set", step.Id, new { id = step.Id, tm = call.Now });
    }

    static Row OpenStage(Call call)
    {
        var stage = call.Tables["stage"].Require(call.Args.Number("stage"));
        // Stage can run one past the episode while the next lock is shut. If the episode ends at
        // 15 and Stage is 16, the last open stage is 15. Daily stages ignore this bound and follow
        // their own rule.
        var lastOpen = Math.Min(call.Account.Stage, EpisodeRequests.LastStageOf(call.Account.Episode));
        var open = DailyStageRequests.IsDailyStage(call, stage.Id) ? DailyStageRequests.AreOpenTo(call.Account) : stage.Id <= lastOpen;
        Refusal.Unless(open, ErrorCode.StageLocked);
        return stage;
    }

    // A reply has room for one prize, and a treasure comes before the wheel.
    static void AwardPrize(Call call, Row stage, bool firstClear)
    {
        // The treasure is tried on every starred result, replays included; the wheel turns only on
        // a first clear that found no treasure.
        if (!TreasureRequests.TryFind(call, stage.Number("treasure_item_id")) && firstClear)
            RouletteRequests.SpinFor(call, stage);
    }
}
