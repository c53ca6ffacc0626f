using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// What the lobby does once the account has been linked with Facebook.
public sealed partial class MetaGameController
{
    // TODO(PopupFacebookLogin): public void ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode mode, Action<bool>? facebookLoginRewardPopupClosedCallBack)
    // TODO(PopupFacebookLogin): {
    // TODO(PopupFacebookLogin):     var popup = PopupManager.Instance.ShowPopup<PopupFacebookLogin>(PopupManager.ID.FacebookLogin);
    // TODO(PopupFacebookLogin):     popup.SetInfo(mode, FacebookConnectManager.LoginRewardCount);
    // TODO(PopupFacebookLogin):     popup.OnClose = popup.OnConfirm = () => Close(wantsLogin: false);
    // TODO(PopupFacebookLogin):     popup.OnLogin = () => Close(wantsLogin: true);
    // TODO(PopupFacebookLogin):     void Close(bool wantsLogin)
    // TODO(PopupFacebookLogin):     {
    // TODO(PopupFacebookLogin):         facebookLoginRewardPopupClosedCallBack?.Invoke(wantsLogin);
    // TODO(PopupFacebookLogin):         PopupManager.Instance.ClosePopup(PopupManager.ID.FacebookLogin);
    // TODO(PopupFacebookLogin):         if (wantsLogin)
    // TODO(PopupFacebookLogin):             ShowPopupYelvoLogin();
    // TODO(PopupFacebookLogin):     }
    // TODO(PopupFacebookLogin): }

    /// <summary>The completion of the friend registration: puts the new friends on the map.</summary>
    public void ShowGetFacebookFriend(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
            return;
        LoadingShort.Show(isHideDimmed: true);
        OnClose_PopupStageReady();
        // TODO(PopupMessage): OnClose_PopupMsgBox();
        // TODO(PopupHeartMessageGlobal): OnClose_PopupHeartMessageGlobal();
        Server.Instance.stage_friend_stage(_ =>
        {
            LoadingShort.Hide();
            WorldMapController.Instance.RefreshAll();
            FacebookConnectManager.CheckFacebookLoginReward();
        });
    }
}
