using System.CommandLine;
using System.Diagnostics;
using Mosaira.Desktop.Window;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Color = Mosaira.Runtime.Color;

namespace Mosaira.Dev;

/// <summary>
/// Draws frames through the window's renderer and reads back what they show: a page that goes up at the start of a frame
/// must not take the place of the picture that the frame draws first.
/// </summary>
sealed class RendererCommand : IDevCommand
{
    /// <summary>How long a page that is asked for may take to go up, decoded on the renderer's thread, before the check gives up.</summary>
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    static readonly Color Shown = Color.Bytes(200, 60, 30), Uploaded = Color.Bytes(30, 90, 210);

    public Command Describe()
    {
        var command = new Command("renderer", "Check in the real window that each frame shows the pictures it draws.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        using var window = MainWindow.Open();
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

        Console.WriteLine($"{frames} frames until the page went up, {problems} problems");
        return problems == 0 ? 0 : 1;
    }

    static DrawList Covering(Surface surface)
    {
        var list = new DrawList();
        list.Quad(surface, Screen.Bounds, new(0, 0, 1, 1), Color.White.Pack());
        return list;
    }

    static Pixels Solid(Color color)
    {
        const int side = 16;
        var rgba = new byte[side * side * 4];
        for (var i = 0; i < rgba.Length; i += 4)
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (Byte(color.R), Byte(color.G), Byte(color.B), 255);
        return new(side, side, rgba);
    }

    static Color Centre(MainWindow window)
    {
        var box = window.Letterbox;
        var pixel = new Microsoft.Xna.Framework.Color[1];
        window.GraphicsDevice.GetBackBufferData(new(box.WindowWidth / 2, box.WindowHeight / 2, 1, 1), pixel, 0, 1);
        return Color.Bytes(pixel[0].R, pixel[0].G, pixel[0].B);
    }

    static byte Byte(float channel) => (byte)MathF.Round(channel * 255);

    static string Describe(Color color) => $"#{Byte(color.R):x2}{Byte(color.G):x2}{Byte(color.B):x2}";

    /// <summary>A picture held as a file would be: the renderer decodes it on its own thread when asked to have it ready.</summary>
    sealed class EncodedSurface(Pixels pixels) : Surface
    {
        public override bool IsEncoded => true;

        public override Pixels Read(bool highDetail) => pixels;
    }
}
