namespace Mosaira.ContentBuild.Stages;

public enum Mission
{
    Clear = 1, Mission, Boss, Piece, Tie, Tobble, Electric,
    Attack = 10, Untimed,
}

/// <summary>One stage as its author wrote it.</summary>
public sealed record StageSource(string File, int Line, int Number, Layout Layout)
{
    public Mission Mission { get; init; } = Mission.Clear;

    /// <summary>The mission's target; for a boss its row, for a time attack its seconds.</summary>
    public int Goal { get; init; }

    /// <summary>How many plain pictures the normal variant deals.</summary>
    public int Types { get; init; }

    public IReadOnlyList<int> Family { get; init; } = [];

    /// <summary>The seconds that a steady player needs; the limits and star times follow from it.</summary>
    public int Par { get; init; }

    /// <summary>The layers dealt at each step, from the top down; empty for all at once.</summary>
    public IReadOnlyList<int> Steps { get; init; } = [];

    /// <summary>New layers rise from below as the top one goes, rather than waiting for an empty board.</summary>
    public bool Refills { get; init; }

    public IReadOnlyList<int> Tutorials { get; init; } = [];
    public int Wheel { get; init; }
    public int Treasure { get; init; }

    public IEnumerable<IReadOnlyList<Tile>> TilesByStep()
    {
        var top = Layout.LayerCount;
        foreach (var layers in Steps.Count > 0 ? Steps : [top])
        {
            yield return [.. Layout.Tiles.Where(tile => tile.Layer < top && tile.Layer >= top - layers)];
            top -= layers;
        }
    }
}
