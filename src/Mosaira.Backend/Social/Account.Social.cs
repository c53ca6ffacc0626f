namespace Mosaira.Backend;

sealed partial class Account
{
    /// <summary>By the friend's account id.</summary>
    public Dictionary<int, Friendship> Friends { get; } = [];

    public List<Message> Messages { get; } = [];

    public int LastMessageId { get; set; }

    public bool BlocksMessages { get; set; }

    public int InvitationsSent { get; set; }

    public HashSet<int> InviteRewards { get; } = [];

    public bool TookSocialLoginReward { get; set; }

    /// <summary>Friends who sent a heart during a long absence, and are owed a reward if it brings the player back.</summary>
    public HashSet<int> WokenBy { get; } = [];

    /// <summary>The details given for each prize won, by its campaign.</summary>
    public Dictionary<string, string> PrizeContacts { get; } = [];
}

/// <summary>One player's side of a friendship.</summary>
sealed class Friendship
{
    /// <summary>The time stamps and points that the client keeps here, by their names on the wire.</summary>
    public Dictionary<string, long> Notes { get; } = [];

    /// <summary>The server's own record for cool-downs.</summary>
    public Dictionary<MessageType, long> LastSent { get; } = [];
}
