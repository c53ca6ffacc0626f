using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Mosaira.Client.Foundation;

/// <summary>Helpers shared by the whole client. Server and table values arrive as text, and reading them never fails.</summary>
public static partial class ExtensionMethod
{
    public static int IntValue(this string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static long LongValue(this string? text) => long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public static float FloatValue(this string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : 0;

    public static double DoubleValue(this string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : 0;

    /// <summary>Also true for "null", which is what a JSON null is parsed to.</summary>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => text is null or "" or "null";

    [return: NotNullIfNotNull(nameof(text))]
    public static string? Short(this string? text, int length) => text?.Length > length ? text[..length] + "..." : text;

    /// <summary>32 lower-case hexadecimal digits. It names files and keys; it protects nothing.</summary>
    [SuppressMessage("Security", "CA5351", Justification = "The names of files and settings that earlier runs stored, and the server's check of a request, "
        + "are made with this digest; another would not find them.")]
    public static string MD5(this string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Snake case to Pascal case: "user_data" gives "UserData".</summary>
    public static string ConvertClassString(this string text)
    {
        if (text.Length == 0)
            return text;
        var result = new StringBuilder().Append(char.ToUpperInvariant(text[0]));
        for (var i = 1; i < text.Length; i++)
        {
            if (text[i] != '_')
                result.Append(text[i - 1] == '_' ? char.ToUpperInvariant(text[i]) : text[i]);
        }
        return result.ToString();
    }

    /// <summary>Writes everything but printable ASCII as \u escapes.</summary>
    public static string UTF8(this string text) =>
        string.Concat(text.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:x4}"));

    public static string Unicode(this string text) => Encoding.Default.GetString(Encoding.Default.GetBytes(text));

    public static string ParseOSVersion(this string text) =>
        TrailingVersion().Match(text) is { Success: true } match ? match.Value : ThreePartVersion().Match(text).Value;

    public static string Join<T>(this IEnumerable<T>? items, string delimiter) => items == null ? "" : string.Join(delimiter, items);

    [GeneratedRegex(@"[\.0-9]+$")]
    private static partial Regex TrailingVersion();

    [GeneratedRegex(@"[0-9]+\.[0-9]+\.[0-9]+")]
    private static partial Regex ThreePartVersion();
}
