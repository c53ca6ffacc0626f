using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;

namespace Mosaira.Harness;

// The road from the company logo to the world map.
public sealed partial class GameHarness
{
    const float StartSeconds = 90;

    /// <summary>Boots and waits for the title screen's buttons.</summary>
    public GameHarness ToTitle()
    {
        Boot();
        RunUntil(() => Loader.singletone.IsAlive() && IsReachable(Loader.singletone.Btn(Loader.BTN.guest).Node));
        return this;
    }

    /// <summary>Boots, signs in as a guest, and ends on the world map with nothing open over it.</summary>
    public GameHarness ToLobby() => ToTitle().FinishStart();

    /// <summary>
    /// Goes on from anywhere in a start or a soft restart: presses the guest button, skips the intro and the story and backs out of
    /// every start popup. A message box is left for the test to answer.
    /// </summary>
    /// <param name="onMessage">Answers each message box, given its text.</param>
    public GameHarness FinishStart(Action<string>? onMessage = null)
    {
        RunUntil(() =>
        {
            if (GameMain.Instance.Alive()?.IsStartComplete == true && IsCalm && !HasSomethingOpen)
                return true;
            if (onMessage is not null && Node.FindAll<PopupCommonNotice>().FirstOrDefault() is { } box)
                onMessage(box.Txt(PopupCommonNotice.TXT.content).Value);
            GetPastStartScreen();
            return false;
        }, StartSeconds, "the lobby, with the start sequence over");
        return this;
    }

    static bool IsCalm => !Loading.isLoading && !LoadingShort.isLoading && !PopupCommonNotice.IsShowing()
        && !ServerRequestManager.Instance.IsWaitingForServerResponse();

    static bool HasSomethingOpen =>
        PrefabDialog.singletone is not null || PopupNotice.popup is not null || PopupManager.Instance.Alive() is { NoPopupOpen: false };

    void GetPastStartScreen()
    {
        var onward = Loader.singletone.Alive()?.Btn(Loader.BTN.guest)
            ?? Node.FindAll<IntroCunScene>().FirstOrDefault()?.Btn(IntroCunScene.BTN.skip);
        if (onward is not null && IsReachable(onward.Node))
            Press(onward);
        else if (PopupManager.Instance.Alive()?.GetCurrentPopup() == PopupManager.ID.AssetBundleConfirm)
            Press(PopupAssetBundleConfirm.BTN.confirm);
        else if (IsCalm && HasSomethingOpen)
            BackOut();
    }

    void BackOut()
    {
        // A popup that is still arriving refuses the back key, which then opens the quit dialog; the second press closes that.
        Escape();
        if (GameSystem.ASK_QUIT)
            Escape();
        Run(0.3f);
    }
}
