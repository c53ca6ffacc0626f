/*
 * Offers the plug-in actions that are not limited to iOS. A method wraps its arguments in a Call
 * and passes it on: Tell where the caller wants success alone, Ask where a value is picked out of
 * a typed reply, and Send where ShowAlert reads the reply itself. Ask also gets a value to use as
 * fallback and a label for the log. Methods limited to Android start with RequireAndroid.
 * GetFreeSpaceMb also updates the shared device data, and GetNetworkStatus can answer without
 * calling the plug-in.
 */
using Mosaira.Client.Foundation;
using static Mosaira.Client.Platform.EQlmNativeAction;

namespace Mosaira.Client.Platform;

// The actions of Android and of every platform.
public sealed partial class QuillmoorNativeExtension
{
    /// <summary>Without a callback it goes out even while a typed request is pending.</summary>
    public void AddLocalNotification(Action<bool>? callback, int inId, int inTimeSec, string inTitle, string inMessage, int inCounter,
        int inType, string inBgImageName, string inTitleColor, string inMsgColor, int titleSize, int msgSize) =>
        Tell(Call(LOCAL_NOTIFICATION_ADD, new QlmNativeCallData_AddLocalNotification
        {
            alarm_id = inId, time = inTimeSec, title = inTitle, message = inMessage, counter = inCounter, type = inType,
            bg_image_name = inBgImageName, title_color = inTitleColor, msg_color = inMsgColor, title_size = titleSize, msg_size = msgSize,
        }), callback, multiple: callback == null);

    /// <summary>
    /// Allows multiple sending even with a callback, whereas AddLocalNotification allows it only
    /// without one.
    /// </summary>
    public void CancelLocalNotification(Action<bool>? callback, int inId, int inType) => Tell(
        Call(LOCAL_NOTIFICATION_CANCEL, new QlmNativeCallData_CancelLocalNotification { alarm_id = inId, type = inType }),
        callback, multiple: true);

    public void CancelLocalNotificationAll(Action<bool>? callback) => Tell(Call(LOCAL_NOTIFICATION_ALL_CANCEL), callback, multiple: true);

    /// <param name="callback">Takes whether the alert was shown, and whether its okay button was pressed.</param>
    public void ShowAlert(Action<bool, bool>? callback, string inTitle, string inMessage, string? inOkayLabel, string? inCancelLabel)
    {
        // Guards the platform before anything is built or sent.
        RequireAndroid();
        // A null or empty okay label falls back to the localised BT_OK. The cancel label has no
        // such fallback and goes out as "" when null.
        var okay = string.IsNullOrEmpty(inOkayLabel) ? "BT_OK".Locale() : inOkayLabel;
        var alert = new QlmNativeCallData_ShowAlert { title = inTitle, message = inMessage, okay = okay, cancel = inCancelLabel };
        Send<QlmNativeResult_ShowAlert>(Call(SHOW_ALERT, alert), result =>
        {
            // A null result counts as not shown, just like one with an error.
            var shown = result is { HasError: false };
            Verbose(shown ? $"End. result: TRUE, isOk: {result!.ButtonIndex}" : "End. result: FALSE");
            // Button 0 is okay. A good reply with button 1 gives (true, false), one without a
            // button reads as -1 and gives the same, and an error gives (false, false).
            callback?.Invoke(shown, shown && result!.ButtonIndex == 0);
        });
    }

    public void SetTextToSystemClipboard(Action<bool>? callback, string inText) =>
        Tell(Call(SET_TEXT_TO_SYSTEM_CLIPBOARD, new QlmNativeCallData_SetTextToClipboard { text = inText }), callback);

    public void RequestPermission(Action<bool, List<EPermissionGrantType>?>? callback, IEnumerable<string>? permissionNames)
    {
        // The name is given by hand because this method is called RequestPermission, in the
        // singular.
        RequireAndroid("RequestPermissions");
        // ToList takes a copy now, so later changes to the caller's sequence do not reach the
        // call. Null stays null here and is written as [].
        var call = Call(REQUEST_PERMISSIONS, new QlmNativeCallData_RequestPermissions { permissions = permissionNames?.ToList() });
        // GrantTypes is null for a reply without entries, so callbacks should be ready for null as
        // well as for an empty list.
        Ask(call, callback, (QlmNativeResult_RequestPermissions result) => result.GrantTypes, [], "grantTypes");
    }

    public void GetPermissionGrantType(Action<bool, EPermissionGrantType>? callback, string permissionName)
    {
        RequireAndroid();
        var call = Call(GET_PERMISSION_GRANT_TYPE, new QlmNativeCallData_GetPermissionGrantType { permission_name = permissionName });
        // DENIED is named explicitly because the enum's default value, 0, is GRANTED.
        Ask(call, callback, (QlmNativeResult_PermissionGrantType result) => result.GrantType, EPermissionGrantType.DENIED, "grantType");
    }

