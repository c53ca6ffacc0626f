using System.Numerics;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

/// <summary>One tile on the board. It mirrors its cell and draws itself; the rules are the board's and the engine's.</summary>
public sealed partial class Block : Component
{
    public const int NoBoss = -1;

    const float ExtendedReach = 1.5f;

    STATE _blockState;

    public enum STATE
    {
        /// <summary>Off the board.</summary>
        NONE,

        /// <summary>Free.</summary>
        CLICKABLE,

        /// <summary>Under another tile or a boss, or of a kind that is never free.</summary>
        DISABLED,

        SELECTED,
        MATCHED,

        /// <summary>Uncovered, but hemmed in on both sides.</summary>
        NONE_CLICKABLE,
    }

    public Node m_Transform => Node;

    public Cell Cell { get; set; }
    public int posRank => Cell.Layer;
    public int posHeight => Cell.Row;
    public int posWidth => Cell.Column;
    public string key => Cell.Key;

    /// <summary>Where the tile rests, in the board's space.</summary>
    public Vector3 initPosition { get; set; }

    /// <summary>The packed cell value. Setting it decodes the four properties below.</summary>
    public int blockData
    {
        get;
        set
        {
            field = value;
            isEventCollectionPae = value >= EVENT_COLLECTION_MASK;
            hasTie = value is >= TIE_MASK and < EVENT_COLLECTION_MASK;
            specialBlockId = GetSpecialID(value);
            blockTypeId = GetBlockTypeId(value);
        }
    }

    public int blockTypeId { get; private set; }

    /// <summary>May run ahead of <see cref="blockData"/>: an effect under way marks its tiles with a crack id.</summary>
    public SPECIAL_ID specialBlockId { get; private set; }

    public bool hasTie { get; private set; }
    public bool isEventCollectionPae { get; private set; }

    /// <summary>The id of the boss that stands on the tile.</summary>
    public int bossMark { get; set; } = NoBoss;

    /// <summary>The squared distance from the last touch that hit the tile.</summary>
    public float inputDistance { get; private set; }

    public STATE blockState => IsUnderBoss ? STATE.DISABLED : _blockState;
    public bool IsUnderBoss => bossMark != NoBoss;
    public bool IsFree => blockState == STATE.CLICKABLE;
    public bool IsUncovered => blockState is STATE.CLICKABLE or STATE.NONE_CLICKABLE;
    public bool IsLeaving => blockState is STATE.MATCHED or STATE.NONE;
    public bool IsFaceDown => Map.IsFaceDown(specialBlockId);
    public bool IsPlain => specialBlockId == SPECIAL_ID.NONE;

    /// <summary>Carries a tie or an event mark.</summary>
    public bool IsMarked => hasTie || isEventCollectionPae;

    static Engine engine => Engine.Instance;

    public void SetSpecialTypeNone() => specialBlockId = SPECIAL_ID.NONE;

    public void SetSpecialTypeWoodCrack() => specialBlockId = SPECIAL_ID.WOOD_CRACK;

    public void SetSpecialTypeGravelCrack() => specialBlockId = SPECIAL_ID.GRAVEL_CRACK;

    public void SetSpecialTypeFrostCrack() => specialBlockId = SPECIAL_ID.FROST_CRACK;

    public void SetSpecialTypeBombCrack() => specialBlockId = SPECIAL_ID.BOMB_CRACK;

    public void SetSpecialTypeBombCrack_ToInk() => specialBlockId = SPECIAL_ID.BOMB_CRACK_TO_INK;

    public void SetSpecialTypePiecePaeChange() => specialBlockId = SPECIAL_ID.PIECE_PAE_CHANGE;

    public void SetSpecialTypeTobbleCrack() => specialBlockId = SPECIAL_ID.FIND_TOBBLE_CRACK;

    public void SetSpecialTypePiecePae(int index)
    {
        if (index is >= 0 and <= 2)
            specialBlockId = SPECIAL_ID.MISSION_PIECE_BLOCK_1 + index;
    }

    public bool Checkintersact(Vector3 pos, bool extended) => !IsUnderBoss && IsTouchedAt(pos, extended);

    public bool CheckIsBossMarkTouched(Vector3 pos, bool extended) => IsUnderBoss && IsTouchedAt(pos, extended);

    protected override void Created()
    {
        if (!s_main.IsAlive())
            s_main = this;
        InitPool();
        GameConfig.BOARD_SCALE_FACTOR = Node.LocalScale.X;
    }

    bool IsTouchedAt(Vector3 pos, bool extended)
    {
        var offset = (pos - Node.Position).XY();
        var (x, y) = extended ? (offset.X / ExtendedReach, offset.Y / ExtendedReach) : (offset.X, offset.Y);
        var isHit = x >= -BLOCK_COLLIDE_WIDTH_HALF_L && x <= BLOCK_COLLIDE_WIDTH_HALF_R
            && y >= -BLOCK_COLLIDE_HEIGHT_HALF_D && y <= BLOCK_COLLIDE_HEIGHT_HALF_U;
        if (isHit)
            inputDistance = offset.LengthSquared();
        return isHit;
    }
}
