using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>When the special stages of one weekday and session are on.</summary>
public class DailyStageEvent
{
    public int id, session, day;
    public string? start_at_google, end_at_google, start_at_ios, end_at_ios, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    public bool IsAvailable(DateTime now) => RowGate.IsWithin(now, start_at_google, end_at_google) && RowGate.FitsClient(google_c_ver, google_chk);
}
