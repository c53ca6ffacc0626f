/*
 * Decides what the back key and a change of window focus do while the director lives. A back press
 * goes to the topmost thing that can take it, down to pausing the stage or offering to quit.
 * Losing focus moves a playing stage to UI_PAUSE, and regaining it schedules ResumeDelay, which
 * brings the stage back behind its pause popup. These steps share the engine's gameState, which
 * they change only through ChangeStageState.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.InGameView;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using QlmAgeGate.Core;
using STATE = Mosaira.Client.InGame.Config.STATE;

namespace Mosaira.Client.Shell;

// The back key and the window's focus.
public sealed partial class GameMain
{
    const float ResumeDelaySeconds = 0.5f;

    public static bool IsStageRunning => Engine.Instance?.IsAlive() == true;

    // The overlay also exists, switched off, behind a tutorial's popups; it takes no input then.
    static bool IsTutorialWaiting => TutorialManager.inputTutorial.Alive()?.Node.ActiveInHierarchy == true;

    protected override void Update()
    {
        if (Input.BackPressed)
            OnBackKey();
    }

    protected override void FocusChanged(bool focused)
    {
        if (focused)
            OnFocusRegained();
        else
            OnFocusLost();
    }

    /// <summary>
    /// The checks run from the top layer down and the first taker ends the search, so their order
    /// is the rule: one press closes one layer. A stage pauses only when nothing lies over it.
    /// </summary>
    void OnBackKey()
    {
        // Under a loading cover only the common notice may react, so a press cannot reach popups
        // or the stage behind it.
        if (Loading.isLoading || LoadingShort.isLoading)
        {
            PopupCommonNotice.DispatchCloseEvent();
            return;
        }
        if (_noticeWaiting && _noticePopup.Alive()?.DispatchCloseEvent() == true)
            return;
        if (IsTutorialWaiting)
        {
            TutorialManager.inputTutorial!.OnSkip();
        }
        else if (PrefabDialog.singletone.Alive() is { } story)
        {
            story.EndDialog(true);
            PrefabDialog.Hide();
        }
        else if (PopupCommonNotice.IsShowing())
            PopupCommonNotice.DispatchCloseEvent();
        else if (AgeGateManager.Instance.OnBackButton() || PopupManager.Instance.CloseCurrentPopup())
            return;
        else if (IsStageRunning)
            PauseStage();
        else
            PopupQuit.ShowQuitPopup();
    }

    void OnFocusLost()
    {
        SoundManager.Instance.Paused();
        if (IsStageRunning)
        {
            // Focus that returns and goes again within half a second would otherwise leave a
            // resume pending while the window is in the background.
            CancelCalls(nameof(ResumeDelay));
            if (IsTutorialWaiting)
                return;
            // Affects only a stage in PLAY; one already paused or in another state keeps it.
            ChangeStageState(STATE.PLAY, STATE.UI_PAUSE);
        }
        NotificationManager.AddLocalNotifications();
    }

    void OnFocusRegained()
    {
        NotificationManager.CancelLocalNotificationAll();
        SoundManager.Instance.Resume();
        // A running stage gets the delayed resume. Elsewhere the session is opened again, but only
        // for a signed-in user whose id is known.
        if (IsStageRunning)
            CallLater(ResumeDelay, ResumeDelaySeconds);
        else if (Sns.User is not null && Model.Instance.user_info?.id is not null)
            Server.Instance.init_session(null);
    }

    /// <summary>A stage never plays on by itself: it comes back with its pause popup open.</summary>
    void ResumeDelay()
    {
        // The state change stands last because it has an effect: the checks before it must pass
        // first. A stage paused behind an open popup therefore stays in UI_PAUSE.
        if (!IsTutorialWaiting && PopupManager.Instance.NoPopupOpen
            && ChangeStageState(STATE.UI_PAUSE, STATE.PLAY))
            PauseStage();
    }

    static void PauseStage() => InGameUI.Instance.OnPauseInGame();

    /// <summary>Answers whether there was a puzzle core in the first state.</summary>
    static bool ChangeStageState(STATE from, STATE to)
    {
        // Nothing changes on false, so callers can use this both as a guard and as the switch
        // itself.
        if (Engine.Instance is not { } engine || engine.gameState != from)
            return false;
        engine.gameState = to;
        return true;
    }
}
