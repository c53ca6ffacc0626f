using System.Numerics;
using Mosaira.Backend;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;
using Mosaira.Runtime.Net;
using Mosaira.Runtime.UI;

namespace Mosaira.Harness;

/// <summary>
/// A player without a plan. Every so often it tries to get back to the bare map: if no input takes it there the game is stuck, and
/// once it is there the client's balances must be the server's. On an even seed it begins by signing in among friends.
/// </summary>
public sealed class Monkey
{
    const float SecondsBetweenChecks = 100;
    const float SecondsToGetHome = 400;
    const int ActionsRemembered = 25;
    const string Person = "Ana";

    static readonly string[] WaysOut = ["exit", "close", "ok", "confirm", "center", "right", "guest", "skip", "quit", "giveup", "cancel"];
    static readonly string[] WaysOn = ["input", "panel", "start", "play", "use", "next", "retry", "confirm"];

    readonly Random _dice;
    readonly SteadyPlayer _player;
    readonly bool _withFaults;
    readonly bool _signsIn;
    readonly Queue<string> _lastActions = new();
    readonly HashSet<PopupManager.ID> _popupsSeen = [];
    float _played;
    int _checks;
    int _matches;

    /// <summary>For this spell it makes for a stage and mostly stays at it. Left to chance, it would hardly ever finish one.</summary>
    bool _isKeen;

    public Monkey(int seed, bool withFaults)
    {
        (_dice, _player, _withFaults) = (new(seed), new(seed), withFaults);
        var options = new HarnessOptions { Seed = seed, Events = null, FrameSeconds = 0.05f };
        Game = new(options with { Start = options.Start.AddHours(_dice.Next(14 * 24)) });
        Game.Seed(new SeedPlan
        {
            Stage = _dice.Next(1, 127), Rich = Chance(0.6), Inbox = Chance(0.5), CheckInDue = Chance(0.5), Hearts = _dice.Next(6),
        });
        _signsIn = seed % 2 == 0;
        if (_signsIn || Chance(0.5))
            Game.WithFriends(Person, ("Kit", 12), ("Mo", 60), ("Zoe", 110));
    }

    public GameHarness Game { get; }

    /// <summary>Gets every action, with the popup on top and the latest request, for a fault that began long before it showed.</summary>
    public TextWriter? Journal { get; init; }

    public IEnumerable<string> LastActions => _lastActions;
    public IReadOnlySet<PopupManager.ID> PopupsSeen => _popupsSeen;
    public string Summary => $"{_popupsSeen.Count} kinds of popup, {_matches} moves on a board, {_checks} checks of the balances";

    static bool IsOnBoard => GameMain.Instance.IsAlive() && GameHarness.IsStageInPlay;

    static bool IsHome => WhatKeepsFromHome() is null;

    /// <summary>Why the game does not count as on the bare map, or null when it does.</summary>
    static string? WhatKeepsFromHome() =>
        GameMain.Instance.Alive()?.IsStartComplete != true ? "the start is not complete"
        : InGameController.instance.isPlaying ? "a stage is being played"
        : Dialogs.Front is { } front ? $"{front.Path} is in front"
        : ServerRequestManager.Instance.IsWaitingForServerResponse() ? "a request is waiting for its reply"
        : Input.Reachable(MetaGameUI.Instance.m_Btn).Count <= 3 ? "the HUD's buttons cannot be reached"
        : null;

    public void Play(TimeSpan span)
    {
        // Nobody looks at the stills that the game takes of itself, and painting them would be a third of the work.
        Snapshot.Painter = new BlankPainter();
        try
        {
            Start();
            while (_played < span.TotalSeconds)
            {
                _isKeen = Chance(0.3);
                for (var until = _played + SecondsBetweenChecks * (_isKeen ? 2 : 1); _played < until;)
                    Act(headingHome: false);
                GoHome();
                CompareBalances();
            }
        }
        finally
        {
            Snapshot.Painter = null;
        }
    }

    void Start()
    {
        if (_signsIn)
        {
            Game.ToTitle().Press(Loader.BTN.Sns);
            Game.AnswerPrompt(Person);
        }
        else
            Game.Boot();
    }

    void GoHome()
    {
        Game.Network.Heal();
        Note("heading home");
        // What kept it from home the last time that the game was past its start: what is on the screen when the time runs out
        // may be another start, or any popup on the way.
        string? kept = null;
        for (var until = _played + SecondsToGetHome; !StaysHome();)
        {
            if (_played > until)
                throw new HarnessException($"No input led back to the map in {SecondsToGetHome} s."
                    + (kept is null ? " The start never completed." : $" The last time after a start, {kept}."));
            if (GameMain.Instance.Alive()?.IsStartComplete == true)
                kept = WhatKeepsFromHome() ?? kept;
            Act(headingHome: true);
        }
    }

    bool StaysHome()
    {
        if (!IsHome)
            return false;
        // A reply that was lost and then given up on leaves the client behind until it next hears from the server.
        if (_withFaults)
            SwitchAwayAndBack();
        Wait(3);
        return IsHome;
    }

