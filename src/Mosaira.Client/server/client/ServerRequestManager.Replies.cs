using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Networking;

// The transfer of one call, and what its outcome leads to.
public sealed partial class ServerRequestManager
{
    public const string TransferErrorCode = "-9999";
    public const string NoAnswerCode = "-8888";

    const string content_type = "CONTENT-TYPE";
    const string GzipContentType = "custom/gzip";

    static readonly Dictionary<string, string> HEADERS = new() { ["X-Custom-Compress"] = "gzip" };

    IEnumerator Co_Request(ServerRequestData reqData)
    {
        var transfer = _www = Transfer.Post(GetURL(reqData.api), reqData.formData, HEADERS);
        var elapsed = 0f;
        while (!transfer.IsDone && elapsed <= reqData.Timeout)
        {
            elapsed += Time.Delta;
            yield return CoroutineStarter.WaitFor0ms;
        }

        bool answered;
        try
        {
            answered = elapsed < reqData.Timeout && transfer.HasBody && ParseResponse(reqData.api, transfer);
            if (!answered)
                RecordFailure(reqData.api, transfer, elapsed);
            else if (!IsUserAllowed())
                yield break;
        }
        finally
        {
            transfer.Abort();
            _www = null;
        }

        var succeeded = answered && Model.Instance.error == null;
        if (succeeded || (CheckError?.Invoke(reqData) ?? true))
            Complete(reqData, succeeded);
    }

    bool IsUserAllowed() => (CheckUserStatus ?? GameMain.CheckUserStatus)();

    void Complete(ServerRequestData reqData, bool isSuccess)
    {
        // A fault in one caller must not strand the calls behind it.
        World.Guard(() => reqData.callback?.Invoke(isSuccess));
        CallNextAPI();
    }

    static bool ParseResponse(EServerMethod api, Transfer transfer)
    {
        if (!transfer.Headers.TryGetValue(content_type, out var type))
            return false;
        var body = type.Contains(GzipContentType) ? WireFormat.Decompress(transfer.Bytes) : transfer.Bytes;
        return body != null && Model.Instance.ParseServerResponse((int)api, body);
    }

    static void RecordFailure(EServerMethod api, Transfer transfer, float elapsed)
    {
        Model.Instance.error = new() { code = transfer.Error == null ? NoAnswerCode : TransferErrorCode, msg = transfer.Error };
        if (transfer.Error == null)
            ServerLog.SendLog(new RequestTimeoutLogData(api, elapsed, transfer.BytesDownloaded).EncodeToJsonClass());
    }
}
