using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Harness;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Platform;

/// <summary>The steps that every journey through the settings takes.</summary>
public abstract class SettingsJourney : GameJourney
{
    /// <summary>Presses a button of the settings, opening them first if need be.</summary>
    protected void Choose(PopupSettingGlobal.BTN button)
    {
        if (!PopupManager.Instance.ContainInStack(PopupManager.ID.SettingGlobal))
            Game.Press(MetaGameUI.BTN.hud_bt_set);
        Game.Run(1);
        Game.Press(button);
    }

    protected void AwaitText(string key) => Game.RunUntil(() => GameHarness.Shows(key.Locale()), what: key);

    protected void FollowRestart()
    {
        var before = GameMain.Instance;
        Game.RunUntil(() => !before.IsAlive());
        Game.FinishStart();
    }

    /// <summary>Cuts the line for a call, and gives up when the game offers to try again.</summary>
    protected void FailNext(string path, Action trigger)
    {
        Game.Network.Fail(path, times: int.MaxValue);
        trigger();
        AwaitText("E_SERVER_UNREACHABLE");
        Game.Network.Heal();
        Game.Press(PopupCommonNotice.BTN.right);
        Game.Run(1);
    }
}
