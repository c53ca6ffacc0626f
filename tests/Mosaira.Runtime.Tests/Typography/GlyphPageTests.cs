using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;

namespace Mosaira.Runtime.Tests;

public class GlyphPageTests
{
    /// <summary>Puts the bands it is given together again, and notes where each began and how many rows it had.</summary>
    sealed class Collector : IRowSink
    {
        public byte[] Rgba = [];
        public int Width;
        public readonly List<(int Top, int Rows)> Bands = [];

        public void Begin(int width, int height) => (Width, Rgba) = (width, new byte[width * height * 4]);

        public void Take(int top, int rows, byte[] rgba)
        {
            Bands.Add((top, rows));
            Array.Copy(rgba, 0, Rgba, top * Width * 4, rows * Width * 4);
        }
    }

    [Fact]
    public void ReadInBandsAPageComesOutAsItDoesWholeThroughABufferOfAFewRows()
    {
        var page = new GlyphPage(8);
        for (var i = 0; i < page.Coverage.Length; i++)
            page.Coverage[i] = (byte)(i * 7);
        var band = new byte[3 * 8 * 4 + 5];
        var sink = new Collector();

        page.ReadRows(highDetail: false, ref band, sink);

        Assert.Equal([(0, 3), (3, 3), (6, 2)], sink.Bands);
        Assert.Equal(page.Read(highDetail: false).Rgba, sink.Rgba);
        Assert.Equal([21, 21, 21, 21], sink.Rgba[12..16]);
    }

    [Fact]
    public void OnceItsPixelsAreHeldOnlyTheRowsThatGlyphsTouchedSinceGoUpAndTheyCarryTheNewCoverage()
    {
        var page = new GlyphPage(8);
        var band = new byte[2 * 8 * 4];
        var held = new Collector();
        page.ReadRows(highDetail: false, ref band, held);
        var version = page.Version;

        // Two glyphs placed between two frames, one in rows 1 and 2 and one in rows 5 and 6: everything between goes up too.
        page.Coverage[1 * 8 + 3] = 200;
        page.MarkChanged(1, 2);
        page.Coverage[6 * 8 + 7] = 90;
        page.MarkChanged(5, 2);
        var changes = new Collector();
        page.ReadRows(highDetail: false, ref band, changes, since: version);
        Assert.Equal([(1, 2), (3, 2), (5, 2)], changes.Bands);
        Assert.Equal([200, 200, 200, 200], changes.Rgba[((1 * 8 + 3) * 4)..((1 * 8 + 4) * 4)]);
        Assert.Equal([90, 90, 90, 90], changes.Rgba[((6 * 8 + 7) * 4)..((6 * 8 + 8) * 4)]);

        // Nothing new since the last version: no rows; held since before the first glyph, the same rows as above.
        var none = new Collector();
        page.ReadRows(highDetail: false, ref band, none, since: page.Version);
        Assert.Empty(none.Bands);
        var again = new Collector();
        page.ReadRows(highDetail: false, ref band, again, since: version);
        Assert.Equal(changes.Bands, again.Bands);
    }

    [Fact]
    public void GlyphsDrawnAheadOnAThreadOfTheirOwnLandOnThePagesAsTheyWouldBakeInLine()
    {
        var face = Fonts.FaceFor('M')!;
        var keys = face.Font.GetGlyphs("Mo ai").Distinct()
            .SelectMany(id => new[] { new GlyphKey(face, id, 45, 0), new GlyphKey(face, id, 64, 12) }).ToList();
        using var rasterizer = new GlyphRasterizer();
        GlyphPages.Forget();
        Assert.DoesNotContain(keys, Ask);
        GlyphPages.SendAsked();
        Assert.True(SpinWait.SpinUntil(() =>
        {
            GlyphPages.PlaceFinished();
            return keys.All(Ask);
        }, TimeSpan.FromSeconds(30)));
        var ahead = keys.Select(Baked).ToList();

        GlyphPages.Forget();
        Assert.Equal(ahead, keys.Select(Baked));
        Assert.Contains(ahead, glyph => Convert.FromHexString(glyph.Coverage).Contains((byte)255));
        Assert.Contains(ahead, glyph => glyph.Coverage.Length == 0);

        bool Ask(GlyphKey key) => GlyphPages.Ask(rasterizer, key.Face, key.Id, key.Size, key.Outline);
    }

    [Fact]
    public void DisposingARasterizerStopsItsThreadAndWaitsForItToEndAndWhatItWasAskedForIsNoLongerWaitedFor()
    {
        var face = Fonts.FaceFor('M')!;
        // Large and outlined, so that the thread is still drawing when it is told to stop.
        var keys = face.Font.GetGlyphs("Mosaira glyphs").Distinct().Select(id => new GlyphKey(face, id, 256, 20)).ToList();
        GlyphPages.Forget();
        var gone = new GlyphRasterizer();
        Assert.DoesNotContain(keys, key => Ask(gone, key));
        // The thread is woken once for all that one pass asked for, not for each glyph.
        Assert.False(gone.IsRunning);
        GlyphPages.SendAsked();
        Assert.True(gone.IsRunning);
        Assert.Throws<InvalidOperationException>(gone.RunAsked);

        gone.Dispose();
        Assert.False(gone.IsRunning);
        gone.Dispose();
        Assert.False(Ask(gone, new(face, face.Font.GetGlyph('Q'), 64, 0)));
        GlyphPages.SendAsked();
        Assert.False(gone.IsRunning);

        // What it drew and what it never drew are asked for again of the next one, which draws them all.
        GlyphPages.PlaceFinished();
        var next = new GlyphRasterizer(threaded: false);
        keys.ForEach(key => Ask(next, key));
        GlyphPages.SendAsked();
        next.RunAsked();
        GlyphPages.PlaceFinished();
        Assert.All(keys, key => Assert.True(Ask(next, key)));

        next.Dispose();
        Assert.Throws<ObjectDisposedException>(next.RunAsked);

        static bool Ask(GlyphRasterizer ahead, GlyphKey key) => GlyphPages.Ask(ahead, key.Face, key.Id, key.Size, key.Outline);
    }

    /// <summary>A glyph as the page holds it: where it lies around the pen and its coverage, row after row.</summary>
    static (Rect Area, string Coverage) Baked(GlyphKey key)
    {
        var glyph = GlyphPages.Get(key.Face, key.Id, key.Size, key.Outline);
        if (glyph.Page is not GlyphPage page)
            return (glyph.Area, "");
        var size = (int)MathF.Sqrt(page.Coverage.Length);
        var (x, y) = ((int)MathF.Round(glyph.Uv.X * size), (int)MathF.Round(glyph.Uv.Y * size));
        var (width, height) = ((int)MathF.Round(glyph.Uv.Width * size), (int)MathF.Round(glyph.Uv.Height * size));
        var rows = Enumerable.Range(y, height).SelectMany(row => page.Coverage.AsSpan(row * size + x, width).ToArray());
        return (glyph.Area, Convert.ToHexString([.. rows]));
    }

    [Fact]
    public void ABandTooSmallForOneRowGrowsToHoldOne()
    {
        var page = new GlyphPage(4);
        byte[] band = [];
        page.ReadRows(highDetail: false, ref band, new Collector());
        Assert.Equal(16, band.Length);
    }
}
