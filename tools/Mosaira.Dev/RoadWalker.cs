using System.Diagnostics;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Desktop.Window;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Storage;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Dev;

/// <summary>Watches the running game, clicks what a newcomer would through the X server, and ticks off the sights on the way.</summary>
/// <param name="alsoPress">Names of further buttons to press on the way, such as a message box's.</param>
sealed class RoadWalker(RoadWalker.Sight[] sights, string? pictures, string[]? alsoPress = null, bool quiet = false)
{
    const float SecondsBetweenClicks = 0.3f;
    const int FewestColours = 200;

    /// <summary>The buttons that lead on towards a stage and through it, wherever they show.</summary>
    static readonly string[] OnwardButtons = ["GameStart", "nextStage", "use", "confirm", "ok"];

    readonly SteadyPlayer _player = new(seed: 1);
    Process? _pointer;
    int _seen;
    float _nextClick;
    float _lastSight;
    float? _inViewSince;
    bool _drewNothing;

    /// <param name="Linger">Seconds to look before the picture is taken.</param>
    public sealed record Sight(string Name, Func<bool> InView, float Linger = 1)
    {
        /// <summary>Seconds that the way from the sight before may take.</summary>
        public float Patience { get; init; } = 120;

        /// <summary>What to do once the picture is taken.</summary>
        public Action? Then { get; init; }
    }

    public static Sight[] FirstStart =>
    [
        new("01-logo", () => Loader.singletone.IsAlive(), Linger: 0.4f),
        new("02-title", () => GuestButton is { } button && GameHarness.IsReachable(button)),
        new("03-intro", () => Node.FindAll<IntroCunScene>().Any(), Linger: 2),
        new("04-story", () => PrefabDialog.singletone?.IsDialogDone() == true),
        new("05-ready", () => IsOnTop(ID.StageNewReadyPopup), Linger: 1.5f),
        new("06-mission", () => IsOnTop(ID.MissionGuide)),
        new("07-lesson", () => GameHarness.IsSpotlightOn),
        new("08-stage", () => GameHarness.IsStageInPlay && Engine.Instance.matchCount >= 4, Linger: 0),
        new("09-clear", () => IsOnTop(ID.StageNewClearPopup) && FirstStageIsCleared, Linger: 3.5f),
        new("10-map", () => !InGameController.instance.isPlaying && IsOnTop(ID.None) && !Loading.isLoading),
        new("11-ready", () => IsOnTop(ID.StageNewReadyPopup), Linger: 1.5f),
        new("12-stage-two", () => InGameController.instance.currentStage == 2 && GameHarness.IsStageInPlay, Linger: 0),
    ];

    public static Sight[] SecondStart =>
    [
        new("13-back", () => GameMain.Instance.Alive()?.IsStartComplete == true && IsOnTop(ID.None) && FirstStageIsCleared)
        {
            Then = () => Xdotool("windowsize", "%1", $"{Smaller.Width}", $"{Smaller.Height}"),
        },
        // Full screen covers the display and letterboxes the game in it, and leaves for the size that the window had.
        new("14-smaller", () => IsShownAt(Smaller), Linger: 0.5f) { Patience = 10, Then = PressFullScreen },
        new("15-full-screen", () => IsShownAt(_window!.DisplaySize), Linger: 0.5f) { Patience = 10, Then = PressFullScreen },
        new("16-smaller-again", () => IsShownAt(Smaller), Linger: 0.5f) { Patience = 10 },
    ];

    /// <summary>
    /// The saved progress was found damaged before this start, after a start that copied it: the title says that it came back from
    /// that copy and where the damaged file was kept, and play goes on from the second stage. The window keeps its size.
    /// </summary>
    public static Sight[] DamagedStart =>
    [
        // The window opens at the size that the start before left it at.
        new("17-size-kept", () => IsShownAt(Smaller), Linger: 0) { Patience = 20 },
        new("17-mended-save", () => PopupCommonNotice.IsShowing() && GameHarness.Shows(".damaged-1")
            && GameHarness.Shows(MendedWords) && GameHarness.Shows("stage 2"), Linger: 1),
        new("18-progress-back", () => GameMain.Instance.Alive()?.IsStartComplete == true && FirstStageIsCleared
            && !PopupCommonNotice.IsShowing()),
    ];

    /// <summary>The notice's words before the copy's time, which differs from run to run.</summary>
    static string MendedWords => "SAVE_MENDED_NOTICE".Locale().Split("[time]")[0].Trim();

    /// <summary>Another process holds the saved progress: the title says so, and offers to quit.</summary>
    public static Sight[] HeldStart =>
    [
        new("19-save-in-use", () => PopupCommonNotice.IsShowing() && GameHarness.Shows("SAVE_IN_USE".Locale()), Linger: 1),
    ];

    /// <summary>A copy of the game stopped inside a request and holds a write: the title soon says that the save is held.</summary>
    public static Sight[] HeldWriteStart =>
    [
        new("22-write-held", () => PopupCommonNotice.IsShowing() && GameHarness.Shows("SAVE_IN_USE".Locale()), Linger: 1)
        {
            Patience = 15,
        },
    ];

    /// <summary>The data folder is on a drive mounted read-only: the title names it in the player's language, and Quit ends it.</summary>
    public static Sight[] ReadOnlyStart(string data) =>
    [
        new("23-read-only", () => PopupCommonNotice.IsShowing()
            && GameHarness.Shows("SAVE_FOLDER_READ_ONLY".Locale().Replace("[folder]", Path.GetFullPath(data))), Linger: 1),
        new("24-quit", () => App.QuitRequested, Linger: 0),
    ];

