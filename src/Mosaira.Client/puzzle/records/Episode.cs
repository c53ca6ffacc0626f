using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>One episode of the world map: its stages, its art and its combo window.</summary>
public partial class Episode
{
    public int id;
    public string? name;
    public int cash, stage_start, stage_end;
    public string? resource_opts, combo_time, google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    /// <summary>The highest episode that is open to this client.</summary>
    public static int GetMax()
    {
        var episodes = Statics.Instance.episode;
        for (var number = episodes.Count; number >= 1; number--)
        {
            if (episodes.TryGetValue(number, out var row) && RowGate.FitsClient(row.google_c_ver, row.google_chk))
                return number;
        }
        return episodes.Count;
    }

    // TODO(WorldMapController): public static int GetStageMax() => WorldMapController.STAGE_CNT * GetMax();
    public static int GetStageMax() => 25 * GetMax();
}
