/*
 * Carries the arguments of plug-in calls as public fields, which QlmNativeCall turns into JSON
 * through PluginJson. The base class holds the action name, and derived classes add the keys of
 * their own call. A null string is written as "", because PluginJson converts it. ToString serves
 * as readable text and does not affect what is sent.
 */
using System.Text.Json.Serialization;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Platform;

/// <summary>The arguments of a call to the device plug-in. Field names are the JSON keys, written in the order declared.</summary>
public class QlmNativeCallData_Base
{
    /// <summary>
    /// Other members have order 0, so -1 puts the action first in derived classes too.
    /// </summary>
    [JsonPropertyOrder(-1)]
    public string? action = "";

    /// <summary>
    /// Reflects over the public fields of the runtime type, so a derived class needs no override to
    /// show its values. With value "a" the text ends in ", value: a".
    /// </summary>
    public override string ToString() => $"action: {action}" + string.Concat(GetType().GetFields()
        .Where(field => field.Name != nameof(action)).Select(field => $", {field.Name}: {field.GetValue(this)}"));
}

public class QlmNativeCallData_Init : QlmNativeCallData_Base
{
    public string? main_activity_name = "";

    /// <summary>
    /// The label here is activityName, but the JSON key remains main_activity_name.
    /// </summary>
    public override string ToString() => $"action: {action}, activityName: {main_activity_name}";
}

public class QlmNativeCallData_AddLocalNotification : QlmNativeCallData_Base
{
    public int alarm_id;

    /// <summary>Seconds from now.</summary>
    public int time;
    public string? title = "", message = "";
    public int counter, type;
    public string? bg_image_name = "", title_color = "", msg_color = "";
    public int title_size, msg_size;
}

public class QlmNativeCallData_CancelLocalNotification : QlmNativeCallData_Base
{
    public int alarm_id, type;
}

public class QlmNativeCallData_ShowAlert : QlmNativeCallData_Base
{
    public string? title = "", message = "", okay = "", cancel = "";
}

public class QlmNativeCallData_SetTextToClipboard : QlmNativeCallData_Base
{
    public string? text = "";
}

public class QlmNativeCallData_RequestPermissions : QlmNativeCallData_Base
{
    /// <summary>
    /// Kept out of the JSON because a null list would be written as null; WrittenPermissions writes
    /// it under the same key instead.
    /// </summary>
    [JsonIgnore]
    public List<string>? permissions;

    /// <summary>
    /// Sends [] for a null list. JsonInclude is needed because the property is private, and the
    /// name is free to reuse because the field above is ignored.
    /// </summary>
    [JsonInclude, JsonPropertyName(nameof(permissions))]
    List<string> WrittenPermissions { get => permissions ?? []; set => permissions = value; }

    /// <summary>
    /// Joins the names by hand, since the base version would print the list's type name. A null
    /// list is left out.
    /// </summary>
    public override string ToString() => $"action: {action}" + (permissions == null ? "" : $", permissions: [{permissions.Join(", ")}]");
}

public class QlmNativeCallData_LoginAppleAccount : QlmNativeCallData_Base
{
    public string? profile_scope = "";

    public override string ToString() => $"action: {action}, profileScope: {profile_scope}";
}

public class QlmNativeCallData_SetKeychainValue : QlmNativeCallData_Base
{
    public string? value = "";
}

public class QlmNativeCallData_SetSharedValue : QlmNativeCallData_Base
{
    /// <summary>
    /// SetSharedValue has already put the application id and an underscore before the key.
    /// </summary>
    public string? key = "", value = "";
}

public class QlmNativeCallData_GetSharedValue : QlmNativeCallData_Base
{
    /// <summary>
    /// Must be built the same way as the key in SetSharedValue, or the lookup misses the stored
    /// value.
    /// </summary>
    public string? key = "";
}

public class QlmNativeCallData_IsInstalled : QlmNativeCallData_Base
{
    public string? package_name = "";

    public override string ToString() => $"action: {action}, packageName: {package_name}";
}

public class QlmNativeCallData_GetPermissionGrantType : QlmNativeCallData_Base
{
    public string? permission_name = "";

    public override string ToString() => $"aciton: {action}, permissionName: {permission_name}";
}

public class QlmNativeCallData_SetReservedWord : QlmNativeCallData_Base
{
    public string? word_key = "", word_value = "", group_id = "";
}

public class QlmNativeCallData_SetUUID : QlmNativeCallData_Base
{
    public string? value = "";
}

public class QlmNativeCallData_SendEmail : QlmNativeCallData_Base
{
    public string? receiver_address = "", title = "", body = "";

    public override string ToString() => $"action:{action}, {base.ToString()}";
}
