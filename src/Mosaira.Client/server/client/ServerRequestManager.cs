using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Networking;

/// <summary>
/// The request pipeline: encodes calls, sends them in order with one in flight, and hands each reply to the model before the caller
/// hears of it. It does not outlive a scene load, and a new one has no hooks.
/// </summary>
public sealed partial class ServerRequestManager : Component
{
    public delegate void Callback(bool isSuccess);

    /// <summary>False ends the call without completing it.</summary>
    public delegate bool EVENT_CHECK_USER_STATUS();

    /// <summary>True completes the call as failed; false leaves it to a dialog, which retries or skips it later.</summary>
    public delegate bool EVENT_CEHCK_ERROR(ServerRequestData reqData);

    /// <summary>One call. Its body is built once, so the server can tell a retry from a new call.</summary>
    public sealed class ServerRequestData(EServerMethod inApi, byte[] inFormData, Callback? inCallback)
    {
        public readonly EServerMethod api = inApi;
        public readonly byte[] formData = inFormData;
        public readonly Callback? callback = inCallback;

        /// <summary>In seconds of game time.</summary>
        internal float Timeout { get; set; } = TIME_OUT_DEFAULT;
    }

    public const float TIME_OUT_DEFAULT = 15;
    public const float TIME_OUT_INCREASE = 5;

    static ServerRequestManager? _instance;

    public EVENT_CHECK_USER_STATUS? CheckUserStatus;
    public EVENT_CEHCK_ERROR? CheckError;

    readonly List<ServerRequestData> _serverCallQue = [];
    readonly OrderedDictionary<EServerRequestParameter, object?> _reqParamDic = [];
    readonly string[] _keyTable = ScrambleKeys.Load();

    public static ServerRequestManager Instance =>
        _instance.Alive() ?? (_instance = new Node(nameof(ServerRequestManager)).Add<ServerRequestManager>());

    /// <summary>The transfer in flight, if any.</summary>
    public Transfer? _www { get; private set; }

    /// <summary>The calls that wait, without the one in flight.</summary>
    public int callQueueCnt => _serverCallQue.Count;

    public bool IsWaitingForServerResponse() => callQueueCnt > 0 || _www != null;

    public string GetURL(EServerMethod api) => Config.SERVER_URL + VersionedPath(api) + Config.URL_POSTFIX;

    public void ClearParam() => _reqParamDic.Clear();

    public void AddParam(EServerRequestParameter param, object? value) => _reqParamDic.Add(param, value);

    /// <summary>Queues a call with the parameters added so far or, in batch mode, returns it as a record.</summary>
    public ServerData.Batch? RequestAPI(Callback? inCallback, EServerMethod api, bool isBatch = false)
    {
        if (api != EServerMethod.INIT && ClientIdentity.UserId == null)
        {
            inCallback?.Invoke(false);
            return null;
        }
        if (isBatch)
            return new("/" + VersionedPath(api), _reqParamDic);

        var plain = WireFormat.PlainText(TimeManager.GetUtcNow(), ClientIdentity.BoundDeviceId, _reqParamDic);
        if (api == EServerMethod.INIT)
            QlmDebug.Log($"[RequestAPI] {WireFormat.PathOf(api)} : {WireFormat.MaskCredentials(plain)}");
        var keyIndex = Rng.Range(0, _keyTable.Length);
        _serverCallQue.Add(new(api, WireFormat.FormBody(plain, keyIndex, _keyTable[keyIndex]), inCallback));
        CallNextAPI();
        return null;
    }

    /// <summary>Drops the waiting calls without completing them. The one in flight goes on.</summary>
    public void FlushServerCallQue() => _serverCallQue.Clear();

    /// <summary>Sends a failed call again with more patience, ahead of those that wait but after the one in flight.</summary>
    public void RetryRequest(ServerRequestData reqData)
    {
        reqData.Timeout += TIME_OUT_INCREASE;
        _serverCallQue.Insert(0, reqData);
        CallNextAPI();
    }

    public void SkipRequest(ServerRequestData reqData) => Complete(reqData, isSuccess: false);

    public void CallNextAPI()
    {
        if (_www != null || _serverCallQue is not [var next, ..])
            return;
        _serverCallQue.RemoveAt(0);
        StartRoutine(Co_Request(next));
    }

    protected override void Created()
    {
        if (_instance.IsAlive() && _instance != this)
            Node.Destroy();
        else
            _instance = this;
    }

    protected override void Destroyed() => _www?.Abort();

    static string VersionedPath(EServerMethod api) => $"{WireFormat.PathOf(api)}/v{Config.Instance[api].version}";
}
