/*
 * Decides whether a notice may be shown and remembers, per notice, the day on which it was hidden.
 * RegistDontShowAgain stores the UTC day of the year, and CheckEvent compares it with the current
 * one, so the notice can return once the UTC date changes.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.ServerStatic;

/// <summary>A notice shown at the start.</summary>
public class Notice
{
    public int id, enabled, show_tmrw, order;
    public string? country, start_at_google, end_at_google, start_at_ios, end_at_ios, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;
    public string? image_link, bt_link, item_ids, text, btn1, btn2;

    /// <summary>
    /// An id without a row gives false. The caller's now serves only the row's period; the hidden
    /// day is checked against the UTC clock.
    /// </summary>
    public static bool CheckEvent(DateTime now, int event_id) =>
        Prefs.GetInt(HiddenDayPref(event_id)) != TimeManager.GetUtcNow().DayOfYear
        && Statics.Instance.notice.TryGetValue(event_id, out var row)
        && row.enabled != 0
        && Sns.IsUserInRegion(row.country)
        && RowGate.IsWithin(now, row.start_at_google, row.end_at_google)
        && RowGate.FitsClient(row.google_c_ver, row.google_chk);

    /// <summary>Hides the notice for the rest of the day.</summary>
    public static void RegistDontShowAgain(int event_id) => Prefs.SetInt(HiddenDayPref(event_id), TimeManager.GetUtcNow().DayOfYear);

    /// <summary>
    /// Shared by the writer and the reader, which must agree: id 12 gives "Notice_12".
    /// </summary>
    static string HiddenDayPref(int id) => "Notice_" + id;
}
