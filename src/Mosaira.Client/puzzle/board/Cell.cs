using Mosaira.Client.Foundation;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Puzzle;

/// <summary>A place on the board. Layer 0 is the bottom, row 0 the top of the screen.</summary>
public readonly record struct Cell(int Layer, int Row, int Column)
{
    /// <summary>The name of the cell in the board's indexes, in layouts and in the undo history.</summary>
    public string Key => $"{Layer},{Row},{Column}";

    public bool IsOnBoard => Layer is >= 0 and < MAP_RANK && Row is >= 0 and < MAP_HEIGHT && Column is >= 0 and < MAP_WIDTH;

    /// <summary>A missing or unreadable part of the key reads as 0.</summary>
    public static Cell Parse(string key)
    {
        var parts = key.Split(',');
        return new(parts[0].IntValue(), parts.ElementAtOrDefault(1).IntValue(), parts.ElementAtOrDefault(2).IntValue());
    }

    /// <summary>Cells count layer by layer and row by row.</summary>
    public static Cell FromIndex(int index) => new(index / MAP_RANK_BLOCK_CNT, index % MAP_RANK_BLOCK_CNT / MAP_WIDTH, index % MAP_WIDTH);

    public static IEnumerable<Cell> InLayer(int layer) =>
        Enumerable.Range(layer * MAP_RANK_BLOCK_CNT, MAP_RANK_BLOCK_CNT).Select(FromIndex);

    public static IEnumerable<Cell> All => Enumerable.Range(0, MAP_RANK).SelectMany(InLayer);

    public static int[,,] NewGrid()
    {
        var grid = new int[MAP_RANK, MAP_HEIGHT, MAP_WIDTH];
        foreach (var cell in All)
            cell.In(grid) = EmptyCell;
        return grid;
    }

    public ref int In(int[,,] grid) => ref grid[Layer, Row, Column];

    public Cell Moved(int rows, int columns) => new(Layer, Row + rows, Column + columns);
}
