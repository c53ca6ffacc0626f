/*
 * Brings the server's push records up to date during boot. PROC_SEND_PUSH_TOKEN withdraws a
 * replaced token, reports the player's consent, then registers the current token and subscribes.
 * SendAndMark sets a saved mark only when the server accepts, and IsMarked skips what is already
 * marked.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Shell;

// Push registration, once for each deploy level and user. What fails is tried again at the next boot.
public sealed partial class Loader
{
    const string PushOs = "a";
    const string PushAgreedPref = "S_FCM_PUSH_AGREE_{0}_{1}";
    const string PushTokenSentPref = "S_NEW_FCM_PUSH_TOKEN_SEND_{0}_{1}";

    static IEnumerator PROC_SEND_PUSH_TOKEN()
    {
        if (Prefs.GetString(QlmFcmInit.PREV_TOKEN_KEY) is { Length: > 0 } oldToken)
        {
            yield return Await.Reply(done => Server.Instance.register_pushtoken_delete(done, PushOs, oldToken));
            Prefs.SetString(QlmFcmInit.PREV_TOKEN_KEY, "");
        }
        if (!IsMarked(PushAgreedPref))
            yield return SendAndMark(PushAgreedPref,
                done => Server.Instance.register_pushtoken_disable(done, disabled: false, push_agree: true));

        GameMain.SetUserPushNoticicationStatus();
        QlmFcmInit.Regist();
        // Gives the registration a second to produce a token. If there is still none, the routine
        // ends below without a mark, so the next boot tries again.
        yield return CoroutineStarter.WaitFor1000ms;

        var token = QlmFcmInit.GetFcmToken();
        if (string.IsNullOrEmpty(token) || IsMarked(PushTokenSentPref))
            yield break;
        var zone = QuillmoorNativeExtension.Instance.DeviceData?.Timezone;
        yield return SendAndMark(PushTokenSentPref, done => Server.Instance.register_pushtoken(done, PushOs, token, zone));
        // Subscribing has to wait until Firebase has reported some status, whichever it is.
        yield return Wait.While(() => QlmFcmInit.firebaseStatus == QlmFcmInit.EFirebaseAvaiable.NONE);
        QlmFcmInit.SubscribeAllUser();
    }

    /// <summary>
    /// Needs a signed-in user, as the id is part of the key. Another account on the same device
    /// therefore starts with no marks.
    /// </summary>
    static string MarkKey(string format) => string.Format(format, QlmBuildSettings.Deploy, Model.Instance.user_info.id);

    static bool IsMarked(string format) => Prefs.GetInt(MarkKey(format)) != 0;

    static IEnumerator SendAndMark(string format, Action<ServerRequestManager.Callback> send) => Await.Reply(send, accepted =>
    {
        if (accepted)
            Prefs.SetInt(MarkKey(format), 1);
    });
}
