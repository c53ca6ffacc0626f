/*
 * Turns calls from the game into server requests: each method picks an EServerMethod, gathers name
 * and value pairs and hands them to the inherited Request, with the callback passed through
 * untouched. Facts about the device and account come from shared properties, so the callers supply
 * only what is particular to the request. Where isBatch is true, the request is captured as a
 * Batch instead of sent, and that record must be published before another builder runs, because
 * they share one parameter store.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

/// <summary>The game's way to its server: the catalogue, and short forms that fill in the facts of the device and the account.</summary>
public partial class Server : QLMServer
{
    public const string SHOPTYPE_INGAME = "ingame";
    public const string SHOPTYPE_STAGE_READY = "stage_ready";
    public const string SHOPTYPE_HUD = "hud";


    /// <summary>A text key, which a receiver shows when the sender is none of their friends.</summary>
    const string AnonymousSender = "COMMON_UNKOWN";

    public static Server Instance { get; } = new();

    /// <summary>
    /// These pairs are computed on every read, so a platform id or carrier that becomes known later
    /// is in the next request; static fields would freeze the first value.
    /// </summary>
    static (EServerRequestParameter, object?) Os => (OS, "a");
    static (EServerRequestParameter, object?) OsVersion => (OSVER, App.OperatingSystem.ParseOSVersion());
    static (EServerRequestParameter, object?) Device => (DEVICE_ID, App.DeviceId);
    static (EServerRequestParameter, object?) DeviceName => (DEVICE_NAME, App.DeviceModel);
    static (EServerRequestParameter, object?) Language => (LANG, App.SystemLanguage.ToString());
    static (EServerRequestParameter, object?) Carrier => (CA, ClientIdentity.Carrier ?? "");
    static (EServerRequestParameter, object?) PlatformId => (PLATFORM_ID, ClientIdentity.PlatformId);
    static (EServerRequestParameter, object?) ClientVersion => (V_A, Config.CLIENT_VERSION);

    /// <summary>Signs in: the only request that may be made before the user id is known.</summary>
    public Batch? init(Callback? inCallback, string? localSavedVersion)
    {
        // A missing platform id is only logged. The request still goes out, with null for both the
        // id and the country.
        if (ClientIdentity.PlatformId == null)
            QlmDebug.Log("[ Server ] user info is null");
        // Only null is replaced here; an empty string passes through as it is, whereas
        // init_session turns empty into null.
        var versions = localSavedVersion ?? QLMServerStatic.NoVersions;
        return Request(inCallback, EServerMethod.INIT, isBatch: false, (V_S, versions), ClientVersion, PlatformId,
            (COUNTRY, ClientIdentity.PlatformCountry), Os, Device, DeviceName, Carrier, Language, OsVersion, (PUSH_AGREE, true));
    }

    public Batch? init_session(Callback? inCallback)
    {
        var versions = Statics.Instance.GetVersions();
        return Request(inCallback, EServerMethod.INIT_SESSION, isBatch: false,
            (V_S, string.IsNullOrEmpty(versions) ? null : versions), ClientVersion, PlatformId, Os, Device, OsVersion);
    }

    public Batch? init_re(Callback? inCallback) => Request(inCallback, EServerMethod.INIT_RE, isBatch: false, PlatformId, Device, Os);

    /// <summary>
    /// The country comes from the device here, with an empty text when unknown, while init takes
    /// the one tied to the platform account.
    /// </summary>
    public Batch? register(Callback? inCallback) =>
        Request(inCallback, EServerMethod.REGISTER, isBatch: false,
            PlatformId, Os, Device, DeviceName, Carrier, Language, (COUNTRY, ClientIdentity.DeviceCountry ?? ""), OsVersion);

    public Batch? register_updatePlatformIdByOTP(Callback? inCallback, int otp, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_UPDATEPLATFORMIDBYOTP, isBatch, (OTP, otp), Os, Device);

    /// <summary>The sender's name is never sent.</summary>
    public Batch? message_send(
        Callback? inCallback, string receiver_id, EMessageType m_type, string? sender_name, string? item_ids, int episodeId,
        bool isBatch = false)
    {
        // The sender_name argument is ignored in favour of the fixed key. item_ids is left out
        // when null, but episode_id is written for every message, zero included.
        var data = new JSONClass { ["sender_name"] = AnonymousSender };
        if (item_ids != null)
            data["item_ids"] = item_ids;
        data["episode_id"].AsInt = episodeId;
        return message_send(inCallback, [receiver_id], (int)m_type, data, isBatch);
    }

    public Batch? reward_sleepuser(Callback? inCallback, string? reward_user_id) =>
        Request(inCallback, EServerMethod.REWARD_SLEEPUSER, isBatch: false, (REWARD_USER_ID, reward_user_id));

    /// <summary>
    /// With no callback, the caller is not told how the request ended.
    /// </summary>
    public Batch? stage_reset() => Request(null, EServerMethod.STAGE_RESET, isBatch: false, User);

    /// <summary>Leaves the hearts alone, and the coins too when their count is negative.</summary>
    public Batch? userAttr_sync(Callback? inCallback, int coin, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERATTR_SYNC, isBatch, User, (COIN, coin >= 0 ? coin : null));

    public virtual Batch? userProfile_update(Callback? inCallback, string? name, string? img_url, bool isBatch = false)
    {
        // Passes on the etc value of the loaded profile beside the new name and picture; it is
        // null while no profile is loaded.
        var etc = Model.Instance.user_profile?.etc;
        return Request(inCallback, EServerMethod.USERPROFILE_UPDATE, isBatch, User, (NAME, name), (IMG_URL, img_url), (ETC, etc));
    }

    /// <summary>A batch record for the log queue.</summary>
    public Batch? logs_stats(string vars, string msg) =>
        Request(null, EServerMethod.LOGS_STATS, isBatch: true, User, (MSG, msg), (VARS, vars));
}
