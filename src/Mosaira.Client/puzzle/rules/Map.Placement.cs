using System.Numerics;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

// What the game adds to a layout: ties, event marks, helper pairs and the tiles of the last bonus.
public sealed partial class Map
{
    const int MostBonusTiles = 40;

    public static bool IsAvailableTieBlock(int value) =>
        !IsBlankBlock(value) && Block.GetSpecialID(value) is SPECIAL_ID.NONE or SPECIAL_ID.QEUSTION;

    /// <summary>Spreads the ties over the layers, filling each layer's share from the bottom up.</summary>
    public void PlaceTieBlock(int tieCnt)
    {
        if (originDataLayerCnt < 1)
            return;
        var quota = tieCnt / originDataLayerCnt + 1;
        var placed = 0;
        for (var layer = 0; layer < originDataLayerCnt; layer++)
        {
            foreach (var cell in Cell.InLayer(layer).Where(cell => IsAvailableTieBlock(cell.In(_originMapData))))
            {
                if (placed >= tieCnt)
                    return;
                cell.In(_originMapData) += Block.TIE_MASK;
                if (++placed % quota == 0)
                    break;
            }
        }
    }

    /// <summary>
    /// Marks random cells, within a limited number of tries. A cell holds one mark, so tied ones are passed over: a cell with
    /// both would read as an event tile alone, and the tie mission would be a tie short.
    /// </summary>
    public void PlaceEventCollectionBlock(int paeCnt)
    {
        for (var tries = originDataLayerCnt * MAP_RANK_BLOCK_CNT; tries > 0 && paeCnt > 0; tries--)
        {
            ref var value = ref _originMapData[Rng.Range(0, originDataLayerCnt), Rng.Range(0, MAP_HEIGHT), Rng.Range(0, MAP_WIDTH)];
            if (value >= Block.TIE_MASK || !IsAvailableTieBlock(value))
                continue;
            value += Block.EVENT_COLLECTION_MASK;
            paeCnt--;
        }
    }

    public void PlaceBonusBlocks()
    {
        if (_helperInfo is null)
            return;
        PlaceSpecialBlock(SPECIAL_ID.ITEM_ACTIVE_1, _helperInfo.GetValueOrDefault(CItem.ITEM_HINT));
        PlaceSpecialBlock(SPECIAL_ID.ITEM_ACTIVE_2, _helperInfo.GetValueOrDefault(CItem.ITEM_TORNADO));
        PlaceSpecialBlock(SPECIAL_ID.ITEM_ACTIVE_3, _helperInfo.GetValueOrDefault(CItem.ITEM_HAMMER));
    }

    /// <summary>Turns whole pairs of plain tiles into a kind, as far as free tiles last, and re-deals the other plain ones.</summary>
    public void PlaceSpecialBlock(SPECIAL_ID spId, int spCnt)
    {
        if (spCnt <= 0 || stageBlockList.Count == 0)
            return;
        var tiles = TilesOf(SPECIAL_ID.NONE).ToList();
        var values = tiles.ConvertAll(tile => tile.blockData);
        SortByCnt(ref values);

        // Whole pairs only, and only on free tiles: a lone helper tile, or a plain tile robbed of its twin, could never go.
        var wholePairs = values.CountBy(Block.GetBlockTypeId).Sum(type => type.Value / 2);
        var count = 2 * Math.Min(wholePairs, Math.Min(spCnt, tiles.Count(tile => tile.IsFree)) / 2);
        for (var i = 0; i < count; i++)
        {
            var value = values[i];
            Block.ReplaceBlockData(ref value, spId, 0);
            values[i] = value;
        }
        Redeal(tiles, values, count);
    }

    /// <summary>Distinct random places for the last bonus, in reading order.</summary>
    public Vector3[] GetBonusBlockPos(int blockCnt) =>
    [
        .. Cell.InLayer(0).Where(IsBonusSpot).OrderBy(_ => Rng.Value).Take(blockCnt).OrderBy(cell => (cell.Row, cell.Column))
            .Select(cell => GetBlockPos((int)BLOCK_SHIFT.ORIGIN, 0, cell.Row, cell.Column) with { Z = 0 }),
    ];

    /// <summary>Grows bonus tiles on the layout's plain cells of an emptied board. Entries for which there is no cell stay null.</summary>
    public Block?[] CreateBonusBlock(int blockCnt)
    {
        var tiles = new Block?[Math.Clamp(blockCnt, 0, MostBonusTiles)];
        var cells = Cell.All.Where(cell => cell.In(_originMapData) is var value && !IsBlankBlock(value)
            && Block.GetSpecialID(value) == SPECIAL_ID.NONE && TileAt(cell) is null);
        foreach (var (index, cell) in cells.Take(tiles.Length).Index())
        {
            var tile = tiles[index] = CreateAndPlaceBlockWidthDisplayData(cell, (int)SPECIAL_ID.LAST_BLOCK * Block.SPBLOCK_MASK);
            tile.Node.LocalScale = Vector3.Zero;
            tile.ScaleTo(Vector3.One);
        }
        return tiles;
    }

    // Inside the board's rim, and clear of the score and the dancers.
    static bool IsBonusSpot(Cell cell) => cell is { Column: >= 1 and <= 13, Row: >= 1 and <= 5 }
        and not { Column: >= 6 and <= 8, Row: <= 2 }
        and not { Column: >= 8 and <= 11, Row: >= 4 };
}
