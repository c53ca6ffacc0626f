/*
 * Turns stored stage records into the shapes the client reads. Describe gives the owner's full
 * view of one stage, Score the shorter view used in friends' score lists, and Progress the totals
 * for a whole account. Nothing here changes a record.
 */
namespace Mosaira.Backend;

/// <summary>Progress on the map as the client reads it.</summary>
static class StageRecords
{
    public const string Normal = "normal";
    public const string Hard = "hard";
    public const string VeryHard = "very_hard";

    public static object Describe(int stage, StageRecord record) => new
    {
        stage_num = stage,
        score = record.Score,
        star_cnt = record.Stars,
        play_time = record.BestTime,
        play_cnt = record.Plays,
        fail_cnt = record.Fails,
        last_played_time = record.LastPlayed,
        cl_rwd_normal = record.Rewarded.Contains(Normal) ? "1" : null,
        cl_rwd_hard = record.Rewarded.Contains(Hard) ? "1" : null,
        cl_rwd_very_hard = record.Rewarded.Contains(VeryHard) ? "1" : null,
    };

    public static object Score(Account account, StageRecord record) => new
    {
        user_id = account.Id,
        score = record.Score,
        star_cnt = record.Stars,
        play_time = record.BestTime,
        fail_cnt = record.Fails,
        last_played_time = record.LastPlayed,
    };

    /// <summary>
    /// The dictionary is built anew on each call, so the friend list can add its own ids to it.
    /// </summary>
    public static Dictionary<string, object> Progress(Call call, Account account)
    {
        var progress = new Dictionary<string, object> { ["current_stage"] = account.Stage, ["current_episode"] = account.Episode };
        var lastStage = EpisodeRequests.LastStageOf(call.Tables["episode"].Count());
        // Each count is for exactly that many stars: stages with 3, 3 and 5 give star3_cnt 2,
        // star5_cnt 1 and 0 for the rest. Stages past the last episode's end are left out.
        for (var stars = 1; stars <= StageRecord.MaxStars; stars++)
            progress[$"star{stars}_cnt"] = account.Stages.Count(stage => stage.Key <= lastStage && stage.Value.Stars == stars);
        return progress;
    }
}
