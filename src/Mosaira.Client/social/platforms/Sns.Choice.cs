using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Social;

// Choosing the platform, and remembering the choice between runs.
public static partial class Sns
{
    const string PlatformPref = "platform";

    /// <param name="data">An object that is already signed in; without one a new object is made.</param>
    public static void SetPlatform(Platform platform, ISnsData? data = null)
    {
        Sns.platform = platform;
        Instance = data ?? platform switch
        {
            Platform.STANDALONE => new SnsDataStandAlone(),
            Platform.FACEBOOK => new SnsDataFacebook(),
            Platform.GAME_CENTER => new SnsDataGameCenter(),
            Platform.GOOGLE_PLAY => new SnsDataGooglePlay(),
            Platform.APPLE => new SnsApple(),
            _ => Instance,
        };
        data?.SaveToLocal();
        Prefs.SetString(PlatformPref, platform.ToString());
    }

    public static Platform GetPrevPlatform() =>
        Enum.GetValues<Platform>().FirstOrDefault(known => known.ToString() == Prefs.GetString(PlatformPref));

    /// <summary>Forgets the remembered platform if it is this one.</summary>
    public static void ResetPrevPlatform(Platform platform)
    {
        if (GetPrevPlatform() == platform)
            Prefs.DeleteKey(PlatformPref);
    }
}
