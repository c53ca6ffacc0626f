using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>A cached picture file. <see cref="created"/> is the start of the last run that used it, in milliseconds since 1970.</summary>
public class UrlAssetModelResourceInfo
{
    public string? url;
    public string? fileName;
    public string? created;

    public bool IsExpired(double today, double limitTime) => created.DoubleValue() + limitTime < today;

    public JSONClass ToJson()
    {
        var json = new JSONClass();
        UrlImageDataBase.Put(json, "url", url);
        UrlImageDataBase.Put(json, "fileName", fileName);
        UrlImageDataBase.Put(json, "created", created);
        return json;
    }
}

/// <summary>When an address was last asked for.</summary>
public class UrlAssetModelUrlCacheInfo
{
    public string? url;
    public string? accessTime;

    public JSONClass ToJson()
    {
        var json = new JSONClass();
        UrlImageDataBase.Put(json, "url", url);
        UrlImageDataBase.Put(json, "accessTime", accessTime);
        return json;
    }
}

/// <summary>The disk cache of downloaded pictures and its index. Addresses are indexed without their access token.</summary>
public class UrlImageDataBase
{
    public const string URL_ASSET_DATAS = "URL_ASSET_DATAS";

    const string Extension = ".bytes";
    const string ForbiddenInNames = "\\/:*?\"<>|";
    const int LongestStem = 60;
    const int SegmentsForFolderName = 4;

    readonly OrderedDictionary<string, UrlAssetModelResourceInfo> _resourceDic = [];
    readonly Dictionary<string, UrlAssetModelUrlCacheInfo> _cacheDic = [];
    readonly string _folder;
    readonly double _timeNow;
    readonly double _expiredTime;
    readonly int _cacheCapacity;
    bool _unsaved;

    /// <param name="timeNow">Stamps every entry of this run.</param>
    public UrlImageDataBase(string folder, double timeNow, double expiredTime, int cacheCapacity)
    {
        (_folder, _timeNow, _expiredTime, _cacheCapacity) = (folder, timeNow, expiredTime, cacheCapacity);
        Load();
    }

    public string SAVE_PATH => $"{_folder}/{URL_ASSET_DATAS.MD5()}";

    string Stamp => new JSONData(_timeNow).Value;
    /// <summary>
    /// The latest access first, and those of one time in the order they were noted. Sorted here rather than by the framework's
    /// ordering, whose code for a numeric key was compiled in the frame that first used it: two milliseconds of a run's first
    /// save of the index.
    /// </summary>
    List<UrlAssetModelUrlCacheInfo> MostRecentFirst
    {
        get
        {
            var (sorted, times) = (new List<UrlAssetModelUrlCacheInfo>(_cacheDic.Count), new List<double>(_cacheDic.Count));
            foreach (var entry in _cacheDic.Values)
            {
                var time = entry.accessTime.DoubleValue();
                var at = times.Count;
                while (at > 0 && times[at - 1] < time)
                    at--;
                sorted.Insert(at, entry);
                times.Insert(at, time);
            }
            return sorted;
        }
    }

    public static string WithoutToken(string url)
    {
        if (url.Split('?', 2) is not [var path, var query])
            return url;
        var kept = query.Split('&').Where(item => !item.StartsWith("access_token=", StringComparison.Ordinal)).Join("&");
        return kept.Length > 0 ? $"{path}?{kept}" : path;
    }

    public string PathOf(string fileName) => $"{_folder}/{Confine(fileName)}";

    /// <summary>
    /// The address's last segment and, in a long address, the one before; with its MD5 when another address has that name.
    /// </summary>
    public string FileNameFor(string url)
    {
        var key = WithoutToken(url);
        if (_resourceDic.GetValueOrDefault(key)?.fileName is { } indexed)
            return Confine(indexed);
        var segments = url.Split('?')[0].Split('/');
        var stem = segments[^1] + (segments.Length >= SegmentsForFolderName ? segments[^2] : "");
        var name = Confine(stem + Extension);
        var taken = _resourceDic.Values.Any(entry => name.Equals(entry.fileName, StringComparison.OrdinalIgnoreCase));
        return taken ? Confine(stem[..Math.Min(stem.Length, LongestStem)] + key.MD5() + Extension) : name;
    }

    /// <summary>Notes the access. Null when the address has no file, or an expired one.</summary>
    public string? GetResourceFileName(string url)
    {
        var key = WithoutToken(url);
        NoteAccess(key);
        return _resourceDic.TryGetValue(key, out var entry) && !entry.IsExpired(_timeNow, _expiredTime) ? entry.fileName : null;
    }

