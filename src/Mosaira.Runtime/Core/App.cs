namespace Mosaira.Runtime;

/// <summary>The running application and the device under it.</summary>
public static class App
{
    const int DefaultFrameRate = 60;

    public static AppHost Host { get; private set; } = new();

    public static AppPlatform Platform => Host.Platform;
    public static string DeviceId => Host.DeviceId;
    public static string DeviceModel => Host.DeviceModel;
    public static string OperatingSystem => Host.OperatingSystem;
    public static SystemLanguage SystemLanguage => Host.SystemLanguage;
    public static string? LaunchLink => Host.LaunchLink;
    public static IReadOnlyList<string> Arguments => Host.Arguments;
    public static string? DeployOverride => Host.DeployOverride;
    public static string? ServerOverride => Host.ServerOverride;
    public static string? UnwritableDataFolder => Host.UnwritableDataFolder;

    /// <summary>The saved games cannot be used, so the game has no server to play on; the title tells why.</summary>
    public static bool SavesOutOfReach => Host.SaveHeldElsewhere || Host.UnwritableDataFolder is not null;

    // The game sets these and the host follows them from frame to frame.
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;
    public static bool VSync { get; set; }
    public static bool MultiTouch { get; set; }
    public static bool QuitRequested { get; private set; }

    public static void Use(AppHost host)
    {
        Host = host;
        TargetFrameRate = DefaultFrameRate;
        VSync = MultiTouch = QuitRequested = false;
    }

    public static void Quit() => QuitRequested = true;

    /// <summary>Opens a web or mail address. Anything else is refused, because a desktop's opener can start programs.</summary>
    /// <param name="notOpened">Runs in a later frame when no program took the address, with the address to show instead.</param>
    public static bool OpenUrl(string? address, Action<Uri>? notOpened = null)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning("Refused to open an address that is neither a web nor a mail address.");
            return false;
        }
        var world = World.Current;
        Host.OpenUrl?.Invoke(uri, shown => world?.Post(() => notOpened?.Invoke(shown)));
        return true;
    }
}
