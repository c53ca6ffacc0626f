using Mosaira.Client.Puzzle;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Harness;

/// <summary>
/// Layouts as text, a string a layer from the bottom up. Rows are lines or parted by "/", cells by blanks. A cell is "." (empty), a tile
/// type ("7"; "0" is dealt), a special kind ("bomb", "key_a") or both ("ice:7"); "&lt;" and "^" after it shift it left and up.
/// </summary>
public static class BoardText
{
    public static int[,,] Parse(params string[] layers)
    {
        var grid = Cell.NewGrid();
        foreach (var (layer, rows) in layers.Index())
        {
            foreach (var (row, cells) in rows.Split('\n', '/').Index())
            {
                foreach (var (column, cell) in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index())
                    grid[layer, row, column] = Pack(cell);
            }
        }
        return grid;
    }

    public static int Pack(string cell)
    {
        if (cell == ".")
            return EmptyCell;
        var value = (cell.Contains('<') ? (int)BLOCK_SHIFT.SHIFT_LEFT : 0) + (cell.Contains('^') ? (int)BLOCK_SHIFT.SHIFT_UP : 0);
        foreach (var part in cell.TrimEnd('<', '^').Split(':'))
            value += int.TryParse(part, out var type)
                ? type * Block.TYPE_MASK
                : (int)Enum.Parse<SPECIAL_ID>(part, true) * Block.SPBLOCK_MASK;
        return value;
    }

    /// <summary>A tile's kind and type in the same notation.</summary>
    public static string Describe(Block? tile) => tile switch
    {
        null => ".",
        { IsPlain: true } => $"{tile.blockTypeId}",
        { blockTypeId: 0 } => $"{tile.specialBlockId}".ToLowerInvariant(),
        _ => $"{tile.specialBlockId}:{tile.blockTypeId}".ToLowerInvariant(),
    };
}
