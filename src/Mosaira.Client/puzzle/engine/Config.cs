using System.Numerics;
using Mosaira.Client.Networking;

namespace Mosaira.Client.InGame;

/// <summary>The measures and vocabulary of the puzzle.</summary>
public static partial class Config
{
    public const int MAP_RANK = 10;
    public const int MAP_DISPLAY_RANK = 10;
    public const int MAP_HEIGHT = 7;
    public const int MAP_WIDTH = 15;
    public const int MAP_WIDTH_MID = 7;
    public const int MAP_RANK_BLOCK_CNT = MAP_HEIGHT * MAP_WIDTH;
    public const float BLOCK_WIDTH = 55.5f;
    public const float BLOCK_HEIGHT = 69;
    public const int UNDO_HISTORY_CNT = 5;

    /// <summary>The packed value of a cell without a tile.</summary>
    public const int EmptyCell = (int)BLOCK_SHIFT.BLANK;

    /// <summary>The type of a tile whose picture has still to be dealt.</summary>
    public const int BLOCK_RANDOM = 0;

    public const int SEASON_PAE_SPRING = 61, SEASON_PAE_SUMMER = 62, SEASON_PAE_FALL = 63, SEASON_PAE_WINTER = 64;
    public const int CARD_PAE_J = 65, CARD_PAE_Q = 66, CARD_PAE_K = 67, CARD_PAE_A = 68;
    public const int COLLECTING_EVENT_BLOCK_TYPE = 900;

    public const int BOSS_SKILL_SECRET = 1;
    public const int BOSS_SKILL_ICE = 21;
    public const int BOSS_SKILL_INDIA_INK = 31;
    public const int BOSS_SKILL_BANANA = 32;
    public const int BOSS_SKILL_SNOWBALL = 33;

    /// <summary>From a tile's origin to the centre of its face.</summary>
    public static readonly Vector3 EFFECT_OFFSET = new(-10, 10, 0);

    /// <summary>From a tile's origin to where bursts and flips stand.</summary>
    public static readonly Vector3 BurstOffset = new(-8, 20, 0);

    public enum STATE { NONE, READY, TUTORIAL, ITEM_INFO, UI_PAUSE, PLAY, ITEM_EFFECT, TIME_EXTENSION, FAIL, FAIL_UI, SUCCESS }

    /// <summary>How a stage shows the layers of its layout.</summary>
    public enum LayerType
    {
        /// <summary>Only the first group of layers.</summary>
        NONE,

        /// <summary>The next group, once the board is empty.</summary>
        SEQUENCE,

        /// <summary>A new bottom layer whenever the top one is gone.</summary>
        SEQUENCE_STABILIZE,
    }

    /// <summary>Widens the touch box on all four sides, in world units.</summary>
    public static float TouchOffset { get; set; }

    public static float BLOCK_COLLIDE_WIDTH_HALF_L => 35 + TouchOffset;
    public static float BLOCK_COLLIDE_WIDTH_HALF_R => 15 + TouchOffset;
    public static float BLOCK_COLLIDE_HEIGHT_HALF_U => 45 + TouchOffset;
    public static float BLOCK_COLLIDE_HEIGHT_HALF_D => 25 + TouchOffset;

    public static int MISTAKE_START_COMBO => Statics.SystemInt(CSystemID.MISTAKE_START_COMBO);
    public static int MISTAKE_DECREASE_TIME_MAX => Statics.SystemInt(CSystemID.MISTAKE_DECREASE_TIME_MAX);

    public static bool IsBlankBlock(int blockData) => blockData == EmptyCell;
}
