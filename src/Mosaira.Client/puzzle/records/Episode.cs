using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;

namespace Mosaira.Client.ServerStatic;

/// <summary>A run of stages with its own scenery. It is open to the clients whose version compares as <c>google_chk</c> says.</summary>
public class Episode
{
    public int id;
    public string? name;
    public int cash, stage_start, stage_end;

    /// <summary>Art numbers "map:background:citizen"; empty for the episode's own.</summary>
    public string? resource_opts;

    /// <summary>The combo window in seconds, "max:min:step".</summary>
    public string? combo_time;

    public string? google_c_ver;
    public int google_chk;
    public string? ios_c_ver;
    public int ios_chk;

    /// <summary>The highest episode open to this client.</summary>
    public static int GetMax()
    {
        var episodes = Statics.Instance.episode;
        for (var key = episodes.Count; key >= 1; key--)
        {
            if (episodes.TryGetValue(key, out var row) && row.google_chk == Config.CompareVersion(row.google_c_ver))
                return key;
        }
        return episodes.Count;
    }

    public static int GetStageMax() => WorldMapController.STAGE_ALL_CNT(GetMax());

    public static int GetAssetEpisodeNum(AssetManager.TYPE assetType, int episodeNum)
    {
        var options = Statics.Instance.episode.GetValueOrDefault(episodeNum)?.resource_opts;
        var part = assetType switch
        {
            AssetManager.TYPE.WORLD_MAP => 0,
            AssetManager.TYPE.INGAME_BG => 1,
            AssetManager.TYPE.ANIMAL_CITYZEN => 2,
            _ => -1,
        };
        return options.IsNullOrEmpty() ? episodeNum : options.Split(':').ElementAtOrDefault(part)?.IntValue() ?? episodeNum;
    }

    public static int GetIngameBgEpisodeNum(int episodeNum) => GetAssetEpisodeNum(AssetManager.TYPE.INGAME_BG, episodeNum);

    public static int GetWorldMapEpisodeNum(int episodeNum) => GetAssetEpisodeNum(AssetManager.TYPE.WORLD_MAP, episodeNum);

    public static int GetCitizenEpisodeNum(int episodeNum) => GetAssetEpisodeNum(AssetManager.TYPE.ANIMAL_CITYZEN, episodeNum);
}
