using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;

namespace Mosaira.Client.Social;

/// <summary>Sends link messages to friends through the social platform, one at a time. The queue lives as long as the process.</summary>
public sealed partial class SnsMsgSender : Component
{
    /// <summary>A kind's value is the id of its template on the platform.</summary>
    public enum Type
    {
        None, REPLY_REQUEST_HEART, OPEN_EPISODE, SEND_GIFT_B, REPLY_GIFT, REQUEST_GIFT,
        OVERTAKE_SCORE = 3222, OVERTAKE_STAGE, SEND_GIFT_A, SEND_HEART, REQUEST_HEART, REQUEST_KEY, SEND_KEY, SEND_AWAKE, INVITE,
    }

    /// <param name="pId">The receiver text of the send.</param>
    public delegate void Callback(bool isSuccess, string pId);

    sealed record MsgSendData(Callback? callback, Type msgType, string platformId, Dictionary<string, string>? metaInfo);

    const float AnswerSeconds = 3;

    static readonly Queue<MsgSendData> s_sendQueue = new();
    static readonly Dictionary<Type, List<string>> s_sendHistroy = [];
    static bool isWaiting;
    static float _prvTryTime;
    static string[]? sendWhiteList;

    /// <param name="inPlatformId">One id on the social platform, or several joined by commas.</param>
    public static void SendLinkMessage(Callback? inCallback, Type inMsgType, string? inPlatformId, Dictionary<string, string>? inMetaInfo)
    {
        ArgumentOutOfRangeException.ThrowIfEqual(inMsgType, Type.None);
        s_sendQueue.Enqueue(new(inCallback, inMsgType, inPlatformId ?? "", inMetaInfo));
        SendNext();
    }

    /// <summary>A list of fewer than two entries lets everyone through.</summary>
    public static bool CheckWhiteList(string pId)
    {
        if (sendWhiteList is null)
        {
            sendWhiteList = (Config.Instance.white_list ?? "").Split(',');
            QlmDebug.Log($"White list entries: {sendWhiteList.Length}");
        }
        return sendWhiteList.Length <= 1 || sendWhiteList.Contains(pId);
    }

    static void SendNext()
    {
        if (isWaiting && Time.Real - _prvTryTime > AnswerSeconds)
            OnSnsCallback(false);
        if (isWaiting || !s_sendQueue.TryPeek(out var send))
            return;

        var picture = GetMsgImagePathimagePath(send.msgType);
        s_sendHistroy.TryAdd(send.msgType, []);
        // A repeat is refused once: the failure clears its entry.
        if (s_sendHistroy[send.msgType].Contains(send.platformId))
        {
            OnSnsCallback(false);
            return;
        }

        (isWaiting, _prvTryTime) = (true, (float)Time.Real);
        s_sendHistroy[send.msgType].Add(send.platformId);
        if (LogPath(send.msgType) is { } path)
            ServerLog.SendLog(new SocialLogData(SocialLogData.TAG.SendSnsMsg, SocialLogData.CATEGORY.SNS_MSG, path).EncodeToJsonClass());
        var templateId = $"{(int)send.msgType}";
        var link = $"senderId={Model.Instance.user_info.id}&msgType={templateId}";
        Sns.Instance.SendLinkMessage(isSuccess => OnAnswer(send, isSuccess), templateId, send.platformId, picture, link, send.metaInfo);
    }

    /// <summary>An answer to a send that was given up must not complete the one that followed it.</summary>
    static void OnAnswer(MsgSendData send, bool isSuccess)
    {
        if (s_sendQueue.TryPeek(out var head) && ReferenceEquals(head, send))
            OnSnsCallback(isSuccess);
    }

    static void OnSnsCallback(bool isSuccess)
    {
        isWaiting = false;
        var send = s_sendQueue.Dequeue();
        // The entry goes before the caller hears, so that a caller who tries again at once is not refused as a repeat.
        if (!isSuccess)
            s_sendHistroy[send.msgType].Remove(send.platformId);
        send.callback?.Invoke(isSuccess, send.platformId);
        if (isSuccess && send.msgType == Type.SEND_AWAKE)
            IndicatorUI.Instance.Alive()?.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_SEND_WAKEUP_YELVO_MSG, isLongTime: true);
        else if (isSuccess)
            IndicatorUI.Instance.Alive()?.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_SEND_YELVO_MSG);
        SendNext();
    }

    /// <summary>The platform takes a picture as a file, so the packaged one is written out once. Empty for a kind without one.</summary>
    static string GetMsgImagePathimagePath(Type msgType)
    {
        if (msgType is not (Type.OVERTAKE_SCORE or Type.OVERTAKE_STAGE or Type.SEND_GIFT_A))
            return "";
        var name = $"yelvo_{(int)msgType}";
        var file = $"{PathManager.GetDocumentsPath()}/{name}.png";
        if (!FileManager.FileExists(file))
            FileManager.FileWriteAllBytes(file, Resources.Texture($"Yelvo/{name}").EncodePng());
        return file;
    }

    static PATH? LogPath(Type msgType) => msgType switch
    {
        Type.OVERTAKE_SCORE => PATH.comp_score,
        Type.OVERTAKE_STAGE => PATH.comp_stage,
        Type.SEND_GIFT_A => PATH.gift_cash,
        Type.SEND_HEART => PATH.send_heart,
        Type.REQUEST_HEART => PATH.request_heart,
        Type.REQUEST_KEY => PATH.request_unlock,
        Type.SEND_KEY => PATH.send_unlock,
        Type.SEND_AWAKE => PATH.wakeup,
        Type.INVITE => PATH.invite,
        _ => null,
    };
}
