/*
 * Checks which achievement reports a cleared stage sends to the platform. A proxy stands in for
 * the platform and notes the reports, and the test compares their keys and progress with the
 * expected ones in order.
 */
using System.Reflection;
using Mosaira.Client.Social;

namespace Mosaira.Client.Tests;

public class PlatformReportTests : ModelWorld
{
    /// <summary>Keeps the achievement reports that reach the platform, in order.</summary>
    public class ReportingPlatform : FakePlatform
    {
        public List<(string Key, double Progress)> Reports { get; } = [];

        /// <summary>
        /// Notes only calls to ReportProgress and then hands every call on to the base, which
        /// supplies the return value.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == nameof(ISnsData.ReportProgress))
                Reports.Add(((string)args![0]!, (double)args[1]!));
            return base.Invoke(targetMethod, args);
        }
    }

    /// <summary>The stage achievements below, in the order of the stages they ask for.</summary>
    static readonly string[] StageAchievements = ["first", "second", "third"];

    /// <summary>
    /// The steps ask for stages 25, 50 and 75, and each is measured from the one before: stage 60
    /// gives 100, 100 and (60 - 50) / 25 = 40 percent. Reports stop at the first unfilled step, and
    /// stage 50 sends none for the third. The row with condition 2 is left out.
    /// </summary>
    [Theory]
    [InlineData(60, new[] { 100.0, 100, 40 })]
    [InlineData(0, new[] { 0.0 })]
    [InlineData(50, new[] { 100.0, 100 })]
    [InlineData(80, new[] { 100.0, 100, 100 })]
    public void ClearedStagesFillTheStageAchievementsInTurn(int stage, double[] expected)
    {
        var platform = DispatchProxy.Create<ISnsData, ReportingPlatform>();
        Sns.Instance = platform;
        Tables.social_achievement[1] = new() { id = 1, google_id = "first", condition = 1, value = 25 };
        Tables.social_achievement[2] = new() { id = 2, google_id = "other", condition = 2, value = 1 };
        Tables.social_achievement[3] = new() { id = 3, google_id = "second", condition = 1, value = 50 };
        Tables.social_achievement[4] = new() { id = 4, google_id = "third", condition = 1, value = 75 };

        ChannelAchievement.DoStageAchievement(stage);

        var reports = ((ReportingPlatform)(object)platform).Reports;
        Assert.Equal(StageAchievements[..expected.Length], reports.Select(report => report.Key));
        Assert.Equal(expected, reports.Select(report => Math.Round(report.Progress, 3)));
    }
}
