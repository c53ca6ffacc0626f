using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Events;

// The stage-clear event: a reward for clearing a run of new stages, a few times a day. The run and the claims live on the device.
public partial class GameEvent
{
    /// <summary>One stage of the run.</summary>
    public class StageClearEventInfo(int stageNum, bool isCleared)
    {
        public int StageNum = stageNum;
        public bool IsCleared = isCleared;

        public StageClearEventInfo() : this(0, false) { }
    }

    static GameEvent? StageClearRow => Row(ID.stage_clear_event);
    static string RunPref => GetStageClearEventKey(bDailyRewardCount: false);
    static string ClaimsPref => GetStageClearEventKey(bDailyRewardCount: true);
    static List<StageClearEventInfo> Run => GetStageClearEventInfoList(bReset: false);

    public static bool IsStageClearEvent() => IsLiveFromEpisode(ID.stage_clear_event, CSystemID.EVENT_STAGE_CLEAR_MIN_EPISODE);

    /// <summary>Whether playing this stage counts for the run; replays never do.</summary>
    public static bool IsStageClearEventPlaying(int currStageNum) =>
        IsStageClearEvent() && !IsStageClearEventDailyRewarded() && currStageNum == CurrentStage;

    public static bool IsStageClearEventReward() =>
        GetStageClearEventClearCount() is > 0 and var cleared && cleared == GetStageClearEventStageLeftCount();

    public static bool IsStageClearEventRewardStage(int currStageNum) =>
        GetStageClearEventClearCount() + 1 == GetStageClearEventStageLeftCount() && IsStageClearEventPlaying(currStageNum);

    public static bool IsStageClearEventAllCleared() => ServerStatic.Episode.GetStageMax() < CurrentStage;

    public static bool IsStageClearEventDailyRewarded() => GetStageClearEventDailyRewardedCount() >= GetStageClearEventDailyRewardCount();

    /// <summary>The claims made today.</summary>
    public static int GetStageClearEventDailyRewardedCount() => Prefs.GetInt(ClaimsPref);

    /// <summary>The claims allowed in a day.</summary>
    public static int GetStageClearEventDailyRewardCount() =>
        Statics.Instance.systems.Get(CSystemID.EVENT_STAGE_CLEAR_DAILY_REWARD_COUNT, 0);

    public static void SaveStageClearEventDailyRewarded() => Prefs.SetInt(ClaimsPref, GetStageClearEventDailyRewardedCount() + 1);

    public static int GetStageClearEventStageCount() => StageClearRow?.condition ?? 0;

    /// <summary>The length of the run without the stages that lie beyond the end of the map.</summary>
    public static int GetStageClearEventStageLeftCount() =>
        GetStageClearEventStageCount() - Math.Max(GetStageClearEventStageMaxNum() - ServerStatic.Episode.GetStageMax(), 0);

    public static int GetStageClearEventClearCount() => Run.Count(entry => entry.IsCleared);

    public static int GetStageClearEventStageMinNum() => Run.MinBy(entry => entry.StageNum)?.StageNum ?? 0;

    public static int GetStageClearEventStageMaxNum() => Run.MaxBy(entry => entry.StageNum)?.StageNum ?? 0;

    public static int GetStageClearEventRewardID() => StageClearRow?.condition_value ?? 0;

    public static TimeSpan GetStageClearEventRemainTimeSpan() => TimeLeft(StageClearRow);

    public static string GetStageClearEventRemainTimeString() => CommonEventRemainTimeString(GetStageClearEventRemainTimeSpan());

    /// <summary>The claims turn over at the device's own midnight.</summary>
    public static string GetStageClearEventDailyRemainTimeString() =>
        CommonEventRemainTimeString(TimeSpan.FromDays(1) - TimeManager.GetNow().TimeOfDay);

    /// <summary>A preference key that is new for every account and event period, and for the claims also every day.</summary>
    public static string GetStageClearEventKey(bool bDailyRewardCount)
    {
        var key = nameof(ID.stage_clear_event);
        if (Sns.User?.userId is var userId && !userId.IsNullOrEmpty())
            key += "_" + userId;
        if (StageClearRow is { } row)
            key += "_" + row.EventStartTime.Ticks;
        return bDailyRewardCount ? key + "_" + TimeManager.GetNowDateString() : key;
    }

    /// <summary>The stored run, or a new one when none of the right length is stored.</summary>
    public static List<StageClearEventInfo> GetStageClearEventInfoList(bool bReset)
    {
        if (bReset)
            ResetStageClearEventInfo();
        return ReadStoredRun() is { } stored && stored.Count == GetStageClearEventStageCount()
            ? [.. stored.Select(entry => entry.AsObject.Decode<StageClearEventInfo>())]
            : GetStageClearEventInitialInfoList();
    }

    public static List<StageClearEventInfo> GetStageClearEventInitialInfoList() =>
        [.. Enumerable.Range(CurrentStage, Math.Max(0, GetStageClearEventStageCount()))
            .Select(stage => new StageClearEventInfo(stage, false))];

    public static void UpdateStageClearEventInfoList(bool bForceReset, int currStageNum, bool isStageCleared)
    {
        var run = GetStageClearEventInfoList(bForceReset || IsStageClearEventDailyRewarded()
            || CurrentStage < GetStageClearEventStageMinNum());
        foreach (var entry in run)
            entry.IsCleared |= entry.StageNum < CurrentStage || (isStageCleared && entry.StageNum == currStageNum);
        SaveStageClearEventInfoList([.. run.OrderBy(entry => entry.StageNum)]);
    }

    public static void SaveStageClearEventInfoList(List<StageClearEventInfo> list) =>
        Prefs.SetString(RunPref, list.EncodeToJsonString(RunPref));

    public static void ResetStageClearEventInfo() => Prefs.SetString(RunPref, "");

    static JSONArray? ReadStoredRun()
    {
        var key = RunPref;
        try
        {
            return JSONNode.Parse(Prefs.GetString(key))?[key] as JSONArray;
        }
        catch (FormatException failure)
        {
            QlmDebug.LogWarning("StageClearEvent info failed : " + failure.Message);
            return null;
        }
    }
}
