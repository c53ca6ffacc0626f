/*
 * Keeps the facts that the plug-in reports at initialisation and offers them through IDeviceData.
 * Text properties turn null and the word "empty" into "". Two things can change afterwards:
 * SetFreeSpaceMb overwrites the size inside data, and InAppUpdateDownloaded raises a flag held
 * beside it. Both do nothing while there is no data.
 */
using static Mosaira.Client.Platform.QlmNativeResultStringUtil;

namespace Mosaira.Client.Platform;

/// <summary>The facts of the device. What the plug-in did not tell is empty or 0.</summary>
public interface IDeviceData
{
    string DeviceName { get; }
    string Carrier { get; }
    string SimState { get; }
    string LocalCountry { get; }
    string NetworkCountry { get; }
    string Country { get; }
    string OsVersion { get; }
    string AppParams { get; }
    string Timezone { get; }
    string InstallReferrer { get; }
    string Timeoffset { get; }
    string VersionName { get; }
    string UUID { get; }
    int FreeSpaceMb { get; }
    int ApiLevel { get; }
    EInAppUpdate InAppUpdateStatus { get; }
}

/// <summary>The reply to the plug-in's initialisation.</summary>
public class QlmNativeDeviceData : QlmNativeResult<QlmNativeDeviceData.Data>, IDeviceData
{
    /// <summary>
    /// Field names are the JSON keys, and the initial values stand in for keys that the reply
    /// lacks. The fields stay writable because SetFreeSpaceMb changes one of them.
    /// </summary>
    public class Data
    {
        public string device_name = "", carrier = "", sim_state = "", local_country = "", network_country = "", country = "";
        public string os_version = "", app_params = "", timezone = "", install_referrer = "", timeoffset = "", version_name = "", uuid = "";
        public int free_space_mb, api_level;
        public bool update_available, update_flexible, update_immediate;
    }

    /// <summary>
    /// Private, so reading a reply's JSON does not set it.
    /// </summary>
    bool _isInAppUpdateDownloaded;

    public string DeviceName => ParseDataString(data?.device_name);
    public string Carrier => ParseDataString(data?.carrier);
    public string SimState => ParseDataString(data?.sim_state);
    public string LocalCountry => ParseDataString(data?.local_country);
    public string NetworkCountry => ParseDataString(data?.network_country);
    public string Country => ParseDataString(data?.country);
    public string OsVersion => ParseDataString(data?.os_version);
    public string AppParams => ParseDataString(data?.app_params);
    public string Timezone => ParseDataString(data?.timezone);
    public string InstallReferrer => ParseDataString(data?.install_referrer);
    public string Timeoffset => ParseDataString(data?.timeoffset);
    public string VersionName => ParseDataString(data?.version_name);
    public string UUID => ParseDataString(data?.uuid);
    public int FreeSpaceMb => data?.free_space_mb ?? 0;
    public int ApiLevel => data?.api_level ?? 0;

    /// <summary>
    /// The download flag wins: with update_available true the status is Available, and after
    /// InAppUpdateDownloaded it is Downloaded. The flexible and immediate flags play no part here.
    /// </summary>
    public EInAppUpdate InAppUpdateStatus => _isInAppUpdateDownloaded ? EInAppUpdate.Downloaded
        : data?.update_available == true ? EInAppUpdate.Available : EInAppUpdate.NotAvailable;

    /// <summary>
    /// Without data the size is dropped, and FreeSpaceMb goes on returning 0.
    /// </summary>
    public void SetFreeSpaceMb(int size) => data?.free_space_mb = size;

    /// <summary>
    /// The or-assignment means that a later call cannot lower the flag again.
    /// </summary>
    public void InAppUpdateDownloaded() => _isInAppUpdateDownloaded |= data != null;

    /// <summary>
    /// Walks the interface by reflection, so a property added to IDeviceData shows up without an
    /// edit here.
    /// </summary>
    public override string ToString() => $"{base.ToString()}, data: {data}, isInAppUpdateDownloaded: {_isInAppUpdateDownloaded}"
        + string.Concat(typeof(IDeviceData).GetProperties().Select(fact => $", {fact.Name}: {fact.GetValue(this)}"));
}
