/*
 * Builds a tab of buttons that try out the device plug-in, in one set for Android and one for iOS.
 * Both sets start with BeginDeviceTab, which opens the tab and adds the shared actions, then add
 * their own and finish with EndDeviceTab. Add wraps each call so that a press first logs a header
 * and then calls the bridge. The answer comes back through a handler from Reply, which writes the
 * result and its values, or the last error, into the same output.
 */
using Mosaira.Client.Platform;
using Quillmoor;

namespace Mosaira.Client.DevTools;

// The device plug-in's tabs, which double as the list of how each of its actions is called.
public sealed partial class Test
{
    /// <summary>
    /// Logged before the call is made, so it only says that the button was handled. The outcome is
    /// in the result line that the reply writes.
    /// </summary>
    const string Passed = "  + STEP SUCCESS";
    const string Camera = "CAMERA";
    /// <summary>
    /// Adding and cancelling a notification pass the same AlarmId, so that the cancel button refers
    /// to the one the add button made.
    /// </summary>
    const int AlarmId = 2, AlarmSeconds = 100, AlarmTextSize = 15;

    /// <summary>
    /// Set by BeginDeviceTab, which must therefore run before Add or EndDeviceTab. It is used while
    /// the tab is built, not when a button is pressed.
    /// </summary>
    ApiTestEditor _tab = null!;

    /// <summary>The tab for a phone that the desktop does not stand in for. The scene does not show it.</summary>
    public void InitWithIOS()
    {
        const string Key = "KEY_DUMMY", Value = "VALUE_DUMMY";
        BeginDeviceTab("iOS");
        Add("Regist APNS Notification", () => Bridge.RegistAPNSNotification(Reply.Done));
        AddQueries("Get Push Id", "Get Network Status");
        AddIsInstalled();
        Add("Get Keychain Value", () => Bridge.GetKeychainValue(Reply.Value<string>("value")));
        Add("Set Keychain Value", () => Bridge.SetKeychainValue(Reply.Done, Value));
        Add("Get Shared Value", () => Bridge.GetSharedValue(Reply.Value<string>("value"), Key, ""));
        Add("Set Shared Value", () => Bridge.SetSharedValue(Reply.Done, Key, Value));
        Add("Start Device Loading", () => Bridge.StartDeviceLoading(Reply.Done));
        Add("Stop Device Loading", () => Bridge.StopDeviceLoading(Reply.Done));
        Add("Init Apple Account", () => Bridge.InitAppleAccount(Reply.Done));
        // The account is read inside the callback, so it shows what the bridge holds when the
        // reply arrives. Show leaves it out if the login failed.
        Add("Login Apple Account", () =>
            Bridge.LoginAppleAccount(success => Reply.Show(success, AppleAccount()), "ASAuthorizationScopeFullName"));
        Add("Logout Apple Account", () => Bridge.LogoutAppleAccount(Reply.Done));
        EndDeviceTab("Get Free Space Mb");
    }

    void InitWithAndroid()
    {
        BeginDeviceTab("ANDROID");
        AddQueries("Get PushId", "Get Networ Status");
        Add("Get Signature", () => Bridge.GetSignature(Reply.Value<string>("signature")));
        AddIsInstalled();
        Add("Get Permission Grant Type", () => Bridge.GetPermissionGrantType(Reply.Value<EPermissionGrantType>("grant"), Camera));
        Add("Get All Ungranted Permissions", () => Bridge.GetAllUngrantedPermissions(Reply.Each<string>("permission")));
        // The header is given because the label would yield RequestPermissions, with an s that the
        // method's name lacks.
        Add("Request Permissions", () =>
            Bridge.RequestPermission(Reply.Each<EPermissionGrantType>("grant"), [Camera]), "RequestPermission");
        Add("Clear Install Referrer", () => Bridge.ClearInstallReferrer(Reply.Done));
        EndDeviceTab("Get FreeSpace Mb");
    }

    void BeginDeviceTab(string name)
    {
        // Does not go through Add, because it logs a different step line and its reply lists the
        // device's facts after the result. The facts are read when the reply arrives.
        _tab = ApiTestEditor.Begin(name).SetDataAction("Initialize", () =>
        {
            Announce("INITIALIZE", "  + STEP FAIL");
            Bridge.Initialize(success => Reply.Write([("result", success), .. DeviceFacts()]), MAIN_ACTIVITY, _platform);
        });
        const int Type = ELocalNotificationType.UPDATE_CURRENT;
        // The market is read when the button is pressed; apple passes 2, and any other value, NONE
        // included, passes 1. Cancelling passes the same Type as adding.
        Add("Add Local Notification", () => Bridge.AddLocalNotification(Reply.Done, AlarmId, AlarmSeconds, "TEST NOTI", "TEST NOTI MESSAGE",
            _market == EMarket.apple ? 2 : 1, Type, "", "", "", AlarmTextSize, AlarmTextSize));
        Add("Cancel Local Notification", () => Bridge.CancelLocalNotification(Reply.Done, AlarmId, Type));
        Add("Cancel Local Notification All", () => Bridge.CancelLocalNotificationAll(Reply.Done));
        Add("Set Text To System Clipboard", () => Bridge.SetTextToSystemClipboard(Reply.Done, "COPY TEXT"));
    }

