using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;

namespace Mosaira.Client.Events;

/// <summary>
/// One row of the event table, and the rules that tell what is live. Nothing is ticked: every answer is worked out from the row,
/// the game clock and the player's state. The table's times are UTC.
/// </summary>
public partial class GameEvent
{
    /// <summary>The rows that the client knows by number.</summary>
    public enum ID
    {
        none = 0,
        best_deal_event = 1,
        crystal_30_bonus_event = 2,
        crystal_double_event = 3,
        crystal_gift_bogo_event = 4,
        limited_offer_package_1 = 5,
        limited_offer_package_2 = 6,
        limited_offer_package_3 = 7,
        episode_pass_event = 10,
        special_item_offer = 14,
        additional_time_package = 15,
        event_collect_pae = 18,
        daily_mission_stage_event = 20,
        stage_clear_event = 22,
        clover_collect_event = 1140,
        clover_collect_event1 = 1141,
        max = 1142,
    }

    /// <summary>The kinds of recurring event; all periods of one share it as their <c>event_static_id</c>.</summary>
    public enum ScheduleEventID
    {
        none = 0,
        send_heart_1_1_event = 10009,
        heart_charge_time_event = 10011,
        heart_fever_time_event = 10013,
        additional_time_sale = 10016,
        clover_collect_event = 20003,
    }

    public enum Condition
    {
        None, FirstPurchase, StageClear, FailPoint_5,
    }

    /// <summary>The time left of something that is not running.</summary>
    public static readonly TimeSpan Over = TimeSpan.FromSeconds(-1);

    static readonly DateTimeParser parsedTime = new();

    public int id, event_static_id;
    public string? event_name, country;

    /// <summary>Two parameters whose meaning differs from one family of events to the next.</summary>
    public int condition, condition_value;
    public string? start_at_google, end_at_google, start_at_ios, end_at_ios, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    public DateTime EventStartTime => parsedTime.Parse(start_at_google);
    public DateTime EventEndTime => parsedTime.Parse(end_at_google);
    public string? EventClientVersion => google_c_ver;
    public int EventVersionCheck => google_chk;

    static IEnumerable<GameEvent> Rows => Statics.Instance.game_event.Values;
    static int CurrentStage => Model.Instance.stage_info.GetStage();

    /// <param name="validityTime">Minutes by which the end is put off.</param>
    public static bool CheckEvent(DateTime now, int event_id, int validityTime) =>
        Row((ID)event_id) is { } row && row.AdmitsPlayer() && CheckEventTimeAndVersion(row, now, validityTime);

    /// <summary>Country, time window (both ends included) and client version, but not the row's condition.</summary>
    public static bool CheckEventTimeAndVersion(GameEvent gameEvent, DateTime nowDateTime, int validityTime) =>
        Sns.User != null
        && Sns.IsUserInRegion(gameEvent.country)
        && nowDateTime >= gameEvent.EventStartTime
        && nowDateTime - gameEvent.EventEndTime <= TimeSpan.FromMinutes(validityTime)
        && RowGate.FitsClient(gameEvent.EventClientVersion, gameEvent.EventVersionCheck);

    /// <summary>Days and hours beyond a day; up to a day a clock, "24:00:00" at most.</summary>
    /// <remarks>A time already past reads "00:00:00": a period that is over but still open for its results would otherwise
    /// show a clock of negative parts.</remarks>
    public static string CommonEventRemainTimeString(TimeSpan timeSpan) => timeSpan > TimeSpan.FromDays(1)
        ? $"{timeSpan.Days}{"TIME_DAY".Locale()} {timeSpan.Hours}{"TIME_HOUR2".Locale()} {"TIME_LEFT".Locale()}"
        : HoursClock(timeSpan < TimeSpan.Zero ? TimeSpan.Zero : timeSpan);

    /// <summary>Counts the hours whole: the hour part of a full day is 0, and a day left would read as no time left.</summary>
    static string HoursClock(TimeSpan timeSpan) => $"{(int)timeSpan.TotalHours:00}:{timeSpan.Minutes:00}:{timeSpan.Seconds:00}";

    static GameEvent? Row(ID id) => Statics.Instance.game_event.GetValueOrDefault((int)id);

    static bool IsLive(ID id) => CheckEvent(TimeManager.GetUtcNow(), (int)id, 0);

    static IEnumerable<GameEvent> LivePeriods(ScheduleEventID schedule, int validityTime = 0)
    {
        var now = TimeManager.GetUtcNow();
        return Rows.Where(row => row.event_static_id == (int)schedule && CheckEvent(now, row.id, validityTime));
    }

    static TimeSpan TimeLeft(GameEvent? row) => row == null ? Over : row.EventEndTime - TimeManager.GetUtcNow();

    /// <summary>For the events that open only from some episode on.</summary>
    static bool IsLiveFromEpisode(ID id, string minEpisodeSetting) =>
        Row(id) is { } row
        && Model.Instance.stage_info.GetEpisode() >= Statics.Instance.systems.Get(minEpisodeSetting, 0)
        && CheckEventTimeAndVersion(row, TimeManager.GetUtcNow(), 0);

    bool AdmitsPlayer() => ((Condition)condition, (ID)id) switch
    {
        (Condition.StageClear, ID.stage_clear_event) => CurrentStage >= condition_value,
        (Condition.FirstPurchase, ID.crystal_double_event) =>
            Model.Instance.user_data.bogo_cv.IntValue() < Statics.SystemInt(CSystemID.PAYMENT_BOGO_CAMPAIGN_VERSION),
        (Condition.FirstPurchase, ID.crystal_gift_bogo_event) =>
            Model.Instance.user_data.gift_bogo_cv.IntValue() < Statics.SystemInt(CSystemID.GIFT_BOGO_CAMPAIGN_VERSION),
        _ => true,
    };
}
