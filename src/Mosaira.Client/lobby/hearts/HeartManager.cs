using System.Globalization;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

/// <summary>Hearts come back with time. Nothing ticks: whoever asks for the timer also collects the hearts that are due.</summary>
public static class HeartManager
{
    const int Full = -1;
    const double MsPerSecond = 1000;

    public static int HeartMax => Statics.SystemInt(CSystemID.HEART_MAX);

    /// <summary>Whether a stage costs nothing just now.</summary>
    public static bool AreHeartsFree =>
        Model.Instance.GetInfinityHeartItem() is not null || GameEvent.IsHeartFeverEvent_Schedule() is not null;

    /// <summary>In seconds.</summary>
    public static float HeartChargeInterval => Statics.SystemFloat(
        Statics.Instance.systems.ContainsKey(CSystemID.HEART_TIME_EVENT) && GameEvent.IsHeartChargeTimeEvent_Schedule() is not null
            ? CSystemID.HEART_TIME_EVENT
            : CSystemID.HEART_TIME);

    static ServerData.UserAttr Wallet => Model.Instance.user_attr;

    static double MsToNextHeart =>
        Wallet.heart_last_changed.DoubleValue() + HeartChargeInterval * MsPerSecond - TimeManager.GetUnixTimeStampNow();

    public static string GetRemaindTime()
    {
        if (Model.Instance.GetInfinityHeartItem()?.GetRemaindTotalSec() is > 0 and var freeSeconds)
            return Figures.MinutesAndSeconds((int)freeSeconds);
        if (Model.Instance.user_info.id.IsNullOrEmpty() || Statics.Instance.systems.Count == 0)
            return "";
        if (Wallet.GetHeart() >= HeartMax)
            return "FULL".Locale();

        var left = MsToNextHeart;
        var seconds = left < 0 ? SendIncreaseEvent() : (int)(left / MsPerSecond);
        return seconds == Full ? "FULL".Locale() : Figures.MinutesAndSeconds(seconds);
    }

    /// <summary>Adds the hearts that are due. Answers the seconds to the next one: -1 when full, 0 while the server is busy.</summary>
    public static int SendIncreaseEvent()
    {
        // A request under way, such as a stage's start, may yet change the count.
        if (ServerRequestManager.Instance.IsWaitingForServerResponse())
            return 0;
        if (Wallet.GetHeart() >= HeartMax)
            return Full;
        var step = (int)HeartChargeInterval * MsPerSecond;
        // An interval shorter than a second would count hearts for ever.
        if (step <= 0)
            return 0;

        var (last, now) = (Wallet.heart_last_changed.DoubleValue(), TimeManager.GetUnixTimeStampNow());
        // A heart is due only after its moment, not at it.
        var due = Math.Ceiling((now - last) / step) - 1;
        if (due > 0)
        {
            var hearts = Wallet.GetHeart() + due;
            last = hearts > HeartMax ? now : last + due * step;
            Store((int)Math.Min(hearts, HeartMax), last);
            if (hearts >= HeartMax)
                return Full;
        }
        return (int)((last + step - now) / MsPerSecond);
    }

    public static void ResetHeartTM() => Wallet.heart_last_changed = Digits(TimeManager.GetUnixTimeStampNow());

    /// <summary>In seconds.</summary>
    public static int GetRemainTimeUntilMax() => Statics.Instance.systems.Count == 0 || Wallet.GetHeart() >= HeartMax
        ? 0
        : (int)Math.Round((double)HeartChargeInterval * (HeartMax - Wallet.GetHeart() - 1)) + (int)(MsToNextHeart / MsPerSecond);

    static void Store(int hearts, double changedAt)
    {
        (Wallet.heart, Wallet.heart_last_changed) = (Digits(hearts), Digits(changedAt));
        Server.Instance.userAttr_sync(null, Wallet.GetCoin(), hearts, Wallet.heart_last_changed);
    }

    static string Digits(double number) => number.ToString("0", CultureInfo.InvariantCulture);
}
