using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Tests.Lobby;

/// <summary>Whatever button a player finds on the HUD or in the settings, pressing it does something that they can tell.</summary>
public sealed class VisibleButtonsTests : IDisposable
{
    readonly GameHarness _game = new(new() { Events = null });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryButtonOfTheHudAndTheSettingsAnswers(bool signedIn)
    {
        _game.Seed(new() { Stage = 40 });
        _ = signedIn ? _game.WithFriends("Ana", ("Kit", 12)).ToLobbyAs("Ana") : _game.ToLobby();

        // The way back to the player's stage stands in its place although that stage is already in sight.
        Assert.Equal(["MetaGameUI/root/Bottom_Left/MyLocation"], DeadButtons<MetaGameUI>(open: () => { }));
        Assert.Empty(DeadButtons<PopupSettingGlobal>(open: () => _game.Press(MetaGameUI.BTN.hud_bt_set)));
    }

    List<string> DeadButtons<TScreen>(Action open) where TScreen : UIMono
    {
        HashSet<string> tried = [];
        List<string> dead = [];
        while (true)
        {
            BackToMap();
            open();
            _game.Run(1);
            var buttons = Input.Reachable(_game.Await<TScreen>().Node.AllBelow<Button>());
            if (buttons.Find(button => tried.Add(button.Node.Path)) is not { } next)
                break;
            var before = WhatThePlayerSees();
            _game.Click(next.Node.ScreenRect.Center);
            _game.Run(1);
            if (WhatThePlayerSees() == before)
                dead.Add(next.Node.Path);
        }
        Assert.True(tried.Count > 10, $"Only found {string.Join(", ", tried)}");
        return dead;
    }

    void BackToMap()
    {
        if (Node.FindAll<IPromptView>().Any())
            _game.Escape();
        _game.Run(1);
        if (PopupCommonNotice.IsShowing())
            _game.Escape();
        // The credits do not take the back key.
        if (PopupManager.Instance.Alive()?.GetCurrentPopup() == PopupManager.ID.Credits)
            _game.Press(PopupCredits.BTN.exit);
        _game.FinishStart();
    }

    // Texts are left out, as the countdowns change by themselves.
    string WhatThePlayerSees() => string.Join(' ',
        PopupManager.Instance.Alive()?.GetCurrentPopup(),
        _game.OpenedUrls.Count,
        string.Concat(GameHarness.ReachableButtons.Select(button => button.Node.Name)),
        string.Concat(Node.FindAll<PopupSettingGlobal>().SelectMany(settings => settings.m_Img).Select(icon => icon.IsRunning)));
}
