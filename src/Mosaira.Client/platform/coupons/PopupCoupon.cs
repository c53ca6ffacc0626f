/*
 * Lets the player type a code and hands it to the caller on confirm. The input field reports its
 * text through OnInputFieldEnd, which keeps a copy, and OnButtonEvent passes that copy to
 * OnConfirm or calls OnCancel. Checking the code and closing the popup are left to those handlers.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Takes a gift code.</summary>
public sealed class PopupCoupon : UIPopup
{
    public enum BTN { confirm, cancel, Max }
    public enum TXT { title, content, confirm, cancel, Max }
    public enum IF { coupon, Max }

    const int LongestCode = 16;

    public Event_ButtonClickWithString OnConfirm = NULL_Event_ButtonClickWithString;
    public Event_ButtonClick OnCancel = NULL_Event_UIVisible;

    string _strCoupon = "";

    public void SetInfo()
    {
        var field = If(IF.coupon);
        (field.CharacterLimit, field.IntegerOnly) = (LongestCode, true);
        // The field and the copy are cleared together; otherwise a confirm before any typing could
        // send the code from an earlier showing.
        field.Value = _strCoupon = "";
        Txt(TXT.title).Value = "SETTING_COUPON_TITLE".Locale().ToUpperInvariant();
        Txt(TXT.content).Value = "SETTING_COUPON_CONTENT".Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.cancel).Value = "BT_CANCEL".Locale();
    }

    /// <summary>
    /// The copy changes when editing ends, not with each key, so confirm sends the text as it stood
    /// at the last end of an edit.
    /// </summary>
    public override void OnInputFieldEnd(InputField inputField) => _strCoupon = inputField.Value;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        if ((BTN)buttonId == BTN.confirm)
            OnConfirm(_strCoupon);
        else
            OnCancel();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.cancel);

    [Template("Prefabs/Popup_Coupon")]
    static PopupCoupon Build() => Dialog<PopupCoupon>(400, 270,
        Ribbon(TXT.title),
        Emblem("gift", "gold", 62).At(-134, 52),
        Paragraph(16, 256, 70).AlignLeft().At(42, 52).Slot(TXT.content),
        InputBox(IF.coupon, 330, 42).At(0, -16).With(Glyph("edit", 24).At(142, 0)),
        Row(12, TextButton(BTN.cancel, TXT.cancel, Tone.Quiet), TextButton(BTN.confirm, TXT.confirm)).At(0, -84));
}
