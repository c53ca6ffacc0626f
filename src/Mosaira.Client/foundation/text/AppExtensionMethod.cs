using System.Globalization;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Foundation;

/// <summary>Turns locale keys into the texts of the player's language.</summary>
public static class AppExtensionMethod
{
    const char FirstSyllable = '\uAC00';
    const char LastSyllable = '\uD7A3';
    const int FinalsPerSyllable = 28;

    /// <summary>The digits whose Korean reading ends in a vowel.</summary>
    const string OpenDigits = "2459";

    static readonly (string Placeholder, string AfterOpen, string AfterClosed)[] Particles =
    [
        ("[ro_euro]", "KR_RO", "KR_EURO"),
        ("[i_ga]", "KR_GA", "KR_I"),
        ("[eun_neun]", "KR_NEUN", "KR_EUN"),
        ("[eul_reul]", "KR_REUL", "KR_EUL"),
        ("[wa_gwa]", "KR_WA", "KR_GWA"),
    ];

    /// <summary>The text of a key, formatted only when arguments are given. Before any static data it is the key between "@".</summary>
    public static string Locale(this string? key, params object?[]? args)
    {
        var text = Statics.Instance.locale?.GetText(key) ?? $"@{key}@";
        if (text.IsNullOrEmpty())
            return "";
        try
        {
            return args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text;
        }
        catch (FormatException)
        {
            QlmDebug.LogError($"The text of {key} does not fit its arguments.");
            return text;
        }
    }

    /// <summary>Replaces one kind of Korean particle placeholder by the form that fits; in other languages it just disappears.</summary>
    public static string ConvertPostPosition(string? text)
    {
        if (text.IsNullOrEmpty())
            return "";
        foreach (var (placeholder, afterOpen, afterClosed) in Particles)
        {
            var position = text.LastIndexOf(placeholder, StringComparison.Ordinal);
            if (position < 0)
                continue;
            var key = position > 0 && EndsInVowel(text[position - 1]) ? afterOpen : afterClosed;
            return text.Replace(placeholder, GameConfig.GetUserLanguage() == "ko" ? key.Locale() : "");
        }
        return text;
    }

    public static string ConvertRank(int rank) => (GameConfig.GetUserLanguage(), rank) switch
    {
        ("en", 1) => "1st",
        ("en", 2) => "2nd",
        ("en", 3) => "3rd",
        _ => rank.ToString(),
    };

    static bool EndsInVowel(char c) =>
        c is >= FirstSyllable and <= LastSyllable ? (c - FirstSyllable) % FinalsPerSyllable == 0 : OpenDigits.Contains(c);
}
