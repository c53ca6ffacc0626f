/*
 * Builds the AppHost that the game starts with, out of the launch options, the caller's device id
 * and what the system reports about itself. The language comes from SDL's preferred locale, and
 * web links go out through SystemDesktop.Open.
 */
using System.Runtime.InteropServices;
using Mosaira.Desktop.Window;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace Mosaira.Desktop;

/// <summary>Describes this computer to the game as its device.</summary>
static class Machine
{
    public static AppHost Describe(LaunchOptions options, string deviceId, int backendPort) => new()
    {
        DeviceId = deviceId,
        DeviceModel = $"Desktop {RuntimeInformation.OSArchitecture}",
        OperatingSystem = RuntimeInformation.OSDescription,
        SystemLanguage = LanguageOf(Sdl.PreferredLocale()),
        LaunchLink = options.Link,
        Arguments = options.Arguments,
        DeployOverride = options.Deploy,
        ServerOverride = options.Server,
        // A browser does not know the local server by its name.
        OpenUrl = (address, notOpened) =>
            SystemDesktop.Open(address.Host == HttpTransport.LocalHost
                ? new($"http://127.0.0.1:{backendPort}{address.PathAndQuery}") : address, notOpened),
    };

    /// <summary>
    /// The country counts for Chinese alone: zh with HK gives Traditional, zh with no country
    /// Simplified. A null language ends up as English.
    /// </summary>
    static SystemLanguage LanguageOf((string? Language, string? Country) locale) => locale.Language switch
    {
        "ko" => SystemLanguage.Korean,
        "ja" => SystemLanguage.Japanese,
        "th" => SystemLanguage.Thai,
        "zh" => locale.Country is "TW" or "HK" or "MO" ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
        _ => SystemLanguage.English,
    };
}
