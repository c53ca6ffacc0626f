using Mosaira.Client.ServerStatic;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// A tile is free when nothing above overlaps it and its left or its right side is open. Distances are in half tiles.
public sealed partial class Map
{
    const int WholeTile = 2;

    /// <summary>The moves that the last recount found.</summary>
    public int pairCnt { get; private set; }

    /// <summary>After one of these, the next pick need not be free.</summary>
    public static bool IsAvailableNonClickableBlock(Block? previous) =>
        previous?.specialBlockId is SPECIAL_ID.BALLOON or SPECIAL_ID.MAGNETIC or SPECIAL_ID.HAMMER or SPECIAL_ID.BOMB;

    /// <summary>The recount: every tile's state, the list of free tiles and the number of moves.</summary>
    public void SetBlockState()
    {
        clickableBlockKeyList.Clear();
        foreach (var (key, tile) in stageBlockList)
        {
            if (IsBlockClickable(tile) && !tile.IsUnderBoss)
                clickableBlockKeyList.Add(key);
        }
        pairCnt = CountMoves([.. FreeTiles]);
        engine.SetPossibleBlockCnt(pairCnt);
        engine.SetPossibleBlockCnt_MapTool(pairCnt);
    }

    /// <summary>Counts the tiles that still have to go and, where that is the mission, reports them.</summary>
    public int RefreshNormalBlockCount()
    {
        var left = Tiles.Count(tile => IsNormalBlock(tile.specialBlockId));
        if (engine.CountsRemovedTiles)
        {
            engine.missionCounter = engine.missionValue - left;
            engine.ReportMissionCount();
        }
        return left;
    }

    /// <summary>Also sets the tile's state.</summary>
    public bool IsBlockClickable(Block? b)
    {
        if (b is null)
            return false;
        var state = !IsBlockClickableByItem(b) ? Block.STATE.DISABLED
            : IsClickableBlock_ArroundCheck(b.Cell) ? Block.STATE.CLICKABLE
            : Block.STATE.NONE_CLICKABLE;
        b.SetState(state);
        return state == Block.STATE.CLICKABLE;
    }

    /// <summary>Items reach a tile that is hemmed in, but not one that is covered.</summary>
    public bool IsBlockClickableByItem(Block? tile) =>
        tile is not null && !IsDisableSpeicalBlock(tile.specialBlockId) && IsClickableBlock_UpperCheck(tile.Cell);

    /// <summary>An item reaches the tile, and no boss stands in the way of the touch.</summary>
    public bool CanAimAt(Block tile) => !tile.IsUnderBoss && IsBlockClickableByItem(tile);

    public bool IsClickableBlock_UpperCheck(Cell cell) => IsUpperCheck(cell, null);

    /// <summary>Whether nothing covers a cell, or will once the given tile is gone.</summary>
    public bool IsUpperCheck(Cell cell, Block? block)
    {
        for (var layer = cell.Layer + 1; layer < MAP_RANK; layer++)
        {
            var above = cell with { Layer = layer };
            if (above != block?.Cell && !IsBlankBlock(ShiftAt(above)))
                return false;
            foreach (var (rows, columns) in Around)
            {
                var other = above.Moved(rows, columns);
                if (other != block?.Cell && Offset(cell, other) is var (x, y) && Math.Abs(x) < WholeTile && Math.Abs(y) < WholeTile)
                    return false;
            }
        }
        return true;
    }

    public bool IsClickableBlock_ArroundCheck(Cell cell) => !IsBlockedOn(cell, side: -1) || !IsBlockedOn(cell, side: 1);

    bool IsBlockedOn(Cell cell, int side)
    {
        // A tile on its own column is blocked by whatever stands in the next cell to the right, even where the two overlap.
        if (side > 0 && HalfSteps(ShiftAt(cell)) is { Left: 0 } && !IsBlankBlock(ShiftAt(cell.Moved(0, 1))))
            return true;
        for (var rows = -1; rows <= 1; rows++)
        {
            if (Offset(cell, cell.Moved(rows, side)) is var (x, y) && x == side * WholeTile && Math.Abs(y) < WholeTile)
                return true;
        }
        return false;
    }

    int ShiftAt(Cell cell) => cell.IsOnBoard ? Block.GetShift(cell.In(mapDisplayData)) : EmptyCell;

    /// <summary>From the tile of one cell to that of another, rightwards and downwards; null when either has none.</summary>
    (int X, int Y)? Offset(Cell from, Cell to) => HalfSteps(ShiftAt(to)) is { } theirs && HalfSteps(ShiftAt(from)) is { } own
        ? (WholeTile * (to.Column - from.Column) - theirs.Left + own.Left, WholeTile * (to.Row - from.Row) - theirs.Up + own.Up)
        : null;

    int CountMoves(List<Block> free)
    {
        var hammers = free.Count(tile => tile.specialBlockId == SPECIAL_ID.HAMMER);
        // Rocks are counted once every tile has its new state, so a rock that this very change uncovered is not missed.
        var rocks = TilesOf(SPECIAL_ID.ROCK).Count(rock => rock.IsUncovered);
        var actAlone = free.Count(tile => IsAffectNormalBlockSpecialBlock(tile.specialBlockId));
        var pairs = free
            .Where(tile => CheckPairBlockType(tile.specialBlockId) && tile.specialBlockId is not (SPECIAL_ID.ICE or SPECIAL_ID.FROST))
            .Where(tile => tile.blockTypeId == 0 || BlockTypeData.Find(tile.blockTypeId) is not null)
            .CountBy(MatchGroup)
            .Sum(group => group.Value / 2);
        return pairs + actAlone + Math.Min(hammers, rocks);
    }

    /// <summary>Equal for exactly those tiles that match one another.</summary>
    public static (SPECIAL_ID Kind, int Family, int Type) MatchGroup(Block tile) =>
        tile.blockTypeId == 0 ? (tile.specialBlockId, 0, 0)
        : BlockTypeData.FamilyOf(tile.blockTypeId) is not 0 and var family ? (SPECIAL_ID.NONE, family, 0)
        : (SPECIAL_ID.NONE, 0, tile.blockTypeId);
}
