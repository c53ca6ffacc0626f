/*
 * Spreads the cleared stage count over the stage achievements, and passes these and the star count
 * to the current social platform.
 */
using Mosaira.Client.Networking;

namespace Mosaira.Client.Social;

/// <summary>Turns the number of cleared stages into the progress of the stage achievements.</summary>
public static class ChannelAchievement
{
    const int StageCondition = 1;
    const float Complete = 100;

    internal static IEnumerable<ServerStatic.SocialAchievement> StageRows =>
        Statics.Instance.social_achievement.Values.Where(row => row.condition == StageCondition);

    public static void DoStageAchievement(int stage)
    {
        var previous = 0;
        foreach (var row in StageRows)
        {
            // The rows must come in ascending order of value. With values 20 and 50, stage 30
            // reports 100 for the first and (30 - 20) / (50 - 20) * 100 = 33.3 for the second. The
            // cast comes before the division, which would otherwise yield 0.
            var progress = stage < row.value ? (float)(stage - previous) / (row.value - previous) * Complete : Complete;
            Sns.Instance.ReportProgress(row.google_id ?? "", progress);
            if (row.value >= stage)
                return;
            previous = row.value;
        }
    }
}

/// <summary>Reports the weighted star count to the leaderboard.</summary>
public static class ChannelLeaderBoard
{
    public const string StarBoard = "leaderboard_mosaira_vorrel_rank";

    public static void DoStarCntLeaderBoard(int starCnt) => Sns.Instance.ReportScore(starCnt, StarBoard);
}
