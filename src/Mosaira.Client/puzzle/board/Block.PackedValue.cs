using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// A cell is one decimal number: shift + 10 x type + 10,000 x special id, plus at most one of the two marks.
public sealed partial class Block
{
    public const int TYPE_MASK = 10;
    public const int SPBLOCK_MASK = 10_000;
    public const int TIE_MASK = 10_000_000;
    public const int EVENT_COLLECTION_MASK = 20_000_000;

    const int FieldRange = 1000;

    public static int GetShift(int inBlockData) => inBlockData % TYPE_MASK;

    public static SPECIAL_ID GetSpecialID(int inBlockData) => (SPECIAL_ID)(inBlockData / SPBLOCK_MASK % FieldRange);

    public static int GetBlockTypeId(int inBlockData) => IsBlankBlock(GetShift(inBlockData)) ? 0 : inBlockData / TYPE_MASK % FieldRange;

    public static void ReplaceBlockTypeId(ref int source, int blockTypeId) =>
        source += blockTypeId * TYPE_MASK - source % SPBLOCK_MASK + GetShift(source);

    /// <summary>Makes a plain cell special. The id is added, so the cell must have none.</summary>
    public static void ReplaceBlockData(ref int source, SPECIAL_ID spId, int blockTypeId)
    {
        ReplaceBlockTypeId(ref source, blockTypeId);
        source += (int)spId * SPBLOCK_MASK;
    }

    public static void ReplaceSpecialId(ref int source, SPECIAL_ID spId) => source += (spId - GetSpecialID(source)) * SPBLOCK_MASK;

    /// <summary>Moves a tile's contents, marks included, into a cell, which keeps its own shift.</summary>
    public static void ChangeBlockData(ref int source, int blockData) => source = GetShift(source) + blockData - GetShift(blockData);
}
