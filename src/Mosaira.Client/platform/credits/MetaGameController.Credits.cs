/*
 * Shows the credits popup and closes it again when the popup raises OnExit.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Platform;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

public sealed partial class MetaGameController
{
    public void ShowPopupCredits()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupCredits>(ID.Credits);
        popup.SetInfo();
        // Must follow SetInfo, which resets OnExit and would drop this handler.
        popup.OnExit = OnClose_PopupCredits;
    }

    void OnClose_PopupCredits() => PopupManager.Instance.ClosePopup(ID.Credits);
}
