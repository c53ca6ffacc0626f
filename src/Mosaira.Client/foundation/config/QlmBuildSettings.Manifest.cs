/*
 * Compares what the application declares with the AndroidManifest.txt of each configured native
 * extension and logs what is absent. CheckLibsAndroidManifest takes the entries from
 * ReadExtensions, finds each one's folder with ExtensionFolder and passes the manifest's lines to
 * DescribeMissing, whose empty result means that nothing is missing. An absent declaration is
 * logged and the loop goes on, whereas a missing config, platform or extension folder throws and
 * ends the check.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

// The build tooling's check that the application's manifest holds what each native extension asks for.
public partial class QlmBuildSettings
{
    const string ManifestPlatform = "Android";
    const string ApplicationSection = "application";
    const string NameAttribute = "android:name";

    public static void CheckLibsAndroidManifest(
        ISet<string> usesPermission, ISet<string> permission, ISet<string> usesFeature, ISet<string> application)
    {
        var declared = new OrderedDictionary<string, ISet<string>>
        {
            [ApplicationSection] = application,
            ["uses-permission"] = usesPermission,
            ["permission"] = permission,
            ["uses-feature"] = usesFeature,
        };
        foreach (var extension in ReadExtensions())
        {
            var manifest = Path.Combine(ExtensionFolder(extension), "AndroidManifest.txt");
            if (File.Exists(manifest) && DescribeMissing(File.ReadLines(manifest), declared) is { Length: > 0 } missing)
                Log.Error($"{extension}\n-----------------------\n{missing}");
        }
    }

    /// <param name="declared">What the application declares, by section, in the order of the report.</param>
    internal static string DescribeMissing(IEnumerable<string> lines, OrderedDictionary<string, ISet<string>> declared)
    {
        var sections = declared.Keys.ToDictionary(name => name, _ => new List<string>());
        List<string>? open = null;
        foreach (var line in lines)
        {
            // A header such as "uses-feature :" opens its section, which takes the lines that
            // follow until the next header. Lines before the first header, and those of at most
            // one character, are dropped.
            if (declared.Keys.FirstOrDefault(name => line.Trim() == $"{name} :") is { } name)
                open = sections[name];
            else if (line.Length > 1)
                open?.Add(line);
        }

        var report = "";
        foreach (var (name, known) in declared)
        {
            // One unknown component puts the whole application section in the report, with its
            // surrounding lines. In the other sections each line is judged alone: "a.b.CAMERA : x"
            // is looked up as "a.b.CAMERA" but reported as written.
            var missing = name == ApplicationSection
                ? sections[name].Any(line => ComponentName(line) is { } component && !known.Contains(component)) ? sections[name] : []
                : sections[name].FindAll(line => !known.Contains(line.Split(':')[0].Replace(" ", "")));
            if (missing.Count > 0)
                report += $"{name} : \n{missing.Join("\n")}\n";
        }
        return report;
    }

    static string? ComponentName(string line)
    {
        // From android:name="a.B" android:exported="true" the text after the name attribute is cut
        // at the next "android:" and stripped to a.B. A line without the attribute gives null,
        // which the caller passes over.
        if (line.Split(NameAttribute, 2) is not [_, var rest])
            return null;
        return string.Concat(rest.Split("android:")[0].Where(c => c is not (' ' or '"' or '=')));
    }

    static IEnumerable<string> ReadExtensions()
    {
        var path = Path.GetFullPath(Path.Combine("build.config.d", "config.json"));
        if (!File.Exists(path))
            throw new FileNotFoundException("Config file is not existed : " + path);
        var platform = JSON.Parse(File.ReadAllText(path))?[ManifestPlatform];
        if (platform == null)
            throw new InvalidDataException("Config has not contains the platform : " + ManifestPlatform);
        // A platform without an extension list leaves nothing to check and is no error.
        return platform["extensions"]?.Childs.Select(entry => entry.Value) ?? [];
    }

    static string ExtensionFolder(string entry)
    {
        // The entry "foo:1.2" leads to /usr/local/lib/foo/v1.2/android.
        var parts = entry.Split(':');
        var folder = Path.Combine(BUILD_EXTENSIONS_DIR, parts[0], "v" + parts.ElementAtOrDefault(1), "android");
        return Directory.Exists(folder) ? folder : throw new DirectoryNotFoundException($"android extension dir {folder} is not exists!!");
    }
}
