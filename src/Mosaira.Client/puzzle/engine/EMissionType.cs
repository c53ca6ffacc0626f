namespace Mosaira.Client.Puzzle;

/// <summary>What a stage asks of the player.</summary>
public enum EMissionType
{
    NONE = 0,
    DESTROY_ALL = 1,
    MISSION_BLOCK = 2,
    BOSS = 3,
    COLLECT_PIECE_PAE = 4,
    COLLECT_TIE_BLOCK = 5,
    FIND_TOBBLE = 6,
    ELECTRIC_CHARGE = 7,
    TIME_ATTACK_10 = 10,
    INFINITY_TIME = 11,
}
