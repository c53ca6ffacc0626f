/*
 * Tries single widgets and effects in a bare game: buttons, a dragged icon, a mover, the screen
 * capture, download progress and the toast. Widgets that take clicks or drags are built through
 * Show under the popup canvas, placed so that Screen.Center hits them. Timing matters throughout,
 * since the tests run the game for set spans and check what has happened by then.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Tests.Foundation;

public sealed class WidgetTests : IDisposable
{
    readonly GameHarness _game = new GameHarness().Bare();
    /// <summary>
    /// Counts the clicks that a button lets through; it starts at 0 for each case because xUnit
    /// makes a new instance.
    /// </summary>
    int _fired;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFastButtonFiresAtMostTwiceASecondEvenWhenDisabled()
    {
        Show(() => Square().Having(new FastButton { Interactable = false })).Get<FastButton>().Clicked += () => _fired++;
        _game.Run(1);
        _game.Click(Screen.Center);
        // This click follows the first at once and is swallowed. The one after 0.6 seconds counts
        // again, as more than half a second has passed.
        _game.Click(Screen.Center);
        Assert.Equal(1, _fired);
        _game.Run(0.6f);
        _game.Click(Screen.Center);
        Assert.Equal(2, _fired);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(35, 1)]
    [InlineData(120, 0)]
    public void AButtonInAListForgivesOnlyAShortScroll(float pixels, int fires)
    {
        var button = new ScrollableButton { vertical = true };
        button.Clicked += () => _fired++;
        // The button hangs 150 below the top of a view 300 high, which puts it at the screen's
        // centre, where the drag begins. A scroll of 35 pixels still counts as a click, one of 120
        // does not.
        Show(() => ScrollArea<ScrollRect>(300, 300).Node).Get<ScrollRect>().Content
            .Sized(300, 900).With(Square().Anchor(0.5f, 1).At(0, -150).Having(button));
        _game.Step();
        _game.Drag(Screen.Center, Screen.Center + new Vector2(0, pixels));
        Assert.Equal(fires, _fired);
    }

    [Fact]
    public void ADraggedIconReportsWhereItIsDroppedAndGoes()
    {
        Vector3? dropped = null;
        Show(() => Icon(100, "UI/star").Solid().Having(new DragableObject { onDragEndCallback = position => dropped = position }));
        var goal = Screen.Center + new Vector2(300, 120);
        _game.Drag(Screen.Center, goal);
        // The callback reports a world position, so it is taken back through the popup camera
        // before it is compared with the goal in pixels.
        Assert.True(Vector2.Distance(goal, PopupManager.Instance.m_PopupCamera.WorldToScreen(dropped!.Value)) < 1);
        Assert.Null(Node.FindActive("icon"));
    }

    [Fact]
    public void AMoverPlaysItsRecordsSideBySideAndAOnceRecordEndsWhereItBegan()
    {
        LCEffect Record(EffectType type, WrapMode wrap) => new()
        {
            m_EffectType = type, m_LoopType = wrap, m_Velocity = new(new(0, 0), new(1, 1)), m_EffectTime = 0.5f,
            m_UseStartValue = false, m_EndValue = new(3),
        };
        var node = new Node();
        node.Add(new MoveEffect
        {
            m_EffectTypes = [Record(EffectType.Scale, WrapMode.ClampForever), Record(EffectType.Move, WrapMode.Once)],
            m_PlayOnAwake = true,
        });
        _game.Run(0.3f);
        // At 0.3 of 0.5 seconds the move is on its way between 1 and 3. It has started although
        // the scale record stands before it, so the records do not wait for each other.
        Assert.InRange(node.LocalPosition.X, 1.1f, 2.9f);
        _game.Run(1);
        // ClampForever keeps the end value 3, while Once returns to the value it began with, 1.
        Assert.Equal((new Vector3(3), Vector3.One), (node.LocalScale, node.LocalPosition));
    }

    [Fact]
    public void ACaptureCountsItsRangeFromTheBottomLeftAndLeavesThePopupsOut()
    {
        if (Camera.Main is null)
            new Node().Add<Camera>();
        var red = new Color(1, 0, 0);
        Templates.Build(() => Canvas.Create("Scene", Layers.Hud).Node.With(Fill(red, 40, 40).Anchor(0, 0).At(20, 20)));
        PopupQuit.ShowQuitPopup();
        _game.Step();
        ScreenShotHelper.Shot(new(10, 20, 100, 50), null);
        var capture = ScreenShotHelper.singleton!.m_Result!;
        // Capture pixels count from the range's corner: x 45 is 10 + 45 = 55 on the screen, inside
        // the square, and x 55 is 65, past its edge. The exact red also shows that the open quit
        // dialog tints nothing.
        Assert.Equal((new Vector2(100, 50), red), (capture.Size, capture.GetPixel(45, 35)));
        Assert.NotEqual(red, capture.GetPixel(55, 45));
    }

    /// <summary>
    /// 0.4% must already show as 1%, while 0.6 must stay at 60%, although the nearest float lies
    /// slightly above it.
    /// </summary>
    [Theory]
    [InlineData(0.004f, "(1%)")]
    [InlineData(0.6f, "(60%)")]
    public void DownloadProgressIsRoundedUp(float progress, string shown)
    {
        ResourceLoading.Show();
        ResourceLoading.SetProgress(progress);
        _game.Step();
        Assert.True(GameHarness.Shows(shown));
    }

    [Theory]
    [InlineData(false, IndicatorUI.IndicatorText.INDICATOR_FULL_HEART)]
    [InlineData(true, IndicatorUI.IndicatorText.INDICATOR_EXPIRED_MSG)]
    public void OnlyALongToastGivesWayToTheNext(bool isLong, IndicatorUI.IndicatorText shown)
    {
        var toast = IndicatorUI.Create();
        toast.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_FULL_HEART, isLong);
        var line = "INDICATOR_FULL_HEART".Locale();
        // The width is 13 for each letter plus 250, so a text of ten letters gives 380; the height
        // is fixed.
        Assert.Equal(new(13 * line.Length + 250, 63), toast.Rt(IndicatorUI.RT.Indicator).Size);
        _game.Run(1);
        // Comes while the first toast is still up: a short one stays and this message is dropped,
        // a long one is replaced.
        toast.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_EXPIRED_MSG);
        _game.Run(0.5f);
        Assert.True(GameHarness.Shows($"{shown}".Locale()));
        // By now either toast has run out, so the third message shows in both cases.
        _game.Run(2);
        toast.ShowIndicator(IndicatorUI.IndicatorText.INDICATOR_ACCEPT_ALL_MSG);
        _game.Run(0.5f);
        Assert.True(GameHarness.Shows("INDICATOR_ACCEPT_ALL_MSG".Locale()));
    }

    static Node Square() => Fill(Color.White, 100, 100).Solid();

    static Node Show(Func<Node> build) => Templates.Build(build, PopupManager.Instance.m_PopupCanvasT);
}