    /// <summary>Records that this run has used the address's file. The index is written by <see cref="SaveIfChanged"/>.</summary>
    public void Register(string url)
    {
        var key = WithoutToken(url);
        if (_resourceDic.GetValueOrDefault(key)?.created == Stamp)
            return;
        _resourceDic[key] = new() { url = key, fileName = FileNameFor(url), created = Stamp };
        NoteAccess(key);
        _unsaved = true;
    }

    /// <summary>Writes the index when something has been registered since it was last written.</summary>
    public void SaveIfChanged()
    {
        if (_unsaved)
            Save();
    }

    /// <summary>Deletes the expired files and those beyond the capacity. Only for the start, when none of them is on show.</summary>
    public void CleanResource()
    {
        var expired = _resourceDic.Keys.Where(key => _resourceDic[key].IsExpired(_timeNow, _expiredTime));
        var surplus = MostRecentFirst.Skip(_cacheCapacity).Select(entry => entry.url!).Where(_resourceDic.ContainsKey);
        foreach (var key in expired.Union(surplus).ToArray())
        {
            Write(() => FileManager.DeleteFile(PathOf(FileNameFor(key))));
            _resourceDic.Remove(key);
            _cacheDic.Remove(key);
        }
        Save();
    }

    /// <summary>Names come from addresses and from the index. Whatever they hold, they name a picture file inside the folder.</summary>
    static string Confine(string name)
    {
        // A loop of its own: a query over the characters was compiled in the frame of a run's first download, for a third
        // of a millisecond.
        var letters = name.ToCharArray();
        for (var i = 0; i < letters.Length; i++)
        {
            if (char.IsControl(letters[i]) || ForbiddenInNames.Contains(letters[i]))
                letters[i] = '_';
        }
        var plain = new string(letters);
        return plain.EndsWith(Extension, StringComparison.Ordinal) ? plain : plain + Extension;
    }

    /// <summary>
    /// A cache that cannot be written costs a later download; it must not keep a picture from those who wait for it. Safe on
    /// any thread: it answers what went wrong, for the main thread to tell.
    /// </summary>
    /// <remarks>
    /// Files are written whole, but not waited for on the disk: a picture that a crash cuts short fails to decode and is
    /// fetched again.
    /// </remarks>
    public static string? TryWrite(Action write)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }

    public static void TellUnwritten(string complaint) => Log.Warning("The picture cache cannot be written: " + complaint);

    static void Write(Action write)
    {
        if (TryWrite(write) is { } complaint)
            TellUnwritten(complaint);
    }

    static IEnumerable<T> Decode<T>(JSONNode array) where T : notnull, new() =>
        array.Childs.OfType<JSONClass>().Select(json => json.Decode<T>());

    /// <summary>
    /// Adds a member of an entry as the records' reflective encoding does, leaving out an empty text. The index is written
    /// by hand: that encoding, and the framework's generic helpers, were compiled in the frame that first saved it.
    /// </summary>
    internal static void Put(JSONClass json, string name, string? value)
    {
        if (!value.IsNullOrEmpty())
            json.Add(name, new JSONData(value));
    }

    void NoteAccess(string key) => _cacheDic[key] = new() { url = key, accessTime = Stamp };

    void Load()
    {
        if (!JSONNode.TryLoadFromFile(SAVE_PATH, out var root) || root is not JSONClass index)
            return;
        foreach (var entry in Decode<UrlAssetModelResourceInfo>(index["resourceDic"]).Where(entry => entry.url != null))
            _resourceDic[entry.url!] = entry;
        foreach (var entry in Decode<UrlAssetModelUrlCacheInfo>(index["cacheList"]).Where(entry => entry.url != null))
            _cacheDic[entry.url!] = entry;
    }

    void Save()
    {
        _unsaved = false;
        JSONArray resources = [.. _resourceDic.Values.Select(entry => entry.ToJson())];
        JSONArray accesses = [.. MostRecentFirst.Select(entry => entry.ToJson())];
        var index = new JSONClass { ["resourceDic"] = resources, ["cacheList"] = accesses };
        // Not waited for on the disk: an index that a crash leaves unreadable counts as empty, and only costs downloads.
        Write(() => index.SaveToCacheFile(SAVE_PATH));
    }
}
