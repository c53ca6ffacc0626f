using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Step = Mosaira.Client.ServerStatic.EventPaeCollectReward;

namespace Mosaira.Client.Events;

// The tile-collection event: stages carry extra tiles, the server counts them, and each step reached earns its reward once.
public partial class GameEvent
{
    static Step? LastReachedStep => GetCollectionEventCollectingRewardData(isPrev: true);
    static Step? NextStep => GetCollectionEventCollectingRewardData(isPrev: false);

    /// <summary>The event's art is in the asset package, so it waits for that too.</summary>
    public static bool IsCollectionEvent() =>
        Statics.Instance.systems.ContainsKey(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION)
        && AssetManager.IsBundleCreated
        && IsLiveFromEpisode(ID.event_collect_pae, CSystemID.EVENT_PAE_COLLECTING_MIN_EPISODE);

    public static bool IsCollectionEventPlaying() => IsCollectionEvent() && !IsCollectionEventAllCleared();

    public static List<Step> GetCollectionEventRewardDataList() =>
        [.. Statics.Instance.event_pae_collect_reward.Values.OrderBy(step => step.value)];

    public static List<string> GetCollectionEventRewardedIDList() => [.. Model.Instance.collection_event_stat_set.Keys];

    /// <summary>The tiles collected, but no more than the last step asks.</summary>
    public static int GetCollectionEventCollectingCount() =>
        Math.Min(Model.Instance.collection_event_count.IntValue(), GetCollectionEventMaxRewardCount());

    public static int GetCollectionEventMaxRewardCount() => GetCollectionEventRewardDataList().LastOrDefault()?.value ?? 0;

    public static bool IsCollectionEventAllCleared() => GetCollectionEventCollectingCount() >= GetCollectionEventMaxRewardCount();

    public static bool IsCollectionEventAchieved() => GetCollectionEventRewardDataList().All(IsCollectionEventRewarded);

    public static bool IsCollectionEventAllRewarded() => Statics.Instance.event_pae_collect_reward.Count > 0 && IsCollectionEventAchieved();

    public static bool IsCollectionEventCleared(Step step) => GetCollectionEventCollectingCount() >= step.value;

    public static bool IsCollectionEventRewarded(Step step) => Model.Instance.collection_event_stat_set.ContainsKey(step.id.ToString());

    public static bool IsCollectionEventCollecting(Step step) => NextStep?.id == step.id;

    /// <summary>The last step reached, or else the next one to reach.</summary>
    public static Step? GetCollectionEventCollectingRewardData(bool isPrev) => isPrev
        ? GetCollectionEventRewardDataList().FindLast(IsCollectionEventCleared)
        : GetCollectionEventRewardDataList().Find(step => !IsCollectionEventCleared(step));

    public static bool HasCollectionEventCurrReward() => GetCollectionEventCurrRewardData() != null;

    /// <summary>The first reward that waits to be taken.</summary>
    public static Step? GetCollectionEventCurrRewardData() =>
        GetCollectionEventRewardDataList().Find(step => IsCollectionEventCleared(step) && !IsCollectionEventRewarded(step));

    /// <summary>The gauge's fill: tiles collected since the last step.</summary>
    public static int GetCollectionEventCurrCollectingCount() => GetCollectionEventCollectingCount() - (LastReachedStep?.value ?? 0);

    /// <summary>The gauge's length: tiles from the last step to the next.</summary>
    public static int GetCollectionEventCurrRewardCount() => NextStep is { } next ? next.value - (LastReachedStep?.value ?? 0) : 0;

    public static int GetCollectionEventCurrRemainingCount() => NextStep is { } next ? next.value - GetCollectionEventCollectingCount() : 0;

    /// <summary>How many event tiles a stage gets; a replay gets fewer.</summary>
    public static int GetCollectionEventInGamePaeCount(int playingStageNum)
    {
        if (!IsCollectionEventPlaying() || Row(ID.event_collect_pae) is not { } row)
            return 0;
        var drawn = Rng.Range(row.condition, row.condition_value + 1);
        var reduction = playingStageNum == CurrentStage
            ? 0
            : Statics.Instance.systems.GetValueOrDefault(CSystemID.EVENT_PAE_COLLECTING_REPLAY_REDUCE_RATE)?.floatValue ?? 0;
        return (int)((1 - reduction) * drawn);
    }

    public static TimeSpan GetCollectionEventRemainTimeSpan() => TimeLeft(Row(ID.event_collect_pae));

    public static string GetCollectionEventRemainTimeString() => CommonEventRemainTimeString(GetCollectionEventRemainTimeSpan());
}
