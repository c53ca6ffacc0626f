/*
 * Keeps the rules of three mission tiles. A figure is a root tile with size-check tiles to its
 * right and below; PlaceTobbles measures the figures for the host, and CountUncoveredTobbles
 * raises missionCounter when a removal uncovers one. Signals step through their colours in
 * ChangeSignal. Pieces advance one stage when the effect of joining two has ended.
 */
using System.Numerics;
using static Mosaira.Client.InGame.Config.SPECIAL_ID;

namespace Mosaira.Client.Puzzle;

// Mascot figures, signals and pieces.
public sealed partial class Engine
{
    const float TobbleDepth = 400;

    public int signalCnt { get; set; }

    /// <summary>A figure's width and height in cells, from its top left tile.</summary>
    public Vector2 GetTobbleSize(Block root)
    {
        // X counts columns and Y rows, the root included: two check tiles to the right and one
        // below give (3, 2). Only the root's own row and column are read.
        return new(Run(rows: 0, columns: 1), Run(rows: 1, columns: 0));

        int Run(int rows, int columns)
        {
            var length = 1;
            // An empty cell yields null, which ends the run just as another kind does.
            while (_map.TileAt(root.Cell.Moved(rows * length, columns * length))?.specialBlockId == TOBBLE_SIZE_CHECK)
                length++;
            return length;
        }
    }

    /// <summary>The figures that the removal of a tile uncovers, by their index. Found figures keep their place in that count.</summary>
    public Dictionary<int, Block> CheckFindTobble(Block removed) => _map.Tiles
        .Where(tile => tile.specialBlockId is MISSION_FIND_TOBBLE or FIND_TOBBLE_CRACK)
        .Index()
        .Where(root => root.Item.specialBlockId == MISSION_FIND_TOBBLE
            && CellsOfTobble(root.Item).All(cell => _map.IsUpperCheck(cell, removed)))
        .ToDictionary();

    public void ClearTobbleAll() => _mono.ClearTobbleAll();

    /// <summary>Steps every signal on: red, yellow, green, red.</summary>
    public void ChangeSignal()
    {
        signalCnt = 0;
        var signals = _map.Tiles.Where(tile => tile.specialBlockId is SIGNAL_R or SIGNAL_Y or SIGNAL_G);
        foreach (var tile in signals.Where(tile => tile.blockState != Block.STATE.MATCHED))
        {
            var old = tile.specialBlockId;
            // Relies on red, yellow and green being consecutive in SPECIAL_ID; green is the one
            // that wraps.
            var next = old == SIGNAL_G ? SIGNAL_R : old + 1;
            _map.WriteKind(tile, next);
            if (next == SIGNAL_R)
                tile.m_SpriteRendererType.Enabled = false;
            // A tile in sight turns through the host's frames, which end in its new look; a covered one takes it at once.
            if (_map.IsUpperCheck(tile.Cell, null))
                _mono.ShowChangeSignalEffect(old, tile);
            else
                _map.Draw(tile);
        }
    }

    public void showMissionBlockEffects()
    {
        foreach (var tile in _map.TilesOf(MISSON_BLOCK))
            _mono.CreateMissionGuideEffect(tile);
    }

    public void OnEndPieceEffect(Block piece)
    {
        ChangeBlockToNextPiece(piece);
        _mono.EndAnimationEffect();
        CheckClear(false);
    }

    public void ChangeBlockToNextPiece(Block tile)
    {
        // The third stage is the last and stays as it is, as does a piece that has left the board.
        if (tile.specialBlockId is not (MISSION_PIECE_BLOCK_1 or MISSION_PIECE_BLOCK_2) || !_map.Holds(tile))
            return;
        Deselect(tile);
        // Stage 1 becomes 2 and 2 becomes 3, so the piece constants must stay consecutive.
        ChangeKind(tile, tile.specialBlockId + 1);
    }

    IEnumerable<Cell> CellsOfTobble(Block root)
    {
        var size = GetTobbleSize(root);
        // Row by row from the root: a size of (3, 2) gives six cells.
        return from row in Enumerable.Range(0, (int)size.Y)
               from column in Enumerable.Range(0, (int)size.X)
               select root.Cell.Moved(row, column);
    }

    void PlaceTobbles()
    {
        var sizes = new Vector2[missionValue];
        var positions = new Vector3[missionValue];
        // Take keeps surplus roots from overrunning the arrays; with fewer roots the last entries
        // stay zero. ClearTobble later names figures by index, so the roots must come in the same
        // order here as in CheckFindTobble.
        foreach (var (index, root) in _map.TilesOf(MISSION_FIND_TOBBLE).Take(missionValue).Index())
            (sizes[index], positions[index]) = (GetTobbleSize(root), root.Node.Position with { Z = TobbleDepth });
        _mono.SetFindTobble(missionValue, sizes, positions);
    }

    void CountUncoveredTobbles(Block removed)
    {
        var found = CheckFindTobble(removed);
        if (found.Count == 0)
            return;
        missionCounter += found.Count;
        _mono.ClearTobble(found);
        // A cracked root cannot be found and counted again, yet still takes up its index: with the
        // second of three cracked, the third remains number 2.
        foreach (var root in found.Values)
            root.SetSpecialTypeTobbleCrack();
    }
}
