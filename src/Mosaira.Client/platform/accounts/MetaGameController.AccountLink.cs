/*
 * Signs in to Facebook, looks up whether that id already has an account, and then either moves
 * this account to the id or offers to load the other one. The path runs from ShowPopupYelvoLogin
 * through OnFaceBookPreLogin to CheckDataMigration, where the lookup's answer in
 * Model.Instance.exist_attr decides. A move goes on through UpdatePlatformIdToFacebook to
 * OnPlatformIdUpdateDone, which finishes it or undoes the sign-in. Loading the other account sends
 * the log and restarts through the loader scene. The pending record in _platformUpdateLogData is
 * shared with the channel sign-in.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Linking Facebook: this account moves to the Facebook id, unless that id has an account of its own to load.
public sealed partial class MetaGameController
{
    /// <summary>What the device was signed in on before a move, to go back to if the server does not make it.</summary>
    (Sns.Platform Platform, ISnsData Data) _signInBeforeMove;

    public void ShowPopupYelvoLogin()
    {
        OnClose_PopupSettingGlobal();
        // The local keeps this object for the Init callback even if the field is replaced
        // meanwhile. OnFaceBookPreLogin reads the id and name from the field, so it has to be set
        // before the login starts.
        var facebook = _channelLoginData = new SnsDataFacebook();
        facebook.Init(_ => facebook.Login(OnFaceBookPreLogin));
    }

    public void CheckDataMigration(string? facebookId, string? name)
    {
        _dataMigrationFName = name;
        LookUpAccount(facebookId, isSuccess =>
        {
            if (!isSuccess)
                return;
            FacebookConnectManager.IsPrvConnected = false;
            // LookUpAccount clears exist_attr before it asks, so null after a successful lookup
            // means that the id is free.
            if (Model.Instance.exist_attr is null)
                UpdatePlatformIdToFacebook();
            else
                ShowPopupSwitchAccountFacebook(_dataMigrationFName, Sns.Instance.isGuest);
        });
    }

    void OnFaceBookLogIn() => ShowPopupYelvoLogin();

    void OnFaceBookPreLogin(bool isSuccess)
    {
        if (isSuccess)
            CheckDataMigration(ChannelUserId, _channelLoginData?.userInfo?.nickName);
        else
            ShowPopupFailChannelLogin(nameof(Sns.Platform.FACEBOOK));
    }

    void UpdatePlatformIdToFacebook()
    {
        // Must be taken before Connect: once connected, Sns.User holds the new id, and the undo
        // would have nothing earlier to go back to.
        _signInBeforeMove = (Sns.platform, Sns.Instance);
        FacebookConnectManager.Connect(isConnected =>
        {
            if (!isConnected)
                return;
            LoadingShort.Show(false);
            // The old id comes from the model, which the connection has not touched here, and the
            // new one from the sign-in just made.
            var (from, to) = (Model.Instance.user_info.platform_id, Sns.User?.userId);
            _platformUpdateLogData = new(from, to);
            Server.Instance.register_updatePlatformId(OnPlatformIdUpdateDone, from, to);
            MetaGameUI.Instance.RefreshInviteButton();
        }, new());
    }

    void OnPlatformIdUpdateDone(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
        {
            UndoFacebookSignIn();
            return;
        }
        FacebookConnectManager.RegistUser();
        RefreshUnlockPopupsAfterSignIn();
        FacebookConnectManager.CheckFacebookLoginReward();
        FacebookConnectManager.RegistFriends(ShowGetFacebookFriend);
        SendPlatformUpdateLog();
    }

    /// <summary>
    /// Otherwise the next start would sign in with the Facebook id, which the server has not given the account, and the player
    /// would find a new game in place of their own progress.
    /// </summary>
    void UndoFacebookSignIn()
    {
        FacebookConnectManager.IsPrvConnected = false;
        // Dropped so that a later SendPlatformUpdateLog does not report a move that the server did
        // not make.
        _platformUpdateLogData = null;
        // If the player was on Facebook before as well, logging out would end the very sign-in
        // that is restored below. Otherwise the logout has to come before SetPlatform, while
        // Sns.Instance is still the Facebook one.
        if (_signInBeforeMove.Platform != Sns.Platform.FACEBOOK)
            Sns.Instance.Logout(null);
        Sns.SetPlatform(_signInBeforeMove.Platform, _signInBeforeMove.Data);
        MetaGameUI.Instance.RefreshInviteButton();
    }

    void ShowPopupSwitchAccountFacebook(string? channelId, bool isFromGuest)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupSwitchAccount>(ID.SwitchAccount);
        popup.SetInfo(channelId, LookedUpStage, isFromGuest, "Facebook");
        popup.OnLoad = OnFacebookLoad_PopupSwitchAccount;
        popup.OnCancel = () =>
        {
            OnClose_PopupSwitchAccount();
            FacebookConnectManager.Disconnect();
        };
    }

    void OnFacebookLoad_PopupSwitchAccount() => FacebookConnectManager.Connect(isConnected =>
    {
        if (isConnected)
        {
            // The record needs both ids and must exist before OnLoadFacebookAccount, which sends
            // it and then leaves the scene.
            _platformUpdateLogData = new(Model.Instance.user_info.platform_id, Sns.User?.userId);
            OnLoadFacebookAccount();
        }
        else
        {
            ShowPopupFailChannelLogin(nameof(Sns.Platform.FACEBOOK));
            FacebookConnectManager.Disconnect();
            _platformUpdateLogData = null;
        }
        MetaGameUI.Instance.RefreshInviteButton();
    }, new());

    void OnLoadFacebookAccount()
    {
        SendPlatformUpdateLog();
        Loader.LoadLoaderScene();
    }
}
