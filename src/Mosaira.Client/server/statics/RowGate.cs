using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>The two tests by which a static row limits when, and for which clients, it applies.</summary>
public static class RowGate
{
    /// <summary>Both ends count as inside.</summary>
    public static bool IsWithin(DateTime now, string? start, string? end) =>
        DateTimeParser.Read(start) <= now && now <= DateTimeParser.Read(end);

    /// <param name="check">What comparing this client with the version must give: -1 older, 0 the same, 1 newer.</param>
    public static bool FitsClient(string? version, int check) => Config.CompareVersion(version) == check;
}
