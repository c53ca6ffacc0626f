using System.Diagnostics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Desktop.Window;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Dev.Bench;

/// <summary>The figures that need a repeatable game: a harness is stepped, and its frames are shown in the real window.</summary>
sealed partial class FrameBench(MainWindow window)
{
    const float FrameSeconds = 1 / 60f;
    const int SampleFrames = 300;
    const int FramesBetweenClicks = 10;
    const int LongStage = 51;

    /// <summary>What the first frame drawn of a place waits for, ahead of counting an idle frame's allocations.</summary>
    const int SettleMilliseconds = 100, SettleFrames = 5;

    readonly DrawList _frame = new();
    readonly SteadyPlayer _player = new(seed: 1);

    public static void Measure()
    {
        using var window = MainWindow.Open();
        var bench = new FrameBench(window);
        bench.FullBoard();
        bench.StageAndMap();
        bench.Growth();
    }

    /// <summary>A game whose world holds back what comes into view until the window's renderer has its pictures, as in play.</summary>
    GameHarness NewGame(float frameSeconds = FrameSeconds)
    {
        var game = new GameHarness(new() { FrameSeconds = frameSeconds });
        World.Current.Pictures = window.Renderer;
        return game;
    }

    static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    void FullBoard()
    {
        using var game = NewGame().Bare();
        var layer = string.Join('/', Enumerable.Repeat(string.Join(' ', Enumerable.Repeat("0", 15)), 5));
        _ = new TextBoard(game, new() { WithHud = true, Types = [.. Enumerable.Range(1, 20)] }, layer, layer, layer, layer);
        double whole = 0, bare = 0, calls = 0;
        for (var i = -SampleFrames / 3; i < SampleFrames; i++)
        {
            ClickNowAndThen(i);
            var (withGame, trianglesAlone) = (Milliseconds(() => Frame(game)), Milliseconds(Show));
            if (i >= 0)
                (whole, bare, calls) = (whole + withGame, bare + trianglesAlone, Math.Max(calls, _frame.Batches.Length));
        }
        BenchCommand.Report("frame_ms", whole / SampleFrames);
        BenchCommand.Report("frame_ratio", whole / bare);
        BenchCommand.Report("draw_calls", calls);
    }

    /// <summary>Where Linux tells a process about itself, page faults among the rest; the other systems have no such file.</summary>
    const string ProcessStatus = "/proc/self/stat";

    /// <summary>Whether <see cref="PageFaults"/> counts anything here.</summary>
    static bool CountsPageFaults => File.Exists(ProcessStatus);

    /// <summary>
    /// How many times the process has touched a page that the system then had to give it without reading a file: most of
    /// them fresh pages, which the system clears first, a microsecond or so apiece. Zero where the system does not say.
    /// </summary>
    static long PageFaults()
    {
        if (!CountsPageFaults)
            return 0;
        // After the name in brackets, which may hold spaces: the state, six more figures, then this count.
        var line = File.ReadAllText(ProcessStatus);
        return long.Parse(line[(line.LastIndexOf(')') + 2)..].Split(' ')[7]);
    }

    void StageAndMap()
    {
        using var game = NewGame().Seed(new() { Stage = LongStage }).ToLobby();
        List<double> steps = [];
        game.Run(3);
        var idle = IdleBytes(game);
        for (var i = 0; i < SampleFrames; i++)
        {
            Input.SendMove(Screen.Center);
            Input.SendWheel(i < SampleFrames / 2 ? 0.5f : -0.5f);
            steps.Add(Milliseconds(() => game.Step()));
        }

        game.EnterStage(LongStage).AwaitPlay();
        game.Run(1);
        idle = Math.Max(idle, IdleBytes(game));
        for (var i = 0; Engine.Instance.gameState == Client.InGame.Config.STATE.PLAY; i++)
        {
            ClickNowAndThen(i);
            steps.Add(Milliseconds(() => game.Step()));
        }
        BenchCommand.Report("step_p99_ms", steps.Order().ElementAt(steps.Count * 99 / 100));
        BenchCommand.Report("idle_alloc_bytes", idle);
    }

    void Growth()
    {
        using var game = NewGame(0.1f).Seed(new() { Stage = 76, Rich = true }).ToLobby();
        long early = 0;
        for (var stage = 1; stage <= 50; stage++)
        {
            game.EnterStage(stage + 1).PlayToEnd();
            game.Run(12);
            PopupManager.Instance.CloseAllPopup();
            game.ForgetNotes();
            if (stage == 5)
                early = GC.GetTotalMemory(forceFullCollection: true);
        }
        var late = GC.GetTotalMemory(forceFullCollection: true);
        BenchCommand.Report("memory_growth", (double)late / early);
        // The ratio moves when memory that does not grow leaves the collected heap, as a page buffer may; this does not.
        BenchCommand.Report("memory_growth_mb", (late - early) / 1e6);
    }

    /// <summary>
    /// What a frame allocates on the game's thread while nothing happens. The harness brings the game to a place without
    /// drawing it, so the first frame drawn here is the place's first: what it asks for ahead, as the lettering of the map's
    /// still, is drawn on other threads and put on the glyph pages a frame later, once, as in play long before the place
    /// idles. That is given its moment before the frames are counted.
    /// </summary>
    double IdleBytes(GameHarness game)
    {
        const int frames = 120;
        DrawWorld();
        Thread.Sleep(SettleMilliseconds);
        for (var i = 0; i < SettleFrames; i++)
        {
            game.Step();
            DrawWorld();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            game.Step();
            DrawWorld();
        }
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    void ClickNowAndThen(int frame)
    {
        if (frame % FramesBetweenClicks != 0 || _player.NextMove(Engine.Instance) is not [var tile, ..])
            return;
        var point = Camera.Main!.WorldToScreen(tile.Node.Position + Client.InGame.Config.EFFECT_OFFSET);
        Input.SendButton(point, down: true);
        Input.SendButton(point, down: false);
    }

    void Frame(GameHarness game)
    {
        game.Step();
        DrawWorld();
        Show();
    }

    void DrawWorld() => World.Current.DrawFrame(_frame, window.Letterbox.Scale);

    void Show()
    {
        window.Renderer.Draw(_frame, window.Letterbox);
        // Reading a pixel back waits until the frame has really been drawn.
        window.GraphicsDevice.GetBackBufferData(new(0, 0, 1, 1), new uint[1], 0, 1);
    }
}
