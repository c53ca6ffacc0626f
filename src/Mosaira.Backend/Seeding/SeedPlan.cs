namespace Mosaira.Backend;

/// <summary>The state to bring an account to.</summary>
public sealed record SeedPlan
{
    /// <summary>
    /// The device whose account is meant. If it has none yet, the seeded one waits for its first sign-in;
    /// with no device given, for the next new player on any device.
    /// </summary>
    public string? DeviceId { get; init; }

    /// <summary>
    /// The person of the social network whom the device signs in as. The account meant is then that person's, which is made if
    /// they have none, never the device's guest account, which that sign-in would not reach.
    /// </summary>
    public string? SocialId { get; init; }

    /// <summary>The stage to play next; those before it are cleared with three stars.</summary>
    public int? Stage { get; init; }

    /// <summary>Leaves the lock shut when <see cref="Stage"/> is the first of an episode.</summary>
    public bool Locked { get; init; }

    /// <summary>Plenty of coins, gems and items, and every animal friend.</summary>
    public bool Rich { get; init; }

    /// <summary>Further rewards, as in the tables: "1:0:50,3:5:2".</summary>
    public string? Rewards { get; init; }

    public int? Hearts { get; init; }

    /// <summary>People of the social network who get accounts near the player's stage and become friends.</summary>
    public IReadOnlyList<SeededFriend> Friends { get; init; } = [];

    /// <summary>One message of each kind; those that need a sender come from the first friend.</summary>
    public bool Inbox { get; init; }

    /// <summary>Leaves today's check-in to be made, so that its popup comes at the start.</summary>
    public bool CheckInDue { get; init; }
}

/// <summary>A friend to seed, by the id that the social network knows them by.</summary>
public sealed record SeededFriend(string SocialId, string Name);

/// <summary>The server's view of an account, to hold against the client's.</summary>
/// <param name="Stars">By stage number.</param>
public sealed record AccountSummary(
    int Id, int Stage, int Episode, int Coins, int Cash, int Hearts,
    IReadOnlyDictionary<int, int> Items, IReadOnlyDictionary<int, int> Stars, int Messages);
