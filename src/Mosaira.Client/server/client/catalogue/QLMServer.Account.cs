using static Mosaira.Client.Networking.EServerRequestParameter;
using Batch = Mosaira.Client.ServerData.Batch;
using Callback = Mosaira.Client.Networking.ServerRequestManager.Callback;

namespace Mosaira.Client.Networking;

// Signing in, linking devices and platforms, consent and coupons.
public partial class QLMServer
{
    public virtual Batch? coupon_use(Callback? inCallback, string? coupon_code, bool isBatch = false) =>
        Request(inCallback, EServerMethod.COUPON_USE, isBatch, User, (COUPON_CODE, coupon_code));

    public virtual Batch? init(Callback? inCallback, JSONClass? v_s, string? v_a, string? platform_id, string? access_token, string? os,
        string? device_id, string? device_name, string? ca, string? lang, string? country, string? osver, bool push_agree,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT, isBatch, (V_S, Text(v_s)), (V_A, v_a), (PLATFORM_ID, platform_id),
            (ACCESS_TOKEN, access_token), (OS, os), (DEVICE_ID, device_id), (DEVICE_NAME, device_name), (CA, ca), (LANG, lang),
            (COUNTRY, country), (OSVER, osver), (PUSH_AGREE, push_agree));

    public virtual Batch? init_re(Callback? inCallback, string? platform_id, string? device_id, string? os, string? player_id,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT_RE, isBatch, (PLATFORM_ID, platform_id), (DEVICE_ID, device_id), (OS, os),
            (PLAYER_ID, player_id));

    public virtual Batch? init_session(Callback? inCallback, JSONClass? v_s, string? v_a, string? platform_id, string? access_token,
        string? os, string? device_id, string? osver, bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT_SESSION, isBatch, (V_S, Text(v_s)), (V_A, v_a), (PLATFORM_ID, platform_id),
            (ACCESS_TOKEN, access_token), (OS, os), (DEVICE_ID, device_id), (OSVER, osver));

    public virtual Batch? init_exists_platform(Callback? inCallback, string? platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT_EXISTS_PLATFORM, isBatch, (PLATFORM_ID, platform_id));

    public virtual Batch? init_profile_update(Callback? inCallback, string? prop_name, string? prop_val, bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT_PROFILE_UPDATE, isBatch, User, (PROP_NAME, prop_name), (PROP_VAL, prop_val));

    public virtual Batch? init_install_referrer(Callback? inCallback, string? referrer, bool isBatch = false) =>
        Request(inCallback, EServerMethod.INIT_INSTALL_REFERRER, isBatch, User, (REFERRER, referrer));

    public virtual Batch? offline(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.OFFLINE, isBatch, User);

    public virtual Batch? offline_set(Callback? inCallback, string? timestamp, int status, bool isBatch = false) =>
        Request(inCallback, EServerMethod.OFFLINE_SET, isBatch, User, (TIMESTAMP, timestamp), (STATUS, status));

    public virtual Batch? offline_del(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.OFFLINE_DEL, isBatch, User);

    public virtual Batch? offline_validate_log(Callback? inCallback, string? logs, string? timestamp, bool isBatch = false) =>
        Request(inCallback, EServerMethod.OFFLINE_VALIDATE_LOG, isBatch, User, (LOGS, logs), (TIMESTAMP, timestamp));

    public virtual Batch? offline_setData(Callback? inCallback, JSONClass? data, bool isBatch = false) =>
        Request(inCallback, EServerMethod.OFFLINE_SETDATA, isBatch, User, (DATA, Text(data)));

    public virtual Batch? register(Callback? inCallback, string? platform_id, string? os, string? device_id, string? device_name,
        string? ca, string? lang, string? country, string? osver, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER, isBatch, (PLATFORM_ID, platform_id), (OS, os), (DEVICE_ID, device_id),
            (DEVICE_NAME, device_name), (CA, ca), (LANG, lang), (COUNTRY, country), (OSVER, osver));

    public virtual Batch? register_updatePlatformId(Callback? inCallback, string? old_platform_id, string? platform_id,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_UPDATEPLATFORMID, isBatch, User, (OLD_PLATFORM_ID, old_platform_id),
            (PLATFORM_ID, platform_id));

    public virtual Batch? register_updatePlayerId(Callback? inCallback, string? player_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_UPDATEPLAYERID, isBatch, User, (PLAYER_ID, player_id));

    public virtual Batch? register_un(Callback? inCallback, string? platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_UN, isBatch, (PLATFORM_ID, platform_id));

    public virtual Batch? register_msg_block(Callback? inCallback, bool msg_blocked, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_MSG_BLOCK, isBatch, User, (MSG_BLOCKED, msg_blocked));

    public virtual Batch? register_pushtoken(Callback? inCallback, string? os, string? token, string? tz, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_PUSHTOKEN, isBatch, User, (OS, os), (TOKEN, token), (TZ, tz));

    public virtual Batch? register_pushtoken_disable(Callback? inCallback, bool disabled, bool push_agree, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_PUSHTOKEN_DISABLE, isBatch, User, (DISABLED, disabled), (PUSH_AGREE, push_agree));

    public virtual Batch? register_pushtoken_delete(Callback? inCallback, string? os, string? token, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_PUSHTOKEN_DELETE, isBatch, User, (OS, os), (TOKEN, token));

    public virtual Batch? register_issueOTP(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_ISSUEOTP, isBatch, User);

    public virtual Batch? register_updatePlatformIdByOTP(Callback? inCallback, int otp, string? device_id, string? os,
        bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_UPDATEPLATFORMIDBYOTP, isBatch, (OTP, otp), (DEVICE_ID, device_id), (OS, os));

    public virtual Batch? register_exists_otp(Callback? inCallback, int otp, bool isBatch = false) =>
        Request(inCallback, EServerMethod.REGISTER_EXISTS_OTP, isBatch, (OTP, otp));

    public virtual Batch? todo(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.TODO, isBatch, User);

    public virtual Batch? userAgree(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERAGREE, isBatch, User);

    public virtual Batch? userAgree_update(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERAGREE_UPDATE, isBatch, User);

    public virtual Batch? userAgree_delete(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERAGREE_DELETE, isBatch, User);

    public virtual Batch? userPlatform(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM, isBatch, User);

    public virtual Batch? userPlatform_check(Callback? inCallback, string? platform, string? platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM_CHECK, isBatch, User, (PLATFORM, platform), (PLATFORM_ID, platform_id));

    public virtual Batch? userPlatform_add(Callback? inCallback, string? platform, string? platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM_ADD, isBatch, User, (PLATFORM, platform), (PLATFORM_ID, platform_id));

    public virtual Batch? userPlatform_guest(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM_GUEST, isBatch, User);

    public virtual Batch? userPlatform_update_user(Callback? inCallback, int old_user_id, int new_user_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM_UPDATE_USER, isBatch, (OLD_USER_ID, old_user_id), (NEW_USER_ID, new_user_id));

    public virtual Batch? userPlatform_delete(Callback? inCallback, bool isBatch = false) =>
        Request(inCallback, EServerMethod.USERPLATFORM_DELETE, isBatch, User);

    public virtual Batch? gb_platform_check(Callback? inCallback, int platform_id, bool isBatch = false) =>
        Request(inCallback, EServerMethod.GB_PLATFORM_CHECK, isBatch, (PLATFORM_ID, platform_id));
}
