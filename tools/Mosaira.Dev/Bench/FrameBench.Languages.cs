using System.Diagnostics;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Shell;
using Mosaira.Desktop.Window;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Dev.Bench;

// Memory across restarts: a language is chosen in the settings and takes effect through a soft restart, which the player
// may fill with presses while it loads.
sealed partial class FrameBench
{
    const int LanguageSwitches = 25;

    /// <summary>The switches after which each language has been shown once, and its fonts are open.</summary>
    const int SwitchesToSettle = 5;

    const int FramesBetweenRestartPresses = 4;

    static readonly string[] Languages = ["ko", "ja", "zh_simp", "zh_trad", "en"];

    /// <summary>
    /// Switches the language again and again, pressing here and there while each restart loads, with every frame drawn and
    /// shown as the window shows it (the graphics driver frees what the game let go of only as a frame is shown), and
    /// reports how far the resident memory rose between the switch after which each language has shown once and the last.
    /// </summary>
    public static void MeasureLanguages()
    {
        using var window = MainWindow.Open();
        var bench = new FrameBench(window);
        using var game = bench.NewGame(1 / 30f);
        var (restarting, frames) = (false, 0);
        var random = new Random(1);
        World.Current.FrameStarting += () =>
        {
            bench.DrawWorld();
            window.Renderer.Draw(bench._frame, window.Letterbox);
            window.GraphicsDevice.Present();
            if (restarting && (Loading.isLoading || LoadingShort.isLoading) && ++frames % FramesBetweenRestartPresses == 0)
            {
                var point = new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
                Input.SendButton(point, down: true);
                Input.SendButton(point, down: false);
            }
        };
        Lobby(game);
        var settled = 0.0;
        for (var i = 1; i <= LanguageSwitches; i++)
        {
            Prefs.SetString(MetaGameController.KEY_GetUserLanguage, Languages[i % Languages.Length]);
            restarting = true;
            Loader.LoadLoaderScene();
            game.FinishStart();
            restarting = false;
            game.Run(1);
            if (i == SwitchesToSettle)
                settled = ResidentMegabytes();
        }
        BenchCommand.Report("language_switches_mb", ResidentMegabytes() - settled);
    }

    static double ResidentMegabytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1e6;
    }
}
