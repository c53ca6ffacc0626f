using System.Collections;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Typography;
using Mosaira.Runtime.UI;

namespace Mosaira.Runtime.Tests;

public class RevealTests : SteppedWorld
{
    sealed class Page : Surface
    {
        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail) => new(1, 1, new byte[4]);
    }

    /// <summary>A renderer whose pages become ready, and whose glyphs asked for ahead are drawn, only when the test says so.</summary>
    sealed class Store : IPictureStore
    {
        public readonly HashSet<Surface> Ready = [];
        public readonly List<Surface> Asked = [];

        public GlyphRasterizer Glyphs { get; } = new(threaded: false);

        public bool IsReady(Surface surface) => !surface.IsEncoded || Ready.Contains(surface);

        public void Prepare(Surface surface) => Asked.Add(surface);
    }

    /// <summary>Counts the frames that it lives through, in its updates, a routine and a tween.</summary>
    sealed class Clock : Component
    {
        public int Updates, Resumes;

        protected override void Started()
        {
            StartRoutine(Count());
            Node.MoveYTo(100, 1);
        }

        protected override void Update() => Updates++;

        IEnumerator Count()
        {
            while (true)
            {
                yield return null;
                Resumes++;
            }
        }
    }

    readonly Store _store = new();
    readonly DrawList _frame = new();
    readonly Page _page = new();

    public RevealTests()
    {
        World.Current.Pictures = _store;
        GlyphPages.Forget();
    }

    [Fact]
    public void ABranchWaitsUnseenAndUntouchedUntilItsPicturesAreReadyThenGoesOnFromWhereItStood()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var branch = Picture(canvas, _page);
        var clock = branch.Add<Clock>();
        var lettering = new Node("text", branch).Add(new Text { Value = "Hello" });
        // Its first frame, at the end of which the world finds its page missing.
        Frames(1);
        var first = (clock.Updates, clock.Resumes, branch.LocalPosition.Y);
        Frames(3);

        Assert.True(branch.WaitsForPictures && lettering.Node.WaitsForPictures);
        Assert.Empty(DrawnSurfaces());
        Assert.Null(Input.NodeUnderPointer);
        Assert.Equal(first, (clock.Updates, clock.Resumes, branch.LocalPosition.Y));
        Assert.Equal([_page], _store.Asked.Distinct());

        _store.Ready.Add(_page);
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(branch.WaitsForPictures);
        Assert.Contains(_page, DrawnSurfaces());
        Assert.Equal(branch, Input.NodeUnderPointer);
        Frames(2);
        Assert.Equal((first.Updates + 2, first.Resumes + 2), (clock.Updates, clock.Resumes));
        Assert.True(branch.LocalPosition.Y > first.Y);
    }

    [Theory]
    [InlineData(0)] // built with it, as the cells that a popup's code adds before its first frame
    [InlineData(1)] // a frame later, as the cells that its list makes when it starts
    public void ABranchWaitsForWhatCameIntoViewInsideItWhichShowsWithIt(int framesBetween)
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var popup = Picture(canvas, _page);
        Frames(framesBetween);
        var cell = Picture(popup, new Page());
        var lettering = Lettering(cell, "Mosaira").Node;
        Frames(1);
        Assert.True(popup.WaitsForPictures && cell.WaitsForPictures);

        // The popup's own page comes first; what it holds still waits, so the popup must too.
        _store.Ready.Add(_page);
        Frames(2);
        Assert.True(popup.WaitsForPictures);
        Assert.Empty(DrawnSurfaces());

        _store.Ready.Add(cell.Get<Image>().Texture!.Surface);
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(popup.WaitsForPictures || cell.WaitsForPictures || lettering.WaitsForPictures);
        Assert.Contains(_page, DrawnSurfaces());
        Assert.Equal(2 * "Mosaira".Length, QuadsOnGlyphPages());
    }

    [Fact]
    public void OnlyTheBranchThatLacksPicturesWaitsAndNothingWaitsForever()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var plain = Picture(canvas, new BitmapSurface(new(1, 1, new byte[4])));
        var lacking = Picture(canvas, _page);
        // Transparent for now, as at the start of a fade: its page is needed all the same.
        lacking.Get<Image>().Alpha = 0;
        // Far away, as the end of a long map: it may show, and its page waits until it comes near.
        var distant = Picture(canvas, new Page());
        distant.LocalPosition = new(10 * Screen.Width, 0, 0);
        var distantText = Lettering(canvas, "Far").Node;
        distantText.LocalPosition = distant.LocalPosition;
        Frames(1);
        Assert.False(plain.WaitsForPictures);
        Assert.True(lacking.WaitsForPictures);
        Assert.False(distant.WaitsForPictures);
        Assert.False(distantText.WaitsForPictures);

        Frames(40);
        Assert.False(lacking.WaitsForPictures);
    }

    [Fact]
    public void ABranchThatComesBackIntoViewWaitsOnlyForWhatItShowsOnTheScreen()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        var map = new Node("map", canvas);
        var shown = Picture(map, _page);
        var beside = Picture(map, new BitmapSurface(new(1, 1, new byte[4])));
        beside.LocalPosition = new(-Screen.Width, 0, 0);
        _store.Ready.Add(_page);
        Frames(2);
        Assert.Contains(_page, DrawnSurfaces());

        // Given a page that is not ready while it lies beside the screen, where nothing draws it, as a map's far side.
        Page besidePage = new(), shownPage = new();
        beside.Get<Image>().Texture = new("beside", 10, 10, besidePage, new(0, 0, 1, 1));
        Frames(1);
        map.Active = false;
        Frames(3);
        map.Active = true;
        Frames(1);
        Assert.False(map.WaitsForPictures);
        Assert.Contains(_page, DrawnSurfaces());
        Assert.Contains(besidePage, _store.Asked);

        // What it shows on the screen it still waits for, as does a branch that comes into view for the first time for
        // what lies beside the screen, as a popup about to slide in.
        map.Active = false;
        shown.Get<Image>().Texture = new("shown", 10, 10, shownPage, new(0, 0, 1, 1));
        Frames(1);
        map.Active = true;
        Frames(1);
        Assert.True(map.WaitsForPictures);
        var sliding = Picture(canvas, new Page());
        sliding.LocalPosition = new(0, -Screen.Height, 0);
        Frames(1);
        Assert.True(sliding.WaitsForPictures);
    }

    [Fact]
    public void APageAskedForAheadIsPreparedOnceOnlyWhenNothingInViewWaitsForItsOwn()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        var branch = Picture(canvas, _page);
        var ahead = new Page();
        World.Current.PrepareAhead(ahead);
        Frames(3);
        Assert.True(branch.WaitsForPictures);
        Assert.DoesNotContain(ahead, _store.Asked);

        _store.Ready.Add(_page);
        Frames(1);
        Assert.False(branch.WaitsForPictures);
        Assert.Equal([_page, ahead], _store.Asked.Distinct());
        Frames(3);
        Assert.Single(_store.Asked, ahead);
    }

    sealed class Presses : Component, IPressHandler
    {
        public int Clicks;

        public void OnPointerClick(PointerEvent pointer) => Clicks++;
    }

    [Fact]
    public void APressWhereAHeldBranchLiesReachesNeitherItNorWhatItWillCover()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        var beneath = Picture(canvas, new BitmapSurface(new(1, 1, new byte[4]))).Add<Presses>();
        Frames(1);
        // A popup over it, as a second click on the button that opened it comes while it waits.
        var popup = Picture(canvas, _page).Add<Presses>();
        Frames(1);
        Assert.True(popup.Node.WaitsForPictures);
        Press(Screen.Center);
        Assert.Equal((0, 0), (beneath.Clicks, popup.Clicks));

        _store.Ready.Add(_page);
        Frames(1);
        Press(Screen.Center);
        Assert.Equal((0, 1), (beneath.Clicks, popup.Clicks));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)] // transparent for now, as at the start of a fade: its glyphs are needed all the same
    public void ABranchWhoseTextNeedsNewGlyphsWaitsUntilTheyAreDrawnAheadThenShowsItWhole(float alpha)
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var lettering = Lettering(canvas, "Mosaira");
        lettering.Color = Color.White.WithAlpha(alpha);
        Frames(4);
        Assert.True(lettering.Node.WaitsForPictures);
        Assert.Empty(DrawnSurfaces());

        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(lettering.Node.WaitsForPictures);
        lettering.Color = Color.White;
        Frames(1);
        Assert.Equal(2 * "Mosaira".Length, QuadsOnGlyphPages());
    }

    [Fact]
    public void TextWhoseGlyphsAreNotDrawnInTimeShowsWholeAndTheirLateArrivalChangesNothing()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var lettering = Lettering(canvas, "Mosaira");
        Frames(40);
        Assert.False(lettering.Node.WaitsForPictures);
        Assert.Equal(2 * "Mosaira".Length, QuadsOnGlyphPages());
        var drawn = _frame.Vertices[.._frame.VertexCount];

        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.Equal(drawn, _frame.Vertices[.._frame.VertexCount]);
    }

    [Fact]
    public void TextCaughtAtTheStartOfAnEntranceThatScalesItUpHasItsGlyphsReadyForWhenTheEntranceIsOver()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var popup = new Node("popup", canvas);
        var panel = new Node("panel", popup) { LocalScale = new(0.8f) };
        Lettering(panel, "Mosaira");
        Frames(1);
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(popup.WaitsForPictures);
        var pages = GlyphPagesDrawn();

        panel.LocalScale = System.Numerics.Vector3.One;
        Frames(1);
        // Drawn larger, on glyphs that were all on the pages already: none was baked meanwhile.
        Assert.Equal(pages, GlyphPagesDrawn());
    }

    [Fact]
    public void TextThatAnEntranceSwellsPastItsSizeOnTheWayHasThoseGlyphsDrawnAheadToo()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var popup = new Node("popup", canvas);
        var panel = new Node("panel", popup);
        // Just small enough, on a canvas that shows it half as large again, that the few hundredths of the swell take its
        // glyphs to the next size that is baked.
        var lettering = Lettering(panel, "Mosaira");
        lettering.FontSize = 34;
        // Slower than a popup's, so that the coarse frames of the test pass near the top of the swell.
        panel.Add(new Animator().Default(new Clip("PopIn", 4).Scale(panel, (0, 0.8f), (4, 1, Ease.OutBack))));
        Frames(1);
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(popup.WaitsForPictures);
        var baked = GlyphPages.BakedCount;

        var largest = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            Frames(1);
            largest = MathF.Max(largest, panel.LocalScale.X);
        }
        Assert.True(largest > 1.01f);
        Assert.Equal(1, panel.LocalScale.X, 3);
        // None was baked as it was drawn.
        Assert.Equal(baked, GlyphPages.BakedCount);
    }

    [Fact]
    public void TextOutOfSightHasItsGlyphsDrawnAheadAndComesIntoViewAsIfBakedWhereItIsDrawn()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        // Below the screen and beyond the reach of a probe, as the lower half of a popup about to slide in.
        var lettering = Lettering(canvas, "Mosaira");
        lettering.Node.LocalPosition = new(0, -2000, 0);
        Frames(2);
        Assert.False(lettering.Node.WaitsForPictures);
        Assert.Equal(0, GlyphPages.BakedCount);

        _store.Glyphs.RunAsked();
        Frames(1);
        lettering.Node.LocalPosition = System.Numerics.Vector3.Zero;
        Frames(1);
        var (vertices, coverage) = Drawing();
        Assert.Equal(2 * "Mosaira".Length, QuadsOnGlyphPages());

        // The same glyphs baked as the text is drawn in view: the same quads on pages of the same pixels.
        GlyphPages.Forget();
        Frames(1);
        var (baked, bakedCoverage) = Drawing();
        Assert.Equal(baked, vertices);
        Assert.Equal(bakedCoverage, coverage);

        (Vertex[] Vertices, byte[][] Coverage) Drawing() => (_frame.Vertices[.._frame.VertexCount].ToArray(),
            [.. _frame.Batches.ToArray().Select(batch => batch.Surface).OfType<GlyphPage>().Distinct().Select(page => page.Coverage.ToArray())]);
    }

    /// <summary>
    /// As the map's sign, whose still under a popup is drawn at half the window's size: its glyphs at that size are drawn
    /// ahead, those beyond the screen too, so that the frame that takes the still bakes none, and the still draws the same
    /// glyphs in the same places as one that baked them itself.
    /// </summary>
    [Fact]
    public void TextAskedAheadAtAStillsSizeIsBakedBeforeTheStillIsTakenAndDrawsTheSame()
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        var branch = new Node("sign", canvas);
        Lettering(branch, "Mosaira");
        Lettering(branch, "Amber").Node.LocalPosition = new(0, -2000, 0);
        Frames(1);
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.False(branch.WaitsForPictures);

        World.Current.PrepareAhead(branch, 0.5f);
        Frames(1);
        var before = GlyphPages.BakedCount;
        _store.Glyphs.RunAsked();
        Frames(1);
        Assert.True(GlyphPages.BakedCount > before);
        var baked = GlyphPages.BakedCount;
        var still = GlyphsOfStill();
        Assert.Equal(baked, GlyphPages.BakedCount);
        // The letters beyond the screen are baked for the still, but not drawn in it.
        Assert.Equal(2 * "Mosaira".Length, still.Count);

        GlyphPages.Forget();
        var bakedThere = GlyphsOfStill();
        Assert.True(GlyphPages.BakedCount > 0);
        Assert.Equal(bakedThere, still);
    }

    /// <summary>Each glyph that a still of the world at half size draws: its corners, its colour and its pixels.</summary>
    static List<string> GlyphsOfStill()
    {
        var list = new DrawList { PixelScale = 0.5f };
        World.Current.DrawStill(list);
        List<string> glyphs = [];
        foreach (var batch in list.Batches)
        {
            if (batch.Surface is not GlyphPage page)
                continue;
            for (var quad = batch.FirstIndex; quad < batch.FirstIndex + batch.IndexCount; quad += 6)
            {
                var corners = list.Indices[quad..(quad + 6)].Select(index => list.Vertices[index]).Distinct().ToArray();
                var size = (int)MathF.Sqrt(page.Coverage.Length);
                var (left, top) = ((int)MathF.Round(corners.Min(c => c.Uv.X) * size), (int)MathF.Round(corners.Min(c => c.Uv.Y) * size));
                var (right, bottom) = ((int)MathF.Round(corners.Max(c => c.Uv.X) * size), (int)MathF.Round(corners.Max(c => c.Uv.Y) * size));
                var pixels = Enumerable.Range(top, bottom - top)
                    .SelectMany(row => page.Coverage.AsSpan(row * size + left, right - left).ToArray());
                glyphs.Add(string.Join(" ", corners.Select(c => $"{c.Position.X:0.##},{c.Position.Y:0.##} {c.Color:x8}"))
                    + " : " + Convert.ToHexString([.. pixels]));
            }
        }
        return glyphs;
    }

    /// <summary>
    /// As a map that was frozen behind one popup is let live and frozen again for the next in the same step, after its pages
    /// went unused: the still must have the map in it, and not the darkness of a branch that waits.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)] // caught while the window already holds it back
    public void AStillHasEveryBranchInItWhileTheWindowLetsOneWaitForItsPictures(int framesBefore)
    {
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var branch = Picture(canvas, _page);
        Frames(framesBefore);
        List<Surface> inStill = [];
        Snapshot.Painter = new Recording(inStill);
        try
        {
            Snapshot.OfWorld(8, 8).Destroy();
        }
        finally
        {
            Snapshot.Painter = null;
        }
        Assert.Contains(_page, inStill);

        Frames(1);
        Assert.True(branch.WaitsForPictures);
        Assert.Empty(DrawnSurfaces());
    }

    /// <summary>
    /// As the map is frozen at half the window's size in the frame that a popup comes into view over it, or while the popup
    /// waits: the still draws the popup for itself, and the window holds it back, and lets it go, in the same frames as it
    /// would without the still. Its page comes in time, its glyphs do not, so that it shows when it can wait no longer.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AStillTakenDuringARevealChangesNothingThatTheFramesAfterItDraw(int stillAfter)
    {
        var undisturbed = FramesOfAReveal(stillAfter: null);
        var withStill = FramesOfAReveal(stillAfter);

        // A reveal it is: the popup waits unseen, then shows whole.
        Assert.DoesNotContain("page", undisturbed[0]);
        Assert.Contains("page", undisturbed[^1]);
        Assert.Contains("glyphs", undisturbed[^1]);
        for (var frame = 0; frame < undisturbed.Count; frame++)
            Assert.True(undisturbed[frame] == withStill[frame], $"Frame {frame} drew otherwise after the still.");
    }

    /// <summary>
    /// What each frame draws, from the one in which a popup with a picture and text comes into view: the surfaces, corners
    /// and colours, but not where on a glyph page a glyph lies.
    /// </summary>
    List<string> FramesOfAReveal(int? stillAfter)
    {
        foreach (var root in World.Current.Roots.ToArray())
            root.Destroy();
        GlyphPages.Forget();
        _store.Ready.Clear();
        _store.Asked.Clear();
        var canvas = Canvas.Create("canvas", 0).Node;
        Frames(1);
        var popup = Picture(canvas, _page);
        popup.Add<Clock>();
        Lettering(popup, "Mosaira");
        List<string> drawn = [];
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == 5)
                _store.Ready.Add(_page);
            Input.SendMove(Screen.Center);
            Step();
            // Taken by the game's code, in the step.
            if (frame == stillAfter)
                Snapshot.OfWorld(Screen.Width / 2, Screen.Height / 2).Destroy();
            Draw();
            drawn.Add(string.Join(" | ", _frame.Batches.ToArray().Select(batch =>
                (batch.Surface is GlyphPage ? "glyphs" : batch.Surface == _page ? "page" : "other") + ": " + string.Join(" ",
                    _frame.Indices[batch.FirstIndex..(batch.FirstIndex + batch.IndexCount)].Select(index => _frame.Vertices[index])
                        .Select(corner => $"{corner.Position.X:0.##},{corner.Position.Y:0.##} {corner.Color:x8}")))));
        }
        return drawn;
    }

    [Fact]
    public void WithoutARendererEverythingShowsAtOnce()
    {
        World.Current.Pictures = null;
        var branch = Picture(Canvas.Create("canvas", 0).Node, _page);
        var clock = branch.Add<Clock>();
        Frames(2);
        Assert.False(branch.WaitsForPictures);
        Assert.Contains(_page, DrawnSurfaces());
        Assert.Equal(2, clock.Updates);
    }

    /// <summary>Outlined, so that both its passes need glyphs: the outline's and the letters'.</summary>
    static Text Lettering(Node parent, string value) =>
        new Node("text", parent) { Size = new(400, 100) }.Add(new Text { Value = value, FontSize = 40, Outline = 0.1f });

    List<(Surface, int)> GlyphPagesDrawn() =>
        [.. _frame.Batches.ToArray().Select(batch => batch.Surface).OfType<GlyphPage>().Distinct().Select(page => ((Surface)page, page.Version))];

    int QuadsOnGlyphPages() => _frame.Batches.ToArray().Where(batch => batch.Surface is GlyphPage).Sum(batch => batch.IndexCount / 6);

    static Node Picture(Node parent, Surface surface) => new Node("picture", parent) { Size = new(100) }
        .Add(new Image { TakesPointer = true, Texture = new("page", 10, 10, surface, new(0, 0, 1, 1)) }).Node;

    /// <summary>Steps and draws, as a window does.</summary>
    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Input.SendMove(Screen.Center);
            Step();
            Draw();
        }
    }

    void Draw() => World.Current.DrawFrame(_frame, pixelScale: 1);

    void Press(System.Numerics.Vector2 point)
    {
        Input.SendButton(point, down: true);
        Input.SendButton(point, down: false);
        for (var i = 0; i < 2; i++)
        {
            Step();
            Draw();
        }
    }

    List<Surface> DrawnSurfaces() => [.. _frame.Batches.ToArray().Select(batch => batch.Surface)];

    /// <summary>Paints blank pictures, and notes the surfaces that each draws.</summary>
    sealed class Recording(List<Surface> drawn) : ISnapshotPainter
    {
        public Pixels Paint(DrawList list, int width, int height)
        {
            drawn.AddRange(list.Batches.ToArray().Select(batch => batch.Surface));
            return new(width, height, new byte[width * height * 4]);
        }
    }
}
