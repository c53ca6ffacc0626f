/*
 * Signs in to the channel and decides what its id means for the current account. OnChannelLogin
 * attaches the channel to a Facebook sign-in, accepts an id that is already in use here, or has
 * the server look the id up. OnChannelAccountLookedUp then picks one of four outcomes from whether
 * the id has an account and whether the player is a guest. The methods hand the sign-in on through
 * _channelLoginData, the lookup's answer through the model and the pending log through
 * _platformUpdateLogData. Failures meet in ShowPopupFailChannelLogin, which signs the channel out
 * again.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Signing in to the games service: its id is attached to this account, or the device changes to the account that it has already.
public sealed partial class MetaGameController
{
    public void OnTryChannelLogin() => TryChannelLogin();

    public void TryChannelLogin()
    {
        var channel = _channelLoginData = new SnsDataGooglePlay();
        // A failed Init is reported as a failed login, so both end in the same clean-up and
        // message.
        channel.Init(isReady =>
        {
            if (isReady)
                channel.Login(OnChannelLogin);
            else
                OnChannelLogin(false);
        });
    }

    /// <param name="recommendLoginPopupClosedCallBack">Hears whether a sign-in is now under way.</param>
    public void ShowRecommendLoginPopup(Action<bool>? recommendLoginPopupClosedCallBack)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupRecommendLogin>(ID.RecommendLogin);
        popup.SetInfo();
        popup.OnClose = Answer(false, OnClose_RecommendLoginPopup);
        popup.OnLoginFacebook = Answer(true, OnLoginFacebook_RecommendLoginPopup);
        popup.OnLoginChannel = Answer(true, OnLoginChannel_RecommendLoginPopup);

        // Wraps a handler so that the caller hears the answer first, before the popup closes or a
        // sign-in starts. Closing gives false and either login button gives true, which tells that
        // a sign-in was chosen, not that it succeeded.
        UIMono.Event_ButtonClick Answer(bool signsIn, Action handler) => () =>
        {
            recommendLoginPopupClosedCallBack?.Invoke(signsIn);
            handler();
        };
    }

    void OnClose_RecommendLoginPopup() => HideRecommendLoginPopup();

    void OnLoginFacebook_RecommendLoginPopup()
    {
        HideRecommendLoginPopup();
        ShowPopupYelvoLogin();
    }

    void OnLoginChannel_RecommendLoginPopup()
    {
        HideRecommendLoginPopup();
        TryChannelLogin();
    }

    void HideRecommendLoginPopup() => PopupManager.Instance.ClosePopup(ID.RecommendLogin);

    void OnChannelLogin(bool isSuccess)
    {
        // A reported success is not enough: the channel must also say that it is authenticated.
        // Comparing with true makes a missing channel count as a failure too.
        if (!isSuccess || _channelLoginData?.authenticated() != true)
        {
            _channelLoginData = null;
            OnChannelLoginFail();
            return;
        }
        // With Facebook as the main sign-in the channel is only added beside it, and the account
        // stays as it is. Otherwise an id equal to the current one needs no server call, and a
        // different one has to be looked up.
        if (Sns.Instance is SnsDataFacebook facebook)
            facebook.SetSubSnsdata(_channelLoginData);
        else if (ChannelUserId == Sns.User?.userId)
            Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, _channelLoginData);
        else
            LookUpAccount(ChannelUserId, OnChannelAccountLookedUp);
        // Filled after the channel is attached: filled before, the settings would go on telling a player whose channel has
        // just signed in that it is not connected.
        RefreshSettingPopup();
    }

    string? ChannelUserId => _channelLoginData?.userInfo?.userId;

    static int LookedUpStage => (Model.Instance.exist_stage?.current_stage).IntValue();

    /// <summary>Afterwards the model has <c>exist_attr</c> only if the id has an account.</summary>
    static void LookUpAccount(string? platformId, ServerRequestManager.Callback done)
    {
        // Cleared before the request, so an answer left from an earlier lookup can't be taken for
        // this one.
        Model.Instance.exist_attr = null;
        Server.Instance.init_exists_platform(done, platformId);
    }

    void OnChannelAccountLookedUp(bool isSuccess)
    {
        var exists = Model.Instance.exist_attr is not null;
        // Failure is tested first, because exist_attr is null then as well and the id would pass
        // for one without an account.
        if (!isSuccess)
        {
            OnClose_PopupSwitchAccount();
            ShowPopupFailChannelLogin();
        }
        else if (exists && Sns.Instance.isGuest)
            SwitchAccountGuestToPlayedChannel();
        else if (exists)
            SwitchAccountPlayedChannelToAnotherPlayedChannel();
        else if (Sns.Instance.isGuest)
            SwitchAccountGuestToNewChannel();
        else
            SwitchAccountChannelToNewChannel();
    }

    void SwitchAccountGuestToPlayedChannel() => ShowPopupSwitchAccount(_channelLoginData?.userInfo?.nickName, isFromGuest: true);

    void SwitchAccountPlayedChannelToAnotherPlayedChannel() =>
        ShowPopupSwitchAccount(_channelLoginData?.userInfo?.nickName, isFromGuest: false);

    void SwitchAccountGuestToNewChannel()
    {
        LoadingShort.Show(false);
        // Both ids are noted while Sns.User is still the guest, since OnChannelAttached changes
        // the platform before it sends the log.
        _platformUpdateLogData = new(Sns.User?.userId, ChannelUserId);
        Server.Instance.register_updatePlatformId(OnChannelAttached, Sns.User?.userId, ChannelUserId);
    }

    void OnChannelAttached(bool isSuccess)
    {
        LoadingShort.Hide();
        if (isSuccess)
        {
            // The device changes its sign-in only after the server has accepted the id, so a
            // refusal leaves Sns on the guest.
            Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, _channelLoginData);
            ShowAccountMessage("ACCOUNT_LINKED_SUCCESS".Locale());
            RefreshSettingPopup();
        }
        else
            ShowPopupFailChannelLogin();
        SendPlatformUpdateLog();
    }

    void SwitchAccountChannelToNewChannel() =>
        PopupCommonNotice.Show("", "ACCOUNT_LINKED_SUCCESS".Locale(), null, "BT_CANCEL".Locale(), "ACCOUNT_NEWGAME_BUTTON".Locale(),
            leftCallback: ShowPopupFailChannelLogin, rightCallback: UpdateChanelLoginData);

    void ShowPopupSwitchAccount(string? channelId, bool isFromGuest)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupSwitchAccount>(ID.SwitchAccount);
        popup.SetInfo(channelId, LookedUpStage, isFromGuest, "Google Play Games");
        popup.OnLoad = OnSwitch_PopupSwitchAccount;
        popup.OnCancel = () =>
        {
            ShowPopupFailChannelLogin();
            OnClose_PopupSwitchAccount();
        };
    }

    void OnSwitch_PopupSwitchAccount()
    {
        OnClose_PopupSwitchAccount();
        UpdateChanelLoginData();
    }

    void OnClose_PopupSwitchAccount() => PopupManager.Instance.ClosePopup(ID.SwitchAccount);

    void UpdateChanelLoginData()
    {
        // The order matters: the record needs the old id, which SetPlatform replaces, and the log
        // is handed over before the loader scene restarts the game.
        _platformUpdateLogData = new(Sns.User?.userId, ChannelUserId);
        SendPlatformUpdateLog();
        Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, _channelLoginData);
        Loader.LoadLoaderScene();
    }

    void OnChannelLoginFail()
    {
        QlmDebug.LogError("OnChannelLoginFail");
        ShowPopupFailChannelLogin();
    }

    /// <summary>
    /// The form without parameters names the channel itself, which also lets it serve directly as a
    /// button callback.
    /// </summary>
    void ShowPopupFailChannelLogin() => ShowPopupFailChannelLogin(nameof(Sns.Platform.GOOGLE_PLAY));

    void ShowPopupFailChannelLogin(string cid_g)
    {
        const string key = "ACCOUNT_LINKED_FAIL";
        _channelLoginData?.Logout(null);
        // The message is shown only if there is a real text. The bare key has no [CID_G] in it, so
        // Naming returns it unchanged and the comparison with key still catches it.
        if (key.Naming(cid_g) is not ("" or key) and var message)
            ShowAccountMessage(message);
        RefreshSettingPopup();
    }

    void SendPlatformUpdateLog()
    {
        // Without a record nothing is added, but the log is still sent to the server. The record
        // is cleared afterwards, so it goes out once.
        if (_platformUpdateLogData is { } record)
            ServerLog.SendLog(record.EncodeToJsonClass());
        ServerLog.SendToServer();
        _platformUpdateLogData = null;
    }

    static void ShowAccountMessage(string? text, UIMono.Event_ButtonClick? onOk = null) =>
        PopupCommonNotice.Show("", text, "BT_OK".Locale(), centerCallback: onOk);
}
