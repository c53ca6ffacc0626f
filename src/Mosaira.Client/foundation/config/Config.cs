using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Foundation;

/// <summary>
/// What the client knows about itself before it has reached a server. The command line can replace the level and the server.
/// </summary>
public class Config
{
    public enum DEPLOY
    {
        DEV,
        STAGE,
        SERVICE,
    }

    /// <summary>
    /// Found by its position in the list; <see cref="method"/> and <see cref="url"/> are only for whoever edits the file.
    /// </summary>
    public class ServerMethodSetting
    {
        public EServerMethod method;
        public string? url;
        public int version;
    }

    public const string configAssetName = "Config/Config";

    const int DefaultFps = 90;
    const int VersionParts = 3;

    static Config? _instance;

    public DEPLOY deploy;
    public string server_url = "";
    public string url_postfix = "";

    /// <summary>The folders of the maintenance documents: whole addresses, or relative to the game server.</summary>
    public string maintenance_url = "";
    public string maintenance_dev_url = "";

    public ServerMethodSetting[] server_methods = [];

    /// <summary>Social user ids joined with commas; with more than one, link messages go to these alone.</summary>
    public string white_list = "";
    public string gcm_sender_id = "";

    public static Config Instance => _instance ??= Load();
    public static DEPLOY Deploy => Instance.deploy;
    public static string SERVER_URL => Instance.server_url;
    public static string URL_POSTFIX => Instance.url_postfix;
    public static string GCM_SENDER_ID => Instance.gcm_sender_id;
    public static string CLIENT_VERSION => QlmBuildSettings.CLIENT_VERSION;

    public static int INGAME_FPS { get => Prefs.GetInt("INGAME_FPS", DefaultFps); set => Prefs.SetInt("INGAME_FPS", value); }
    public static int WORLDMAP_FPS { get => Prefs.GetInt("WORLDMAP_FPS", DefaultFps); set => Prefs.SetInt("WORLDMAP_FPS", value); }

    public ServerMethodSetting this[EServerMethod method] => server_methods[(int)method];

    /// <summary>-1 when this client is older than the target, 0 when equal, 1 when newer or there is no target.</summary>
    public static int CompareVersion(string? targetVersion) => CompareVersion(targetVersion, part => part.IntValue());

    /// <summary>Completes an address that is relative to the game server.</summary>
    public static string Resolve(string address) =>
        Uri.TryCreate(SERVER_URL, UriKind.Absolute, out var server) ? new Uri(server, address).AbsoluteUri : address;

    public static void SetupEngine(int fps, bool multiTouchOnOff)
    {
        App.VSync = false;
        App.TargetFrameRate = fps;
        App.MultiTouch = multiTouchOnOff;
    }

    public static void GoToMarket() => OpenWebPage(Statics.Instance.systems.Get(CSystemID.MARKET_URL_AOS, ""));

    /// <summary>Opens an address that came from the server, provided that it is a web page's. Says so when no browser took it.</summary>
    public static bool OpenWebPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" && App.OpenUrl(address, TellNotOpened);

    static void TellNotOpened(Uri address) =>
        PopupCommonNotice.Show("", "WEB_PAGE_NOT_OPENED".Locale(address.AbsoluteUri), "BT_OK".Locale());

    public static bool IsAppleCouponVersion() => false;

    public static bool IsAppleCouponVersionNewPayment() => false;

    /// <summary>Does nothing: the packaged file is never written at run time.</summary>
    public static void Save(Config config) { }

    /// <summary>A missing part counts as 0.</summary>
    internal static int CompareVersion(string? target, Func<string?, double> parse)
    {
        if (target == null)
            return 1;
        var own = CLIENT_VERSION?.Split('.') ?? [];
        var other = target.Split('.');
        return Enumerable.Range(0, VersionParts)
            .Select(i => parse(own.ElementAtOrDefault(i)).CompareTo(parse(other.ElementAtOrDefault(i))))
            .FirstOrDefault(order => order != 0);
    }

    static Config Load()
    {
        var config = SettingsAsset.Load<Config>(configAssetName);
        if (Enum.TryParse(App.DeployOverride, ignoreCase: true, out DEPLOY level))
            config.deploy = level;
        if (App.ServerOverride is { } server)
            config.server_url = server.TrimEnd('/') + "/";
        return config;
    }
}
