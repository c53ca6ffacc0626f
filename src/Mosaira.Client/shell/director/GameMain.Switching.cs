using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Lobby;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Shell;

// Moving between the lobby and a stage, behind the loading cover.
public sealed partial class GameMain
{
    public delegate void ShowMetaGameCallback();

    /// <summary>The arguments of one stage start.</summary>
    public sealed record StartInGameData(int ep, int stage, StageMode mode, string[]? selectedItemList, string? helperUrl);

    public void StartInGame(int inEp, int inStage, StageMode inStageMode, string[]? inSelectedItemList, string? inHelperUrl) =>
        RestartRoutine(Co_StartInGame(new(inEp, inStage, inStageMode, inSelectedItemList, inHelperUrl)));

    public void ShowMetaGame(ShowMetaGameCallback? callback)
    {
        Config.SetupEngine(Config.WORLDMAP_FPS, multiTouchOnOff: false);
        RestartRoutine(Co_ShowMetaGame(callback));
    }

    public void ExitInGame(ShowMetaGameCallback? callback) => _inGameController?.ExitInGame(callback);

    /// <summary>Removes whatever there is of the puzzle core, its HUD and the popups, one in each frame.</summary>
    internal static IEnumerator Co_TearDownStage()
    {
        DisposeEngine();
        yield return Wait.EndOfFrame;
        InGameUI.Instance.Alive()?.HideTimeWarning();
        InGameUI.Instance.Alive()?.Node.Destroy();
        yield return Wait.EndOfFrame;
        PutAwayPopups();
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// Clears the popup manager, closing first whatever is still open. Clearing drops the popups but leaves their ids on the
    /// stack, and a popup that its owner did not close before the switch (a pause under the no-pair offer, a lobby popup opened
    /// while a stage's start waited for its reply) would go on counting as open in the next place, where nobody can see it
    /// or close it: a stage would then never come back from a lost focus, and the map would stay a still behind the popups
    /// that close over it.
    /// </summary>
    static void PutAwayPopups()
    {
        if (PopupManager.Instance.Alive() is not { } popups)
            return;
        popups.CloseAllPopup();
        popups.Clear();
    }

    static void DisposeEngine()
    {
        if (Engine.Instance is not { } engine)
            return;
        engine.Clear();
        engine.RevertUseHint(false);
        engine.Dispose();
        Block.ReleasePool();
        BlockEffectPool.Clear();
        BlockFxEffectPool.Clear();
    }

    IEnumerator Co_StartInGame(StartInGameData data)
    {
        Loading.Show(true);
        yield return Wait.EndOfFrame;
        PutAwayPopups();
        yield return Wait.EndOfFrame;
        AssetManager.Clean();
        yield return CoroutineStarter.WaitFor1000ms;
        MetaGameUI.Instance.m_Canvas.Enabled = false;
        yield return Wait.EndOfFrame;

        Lobby.HideMetaGame();
        _inGameController!.StartInGame(data.ep, data.stage, data.mode, data.selectedItemList, data.helperUrl);
        MetaGameUI.Instance.BlockInput(false);
        MetaGameUI.Instance.hud_state = MetaGameUI.E_HUD_STATE.hideall;
        MetaGameUI.Instance.SetTopHud(MetaGameUI.E_HUD_TYPE.hideall, false, false);
        Loading.Hide();
        yield return Wait.EndOfFrame;
        MetaGameUI.Instance.m_Canvas.Enabled = true;
    }

    static IEnumerator Co_ShowMetaGame(ShowMetaGameCallback? callback)
    {
        Loading.Show(true);
        yield return Co_TearDownStage();
        AssetManager.Clean();
        yield return Wait.EndOfFrame;
        Lobby.ShowMetaGame();
        WorldMap.RevertSnap();
        yield return CoroutineStarter.WaitFor1000ms;
        Loading.Hide();
        callback?.Invoke();
    }
}
