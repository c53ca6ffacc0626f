/*
 * Drives the boot as one long coroutine, Co_ShowLoading. It starts the platform services, loads
 * the main scene beside this one, checks for maintenance and shows the title. There it waits for
 * the sign-in code to set _userLoginSuccess and a user id, then reports damaged saves, fetches
 * texts, registers friends and the push token, and finally starts GameMain. The steps depend on
 * this order, because those after the title use the signed-in account.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using QLMGSP;
using static Mosaira.Client.Foundation.CoroutineStarter;

namespace Mosaira.Client.Shell;

// The boot sequence, from the device's answer to the hand-over.
public sealed partial class Loader
{
    const string MaintenanceProject = "mosaira_vorrel";
    const string MaintenanceCountry = "kr";
    const int SoundClipsKept = 50;
    const int SpecialTitle = 1;
    const int DefaultLoginReward = 10;

    bool _waiting;

    static string LocaleAddress => Statics.Instance.locale?.GetUrl() ?? "";

    IEnumerator Co_ShowLoading()
    {
        yield return Co_StartServices();
        Scenes.LoadAdditive(GameScenes.Main);
        yield return WaitFor250ms;

        QlmDebug.Log(Statics.Instance.GetLocalSavedVersions());
        // Remembered before the sign-in, so that the check after it can tell whether the address
        // of the texts has changed since.
        var savedAddress = LocaleAddress;
        var savedTextsServe = Statics.Instance.locale?.LoadFromLocal(savedAddress) == true;
        yield return Wait.EndOfFrame;

        // Without its saved games the game has no server to ask.
        if (!App.SavesOutOfReach)
            yield return PROC_CHECKMAINTENANCE();
        yield return WaitFor250ms;
        ChooseTitleArt();
        yield return Wait.EndOfFrame;
        ShowTitle();

        // Both conditions are needed: _userLoginSuccess is set before the server has answered, and
        // OnServerInit clears the id while an account is being moved to this device.
        yield return Wait.Until(() => _userLoginSuccess && Model.Instance.user_info?.id != null);
        yield return TellOfDamagedSaves();
        SetPrograss(3);
        // Downloads when the local texts could not be loaded or when the address is now a
        // different one. With an empty address the texts stay as they are.
        if (LocaleAddress.Length > 0 && (!savedTextsServe || LocaleAddress != savedAddress))
            yield return Co_DownloadLocale(LocaleAddress);

        // An account in any other state holds the boot here until its status becomes normal.
        yield return Wait.Until(() => Model.Instance.user_info.status.IntValue() == GameMain.StatusNormal);
        SetPrograss(4);
        yield return Co_RegisterFriends();
        yield return PROC_SEND_PUSH_TOKEN();
        SetPrograss(5, progressLog: true);
        yield return WaitFor500ms;

        ReportSignIn();
        yield return PROC_ATT_FOR_REVIEW();
        // The main scene was loaded additively near the start, and its GameMain must be alive
        // before it can be initialised.
        yield return Wait.Until(() => GameMain.Instance.IsAlive());
        FacebookConnectManager.GetRewardState();
        GameMain.Instance.StartInit();
    }

    IEnumerator Co_StartServices()
    {
        QlmFcmInit.Initialize();
        _tryingLoginData = new SnsDataGooglePlay();
        yield return Wait.EndOfFrame;
        var available = false;
        yield return Await.Answer(_tryingLoginData.Init, result => available = result);
        // Login is tried only if Init answered true. Its result is not kept here, because the
        // guest path later asks LoadLocalUser itself.
        if (available)
            yield return Await.Answer(_tryingLoginData.Login);
        yield return WaitFor500ms;

        QuillmoorNativeExtension.Instance.CancelLocalNotificationAll(sent => QlmDebug.Log($"CancelLocalNotificationAll : {sent}"));
        _waiting = true;
        FacebookClient.Init(OnFacebookReady);
        yield return WaitFor250ms;
        UrlImageLoader.it.InitForGame();
        yield return WaitFor250ms;
    }

    void OnFacebookReady()
    {
        _waiting = false;
        FacebookClient.ActivateApp();
    }

    IEnumerator PROC_CHECKMAINTENANCE()
    {
        // A deploy level other than STAGE or SERVICE counts as DEV.
        var level = Config.Deploy switch
        {
            Config.DEPLOY.STAGE => EMaintenanceDeploy.STAGE,
            Config.DEPLOY.SERVICE => EMaintenanceDeploy.SERVICE,
            _ => EMaintenanceDeploy.DEV,
        };
        var checker = MaintenanceChecker.Instance;
        yield return checker.Co_Init(
            MaintenanceProject, MaintenanceCountry, level, EMaintenanceOSKey.android, QlmBuildSettings.CLIENT_VERSION, App.DeviceId);
        // Null means that no maintenance is on, and the boot goes on. Otherwise the notice offers
        // only a restart of the loader scene.
        if (checker.GetCurrentServerMaintenance() is null)
            yield break;

        PopupCommonNotice.Show("", "SERVER_MAINTENANCE_CHECKER".Locale(), "OK", centerCallback: LoadLoaderScene);
        // Only the restart ends this boot.
        yield return Wait.Until(() => false);
    }

    void ChooseTitleArt()
    {
        // A missing setting reads as 0 and so shows the normal art.
        var special = Statics.Instance.systems.Get(CSystemID.TITLE_TYPE, 0) == SpecialTitle;
        Array.ForEach(m_TitleNormal, art => art.Active = !special);
        Array.ForEach(m_TitleSpecial, art => art.Active = special);
    }

    void ShowTitle()
    {
        var reward = Statics.Instance.systems.GetValueOrDefault(CSystemID.FACEBOOK_LOGIN_REWARD_CRYSTAL_CNT);
        Txt(TXT.guestLabel).Value = "BT_START_STAGE".Locale().ToUpperInvariant();
        Txt(TXT.SnsStatus).Value = "BT_LOGIN_WITH_YELVO_ACCOUNT".Locale();
        Txt(TXT.LoginRewardLabel).Value = "BT_LOGIN_REWARD".Locale();
        // Without a reward entry on record the label falls back to the default and reads x10.
        Txt(TXT.LoginRewardCnt).Value = $"x{(reward is null ? DefaultLoginReward : new RewardData(reward.value).reward_count)}";
        m_QuillMoor.Active = false;
        SetPrograss(1);

        SoundManager.Init(SoundClipsKept);
        SoundManager.PlaySound(ESoundID.bgm_main);
        PaymentManager.Instance.Init();
        SetPrograss(2);
        // With the saves out of reach neither the agreement nor the sign-in is opened, so
        // Co_ShowLoading stays at its wait for a user. On YELVO the agreement comes first and
        // calls OfferSignIn itself.
        if (App.SavesOutOfReach)
            TellWhySavesAreOutOfReach();
        else if (Sns.platform == Sns.Platform.YELVO)
            AskForAgreement();
        else
            OfferSignIn();
    }

    static IEnumerator Co_DownloadLocale(string url)
    {
        yield return LocaleDownload.Run(url);
        yield return Wait.EndOfFrame;
    }

    IEnumerator Co_RegisterFriends()
    {
        // Only a Facebook account has friends to register. On other platforms the flag is false at
        // once and the wait below ends immediately.
        _waiting = Sns.platform == Sns.Platform.FACEBOOK;
        if (_waiting)
            FacebookConnectManager.RegistFriends(_ => _waiting = false);
        yield return Wait.While(() => _waiting);
    }

    void ReportSignIn()
    {
        var loginType = Sns.Instance.isGuest ? FirebaseAnalyticsManager.LOGIN_TYPE.GUEST : FirebaseAnalyticsManager.LOGIN_TYPE.FACEBOOK;
        if (signIn)
            FirebaseAnalyticsManager.Instance.SignUp(loginType);
        FirebaseAnalyticsManager.Instance.Login(loginType);
    }

    static IEnumerator PROC_ATT_FOR_REVIEW() => ATTManager.Instance.ShowAttNativeForReviewAsync();
}
