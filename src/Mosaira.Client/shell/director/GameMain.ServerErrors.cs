/*
 * Turns failed requests and unusable accounts into dialogs for the request pipeline. CheckError
 * looks up how an error code is to be handled, shows the matching message and returns whether the
 * call fails now or is held. Held calls are released by the retry dialog, or dropped when the
 * player restarts. CheckUserStatus does the same for an account that is being deleted or is
 * banned, with KeepDeletion and CancelDeletion as the two ways on.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Handling = Mosaira.Client.ServerStatic.ErrorMsgs.Type;

namespace Mosaira.Client.Shell;

// The request pipeline's two hooks: errors and unusable accounts become dialogs.
public sealed partial class GameMain
{
    internal const int StatusNormal = 1;

    const int StatusLeaving = 6;
    const int StatusDeleting = 7;
    const int StatusBanned = 9;
    const string DebugHeader = "<아래 내용은 서비스 빌드에는 나오지 않습니다>";

    /// <summary>True fails the call at once. False holds it, and the calls behind it, until the player has answered.</summary>
    public static bool CheckError(ServerRequestManager.ServerRequestData reqData)
    {
        var error = Model.Instance.error ?? new();
        // A code without a row of its own falls back on one that carries the server's message.
        var row = Statics.Instance.error_msgs.GetValueOrDefault(error.code.IntValue()) ?? new() { msg = error.msg };
        var handling = (Handling)row.type;
        // Leaves before any text is built, so such an error fails its call without a dialog.
        if (handling == Handling.PASS)
            return true;

        var text = row.msg.Locale();
        // Deployments below SERVICE also see the raw error and the request's api.
        if (Config.Deploy < Config.DEPLOY.SERVICE)
            text += $"\n{DebugHeader}\ndata : {error.data}\nmsg : {error.msg}\napi : {error.api}\n({error.code},{reqData.api})";
        switch (handling)
        {
            case Handling.SHOWPOPUP_RETRY:
                // Runs on the request manager because this method is static and has no director of
                // its own to start it on.
                ServerRequestManager.Instance.StartRoutine(Co_OfferRetry(reqData, text));
                return false;
            case Handling.GOTO_TITLE:
                ShowMessage(text, RestartAfterError);
                return false;
            case Handling.EXIT_GAME or Handling.BLACK_LIST_USER:
                ShowMessage(text, Quit);
                return false;
            case Handling.MIN_CLIENT_UPDATE:
                ShowMessage(text, QuitToMarket);
                return false;
            case Handling.USER_INVALID_DEVICE:
                // The back key counts as "no" and quits.
                PopupCommonNotice.Show("", text, null, "BT_NO".Locale(), "BT_YES".Locale(),
                    leftCallback: Quit, rightCallback: RestartAfterError, backCallback: Quit);
                return false;
            default:
                // The message is only information here: the call fails at once, without waiting
                // for the player.
                ShowMessage(text);
                return true;
        }
    }

    /// <summary>False holds every reply while the account is being deleted or is banned.</summary>
    public static bool CheckUserStatus()
    {
        switch (Model.Instance.user_info.status.IntValue())
        {
            case StatusLeaving or StatusDeleting:
                // Only the close button goes through with the deletion; the back key cancels it,
                // like the right button.
                PopupCommonNotice.Show("!".Locale(), "ALERT_DELETE_PROGRESS_USER_DESC".Locale(), null,
                    "BT_CLOSE".Locale(), "BT_CANCEL_DELETE_ACCOUNT".Locale(),
                    leftCallback: KeepDeletion, rightCallback: CancelDeletion, backCallback: CancelDeletion);
                return false;
            case StatusBanned:
                ShowMessage("E_USER_BANNED".Locale(), Quit);
                return false;
            default:
                return true;
        }
    }

    /// <summary>Another message can take the one box over. The question then comes back, or the caller would wait for ever.</summary>
    static IEnumerator Co_OfferRetry(ServerRequestManager.ServerRequestData reqData, string text)
    {
        // isAnswered is shared by the loop and both callbacks made by Answer. It is the only sign
        // that the player chose, as a closed box alone proves nothing.
        var (pipeline, isAnswered) = (ServerRequestManager.Instance, false);
        var (retry, giveUp) = (Answer(pipeline.RetryRequest), Answer(pipeline.SkipRequest));
        while (!isAnswered)
        {
            PopupCommonNotice.Show("", text, null, "BT_RETRY".Locale(), "BT_NO".Locale(),
                leftCallback: retry, rightCallback: giveUp, backCallback: giveUp);
            // Waits for any common notice, not just this one. If another message replaces the
            // question and is closed, isAnswered is still false and the loop asks again.
            yield return Wait.While(PopupCommonNotice.IsShowing);
        }

        UIMono.Event_ButtonClick Answer(Action<ServerRequestManager.ServerRequestData> act) => () =>
        {
            // Set before the request is retried or skipped, so this loop is already finished if
            // that step opens a new dialog.
            isAnswered = true;
            act(reqData);
        };
    }

    static void ShowMessage(string? text, UIMono.Event_ButtonClick? onOk = null) =>
        PopupCommonNotice.Show("", text, "BT_OK".Locale(), centerCallback: onOk);

    static void RestartAfterError()
    {
        // The queue is emptied first, so that no held call is carried into the restarted game.
        ServerRequestManager.Instance.FlushServerCallQue();
        Loader.LoadLoaderScene();
    }

    static void QuitToMarket()
    {
        Config.GoToMarket();
        Quit();
    }

    /// <summary>
    /// The game quits only once the account is unregistered. On failure the player sees the error
    /// and the game stays open.
    /// </summary>
    static void KeepDeletion() => Sns.Instance.Unregister(unregistered =>
    {
        if (unregistered)
            Quit();
        else
            ShowMessage(Sns.Instance.error);
    });

    /// <summary>
    /// Starts the session anew and passes the outcome to the director, if there is one.
    /// </summary>
    static void CancelDeletion() => Server.Instance.init_re(isSuccess => Instance?.ServerRequestDone(isSuccess));
}
