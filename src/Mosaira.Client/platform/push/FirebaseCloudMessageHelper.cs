/*
 * Waits for one token announcement at a time and sends that token to the game server unless this
 * account has already sent it. Regist attaches the handler, and the handler detaches itself when
 * the token arrives, so another wait needs another call to Regist.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Platform;

/// <summary>Registers the next token that the push service announces. The boot sequence has a registration of its own.</summary>
public static class FirebaseCloudMessageHelper
{
    static bool _isWaitTokenReceive;

    public static void Regist()
    {
        // Does nothing until QlmFcmInit has found the push service available, nor while an earlier
        // wait is still open.
        if (!QlmFcmInit.IsInitializedFirebase || _isWaitTokenReceive)
            return;
        _isWaitTokenReceive = true;
        PushService.TokenReceived += OnTokenReceived;
    }

    public static void OnTokenReceived(object? sender, string token)
    {
        PushService.TokenReceived -= OnTokenReceived;
        _isWaitTokenReceive = false;
        Log.Info($"Received Registration Token: {token}");
        if (!token.IsNullOrEmpty())
            SendUnlessKnown(token);
        PushService.MessageReceived += OnMessageReceived;
    }

    public static void OnMessageReceived(object? sender, PushService.Message e) =>
        Log.Info($"[FcmHelper::OnMessageReceived] messageInfo = OnReceived a new message from: {e.From}");

    static void SendUnlessKnown(string token)
    {
        // The mark is kept per deployment and user, so a second account on the device sends the
        // same token again.
        var sentKey = $"S_FCM_PUSH_TOKEN_SEND_{QlmBuildSettings.Deploy}_{Model.Instance.user_info?.id}";
        if (Prefs.GetInt(sentKey) == 1 && token == Prefs.GetString(QlmFcmInit.PREV_TOKEN_KEY))
            return;
        Server.Instance.register_pushtoken(isSuccess =>
        {
            if (!isSuccess)
                return;
            // Stored only after success; a failed send leaves no mark and the next announced token
            // is sent again.
            Prefs.SetInt(sentKey, 1);
            Prefs.SetString(QlmFcmInit.PREV_TOKEN_KEY, token);
        }, "a", token, QuillmoorNativeExtension.Instance.DeviceData?.Timezone ?? "");
    }
}
