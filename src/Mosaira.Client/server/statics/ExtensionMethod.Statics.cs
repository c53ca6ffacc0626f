using Mosaira.Client.Networking;

namespace Mosaira.Client.Foundation;

// What the reply merge and the static tables need of the shared helpers.
public static partial class ExtensionMethod
{
    public static string Get(this Dictionary<string, ServerStatic.Systems> systems, string key, string fallback) =>
        systems.TryGetValue(key, out var row) ? row.value ?? "" : fallback;

    public static int Get(this Dictionary<string, ServerStatic.Systems> systems, string key, int fallback) =>
        systems.TryGetValue(key, out var row) ? row.intValue : fallback;

    /// <summary>The row's whole number: a fractional value reads as the integer parse does, 0. A rate is read as the row's float.</summary>
    public static float Get(this Dictionary<string, ServerStatic.Systems> systems, string key, float fallback) =>
        systems.TryGetValue(key, out var row) ? row.intValue : fallback;

    /// <summary>A new record of a type known only at run time; it stays empty when the node is not an object.</summary>
    internal static object DecodeAs(this JSONNode node, Type recordType)
    {
        var record = Activator.CreateInstance(recordType)!;
        (node as JSONClass).DecodeTo(ref record);
        return record;
    }
}
