/*
 * Handles logging out and deleting the account, both asked through the same popup with different
 * texts and handlers. Deletion runs in two steps, first on the server and then on the platform,
 * and only when both succeed does it wipe the saved data, set up a guest and restart. Logging out
 * goes by the kind of sign-in, and a channel that is merely attached to Facebook is detached
 * without a restart.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Logging out, and deleting the account.
public sealed partial class MetaGameController
{
    public void ShowPopupLogout() => AskToLeave("ALERT_LOGOUT", OnYes_PopupLogout, OnNo_PopupLogout);

    public void ShowPopupUnregist() => AskToLeave("ALERT_DELETE_ACCOUNT", OnYes_PopupUnregist, OnNo_PopupUnregist);

    /// <summary>
    /// The prefix picks both texts: "ALERT_LOGOUT" reads ALERT_LOGOUT_TITLE and
    /// ALERT_LOGOUT_CONTENT, so a new prefix needs both keys.
    /// </summary>
    static void AskToLeave(string textPrefix, UIMono.Event_ButtonClick onYes, UIMono.Event_ButtonClick onNo)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupLogout>(ID.Logout);
        popup.SetInfo($"{textPrefix}_TITLE".Locale(), $"{textPrefix}_CONTENT".Locale());
        (popup.OnYes, popup.OnNo) = (onYes, onNo);
    }

    void HidePopupLogout() => PopupManager.Instance.ClosePopup(ID.Logout);

    void OnFaceBookLogOut() => ShowPopupLogout();

    void OnNo_PopupLogout() => HidePopupLogout();

    void OnYes_PopupLogout()
    {
        HidePopupLogout();
        OnClose_PopupSettingGlobal();
        FacebookConnectManager.Disconnect();
    }

    void OnGoogleLogOut()
    {
        if (Sns.Instance is SnsDataFacebook facebook)
        {
            facebook.SetSubSnsdata(null);
            RefreshSettingPopup();
        }
        else
            AskToLeave("ALERT_LOGOUT", () => Sns.Instance.Logout(_ => Loader.LoadLoaderScene()), HidePopupLogout);
    }

    void OnNo_PopupUnregist() => HidePopupLogout();

    void OnYes_PopupUnregist()
    {
        HidePopupLogout();
        LoadingShort.Show(false);
        Server.Instance.register_un(OnCallback_UnRegist, Sns.User?.userId);
    }

    void OnCallback_UnRegist(bool isSuccess)
    {
        // On success the loading display stays up, because the platform step is still to come and
        // OnPlatformUnregistered hides it.
        if (isSuccess)
            Sns.Instance.Unregister(OnPlatformUnregistered);
        else
            LoadingShort.Hide();
    }

    static void OnPlatformUnregistered(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
        {
            ShowAccountMessage(Sns.Instance.error);
            return;
        }
        // Wiping comes before BecomeGuest, which saves the new guest for the next start.
        Prefs.DeleteAll();
        BecomeGuest(platformId: "");
        ServerRequestManager.Instance.FlushServerCallQue();
        Loader.LoadLoaderScene();
    }

    /// <summary>Leaves every platform and saves a guest of that id for the next start. The caller restarts.</summary>
    static void BecomeGuest(string? platformId)
    {
        // No restart here, since the guest has yet to be set up and saved.
        FacebookConnectManager.Disconnect(restart: false);
        // Logout must reach the old platform, so it comes before SetPlatform. The id is set after
        // Login and before SaveToLocal, so that the saved guest carries it.
        Sns.Instance.Logout(null);
        Sns.SetPlatform(Sns.Platform.STANDALONE);
        Sns.Instance.Init(null);
        Sns.Instance.Login(null);
        Sns.User?.userId = platformId;
        Sns.Instance.SaveToLocal();
    }
}
