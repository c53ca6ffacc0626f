/*
 * Fills the settings popup from the current state and connects its controls to their handlers.
 * Most switches write straight to the sound manager or the game configuration, while the push
 * switch also asks the server and adjusts the topic subscription in the callback.
 * ShowPopupSettingGlobal serves both to open the popup and to refill it, so its steps have to bear
 * repetition.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// The settings popup and its switches.
public sealed partial class MetaGameController
{
    /// <param name="animation">Off for a refill of the open popup.</param>
    public void ShowPopupSettingGlobal(bool animation)
    {
        // OnClose_PopupSettingGlobal undoes this with RevertSnap, so the popup should be closed
        // through that handler.
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<PopupSettingGlobal>(ID.SettingGlobal);
        var platformId = Sns.User?.userId ?? "";
        // Outside the SERVICE deployment the game's own user id is added in brackets after the
        // platform id.
        var identity = Config.Deploy == Config.DEPLOY.SERVICE ? platformId : $"{platformId} ({Model.Instance.user_info.id})";
        var sound = SoundManager.Instance;
        // The popup takes "on" values while the sound manager stores mutes, hence the negations
        // here and in the two sound handlers.
        popup.SetInfo(identity, Config.CLIENT_VERSION, CSystemID.MarketVersion, !sound.bgmMute, !sound.sfxMute,
            PushManager.Instance.enabled, GameConfig.IsComboHammerEnable, GameConfig.GetUserLanguage(),
            Sns.platform == Sns.Platform.FACEBOOK, Sns.Instance.authenticated(), animation);
        BindSettingEvents(popup);
    }

    public void RefreshSettingPopup()
    {
        // Does nothing when the popup is not open, so callers need not check first.
        if (PopupManager.Instance.GetPopup(ID.SettingGlobal) is not null)
            ShowPopupSettingGlobal(false);
    }

    void OnClickSetting_UI() => ShowPopupSettingGlobal(true);

    /// <summary>
    /// Handlers are assigned rather than added, so a refill replaces them and a press does not run
    /// its handler twice.
    /// </summary>
    void BindSettingEvents(PopupSettingGlobal popup)
    {
        popup.OnExit = OnClose_PopupSettingGlobal;
        popup.OnBgm = OnBgm_PopupSetting;
        popup.OnEffect = OnEffect_PopupSetting;
        popup.OnPush = OnPush_PopupSetting;
        popup.OnToyHammer = OnToyHammer_PopupSettingGlobal;
        popup.OnChangeLanguage = OnChangeLanguage_PopupSettingGlobal;
        popup.OnCopy = OnCopy_PopupSetting;

        popup.OnFaceBookLogIn = OnFaceBookLogIn;
        popup.OnFaceBookLogOut = OnFaceBookLogOut;
        popup.OnYelvoLogIn = ShowPopupYelvoLogin;
        popup.OnYelvoLogOut = ShowPopupLogout;
        popup.OnGoogleLogIn = OnTryChannelLogin;
        popup.OnGoogleLogOut = OnGoogleLogOut;
        popup.OnLinkAccount = OnLinkAccount;
        popup.OnSignOut = ShowPopupUnregist;

        popup.OnRateUs = popup.OnUpdate = Config.GoToMarket;
        popup.OnLikeUs = popup.OnBlog = ShowBlog;
        popup.OnCS = ShowCsPage;
        popup.OnClause = ShowAgreement;
        popup.OnCoupon = ShowPopupCoupon;
        popup.OnCredit = ShowPopupCredits;
    }

    void OnClose_PopupSettingGlobal()
    {
        PopupManager.Instance.ClosePopup(ID.SettingGlobal);
        WorldMapController.Instance.RevertSnap();
    }

    void OnBgm_PopupSetting(bool on) => SoundManager.Instance.bgmMute = !on;

    void OnEffect_PopupSetting(bool on) => SoundManager.Instance.sfxMute = !on;

    void OnToyHammer_PopupSettingGlobal(bool enable) => GameConfig.IsComboHammerEnable = enable;

    void OnCopy_PopupSetting() => QlmDebug.Log("OnCopy_PopupSetting");

    void OnPush_PopupSetting(bool on)
    {
        // Set before the request, because the callback receives only success or failure and reads
        // the wanted state from here.
        PushManager.Instance.enabled = on;
        LoadingShort.Show(false);
        // The server takes the opposite of the switch: turning push on sends disabled as false.
        Server.Instance.register_pushtoken_disable(OnRegisterPushtokenCallBack, disabled: !on, push_agree: true);
    }

    /// <summary>The player's choice holds for this run even when the server has not heard of it.</summary>
    void OnRegisterPushtokenCallBack(bool isSuccess)
    {
        LoadingShort.Hide();
        var enabled = PushManager.Instance.enabled;
        // The status has to be stored before SubscribeAllUser, which returns early while it still
        // reads UNSUBSCRIBED. Storing UNSUBSCRIBED also leaves the topic, so switching off needs
        // no further call. After a failure neither status nor topic changes.
        if (isSuccess)
            QlmFcmInit.SubscribedStatus = enabled ? QlmFcmInit.ESubscribed.SUBSCRIBED : QlmFcmInit.ESubscribed.UNSUBSCRIBED;
        if (isSuccess && enabled)
            QlmFcmInit.SubscribeAllUser();
        // Kept as text with the meaning reversed: push on is "0", push off is "1".
        Model.Instance.user_data.push_disabled = enabled ? "0" : "1";
    }
}
