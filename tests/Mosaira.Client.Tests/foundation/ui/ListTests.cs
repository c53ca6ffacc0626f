/*
 * Drives recycled lists, a swipe pager, a table and a flight effect through simulated gestures and
 * passing time, then checks which rows or pages they show and where their nodes come to rest. The
 * list, pager and table tests build their widget through Show under the popup canvas and start
 * each drag at the screen's centre. The game then runs on so that motion can settle before the
 * asserts. xUnit makes a new instance of the class for each case, so the harness is never shared
 * between them.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Tests.Foundation;

public sealed class ListTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().Bare();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TenThousandRowsScrollOnAFewCellsWithoutHoles(bool horizontal)
    {
        // A cell measures 40 along the scroll axis and the list 280, so seven cells fill it
        // exactly and the eighth covers the gap when the first is partly scrolled out.
        var list = Show(() => RecycledList(280, 280, () => horizontal ? Cell<ScrollView>(40, 280) : Cell<ScrollView>(280, 40), horizontal))
            .Get<ScrollViewController>();
        list.Init(10_000, 8);
        // Each move serves both orientations: the drag is diagonal, and the position (1, 0) is the
        // right end of a horizontal list and the bottom of a vertical one.
        Action[] moves =
        [
            () => _game.Wheel(Screen.Center, -30),
            () => _game.Drag(Screen.Center, Screen.Center + new Vector2(150, -150)),
            () => list.NormalizedPosition = new(1, 0),
        ];
        foreach (var move in moves)
        {
            move();
            _game.Run(3);
            // The rectangle around all cells, cut to the list's own, must match the list's size to
            // within a pixel, or an edge would stand empty.
            var covered = Rect.Spanning(list.Views.Select(view => view.Node.WorldRect.Min).Aggregate(Vector2.Min),
                list.Views.Select(view => view.Node.WorldRect.Max).Aggregate(Vector2.Max));
            Assert.True(Vector2.Distance(list.Node.WorldRect.Size, covered.Intersect(list.Node.WorldRect).Size) < 1);
            Assert.NotEqual(0, list.Views[0].indexInTotalViews);
        }
        // The last move went to the end, so the eight cells hold the last rows: 10,000 - 8 = 9992
        // up to 9999.
        Assert.Equal(Enumerable.Range(9992, 8), list.Views.Select(view => view.indexInTotalViews));

        // A jump to a row lays the cells out from it and leaves them there until the list is scrolled.
        list.SetViewIndex(5000);
        _game.Run(3);
        Assert.Equal(Enumerable.Range(5000, 8), list.Views.Select(view => view.indexInTotalViews));
        // With fewer rows than cells only three views are in use, while all eight cell nodes stay
        // in the content.
        list.Init(3, 8);
        Assert.Equal((3, 8), (list.Views.Count, list.Content.Children.Count));
    }

    [Theory]
    [InlineData(-130, 0)]
    [InlineData(-200, 1)]
    [InlineData(300, 0)]
    public void APageTurnsOnlyPastAQuarterAndNeverBeforeTheFirst(float pixels, int page)
    {
        List<SwipeView> views = [.. Enumerable.Range(0, 3).Select(_ => Cell<SwipeView>(400, 300))];
        var strip = Group([.. views.Select(view => view.Node)]);
        var pager = Show(() => Fill(Color.Clear, 400, 300).Solid().With(strip))
            .Add(new SwipeViewController { m_DraggingPlane = strip, inputEnable = true });
        pager.SetViews(views, 5);
        _game.Drag(Screen.Center, Screen.Center + new Vector2(pixels, 0));
        _game.Run(1);
        // Single also demands that exactly one view rests at X 0, so a strip that stops between
        // two pages fails here.
        Assert.Equal(page, views.Single(view => view.Node.Position.X == 0).GetIndex());
    }

    [Fact]
    public void APagerHiddenHalfWayThroughATurnTurnsAgainOnceShown()
    {
        List<SwipeView> views = [.. Enumerable.Range(0, 3).Select(_ => Cell<SwipeView>(400, 300))];
        var strip = Group([.. views.Select(view => view.Node)]);
        var pager = Show(() => Fill(Color.Clear, 400, 300).Solid().With(strip))
            .Add(new SwipeViewController { m_DraggingPlane = strip, inputEnable = true });
        pager.SetViews(views, 5);
        _game.Drag(Screen.Center, Screen.Center + new Vector2(-200, 0));
        // Two frames leave the first turn unfinished when the pager is hidden.
        _game.Step(2);
        pager.Node.Active = false;
        pager.Node.Active = true;
        _game.Drag(Screen.Center, Screen.Center + new Vector2(-200, 0));
        _game.Run(1);
        // Two drags were made, yet the page is 1: the interrupted turn does not count and does not
        // block the next.
        Assert.Equal(1, views.Single(view => view.Node.Position.X == 0).GetIndex());
    }

    [Fact]
    public void TheTableRecyclesOnAFlingAndSpringsBackToItsFirstRow()
    {
        var table = Show(() =>
        {
            var cell = Templates.Build(
                () => Label(16, 200, 40).Pivot(0.5f, 1).Ref(out Text label).Add(new TableViewCell { m_Label = label }));
            return Group(cell.Node).Sized(200, 300).Pivot(0.5f, 1).At(0, 150).Having(new TableViewController { testUnit = cell });
        }).Get<TableViewController>();
        _game.Drag(Screen.Center, Screen.Center + new Vector2(0, 200));
        _game.Run(2);
        Assert.InRange(table.Cells[0].m_IndexintotalViews, 4, 21);
        // Three drags back with no time between them pull the table against its first row, from
        // where it has to spring back to Y 0.
        for (var i = 0; i < 3; i++)
            _game.Drag(Screen.Center, Screen.Center - new Vector2(0, 200));
        _game.Run(2);
        Assert.Equal(("0", 0), (table.Cells[0].m_Label.Value, table.Cells[0].Node.LocalPosition.Y));
    }

    [Fact]
    public void AFlightEndsAtItsGoalAndOnlyTheLastOneCallsBack()
    {
        var record = LCEffectEX.Flight(0.5f, bend: 0.3f);
        record.m_EndValue = new(200, 0, 0);
        var calls = 0;
        // The same record stands twice in the list, so both flights end together and calls would
        // reach 2 if each one called back.
        var effector = new Node().Add(new Effector { m_EffectTypes = [record, record], callback = () => calls++ });
        effector.StartEffectAll();
        _game.Run(0.3f);
        Assert.True(effector.Node.Position.Y < -40);
        _game.Run(1);
        Assert.Equal((record.m_EndValue, 1), (effector.Node.Position, calls));
    }

    static Node Show(Func<Node> build) => Templates.Build(build, PopupManager.Instance.m_PopupCanvasT);
}
