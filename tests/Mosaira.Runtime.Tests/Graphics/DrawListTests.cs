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
    // Of two that lie apart, the one that what is painted over them does not share goes first.
    [InlineData("L0 A20 L20", "A:20 L:0,20")]
    [InlineData("L0 A20 A40 L40 L60", "A:20,40 L:0,40,60")]
    // Joins carried over two depths: the second begins with the first one's last and ends with what the third begins with.
    [InlineData("L40 A0 L0 A40 L45", "L:40 A:0,40 L:0,45")]
    public void BatchesJoinOnlyWhereNothingBetweenThemOverlaps(string painted, string batches)
    {
        var list = new DrawList();
        foreach (var quad in painted.Split(' '))
            list.Quad(Surfaces[quad[0]], new(float.Parse(quad[1..]), 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.JoinBatches();
        Assert.Equal(batches, Describe(list));
    }

    /// <summary>Quads of three surfaces strewn over a small square: wherever two overlap, they are painted in the order given.</summary>
    [Fact]
    public void JoiningNeverReordersWhatOverlaps()
    {
        Surface[] surfaces = [Surfaces['A'], Surfaces['L'], new BitmapSurface(new(1, 1, new byte[4]))];
        var random = new Random(7);
        for (var frame = 0; frame < 300; frame++)
        {
            var list = new DrawList();
            var areas = Enumerable.Range(0, random.Next(3, 40))
                .Select(_ => new Rect(random.Next(0, 90), random.Next(0, 90), random.Next(1, 30), random.Next(1, 30))).ToArray();
            foreach (var area in areas)
                list.Quad(surfaces[random.Next(surfaces.Length)], area, new(0, 0, 1, 1), uint.MaxValue);
            list.JoinBatches();

            // Each quad's four corners were written in turn, so a corner's index tells the quad.
            var painted = list.Indices.AsSpan(0, list.IndexCount).ToArray().Chunk(6).Select(quad => quad[0] / 4).ToArray();
            var place = new int[areas.Length];
            for (var i = 0; i < painted.Length; i++)
                place[painted[i]] = i;
            for (var later = 0; later < areas.Length; later++)
                for (var earlier = 0; earlier < later; earlier++)
                    if (areas[earlier].Overlaps(areas[later]))
                        Assert.True(place[earlier] < place[later], $"frame {frame}: quad {later} is painted under quad {earlier}");
        }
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

    /// <summary>
    /// A quad of the given side, its picture taken from the given left edge and width of the surface, whose opaque region
    /// runs from 0.2 to 0.8 across and from 0.1 to 0.9 down.
    /// </summary>
    [Theory]
    [InlineData(200, 0.3f, 0.4f, 255, "opaque")]
    [InlineData(200, 0.2f, 0.6f, 255, "opaque")]
    [InlineData(200, 0.1f, 0.4f, 255, "blended opaque")] // cut around the region on the left
    [InlineData(200, 0.3f, 0.6f, 255, "blended opaque")] // and on the right
    [InlineData(200, 0f, 0.3f, 255, "blended")] // too little of it is opaque
    [InlineData(100, 0.3f, 0.4f, 255, "blended")] // hides too little to be worth a draw call
    [InlineData(200, 0.3f, 0.4f, 254, "blended")] // shows a little of what is under it
    [InlineData(200, 0.3f, 0.4f, 0, "blended")] // adds its light to what is under it
    public void OnlyWhatIsLargeAndFromInsideTheOpaqueRegionIsDrawnWithoutBlending(float side, float left, float width, byte alpha, string batches)
    {
        var list = new DrawList();
        list.Quad(Surfaces['A'], new(0, 0, side, side), new(left, 0.2f, width, 0.5f), 0x00FFFFFFu | (uint)alpha << 24, new(0.2f, 0.1f, 0.6f, 0.8f));
        Assert.Equal(batches, string.Join(' ', list.Batches.ToArray().Select(batch => batch.Opaque ? "opaque" : "blended")));
    }

    [Fact]
    public void APictureWithALargeOpaqueMiddleIsCutAroundIt()
    {
        var list = new DrawList { Transform = System.Numerics.Matrix3x2.CreateTranslation(10, 20) };
        list.Quad(Surfaces['A'], new(0, 0, 400, 300), new(0.5f, 0.5f, 0.4f, 0.3f), uint.MaxValue, new(0.6f, 0.55f, 0.5f, 0.2f));

        var (edges, middle) = (list.Batches[0], list.Batches[1]);
        Assert.Equal((false, true), (edges.Opaque, middle.Opaque));
        // Cut on the right by the edge of the picture itself, it leaves five pieces around the middle.
        Assert.Equal((5 * 6, 6), (edges.IndexCount, middle.IndexCount));
        var corners = list.Vertices.AsSpan(0, list.VertexCount).ToArray();
        var picture = corners.Select(corner => (corner.Uv.X - 0.5f) / 0.4f * 400 + 10 - corner.Position.X);
        Assert.All(picture, offset => Assert.Equal(0, offset, 3));
        var middleCorners = list.Indices.AsSpan(middle.FirstIndex, 6).ToArray().Select(index => corners[index]).ToArray();
        Assert.Equal(110, middleCorners.Min(corner => corner.Position.X), 3);
        Assert.Equal(270, middleCorners.Max(corner => corner.Position.Y), 3);
        Assert.Equal(0.75f, middleCorners.Max(corner => corner.Uv.Y), 5);
        Assert.Equal(400 * 300, Area(list, edges) + Area(list, middle), 1);

        // Mirrored, it is cut the same way.
        var mirrored = new DrawList();
        mirrored.Quad(Surfaces['A'], new(400, 0, -400, 300), new(0.5f, 0.5f, 0.4f, 0.3f), uint.MaxValue, new(0.6f, 0.55f, 0.5f, 0.2f));
        Assert.Equal([(false, 5 * 6), (true, 6)], mirrored.Batches.ToArray().Select(batch => (batch.Opaque, batch.IndexCount)));
        Assert.Equal(400 * 300, mirrored.Batches.ToArray().Sum(batch => Area(mirrored, batch)), 1);
    }

    [Fact]
    public void OpaqueAndBlendedQuadsOfOneSurfaceStayInBatchesOfTheirOwn()
    {
        var list = new DrawList();
        Rect opaque = new(0, 0, 1, 1);
        list.Quad(Surfaces['A'], new(0, 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.Quad(Surfaces['A'], new(0, 0, 200, 200), new(0.2f, 0.2f, 0.5f, 0.5f), uint.MaxValue, opaque);
        list.Quad(Surfaces['A'], new(300, 0, 200, 200), new(0.2f, 0.2f, 0.5f, 0.5f), uint.MaxValue, opaque);
        list.Quad(Surfaces['A'], new(5, 0, 10, 10), new(0, 0, 1, 1), uint.MaxValue);
        list.JoinBatches();
        Assert.Equal("A:0 A:0,300 A:5", Describe(list));
        Assert.Equal([false, true, false], list.Batches.ToArray().Select(batch => batch.Opaque));
    }

    static float Area(DrawList list, DrawBatch batch) => list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount).ToArray().Chunk(3)
        .Sum(triangle =>
        {
            var (a, b, c) = (list.Vertices[triangle[0]].Position, list.Vertices[triangle[1]].Position, list.Vertices[triangle[2]].Position);
            return MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        });

    static string Describe(DrawList list) => string.Join(' ', list.Batches.ToArray().Select(batch =>
    {
        var letter = Surfaces.Single(entry => entry.Value == batch.Surface).Key;
        var lefts = list.Indices.AsSpan(batch.FirstIndex, batch.IndexCount).ToArray().Chunk(6)
            .Select(quad => quad.Min(index => list.Vertices[index].Position.X));
        return $"{letter}:{string.Join(',', lefts)}";
    }));
}
