using System.Collections;
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Networking;

/// <summary>
/// The versioned tables that the server publishes, mirrored in one cache file. The client only reports the versions that it holds;
/// the server decides what to send, and a table that it sends replaces the local one whole.
/// </summary>
public abstract partial class QLMServerStatic
{
    /// <summary>The versions text that asks for every table.</summary>
    public const string NoVersions = "{\"0\":0}";

    const string PackagedCopy = "Statics/Statics";

    static readonly string CacheName = "Statics".MD5();

    /// <summary>The tables whose rows are not stored under their <c>id</c>.</summary>
    static readonly Dictionary<string, string> KeyFields = new()
    {
        [nameof(systems)] = nameof(ServerStatic.Systems.key),
        [nameof(age_gate)] = nameof(ServerStatic.AgeGate.key),
        [nameof(error_msgs)] = nameof(ServerStatic.ErrorMsgs.code),
        [nameof(support_weight)] = nameof(ServerStatic.SupportWeight.episode_id),
    };

    public ServerStatic.LocaleUrl? locale;

    /// <summary>What the cache file holds: every table loaded or received, each as it last came.</summary>
    JSONClass? _jsonClass;
    StringBuilder? _sb;

    public Dictionary<string, int>? versions { get; set; }

    public virtual void Parse(JSONClass? inJsonClass, bool isSave)
    {
        if (inJsonClass == null)
            return;
        versions ??= [];
        foreach (var (name, member) in inJsonClass)
        {
            if (member is not JSONClass table)
                continue;
            versions[name] = table["version"].AsInt;
            if (TakeData(name, table["data"]) && _jsonClass != null)
                _jsonClass[name] = table;
        }
        if (isSave && inJsonClass.Count > 0)
            KeepAndSave(inJsonClass, versions);
    }

    /// <summary>Loads the tables kept on the device and tells their versions.</summary>
    public virtual string? GetLocalSavedVersions()
    {
        var document = LoadFromLocal();
        if (document == null)
        {
            _jsonClass = [];
            return NoVersions;
        }
        Parse(document, isSave: false);
        _jsonClass = document;
        return VersionsText();
    }

    public void SaveToLocal() => CacheFile.Access(CacheName, path => _jsonClass?.SaveToFile(path));

    /// <summary>The cache file, or the packaged copy when there is no such file. A damaged file is healed by the next sign-in.</summary>
    public JSONClass? LoadFromLocal()
    {
        QlmDebug.Log(PathManager.GetDocumentsPath());
        var path = CacheFile.PathOf(CacheName);
        try
        {
            var root = FileManager.FileExists(path) ? JSONNode.LoadFromFile(path) : JSONNode.Parse(Resources.FindText(PackagedCopy));
            return root as JSONClass;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            QlmDebug.LogWarning(failure.Message);
            return null;
        }
    }

    protected static string VersionMember(string name, int version) => $"\"{name}\":{version}";

    protected string? VersionsText()
    {
        if (versions is not { Count: > 0 })
            return null;
        _sb ??= new();
        return _sb.Clear().Append('{').AppendJoin(',', versions.Select(entry => VersionMember(entry.Key, entry.Value)))
            .Append('}').ToString();
    }

    /// <summary>False when the data has the wrong shape for its table, which then stays as it is.</summary>
    bool TakeData(string name, JSONNode data)
    {
        if (data.AsArray is { } rows)
            Refill(name, rows);
        else if (name == nameof(locale))
            locale = data.AsObject.Decode<ServerStatic.LocaleUrl>();
        else
            return false;
        return true;
    }

    void Refill(string name, JSONArray rows)
    {
        if (typeof(QLMServerStatic).GetField(name)?.GetValue(this) is not IDictionary table)
            return;
        var rowType = table.GetType().GenericTypeArguments[1];
        var keyField = rowType.GetField(KeyFields.GetValueOrDefault(name, "id"))!;
        table.Clear();
        foreach (var row in rows)
        {
            var record = row.DecodeAs(rowType);
            if (keyField.GetValue(record) is { } key)
                table[key] = record;
        }
    }

    void KeepAndSave(JSONClass received, Dictionary<string, int> recorded)
    {
        QlmDebug.Log("Static SaveToLocal Count: " + received.Count);
        foreach (var name in received.Keys)
            QlmDebug.Log($"Static SaveToLocal: {name}({(recorded.TryGetValue(name, out var version) ? version : "")})");
        if (_jsonClass is { Count: > 1 })
            QlmDebug.Log("Static Total Count: " + _jsonClass.Count);
        else
            _jsonClass = received;
        SaveToLocal();
    }
}
