namespace Mosaira.Runtime;

/// <summary>The platform whose branches the game takes. The desktop host stands in for Android.</summary>
public enum AppPlatform
{
    Android,
    IOS,
    Editor,
    Standalone,
}

/// <summary>An on-screen keyboard's state, in screen pixels.</summary>
public readonly record struct SoftKeyboard(bool Visible, float Height, float DecorHeight);

/// <summary>What a host tells the game about the device and the command line, and does on its behalf.</summary>
public sealed record AppHost
{
    public AppPlatform Platform { get; init; } = AppPlatform.Android;

    /// <summary>The same in every run of one profile: a guest's account hangs on it.</summary>
    public string DeviceId { get; init; } = "";
    public string DeviceModel { get; init; } = "Desktop";
    public string OperatingSystem { get; init; } = Environment.OSVersion.VersionString;
    public SystemLanguage SystemLanguage { get; init; } = SystemLanguage.English;

    public string? LaunchLink { get; init; }
    public IReadOnlyList<string> Arguments { get; init; } = [];

    /// <summary>The name of a deploy level that replaces the packaged one.</summary>
    public string? DeployOverride { get; init; }

    /// <summary>A base address that replaces the packaged game server's.</summary>
    public string? ServerOverride { get; init; }

    /// <summary>Another copy of the game holds the saved games and does not let go, so this one has no server to play on.</summary>
    public bool SaveHeldElsewhere { get; init; }

    /// <summary>The data folder, when nothing can be written in it (as on a drive mounted read-only), so that there is no server to play on.</summary>
    public string? UnwritableDataFolder { get; init; }

    /// <summary>
    /// Shows a web or mail address, already checked, in the user's own program. When no program opens it, the host calls
    /// the second argument, from any thread, with the address as the user could type it.
    /// </summary>
    public Action<Uri, Action<Uri>>? OpenUrl { get; init; }

    /// <summary>Null where keys are typed on a real keyboard.</summary>
    public Func<SoftKeyboard>? MeasureKeyboard { get; init; }
}
