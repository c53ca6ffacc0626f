/*
 * Runs the lobby's two steps around a Facebook login: the popup that offers the login reward, and
 * the refresh after the friends were registered. In the first, the player's choice goes to the
 * caller and may lead on to the login popup. In the second, the server is asked for the friends'
 * stages before the map is redrawn.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// What the lobby does once the account has been linked with Facebook.
public sealed partial class MetaGameController
{
    public void ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode mode, Action<bool>? onClosed)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupFacebookLogin>(PopupManager.ID.FacebookLogin);
        popup.SetInfo(mode, FacebookConnectManager.LoginRewardCount);
        popup.OnClose = popup.OnConfirm = () => Close(wantsLogin: false);
        popup.OnLogin = () => Close(wantsLogin: true);

        void Close(bool wantsLogin)
        {
            // The caller hears the choice while the popup is still open; the login popup comes
            // only after this one has closed.
            onClosed?.Invoke(wantsLogin);
            OnClose_FacebookLoginRewardPopup();
            if (wantsLogin)
                ShowPopupYelvoLogin();
        }
    }

    public void OnClose_FacebookLoginRewardPopup() => PopupManager.Instance.ClosePopup(PopupManager.ID.FacebookLogin);

    /// <summary>The completion of the friend registration: puts the new friends on the map.</summary>
    public void ShowGetFacebookFriend(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
            return;
        LoadingShort.Show(isHideDimmed: true);
        OnClose_PopupStageReady();
        OnClose_PopupMsgBox();
        OnClose_PopupHeartMessageGlobal();
        Server.Instance.stage_friend_stage(_ =>
        {
            LoadingShort.Hide();
            WorldMapController.Instance.RefreshAll();
            RefreshUnlockPopupsAfterSignIn();
            FacebookConnectManager.CheckFacebookLoginReward();
        });
    }
}
