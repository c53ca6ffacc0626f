namespace Mosaira.Backend;

/// <summary>The ids of the message table, which holds each type's texts, lifetime and standard reward.</summary>
enum MessageType
{
    Heart = 1,
    HeartRequest = 2,
    KeyRequest = 3,
    Key = 4,
    PrizeWinner = 6,
    Gift = 8,
    Text = 18,
    Attendance = 52,
    Treasure = 53,
    WakeUp = 54,
    Helper = 55,
    DailyMission = 56,
    CloverReward = 1004,
}

/// <summary>A message in an inbox.</summary>
sealed class Message(MessageType type)
{
    public MessageType Type => type;

    public int Id { get; set; }

    public long Sent { get; set; }

    public bool Read { get; set; }

    /// <summary>None on the game's own messages.</summary>
    public int? Sender { get; init; }

    public string? Rewards { get; set; }

    /// <summary>The store product of a gift.</summary>
    public int? Payment { get; init; }

    public int? Episode { get; init; }

    public int? Day { get; init; }

    public int? Rank { get; init; }

    /// <summary>Replaces the line that the type has.</summary>
    public string? Text { get; init; }

    public string? Body { get; init; }

    public string? Picture { get; init; }

    public string? Agreement { get; init; }

    public string? Campaign { get; init; }
}
