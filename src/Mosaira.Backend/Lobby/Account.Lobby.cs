namespace Mosaira.Backend;

sealed partial class Account
{
    public Attendance Attendance { get; } = new();

    /// <summary>The production slots that are open, by number.</summary>
    public Dictionary<int, AnimalSlot> Slots { get; } = new() { [1] = new() };

    /// <summary>Tiles counted towards each level of the album.</summary>
    public Dictionary<int, int> Album { get; } = [];

    public HashSet<int> AlbumRewards { get; } = [];

    /// <summary>When each set of treasures was paid for.</summary>
    public Dictionary<int, long> TreasureRewards { get; } = [];
}

enum AttendanceSeries
{
    Regular = 1,
    Newcomer = 10,
    Returning = 20,
}

/// <summary>The player's place in a series of seven check-ins. Days count from 1970.</summary>
sealed class Attendance
{
    public AttendanceSeries Series { get; set; } = AttendanceSeries.Newcomer;

    public int Times { get; set; }

    public int FirstDay { get; set; }

    public int LastDay { get; set; }
}

/// <summary>A stand on which an animal friend makes its product.</summary>
sealed class AnimalSlot
{
    /// <summary>0 while the stand is empty.</summary>
    public int Animal { get; set; }

    public long Started { get; set; }
}
