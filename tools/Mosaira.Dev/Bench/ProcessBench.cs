/*
 * Plays one real run of the game and reports the time to the title, the peak memory once in the
 * stage, and the processor use without focus. AfterFrame moves through these steps in order: the
 * walker runs until it arrives, LeaveWindow acts once, then WatchUnfocused samples until it quits
 * the game, which lets Measure delete its temporary data folder.
 */
using System.Diagnostics;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Desktop;
using Mosaira.Desktop.Window;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Dev.Bench;

/// <summary>Runs the game as the executable does, into the first stage, and then takes the focus away from it.</summary>
sealed class ProcessBench
{
    const double UnfocusedSeconds = 5;

    readonly Process _self = Process.GetCurrentProcess();
    readonly RoadWalker _walker =
        new([new("stage", () => GameHarness.IsStageInPlay && Engine.Instance.matchCount >= 4, Linger: 0)], pictures: null, quiet: true);
    readonly Stopwatch _unfocused = new();
    TimeSpan _processorTimeBefore;
    bool _sawTitle;
    bool _askedToLeave;

    public static void Measure()
    {
        var data = Directory.CreateTempSubdirectory("mosaira-").FullName;
        DesktopApp.Run(new(data), new ProcessBench().AfterFrame);
        Directory.Delete(data, recursive: true);
    }

    void AfterFrame(MainWindow window)
    {
        if (!_sawTitle && Loader.singletone.Alive()?.Btn(Loader.BTN.guest).IsRunning == true)
        {
            _sawTitle = true;
            BenchCommand.Report("title_s", (DateTime.Now - _self.StartTime).TotalSeconds);
        }
        if (!_walker.Arrived)
            _walker.AfterFrame(window);
        else if (!_askedToLeave)
            LeaveWindow();
        else if (!World.Current.HasFocus)
            WatchUnfocused();
    }

    void LeaveWindow()
    {
        _askedToLeave = true;
        BenchCommand.Report("stage_mb", BenchCommand.PeakMegabytes());
        // Focuses the game, waits half a second, then focuses the root window. This runs in a
        // process of its own, so frames go on meanwhile and AfterFrame polls HasFocus.
        Process.Start("xdotool",
            ["search", "--name", "Mosaira", "windowfocus", "sleep", "0.5", "search", "--maxdepth", "0", "--name", "", "windowfocus"]);
    }

    void WatchUnfocused()
    {
        // Process keeps figures it has read, so they are dropped before each sample.
        _self.Refresh();
        if (!_unfocused.IsRunning)
        {
            _processorTimeBefore = _self.TotalProcessorTime;
            _unfocused.Start();
        }
        else if (_unfocused.Elapsed.TotalSeconds > UnfocusedSeconds && !App.QuitRequested)
        {
            // Processor time over elapsed time: 0.5 s used in 5 s gives 0.1, and several busy
            // threads can pass 1. QuitRequested keeps later frames from reporting again.
            BenchCommand.Report("unfocused_cpu", (_self.TotalProcessorTime - _processorTimeBefore) / _unfocused.Elapsed);
            App.Quit();
        }
    }
}
