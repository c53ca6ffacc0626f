using System.Text.Json;

namespace Mosaira.Plugins;

/// <summary>The JSON that passes between the plug-ins and the game. Members are read in any letter case and written as named.</summary>
static class Wire
{
    static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = true };

    public static string Write(object? value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The message is null.");
}
