using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>When, and for which clients, one weekday's special stages run.</summary>
public class DailyStageEvent
{
    public int id, session, day;
    public string? start_at_google, end_at_google, start_at_ios, end_at_ios, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    public bool IsAvailable(DateTime now) =>
        now >= DateTimeParser.Read(start_at_google) && now <= DateTimeParser.Read(end_at_google)
        && google_chk == Config.CompareVersion(google_c_ver);
}

/// <summary>A special stage and its rewards.</summary>
public class SpecialStageList
{
    public int id, stage, reward_display;
    public string? item_ids;
}

/// <summary>One treasure of a set.</summary>
public class TreasureList
{
    public int id, set_num, rate, item_id, item_resource_id, cnt;

    public static int GetTreasureResourceId(int treasureId) =>
        Statics.Instance.treasure_list.Values.FirstOrDefault(row => row.item_id == treasureId)?.item_resource_id ?? treasureId;
}
