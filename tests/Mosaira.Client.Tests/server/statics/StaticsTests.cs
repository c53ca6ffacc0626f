/*
 * Covers the tables the server sends: how they are replaced, cached and combined, and how daily
 * stages, notices and settings are read from them. Cache tests build a second Statics to stand for
 * a restart, since it can know only what was saved. The later tests fill the shared tables
 * directly and move the clock or the player's progress.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Tests;

public class StaticsTests : ModelWorld
{
    /// <summary>
    /// This must be the very file Statics reads, or the damaged bytes would go unnoticed.
    /// </summary>
    static string CachePath => Files.PathOf("4a8111b72a7d033586c16c9357156d10");

    [Fact]
    public void TablesAreReplacedWholeAndSurviveInTheCache()
    {
        Merge("""
            'statics':{'error_msgs':{'version':1,'data':[{'code':-9999},{'code':5}]},
            'systems':{'version':2,'data':[{'key':'rate','value':0.5},{'value':1}]},'xpromo_frequency':{'version':7,'data':[]}}
            """);
        // Only error_msgs is sent again, so its codes -9999 and 5 give way to 6 while systems
        // keeps its version and rows. The systems row without a key is not kept.
        Merge("'statics':{'error_msgs':{'version':3,'data':[{'code':6}]}}");

        var restarted = new Statics();
        // The order of these two calls matters: the first reports xpromo_frequency as 0, which
        // asks for it afresh, and only the second reports the stored 7.
        Assert.Equal("""{"error_msgs":3,"systems":2,"xpromo_frequency":0}""", restarted.GetLocalSavedVersions());
        Assert.EndsWith("\"xpromo_frequency\":7}", restarted.GetLocalSavedVersions());
        Assert.Equal([6], restarted.error_msgs.Keys);
        Assert.Equal(0.5f, restarted.systems["rate"].floatValue);
        Assert.Single(restarted.systems);
    }

    [Fact]
    public void ADamagedCacheAsksForEverythingAndIsHealed()
    {
        Files.WriteBytes(CachePath, [2, 255, 255, 255, 127, 9]);
        Assert.Equal("{\"0\":0}", Tables.GetLocalSavedVersions());

        // The next delivery writes a readable cache over the damaged one, so a restart reports the
        // item version again.
        Merge("'statics':{'item':{'version':4,'data':[]}}");
        Assert.Equal("{\"item\":4}", new Statics().GetLocalSavedVersions());
    }

    [Fact]
    public void OverridesAndTreasureStagesOutlastANewBaseTable()
    {
        // The override and the stage arrive before the tables they act on. Stage 3 uses stage data
        // 7 in this mode, whose play time must stay 99 although the base row says 10, and item 501
        // must still learn that it belongs to stage 3.
        Merge("""
            'statics':{'stage_data_ex':{'data':[{'id':7,'play_time':99}]},'stage':{'data':[{'id':3,'easy_mode':7,'treasure_item_id':501}]}}
            """);
        Merge("'statics':{'stage_data':{'data':[{'id':7,'play_time':10}]},'item':{'data':[{'id':501}]}}");

        Assert.Equal(99, Statics.GetStageData(3, ServerStatic.StageData.StageMode.NORMAL)?.play_time);
        Assert.Equal(3, Tables.item[501].GetConditionInt());
    }

    [Fact]
    public void TodaysSpecialStagesAreThoseOfTheLatestSession()
    {
        Settings(("daily_stage_start_time", "2029-12-22 00:00:00"));
        // Both sessions run at once, so the higher number has to decide. Its rows then come sorted
        // by order, which puts id 2 before id 1.
        foreach (var session in (int[])[2, 3])
            Tables.daily_stage_event[session] =
                new() { day = 4, session = session, start_at_google = Past, end_at_google = Future, google_chk = 1 };
        Tables.daily_stage_list[1] = new() { id = 1, day = 4, session = 3, order = 2 };
        Tables.daily_stage_list[2] = new() { id = 2, day = 4, session = 3, order = 1 };
        Tables.daily_stage_list[3] = new() { id = 3, day = 4, session = 2 };

        Reach(5);
        Assert.Null(Tables.GetDailyStageList());
        Reach(6);
        Assert.Equal([2, 1], Tables.GetDailyStageList()!.Select(row => row.id));
    }

    [Fact]
    public void ANoticeCanBeHiddenForTheDay()
    {
        Tables.notice[1] = new() { enabled = 1, country = "KR,US", start_at_google = Past, end_at_google = Future, google_chk = 1 };
        // The notice is otherwise due, being enabled and within its dates, so only this call can
        // make the first check false. A day later it shows again.
        ServerStatic.Notice.RegistDontShowAgain(1);
        Assert.False(ServerStatic.Notice.CheckEvent(TimeManager.GetUtcNow(), 1));
        Pass(24 * 60);
        Assert.True(ServerStatic.Notice.CheckEvent(TimeManager.GetUtcNow(), 1));
    }

    [Fact]
    public void AMissingSettingIsReportedByName()
    {
        Assert.Equal(0, Statics.SystemInt("no_such_setting"));
        // The caller gets 0 and no exception, so the log entry is the only sign of a misspelt
        // name.
        Assert.Equal(1, Logged.RemoveAll(entry => entry.Level == LogLevel.Missing && entry.Message.Contains("no_such_setting")));
    }
}
