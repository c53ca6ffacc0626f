/*
 * Offers the plug-in actions for iOS: push, loading indicator, Apple account, keychain and shared
 * values, tracking consent and UUID. The platform is checked first, mostly by RequireIos or by
 * TellIos, which combines that check with Tell. The Apple account has an order to keep:
 * InitAppleAccount must have stored a reply in _appleAccountData before LoginAppleAccount will
 * send anything, and the login result is then written into that same object.
 */
using System.Runtime.CompilerServices;
using Mosaira.Runtime;
using static Mosaira.Client.Platform.EQlmNativeAction;

namespace Mosaira.Client.Platform;

// The actions that only iOS has. Anywhere else they throw QlmNativeNotSupportException.
public sealed partial class QuillmoorNativeExtension
{
    /// <summary>
    /// Prefixes the keys of shared values. After a change, values stored under the old prefix are
    /// no longer found.
    /// </summary>
    const string ApplicationId = "com.quillmoor.mosaira";
    const string PushIosOnly = "iOS Support Only. function: ";
    const int FirstIosWithAppleLogin = 13;

    /// <summary>
    /// Null until InitAppleAccount gets a reply, which is how LoginAppleAccount knows that it was
    /// called too early.
    /// </summary>
    QlmNativeAppleAccountData? _appleAccountData;

    public IAppleAccountData? AppleAccountData => _appleAccountData;

    /// <summary>
    /// Gives 0 off iOS, so a minimum version check fails there as well.
    /// </summary>
    static int IosMajorVersion => OperatingSystem.IsIOS() ? Environment.OSVersion.Version.Major : 0;

    public void RegistAPNSNotification(Action<bool>? callback)
    {
        Require(IsPlatformIOS, PushIosOnly, nameof(RegistAPNSNotification), nameof(RegistAPNSNotification));
        Tell(Call(APNS_NOTIFICATION_REGIST), callback);
    }

    public void GetPushId(Action<bool, string>? callback)
    {
        Require(IsPlatformIOS, PushIosOnly, nameof(GetPushId), nameof(GetPushId));
        Ask(Call(GET_PUSH_ID), callback, (QlmNativeResult_PushId result) => result.PushId, "", "pushId");
    }

    public void StartDeviceLoading(Action<bool>? callback) => TellIos(Call(START_DEVICE_LOADING), callback);

    public void StopDeviceLoading(Action<bool>? callback) => TellIos(Call(STOP_DEVICE_LOADING), callback);

    public void RiseCrash() => TellIos(Call(RISE_CRASH), null);

    public void InitAppleAccount(Action<bool>? callback)
    {
        RequireIos();
        Send<QlmNativeAppleAccountData>(Call(INIT_APPLE_ACCOUNT), result =>
        {
            // A null reply keeps the earlier state. A reply with an error is still stored,
            // although the callback gets false.
            _appleAccountData = result ?? _appleAccountData;
            Finish(callback, result is { HasError: false });
        });
    }

    public void LoginAppleAccount(Action<bool>? callback, string profileScope)
    {
        // Major version 12 is refused and 13 passes. This runs before RequireIos, so off iOS the
        // exception speaks of version 0 and not of the platform.
        Require(IosMajorVersion >= FirstIosWithAppleLogin, $"iOS OS 13 이상만 지원합니다. 현재 os : {IosMajorVersion}, function: ",
            nameof(LoginAppleAccount), nameof(LoginAppleAccount));
        RequireIos();
        // Not initialised: logs an error and answers false at once, without a request.
        if (_appleAccountData is not { } account)
        {
            Begin(nameof(LoginAppleAccount));
            Log.Error("[QuillmoorNativeExtension.LoginAppleAccount] Not initialize AppleAccountSystem. "
                + "Please call InitAppleAccount first.");
            callback?.Invoke(false);
            return;
        }
        // Already logged in: answers true at once, without a request, and profileScope is not
        // used.
        if (account.Status == EAppleAccountStatus.LoggedIn)
        {
            Begin(nameof(LoginAppleAccount));
            Finish(callback, true);
            return;
        }
        var call = Call(LOGIN_APPLE_ACCOUNT, new QlmNativeCallData_LoginAppleAccount { profile_scope = profileScope });
        Send<QlmNativeResult_LoginAppleAccount>(call, result =>
        {
            // Set runs first because the answer is read from the updated status. A good reply
            // gives LoggedIn and true, an error gives ImpossibleLogin and false. A null reply
            // leaves the status as it was, which gives false if the account was not logged in
            // before.
            account.Set(result);
            Verbose($"End. status: {account.Status}");
            callback?.Invoke(account.Status == EAppleAccountStatus.LoggedIn);
        });
    }

