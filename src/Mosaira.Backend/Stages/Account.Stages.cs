namespace Mosaira.Backend;

sealed partial class Account
{
    /// <summary>The highest stage reached. It runs one past the end of <see cref="Episode"/> while the next lock is shut.</summary>
    public int Stage { get; set; } = 1;

    public int Episode { get; set; } = 1;

    public Dictionary<int, StageRecord> Stages { get; } = [];

    public HashSet<int> TutorialRewards { get; } = [];
}

/// <summary>A player's best results on one stage.</summary>
sealed class StageRecord
{
    public const int MaxStars = 5;

    public int Score { get; set; }

    public int Stars { get; set; }

    /// <summary>Seconds; 0 until the stage is cleared.</summary>
    public double BestTime { get; set; }

    public int Plays { get; set; }

    public int Fails { get; set; }

    public long LastPlayed { get; set; }

    /// <summary>The difficulties whose first-clear reward was paid.</summary>
    public HashSet<string> Rewarded { get; } = [];
}
