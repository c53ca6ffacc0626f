using System.Collections;
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Networking;

// The sets kept on the device between runs. A cache file has the shape of a reply, so reading it back is a merge.
public partial class Model
{
    public const string STAGE_SET = "stage_set";
    public const string FRIEND_SET = "friend_set";
    public const string EPISODE_SET = "episode_set";
    public const string FRIEND_STAGE_SET = "friend_stage_set";
    public const string FRIEND_SCORE_SET = "friend_score_set_set";

    const string FriendCacheDayPref = "SaveFriendsSet";

    /// <summary>The creation time of the account whose caches the device keeps under its id, for each deploy level and id.</summary>
    const string CachedGamePref = "CACHED_GAME_";

    static readonly string[] CachedSets = [STAGE_SET, FRIEND_SET, EPISODE_SET, FRIEND_SCORE_SET];

    /// <summary>The file name of a cache, which differs by user, client version and deploy level.</summary>
    public string KeyGenerate(string key) => $"{key}{user_info?.id}{Config.CLIENT_VERSION}{Config.Deploy}".MD5();

    public void SaveToLocal(string dataKey)
    {
        var set = dataKey switch
        {
            EPISODE_SET => EncodeSet(episode_set),
            STAGE_SET => EncodeSet(stage_set),
            FRIEND_SET => EncodeSet(friend_set),
            FRIEND_SCORE_SET => EncodeSet(friend_score_set_set),
            _ => new JSONClass(),
        };
        var text = new JSONClass { ["data"] = new JSONClass { [dataKey] = set } }.ToString();
        CacheFile.WriteText(KeyGenerate(dataKey), dataKey == FRIEND_SET ? Base64.EncodeString(text) : text);
    }

    public string? LoadFromLocal(string dataKey)
    {
        var text = CacheFile.ReadText(KeyGenerate(dataKey));
        if (text == null || dataKey != FRIEND_SET)
            return text;
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out var length) ? Encoding.UTF8.GetString(bytes, 0, length) : null;
    }

    public void SaveFriendSet()
    {
        Prefs.SetInt(FriendCacheDayPref, TimeManager.GetUtcNow().DayOfYear);
        RefreshFriendsData();
        SaveToLocal(FRIEND_SET);
    }

    public void SaveFriendScoreSet()
    {
        QlmDebug.Log("SaveFriendScoreSet");
        SaveToLocal(FRIEND_SCORE_SET);
    }

    /// <summary>The friend cache serves only on the day when it was saved.</summary>
    public bool LoadFriendsSet() => Prefs.GetInt(FriendCacheDayPref) == TimeManager.GetUtcNow().DayOfYear && MergeCache(FRIEND_SET);

    public bool LoadFriendsScoreSet() => MergeCache(FRIEND_SCORE_SET);

    public bool LoadEpisodeSet() => MergeCache(EPISODE_SET);

    public bool LoadStageData()
    {
        if (!MergeCache(STAGE_SET))
            return false;
        // Developers set their progress back, which leaves records of stages that they have not reached.
        if (Config.Deploy == Config.DEPLOY.DEV)
            RemoveWhere(stage_set, (stage, _) => stage.IntValue() >= stage_info.GetStage());
        return true;
    }

    /// <summary>
    /// Drops what the device keeps of the signed-in account when it was kept for another game under the same id. A server whose
    /// database was begun anew hands out its ids from the first again, so only the account's creation time tells the two apart.
    /// </summary>
    void ForgetCachesOfAnotherGame()
    {
        if (user_info is not { id: { Length: > 0 } id, created: { Length: > 0 } created })
            return;
        var pref = $"{CachedGamePref}{Config.Deploy}_{id}";
        if (Prefs.GetString(pref) == created)
            return;
        foreach (var key in CachedSets)
            CacheFile.Delete(KeyGenerate(key));
        ServerLog.Forget(id);
        Server.Instance.ForgetSavedBatchOf(id);
        Prefs.SetString(pref, created);
    }

    /// <summary>Has the next sign-in to that account take what the device keeps of it for another game's, at every deploy level.</summary>
    public static void ForgetCachedGame(string userId)
    {
        foreach (var deploy in Enum.GetNames<Config.DEPLOY>())
            Prefs.DeleteKey($"{CachedGamePref}{deploy}_{userId}");
    }

    static JSONClass EncodeSet(IDictionary set)
    {
        var json = new JSONClass();
        foreach (DictionaryEntry entry in set)
            json.Add((string)entry.Key, entry.Value is IDictionary inner ? EncodeSet(inner) : entry.Value!.EncodeToJsonClass());
        return json;
    }

    bool MergeCache(string dataKey) => LoadFromLocal(dataKey) is { } text && ParseServerResponse(LocalData, text);
}