    /// <summary>Another copy of the game runs on this profile, whose player reads Korean: the title says so in Korean, and Quit ends it.</summary>
    public static Sight[] HeldProfileStart =>
    [
        new("20-profile-in-use", () => PopupCommonNotice.IsShowing() && GameHarness.Shows("다른 모자이라가 이 저장 데이터를 쓰고 있어요"),
            Linger: 1),
        new("21-quit", () => App.QuitRequested, Linger: 0),
    ];

    static readonly (int Width, int Height) Smaller = (1000, 600);
    static MainWindow? _window;

    public bool Arrived => _seen == sights.Length;

    static Node? GuestButton => Loader.singletone.Alive()?.Btn(Loader.BTN.guest).Node;

    static bool FirstStageIsCleared => Model.Instance.stage_info?.current_stage == "2" && StageRoad.HasStars(1);

    public static bool IsOnTop(ID popup) => PopupManager.Instance.Alive()?.GetCurrentPopup() == popup;

    /// <summary>The window has that size on the screen, and the game draws into all of it.</summary>
    static bool IsShownAt((int Width, int Height) size) =>
        _window is { } window && window.ShownSize == size && (window.Letterbox.WindowWidth, window.Letterbox.WindowHeight) == size;

    static void PressFullScreen() => Xdotool("key", "--window", "%1", "F11");

    static void Xdotool(params string[] command) =>
        Process.Start("xdotool", ["search", "--name", "^Mosaira$", .. command])?.WaitForExit();

    public void AfterFrame(MainWindow window)
    {
        _window = window;
        if (Arrived || Time.Real - _lastSight > sights[_seen].Patience)
        {
            if (!Arrived && _drewNothing)
                throw new InvalidOperationException($"The window drew next to nothing at {sights[_seen].Name}.");
            if (!Arrived)
                Console.WriteLine($"Never reached {sights[_seen].Name}.\n{GameHarness.DescribeScreen()}");
            App.Quit();
        }
        else if (_inViewSince is not null || sights[_seen].InView())
            Look(sights[_seen]);
        else if (_pointer is { HasExited: false })
            _nextClick = Time.Real + SecondsBetweenClicks;
        else if (Time.Real >= _nextClick)
        {
            // Found or not, the next look waits as long as a click would: searching the whole scene in every frame while
            // nothing could be pressed made garbage enough to raise the peak memory that the bench reads as the game's.
            _nextClick = Time.Real + SecondsBetweenClicks;
            if (NextTarget() is { } target)
                Click(window, target);
        }
    }

    void Look(Sight sight)
    {
        if (Time.Real - (_inViewSince ??= Time.Real) < sight.Linger)
            return;
        if (!quiet && !Photograph(sight))
            return;
        sight.Then?.Invoke();
        (_seen, _lastSight, _inViewSince) = (_seen + 1, Time.Real, null);
    }

    /// <summary>
    /// Takes the sight's picture, or waits for a later frame while the window still draws next to nothing there: on a busy machine
    /// what comes into view may stand a few frames unseen while its pages are decoded.
    /// </summary>
    /// <returns>Whether the picture was taken.</returns>
    bool Photograph(Sight sight)
    {
        var picture = Snapshot.OfWorld(Screen.Width, Screen.Height);
        _drewNothing = picture.GetPixels().Distinct().Take(FewestColours).Count() < FewestColours;
        if (_drewNothing)
        {
            picture.Destroy();
            return false;
        }
        if (pictures is not null)
            Files.WriteBytes(Path.GetFullPath(Path.Combine(pictures, sight.Name + ".png")), picture.EncodePng());
        picture.Destroy();
        Console.WriteLine($"{Time.Real,5:0.0} s  {sight.Name}");
        return true;
    }

    static IEnumerable<Node> ButtonsNamed(string name) =>
        Node.FindAll<Button>().Select(button => button.Node).Where(node => node.Name == name);

    static Vector2 OnScreen(Block tile) => Camera.Main!.WorldToScreen(tile.Node.Position + Client.InGame.Config.EFFECT_OFFSET);

    Vector2? NextTarget()
    {
        if (PrefabDialog.singletone is { } story)
            return story.IsDialogDone() ? Screen.Center : null;
        if (GameHarness.IsStageInPlay)
            return _player.NextMove(Engine.Instance) is [var tile, ..] ? OnScreen(tile) : null;
        Node?[] onward =
        [
            GuestButton,
            Node.FindAll<IntroCunScene>().FirstOrDefault()?.Btn(IntroCunScene.BTN.skip).Node,
            GameHarness.IsSpotlightOn ? TutorialManager.inputTutorial!.m_Input.Node : null,
            .. OnwardButtons.Concat(alsoPress ?? []).SelectMany(ButtonsNamed),
            // Some popups, such as the daily gift, have only a close button. The ready popup's would lead away from the stage.
            .. IsOnTop(ID.StageNewReadyPopup) ? [] : ButtonsNamed("exit"),
        ];
        return onward.FirstOrDefault(node => node is not null && GameHarness.IsReachable(node))?.ScreenRect.Center;
    }

    void Click(MainWindow window, Vector2 screenPoint)
    {
        var (point, corner) = (window.Letterbox.ToWindow(screenPoint), window.Window.Position);
        _pointer?.Dispose();
        _pointer = Process.Start("xdotool", ["mousemove", $"{corner.X + (int)point.X}", $"{corner.Y + (int)point.Y}", "click", "1"]);
        _nextClick = Time.Real + SecondsBetweenClicks;
    }
}
