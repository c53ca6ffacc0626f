using System.CommandLine;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Mosaira.Desktop.Window;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.UI;
using Color = Mosaira.Runtime.Color;

namespace Mosaira.Dev;

/// <summary>
/// Draws frames through the window's renderer and reads back what they show: a page that goes up at the start of a frame
/// must not take the place of the picture that the frame draws first, a still must sample the window's own pictures and
/// leave them and their ages as they were, a still must take over a target kept for it rather than make one in its frame,
/// a place covered by a popup must find its pictures as it left them and show at once when the popup goes, and what is
/// drawn ahead to have the driver make its programs must show nothing.
/// </summary>
sealed class RendererCommand : IDevCommand
{
    /// <summary>How long a page that is asked for may take to go up, decoded on the renderer's thread, before the check gives up.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    static readonly Color Shown = Color.Bytes(200, 60, 30), Uploaded = Color.Bytes(30, 90, 210);

    static readonly Color Fine = Color.Bytes(40, 170, 90), Coarse = Color.Bytes(230, 200, 40);

    /// <summary>A window large enough to draw pictures at their high detail.</summary>
    static readonly Letterbox Large = new(1920, 1080);

    /// <summary>Some seconds of a popup: well past the frames after which an unused texture is put aside, and a few sweeps more.</summary>
    const int FramesCovered = 400;

