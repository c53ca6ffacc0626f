namespace Mosaira.ContentBuild.Stages;

/// <summary>The special kinds that a layout can hold, by the ids that the game knows them by.</summary>
public enum Kind
{
    Plain = 0,
    Balloon = 101, Question, Magnet, Hammer, Bomb, KeyA, KeyB, KeyC, Ink,
    Wall = 201, Wood, Rock, Ice, LockA, LockB, LockC, Gravel, Frost,
    Coin = 401, Gem, Heart,
    BossAttack = 501,
    Mission = 601, Piece1, Piece2, Piece3,
    Tobble = 610,
    SignalRed = 620, SignalYellow, SignalGreen,
    Electric = 630,
    TobbleBody = 906,
}

/// <param name="Shift">Bit 0 moves the tile half a cell left, bit 1 half a cell up.</param>
/// <param name="Type">Its fixed picture; 0 when that is dealt or it has none.</param>
public readonly record struct Tile(int Layer, int Row, int Column, int Shift, Kind Kind, int Type)
{
    public bool HasPicture => Kind is Kind.Plain or Kind.Question or Kind.Ice or Kind.Frost or >= Kind.SignalRed and <= Kind.SignalGreen;
    public int Packed => Shift + 10 * Type + 10_000 * (int)Kind;

    public bool Overlaps(Tile other) =>
        Math.Abs(2 * (Column - other.Column) - (Shift & 1) + (other.Shift & 1)) < 2
            && Math.Abs(2 * (Row - other.Row) - (Shift >> 1) + (other.Shift >> 1)) < 2;

    public override string ToString() => $"{Layer},{Row},{Column}";
}

/// <summary>The tiles of one board.</summary>
public sealed class Layout(IReadOnlyList<Tile> tiles)
{
    public const int Rows = 7, Columns = 15, MostLayers = 9;

    const int Empty = 9;
    const int CellsPerLayer = Rows * Columns;

    public IReadOnlyList<Tile> Tiles => tiles;
    public int LayerCount => tiles.Count == 0 ? 0 : tiles.Max(tile => tile.Layer) + 1;

    /// <summary>The tiles that must go when the mission is to clear the board.</summary>
    public int NormalCount => tiles.Count(IsNormal);

    /// <summary>The game counts its target as all tiles less those listed here.</summary>
    public string SpecialBlockInfo => string.Join(';', tiles.Where(tile => !IsNormal(tile)).Select(tile => $"{tile}:{(int)tile.Kind}"));

    public string Data
    {
        get
        {
            var cells = Enumerable.Repeat(Empty, LayerCount * CellsPerLayer).ToArray();
            foreach (var tile in tiles)
                cells[tile.Layer * CellsPerLayer + tile.Row * Columns + tile.Column] = tile.Packed;
            return string.Join(';', cells);
        }
    }

    /// <exception cref="FormatException">An entry is no number.</exception>
    public static Layout FromData(string data) => new([.. data.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Index()
        .Where(cell => cell.Item % 10 != Empty)
        .Select(cell => new Tile(cell.Index / CellsPerLayer, cell.Index % CellsPerLayer / Columns, cell.Index % Columns,
            cell.Item % 10, (Kind)(cell.Item / 10_000 % 1000), cell.Item / 10 % 1000))]);

    public int Count(Kind kind) => tiles.Count(tile => tile.Kind == kind);

    static bool IsNormal(Tile tile) => tile.HasPicture || tile.Kind == Kind.Ink;
}
