namespace Mosaira.Backend;

sealed partial class Account
{
    /// <summary>When each row of the daily list was last cleared, in milliseconds since the first daily week began.</summary>
    public Dictionary<int, long> DailyClears { get; } = [];

    public int DailyMissionsCompleted { get; set; }

    /// <summary>Clovers by campaign, for those that the player joined.</summary>
    public Dictionary<int, int> Clovers { get; } = [];

    public HashSet<int> CloverRewards { get; } = [];

    /// <summary>Event tiles by campaign.</summary>
    public Dictionary<int, int> EventTiles { get; } = [];

    public Dictionary<int, long> EventTileRewards { get; } = [];

    public DateOnly StageRunDay { get; set; }

    /// <summary>Rewards of the stage-clear event taken on <see cref="StageRunDay"/>.</summary>
    public int StageRunClaims { get; set; }
}
