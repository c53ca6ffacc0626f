/*
 * Keeps the build settings in one shared object, loaded from packaged JSON on first use, and
 * serves them through static getters. Values that differ by level go through ByLevel, which picks
 * one by the object's deploy field. The static setters change that object in memory, and Save
 * writes nothing back. When the file is missing or unreadable the object holds its field defaults,
 * so the level is then DEV.
 */
namespace Mosaira.Client.Foundation;

/// <summary>
/// The build's own level. It picks the version text and names the push keys; <see cref="Config.DEPLOY"/> gates behaviour.
/// </summary>
public enum EDeploy
{
    /// <summary>
    /// Comes first, so it is the level of a settings object that names none. The settings file may
    /// give a level by name, and a name that is not listed here makes the whole file count as
    /// unreadable.
    /// </summary>
    DEV,
    DEV_STABLE,
    STAGE,
    SERVICE,
}

/// <summary>The packaged build settings. The game reads only the level and the client version; the rest serves the build tooling.</summary>
public partial class QlmBuildSettings
{
    public const string SettingsAssetName = "BuildSettings";
    public const string SettingsAssetExtension = ".asset";
    public const string VERSION = "v2.0.1";
    public const string BUILD_EXTENSIONS_DIR = "/usr/local/lib";

    /// <summary>The chat token is a secret, so it comes from the environment and is never packaged.</summary>
    const string ChatTokenVariable = "MOSAIRA_CHAT_TOKEN";

    static QlmBuildSettings? _instance;

    /// <summary>
    /// The public field names are the keys of the JSON file. A renamed field no longer finds its
    /// value there and keeps its default without a message.
    /// </summary>
    public bool isLog;
    public bool isExportOnly;
    public int appId;
    public EDeploy deploy;
    public bool includeDebugInfo;
    public string? slackChannel;
    public string? devVersion;
    public int devMarket;
    public string? stageVersion;
    public int stageMarket;
    public int stageBuildCount;
    public string? serviceGoogleVersion;
    public int serviceGoogleMarket;
    public string? serviceAppleVersion;
    public int serviceAppleMarket;
    public bool store_inspection_mode;
    public int crossPromotion_appId = 2;
    public string? slackChannels;
    public int buildCount;

    /// <summary>
    /// Private, so the serializer, which is set to include public fields, neither fills nor needs
    /// it. The environment is read once, when the object is made.
    /// </summary>
    string slackToken = Environment.GetEnvironmentVariable(ChatTokenVariable) ?? "";

    /// <summary>
    /// The outcome of a failed load is kept too: the default object then serves the rest of the run
    /// and the file is not read again.
    /// </summary>
    public static QlmBuildSettings Instance => _instance ??= SettingsAsset.Load<QlmBuildSettings>(SettingsAssetName);

    public static EDeploy Deploy => Instance.deploy;
    public static EDeploy DEPLOY_LEVEL => Deploy;
    public static bool IsDev => Deploy == EDeploy.DEV;
    public static bool IsDevStable => Deploy == EDeploy.DEV_STABLE;
    public static bool IsStage => Deploy == EDeploy.STAGE;
    public static bool IsService => Deploy == EDeploy.SERVICE;

    public static string CLIENT_VERSION => ByLevel(Instance.devVersion, Instance.stageVersion, Instance.serviceGoogleVersion)!;
    public static int MARKET_VERSION => ByLevel(Instance.devMarket, Instance.stageMarket, Instance.serviceGoogleMarket);
    public static bool INCLUDE_DEBUG_INFO => ByLevel(Instance.includeDebugInfo, false, false);
    /// <summary>
    /// Reads as at least 1, so a stored 0 gives 1, while the setter stores the number as it comes.
    /// </summary>
    public static int BUILD_COUNT { get => Math.Max(1, Instance.buildCount); set => Instance.buildCount = value; }

    public static bool IsLog => Instance.isLog;
    public static bool IsExportOnly => Instance.isExportOnly;
    public static int APP_ID => Instance.appId;
    public static int XPROMO_APP_ID => Instance.crossPromotion_appId;
    public static string? SLACK_CHANNEL_URL => Instance.slackChannel;
    public static string SLACK_TOKEN { get => Instance.slackToken; set => Instance.slackToken = value; }
    public static string? SLACK_CHANNELS { get => Instance.slackChannels; set => Instance.slackChannels = value; }
    public static bool STORE_INSPECTION_MODE { get => Instance.store_inspection_mode; set => Instance.store_inspection_mode = value; }

    public static int CompareVersion(string? targetVersion) => Config.CompareVersion(targetVersion, part => part.FloatValue());

    public static bool IsReviewVersion() => false;

    // Steps of the build tooling that have nothing to do in a running game.
    public static void Save() { }

    public static void CheckValidation() { }

    public static void CheckMainActivity() { }

    public static void CheckAndroidManifest() { }

    public static void CheckAndroidManifestValidation(string path) { }

    public void ChangeClientVersionAndMarketVersion(string clientVersion, int marketVersion)
    {
        // Sets every field that CLIENT_VERSION and MARKET_VERSION choose from, so both return the
        // new values whatever the level is.
        devVersion = stageVersion = serviceGoogleVersion = clientVersion;
        devMarket = stageMarket = serviceGoogleMarket = marketVersion;
    }

    /// <summary>
    /// Both DEV levels share the first value, and a level that is neither DEV nor STAGE takes the
    /// last. At STAGE, INCLUDE_DEBUG_INFO is therefore false even when the includeDebugInfo field
    /// is set.
    /// </summary>
    static T ByLevel<T>(T dev, T stage, T service) => IsDev || IsDevStable ? dev : IsStage ? stage : service;
}
