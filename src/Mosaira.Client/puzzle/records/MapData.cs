using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.ServerStatic;

/// <summary>A board layout. Decoding throws <see cref="FormatException"/> on a cell or special id that is not an integer.</summary>
public class MapData
{
    /// <summary>Above this, a written special id carries a step to add in its last digit: 6011 means 602.</summary>
    const int LargestPlainSpecialId = 1000;

    public int id, type;

    /// <summary>Packed cell values joined by ";", bottom layer first, row by row.</summary>
    public string? data;

    public int block_cnt;

    /// <summary>Entries "layer,row,column:id" joined by ";", laid over the cells.</summary>
    public string? special_block_info;

    public MapData() { }

    public MapData(MapData other) =>
        (id, type, data, block_cnt, special_block_info) = (other.id, other.type, other.data, other.block_cnt, other.special_block_info);

    /// <inheritdoc cref="StageData(string)"/>
    public MapData(string text) => JsonParseObject.ReadTab(this, text, optional: nameof(special_block_info));

    /// <summary>Decodes the layout and answers the engine's count of the tiles to remove.</summary>
    public int GenerateMapDisplayData(out int[,,] grid)
    {
        grid = DecodeCells();
        var tiles = grid.Cast<int>().Count(value => !IsBlankBlock(value));
        return tiles - ApplySpecials(grid).Count(special => (SPECIAL_ID)special is not (SPECIAL_ID.QEUSTION or SPECIAL_ID.ICE));
    }

    /// <summary>Decodes the layout and answers the lobby's count of the tiles to remove, which reads the cells alone.</summary>
    public int GetNormalBlockCnt(out int[,,] grid)
    {
        grid = DecodeCells();
        var tiles = grid.Cast<int>().Count(value => !IsBlankBlock(value) && Map.IsNormalBlock(Block.GetSpecialID(value)));
        ApplySpecials(grid);
        return tiles;
    }

    public void SetDisplayMapToData(int[,,]? grid, Dictionary<string, int>? specialCells)
    {
        if (grid is null)
            return;
        data = string.Concat(grid.Cast<int>().Select(value => $"{value};"));
        if (specialCells is not null)
            special_block_info = specialCells.Where(cell => cell.Value != 0).Select(cell => $"{cell.Key}:{cell.Value}").Join(";");
    }

    int[,,] DecodeCells()
    {
        var grid = Cell.NewGrid();
        foreach (var (cell, entry) in Cell.All.Zip((data ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries)))
        {
            var value = int.Parse(entry, CultureInfo.InvariantCulture);
            cell.In(grid) = IsBlankBlock(Block.GetShift(value)) ? EmptyCell : value;
        }
        return grid;
    }

    /// <summary>Answers the ids that were applied, as they are written.</summary>
    List<int> ApplySpecials(int[,,] grid)
    {
        List<int> applied = [];
        if (data is null)
            return applied;
        foreach (var entry in (special_block_info ?? "").Split(';'))
        {
            // An entry for a cell off the board is skipped, where writing it would fail the whole layout.
            if (entry.Split(':') is not [var key, var idText] || Cell.Parse(key) is not { IsOnBoard: true } cell)
                continue;
            var written = int.Parse(idText, CultureInfo.InvariantCulture);
            var special = written > LargestPlainSpecialId ? written / 10 + written % 10 : written;
            cell.In(grid) = cell.In(grid) % Block.SPBLOCK_MASK + special * Block.SPBLOCK_MASK;
            applied.Add(written);
        }
        return applied;
    }
}