    public Command Describe()
    {
        var command = new Command("renderer", "Check in the real window that each frame shows the pictures it draws.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>How long the window may take to close once the frames are checked, before the check names what it waits for.</summary>
    static readonly TimeSpan LongestClose = TimeSpan.FromSeconds(60);

    static int Run()
    {
        var window = MainWindow.Open();
        var outcome = Check(window);
        Close(window);
        return outcome;
    }

    /// <summary>
    /// Closes the window, or, when it has not closed in good time, names each thread of the process with what it waits in and
    /// ends the process as failed, so that a close that never returns fails the check rather than holding it up for ever.
    /// </summary>
    static void Close(MainWindow window)
    {
        using var closed = new ManualResetEventSlim();
        var watch = new Thread(() =>
        {
            if (closed.Wait(LongestClose))
                return;
            Console.WriteLine($"The window did not close within {LongestClose.TotalSeconds} s; the threads, and what each waits in:");
            foreach (var task in Directory.Exists("/proc/self/task") ? Directory.EnumerateDirectories("/proc/self/task") : [])
                Console.WriteLine($"  {Read(task, "comm")} ({Path.GetFileName(task)}): {Read(task, "wchan")}");
            Console.Out.Flush();
            Environment.FailFast("The window did not close.");
        })
        { IsBackground = true, Name = "Close watch" };
        watch.Start();
        window.Dispose();
        closed.Set();
        watch.Join();
    }

    static string Read(string folder, string file)
    {
        try
        {
            return File.ReadAllText(Path.Combine(folder, file)).Trim();
        }
        catch (IOException)
        {
            return "?";
        }
    }

    static int Check(MainWindow window)
    {
        var renderer = window.Renderer;
        var shown = new BitmapSurface(Solid(Shown));
        var uploaded = new EncodedSurface(Solid(Uploaded));
        var problems = 0;
        void Expect(string what, Color seen, Color wanted)
        {
            if (seen == wanted)
                return;
            Console.WriteLine($"{what}: {Describe(seen)} instead of {Describe(wanted)}");
            problems++;
        }

        var frame = Covering(shown);
        renderer.Draw(frame, window.Letterbox);
        Expect("The first frame", Centre(window), Shown);

        // As in play: a page that the world asks to have ready is decoded on the renderer's thread and goes up at the start
        // of a later frame, which still draws only the picture of the frame before.
        renderer.Prepare(uploaded);
        var waited = Stopwatch.StartNew();
        var frames = 0;
        while (!renderer.IsReady(uploaded) && waited.Elapsed < LongestWait)
        {
            renderer.Draw(frame, window.Letterbox);
            frames++;
            Expect($"Frame {frames}, while a page went up", Centre(window), Shown);
            Thread.Sleep(1);
        }
        if (!renderer.IsReady(uploaded))
        {
            Console.WriteLine($"The page asked for did not go up within {LongestWait.TotalSeconds} s ({frames} frames).");
            return 1;
        }
        renderer.Draw(Covering(uploaded), window.Letterbox);
        Expect("The page that went up", Centre(window), Uploaded);

        // As the map's still while a popup covers it: the still, half the screen's size, samples the page that the large
        // window has, rather than decoding it again at its own detail, and leaves it as the window had it. A page that the
        // window lacks is decoded at the still's detail for the still alone.
        var detailed = new DetailedSurface(Solid(Fine), Solid(Coarse));
        var map = Covering(detailed);
        Expect("A large window's frame", DrawnLarge(window, map), Fine);
        var reads = detailed.Reads;
        Expect("A still in a large window", Centre(renderer.Capture(map, Screen.Width / 2, Screen.Height / 2)), Fine);
        if (detailed.Reads != reads)
        {
            Console.WriteLine("A still in a large window decoded again a page that the window had");
            problems++;
        }
        Expect("A large window's frame over the still", DrawnLarge(window, frame), Shown);
        if (!renderer.IsReady(detailed))
        {
            Console.WriteLine("After a still, the large window's page was no longer ready at the window's detail");
            problems++;
        }
        Expect("The large window's frame after a still", DrawnLarge(window, map), Fine);
        var unseen = new DetailedSurface(Solid(Fine), Solid(Coarse));
        Expect("A still in a large window of a page that the window lacks",
            Centre(renderer.Capture(Covering(unseen), Screen.Width / 2, Screen.Height / 2)), Coarse);
        if (renderer.IsReady(unseen))
        {
            Console.WriteLine("A still in a large window left its own page among the window's");
            problems++;
        }
        // A still that fails, as on a page that cannot be read, leaves the window drawing to the screen.
        try
        {
            renderer.Capture(Covering(new UnreadableSurface()), Screen.Width / 2, Screen.Height / 2);
            Console.WriteLine("A still of a page that cannot be read did not fail");
            problems++;
        }
        catch (InvalidDataException)
        {
        }
        if (window.GraphicsDevice.GetRenderTargets().Length > 0)
        {
            Console.WriteLine("A still that failed left the window drawing into the still's picture");
            problems++;
        }
        renderer.Draw(frame, window.Letterbox);
        Expect("A frame after a still that failed", Centre(window), Shown);

        problems += AgedUnderStill(window);
        problems += StillPaintedWhereDrawn(window);
        problems += StillTargetsTakenOver(window);
        problems += LargePageGoesUpWhole(window);
        problems += SmallPageGoesUpInOneFrame(window);
        problems += BackFromUnderPopup(window);
        problems += ProgramsMadeAhead(window);

        problems += CoveredAndLeft(window);

        Console.WriteLine($"{frames} frames until the page went up, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>
    /// A still taken while a popup covers the map must not count as a use of the map's pages: taken again and again, it
    /// would keep them, at the detail of a large window, beyond the budget of what is put aside.
    /// </summary>
    static int AgedUnderStill(MainWindow window)
    {
        const int framesBetweenStills = 20;
        var renderer = window.Renderer;
        var (fine, coarse) = (Blank(2048, 1840), Blank(1024, 920));
        DetailedSurface[] lobby = [.. Enumerable.Range(0, 12).Select(_ => new DetailedSurface(fine, coarse))];
        var popup = Covering(new BitmapSurface(Solid(Shown)));
        // In the window as it opens, whose detail is the one that a still half its size wants.
        renderer.Draw(Showing(lobby), window.Letterbox);
        for (var frame = 1; frame <= FramesCovered; frame++)
        {
            renderer.Draw(popup, window.Letterbox);
            if (frame % framesBetweenStills == 0)
                renderer.Capture(Showing(lobby), Screen.Width / 2, Screen.Height / 2);
        }
        // The pages that the last still brought back are put aside, and gone at the next count of them.
        for (var frame = 0; frame < framesBetweenStills * 3; frame++)
            renderer.Draw(popup, window.Letterbox);
        var ready = lobby.Count(renderer.IsReady);
        if (ready < lobby.Length)
            return 0;
        Console.WriteLine($"Stills taken under a popup kept all {ready} pages of what it covers, beyond the budget of those put aside");
        return 1;
    }

    /// <summary>
    /// A still that is only drawn, as the map's under a popup, is painted by the window's frame itself: it must show the
    /// right way up, in the window and in a still of the window taken after it, and its pictures must not go astray.
    /// </summary>
    static int StillPaintedWhereDrawn(MainWindow window)
    {
        var renderer = window.Renderer;
        var halves = new DrawList();
        halves.Quad(new BitmapSurface(Solid(Shown)), new(0, Screen.Height / 2, Screen.Width, Screen.Height / 2), new(0, 0, 1, 1),
            Color.White.Pack());
        halves.Quad(new EncodedSurface(Solid(Uploaded)), new(0, 0, Screen.Width, Screen.Height / 2), new(0, 0, 1, 1),
            Color.White.Pack());
        var problems = 0;
        void Expect(string what, Color seen, Color wanted)
        {
            if (seen == wanted)
                return;
            Console.WriteLine($"{what}: {Describe(seen)} instead of {Describe(wanted)}");
            problems++;
        }

        var still = new PaintedSurface(halves, Screen.Width / 2, Screen.Height / 2);
        renderer.Draw(Covering(still), window.Letterbox);
        var box = window.Letterbox;
        Expect("The top of a still drawn in the window", Pixel(window, box.WindowWidth / 2, box.WindowHeight / 4), Shown);
        Expect("The bottom of a still drawn in the window", Pixel(window, box.WindowWidth / 2, box.WindowHeight * 3 / 4), Uploaded);
        var picture = renderer.Capture(Covering(new PaintedSurface(halves, Screen.Width / 2, Screen.Height / 2)), 64, 36);
        Expect("The top of a still in a picture of the window", At(picture, 32, 9), Shown);
        Expect("The bottom of a still in a picture of the window", At(picture, 32, 27), Uploaded);
        still.Destroy();
        renderer.Draw(Covering(new BitmapSurface(Solid(Shown))), window.Letterbox);
        Expect("A frame after a still", Centre(window), Shown);

        // A picture made in memory, as a glyph page, that changes in the frame whose still draws it: the still and the
        // frame both show it as it has become, the one above and the other below.
        var changing = new BitmapSurface(Solid(Shown));
        renderer.Draw(Covering(changing), window.Letterbox);
        Solid(Uploaded).Rgba.CopyTo(changing.Pixels.Rgba, 0);
        changing.MarkChanged();
        var both = new DrawList();
        both.Quad(new PaintedSurface(Covering(changing), Screen.Width / 2, Screen.Height / 2),
            new(0, Screen.Height / 2, Screen.Width, Screen.Height / 2), new(0, 0, 1, 1), Color.White.Pack());
        both.Quad(changing, new(0, 0, Screen.Width, Screen.Height / 2), new(0, 0, 1, 1), Color.White.Pack());
        renderer.Draw(both, window.Letterbox);
        Expect("A still of a picture that changed in its frame", Pixel(window, box.WindowWidth / 2, box.WindowHeight / 4),
            Uploaded);
        Expect("The frame of a still, of a picture that changed in it", Pixel(window, box.WindowWidth / 2, box.WindowHeight * 3 / 4),
            Uploaded);
        return problems;
    }

    /// <summary>
    /// A still paints into a target made ahead of it or taken over from a still let go, in its own frame as a popup's still
    /// replaces the last one, or frames before, and again after the window's size has changed: it must show what it draws
    /// and nothing of the still that had the target before, and the frame that shows it must make no render target.
    /// </summary>
    static int StillTargetsTakenOver(MainWindow window)
    {
        var renderer = window.Renderer;
        var box = window.Letterbox;
        var (width, height) = (Screen.Width / 2, Screen.Height / 2);
        var idle = Covering(new BitmapSurface(Solid(Fine)));
        // A still all of one colour, or one that draws its bottom half only over a background of another.
        PaintedSurface Whole() => new(Covering(new BitmapSurface(Solid(Shown))), width, height);
        PaintedSurface Half()
        {
            var list = new DrawList { Background = Coarse };
            list.Quad(new BitmapSurface(Solid(Uploaded)), new(0, 0, Screen.Width, Screen.Height / 2), new(0, 0, 1, 1),
                Color.White.Pack());
            return new(list, width, height);
        }
        var problems = 0;
        // Draws the frame that first shows the still, and checks it.
        void Show(string what, PaintedSurface still, Color top, Color bottom)
        {
            var made = renderer.StillTargetsMade;
            renderer.Draw(Covering(still), box);
            if (renderer.StillTargetsMade != made)
            {
                Console.WriteLine($"{what}: its frame made a new render target instead of taking over a kept one");
                problems++;
            }
            var (seenTop, seenBottom) = (Pixel(window, box.WindowWidth / 2, box.WindowHeight / 4),
                Pixel(window, box.WindowWidth / 2, box.WindowHeight * 3 / 4));
            if (seenTop == top && seenBottom == bottom)
                return;
            Console.WriteLine($"{what}: {Describe(seenTop)} above and {Describe(seenBottom)} below instead of {Describe(top)} and {Describe(bottom)}");
            problems++;
        }

        renderer.PrepareStill(width, height);
        // The first frame sends its own picture up, and so leaves the target to the next one.
        var before = renderer.StillTargetsMade;
        renderer.Draw(idle, box);
        renderer.Draw(idle, box);
        if (renderer.StillTargetsMade - before != 1)
        {
            Console.WriteLine($"The frames after the next still's size was named made {renderer.StillTargetsMade - before} render targets instead of 1");
            problems++;
        }
        var still = Whole();
        Show("A still in a target made ahead", still, Shown, Shown);
        still.Destroy();
        Show("A still in the target of one let go in its frame", still = Half(), Coarse, Uploaded);
        still.Destroy();
        Show("A still in a target that two had before", still = Whole(), Shown, Shown);
        still.Destroy();
        renderer.Draw(idle, box);
        Show("A still in the target of one let go frames before", still = Half(), Coarse, Uploaded);
        still.Destroy();
        // A window of another size lets the kept target go and has another made.
        renderer.Draw(idle, Large);
        renderer.Draw(idle, box);
        Show("A still after the window's size changed", still = Half(), Coarse, Uploaded);
        still.Destroy();
        renderer.Draw(idle, box);
        return problems;
    }

    /// <summary>
    /// A kind of picture drawn blended is drawn opaque as well, ahead, by a triangle of no area: not in the frame that sends
    /// it up and first draws it, but in one of the quiet frames after, each of which must show the same pixels, all of them,
    /// as that first frame. Its width is not a power of two and its height is, a kind that no other check draws.
    /// </summary>
    static int ProgramsMadeAhead(MainWindow window)
    {
        const int quietFrames = 10;
        var renderer = window.Renderer;
        var box = window.Letterbox;
        var list = new DrawList { Background = Fine };
        list.Quad(new BitmapSurface(Solid(Shown, 24, 16)), new(Screen.Width / 4, Screen.Height / 4, Screen.Width / 2, Screen.Height / 2),
            new(0, 0, 1, 1), Color.White.Pack());
        var area = box.ToWindow(Screen.Bounds);
        (int X, int Y)[] corners = [(area.Left, area.Top), (area.Right - 1, area.Top), (area.Left, area.Bottom - 1),
            (area.Right - 1, area.Bottom - 1)];
        var problems = 0;
        void Expect(string what)
        {
            if (Centre(window) != Shown)
            {
                Console.WriteLine($"{what}: {Describe(Centre(window))} instead of {Describe(Shown)} in the middle");
                problems++;
            }
            foreach (var (x, y) in corners)
            {
                if (Pixel(window, x, y) is var seen && seen != Fine)
                {
                    Console.WriteLine($"{what}: {Describe(seen)} instead of {Describe(Fine)} at ({x}, {y})");
                    problems++;
                }
            }
        }

        var before = renderer.ProgramsDrawnAhead;
        renderer.Draw(list, box);
        Expect("The frame that sent up a new kind of picture");
        var first = WholeWindow(window);
        var seen = new Microsoft.Xna.Framework.Color[first.Length];
        if (renderer.ProgramsDrawnAhead != before)
        {
            Console.WriteLine("The frame that sent up a new kind of picture drew ahead as well");
            problems++;
        }
        for (var frame = 1; frame <= quietFrames; frame++)
        {
            var drawn = renderer.ProgramsDrawnAhead;
            renderer.Draw(list, box);
            window.GraphicsDevice.GetBackBufferData(seen);
            var changed = 0;
            for (var i = 0; i < seen.Length; i++)
            {
                if (seen[i] != first[i] && changed++ == 0)
                    Console.WriteLine($"Quiet frame {frame} after a new kind of picture: {Describe(Bytes(seen[i]))} instead of "
                        + $"{Describe(Bytes(first[i]))} at ({i % box.WindowWidth}, {i / box.WindowWidth})");
            }
            if (changed > 0)
            {
                Console.WriteLine($"Quiet frame {frame} after a new kind of picture changed {changed} pixels");
                problems++;
            }
            if (renderer.ProgramsDrawnAhead - drawn > 1)
            {
                Console.WriteLine($"Quiet frame {frame} drew {renderer.ProgramsDrawnAhead - drawn} ahead instead of one at most");
                problems++;
            }
        }
        if (renderer.ProgramsDrawnAhead == before)
        {
            Console.WriteLine($"A kind of picture drawn blended was not drawn opaque in {quietFrames} quiet frames after");
            problems++;
        }
        return problems;
    }

    /// <summary>
    /// A page of up to a megabyte, more than one band of rows, goes up whole in the frame that takes it from the decoder, so
    /// that what waits for it shows a frame sooner.
    /// </summary>
    static int SmallPageGoesUpInOneFrame(MainWindow window)
    {
        var renderer = window.Renderer;
        using var page = new SignallingSurface(Solid(Uploaded, 480));
        var before = Covering(new BitmapSurface(Solid(Shown)));
        renderer.Prepare(page);
        // Frames go on until the decoder has it, in case it is still busy with a page asked for earlier.
        var waited = Stopwatch.StartNew();
        while (!page.Decoded.Wait(50) && waited.Elapsed < LongestWait)
            renderer.Draw(before, window.Letterbox);
        if (!page.Decoded.IsSet)
        {
            Console.WriteLine($"A page of 0.9 MB was not decoded within {LongestWait.TotalSeconds} s");
            return 1;
        }
        // The decoder hands a page over just after decoding it.
        Thread.Sleep(100);
        renderer.Draw(before, window.Letterbox);
        var problems = 0;
        if (!renderer.IsReady(page))
        {
            Console.WriteLine("A page of 0.9 MB was not all up after the frame that took it from the decoder");
            problems++;
        }
        renderer.Draw(Covering(page), window.Letterbox);
        if (Centre(window) != Uploaded)
        {
            Console.WriteLine($"A page of 0.9 MB that went up in one frame: {Describe(Centre(window))} instead of {Describe(Uploaded)}");
            problems++;
        }
        page.Destroy();
        return problems;
    }

    /// <summary>
    /// A page of the largest kind goes up over some frames; meanwhile the frames show what they showed, and then all of it
    /// shows, its last rows as well as its first.
    /// </summary>
    static int LargePageGoesUpWhole(MainWindow window)
    {
        var renderer = window.Renderer;
        var (width, height) = (2048, 1024);
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var color = y < height / 2 ? Fine : Coarse;
            for (var i = y * width * 4; i < (y + 1) * width * 4; i += 4)
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (Byte(color.R), Byte(color.G), Byte(color.B), 255);
        }
        var page = new EncodedSurface(new(width, height, rgba));
        var before = Covering(new BitmapSurface(Solid(Shown)));
        renderer.Prepare(page);
        var waited = Stopwatch.StartNew();
        var problems = 0;
        while (!renderer.IsReady(page) && waited.Elapsed < LongestWait)
        {
            renderer.Draw(before, window.Letterbox);
            if (Centre(window) != Shown)
            {
                Console.WriteLine($"While a large page went up: {Describe(Centre(window))} instead of {Describe(Shown)}");
                return 1;
            }
            // Asked for again, as the world asks for what it shows in each frame.
            renderer.Prepare(page);
            Thread.Sleep(1);
        }
        if (!renderer.IsReady(page))
        {
            Console.WriteLine($"A large page did not go up within {LongestWait.TotalSeconds} s");
            return 1;
        }
        renderer.Draw(Covering(page), window.Letterbox);
        var box = window.Letterbox;
        foreach (var (what, y, wanted) in new[] { ("first", box.WindowHeight / 8, Fine), ("last", box.WindowHeight * 7 / 8, Coarse) })
        {
            var seen = Pixel(window, box.WindowWidth / 2, y);
            if (seen != wanted)
            {
                Console.WriteLine($"A large page's {what} rows: {Describe(seen)} instead of {Describe(wanted)}");
                problems++;
            }
        }
        page.Destroy();
        return problems;
    }

    static Color At(Pixels picture, int x, int y)
    {
        var i = (y * picture.Width + x) * 4;
        return Color.Bytes(picture.Rgba[i], picture.Rgba[i + 1], picture.Rgba[i + 2]);
    }

    /// <summary>
    /// As the map when a popup over it closes, in a large window: it shows at once, although a picture of it beside the
    /// screen, which only a scroll would bring in, lies on a page that was never drawn.
    /// </summary>
    static int BackFromUnderPopup(MainWindow window)
    {
        using var world = new World { Pictures = window.Renderer };
        var canvas = Canvas.Create("canvas", 0).Node;
        var map = new Node("map", canvas);
        new Node("shown", map) { Size = canvas.Size }.Add(new Image { Texture = new("shown", 16, 16, new EncodedSurface(Solid(Shown)), new(0, 0, 1, 1)) });
        var beside = new Node("beside", map) { Size = new(100), LocalPosition = new(-canvas.Size.X, 0, 0) }.Add(new Image());
        var frame = new DrawList();
        Color Frame()
        {
            world.Step(1 / 90f);
            world.DrawFrame(frame, Large.Scale);
            return DrawnLarge(window, frame);
        }

        var waited = Stopwatch.StartNew();
        while (Frame() != Shown)
        {
            if (waited.Elapsed > LongestWait)
            {
                Console.WriteLine("The map did not show");
                return 1;
            }
            Thread.Sleep(1);
        }
        // A picture given to what is already in view, and beside the screen, where nothing draws it.
        beside.Texture = new("beside", 16, 16, new EncodedSurface(Solid(Uploaded)), new(0, 0, 1, 1));
        Frame();
        map.Active = false;
        for (var i = 0; i < 10; i++)
            Frame();
        map.Active = true;
        var seen = Frame();
        if (seen == Shown)
            return 0;
        Console.WriteLine($"The map back from under a popup: {Describe(seen)} instead of {Describe(Shown)}");
        return 1;
    }

    /// <summary>
    /// As the lobby under a popup, in a large window: the map and the HUD hide while the popup shows, and their pages must
    /// still be there when it closes, or the lobby waits unseen for them to be decoded again. A place left for another one
    /// gives its pages back all the same.
    /// </summary>
    static int CoveredAndLeft(MainWindow window)
    {
        var renderer = window.Renderer;
        // The lobby's own pages that a popup hides come to some 90 MB at the high detail, 23 MB at the low one. The
        // surfaces share their pixels, which the renderer copies to the graphics card anyway.
        var (fine, coarse) = (Blank(2048, 1840), Blank(1024, 920));
        DetailedSurface[] lobby = [.. Enumerable.Range(0, 6).Select(_ => new DetailedSurface(fine, coarse))];
        DetailedSurface[] stage = [.. Enumerable.Range(0, 6).Select(_ => new DetailedSurface(fine, coarse))];
        var popup = Covering(new BitmapSurface(Solid(Shown)));
        var problems = 0;
        void ExpectReady(string what, IEnumerable<Surface> pages, bool all)
        {
            var ready = pages.Count(renderer.IsReady);
            if (all ? ready == pages.Count() : ready < pages.Count())
                return;
            Console.WriteLine($"{what}: {ready} of {pages.Count()} pages ready");
            problems++;
        }

        DrawLarge(window, Showing(lobby), 1);
        DrawLarge(window, popup, FramesCovered);
        ExpectReady("A lobby covered by a popup for some seconds", lobby, all: true);

        DrawLarge(window, Showing(lobby), 1);
        DrawLarge(window, Showing(stage), 1);
        DrawLarge(window, popup, FramesCovered);
        ExpectReady("A stage covered by a popup, after the lobby", stage, all: true);
        ExpectReady("The lobby left for the stage", lobby, all: false);
        return problems;
    }

    static DrawList Showing(IEnumerable<Surface> pages)
    {
        var list = new DrawList();
        foreach (var page in pages)
            list.Quad(page, Screen.Bounds, new(0, 0, 1, 1), Color.White.Pack());
        return list;
    }

    static Pixels Blank(int width, int height) => new(width, height, new byte[width * height * 4]);

    static DrawList Covering(Surface surface)
    {
        var list = new DrawList();
        list.Quad(surface, Screen.Bounds, new(0, 0, 1, 1), Color.White.Pack());
        return list;
    }

    static Pixels Solid(Color color, int width = 16, int? height = null)
    {
        var rows = height ?? width;
        var rgba = new byte[width * rows * 4];
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (Byte(color.R), Byte(color.G), Byte(color.B), 255);
        return new(width, rows, rgba);
    }

    static Color Centre(MainWindow window) => Pixel(window, window.Letterbox.WindowWidth / 2, window.Letterbox.WindowHeight / 2);

    /// <summary>Every pixel of the window, row by row from its top left.</summary>
    static Microsoft.Xna.Framework.Color[] WholeWindow(MainWindow window)
    {
        var pixels = new Microsoft.Xna.Framework.Color[window.Letterbox.WindowWidth * window.Letterbox.WindowHeight];
        window.GraphicsDevice.GetBackBufferData(pixels);
        return pixels;
    }

    /// <summary>A pixel of the window, counted from its top left.</summary>
    static Color Pixel(MainWindow window, int x, int y)
    {
        var pixel = new Microsoft.Xna.Framework.Color[1];
        window.GraphicsDevice.GetBackBufferData(new(x, y, 1, 1), pixel, 0, 1);
        return Bytes(pixel[0]);
    }

    static Color Bytes(Microsoft.Xna.Framework.Color pixel) => Color.Bytes(pixel.R, pixel.G, pixel.B);

    /// <summary>Draws the same frame a number of times as a large window would.</summary>
    static void DrawLarge(MainWindow window, DrawList list, int frames)
    {
        var device = window.GraphicsDevice;
        using var target = new RenderTarget2D(device, Large.WindowWidth, Large.WindowHeight);
        device.SetRenderTarget(target);
        for (var i = 0; i < frames; i++)
            window.Renderer.Draw(list, Large);
        device.SetRenderTarget(null);
    }

    /// <summary>Draws a frame as a large window would, and reads its centre.</summary>
    static Color DrawnLarge(MainWindow window, DrawList list)
    {
        var device = window.GraphicsDevice;
        using var target = new RenderTarget2D(device, Large.WindowWidth, Large.WindowHeight);
        device.SetRenderTarget(target);
        window.Renderer.Draw(list, Large);
        device.SetRenderTarget(null);
        var pixel = new Microsoft.Xna.Framework.Color[1];
        target.GetData(0, new Microsoft.Xna.Framework.Rectangle(Large.WindowWidth / 2, Large.WindowHeight / 2, 1, 1), pixel, 0, 1);
        return Color.Bytes(pixel[0].R, pixel[0].G, pixel[0].B);
    }

    static Color Centre(Pixels picture)
    {
        var at = (picture.Height / 2 * picture.Width + picture.Width / 2) * 4;
        return Color.Bytes(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2]);
    }

    static byte Byte(float channel) => (byte)MathF.Round(channel * 255);

    static string Describe(Color color) => $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";

    /// <summary>A picture held as a file would be: the renderer decodes it on its own thread when asked to have it ready.</summary>
    sealed class EncodedSurface(Pixels pixels) : Surface
    {
        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail) => pixels;
    }

    /// <summary>An encoded surface that tells when the decoder's thread has decoded it.</summary>
    sealed class SignallingSurface(Pixels pixels) : Surface, IDisposable
    {
        public ManualResetEventSlim Decoded { get; } = new();

        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail) => pixels;

        public override (int Width, int Height) Decode(bool highDetail, PageBuffer into)
        {
            var size = base.Decode(highDetail, into);
            Decoded.Set();
            return size;
        }

        public void Dispose() => Decoded.Dispose();
    }

    sealed class UnreadableSurface : Surface
    {
        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail) => throw new InvalidDataException("The page is damaged.");
    }

    /// <summary>A picture held as a file at two sizes, as the game's pages are: the larger for a large window.</summary>
    sealed class DetailedSurface(Pixels fine, Pixels coarse) : Surface
    {
        public int Reads { get; private set; }

        public override bool IsEncoded => true;

        public override bool HasDetailLevels => true;

        public override Pixels Read(bool highDetail)
        {
            Reads++;
            return highDetail ? fine : coarse;
        }
    }
}
