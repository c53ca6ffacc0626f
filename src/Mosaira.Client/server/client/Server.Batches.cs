using Mosaira.Client.Foundation;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Sending batch lists, and keeping the last stage's list on the device until the server has confirmed it.
public partial class Server
{
    public const string BATCH_SAVE_FN = "BATCH_SAVE_FN";

    static string SavedBatchName => $"{BATCH_SAVE_FN.MD5()}_{Config.Deploy}";

    /// <summary>Sends published records as one request. The callback runs once, for the whole list.</summary>
    public Batch? batch(Callback? inCallback, JSONArray? batch_list) => SendBatch(inCallback, Text(batch_list));

    /// <summary>A list that cannot be kept must still be sent, so a failure to write it is only logged.</summary>
    public void SaveBatchCall(string v) => CacheFile.WriteText(SavedBatchName, Base64.EncodeString(v));

    /// <summary>Null when nothing is saved or the file is damaged.</summary>
    public string? LoadUnCompleteBatchCall()
    {
        try
        {
            return CacheFile.ReadText(SavedBatchName) is { } encoded ? Base64.DecodeString(encoded) : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Resends the saved list as it stands; false, and no callback, when there is none. All accounts of the device share the file,
    /// so another account's list is left for its owner.
    /// </summary>
    public bool SendSaveBatchCall(Callback? inCallback)
    {
        var saved = LoadUnCompleteBatchCall();
        if (!JSONNode.TryParse(saved, out var root) || root is not JSONArray { Count: > 0 } records || !records.All(IsOwnRecord))
            return false;
        SendBatch(inCallback, saved!);
        return true;
    }

    public void CleanSavedBatchCall() => CacheFile.Delete(SavedBatchName);

    /// <summary>Drops the saved list when it is that user's, as when it was a game that the server no longer holds.</summary>
    public void ForgetSavedBatchOf(string user)
    {
        if (JSONNode.TryParse(LoadUnCompleteBatchCall(), out var root) && root is JSONArray { Count: > 0 } records
            && records.All(record => IsRecordOf(record, user)))
            CleanSavedBatchCall();
    }

    static bool IsOwnRecord(JSONNode record) => ClientIdentity.UserId is { } user && IsRecordOf(record, user);

    static bool IsRecordOf(JSONNode record, string user) => record["args"]?["user_id"]?.Value == user;

    static Batch? SendBatch(Callback? callback, string list) =>
        Request(callback, EServerMethod.BATCH, isBatch: false, User, (EServerRequestParameter.BATCH_LIST, list));
}
