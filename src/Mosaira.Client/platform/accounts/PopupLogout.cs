/*
 * Shows a yes-or-no question whose title and content come from the caller as finished text.
 * SetInfo fills the labels and drops earlier handlers, and OnButtonEvent then calls the handler
 * for the pressed button. A caller therefore runs SetInfo first and binds OnYes and OnNo after it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Asks before a log-out or a deletion.</summary>
public sealed class PopupLogout : UIPopup
{
    public enum BTN { yes, no, Max }
    public enum TXT { title, content, yes, no, Max }

    public Event_ButtonClick OnYes = NULL_Event_UIVisible;
    public Event_ButtonClick OnNo = NULL_Event_UIVisible;

    public void SetInfo(string title, string content)
    {
        Txt(TXT.yes).Value = "BT_YES_2".Locale();
        Txt(TXT.no).Value = "BT_NO".Locale();
        // Handlers bound before this call are lost, so a question cannot run the answer meant for
        // an earlier one.
        OnYes = OnNo = NULL_Event_UIVisible;
        Txt(TXT.title).Value = title;
        Txt(TXT.content).Value = content;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.yes ? OnYes : OnNo)();
    }

    /// <summary>
    /// Closing is tied to no, so leaving the question does not confirm it.
    /// </summary>
    public override bool DispatchCloseEvent() => CloseBy(BTN.no);

    [Template("Prefabs/Popup_Logout")]
    static PopupLogout Build() => Dialog<PopupLogout>(400, 250,
        Ribbon(TXT.title, 330),
        Paragraph(17, 340, 112).At(0, 20).Slot(TXT.content),
        Row(12, TextButton(BTN.no, TXT.no, Tone.Quiet), TextButton(BTN.yes, TXT.yes, Tone.Stop)).At(0, -74),
        Actor("Cast/Blue", "BYE").At(-285, -127));
}
