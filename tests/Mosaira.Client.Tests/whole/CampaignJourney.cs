/*
 * Drives the game as a loop of single actions: the test checks for progress, and Act looks at the
 * screen and does the one thing that fits it. The loop remembers only the stage reached and since
 * when, so any dead end shows up as a stage that lasts too long and fails with a description of
 * the screen.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Campaign;

/// <summary>A new guest plays all five episodes by presses on real widgets and tiles, waits at each lock, and buys nothing.</summary>
public sealed class CampaignJourney : IDisposable
{
    const int LastStage = 125;
    const float SecondsPerStage = 1500;

    /// <summary>The buttons that lead on, in order of preference.</summary>
    static readonly string[] Onward =
        ["GameStart", "nextStage", "retry", "start_on", "confirm", "ready", "ok", "later", "center", "skip", "exit"];

    readonly GameHarness _game = new(new() { FrameSeconds = 0.1f });
    readonly SteadyPlayer _player = new(seed: 1);

    static ID Top => PopupManager.Instance.GetCurrentPopup();
    static int Stage => Model.Instance.stage_info.GetStage();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ANewGuestReachesTheEndOfTheMap()
    {
        _game.ToLobby();
        var (reached, since) = (Stage, Time.Real);
        while (Top != ID.ComingSoon)
        {
            // The time limit starts afresh at each new stage, so it bounds one stage and not the
            // whole journey.
            if (Stage != reached)
                (reached, since) = (Stage, Time.Real);
            Assert.True(Time.Real - since < SecondsPerStage, $"Stuck at stage {Stage}.\n{GameHarness.DescribeScreen()}");
            Act();
        }

        // Clearing the last stage moves the account one past it, to 126.
        Assert.Equal(LastStage + 1, _game.Account.Stage);
        Assert.Equal(Enumerable.Range(1, LastStage),
            _game.Account.Stars.Where(stage => stage.Value > 0).Select(stage => stage.Key).Order());
        Assert.Equal(_game.Account.Coins, Model.Instance.user_attr.GetCoin());
    }

    void Act()
    {
        // A lesson comes first, since it may accept no touch but its own.
        if (_game.FollowTutorial())
            return;
        // Tiles come before buttons while a stage runs. A lock without a "ready" button is waited
        // out in steps of ten seconds, and the hammer and extra-time popups are escaped before
        // NextButton could press anything on them.
        if (InGameController.instance.isPlaying && GameHarness.IsStageInPlay)
            Array.ForEach(_player.NextMove(Engine.Instance), _game.ClickTile);
        else if (Top == ID.EpisodeUnlock && !GameHarness.ReachableButtons.Any(button => button.Node.Name == "ready"))
            _game.Skip(TimeSpan.FromSeconds(10));
        else if (Top is ID.UseItemHammer or ID.TimeExtension)
            _game.Escape();
        else if (NextButton() is { } button)
            _game.Click(button.Node.ScreenRect.Center);
        else if (PrefabDialog.singletone is not null)
            _game.Click(Screen.Center);
        _game.Run(InGameController.instance.isPlaying ? 0.2f : 1);
    }

    static Button? NextButton()
    {
        var buttons = GameHarness.ReachableButtons.ToList();
        // The order of Onward decides, not that of the screen: with "exit" and "retry" both in
        // reach, "retry" is pressed. Failing those names, it takes the current stage or an unlock
        // on the map, or returns null.
        return Onward.Select(name => buttons.Find(button => button.Node.Name == name)).FirstOrDefault(button => button is not null)
            ?? buttons.Find(button => button.Node.FindAbove<WorldMapStage>()?.stage == Stage
            || button.Node.FindAbove<WorldMapUnlock>() is not null);
    }
}
