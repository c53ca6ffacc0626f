/*
 * Switches one panel between three states: the offer, the success notice and the notice that the
 * reward was given. Build lays out the parts of all three states together, and SetInfo then shows,
 * hides and fills them for the chosen mode. A press reaches OnButtonEvent as a number and is
 * passed on to one of the public delegates, which do nothing until the caller replaces them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The gift for linking Facebook: its offer, its arrival, or the news that it was taken before.</summary>
public sealed class PopupFacebookLogin : UIPopup
{
    public enum Mode { Login, Login_Confirm, Reward_Confirm }
    public enum BTN { close, confirm, login, Max }
    public enum TXT { speech, rewardCnt, content1, content2, Max }
    public enum IMG { reward, Max }

    public Event_ButtonClick OnClose = NULL_Event_UIVisible;
    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;
    public Event_ButtonClick OnLogin = NULL_Event_UIVisible;
    public Node m_Container = null!;

    public void SetInfo(Mode mode, int rewardCnt)
    {
        // The login and confirm buttons sit at the same spot, so exactly one of them may be
        // active. Login shows the first, and both other modes show the second together with the
        // tick on the gem.
        Btn(BTN.login).Node.Active = mode == Mode.Login;
        Btn(BTN.confirm).Node.Active = Img(IMG.reward).Node.Active = mode != Mode.Login;
        Txt(TXT.speech).Value = "FACEBOOK_LOGIN_BEXO_SPEECH".Locale();
        Txt(TXT.rewardCnt).Value = $"X{rewardCnt}";
        Txt(TXT.content1).Value = (mode switch
        {
            Mode.Login => "FACEBOOK_LOGIN_GET_REWARD",
            Mode.Login_Confirm => "FACEBOOK_LOGIN_LOGIN_SUCCESS",
            _ => "FACEBOOK_LOGIN_REWARD_NOTICE",
        }).Locale();
        Txt(TXT.content2).Value = "FACEBOOK_LOGIN_ALREADY_GOT_REWARD".Locale();
        // The text is set in each mode but seen only in Login_Confirm.
        Txt(TXT.content2).Node.Active = mode == Mode.Login_Confirm;
        m_Container.SpringIn();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Max equals the number of buttons, here 3, so only 0 to 2 pass. This lets the last arm of
        // the switch stand for login alone.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId switch { BTN.close => OnClose, BTN.confirm => OnConfirm, _ => OnLogin })();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.close);

    [Template("Prefabs/Popup_FacebookLogin")]
    static PopupFacebookLogin Build()
    {
        var popup = Root<PopupFacebookLogin>(Dimmer(), Panel(400, 330,
            Group(Rays(170).Spinning(), Icon(84, "UI/gem"), Sparkles(150, 100), Icon(44, "UI/tick").At(42, 30).Slot(IMG.reward)).At(0, 58),
            Caption(28, 90).At(58, 22).Slot(TXT.rewardCnt),
            Ribbon(null).Localized("BT_LOGIN_REWARD"),
            Column(0, Paragraph(17, 340, 46).Slot(TXT.content1), Label(15, 340).Tint(Theme.SoftInk).Slot(TXT.content2)).At(0, -44),
            AccountWidgets.FriendsButton(BTN.login, Tone.Quiet, "BT_LOGIN_WITH_YELVO_ACCOUNT").At(0, -114),
            TextButton(BTN.confirm, null).Localized("BT_OK").At(0, -114),
            Actor("Cast/Bexo", "IDLE").At(-295, -167),
            Balloon(170, 70, Paragraph(15, 148, 54).Slot(TXT.speech)).At(-295, 58),
            CloseButton(BTN.close)).At(50, -10).Sounding(PlayOpenPopup).Ref(out Node container));
        // SetInfo springs this inner panel and not the root, so the dimmer behind it stays out of
        // the movement.
        popup.m_Container = container;
        return popup;
    }
}
