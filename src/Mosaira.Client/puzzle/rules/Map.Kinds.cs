using static Mosaira.Client.InGame.Config;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// What each kind of tile may do.
public sealed partial class Map
{
    /// <summary>Carries a dealt tile type.</summary>
    public static bool HasBlockType(SPECIAL_ID id) => id is NONE or QEUSTION or ICE or FROST or SIGNAL_R or SIGNAL_Y or SIGNAL_G;

    /// <summary>Has to go on a stage that asks for all tiles.</summary>
    public static bool IsNormalBlock(SPECIAL_ID id) => HasBlockType(id) || id is INK_1;

    /// <summary>Pairs by type or family, like a plain tile.</summary>
    public static bool HasNormalBlockType(SPECIAL_ID spId) => spId is NONE or QEUSTION or SIGNAL_Y or SIGNAL_G;

    /// <summary>Shows its picture only while it is picked.</summary>
    public static bool IsFaceDown(SPECIAL_ID id) => id is QEUSTION or SIGNAL_Y;

    public static bool IsKey(SPECIAL_ID id) => id is KEY_A or KEY_B or KEY_C;

    public static bool IsReward(SPECIAL_ID id) => id is COIN or CASH or HEART;

    /// <summary>A balloon, magnet or bomb can act on it.</summary>
    public static bool IsClickableBlockType_BySpecialBlock(SPECIAL_ID type) => type is NONE || IsAvailableAffectSpecialToSpecial(type);

    public static bool IsAvailableAffectSpecialToSpecial(SPECIAL_ID spType) => spType is QEUSTION or INK_1 or SIGNAL_Y or SIGNAL_G;

    public static bool IsToyHammerTarget(SPECIAL_ID id) => IsClickableBlockType_BySpecialBlock(id) || id is ICE or FROST;

    /// <summary>Matches another tile of its own kind.</summary>
    public static bool IsPairMatchableSpecialBlock(SPECIAL_ID spType) =>
        spType is not (NONE or BALLOON or MAGNETIC or HAMMER or BOMB or (>= WALL and <= FROST) or SIGNAL_Y or SIGNAL_G)
        && !IsDisableSpeicalBlock(spType);

    public static bool IsMatchableSpecialBlock(SPECIAL_ID aType, SPECIAL_ID bType) => aType is HAMMER && bType is ROCK;

    /// <summary>Is used up on the next tile picked.</summary>
    public static bool IsAffectNormalBlockSpecialBlock(SPECIAL_ID spType) => spType is BALLOON or MAGNETIC or BOMB;

    /// <summary>Is never free.</summary>
    public static bool IsDisableSpeicalBlock(SPECIAL_ID spType) =>
        spType is WALL or MISSION_FIND_TOBBLE or SIGNAL_R or TOBBLE_SIZE_CHECK or FIND_TOBBLE_CRACK;

    /// <summary>Takes part in the count of pairs. The helper items do not.</summary>
    public static bool CheckPairBlockType(SPECIAL_ID id) =>
        IsToyHammerTarget(id) || IsKey(id) || IsReward(id)
            || id is BOSS_ATTACK or (>= MISSON_BLOCK and <= MISSION_PIECE_BLOCK_3) or ELECTRIC_BLOCK;

    public static bool IsShuffleable(SPECIAL_ID spId) => spId is NONE or QEUSTION or INK_1 or SIGNAL_R or SIGNAL_Y or SIGNAL_G;

    /// <summary>Moves in the deal that settles a new layer step.</summary>
    public static bool IsInitShuffleable(SPECIAL_ID spId) => spId is NONE;
}
