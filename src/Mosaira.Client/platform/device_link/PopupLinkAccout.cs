/*
 * Offers two ways on and an exit, and leaves the work to its three handlers. The caller runs
 * SetInfo for the texts and assigns the handlers; OnButtonEvent then picks one by the button's id.
 * A close event is passed on as the exit button.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The way into the device link: get a code here, or enter one from elsewhere.</summary>
public sealed class PopupLinkAccout : UIPopup
{
    public enum BTN { exit, GetOTP, InputOTP, Max }
    public enum TXT { title, content, getOTP, inputOTP, Max }

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;
    public Event_ButtonClick OnGetOTP = NULL_Event_UIVisible;
    public Event_ButtonClick OnInputOTP = NULL_Event_UIVisible;

    public void SetInfo()
    {
        Txt(TXT.content).Value = "DEVICE_SYNC_EXPLAIN".Locale();
        // The invariant form keeps the capitals the same under any device culture, such as a
        // Turkish one, where i has its own capital.
        Txt(TXT.title).Value = "DEVICE_SYNC".Locale().ToUpperInvariant();
        Txt(TXT.getOTP).Value = "DEVICE_SYNC_BUTTON_1".Locale();
        Txt(TXT.inputOTP).Value = "DEVICE_SYNC_BUTTON_2".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Ids 0 to 2 pass and 3, the value of Max, does not, so the default arm below can only
        // mean exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId switch { BTN.GetOTP => OnGetOTP, BTN.InputOTP => OnInputOTP, _ => OnExit })();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    [Template("Prefabs/Popup_LinkAccout")]
    static PopupLinkAccout Build() => Dialog<PopupLinkAccout>(440, 320,
        Ribbon(TXT.title, 320),
        Row(16, Icon(76, UrlPhoto.Placeholder), Glyph("skip", 36), Emblem("home", "gold", 72)).At(0, 70),
        Paragraph(16, 376, 92).At(0, -22).Slot(TXT.content),
        Row(12, TextButton(BTN.GetOTP, TXT.getOTP, Tone.Quiet, 180), TextButton(BTN.InputOTP, TXT.inputOTP, Tone.Go, 180)).At(0, -108),
        CloseButton(BTN.exit));
}
