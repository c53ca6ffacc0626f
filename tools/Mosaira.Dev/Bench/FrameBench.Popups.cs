using System.Diagnostics;
using Mosaira.Client;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Desktop.Window;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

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

    /// <summary>The last frames of the entrance, by when a popup has brought in its pictures and draws as it will go on.</summary>
    const int SettledFrames = 10;

    /// <summary>The most frames timed in all, for a popup that never shows.</summary>
    const int MostFrames = 120;

    /// <summary>What a race's page needs to show: a race that runs, and that the player has joined.</summary>
    const int CloverRace = 1140;

    /// <summary>Begins the line that names a method compiled as a popup opened, after the milliseconds it took.</summary>
    public const string CompiledMethod = "compiled";

    /// <summary>
    /// Popups that can only show as their opener opens them, and are timed that way among <see cref="Openings"/>: opened by
    /// its id alone, the race's page closes before it shows, for want of a race.
    /// </summary>
    static readonly HashSet<PopupManager.ID> OnlyThroughTheirOpeners = [PopupManager.ID.CloverCollect];

    /// <summary>
    /// Every popup that the bench opens, by the name that it reports: each one that has a template and can show by its id,
    /// and those that open apart from the popup manager or that need their opener to show.
    /// </summary>
    public static IReadOnlyList<string> PopupNames()
    {
        ClientApp.RegisterTemplates();
        return [.. Enum.GetValues<PopupManager.ID>()
                .Where(id => !OnlyThroughTheirOpeners.Contains(id) && Templates.Exists($"Prefabs/Popup_{id}")).Select(id => $"{id}"),
            .. Openings.Keys];
    }

    /// <summary>
    /// The popups opened as the game opens them: over the map from the HUD, which takes a still of the map; the race's
    /// page from its banner while a race runs; and the dialogs that open on a canvas of their own, without an id.
    /// </summary>
    static readonly Dictionary<string, Opening> Openings = new()
    {
        ["SettingGlobal_FromHud"] = new(Lobby, () =>
        {
            MetaGameController.instance.ShowPopupSettingGlobal(true);
            return () => PopupManager.Instance.GetPopup(PopupManager.ID.SettingGlobal)?.Node;
        }),
        ["CloverCollect_FromBanner"] = new(RaceRunning, () =>
        {
            MetaGameController.instance.OnStagePlay_CloverCollect();
            return () => PopupManager.Instance.GetPopup(PopupManager.ID.CloverCollect)?.Node;
        }),
        ["Badge"] = new(Lobby, () =>
        {
            var badge = PopupBadge.Show();
            badge.SetInfo(null, "BT_OK");
            return () => badge.Alive()?.Node;
        }),
        ["CommonNotice"] = new(Lobby, () =>
        {
            PopupCommonNotice.Show("BT_OK".Locale(), "BT_OK".Locale(), "BT_OK".Locale());
            return () => Node.FindAll<PopupCommonNotice>().LastOrDefault()?.Node;
        }),
        ["Prompt"] = new(Lobby, () =>
        {
            new Prompt(Phrase.Of("BT_OK"), Phrase.Of("BT_OK")) { Buttons = [new("ok", Phrase.Of("BT_OK"), () => { })] }.Show();
            return () => Node.FindAll<PromptView>().LastOrDefault()?.Node;
        }),
        ["Quit"] = new(Lobby, () =>
        {
            PopupQuit.ShowQuitPopup();
            return () => Node.FindAll<PopupQuit>().LastOrDefault()?.Node;
        }),
    };

    /// <param name="Arrange">Puts the game where the popup opens.</param>
    /// <param name="Open">Opens it, in the frame of the press, and gives the way to find it in the frames that follow.</param>
    sealed record Opening(Func<GameHarness, GameHarness> Arrange, Func<Func<Node?>> Open);

    static GameHarness Lobby(GameHarness game) => game.Seed(new() { Stage = LongStage }).ToLobby();

    static GameHarness RaceRunning(GameHarness game)
    {
        game.Options = game.Options with { Events = [CloverRace] };
        Lobby(game).Request(done => Server.Instance.clovercollect_set(done, GameEvent.CloverCollect.It.GetCampaignVersion(), 2));
        return game;
    }

    static Opening OpeningOf(string name)
    {
        if (Openings.TryGetValue(name, out var opening))
            return opening;
        var id = Enum.Parse<PopupManager.ID>(name);
        return new(Lobby, () =>
        {
            var popup = PopupManager.Instance.ShowPopup(id);
            return () => popup.Alive()?.Node;
        });
    }

    /// <summary>
    /// Opens one popup over the lobby between two frames, as a click does, and reports its slowest frame, from the press until
    /// its entrance is over, less an ordinary frame; unless it closed before it ever showed, how long it took from the asking
    /// to the end of the first frame that showed it, and the fresh pages that its last frames took, on average; and each
    /// method that the runtime compiled for the game in those frames.
    /// </summary>
    public static void MeasurePopup(string name)
    {
        var opening = OpeningOf(name);
        using var compiles = new Compiles();
        using var window = MainWindow.Open();
        var bench = new FrameBench(window);
        using var game = opening.Arrange(bench.NewGame());
        var ordinary = Enumerable.Range(0, 20).Select(_ => Milliseconds(() => bench.Frame(game))).Order().ElementAt(10);
        // Opened without the details that its opener would give it, a popup may complain; that is not what is measured.
        game.ThrowsOnFaults = false;
        Func<Node?> popup = () => null;
        long? asked = null;
        double? wait = null;
        var slowest = 0.0;
        List<long> pagesTaken = [];
        compiles.Restart();
        // The frames while it waits for its pictures count as well, the press's own frame, which builds it, first. An
        // opener that asks the server first builds it some frames later: its wait counts from the frame that does.
        for (int frame = 0, shown = 0; frame < MostFrames && shown < EntranceFrames; frame++)
        {
            var started = Stopwatch.GetTimestamp();
            var faults = PageFaults();
            slowest = Math.Max(slowest, Milliseconds(() =>
            {
                if (frame == 0)
                    popup = opening.Open();
                bench.Frame(game);
            }));
            if (popup() is not { } node)
            {
                if (asked is not null)
                    break;
                continue;
            }
            asked ??= started;
            if (node is { ActiveInHierarchy: true, WaitsForPictures: false })
            {
                wait ??= Stopwatch.GetElapsedTime(asked.Value).TotalMilliseconds;
                shown++;
                pagesTaken.Add(PageFaults() - faults);
            }
        }
        BenchCommand.Report("popup_open_ms", slowest - ordinary);
        // A frame that draws the same as the last should find the memory that the last one let go, and take no fresh pages.
        // Where the system does not count them, a count of zero would be a false figure, so there is none.
        if (CountsPageFaults && pagesTaken.Count >= SettledFrames)
            BenchCommand.Report("popup_page_faults", pagesTaken.TakeLast(SettledFrames).Average());
        var (count, named) = (compiles.Count, compiles.Named());
        BenchCommand.Report("popup_compiled", count - named.Count(method => Compiles.IsComparerMade(method.Name)));
        foreach (var (method, milliseconds) in named.Where(method => !Compiles.IsComparerMade(method.Name)))
            Console.WriteLine($"{CompiledMethod} {milliseconds:0.###} {method}");
        // One that closed before it ever showed, as one opened without what its opener would give it may, kept nobody
        // waiting; one that still waits has waited all this time at least.
        if (wait is not null || popup() is { ActiveInHierarchy: true })
            BenchCommand.Report("popup_wait_ms", wait ?? Stopwatch.GetElapsedTime(asked!.Value).TotalMilliseconds);
    }
}
