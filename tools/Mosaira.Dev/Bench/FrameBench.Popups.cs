using System.Diagnostics;
using Mosaira.Client;
using Mosaira.Client.Foundation;
using Mosaira.Desktop.Window;
using Mosaira.Runtime;

namespace Mosaira.Dev.Bench;

// A popup is slowest the first time a process opens it, when its code, its pictures and its texts are all new. Later openings
// in the same process would hide that, so each popup is measured in a process of its own.
sealed partial class FrameBench
{
    /// <summary>
    /// Frames timed once a popup shows: longer than any entrance, the slowest being a sheet that slides in for 36 frames, and
    /// whose later frames may still bring in pictures.
    /// </summary>
    const int EntranceFrames = 40;

    /// <summary>The most frames timed in all, for a popup that never shows.</summary>
    const int MostFrames = 120;

    public static IReadOnlyList<PopupManager.ID> PopupIds()
    {
        ClientApp.RegisterTemplates();
        return [.. Enum.GetValues<PopupManager.ID>().Where(id => Templates.Exists($"Prefabs/Popup_{id}"))];
    }

    /// <summary>
    /// Opens one popup over the lobby between two frames, as a click does, and reports its slowest frame, from the press until
    /// its entrance is over, less an ordinary frame; and, unless it closed before it ever showed, how long it took from the
    /// asking to the end of the first frame that showed it.
    /// </summary>
    public static void MeasurePopup(PopupManager.ID id)
    {
        using var window = MainWindow.Open();
        var bench = new FrameBench(window);
        using var game = bench.NewGame().Seed(new() { Stage = LongStage }).ToLobby();
        var ordinary = Enumerable.Range(0, 20).Select(_ => Milliseconds(() => bench.Frame(game))).Order().ElementAt(10);
        // Opened without the details that its opener would give it, a popup may complain; that is not what is measured.
        game.ThrowsOnFaults = false;
        UIPopup? popup = null;
        var asked = Stopwatch.GetTimestamp();
        double? wait = null;
        var slowest = 0.0;
        // The frames while it waits for its pictures count as well, the press's own frame, which builds it, first.
        for (int frame = 0, shown = 0; frame < MostFrames && shown < EntranceFrames; frame++)
        {
            slowest = Math.Max(slowest, Milliseconds(() =>
            {
                if (frame == 0)
                    (asked, popup) = (Stopwatch.GetTimestamp(), PopupManager.Instance.ShowPopup(id));
                bench.Frame(game);
            }));
            if (popup.Alive() is null)
                break;
            if (popup.Alive() is { Node: { ActiveInHierarchy: true, WaitsForPictures: false } })
            {
                wait ??= Stopwatch.GetElapsedTime(asked).TotalMilliseconds;
                shown++;
            }
        }
        BenchCommand.Report("popup_open_ms", slowest - ordinary);
        // One that closed before it ever showed, as one opened without what its opener would give it may, kept nobody
        // waiting; one that still waits has waited all this time at least.
        if (wait is not null || popup.Alive() is { Node.ActiveInHierarchy: true })
            BenchCommand.Report("popup_wait_ms", wait ?? Stopwatch.GetElapsedTime(asked).TotalMilliseconds);
    }
}