    public void LogoutAppleAccount(Action<bool>? callback) => TellIos(Call(LOGOUT_APPLE_ACCOUNT), callback);

    public void SetKeychainValue(Action<bool>? callback, string value) =>
        TellIos(Call(SET_KEYCHAIN_VALUE, new QlmNativeCallData_SetKeychainValue { value = value }), callback);

    public void GetKeychainValue(Action<bool, string>? callback)
    {
        RequireIos();
        Ask(Call(GET_KEYCHAIN_VALUE), callback, (QlmNativeResult_KeychainValue result) => result.Value, "", "value");
    }

    /// <summary>
    /// The stored key is the application id, an underscore and the given key. GetSharedValue builds
    /// the same key when no bundleId is given.
    /// </summary>
    public void SetSharedValue(Action<bool>? callback, string key, string value) =>
        TellIos(Call(SET_SHARED_VALUE, new QlmNativeCallData_SetSharedValue { key = $"{ApplicationId}_{key}", value = value }), callback);

    /// <param name="bundleId">The app that stored the value; empty for this one.</param>
    public void GetSharedValue(Action<bool, string>? callback, string key, string? bundleId)
    {
        RequireIos();
        // With another app's id the key gets that app's prefix, so it matches what that app stored
        // if it builds keys in the same way.
        var owner = string.IsNullOrEmpty(bundleId) ? ApplicationId : bundleId;
        Ask(Call(GET_SHARED_VALUE, new QlmNativeCallData_GetSharedValue { key = $"{owner}_{key}" }), callback,
            (QlmNativeResult_KeychainValue result) => result.Value, "", "value");
    }

    public void GetAttStatus(Action<bool, EATTrackingManagerAuthorizationStatus>? callback)
    {
        RequireIos();
        // The default here is 0, NotDetermined, so a failed request does not look like consent.
        Ask(Call(GET_ATT_STATUS), callback, (QlmNativeResult_GetAttStatus result) => result.Status, default, "status");
    }

    public void RequestAtt(Action<bool, EATTrackingManagerAuthorizationStatus>? callback)
    {
        RequireIos();
        Ask(Call(REQUEST_ATT), callback, (QlmNativeResult_RequestAtt result) => result.Status, default, "status");
    }

    public void GetIDFA(Action<bool, string>? callback)
    {
        RequireIos();
        Ask(Call(GET_IDFA), callback, (QlmNativeResult_GetIDFA result) => result.IDFA, "", "idfa");
    }

    public void SetUUID(Action<bool>? callback, string uuid)
    {
        RequireIos();
        // Sends only when the value differs from the UUID in the device data. Missing device data
        // counts as "", so before initialisation any non-empty uuid is sent, while "" is answered
        // with true at once.
        if ((_deviceData?.UUID ?? "") != uuid)
        {
            Tell(Call(SET_UUID, new QlmNativeCallData_SetUUID { value = uuid }), callback);
            return;
        }
        Begin(nameof(SetUUID));
        Verbose("Already same value uuid.");
        callback?.Invoke(true);
    }

    /// <summary>
    /// The compiler fills in the calling method's name, so the exception names the public action.
    /// </summary>
    void RequireIos([CallerMemberName] string function = "") => Require(IsPlatformIOS, "iOS Support only. function: ", function, function);

    void TellIos(IQlmNativeCall call, Action<bool>? callback, [CallerMemberName] string function = "")
    {
        // Passes the name on explicitly; otherwise the check would report TellIos instead of the
        // action that was called.
        RequireIos(function);
        Tell(call, callback, function: function);
    }
}
