using Mosaira.Runtime.Graphics;

namespace Mosaira.Runtime.Tests;

public class DrawListTests
{
    static readonly Dictionary<char, Surface> Surfaces = new()
    {
        ['A'] = new BitmapSurface(new(1, 1, new byte[4])),
        ['L'] = new BitmapSurface(new(1, 1, new byte[4])),
    };

    /// <summary>Each quad is a surface's letter and its left edge; all are 10 wide and stand on one line.</summary>
    [Theory]
    [InlineData("A0 L0 A20 L20", "A:0,20 L:0,20")]
    [InlineData("A0 L0 A5", "A:0 L:0 A:5")]
    [InlineData("A0 L0 A0", "A:0 L:0 A:0")]
    [InlineData("A0 L30 A5 L35", "A:0,5 L:30,35")]
    [InlineData("A0 L0 A20 L20 A40 L40 L0", "A:0,20,40 L:0,20,40,0")]
    [InlineData("A0 L0 A20 L20 A40 L40 A0", "A:0,20,40 L:0,20,40 A:0")]
    public void BatchesJoinOnlyWhereNothingBetweenThemOverlaps(string painted, string batches)
    {
        var list = new DrawList();
        foreach (var quad in painted.Split(' '))
            list.Quad(Surfaces[quad[0]], new(float.Parse(quad[1..]), 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.JoinBatches();
        Assert.Equal(batches, Describe(list));
    }

    [Fact]
    public void BatchesUnderAnotherClipStayApart()
    {
        var list = new DrawList();
        list.Quad(Surfaces['A'], new(0, 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.Quad(Surfaces['L'], new(0, 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.Clip = new(15, 0, 100, 100);
        list.Quad(Surfaces['A'], new(20, 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.JoinBatches();
        Assert.Equal("A:0 A:20 L:0", Describe(list));
    }

    static string Describe(DrawList list) => string.Join(' ', list.Batches.ToArray().Select(batch =>
    {
        var letter = Surfaces.Single(entry => entry.Value == batch.Surface).Key;
        var lefts = list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount).ToArray().Chunk(6)
            .Select(quad => quad.Min(index => list.Vertices[index].Position.X));
        return $"{letter}:{string.Join(',', lefts)}";
    }));
}