    void CompareBalances()
    {
        _checks++;
        var (server, client) = (Game.Account, Model.Instance);
        Compare("coins", server.Coins, client.user_attr.GetCoin());
        Compare("gems", server.Cash, client.user_attr.GetCash());
        Compare("stage", server.Stage, client.stage_info.GetStage());
        foreach (var (item, count) in server.Items)
            Compare($"item {item}", count, client.item_set.GetValueOrDefault($"{item}")?.GetItemCount() ?? 0);

        static void Compare(string what, int onServer, int onClient)
        {
            if (onServer != onClient)
                throw new HarnessException($"The server has {onServer} for {what}, the client {onClient}.");
        }
    }

    void Act(bool headingHome)
    {
        if (App.QuitRequested || _withFaults && !headingHome && Chance(0.002))
            Restart();
        else if (_withFaults && !headingHome && Chance(0.02))
            SpoilNextReply();
        else if (IsOnBoard && !headingHome && Chance(0.008))
            LetTheClockRun();
        else if (IsOnBoard && Chance(_isKeen && !headingHome ? 0.99 : 0.9))
            Match();
        else
            Fidget(headingHome);
        Wait(Chance(0.3) ? 0 : _dice.NextSingle() * 0.7f);
    }

    void Fidget(bool headingHome)
    {
        switch (_dice.Next(100))
        {
            case < 62 when GameHarness.ReachableButtons.ToList() is [_, ..] buttons:
                var names = headingHome ? WaysOut : _isKeen ? WaysOn : [];
                var liked = buttons.FindAll(button => names.Any(button.Node.Name.ToLowerInvariant().Contains));
                Press(Any(liked.Count > 0 && Chance(0.8) ? liked : buttons));
                break;
            case < 76:
                var point = Anywhere();
                Note($"click {point} on {Input.HitTest(point)}");
                Game.Click(point);
                break;
            case < 81:
                var (from, to) = (Anywhere(), Anywhere());
                Note($"drag {from} to {to}");
                Game.Drag(from, to);
                break;
            case < 84:
                Game.Wheel(Anywhere(), _dice.Next(-5, 6));
                break;
            case < 86:
                SwitchAwayAndBack();
                break;
            default:
                Note("Escape");
                Game.Escape();
                break;
        }
    }

    void Press(Button button)
    {
        Note($"press {button.Node.Path}");
        Game.Click(button.Node.ScreenRect.Center);
        if (Input.FocusedField is not null)
            Input.SendText($"{_dice.Next()}");
    }

    void Match()
    {
        _matches++;
        foreach (var tile in _player.NextMove(Engine.Instance))
            Game.ClickTile(tile);
    }

    void LetTheClockRun()
    {
        Note("leave the board alone");
        for (var until = _played + SecondsToGetHome / 2; IsOnBoard && _played < until;)
            Wait(1);
    }

    void SwitchAwayAndBack()
    {
        var away = TimeSpan.FromMinutes(Chance(0.2) ? _dice.Next(600) : 0);
        Note($"away for {away}");
        Game.SetFocus(false);
        Game.Clock.Advance(away);
        Game.SetFocus(true);
    }

    void Restart()
    {
        Note("restart");
        Game.Launch().Boot();
    }

    void SpoilNextReply()
    {
        const string anyRequest = "/api/";
        (string Name, Action Apply)[] faults =
        [
            ("fail", () => Game.Network.Fail(anyRequest)),
            ("stall", () => Game.Network.Stall(anyRequest)),
            ("lose", () => Game.Network.LoseReply(anyRequest)),
            ("garble", () => Game.Network.Answer(anyRequest,
                TransferResult.Success("""{"_stm":"1","data":{"user_attr":{"co"""u8.ToArray(), "application/json"))),
        ];
        var fault = Any(faults);
        Note($"{fault.Name} the next reply");
        fault.Apply();
    }

    void Wait(float seconds)
    {
        Game.Run(seconds);
        _played += seconds + 2 * Game.Options.FrameSeconds;
        if (PopupManager.Instance.IsAlive())
            _popupsSeen.Add(PopupManager.Instance.GetCurrentPopup());
    }

    void Note(string action)
    {
        var line = $"{_played,7:0.0} s  {action}";
        var (popup, request) = (PopupManager.Instance.Alive()?.GetCurrentPopup(), Game.Network.Requests is [.., var last] ? last : null);
        Journal?.WriteLine($"{line}  [{popup}, after {request?.Url}]");
        _lastActions.Enqueue(line);
        if (_lastActions.Count > ActionsRemembered)
            _lastActions.Dequeue();
    }

    bool Chance(double share) => _dice.NextDouble() < share;

    T Any<T>(IReadOnlyList<T> choices) => choices[_dice.Next(choices.Count)];

    Vector2 Anywhere() => Screen.Size * new Vector2(_dice.NextSingle(), _dice.NextSingle());

    /// <summary>Paints every picture blank.</summary>
    sealed class BlankPainter : ISnapshotPainter
    {
        public Pixels Paint(DrawList list, int width, int height) => new(width, height, new byte[width * height * 4]);
    }
}
