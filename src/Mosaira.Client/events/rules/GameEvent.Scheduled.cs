using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Events;

public partial class GameEvent
{
    /// <summary>A recurring, ranked event whose periods are the rows of one schedule. An ended period stays valid for a while.</summary>
    public abstract class ScheduledEvent
    {
        const int MostValidPeriods = 2;

        public abstract ScheduleEventID ScheduleId { get; }

        /// <summary>Minutes after a period's end in which its ranking can be seen and its reward taken.</summary>
        public abstract int ValidityTime { get; }

        /// <summary>The preference that marks a ranking as seen: {0} season, {1} user id, {2} campaign version.</summary>
        public abstract string KeyFormat { get; }

        /// <summary>The period that the game works with.</summary>
        public ID SelectedID { get; set; }

        public ID FirstID => ValidId(0);
        public ID SecondID => ValidId(1);
        public string RankKey => GetRankKey(SelectedID);

        public bool _IsActive(ID eventId, int validityTime) => CheckEvent(TimeManager.GetUtcNow(), (int)eventId, validityTime);

        /// <summary>The two valid periods that end last, the earlier one first.</summary>
        public List<GameEvent> GetValidEvents() =>
            [.. LivePeriods(ScheduleId, ValidityTime).OrderBy(row => row.EventEndTime).TakeLast(MostValidPeriods)];

        public GameEvent? GetSelectedEvent() => Row(SelectedID);

        public bool IsActiveFirst(bool checkValidityTime) => _IsActive(FirstID, Grace(checkValidityTime));

        public bool IsActiveSecond(bool checkValidityTime) => _IsActive(SecondID, Grace(checkValidityTime));

        public bool IsActiveSelected(bool checkValidityTime) => _IsActive(SelectedID, Grace(checkValidityTime));

        public bool IsActive(bool checkValidityTime) => GetActiveEvent(checkValidityTime) != null;

        public GameEvent? GetActiveEvent(bool checkValidityTime) => LivePeriods(ScheduleId, Grace(checkValidityTime)).FirstOrDefault();

        public int GetRewardSetNumber() => GetSelectedEvent()?.condition_value ?? 0;

        public int GetCampaignVersion() => GetCampaignVersion(SelectedID);

        public int GetCampaignVersion(ID id) => Row(id)?.condition ?? 0;

        public TimeSpan GetRemainTimeSpan() => TimeLeft(GetSelectedEvent());

        public string GetRemainTimeString() => CommonEventRemainTimeString(GetRemainTimeSpan());

        public string GetRankKey(ID id) =>
            string.Format(KeyFormat, Model.Instance.stage_info.GetSeason(), Model.Instance.user_info.id, GetCampaignVersion(id));

        public void ConfirmRank(string? rankKey = null) => Prefs.SetInt(rankKey ?? RankKey, 1);

        public bool IsConfirmRank() => IsConfirmRank(SelectedID);

        public bool IsConfirmRank(ID id) => Prefs.GetInt(GetRankKey(id)) == 1;

        int Grace(bool checkValidityTime) => checkValidityTime ? ValidityTime : 0;

        ID ValidId(int index) => (ID)(GetValidEvents().ElementAtOrDefault(index)?.id ?? 0);
    }

    /// <summary>The ranking of clovers collected in stages.</summary>
    public class CloverCollect : ScheduledEvent
    {
        static CloverCollect? _it;

        public static CloverCollect It => _it ??= new();

        public override ScheduleEventID ScheduleId => ScheduleEventID.clover_collect_event;
        public override int ValidityTime => Statics.SystemInt(CSystemID.CLOVER_COLLECT_VALIDITY_TIME);
        public override string KeyFormat => "clover_collect_rank_confirm_{0}_{1}_{2}";

        /// <summary>How many clovers a stage gets: the further it lies behind the player's newest, the fewer.</summary>
        public int GetInGameCollectPaeCount(int playingStageNum)
        {
            if (!IsActiveSelected(false))
                return 0;
            var behind = CurrentStage - playingStageNum;
            var high = Shrunk(CSystemID.CLOVER_RANDOM_MAX, CSystemID.CLOVER_RATIO_MAX, behind);
            var low = Shrunk(CSystemID.CLOVER_RANDOM_MIN, CSystemID.CLOVER_RATIO_MIN, behind);
            return Math.Max(Statics.SystemInt(CSystemID.CLOVER_MIN), Rng.Range(Math.Min(low, high), high + 1));
        }

        static int Shrunk(string countSetting, string ratioSetting, int stagesBehind)
        {
            var stagesPerClover = Statics.SystemInt(ratioSetting);
            return (int)MathF.Round(Statics.SystemInt(countSetting) - (stagesPerClover == 0 ? 0 : (float)stagesBehind / stagesPerClover));
        }
    }
}
