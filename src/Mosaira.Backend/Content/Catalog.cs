using System.Collections.Concurrent;
using System.Text.Json;

namespace Mosaira.Backend;

/// <summary>The built content that the server reads. It never changes while a process runs, so its servers share one copy.</summary>
sealed class Catalog
{
    static readonly ConcurrentDictionary<string, Catalog> Loaded = new();

    readonly Dictionary<string, Table> _serverOnly;

    Catalog(string folder)
    {
        Published = ReadTables(Path.Combine(folder, "server", "statics.json"));
        _serverOnly = ReadTables(Path.Combine(folder, "server", "server-tables.json"));
        ScrambleKeys = File.ReadAllLines(Path.Combine(folder, "client", "Config", "ScrambleKeys.txt"));
        var manifest = File.ReadAllText(Path.Combine(folder, "server", "package", "manifest.json"));
        Package = JsonSerializer.Deserialize<PackageManifest>(manifest, JsonSerializerOptions.Web)!;
    }

    public IReadOnlyDictionary<string, Table> Published { get; }

    public IReadOnlyList<string> ScrambleKeys { get; }

    public PackageManifest Package { get; }

    public Table this[string name] => Published.GetValueOrDefault(name) ?? _serverOnly[name];

    public static Catalog Load(string folder) => Loaded.GetOrAdd(folder, path => new(path));

    public string SettingText(string key) =>
        this["systems"].Find(key)?["value"] ?? throw new KeyNotFoundException($"systems lacks '{key}'");

    public int Setting(string key) => int.Parse(SettingText(key));

    public IReadOnlyList<Reward> SettingRewards(string key) => Reward.ParseList(SettingText(key));

    static Dictionary<string, Table> ReadTables(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(file))!
            .ToDictionary(table => table.Key, table => new Table(table.Value));
}

/// <summary>What the content build says of the downloadable package.</summary>
sealed record PackageManifest(string File, int Version, uint Crc)
{
    /// <summary>The client reads the version from the last folder of the address.</summary>
    public string UrlPath => $"/assets/{Version}/{File}";
}
