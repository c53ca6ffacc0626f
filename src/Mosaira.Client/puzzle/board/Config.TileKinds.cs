namespace Mosaira.Client.InGame;

public static partial class Config
{
    /// <summary>The last digit of a packed cell value: which half steps the tile stands off its cell.</summary>
    public enum BLOCK_SHIFT { ORIGIN = 0, SHIFT_LEFT = 1, SHIFT_UP = 2, SHIFT_LEFT_UP = 3, BOSS = 5, BLANK = 9 }

    public enum SPECIAL_TAG { NONE, TIE }

    public enum SPECIAL_ID
    {
        NONE = 0,

        // Tiles that the player uses. QEUSTION lies face down.
        BALLOON = 101, QEUSTION, MAGNETIC, HAMMER, BOMB, KEY_A, KEY_B, KEY_C, INK_1,

        // Obstacles.
        WALL = 201, WOOD, ROCK, ICE, LOCK_A, LOCK_B, LOCK_C, GRAVEL, FROST,

        // Pairs that give a hint, a tornado and a toy hammer.
        ITEM_ACTIVE_1 = 301, ITEM_ACTIVE_2, ITEM_ACTIVE_3,

        COIN = 401, CASH, HEART,
        BOSS_ATTACK = 501,

        MISSON_BLOCK = 601, MISSION_PIECE_BLOCK_1, MISSION_PIECE_BLOCK_2, MISSION_PIECE_BLOCK_3,
        MISSION_FIND_TOBBLE = 610,
        SIGNAL_R = 620, SIGNAL_Y, SIGNAL_G,
        ELECTRIC_BLOCK = 630,

        // Set during play, but for TOBBLE_SIZE_CHECK: a mascot figure's cells other than its top left one.
        WOOD_CRACK = 900, LAST_BLOCK, GRAVEL_CRACK, BOMB_CRACK, BOMB_CRACK_TO_INK, PIECE_PAE_CHANGE, TOBBLE_SIZE_CHECK, FIND_TOBBLE_CRACK,
        FROST_CRACK,
    }
}
