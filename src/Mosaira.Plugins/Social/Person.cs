using System.Text.Json.Serialization;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Social;

/// <summary>Somebody whom the local social network and games service know.</summary>
public sealed class Person
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public int Portrait { get; init; }

    /// <summary>They have signed in to the game.</summary>
    public bool Plays { get; set; }

    /// <summary>One of the land's characters, as whom nobody can sign in.</summary>
    public bool IsResident { get; init; }

    public HashSet<string> Friends { get; init; } = [];

    /// <summary>Percent by achievement id.</summary>
    public Dictionary<string, double> Achievements { get; init; } = [];

    /// <summary>The best score by leaderboard id.</summary>
    public Dictionary<string, long> Scores { get; init; } = [];

    [JsonIgnore]
    public string PicturePath => $"Social/portrait_{Portrait}";

    /// <summary>
    /// The text that names a resident in the player's language; none for a player, whose name is shown as they typed it. It is
    /// looked up rather than stored, so that a file written before residents had texts names them too.
    /// </summary>
    [JsonIgnore]
    public string? NameKey => IsResident ? LocalPeople.Residents.FirstOrDefault(resident => resident.Id == Id)?.NameKey : null;

    [JsonIgnore]
    public Phrase ShownName => NameKey is { } key ? Phrase.Of(key) : Name;
}

/// <summary>A request or a post that one person sent to another, or to nobody in particular.</summary>
public sealed record Note(string From, string To, string Text);

/// <summary>A character who keeps a lone player company. The host gives each an account that stands at their stage.</summary>
/// <param name="Name">What the server and the network's file keep: a label for the developer, never shown to a player.</param>
/// <param name="NameKey">The text of the content by which every screen names them.</param>
public sealed record Resident(string Id, string Name, int Stage, string NameKey);
