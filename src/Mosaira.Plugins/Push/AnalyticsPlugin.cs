/*
 * Stamps each logged event with the current time and appends it as JSON to analytics.jsonl, first
 * moving an overgrown file aside over the one kept before.
 */
using System.Text.Json.Nodes;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins.Push;

/// <summary>Writes each event as a line of a file in the profile's folder. Nothing leaves the machine.</summary>
sealed class AnalyticsPlugin : Plugin
{
    const int MaxFileBytes = 1 << 20;

    public override string Call(string method, string argument = "")
    {
        if (method != "logEvent")
            throw Unknown(method);
        var entry = Wire.Read<JsonObject>(argument);
        entry["time"] = Clock.UtcNow;
        var file = new FileInfo(Files.PathOf("analytics.jsonl"));
        try
        {
            // The size is checked before the append, so the last line may carry a file past 1 <<
            // 20 = 1,048,576 bytes.
            if (file is { Exists: true, Length: > MaxFileBytes })
                File.Move(file.FullName, Files.PathOf("analytics.previous.jsonl"), overwrite: true);
            Files.AppendLine(file.FullName, entry.ToJsonString());
        }
        catch (IOException fault)
        {
            // An I/O fault costs only this event; the caller gets the same empty reply.
            Log.Warning("An analytics event was lost: " + fault.Message);
        }
        return "";
    }
}
