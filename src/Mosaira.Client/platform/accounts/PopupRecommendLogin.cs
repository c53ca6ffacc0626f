/*
 * Offers a guest two ways to sign in, Facebook or the platform's channel, and a way to close.
 * Build lays out a channel button for each of two platforms, and SetInfo picks the visible one,
 * fills the texts and springs the panel in. OnButtonEvent turns a press into one of three
 * delegates, which the caller binds.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Suggests that a guest sign in.</summary>
public sealed class PopupRecommendLogin : UIPopup
{
    public enum BTN { close, login_facebook, login_ios, login_google, Max }
    public enum TXT { title, desc, Max }

    const string SignInText = "BT_LOGIN_WITH_YELVO_ACCOUNT";

    public Event_ButtonClick OnClose = NULL_Event_UIVisible;
    public Event_ButtonClick OnLoginFacebook = NULL_Event_UIVisible;
    public Event_ButtonClick OnLoginChannel = NULL_Event_UIVisible;
    public Node m_Container = null!;

    /// <summary>
    /// The two channel buttons share one position, so one has to be hidden. Each call shows the
    /// google one and hides the ios one.
    /// </summary>
    public void SetInfo()
    {
        (Btn(BTN.login_google).Node.Active, Btn(BTN.login_ios).Node.Active) = (true, false);
        Txt(TXT.title).Value = SignInText.Locale();
        Txt(TXT.desc).Value = "ALERT_GUEST_LOGIN_CONTENT".Locale();
        m_Container.SpringIn();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // After this check the last arm of the switch can only mean login_ios or login_google, and
        // both lead to OnLoginChannel.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId switch { BTN.close => OnClose, BTN.login_facebook => OnLoginFacebook, _ => OnLoginChannel })();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.close);

    [Template("Prefabs/Popup_RecommendLogin")]
    static PopupRecommendLogin Build()
    {
        var popup = Root<PopupRecommendLogin>(Dimmer(), Panel(420, 300,
            Ribbon(TXT.title, 340),
            Paragraph(17, 356, 90).At(0, 54).Slot(TXT.desc),
            AccountWidgets.FriendsButton(BTN.login_facebook, Tone.Quiet, SignInText).At(0, -34),
            AccountWidgets.RecordsButton(BTN.login_ios, Tone.Go, SignInText).At(0, -96),
            AccountWidgets.RecordsButton(BTN.login_google, Tone.Go, SignInText).At(0, -96),
            Actor("Cast/Blue", "TUTORIAL1").At(-300, -152),
            CloseButton(BTN.close)).At(0, -10).Sounding(PlayOpenPopup).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }
}
