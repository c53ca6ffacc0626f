using System.Text.RegularExpressions;

namespace Mosaira.Backend;

/// <summary>The files that anyone may download: texts, the asset package, pictures and pages.</summary>
sealed partial class PublicFiles(string contentFolder, PackageManifest package)
{
    public string? Find(string path)
    {
        // No dots but the extension's, so no address can climb out of its folder.
        if (!PlainPath().IsMatch(path))
            return null;
        var relative = path.Split('/') switch
        {
            ["", "texts", _, "locale", var name] => $"locale/{name}",
            _ when path == package.UrlPath => $"package/{package.File}",
            _ => $"public{path}{(Path.HasExtension(path) ? "" : ".html")}",
        };
        var file = Path.Combine(contentFolder, "server", relative);
        return File.Exists(file) ? file : null;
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
