namespace Mosaira.Backend;

sealed partial class Account
{
    /// <summary>The lock before each episode, from the time the player first stands at it.</summary>
    public Dictionary<int, EpisodeLock> Locks { get; } = [];
}

/// <summary>Three keys, from friends or from waiting, open a lock; so do invitations, gems or a free-pass event.</summary>
sealed class EpisodeLock
{
    public long Started { get; set; }

    public List<int> KeyGivers { get; } = [];

    public HashSet<string> Invited { get; } = [];

    public string? OpenedBy { get; set; }

    public long? Opened { get; set; }
}
