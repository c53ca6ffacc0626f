/*
 * Schedules the local reminders from account age, the starter offer's remaining time and the time
 * until hearts are full. AddLocalNotifications decides which series apply, each series works out
 * delays from now, and Post hands them to the native extension. Timings come from the server's
 * settings table, and a series whose settings are missing posts nothing.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Platform;

/// <summary>The reminders shown while the player is away: posted when they leave and cancelled when they return.</summary>
public static class NotificationManager
{
    /// <summary>
    /// The numeric values serve as notification ids, and a series adds its index to its first
    /// member. The members of a series must therefore stay adjacent and in order.
    /// </summary>
    public enum NOTI_ID
    {
        HEART_MAX,
        ANIMAL_FRIEND_ITEM_COMPLETE_LEFT, ANIMAL_FRIEND_ITEM_COMPLETE_RIGHT,
        ANIMAL_FRIEND_ITEM_EXPIRE_LEFT_1, ANIMAL_FRIEND_ITEM_EXPIRE_RIGHT_1,
        EPISODE_UNLOCK,
        ANIMAL_FRIEND_ITEM_EXPIRE_LEFT_2, ANIMAL_FRIEND_ITEM_EXPIRE_RIGHT_2,
        ANIMAL_FRIEND_ITEM_EXPIRE_LEFT_3, ANIMAL_FRIEND_ITEM_EXPIRE_RIGHT_3,
        PUSH_LOCAL_DAILY_STAGE_1, PUSH_LOCAL_DAILY_STAGE_2, PUSH_LOCAL_DAILY_STAGE_3, PUSH_LOCAL_DAILY_STAGE_4,
        PUSH_LOCAL_REGISTERED_USER_1, PUSH_LOCAL_REGISTERED_USER_2, PUSH_LOCAL_REGISTERED_USER_3, PUSH_LOCAL_REGISTERED_USER_4,
        PUSH_LOCAL_REGISTERED_USER_5, PUSH_LOCAL_REGISTERED_USER_6, PUSH_LOCAL_REGISTERED_USER_7,
        PUSH_LOCAL_COMEBACK_1, PUSH_LOCAL_COMEBACK_2, PUSH_LOCAL_COMEBACK_3, PUSH_LOCAL_COMEBACK_4,
        PUSH_STARTER_PACKAGE_1, PUSH_STARTER_PACKAGE_2, PUSH_STARTER_PACKAGE_3,
    }

    public const int FLAG_UPDATE_CURRENT = ELocalNotificationType.UPDATE_CURRENT;
    public const string TITLE_NOTI_COLOR_AOS = "#000000";
    public const string SUB_NOTI_COLOR_AOS = "#4d0707";

    const int TitleSize = 17, MessageSize = 13;
    /// <summary>
    /// Each count matches the number of ids its series owns. A fifth comeback reminder, index 4,
    /// would land on PUSH_STARTER_PACKAGE_1.
    /// </summary>
    const int NewPlayerReminders = 7, ComebackReminders = 4, StarterReminders = 3;
    const int MinutesPerHour = 60;

    public static void CancelLocalNotificationAll() => QuillmoorNativeExtension.Instance.CancelLocalNotificationAll(null);

    public static void AddLocalNotifications()
    {
        // Needs both the player's switch and a known user id; otherwise nothing is posted.
        if (!PushManager.Instance.enabled || Model.Instance.user_info is not { id: not null } user)
            return;
        // The registered flag picks exactly one of the two series; the starter offer and the
        // hearts are considered in either case.
        if (Model.Instance.registered)
            AddNewPlayerSeries(DateTimeParser.Read(user.created), TimeManager.GetUtcNow());
        else
            AddComebackSeries();
        AddStarterOfferSeries((int)Payment.GetCurrExposureStarterPackageRemainTime().TotalSeconds);
        AddHeartsFull(Lobby.HeartManager.GetRemainTimeUntilMax());
    }

    internal static void AddStarterOfferSeries(int secondsLeft)
    {
        if (secondsLeft <= 0 || !Statics.Instance.systems.TryGetValue(CSystemID.STARTER_PACKAGE_PUSH_REMAIN_TIMES, out var row))
            return;
        // The setting is a comma-separated list of minutes that should remain when the reminder
        // appears. Take keeps the index within the three ids, however long the list is.
        foreach (var (index, minutes) in (row.value ?? "").Split(',').Take(StarterReminders).Select(part => part.IntValue()).Index())
        {
            // Counts back from the end of the offer: with 7200 seconds left and an entry of 30,
            // the reminder comes after 90 minutes and its text says 30 minutes remain.
            var delay = TimeSpan.FromSeconds(secondsLeft) - TimeSpan.FromMinutes(minutes);
            // A moment already past is skipped, but later entries keep their index and so their
            // id.
            if (delay <= TimeSpan.Zero)
                continue;
            var message = "PUSH_LOCAL_STARTERPAC_CONTENT".Locale().Replace("{remain_time}", TimeText(minutes));
            Post(NOTI_ID.PUSH_STARTER_PACKAGE_1 + index, delay, "PUSH_LOCAL_STARTERPAC_TITLE", message);
        }
    }

    static void AddHeartsFull(double seconds)
    {
        // No time left means there is nothing to wait for, so no reminder is posted.
        if (seconds > 0)
            Post(NOTI_ID.HEART_MAX, TimeSpan.FromSeconds(seconds), "PUSH_LOCAL_FULL_HEART_TITLE", "PUSH_LOCAL_FULL_HEART_CONTENT".Locale());
    }

    static void AddNewPlayerSeries(DateTime created, DateTime now)
    {
        // MinValue is treated as an unknown creation time, from which no target can be worked out.
        if (created == DateTime.MinValue)
            return;
        foreach (var (index, age) in Series(CSystemID.NRU_PUSH_START_TIME_MIN, CSystemID.NRU_PUSH_INTERVAL_MIN, NewPlayerReminders).Index())
        {
            // Targets count from the creation of the account, not from now. With a start of 60, an
            // interval of 1440 and an account 120 minutes old, the first target has passed and the
            // second, at 1500, is posted with a delay of 1380 minutes.
            var target = created + age;
            if (target < now)
                continue;
            Post(NOTI_ID.PUSH_LOCAL_REGISTERED_USER_1 + index, target - now, "PUSH_LOCAL_NRU_TITLE", "PUSH_LOCAL_NRU_CONTENT".Locale());
            QlmDebug.Log($"[NotificationManager.PUSH_LOCAL_NRU] registTime: {created}, targetTime: {target}, utcNow: {now}, "
                + $"Seconds: {(int)(target - now).TotalSeconds}");
        }
    }

    static void AddComebackSeries()
    {
        // Unlike the new player series, these spans are used as delays from now, so the countdown
        // begins when the reminders are posted.
        var delays = Series(CSystemID.COMEBACK_PUSH_START_TIME_MIN, CSystemID.COMEBACK_PUSH_INTERVAL_MIN, ComebackReminders);
        foreach (var (index, delay) in delays.Index())
            Post(NOTI_ID.PUSH_LOCAL_COMEBACK_1 + index, delay, "PUSH_LOCAL_INACTIVE_TITLE", "PUSH_LOCAL_INACTIVE_CONTENT".Locale());
    }

    /// <summary>Empty unless both settings exist.</summary>
    static IEnumerable<TimeSpan> Series(string startKey, string intervalKey, int count) =>
        Statics.Instance.systems.TryGetValue(startKey, out var start) && Statics.Instance.systems.TryGetValue(intervalKey, out var interval)
            ? Enumerable.Range(0, count).Select(index => TimeSpan.FromMinutes(start.intValue + (long)index * interval.intValue))
            : [];

    static string TimeText(int minutes)
    {
        // A part that is zero becomes null and is dropped by OfType: 90 gives hours and minutes,
        // 120 only hours, 45 only minutes, and 0 an empty string.
        var hours = minutes >= MinutesPerHour ? $"{minutes / MinutesPerHour}{"TIME_HOUR2".Locale()}" : null;
        var rest = minutes % MinutesPerHour > 0 ? $"{minutes % MinutesPerHour}{"TIME_MIN".Locale()}" : null;
        return new[] { hours, rest }.OfType<string>().Join(" ");
    }

    /// <summary>
    /// Takes the title as a key but the message as finished text, since the starter message has a
    /// time filled in first. Fractions of a second are cut off.
    /// </summary>
    static void Post(NOTI_ID id, TimeSpan delay, string titleKey, string message) => QuillmoorNativeExtension.Instance.AddLocalNotification(
        null, (int)id, (int)delay.TotalSeconds, titleKey.Locale(), message, inCounter: 0, FLAG_UPDATE_CURRENT, inBgImageName: "",
        TITLE_NOTI_COLOR_AOS, SUB_NOTI_COLOR_AOS, TitleSize, MessageSize);
}
