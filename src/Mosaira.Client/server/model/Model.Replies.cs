using System.Text;
using System.Text.RegularExpressions;
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;

namespace Mosaira.Client.Networking;

// What happens around the merge of a reply.
public partial class Model
{
    /// <summary>The api of a merge that reads a cache file back.</summary>
    const int LocalData = (int)EServerMethod.MAX;

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public bool ParseServerResponse(int api, byte[] jsonByteString) =>
        DecodeUtf8(jsonByteString) is { Length: > 0 } text && ParseServerResponse(api, text);

    public override bool ParseServerResponse(int api, string? jsonString)
    {
        if (Config.Deploy == Config.DEPLOY.DEV)
            LogReply((EServerMethod)api, jsonString ?? "");
        if (jsonString.IsNullOrEmpty() || !base.ParseServerResponse(api, jsonString))
            return false;

        ResetCounters();
        GameMain.Instance.Alive()?.OnServerParsingComplete();
        FollowUp((EServerMethod)api);
        return true;
    }

    protected override void TakeServerTime(int api, double serverTime)
    {
        if (api == LocalData)
            return;
        base.TakeServerTime(api, serverTime);
        TimeManager.OnServerTmChanged();
    }

    protected override void BeginMerge(int api)
    {
        base.BeginMerge(api);
        if (api == (int)EServerMethod.FRIEND_LIST_UPDATE)
        {
            friend_set.Clear();
            friend_set_by_id.Clear();
        }
    }

    /// <summary>Friend records come in many replies, batches and cache files among them: whichever brought some, the index follows.</summary>
    protected override void EndMerge(JSONClass data)
    {
        base.EndMerge(data);
        if (data.ContainsKey(nameof(friend_set)))
            IndexFriends();
        if (data[nameof(damaged_save_list)] is JSONArray files)
            damaged_save_list.AddRange(files.Select(file => file.Value));
        if (data["mended_save_list"] is JSONArray mended)
            mended_saves.AddRange(mended.Childs.Select(save => (save["file"].Value, TimeManager.GetTimeFromUnixTimeStamp(save["copy_tm"].AsDouble))));
    }

    static string? DecodeUtf8(byte[] bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    static void LogReply(EServerMethod api, string reply)
    {
        if (api is EServerMethod.INIT or EServerMethod.INIT_SESSION)
        {
            if (!JSONNode.TryParse(reply, out var envelope))
            {
                QlmDebug.LogWarning($"The reply to {api} is not JSON.");
                return;
            }
            envelope["data"].Remove("statics");
            reply = envelope.ToString();
        }
        QlmDebug.Log($"[ Response ] {api} {SecretMember().Replace(reply, "$1\"***\"")}");
    }

    /// <summary>Works on the text, so that a reply that is cut short is masked as well.</summary>
    [GeneratedRegex("""("(?:otp|payment_ticket|payment_enc|platform_id|device_id)"\s*:\s*)(?:"(?:\\.|[^"\\])*"?|[^,}\s]+)""")]
    private static partial Regex SecretMember();

    /// <summary>Whatever the game spent or gained since the last reply gives way to the server's last word.</summary>
    void ResetCounters()
    {
        foreach (var item in item_set.Values)
            item.Reset();
        user_attr?.Reset();
        stage_info?.Reset();
    }

    void FollowUp(EServerMethod api)
    {
        switch (api)
        {
            case EServerMethod.INIT or EServerMethod.INIT_RE:
                ForgetCachesOfAnotherGame();
                break;
            case EServerMethod.EPISODE or EServerMethod.EPISODE_UNLOCK:
                SaveToLocal(EPISODE_SET);
                break;
            case EServerMethod.FRIEND_LIST or EServerMethod.FRIEND_LIST_SET or EServerMethod.FRIEND_LIST_UPDATE:
                RefreshFriendsData();
                break;
            case EServerMethod.FRIEND_ATTR_UPDATE:
                RefreshFriendsData();
                SaveToLocal(FRIEND_SET);
                break;
            case EServerMethod.STAGE_ALL:
                SaveToLocal(STAGE_SET);
                break;
            case EServerMethod.STAGE_FRIEND_STAGE:
                RemoveWhere(friend_stage_set, (platformId, _) => !friend_set.ContainsKey(platformId));
                break;
            case EServerMethod.STAGE_FRIEND_SCORE:
                SaveFriendScoreSet();
                break;
        }
    }
}
