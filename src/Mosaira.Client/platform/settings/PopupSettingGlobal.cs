/*
 * Fills the settings popup with the player's account, versions and switch states, and turns button
 * presses into callbacks for its owner. The owner assigns the On... delegates and calls SetInfo,
 * which sets the texts and picks the visible node of each on/off pair. OnButtonEvent then receives
 * each press as a BTN number. The sound and push switches change state here before they report it,
 * while other buttons mostly just invoke the delegate that EventOf finds. An unassigned delegate
 * makes its button do nothing further.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Platform;

/// <summary>The lobby's options and account facts.</summary>
public sealed partial class PopupSettingGlobal : UIPopup
{
    /// <summary>
    /// OnButtonEvent casts the pressed id straight to this enum, so the order of the names is the
    /// numbering of the buttons.
    /// </summary>
    public enum BTN
    {
        exit, facebookOn, facebookOff, rateUs, likeUs, bgm, effect, push, language, cs, clause, update, unRegister, googleOn, googleOff,
        iosOn, iosOff, coupon, credits, linkAccount, Max,
    }

    public enum IMG
    {
        photo, guest, icon_bgm_on, icon_bgm_off, icon_effect_on, icon_effect_off, icon_push_on, icon_push_off, Iconlangauge, Max,
    }

    public enum TXT { title, name, language, userNo, currentVersion, latestVersion, Max }

    /// <summary>
    /// Ids up to this length are shown unbroken; longer ones are split by ShowFacts.
    /// </summary>
    const int LongestUngroupedId = 15;

    public Event_ButtonClick? OnExit, OnChangeLanguage, OnCopy;
    public Event_ButtonClick? OnFaceBookLogIn, OnFaceBookLogOut, OnYelvoLogIn, OnYelvoLogOut, OnGoogleLogIn, OnGoogleLogOut;
    public Event_ButtonClick? OnLinkAccount, OnSignOut, OnRateUs, OnLikeUs, OnBlog, OnUpdate, OnCS, OnClause, OnCoupon, OnCredit;
    public Event_ButtonClickWithBool? OnBgm, OnEffect, OnPush, OnToyHammer;
    public Node m_Container = null!;

    /// <summary>
    /// The popup's own copy of the switch states, set by SetInfo and turned over by Flip.
    /// ShowSwitches draws from these alone.
    /// </summary>
    bool _bBgm, _bEffect, _bPush;

    public void SetInfo(string yelvo_id, string cur_version, string final_version, bool bBgm, bool bEffect, bool bPush, bool bHammer,
        string lang, bool isFacebook, bool chanelLogin, bool isAnimation)
    {
        ShowPlayer(isFacebook);
        ShowOneOf(BTN.googleOn, BTN.googleOff, chanelLogin);
        Btn(BTN.iosOn).Node.Active = Btn(BTN.iosOff).Node.Active = false;
        Txt(TXT.title).Value = "SETTING_TITLE".Locale().ToUpperInvariant();
        // The locale key is built from the language code: "en" looks up BT_EN.
        Txt(TXT.language).Value = $"BT_{GameConfig.GetUserLanguage().ToUpperInvariant()}".Locale();
        (_bBgm, _bEffect, _bPush) = (bBgm, bEffect, bPush);
        ShowSwitches();
        ShowFacts(yelvo_id, cur_version, final_version);

        // Without animation the container is put at the end of its slide at once.
        if (isAnimation)
            m_Container.SlideUp(ease: Ease.OutCubic);
        else
            m_Container.EndSlide();
        Img(IMG.Iconlangauge).Node.Active = false;
        ShowOneOf(BTN.facebookOn, BTN.facebookOff, isFacebook);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            // The slide is stopped before the owner is told, so no tween is still moving the
            // container while the owner reacts. With no OnExit the guard fails, and the press
            // falls to the last case, where EventOf gives null.
            case BTN.exit when OnExit is not null:
                m_Container.StopTweens();
                OnExit();
                break;
            case BTN.bgm:
                Flip(ref _bBgm, OnBgm);
                break;
            case BTN.effect:
                Flip(ref _bEffect, OnEffect);
                break;
            case BTN.push:
                Flip(ref _bPush, OnPush);
                break;
            case BTN.clause:
                OnClause?.Invoke();
                // Outside the SERVICE deployment this button also forces a static update, after
                // the owner's handler has run.
                if (Config.Deploy != Config.DEPLOY.SERVICE)
                    GameMain.Instance.ForceStaticUpdate();
                break;
            case var button:
                EventOf(button)?.Invoke();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    Event_ButtonClick? EventOf(BTN button) => button switch
    {
        BTN.facebookOn => OnFaceBookLogOut,
        BTN.facebookOff => OnFaceBookLogIn,
        BTN.rateUs => OnRateUs,
        BTN.likeUs => OnLikeUs,
        BTN.language => OnChangeLanguage,
        BTN.cs => OnCS,
        BTN.update => OnUpdate,
        BTN.unRegister => OnSignOut,
        BTN.googleOn => OnGoogleLogOut,
        BTN.googleOff or BTN.iosOff => OnGoogleLogIn,
        BTN.coupon => OnCoupon,
        BTN.credits => OnCredit,
        BTN.linkAccount => OnLinkAccount,
        _ => null,
    };

    /// <summary>
    /// The field and icons change before the report, so the handler gets the new state: with music
    /// on, a press stores false, shows the off icon and calls OnBgm(false).
    /// </summary>
    void Flip(ref bool flag, Event_ButtonClickWithBool? report)
    {
        flag = !flag;
        ShowSwitches();
        report?.Invoke(flag);
    }

    void ShowSwitches()
    {
        ShowOneOf(IMG.icon_bgm_on, IMG.icon_bgm_off, _bBgm);
        ShowOneOf(IMG.icon_effect_on, IMG.icon_effect_off, _bEffect);
        ShowOneOf(IMG.icon_push_on, IMG.icon_push_off, _bPush);
    }

    void ShowOneOf(IMG on, IMG off, bool isOn) => (Img(on).Node.Active, Img(off).Node.Active) = (isOn, !isOn);

    void ShowOneOf(BTN on, BTN off, bool isOn) => (Btn(on).Node.Active, Btn(off).Node.Active) = (isOn, !isOn);

    void ShowFacts(string identity, string version, string storeVersion)
    {
        // Each index counts the spaces already put in: 1234567890123456 becomes 1234 5678 9012
        // 3456. Digits after the twelfth stay together, however many there are.
        if (identity.Length > LongestUngroupedId)
            identity = identity.Insert(4, " ").Insert(9, " ").Insert(14, " ");
        var deploy = Config.Deploy == Config.DEPLOY.SERVICE ? "" : Config.Deploy.ToString();
        Txt(TXT.userNo).Value = Fact("SETTING_ST_USER_NO", identity);
        Txt(TXT.currentVersion).Value = $"{Fact("SETTING_CURRENT_VER_CHECK", version)} {deploy}";
        // Equal version strings show a localized note instead of the number. The update button
        // does not follow this test but the sign of CompareVersion.
        var latest = version == storeVersion ? "SETTING_LATEST_VER_DESC".Locale() : storeVersion;
        Txt(TXT.latestVersion).Value = Fact("SETTING_LATEST_VER_CHECK", latest);
        Btn(BTN.update).Node.Active = Config.CompareVersion(storeVersion) < 0;
    }

    static string Fact(string key, string value) => $"{key.Locale()} : <color=#FFFF00>{value}</color>";

    /// <summary>
    /// A guest gets the guest picture and no name. The photo is requested only for a Facebook
    /// login, and its address is null when there is no Sns user.
    /// </summary>
    void ShowPlayer(bool isFacebook)
    {
        ShowOneOf(IMG.photo, IMG.guest, isFacebook);
        Txt(TXT.name).Node.Active = isFacebook;
        Txt(TXT.name).Value = Sns.ShownUserName;
        if (isFacebook)
            UrlPhoto.On(Img(IMG.photo)).Show(Sns.User?.profileImageUrl);
    }
}
