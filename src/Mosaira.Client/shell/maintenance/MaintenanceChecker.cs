/*
 * Downloads the maintenance document for one client and answers whether a window in it applies
 * now. Init or Co_Init must come first: SetUp drops the earlier state and keeps the client's
 * details, the downloader fetches, and Parse files the windows in _datas by project.
 * GetCurrentServerMaintenance then searches them, and InvokeAction carries out what a window asks
 * for. A failed download arrives as null and adds no windows, so the client is not shut out.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace QLMGSP;

/// <summary>Tells from one downloaded document, without the game server, whether this client is shut out for maintenance.</summary>
public sealed class MaintenanceChecker
{
    public const string Version = "1.0.0";

    const string DocumentKey = "maintenance";

    readonly MaintenanceStaticDownloader _downloader = new();
    readonly Dictionary<string, List<MaintenanceData>> _datas = [];
    bool _isInited;
    string _appName = "";
    string _country = "";
    string? _deviceId;
    EMaintenanceOSKey _osKey = EMaintenanceOSKey.editor;
    MaintenanceAppVer _appVersion = MaintenanceAppVer.Parse("");

    public static MaintenanceChecker Instance => field ??= new();

    /// <summary>
    /// "all" in the list matches any key except a null or empty one, which matches nothing.
    /// </summary>
    public static bool ContainsKey(List<string>? list, string? key) =>
        !string.IsNullOrEmpty(key) && list is not null && (list.Contains(MaintenanceData.All) || list.Contains(key));

    public IEnumerator Co_Init(
        string appName, string country, EMaintenanceDeploy deploy, EMaintenanceOSKey osKey, string appVersion, string deviceId)
    {
        if (SetUp(appName, country, deploy, osKey, appVersion, deviceId))
            yield return _downloader.Co_Download(Parse);
    }

    /// <summary>
    /// Without an app name or a country nothing is downloaded and doneCallback is not called.
    /// </summary>
    public void Init(
        string appName, string country, EMaintenanceDeploy deploy, EMaintenanceOSKey osKey, string appVersion, string deviceId,
        Action? doneCallback)
    {
        if (!SetUp(appName, country, deploy, osKey, appVersion, deviceId))
            return;
        _downloader.Download(document =>
        {
            // Runs before the callback, which can therefore already ask for the current window.
            Parse(document);
            doneCallback?.Invoke();
        });
    }

    public void Release()
    {
        (_appName, _country, _deviceId, _appVersion) = ("", "", null, MaintenanceAppVer.Parse(""));
        _downloader.Release();
        _datas.Clear();
        _isInited = false;
    }

    /// <summary>
    /// Adds to the windows already held; SetUp has emptied _datas before a download starts.
    /// </summary>
    public void Parse(JSONClass? json)
    {
        foreach (var element in json.GetArray(DocumentKey)?.Childs.OfType<JSONClass>() ?? [])
        {
            var window = new MaintenanceData();
            window.Parse(element);
            // No look-up could reach such a window, since both project names searched for are
            // non-empty.
            if (window.ProjectName.Length == 0)
                continue;
            _datas.TryAdd(window.ProjectName, []);
            _datas[window.ProjectName].Add(window);
        }
    }

    /// <summary>The first window that applies now; those for every project come before the application's own.</summary>
    public MaintenanceData? GetCurrentServerMaintenance() => _isInited ? FindLive(MaintenanceData.All) ?? FindLive(_appName) : null;

    /// <summary>
    /// Both ends of the window count as inside, and a client at exactly MaxVersion is still
    /// affected. A listed device is exempt, and "all" among the white devices exempts each client
    /// that has a device id.
    /// </summary>
    public bool IsLiveData(MaintenanceData data) => ContainsKey(data.Countries, _country)
        && data.OSKeys.Contains(_osKey)
        && data.Started <= Clock.UtcNow && Clock.UtcNow <= data.Ended
        && _appVersion <= data.MaxVersion
        && !ContainsKey(data.WhiteDevices, _deviceId);

    public void InvokeAction(MaintenanceData? data)
    {
        // The window is tested again because it may have ended since the caller got it.
        if (!_isInited || data is null || !IsLiveData(data))
            return;
        // On ios a close_app window leads to no action.
        if (data.ActionType == EMaintenanceAction.close_app && _osKey != EMaintenanceOSKey.ios)
            App.Quit();
        else if (data.ActionType == EMaintenanceAction.open_url)
            Config.OpenWebPage(data.ActionData);
    }

    MaintenanceData? FindLive(string project) => _datas.GetValueOrDefault(project)?.Find(IsLiveData);

    bool SetUp(string appName, string country, EMaintenanceDeploy deploy, EMaintenanceOSKey osKey, string appVersion, string deviceId)
    {
        // Has to come before the assignments and _downloader.Init, because it blanks the same
        // fields and puts the deploy back to DEV.
        Release();
        if (string.IsNullOrEmpty(appName) || string.IsNullOrEmpty(country))
            return false;
        (_appName, _country, _deviceId, _osKey) = (appName, country.ToLowerInvariant(), deviceId, osKey);
        _appVersion = MaintenanceAppVer.Parse(appVersion);
        _downloader.Init(deploy);
        return _isInited = true;
    }
}
