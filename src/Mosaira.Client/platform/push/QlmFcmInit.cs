/*
 * Tracks whether push messaging is available, keeps the device token in the preferences and
 * manages the topic for all users. Prepare starts the dependency check, whose answer sets the
 * status and attaches the event handlers; SubscribeAllUser has no effect until that answer is
 * positive. The token arrives by two routes, the service's announcement and the plug-in's reply to
 * Regist, and both write the same key.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Platform;

/// <summary>Sets push messaging up: the token for the game server and the broadcast topic.</summary>
public static class QlmFcmInit
{
    public enum EFirebaseAvaiable { NONE, AVAIABLE, NOT_AVAIABLE }

    public enum ESubscribed { NONE, SUBSCRIBED, UNSUBSCRIBED }

    public const string PRF_KEY = "QlmFcmInit.PUSH_TOKEN";
    public const string PRF_SUBSCRIBED_KEY = "QlmFcmInit.SUBSCRIBED_STATUS";

    /// <summary>Where earlier clients kept their token.</summary>
    public const string PREV_TOKEN_KEY = "MosairaFcm.PUSH_TOKEN";

    /// <summary>
    /// Stays NONE until the dependency check answers, and SubscribeAllUser treats that like
    /// NOT_AVAIABLE.
    /// </summary>
    public static EFirebaseAvaiable firebaseStatus { get; set; }

    public static bool IsInitializedFirebase { get; set; }

    /// <summary>
    /// The deployment is part of the name, so each deployment has a topic of its own.
    /// </summary>
    public static string TOPIC_ALL => "all_aos_" + QlmBuildSettings.Deploy.ToString().ToLowerInvariant();

    /// <summary>The player's wish. Storing <c>UNSUBSCRIBED</c> unsubscribes; only <see cref="SubscribeAllUser"/> subscribes.</summary>
    public static ESubscribed SubscribedStatus
    {
        get => (ESubscribed)Prefs.GetInt(PRF_SUBSCRIBED_KEY);
        set
        {
            // Unsubscribes on each such assignment, even if the stored status was already
            // UNSUBSCRIBED.
            if (value == ESubscribed.UNSUBSCRIBED)
            {
                QlmDebug.Log("[QlmFcmInit] Subscribed UnsubscribedAllAos() -> TOPIC:" + TOPIC_ALL);
                PushService.Unsubscribe(TOPIC_ALL);
            }
            Prefs.SetInt(PRF_SUBSCRIBED_KEY, (int)value);
        }
    }

    public static void Prepare()
    {
        Log.Info("QlmFcmInit Prepare =========================================!!!!");
        PushService.CheckDependencies(OnDependenciesChecked);
    }

    /// <summary>
    /// Has to come before Regist can obtain a token from the plug-in, because the extension ignores
    /// token requests until then. The reply itself is only logged.
    /// </summary>
    public static void Initialize() => QuillmoorFcmExtension.Instance.Initialize((status, result) =>
    {
        QlmDebug.Log("QuillmoorFcmExtension : " + status);
        if (result != null)
            QlmDebug.Log("QuillmoorFcmExtension - " + result.ToString());
    });

    /// <summary>The stored token. Without one it answers null and asks the plug-in, whose reply is stored.</summary>
    public static string? Regist()
    {
        var stored = GetFcmToken();
        if (!stored.IsNullOrEmpty())
            return stored;
        // The reply comes through a callback and does not change this call's answer; a caller gets
        // the token from a later call.
        QuillmoorFcmExtension.Instance.GetFcmToken((_, result) =>
        {
            // Without a result the stored value stays untouched, so the next call asks again.
            if (result == null)
                return;
            string? token = result[QlmFcmStringKeys.Params.registration_id];
            Log.Info("QuillmoorFcmExtension - " + token);
            Prefs.SetString(PRF_KEY, token);
        });
        return null;
    }

    public static string? GetFcmToken() => Prefs.HasKey(PRF_KEY) ? Prefs.GetString(PRF_KEY) : null;

    public static void SubscribeAllUser()
    {
        Log.Info($"QlmFcmInit::SubscribeAllUser(1)->SubscribedStatus:{SubscribedStatus}");
        // Only an explicit refusal blocks the topic: a status of NONE, from a player who has not
        // used the switch, subscribes too.
        if (firebaseStatus != EFirebaseAvaiable.AVAIABLE || SubscribedStatus == ESubscribed.UNSUBSCRIBED)
            return;
        Log.Info($"QlmFcmInit::SubscribeAllUser()->TOPIC:{TOPIC_ALL}");
        PushService.Subscribe(TOPIC_ALL);
    }

    public static void OnTokenReceived(object? sender, string token)
    {
        QlmDebug.Log("QlmFcmInit::OnTokenReceived()->token:" + token);
        // Overwrites the stored token, so Regist returns the newly announced one from then on.
        Prefs.SetString(PRF_KEY, token);
    }

    public static void OnMessageReceived(object? sender, PushService.Message e) =>
        Log.Info($"QlmFcmInit::OnReceived a new message from: {e.From}");

    static void OnDependenciesChecked(string status)
    {
        Log.Info($"QlmFcmInit::Prepare()->dependencyStatus:{status}");
        // Any status other than Available counts as a failure. FirebaseCloudMessageHelper reads
        // this flag before it waits for a token.
        IsInitializedFirebase = status == PushService.Available;
        firebaseStatus = IsInitializedFirebase ? EFirebaseAvaiable.AVAIABLE : EFirebaseAvaiable.NOT_AVAIABLE;

        // Every soft restart checks again.
        PushService.TokenReceived -= OnTokenReceived;
        PushService.MessageReceived -= OnMessageReceived;
        // The handlers are already detached here, so a failed check also ends the handling set up
        // by an earlier successful one.
        if (!IsInitializedFirebase)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
            return;
        }
        // Following the removal above, this leaves one subscription per event, however often the
        // check runs.
        PushService.TokenReceived += OnTokenReceived;
        PushService.MessageReceived += OnMessageReceived;
    }
}
