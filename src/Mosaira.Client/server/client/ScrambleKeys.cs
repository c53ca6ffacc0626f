using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Networking;

/// <summary>The key table that the client shares with its server: a packaged setting, one key a line.</summary>
static class ScrambleKeys
{
    const string SettingPath = "Config/ScrambleKeys";
    const int Count = 100;
    const int KeyLength = 40;

    public static string[] Load() => Parse(Resources.FindText(SettingPath) ?? "");

    public static string[] Parse(string text)
    {
        var keys = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (keys.Length != Count || !keys.All(key => key.Length == KeyLength && key.All(char.IsAsciiHexDigitLower)))
            throw new InvalidDataException($"'{SettingPath}' must hold {Count} keys of {KeyLength} lower-case hexadecimal digits.");
        return keys;
    }
}
