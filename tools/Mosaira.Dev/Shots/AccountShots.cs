/*
 * Sets up the pictures of settings, coupons, credits, sign-in, account switching, device linking
 * and consent. Each Shot method receives a GameHarness and leaves the wanted popup on the screen.
 * Many go through Lobby, which brings the game to the map and returns the controller that opens
 * popups; others call Bare and fill a popup with fixed values through Show. Some shots begin by
 * running another one and press on from there, so a change to the first also changes those built
 * on it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Dev.Shots;

static class AccountShots
{
    [Shot("SettingGlobal")]
    static void Settings(GameHarness game)
    {
        game.OnMap().Press(MetaGameUI.BTN.hud_bt_set);
        // PageNotOpened presses a button of this popup right after calling here, so the popup
        // needs time to open first.
        game.Run(1);
    }

    [Shot("SettingGlobalSignedIn")]
    static void SettingsSignedIn(GameHarness game)
    {
        game.SignedInAs("Ana");
        // The switches are mixed, bBgm and bPush off against bEffect and bHammer on, so that one
        // picture holds both states.
        Show<PopupSettingGlobal>(ID.SettingGlobal).SetInfo("1234567890123456", Config.CLIENT_VERSION, "1.10.0", bBgm: false, bEffect: true,
            bPush: false, bHammer: true, "en", isFacebook: true, chanelLogin: true, isAnimation: false);
    }

    [Shot("WebPageNotOpened")]
    static void PageNotOpened(GameHarness game)
    {
        Settings(game);
        // Has to be set before the press, which is what asks for the page.
        game.HasBrowser = false;
        game.Press(PopupSettingGlobal.BTN.rateUs);
        game.Run(1);
    }

    [Shot("LanguageSelect")]
    static void Language(GameHarness game) => Lobby(game).ShowPopupLanguageSelect();

    [Shot("Coupon")]
    static void Coupon(GameHarness game) => Lobby(game).ShowPopupCoupon();

    /// <summary>
    /// The key is turned into text here, because the popup is handed the message itself.
    /// </summary>
    [Shot("CouponFail")]
    static void CouponFail(GameHarness game) => Lobby(game).ShowPopupCouponFail("SETTING_COUPON_FAIL_ABUSING_CONTENT".Locale());

    [Shot("CouponReward")]
    static void CouponReward(GameHarness game)
    {
        Coupon(game);
        game.Type(game.Await<PopupCoupon>().If(PopupCoupon.IF.coupon), "12525");
        game.Press(PopupCoupon.BTN.confirm);
        // Waits for the answer to the coupon, or the picture could still show the entry form.
        game.Await<PopupCouponReward>();
    }

    [Shot("Credits")]
    static void Credits(GameHarness game)
    {
        Lobby(game).ShowPopupCredits();
        game.Run(0.5f);
        game.Press(CreditBox.BTN.credits_1);
    }

    [Shot("CreditsEnd")]
    static void CreditsEnd(GameHarness game)
    {
        Credits(game);
        game.Wheel(new(640, 360), -20);
    }

    [Shot("SwitchAccount")]
    static void SwitchAsGuest(GameHarness game) => Switch(game, isGuest: true);

    [Shot("SwitchAccountSignedIn")]
    static void SwitchSignedIn(GameHarness game) => Switch(game, isGuest: false);

    [Shot("RecommendLogin")]
    static void RecommendLogin(GameHarness game) => Lobby(game).ShowRecommendLoginPopup(null);

    [Shot("FacebookLogin")]
    static void LoginGift(GameHarness game) => Lobby(game).ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, null);

    [Shot("FacebookLoginTaken")]
    static void LoginGiftTaken(GameHarness game) => Lobby(game).ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login_Confirm, null);

    [Shot("Logout")]
    static void Deletion(GameHarness game) => Lobby(game).ShowPopupUnregist();

    [Shot("LinkAccout")]
    static void DeviceLink(GameHarness game) => Lobby(game).OnLinkAccount();

    [Shot("OtpCode")]
    static void IssuedCode(GameHarness game)
    {
        DeviceLink(game);
        game.Press(PopupLinkAccout.BTN.GetOTP);
        game.Await<PopupOtpCode>();
    }

    [Shot("OtpCodeWrong")]
    static void WrongCode(GameHarness game)
    {
        DeviceLink(game);
        game.Press(PopupLinkAccout.BTN.InputOTP);
        // No code is typed; the animation of a wrong one is started directly.
        game.Await<PopupOtpCode>().PlayWrongAnimation();
    }

    [Shot("DeviceSync")]
    static void DeviceSync(GameHarness game)
    {
        game.Bare();
        Show<PopupDeviceSync>(ID.DeviceSync).SetInfo("1234567890123456", 42);
    }

    [Shot("PolicyAgree")]
    static void Agreement(GameHarness game)
    {
        game.Bare();
        // Built from its template straight onto the popup canvas, without going through ShowPopup
        // and an ID.
        Templates.Instantiate<PopupPolicyAgree>(PopupPolicyAgree.TemplatePath, PopupManager.Instance.m_PopupCanvasT).SetInfo();
        game.Press(PopupPolicyAgree.BTN.agree_left);
    }

    /// <summary>As a new player on the boot screen reads the terms before agreeing.</summary>
    [Shot("PolicyAgreePage", Settle = 1)]
    static void AgreementPage(GameHarness game)
    {
        // Set ahead of Boot, so that the boot screen already runs on this platform.
        Sns.platform = Sns.Platform.YELVO;
        game.Boot();
        game.Await<PopupPolicyAgree>();
        game.Press(PopupPolicyAgree.BTN.touch_detail_left);
        game.Await<PopupWebView>();
    }

    [Shot("PushNotiConfirm")]
    static void PushConsent(GameHarness game)
    {
        game.Bare();
        Show<PopupPushNotiConfirm>(ID.PushNotiConfirm).SetInfo(isAgree: true);
    }

    [Shot("ParentConsent")]
    static void ParentConsent(GameHarness game) => Lobby(game).ShowPopupParentConsent(null);

    static void Switch(GameHarness game, bool isGuest)
    {
        game.Bare();
        Show<PopupSwitchAccount>(ID.SwitchAccount).SetInfo("Ana", 42, isGuest, "Facebook");
    }

    /// <summary>
    /// The instance is read only after OnMap, since it belongs to the map that OnMap brings up.
    /// </summary>
    static MetaGameController Lobby(GameHarness game)
    {
        game.OnMap();
        return MetaGameController.instance;
    }

    /// <summary>
    /// The caller must pair T with the right id; the compiler checks only that T is a UIPopup.
    /// </summary>
    static T Show<T>(ID id) where T : UIPopup => PopupManager.Instance.ShowPopup<T>(id);
}
