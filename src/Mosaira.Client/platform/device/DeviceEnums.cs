/*
 * Fixes the names and numbers that the client and the device plug-in exchange. Actions travel as
 * text, while permission, Apple account and tracking states arrive as integers that the reply
 * classes turn into these enums. Changing the order of those numbered enums would therefore change
 * what a reply means.
 */
namespace Mosaira.Client.Platform;

/// <summary>The platform that the plug-in wrappers are told they run on.</summary>
public enum EPlatformType { Unknown = -1, Editor, iOS, Android, Standalone }

/// <summary>What the device plug-in can be asked. Calls and replies carry the name.</summary>
public enum EQlmNativeAction
{
    /// <summary>
    /// QlmNativeCallSimple sends ToString() of the member, so renaming one changes the message,
    /// while reordering does not.
    /// </summary>
    UNKNOWN, INITIALIZE, ON_CHANGED_NETWORK_STATUS, LOCAL_NOTIFICATION_ADD, LOCAL_NOTIFICATION_CANCEL, LOCAL_NOTIFICATION_ALL_CANCEL,
    APNS_NOTIFICATION_REGIST, SHOW_ALERT, GET_PUSH_ID, SET_TEXT_TO_SYSTEM_CLIPBOARD, REQUEST_PERMISSIONS, START_DEVICE_LOADING,
    STOP_DEVICE_LOADING, INIT_APPLE_ACCOUNT, LOGIN_APPLE_ACCOUNT, LOGOUT_APPLE_ACCOUNT, SET_KEYCHAIN_VALUE, GET_KEYCHAIN_VALUE,
    SET_SHARED_VALUE, GET_SHARED_VALUE, UUID_WITH_KEYCHAIN, ENABLE_SECURE_DISPLAY, CLEAR_INSTALL_REFERRER, GET_LANGUAGE,
    GET_FREE_SPACE_MB, GET_SCHEME_DATA, CLEAR_SCHEME_DATA, GET_NETWORK_STATUS, GET_STIMER, IS_INSTALLED, GET_PERMISSION_GRANT_TYPE,
    GET_ALL_UNGRANTED_PERMISSIONS, OPEN_APP_DETAIL, IN_APP_UPDATE_DOWNLOAD, IN_APP_UPDATE_INSTALL_IMMEDIATE,
    IN_APP_UPDATE_INSTALL_FLEXIBLE, RISE_CRASH, SET_RESERVED_WORD, GET_AND_CLEAR_DEEPLINK, GET_ATT_STATUS, REQUEST_ATT, GET_IDFA,
    SET_UUID, SEND_EMAIL,
}

/// <summary>
/// Starts at -1, so 0 is GRANTED. A number outside the enum, such as 5, is read as DENIED.
/// </summary>
public enum EPermissionGrantType { DENIED = -1, GRANTED, NEED_EXPLANATION, NOT_NEED_EXPLANATION }

/// <summary>
/// Status 1 is LoggedIn. ImpossibleLogin (4) is also set on the client when a login reply has an
/// error.
/// </summary>
public enum EAppleAccountStatus { Unknown = -1, Revoked, LoggedIn, CredentialNotFound, Transferred, ImpossibleLogin }

public enum EATTrackingManagerAuthorizationStatus
{
    ATTrackingManagerAuthorizationStatusNotDetermined,
    ATTrackingManagerAuthorizationStatusRestricted,
    ATTrackingManagerAuthorizationStatusDenied,
    ATTrackingManagerAuthorizationStatusAuthorized,
}

/// <summary>
/// Worked out on the client from the device data's flags, not read from a reply as a number.
/// </summary>
public enum EInAppUpdate { None = -1, NotAvailable, Available, Downloaded }

/// <summary>What a new local notification does about a pending one of the same id.</summary>
public static class ELocalNotificationType
{
    public const int CANCEL_CURRENT = 1, NO_CREATE = 2, ONE_SHOT = 3, UPDATE_CURRENT = 4;
}

public static class ENetworkType
{
    public const string NOT_CONNECTED = "NOT_CONNECTED", WIFI = "WIFI", MOBILE = "MOBILE";
}
