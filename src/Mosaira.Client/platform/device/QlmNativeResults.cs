/*
 * Gives the plug-in's replies a typed form. In each class the nested Data record mirrors the JSON
 * under the data key, and an outer property reads it so that callers need not check for missing
 * data. The QuillmoorNativeExtension methods name one of these types for a request and pick the
 * value from that property, while success or failure comes from the inherited error fields. Record
 * parameter names are the JSON keys, so renaming one breaks the reading of that value.
 */
using static Mosaira.Client.Platform.QlmNativeResultStringUtil;

namespace Mosaira.Client.Platform;

// The device plug-in's replies, by action. Each value reads as its default when the reply has no data.

public class QlmNativeResult_Network : QlmNativeResult<QlmNativeResult_Network.Data>
{
    public record Data(string? network_type);

    public string NetworkType => ParseDataString(data?.network_type);
}

public class QlmNativeResult_Installed : QlmNativeResult<QlmNativeResult_Installed.Data>
{
    public record Data(bool installed);

    public bool IsInstalled => data?.installed ?? false;
}

public class QlmNativeResult_ShowAlert : QlmNativeResult<QlmNativeResult_ShowAlert.Data>
{
    /// <summary>
    /// The default applies when data is present but has no button. Without it the value would be 0,
    /// which ShowAlert takes for the okay button.
    /// </summary>
    public record Data(int button = -1);

    public int ButtonIndex => data?.button ?? -1;
}

public class QlmNativeResult_PushId : QlmNativeResult<QlmNativeResult_PushId.Data>
{
    public record Data(string? registration_id);

    public string PushId => ParseDataString(data?.registration_id);
}

public class QlmNativeResult_SchemeData : QlmNativeResult<QlmNativeResult_SchemeData.Data>
{
    public record Data(string? scheme_data);

    public string SchemeData => ParseDataString(data?.scheme_data);
}

public class QlmNativeResult_STimer : QlmNativeResult<QlmNativeResult_STimer.Data>
{
    public record Data(string? stimer);

    public string STimer => ParseDataString(data?.stimer);
}

public class QlmNativeResult_PermissionGrantType : QlmNativeResult<QlmNativeResult_PermissionGrantType.Data>
{
    /// <summary>
    /// Defaults to -1 because 0 would mean GRANTED.
    /// </summary>
    public record Data(int status = -1);

    /// <summary>
    /// A number that the enum does not define, such as 3, also reads as DENIED.
    /// </summary>
    public EPermissionGrantType GrantType => EnumOr(data?.status, EPermissionGrantType.DENIED);
}

public class QlmNativeResult_AllUngrantedPermissions : QlmNativeResult<QlmNativeResult_AllUngrantedPermissions.Data>
{
    public record Data(List<string>? permissions);

    /// <summary>
    /// Can be null, unlike the text values, so callers must allow for it.
    /// </summary>
    public List<string>? Permissions => data?.permissions;
}

public class QlmNativeResult_RequestPermissions : QlmNativeResult<QlmNativeResult_RequestPermissions.Data>
{
    public record Entry(string? permission, int status, string? message);

    public record Data(List<Entry?>? result);

    /// <summary>
    /// Keeps the order and count of the entries, because a null entry becomes DENIED instead of
    /// being skipped: statuses 0, null entry, 1 give GRANTED, DENIED, NEED_EXPLANATION. An empty or
    /// missing list gives null, not an empty list.
    /// </summary>
    public List<EPermissionGrantType>? GrantTypes =>
        data?.result is { Count: > 0 } entries ? [.. entries.Select(entry => EnumOr(entry?.status, EPermissionGrantType.DENIED))] : null;
}

/// <summary>
/// GetSharedValue reads its reply with this type too, so a change here affects both kinds of stored
/// value.
/// </summary>
public class QlmNativeResult_KeychainValue : QlmNativeResult<QlmNativeResult_KeychainValue.Data>
{
    public record Data(string? value);

    public string Value => ParseDataString(data?.value);
}

public class QlmNativeResult_Language : QlmNativeResult<QlmNativeResult_Language.Data>
{
    public record Data(string? language);

    public string Language => ParseDataString(data?.language);
}

public class QlmNativeResult_FreeStorageSize : QlmNativeResult<QlmNativeResult_FreeStorageSize.Data>
{
    public record Data(int size);

    public int Size => data?.size ?? 0;
}

public class QlmNativeResult_DeepLink : QlmNativeResult<QlmNativeResult_DeepLink.Data>
{
    public record Data(string? deeplink);

    public string Deeplink => ParseDataString(data?.deeplink);
}

public class QlmNativeResult_GetAttStatus : QlmNativeResult<QlmNativeResult_GetAttStatus.Data>
{
    public record Data(int att_status);

    /// <summary>
    /// A plain cast, so an undefined number such as 7 passes through unchanged, where EnumOr would
    /// have replaced it. Missing data gives 0, NotDetermined.
    /// </summary>
    public EATTrackingManagerAuthorizationStatus Status => (EATTrackingManagerAuthorizationStatus)(data?.att_status ?? 0);
}

/// <summary>
/// Has the same shape as the status reply, so it inherits both the data and the property.
/// </summary>
public class QlmNativeResult_RequestAtt : QlmNativeResult_GetAttStatus;

public class QlmNativeResult_GetIDFA : QlmNativeResult<QlmNativeResult_GetIDFA.Data>
{
    public record Data(string? idfa);

    public string IDFA => ParseDataString(data?.idfa);
}

public class QlmNativeResult_InAppUpdateDownloaded : QlmNativeResult<QlmNativeResult_InAppUpdateDownloaded.Data>
{
    public record Data(bool is_downloaded);

    public bool IsDownloaded => data?.is_downloaded ?? false;
}

/// <summary>
/// QlmNativeAppleAccountData.Set copies these values into the lasting account state.
/// </summary>
public class QlmNativeResult_LoginAppleAccount : QlmNativeResult<QlmNativeResult_LoginAppleAccount.Data>
{
    public record Data(string? id, string? email, string? user_full_name);

    public string Id => ParseDataString(data?.id);
    public string Email => ParseDataString(data?.email);
    public string UserFullName => ParseDataString(data?.user_full_name);
}

public class QlmNativeResult_SendEmail : QlmNativeResult<QlmNativeResult_SendEmail.Data>
{
    /// <summary>
    /// Tells whether the mail went out, apart from the envelope's error code. SendEmail passes this
    /// value to its callback.
    /// </summary>
    public record Data(bool success);

    public bool Success => data?.success ?? false;
}
