/*
 * Answers what running events change in the lobby: hearts, time sales, episode passes, animal
 * friends' production and special stages. The heart and sale queries take the first live period of
 * a schedule, and the time and text helpers build on that row. Production time comes from looking
 * up the friend, finding a matching discount row and applying its percentage. IsSpecialStageEvent
 * is more than a query, since it can also write a preference.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Events;

// Events that change hearts, time extensions, episodes, animal friends and the daily special stage.
public partial class GameEvent
{
    /// <summary>
    /// A discount row with this id applies to every animal friend; one for a single friend has the
    /// gap below plus the friend's id.
    /// </summary>
    public const int ANIMAL_FRIEND_TIMEEVENT_ALL_ID = 102000;
    public const int ANIMAL_FRIEND_TIMEEVENT_ID_GAP = 100000;

    /// <summary>The preference that holds the weekday for which the special stages were last opened.</summary>
    public const string DailyStageDayPref = "daily_stage_day";

    /// <summary>
    /// Like the other _Schedule methods, this returns the live row itself, or null when no period
    /// runs, so test it against null.
    /// </summary>
    public static GameEvent? IsHeartFeverEvent_Schedule() => LivePeriods(ScheduleEventID.heart_fever_time_event).FirstOrDefault();

    public static GameEvent? IsHeartChargeTimeEvent_Schedule() => LivePeriods(ScheduleEventID.heart_charge_time_event).FirstOrDefault();

    public static GameEvent? IsHeartOnePlusOneEvent_Schedule() => LivePeriods(ScheduleEventID.send_heart_1_1_event).FirstOrDefault();

    public static GameEvent? IsAdditionalTimeSaleEvent_Schedule() => LivePeriods(ScheduleEventID.additional_time_sale).FirstOrDefault();

    public static TimeSpan GetHeartFeverEvent_TimeSpan() => TimeLeft(IsHeartFeverEvent_Schedule());

    public static TimeSpan GetHeartChargeTimeEvent_TimeSpan() => TimeLeft(IsHeartChargeTimeEvent_Schedule());

    public static string GetHeartFeverEventRemainTimeString() => CommonEventRemainTimeString(GetHeartFeverEvent_TimeSpan());

    public static string GetHeartChargeTimeEventRemainTimeString() => CommonEventRemainTimeString(GetHeartChargeTimeEvent_TimeSpan());

    public static bool IsEpisodeFreePassEvent() => IsLive(ID.episode_pass_event);

    public static bool CheckShowInviteReward()
    {
        var systems = Statics.Instance.systems;
        var isGated = systems.ContainsKey(CSystemID.INVITE_GOOGLE_C_VER) && systems.ContainsKey(CSystemID.INVITE_IOS_C_VER);
        // The configured version counts only when both settings exist; otherwise "0.0.0" is
        // compared. Only a result of exactly 1 shows the reward.
        return Config.CompareVersion(isGated ? systems[CSystemID.INVITE_GOOGLE_C_VER].value : "0.0.0") == 1;
    }

    /// <param name="now">When the production started.</param>
    public static bool IsAnimalFriend_DecreaseEventTime(DateTime now, int animal_friend_id) =>
        GetAnimalFriend_DecreaseTimeEvent(now, animal_friend_id) != null;

    public static GameEvent? GetAnimalFriend_DecreaseTimeEvent(DateTime now, int animal_friend_id)
    {
        if (FindAnimalFriend(animal_friend_id) == null)
            return null;
        // Friend 7 matches rows 102000 and 100007. If both are live, the first in the order of
        // Rows wins, not the larger discount.
        int[] kinds = [ANIMAL_FRIEND_TIMEEVENT_ALL_ID, ANIMAL_FRIEND_TIMEEVENT_ID_GAP + animal_friend_id];
        // The row is tested against the given start time rather than the present, so a production
        // keeps its discount after the event ends.
        return Rows.FirstOrDefault(row => kinds.Contains(row.event_static_id) && CheckEventTimeAndVersion(row, now, 0));
    }

    /// <summary>The minutes that a production started at <paramref name="now"/> takes.</summary>
    public static int GetAnimalFriend_MakeCoolTime(DateTime now, int animal_friend_id, bool temp)
    {
        if (FindAnimalFriend(animal_friend_id) is not { } friend)
            return 0;
        var percentOff = GetAnimalFriend_DecreaseTimeEvent(now, animal_friend_id)?.condition_value ?? 0;
        // The fraction is cut off, not rounded: 25 percent off 50 minutes gives 37.5, hence 37.
        // Dividing by a float matters, as integer division would turn 75 / 100 into 0.
        return (int)((100 - percentOff) / 100f * friend.make_cool_time);
    }

    /// <summary>False once the day of the special stages has turned, which is then remembered.</summary>
    public static bool IsSpecialStageEvent(int day)
    {
        // Without any special stage the answer is false and the remembered day stays as it was.
        if (Statics.Instance.GetDailyStageList() is not [var first, ..])
            return false;
        // Only a mismatch writes, and it stores the list's day, not the caller's.
        if (first.day != day)
            Prefs.SetInt(DailyStageDayPref, first.day);
        return first.day == day;
    }

    static ServerStatic.AnimalFriends? FindAnimalFriend(int id)
    {
        // An unknown id is logged and comes back as null, which callers turn into no discount or 0
        // minutes.
        if (!Statics.Instance.animal_friends.TryGetValue(id, out var friend))
            QlmDebug.Log("ERROR, No Animal Friend ID");
        return friend;
    }
}
