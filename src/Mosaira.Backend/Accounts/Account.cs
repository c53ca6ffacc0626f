using System.Text.Json.Serialization;

namespace Mosaira.Backend;

/// <summary>
/// Everything lasting about one player. Each feature adds its own piece. It is stored as JSON under these property names,
/// so a new property needs no change of schema, but a renamed one does.
/// </summary>
/// <remarks>The id and then the platform id come first, whatever order the pieces compile in: a search for a platform id that
/// damage hid from its column reads only the beginning of each state where it can.</remarks>
sealed partial class Account
{
    [JsonPropertyOrder(-2)]
    public int Id { get; init; }

    /// <summary>What the player signs in with; none on a seeded account that waits for its first sign-in.</summary>
    [JsonPropertyOrder(-1)]
    public string? PlatformId { get; set; }

    /// <summary>The player's id on the social network.</summary>
    public string? PlayerId { get; set; }

    public string? DeviceId { get; set; }

    public long Created { get; set; }

    public long LastSeen { get; set; }

    /// <summary>Set while a deletion waits and can still be taken back: the <see cref="ErasureGrace"/> after <see cref="EraseAsked"/>.</summary>
    [JsonInclude]
    public long? EraseAt { get; private set; }

    /// <summary>When the player asked for the deletion that waits; kept since, so that a mark spoilt on disk is told from a real one.</summary>
    [JsonInclude]
    public long? EraseAsked { get; private set; }

    /// <summary>How long a deletion can be taken back.</summary>
    public const long ErasureGrace = 7 * Millis.Day;

    /// <summary>Marks the account for deletion once the grace ends, unless it is marked already.</summary>
    public void AskToErase(long now)
    {
        if (EraseAt != null)
            return;
        EraseAsked = now;
        EraseAt = now + ErasureGrace;
    }

    public void KeepOn() => EraseAt = EraseAsked = null;

    /// <summary>
    /// Drops a mark that no request of its player's set: one that is not the grace after the time that it was asked for. A mark
    /// kept by an earlier version, without that time, was asked for after the account was made.
    /// </summary>
    /// <returns>Whether there was such a mark.</returns>
    public bool DropSpoiltMark()
    {
        if (EraseAt is not { } at || (EraseAsked is { } asked
            ? asked <= long.MaxValue - ErasureGrace && at == asked + ErasureGrace
            : at >= long.MinValue + ErasureGrace && at - ErasureGrace >= Created))
            return false;
        KeepOn();
        return true;
    }

    public string? Language { get; set; }

    public bool PushDisabled { get; set; }

    public string? PushToken { get; set; }

    public Profile Profile { get; } = new();

    public Dictionary<string, string> Flags { get; } = [];
}

/// <summary>What a player tells about themselves.</summary>
sealed class Profile
{
    public string? Name { get; set; }

    public string? Picture { get; set; }

    /// <summary>Further choices, as the client's own JSON text.</summary>
    public string? Extra { get; set; }

    public int? Age { get; set; }

    public string? Birthday { get; set; }

    public long? AgeUpdated { get; set; }
}