    /// <summary>
    /// The two tabs spell these two labels differently, so the caller passes them in. The network
    /// action fixes its header, which would otherwise follow the label.
    /// </summary>
    void AddQueries(string pushIdLabel, string networkLabel)
    {
        Add("Show Alert", () => Bridge.ShowAlert(Reply.Value<bool>("isOk"), "TITLE", "MESSAGE", "OK", "CANCEL"));
        Add(pushIdLabel, () => Bridge.GetPushId(Reply.Value<string>("pushId")));
        Add("Get Scheme Data", () => Bridge.GetSchemeData(Reply.Value<string>("scheme")));
        Add("Clear Scheme Data", () => Bridge.ClearSchemeData(Reply.Done));
        Add(networkLabel, () => Bridge.GetNetworkStatus(Reply.Value<string>("status")), "GetNetworkStatus");
    }

    void AddIsInstalled() => Add("Is Installed", () => Bridge.IsInstalled(Reply.Value<bool>("installed"), "packagename"));

    /// <summary>
    /// Calls End on the tab, so it has to be the last step of both sets.
    /// </summary>
    void EndDeviceTab(string freeSpaceLabel)
    {
        Add("Get Language", () => Bridge.GetLanguage(Reply.Value<string>("language")));
        Add(freeSpaceLabel, () => Bridge.GetFreeSpaceMb(Reply.Value<int>("free space mb")));
        _tab.End();
    }

    /// <param name="header">By default the label without its blanks.</param>
    void Add(string label, Action call, string? header = null) => _tab.SetDataAction(label, () =>
    {
        // Without a header of its own, "Get Signature" is logged as GetSignature.
        Announce(header ?? label.Replace(" ", ""), Passed);
        call();
    });

    static void Announce(string header, string step) => ApiTestEditor.Log($"{header}\n \n{step}");

    /// <summary>
    /// Gives an empty list while the bridge holds no device data, so the reply then shows the
    /// result line alone.
    /// </summary>
    static (string, object?)[] DeviceFacts() => Bridge.DeviceData is not { } device ? [] :
    [
        ("DeviceName", device.DeviceName), ("carrier", device.Carrier), ("SimState", device.SimState),
        ("LocalCountry", device.LocalCountry),
        ("NetworkCountry", device.NetworkCountry), ("Country", device.Country), ("OsVersion", device.OsVersion),
        ("AppParams", device.AppParams), ("Timezone", device.Timezone), ("Timeoffset", device.Timeoffset),
        ("InstallReferrer", device.InstallReferrer), ("VersionName", device.VersionName), ("FreeSpaceMb", device.FreeSpaceMb),
        ("ApiLevel", device.ApiLevel),
    ];

    static (string, object?)[] AppleAccount() => Bridge.AppleAccountData is not { } account ? [] :
    [
        ("Status", account.Status), ("StatusDetailMessage", account.StatusDetailMessage), ("Id", account.Id), ("Email", account.Email),
        ("UserFullName", account.UserFullName),
    ];

    /// <summary>The handlers that write a reply into the output.</summary>
    static class Reply
    {
        public static void Write(IEnumerable<(string Name, object? Value)> lines)
        {
            foreach (var (name, value) in lines)
                ApiTestEditor.Log($"    - {name}: {value}");
        }

        public static void Done(bool success) => Show(success, []);

        /// <summary>
        /// Makes a handler for a reply with one value. The caller names T, which has to match the
        /// type that the bridge's callback delivers.
        /// </summary>
        public static Action<bool, T> Value<T>(string name) => (success, value) => Show(success, [(name, value)]);

        /// <summary>
        /// Writes one line for each value, all under the same name. A null list is treated as an
        /// empty one.
        /// </summary>
        public static Action<bool, List<T>?> Each<T>(string name) => (success, values) =>
            Show(success, values?.Select(value => (name, (object?)value)) ?? []);

        /// <summary>
        /// The values are written only on success; a failed call shows its result line and then the
        /// bridge's last error.
        /// </summary>
        public static void Show(bool success, IEnumerable<(string, object?)> values)
        {
            Write([("result", success), .. success ? values : []]);
            if (!success)
                ApiTestEditor.Log($"    ERROR CODE: {Bridge.LastError.ErrorCode}\n    ERROR MSG: {Bridge.LastError.ErrorMsg}");
        }
    }
}
