namespace Mosaira.Backend;

/// <summary>
/// Everything lasting about one player. Each feature adds its own piece. It is stored as JSON under these property names,
/// so a new property needs no change of schema, but a renamed one does.
/// </summary>
sealed partial class Account
{
    public int Id { get; init; }

    /// <summary>What the player signs in with; none on a seeded account that waits for its first sign-in.</summary>
    public string? PlatformId { get; set; }

    /// <summary>The player's id on the social network.</summary>
    public string? PlayerId { get; set; }

    public string? DeviceId { get; set; }

    public long Created { get; set; }

    public long LastSeen { get; set; }

    /// <summary>Set while a deletion waits and can still be taken back.</summary>
    public long? EraseAt { get; set; }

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
