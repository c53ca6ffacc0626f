/*
 * Collects a winner's name, phone number and address in two modes of one form, told apart by
 * m_IsInputMode. In input mode the fields are open, and the middle button leads on to the review,
 * where they are locked and tinted. From there the left button goes back to input and the right
 * one hands the details to OnConfirm. UpdateUIState derives all that is visible from the mode and
 * the three stored texts, so call it after changing either.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>The winner's name, phone number and address: first entered, then read over and confirmed.</summary>
public sealed class PopupEventInputUserInfo : UIPopup
{
    public enum IMG { button_off, check_name, check_phoneNum, check_address, Max }
    public enum BTN { exit, reinput_left, confirm_right, confirm_center, Max }
    public enum IF { userName, phoneNum, address, Max }

    public enum TXT
    {
        button_off, reinput_left, confirm_right, confirm_center, intro, userName_title, phoneNum_title, address_title, title, Max,
    }

    public delegate void Event_InputUserInfo(string msgId, JSONClass userInfo);

    /// <summary>
    /// How far the form is lifted while a field is being typed in; OnInputFieldEnd sets it back to
    /// zero.
    /// </summary>
    static readonly Vector2 AboveKeyboard = new(0, 65);
    static readonly Color UnderReview = new(1, 0.92f, 0.016f);

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_InputUserInfo OnConfirm = (_, _) => { };
    public Node m_Container = null!;

    /// <summary>
    /// The three entries are copies of the fields, taken when editing of a field ends. The ticks,
    /// the buttons and the data sent go by these copies.
    /// </summary>
    string m_MsgId = "", m_Campaign = "", m_UserName = "", m_PhoneNum = "", m_Address = "";
    bool m_IsInputMode;

    public void SetInfo(string msgId, string? campaign)
    {
        (m_MsgId, m_Campaign) = (msgId, campaign.IsNullOrEmpty() ? "" : campaign);
        Txt(TXT.title).Value = "INBOX_EVENT_POPUP_ENTER_INFO_TITLE".Locale();
        Txt(TXT.userName_title).Value = "INBOX_EVENT_POPUP_ENTER_INFO_NAME".Locale();
        Txt(TXT.phoneNum_title).Value = "INBOX_EVENT_POPUP_ENTER_INFO_PHONE".Locale();
        Txt(TXT.address_title).Value = "INBOX_EVENT_POPUP_ENTER_INFO_ADDR".Locale();
        Txt(TXT.reinput_left).Value = "BT_REINPUT".Locale();
        Txt(TXT.confirm_center).Value = Txt(TXT.confirm_right).Value = Txt(TXT.button_off).Value = "BT_OK".Locale();
        // Limits the entry to digits, yet the number is kept and sent as text.
        If(IF.phoneNum).IntegerOnly = true;
        foreach (var field in m_If)
            field.Value = "";
        // The mode must be set before the next call, which redraws the form by it. That call also
        // copies the emptied fields over the entries of an earlier winner and puts the form back
        // in its place.
        m_IsInputMode = true;
        OnInputFieldEnd(If(IF.userName));
    }

    /// <summary>
    /// Reads all three fields, whichever of them was left; the argument plays no part.
    /// </summary>
    public override void OnInputFieldEnd(InputField inputField)
    {
        (m_UserName, m_PhoneNum, m_Address) = (If(IF.userName).Value, If(IF.phoneNum).Value, If(IF.address).Value);
        UpdateUIState();
        m_Container.AnchoredPosition = Vector2.Zero;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                OnExit();
                break;
            case BTN.confirm_right:
                OnConfirm(m_MsgId, ContactData());
                break;
            // Both buttons only switch the mode and keep the entries: reinput_left opens the
            // fields again, confirm_center locks them for review. Nothing is sent until
            // confirm_right.
            case (BTN.reinput_left or BTN.confirm_center) and var mode:
                m_IsInputMode = mode == BTN.reinput_left;
                UpdateUIState();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    JSONClass ContactData() =>
        new() { ["address"] = m_Address, ["userName"] = m_UserName, ["phoneNum"] = m_PhoneNum, ["campaign"] = m_Campaign };

    void UpdateUIState()
    {
        Txt(TXT.intro).Value = (m_IsInputMode ? "INBOX_EVENT_POPUP_ENTER_INFO_DESC" : "INBOX_EVENT_POPUP_CONFIRM_INFO_DESC").Locale();
        foreach (var field in m_If)
            (field.Interactable, field.Display.Color) = (m_IsInputMode, m_IsInputMode ? Color.White : UnderReview);
        Img(IMG.check_name).Node.Active = m_UserName != "";
        Img(IMG.check_phoneNum).Node.Active = m_PhoneNum != "";
        Img(IMG.check_address).Node.Active = m_Address != "";
        // One empty entry is enough to hold the form back. With a name and a phone number but no
        // address, two ticks show and the greyed button stands in the middle. Once the address is
        // in, confirm_center takes its place.
        var isFilled = m_UserName != "" && m_PhoneNum != "" && m_Address != "";
        Img(IMG.button_off).Node.Active = m_IsInputMode && !isFilled;
        Btn(BTN.confirm_center).Node.Active = m_IsInputMode && isFilled;
        Btn(BTN.reinput_left).Node.Active = Btn(BTN.confirm_right).Node.Active = !m_IsInputMode && isFilled;
    }

    [Template("Prefabs/Popup_EventInputUserInfo")]
    static PopupEventInputUserInfo Build()
    {
        var form = Panel(560, 320,
            Ribbon(TXT.title),
            Paragraph(15, 490, 40).At(0, 102).Slot(TXT.intro),
            Line(TXT.userName_title, IF.userName, IMG.check_name, limit: 30).At(0, 56),
            Line(TXT.phoneNum_title, IF.phoneNum, IMG.check_phoneNum, limit: 16).At(0, 8),
            Line(TXT.address_title, IF.address, IMG.check_address, limit: 80).At(0, -40),
            Picture(ButtonArt(Tone.Off), 150, 50).At(0, -106).Slot(IMG.button_off).With(Caption(22, 126).At(0, 2).Slot(TXT.button_off)),
            TextButton(BTN.confirm_center, TXT.confirm_center).At(0, -106),
            TextButton(BTN.reinput_left, TXT.reinput_left, Tone.Quiet).At(-82, -106),
            TextButton(BTN.confirm_right, TXT.confirm_right).At(82, -106),
            CloseButton(BTN.exit));
        // The group around the form is what moves, so the form keeps its own offset of -24 and the
        // container rests at zero. The dimmer lies outside the group and stays put.
        var popup = Root<PopupEventInputUserInfo>(Dimmer(), Group(form.At(0, -24).PopIn()).Ref(out Node container));
        popup.m_Container = container;
        // Each change of a field lifts the form, and the end of editing lowers it.
        foreach (var field in popup.m_If)
            field.Changed += _ => container.AnchoredPosition = AboveKeyboard;
        return popup;
    }

    static Node Line(TXT title, IF field, IMG check, int limit) => Group(
        Label(16, 92).AlignRight().At(-204, 0).Slot(title),
        InputBox(field, 364).Tint(Theme.SoftInk).At(34, 0).Set<InputField>(input =>
        {
            input.CharacterLimit = limit;
            input.Caret.Tint(Color.White);
        }),
        Icon(28, "UI/tick").At(236, 0).Slot(check));
}
