/*
 * Holds one window as typed values, which Parse reads from a JSON object and MaintenanceChecker
 * tests against the client. The defaults for missing members differ in effect: no countries means
 * all of them, while no os_keys or no end time leaves a window that applies to nobody.
 */
using Mosaira.Client.Networking;

namespace QLMGSP;

/// <summary>
/// none has to keep the value 0, because Parse falls back to it for a missing or unknown action.
/// </summary>
public enum EMaintenanceAction { none, open_url, close_app }

/// <summary>
/// The names are compared with the document's texts, case included, so renaming one changes what is
/// recognised.
/// </summary>
public enum EMaintenanceOSKey { android, ios, editor }

public enum EMaintenanceDeploy { DEV, DEV_STABLE, STAGE, SERVICE }

/// <summary>One maintenance window of the document: when it runs, and for which clients.</summary>
public sealed class MaintenanceData
{
    public const string All = "all";

    public string ProjectName { get; private set; } = "";
    public string Locale { get; private set; } = "";
    public DateTime Started { get; private set; } = DateTime.UnixEpoch;
    public DateTime Ended { get; private set; } = DateTime.UnixEpoch;
    public EMaintenanceAction ActionType { get; private set; }
    public string ActionData { get; private set; } = "";
    public MaintenanceAppVer MaxVersion { get; private set; } = MaintenanceAppVer.Parse("");
    public List<string> Countries { get; private set; } = [All];
    public List<EMaintenanceOSKey> OSKeys { get; private set; } = [];
    public List<string> WhiteDevices { get; private set; } = [];

    public void Parse(JSONClass? json)
    {
        List<string> Texts(string key) => [.. json.GetArray(key)?.Childs.Select(element => element.Value) ?? []];

        ProjectName = json.GetValue("project_name", "");
        Locale = json.GetValue("locale", "");
        Started = json.GetValue("started", DateTime.UnixEpoch);
        Ended = json.GetValue("ended", DateTime.UnixEpoch);
        ActionType = Enum.GetValues<EMaintenanceAction>().FirstOrDefault(action => action.ToString() == json.GetValue("action_type", ""));
        ActionData = json.GetValue("action_data", "");
        MaxVersion = MaintenanceAppVer.Parse(json.GetValue("max_ver", ""));
        // Lower case on both sides: the checker does the same to the client's country. An empty
        // list becomes "all".
        Countries = [.. Texts("countries").DefaultIfEmpty(All).Select(country => country.ToLowerInvariant())];
        // "all" in os_keys yields android, ios and editor.
        OSKeys = [.. Enum.GetValues<EMaintenanceOSKey>().Where(os => MaintenanceChecker.ContainsKey(Texts("os_keys"), os.ToString()))];
        WhiteDevices = Texts("white_devices");
    }
}
