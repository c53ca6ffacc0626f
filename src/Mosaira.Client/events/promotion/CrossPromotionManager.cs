/*
 * Opens the promoted game, or its store page when that game is not known to be installed. The
 * singleton reads the links from the settings once and asks the device about the game. The answer
 * comes through a callback into a dictionary that IsInstalled reads. GoToApp consults that answer
 * only off Android; on Android it tries a launch and takes failure as the sign to open the store
 * page.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Events;

/// <summary>Knows whether the maker's other game is installed, and opens it or its store page.</summary>
public sealed class CrossPromotionManager
{
    public enum AppID { None, Tansy_Rally, Max }

    const string Launcher = "PackageManager";

    static CrossPromotionManager? _it;

    readonly Dictionary<AppID, App> app = new() { [AppID.Tansy_Rally] = new() };
    readonly Dictionary<AppID, bool> installed = [];

    /// <summary>
    /// Field initializers run before this body, so both dictionaries exist by the time the callback
    /// can write to them.
    /// </summary>
    CrossPromotionManager() => initInstalled(AppID.Tansy_Rally);

    /// <summary>
    /// The first access reads the link settings, so these must be loaded by then; later changes to
    /// them don't reach the links already held.
    /// </summary>
    public static CrossPromotionManager It => _it ??= new();

    /// <summary>
    /// The qualifier is needed because the nested App class hides the runtime's App here.
    /// </summary>
    static bool IsAndroid => Runtime.App.Platform == AppPlatform.Android;

    /// <summary>The device's last answer; false until it has given one.</summary>
    public bool IsInstalled(AppID appID) => installed.GetValueOrDefault(appID);

    public void GoToApp(AppID appID)
    {
        if (!app.TryGetValue(appID, out var links))
            return;
        if (!IsAndroid)
            Config.OpenWebPage(IsInstalled(appID) ? links.apple_exec : links.apple_url);
        else if (!TryLaunch(links.GetPackageID()))
            Config.OpenWebPage(links.google_url);
        initInstalled(AppID.Tansy_Rally);
    }

    /// <summary>
    /// A failed query leaves the previous answer in place. The id must be a key of app, or the
    /// indexer throws.
    /// </summary>
    public void initInstalled(AppID appID) => QuillmoorNativeExtension.Instance.IsInstalled((isSuccess, isInstalled) =>
    {
        if (isSuccess)
            installed[appID] = isInstalled;
        else
            QlmDebug.LogError("CrossPromotionManager::IsInstalled()->Native Method Failed");
    }, app[appID].GetInstallURL());

    /// <summary>
    /// An empty intent or an exception both give false, which sends GoToApp to the store page.
    /// </summary>
    static bool TryLaunch(string packageId)
    {
        try
        {
            var launcher = PluginBridge.Open(Launcher);
            var intent = launcher.Call("getLaunchIntentForPackage", packageId);
            if (intent != "")
                launcher.Call("startActivity", intent);
            return intent != "";
        }
        catch (Exception failure)
        {
            QlmDebug.Log("[exception]" + failure.Message);
            return false;
        }
    }

    /// <summary>The links of the promoted game, as the settings had them when the manager was made.</summary>
    public sealed class App
    {
        public string google_url = Statics.SystemText(CSystemID.XPROMO_TANSY_RALLY_GOOGLE_URL);
        public string apple_url = Statics.SystemText(CSystemID.XPROMO_TANSY_RALLY_APPLE_URL);
        public string apple_exec = Statics.SystemText(CSystemID.XPROMO_TANSY_RALLY_EXEC_URL);
        public string apple_install = Statics.SystemText(CSystemID.XPROMO_TANSY_RALLY_install_URL);
        public string google_packageId = Statics.SystemText(CSystemID.XPROMO_TANSY_RALLY_PACKAGE_ID);

        /// <summary>
        /// The suffix goes only onto a filled id: "a.b" becomes "a.b.dev" under DEV, while an empty
        /// id stays empty rather than turning into ".dev".
        /// </summary>
        public string GetPackageID() => google_packageId + (google_packageId.IsNullOrEmpty() ? "" : Config.Deploy switch
        {
            Config.DEPLOY.DEV => ".dev",
            Config.DEPLOY.STAGE => ".stage",
            _ => "",
        });

        public string GetInstallURL() => IsAndroid ? GetPackageID() : apple_install;
    }
}
