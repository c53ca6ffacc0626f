using System.Globalization;
using System.Text.RegularExpressions;

namespace Mosaira.Backend;

/// <summary>The files that anyone may download: texts, the asset package, pictures and pages.</summary>
sealed partial class PublicFiles(string contentFolder, PackageManifest package)
{
    /// <summary>
    /// The languages that a page may be translated into, each in a folder of that name beside the English page. The address
    /// stays the same: the reader's Accept-Language chooses.
    /// </summary>
    static readonly string[] PageLanguages = ["ko", "ja", "zh-Hans", "zh-Hant"];

    /// <param name="languages">An Accept-Language header, for a page that has translations.</param>
    public string? Find(string path, string? languages = null)
    {
        // No dots but the extension's, so no address can climb out of its folder.
        if (!PlainPath().IsMatch(path))
            return null;
        var relative = path.Split('/') switch
        {
            ["", "texts", _, "locale", var name] => $"locale/{name}",
            _ when path == package.UrlPath => $"package/{package.File}",
            _ when !Path.HasExtension(path) && Translation(path, languages) is { } translated => translated,
            _ => $"public{path}{(Path.HasExtension(path) ? "" : ".html")}",
        };
        var file = Path.Combine(contentFolder, "server", relative);
        return File.Exists(file) ? file : null;
    }

    /// <summary>The page in the first language that the reader asks for and it is written in; none when English comes first.</summary>
    string? Translation(string path, string? languages)
    {
        var (folder, name) = (path[..path.LastIndexOf('/')], path[(path.LastIndexOf('/') + 1)..]);
        foreach (var language in Preferred(languages))
        {
            if (language is null)
                return null;
            var relative = $"public{folder}/{language}/{name}.html";
            if (File.Exists(Path.Combine(contentFolder, "server", relative)))
                return relative;
        }
        return null;
    }

    /// <summary>The languages of the header by their weight, as page languages; null stands for English or any language.</summary>
    static IEnumerable<string?> Preferred(string? header) =>
        (header ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => entry.Split(';', StringSplitOptions.TrimEntries))
            .Select(parts => (Tag: parts[0], Weight: WeightOf(parts.Skip(1))))
            .Where(entry => entry.Weight > 0)
            .OrderByDescending(entry => entry.Weight)
            .Select(entry => PageLanguageOf(entry.Tag))
            .Where(language => language != "");

    static double WeightOf(IEnumerable<string> parameters) =>
        parameters.FirstOrDefault(parameter => parameter.StartsWith("q=")) is not { } weight ? 1
        : double.TryParse(weight[2..], NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value
        : 0;

    /// <summary>A page language, null for English or any, and "" for a language that no page is written in.</summary>
    static string? PageLanguageOf(string tag)
    {
        var parts = tag.ToLowerInvariant().Split('-');
        return parts[0] switch
        {
            "en" or "*" => null,
            "zh" when parts.Contains("hant") || parts.Intersect(["tw", "hk", "mo"]).Any() => "zh-Hant",
            "zh" => "zh-Hans",
            var primary => Array.Find(PageLanguages, known => known == primary) ?? "",
        };
    }

    public static string ContentTypeOf(string file) => Path.GetExtension(file) switch
    {
        ".json" => "application/json; charset=utf-8",
        ".html" => "text/html; charset=utf-8",
        ".xml" => "application/xml; charset=utf-8",
        ".png" => "image/png",
        _ => "application/octet-stream",
    };

    [GeneratedRegex(@"^(/[A-Za-z0-9_-]+)+(\.[a-z]+)?\z")]
    private static partial Regex PlainPath();
}