    public void GetAllUngrantedPermissions(Action<bool, List<string>?>? callback)
    {
        RequireAndroid();
        Ask(Call(GET_ALL_UNGRANTED_PERMISSIONS), callback, (QlmNativeResult_AllUngrantedPermissions result) => result.Permissions, [],
            "permissions");
    }

    public void ClearInstallReferrer(Action<bool>? callback)
    {
        RequireAndroid();
        Tell(Call(CLEAR_INSTALL_REFERRER), callback);
    }

    /// <summary>
    /// Sends GET_STIMER and reads the reply's stimer text, so look for that action name when
    /// following this call.
    /// </summary>
    public void GetSignature(Action<bool, string>? callback)
    {
        RequireAndroid();
        Ask(Call(GET_STIMER), callback, (QlmNativeResult_STimer result) => result.STimer, "", "stimer");
    }

    public void GetLanguage(Action<bool, string>? callback) =>
        Ask(Call(GET_LANGUAGE), callback, (QlmNativeResult_Language result) => result.Language, "", "language");

    /// <summary>
    /// Wraps the callback so that the new size is stored before the caller hears of it;
    /// DeviceData.FreeSpaceMb then already agrees inside the callback. A failure leaves the stored
    /// size alone. Before initialisation there is nowhere to store it, but the callback still gets
    /// the size.
    /// </summary>
    public void GetFreeSpaceMb(Action<bool, int>? callback) => Ask(Call(GET_FREE_SPACE_MB), (success, size) =>
    {
        if (success)
            _deviceData?.SetFreeSpaceMb(size);
        callback?.Invoke(success, size);
    }, (QlmNativeResult_FreeStorageSize result) => result.Size, 0, "size");

    public void GetSchemeData(Action<bool, string>? callback) =>
        Ask(Call(GET_SCHEME_DATA), callback, (QlmNativeResult_SchemeData result) => result.SchemeData, "", "schemeData");

    public void ClearSchemeData(Action<bool>? callback) => Tell(Call(CLEAR_SCHEME_DATA), callback);

    public void GetAndClearDeeplink(Action<bool, string>? callback) =>
        Ask(Call(GET_AND_CLEAR_DEEPLINK), callback, (QlmNativeResult_DeepLink result) => result.Deeplink, "", "deeplink");

    /// <summary>
    /// On Android the answer comes from the plug-in. In the editor and on iOS it comes from
    /// Reachability, and the callback runs before this method returns, so callers must not count on
    /// a delay.
    /// </summary>
    public void GetNetworkStatus(Action<bool, string>? callback)
    {
        if (IsPlatformAndroid)
        {
            Ask(Call(GET_NETWORK_STATUS), callback, (QlmNativeResult_Network result) => result.NetworkType, "", "networkType");
            return;
        }
        Verbose("Begin");
        // Standalone and Unknown end here with an exception, and the callback is not called.
        if (_platform is not (EPlatformType.Editor or EPlatformType.iOS))
            throw new QlmNativeNotSupportException("Invalid platform.");
        var status = QuillmoorPluginBase.Reachability();
        Verbose("End. status: " + status);
        callback?.Invoke(true, status);
    }

    public void IsInstalled(Action<bool, bool>? callback, string packageName) =>
        Ask(Call(IS_INSTALLED, new QlmNativeCallData_IsInstalled { package_name = packageName }), callback,
            (QlmNativeResult_Installed result) => result.IsInstalled, false, "installed");

    public void OpenAppDetail(Action<bool>? callback) => Tell(Call(OPEN_APP_DETAIL), callback);

    public void SetReservedWord(Action<bool>? callback, string replaceKey, string replaceValue, string groupId)
    {
        var call = Call(SET_RESERVED_WORD,
            new QlmNativeCallData_SetReservedWord { word_key = replaceKey, word_value = replaceValue, group_id = groupId });
        // Logged as SetReplaceWord, so searching the log for the method's own name will not find
        // it.
        LogCall(call, "SetReplaceWord");
        // Goes straight to the handler instead of through Tell, with multiple sending off whether
        // or not there is a callback.
        Handler.SendRequest(call, callback, inMultipleSendingEnable: false);
    }

    public void SendEmail(Action<bool>? callback, string receiverAddress, string title, string content)
    {
        var mail = new QlmNativeCallData_SendEmail { receiver_address = receiverAddress, title = title, body = content };
        // Drops the first flag and passes on the reply's own success value. A reply without data
        // therefore reports false.
        Ask(Call(SEND_EMAIL, mail), (_, sent) => callback?.Invoke(sent),
            (QlmNativeResult_SendEmail result) => result.Success, false, "success");
    }
}
