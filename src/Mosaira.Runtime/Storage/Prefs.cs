/*
 * Keeps settings in one JSON object in memory: reads are answered from it, and a change rewrites
 * the whole file. Files.Use calls Load, which sets the path and replaces the values. Until then
 * changes stay in memory, as Store has no path to write to.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mosaira.Runtime.Storage;

/// <summary>The device's key and value settings. A change is on disk when the call returns, so there is nothing to save.</summary>
public static class Prefs
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };
    static JsonObject _values = [];
    static string? _path;

    public static bool HasKey(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetString(string key, string? value) => Set(key, value ?? "");

    public static void DeleteKey(string key)
    {
        if (_values.Remove(key))
            Store();
    }

    public static void DeleteAll()
    {
        _values.Clear();
        Store();
    }

    internal static void Load(string path)
    {
        _path = path;
        _values = [];
        if (!File.Exists(path))
            return;
        try
        {
            // A key that appears twice makes the parse throw, so the file counts as damaged; valid
            // JSON that is no object, such as [1], gives empty settings without a warning.
            _values = JsonNode.Parse(File.ReadAllText(path), null, new() { AllowDuplicateProperties = false }) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            Log.Warning("The preferences file is damaged; starting with the defaults.");
        }
    }

    /// <summary>
    /// A value of another kind counts as missing: GetInt on a stored string "5" returns the
    /// fallback.
    /// </summary>
    static T Get<T>(string key, T fallback) => _values[key] is JsonValue node && node.TryGetValue(out T? value) ? value : fallback;

    static void Set(string key, JsonNode value)
    {
        // Setting an equal value again costs no disk write.
        if (JsonNode.DeepEquals(_values[key], value))
            return;
        _values[key] = value;
        Store();
    }

    static void Store()
    {
        if (_path != null)
            Files.WriteText(_path, _values.ToJsonString(Readable));
    }
}
