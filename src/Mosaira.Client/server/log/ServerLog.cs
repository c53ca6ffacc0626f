using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>
/// The queue of log records for the server, kept in one file per user. A record leaves it only when the server has confirmed its
/// batch. Records from before a sign-in wait in memory and join the queue of whoever signs in.
/// </summary>
public static class ServerLog
{
    /// <summary>The preference that holds a provisional play record while a stage is in progress.</summary>
    public const string PRV_PLAYED_LOG = "PRV_PLAYED_LOG";
    public const string SERVER_LOG = "SERVER_LOG";

    static List<JSONClass>? _list;
    static string? _listOwner;

    /// <summary>How many records the batch in flight carries, and whose they are.</summary>
    static int _sendCtn;
    static string? _sender;

    static List<JSONClass> Queue
    {
        get
        {
            Init();
            return _list!;
        }
    }

    /// <summary>Brings the queue in line with the signed-in user.</summary>
    public static void Init()
    {
        var user = ClientIdentity.UserId;
        if (_list != null && user == _listOwner)
            return;
        var unclaimed = _listOwner == null ? _list ?? [] : [];
        _list = [.. LoadFromLocal(), .. unclaimed];
        _listOwner = user;
        if (unclaimed.Count > 0)
            Save(user, _list);
    }

    public static void SendLog(JSONClass logData)
    {
        Queue.Add(logData);
        SaveToLocal();
    }

    /// <summary>Sends every queued record in one batch, unless one is in flight.</summary>
    public static void SendToServer()
    {
        if (_sendCtn > 0)
            return;
        var calls = new JSONArray();
        foreach (var record in Queue)
            calls.AddCall(BuildCall(record));
        if (calls.Count == 0)
            return;
        _sendCtn = calls.Count;
        _sender = _listOwner;
        Server.Instance.batch(OnServerCallback, calls);
    }

    public static void OnServerCallback(bool isSuccess)
    {
        var records = _sender == ClientIdentity.UserId ? Queue : Load(_sender);
        if (isSuccess)
            records.RemoveRange(0, Math.Min(_sendCtn, records.Count));
        _sendCtn = 0;
        Save(_sender, records);
    }

    /// <summary>Drops the user's queue, as when its records are of a game that the server no longer holds.</summary>
    public static void Forget(string user)
    {
        CacheFile.Delete(FileName(SERVER_LOG, user));
        if (_listOwner == user)
            _list = null;
    }

    public static List<JSONClass> LoadFromLocal() => Load(ClientIdentity.UserId);

    public static void SaveToLocal() => Save(ClientIdentity.UserId, Queue);

    public static string KeyGenerate(string dataKey) => FileName(dataKey, ClientIdentity.UserId);

    /// <summary>The heading under which the server files a record.</summary>
    public static string GetMsg(JSONClass jc)
    {
        var tag = jc["L_TAG"].Value;
        return jc["LOGTYPE"].Value switch
        {
            "PLAYEND" =>
                $"stage/{(tag == nameof(PlayedLogData.TAG.Quit) ? tag : jc["L_PWIN"].Value)}/{jc["L_STG"].Value}".ToLowerInvariant(),
            "SOCIAL" => $"social/{jc["L_CATEGORY"].Value}/{tag}/{jc["L_PATH"].Value}".ToLowerInvariant(),
            "CONNECT" => "sns_return/yelvo_social_hit",
            "DEBUG" => "debug/" + tag,
            var other => other,
        };
    }

    static ServerData.Batch? BuildCall(JSONClass record)
    {
        var server = Server.Instance;
        var msg = GetMsg(record);
        return (EServerMethod)record[nameof(DebugLogData.APIMETHOD)].Value.IntValue() switch
        {
            EServerMethod.LOGS_NOTICE => server.logs_notice(null, msg, record, isBatch: true),
            EServerMethod.LOGS_ACTION => server.logs_action(null, msg, record, isBatch: true),
            EServerMethod.LOGS_ERROR => server.logs_error(null, msg, record, isBatch: true),
            EServerMethod.LOGS_WARNING => server.logs_warning(null, msg, record, isBatch: true),
            _ => server.logs_stats(record.ToString(), msg),
        };
    }

    static string FileName(string dataKey, string? user) => $"LOG_{dataKey}{user}".MD5();

    /// <summary>A damaged file counts as an empty queue.</summary>
    static List<JSONClass> Load(string? user) =>
        user != null && JSONNode.TryLoadFromFile(CacheFile.PathOf(FileName(SERVER_LOG, user)), out var root)
        && root is JSONArray records
            ? [.. records.OfType<JSONClass>()]
            : [];

    static void Save(string? user, List<JSONClass> records)
    {
        if (user == null)
            return;
        var array = new JSONArray();
        records.ForEach(array.Add);
        CacheFile.Access(FileName(SERVER_LOG, user), array.SaveToFile);
    }
}
