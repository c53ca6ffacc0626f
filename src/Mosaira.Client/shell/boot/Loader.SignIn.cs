/*
 * Signs the player in, by button or by resuming an earlier Facebook login. BeginSignIn hides the
 * buttons and runs the chosen path, which sets the Sns platform and ends in OnSnsLogin. That logs
 * in to the server, and OnServerInit either adopts the account or first has it moved to this
 * device. Failures bring the buttons back. The boot sequence watches _userLoginSuccess and the
 * user's id to know when to go on.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Shell;

// The three ways to sign in, and the server login that all of them end in.
public sealed partial class Loader
{
    public const string LoginActionPref = "UserLoginAction";
    const string LoginRewardTakenPref = "FacebookLoginRewardCall";

    /// <summary>The Google Play platform, which signs in by itself while the logo shows.</summary>
    SnsDataGooglePlay? _tryingLoginData;

    /// <summary>
    /// True once the platform login has succeeded, which is before the server login is done.
    /// </summary>
    bool _userLoginSuccess;
    bool signIn;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.Sns:
                LoginSns();
                break;
            case BTN.apple:
                LoginApple();
                break;
            case BTN.guest:
                LoginGuest();
                break;
        }
        // Remembers that the player has pressed a button, which OfferSignIn requires before it
        // signs in without asking.
        Prefs.SetInt(LoginActionPref, 1);
    }

    void OfferSignIn()
    {
        _userLoginSuccess = false;
        // Only Facebook is resumed unasked; after any other platform the player chooses again.
        if (Prefs.GetInt(LoginActionPref) != 0 && Sns.GetPrevPlatform() == Sns.Platform.FACEBOOK)
            LoginSns();
        else
            ShowLoginBtn();
    }

    void ShowLoginBtn()
    {
        Btn(BTN.guest).Node.Active = true;
        Rt(RT.Reward).Active = Prefs.GetInt(LoginRewardTakenPref) == 0;
        Btn(BTN.Sns).Node.Active = true;
    }

    void HideLoginBtn() => Array.ForEach(m_Btn, button => button.Node.Active = false);

    void LoginGuest() => BeginSignIn(Co_GameCenterLogin());

    void LoginSns() => BeginSignIn(Co_FacebookLogin());

    void LoginApple() => BeginSignIn(Co_AppleLogin());

    void BeginSignIn(IEnumerator path)
    {
        HideLoginBtn();
        StartRoutine(path);
    }

    IEnumerator Co_GameCenterLogin()
    {
        // PrefersGooglePlay is true only when _tryingLoginData is set, so it must be tested first.
        // If no local user can be loaded, the guest plays stand-alone.
        if (PrefersGooglePlay() && _tryingLoginData!.LoadLocalUser())
            Sns.SetPlatform(Sns.Platform.GOOGLE_PLAY, _tryingLoginData);
        else
            LoginStandAlone();
        OnSnsLogin(true);
        yield return Wait.EndOfFrame;
    }

    /// <summary>
    /// A player who last used a game service goes back to Google Play. One with no platform or a
    /// stand-alone one does so only if already authenticated, and one who came from Facebook or
    /// another platform does not.
    /// </summary>
    bool PrefersGooglePlay() => _tryingLoginData is not null && Sns.GetPrevPlatform() switch
    {
        Sns.Platform.GAME_CENTER or Sns.Platform.GOOGLE_PLAY => true,
        Sns.Platform.NONE or Sns.Platform.STANDALONE => _tryingLoginData.authenticated(),
        _ => false,
    };

    static void LoginStandAlone()
    {
        Sns.SetPlatform(Sns.Platform.STANDALONE);
        Sns.Instance.Init(null);
        Sns.Instance.Login(null);
    }

    IEnumerator Co_FacebookLogin()
    {
        Sns.SetPlatform(Sns.Platform.FACEBOOK);
        yield return Await.Answer(Sns.Instance.Init);
        var signedIn = false;
        yield return Await.Answer(Sns.Instance.Login, result => signedIn = result);
        // Keeps the Google Play user, if there is one, as secondary data beside the Facebook
        // login.
        if (_tryingLoginData?.LoadLocalUser() == true)
            ((SnsDataFacebook)Sns.Instance).SetSubSnsdata(_tryingLoginData);
        OnSnsLogin(signedIn);
    }

    IEnumerator Co_AppleLogin()
    {
        Sns.SetPlatform(Sns.Platform.APPLE);
        yield return Await.Answer(Sns.Instance.Init);
        Sns.Instance.Login(OnSnsLogin);
    }

    void OnSnsLogin(bool isSuccess)
    {
        _userLoginSuccess = isSuccess;
        // Set before the first server call below, so that both handlers are in place when its
        // reply arrives.
        ServerRequestManager.Instance.CheckUserStatus = GameMain.CheckUserStatus;
        ServerRequestManager.Instance.CheckError = GameMain.CheckError;
        HideLoginBtn();
        if (isSuccess)
        {
            Server.Instance.init(OnServerInit, Statics.Instance.GetLocalSavedVersions());
            signIn = true;
            return;
        }
        PopupCommonNotice.Show("", "ACCOUNT_LINKED_FAIL".Locale().Replace("[CID_G]", Sns.platform.ToString()), "BT_OK".Locale());
        ShowLoginBtn();
    }

    /// <summary>
    /// Also handles the reply to init_re, so the device check is repeated and the account is
    /// adopted only when its device id matches this device.
    /// </summary>
    void OnServerInit(bool isSuccess)
    {
        var user = Model.Instance.user_info;
        if (!isSuccess)
            ShowLoginBtn();
        else if (user.device_id != App.DeviceId)
        {
            Server.Instance.init_re(OnServerReInit);
            // The sequence waits for an id, and must not go on before the account belongs to this device.
            user.id = null;
        }
        else
            AdoptAccount(user.platform_id);
    }

    void OnServerReInit(bool isSuccess) => OnServerInit(isSuccess);

    void AdoptAccount(string? platformId)
    {
        Sns.User?.userId = platformId;
        Sns.Instance.SaveToLocal();
        // Without a platform id the sign-in is not complete, so the buttons return and the logo
        // object stays.
        if (platformId is null)
        {
            ShowLoginBtn();
            return;
        }
        if (Sns.platform == Sns.Platform.FACEBOOK)
            FacebookConnectManager.RegistUser();
        m_preDestroyObj?.Destroy();
    }
}
