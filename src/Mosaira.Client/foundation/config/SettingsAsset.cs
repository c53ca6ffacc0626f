using System.Text.Json;
using System.Text.Json.Serialization;
using Mosaira.Runtime;
using Mosaira.Runtime.Assets;

namespace Mosaira.Client.Foundation;

/// <summary>Reads a packaged JSON settings file into the public fields of its class.</summary>
public static class SettingsAsset
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true, Converters = { new JsonStringEnumConverter() } };

    /// <summary>An empty instance when the file is missing or unreadable.</summary>
    public static T Load<T>(string path) where T : new()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Resources.FindText(path) ?? "null", Options) ?? new();
        }
        catch (JsonException exception)
        {
            Log.Error($"The settings at '{path}' are unreadable: {exception.Message}");
            return new();
        }
    }
}
