/*
 * Holds the texts of one key and checks them against the language list; Faults only yields
 * messages, and its caller reports them.
 */
using System.Text.RegularExpressions;

namespace Mosaira.ContentBuild.Locale;

/// <summary>One key with its text in each language.</summary>
public sealed partial record LocaleEntry(string Key, string File, int Line)
{
    const string Reference = "en";

    public Dictionary<string, string> Texts { get; } = [];

    /// <summary>Every language needs a text, and with the placeholders of the English one.</summary>
    public IEnumerable<string> Faults()
    {
        foreach (var (language, _) in LocaleFiles.Languages)
        {
            if (!Texts.TryGetValue(language, out var text))
                yield return $"'{Key}' has no '{language}' text";
            else if (Texts.TryGetValue(Reference, out var english) && Placeholders(text) != Placeholders(english))
                yield return $"'{Key}' has placeholders <{Placeholders(text)}> in '{language}', not <{Placeholders(english)}>";
        }
    }

    /// <summary>
    /// Order and repeats do not count, since a translation may move words: "{1} of {0}, {1}" gives
    /// "{0} {1}". A format does count, so {0:N0} differs from {0}.
    /// </summary>
    static string Placeholders(string text) =>
        string.Join(' ', Placeholder().Matches(text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal));

    [GeneratedRegex(@"\{\d+[^{}]*\}|\[[A-Za-z_][A-Za-z0-9_]*\]")]
    private static partial Regex Placeholder();
}
