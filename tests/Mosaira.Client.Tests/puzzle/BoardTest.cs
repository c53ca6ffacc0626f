using Mosaira.Client.Puzzle;
using Mosaira.Harness;

namespace Mosaira.Client.Tests.Puzzle;

/// <summary>Tests that play a board drawn as text. Whatever they do, the grid and the tiles must agree at the end.</summary>
public abstract class BoardTest : IDisposable
{
    /// <summary>A mission that is never done, for tests that are not about the end of a stage.</summary>
    protected static readonly BoardRules Endless = new() { Mission = EMissionType.NONE };

    protected GameHarness Game { get; } = new GameHarness().Bare();
    protected TextBoard Board { get; private set; } = null!;
    protected Engine Engine => Board.Engine;

    public void Dispose()
    {
        var atOdds = Board is null || Engine._mono.isShuffling ? [] : Board.Disagreements().ToList();
        Game.Dispose();
        Assert.Empty(atOdds);
        GC.SuppressFinalize(this);
    }

    protected void Deal(BoardRules rules, params string[] layers) => Board = new(Game, rules, layers);

    protected void Deal(params string[] layers) => Deal(Endless, layers);

    /// <summary>Clicks tiles of the bottom layer's first row, by column.</summary>
    protected void Click(params int[] columns) => Board.Click([.. columns.Select(column => Board[0, column])]);

    /// <summary>Clicks both tiles of a row of two.</summary>
    protected void MatchRow(int row, int layer = 0) => Board.Click(Board[row, 0, layer], Board[row, 1, layer]);

    /// <summary>Long enough for any effect to end.</summary>
    protected void Settle() => Game.Run(3);
}
