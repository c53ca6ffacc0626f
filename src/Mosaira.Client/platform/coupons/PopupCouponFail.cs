/*
 * Shows a failure message with one button. SetInfo takes the message as finished text, so the
 * caller localizes it first, and a press runs OnConfirm, where the caller closes the popup.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Says why a gift code paid nothing.</summary>
public sealed class PopupCouponFail : UIPopup
{
    public enum BTN { Confirm, Max }
    public enum TXT { confirm, content, Max }

    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;

    public void SetInfo(string msg)
    {
        Txt(TXT.confirm).Value = "BT_YES_2".Locale();
        Txt(TXT.content).Value = msg;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Max is 1 here, so only the number 0 passes.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        OnConfirm();
    }

    [Template("Prefabs/Popup_CouponFail")]
    static PopupCouponFail Build() => Dialog<PopupCouponFail>(360, 230,
        Emblem("alert", "stop", 52).At(0, 66),
        Paragraph(17, 304, 70).Slot(TXT.content),
        TextButton(BTN.Confirm, TXT.confirm).At(0, -66));
}
