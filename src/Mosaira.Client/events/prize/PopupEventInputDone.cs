/*
 * Closes the prize dialogue with a short notice and a single button. SetInfo writes the four
 * texts, and a press on the button calls OnConfirm, which the opener uses to close the popup.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>Tells a winner that their details have arrived.</summary>
public sealed class PopupEventInputDone : UIPopup
{
    public enum BTN { Confirm, Max }
    public enum TXT { finish_title, finish_contents, confirm, title, Max }

    /// <summary>
    /// Starts with an empty handler, so a press needs no null test. SetInfo leaves it alone, so it
    /// may be assigned before or after that call.
    /// </summary>
    public Event_ButtonClick OnConfirm = NULL_Event_UIVisible;

    public void SetInfo()
    {
        Txt(TXT.title).Value = "INBOX_EVENT_POPUP_FINISH_TITLE".Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.finish_title).Value = "INBOX_EVENT_POPUP_FINISH_CONTENT_1".Locale();
        Txt(TXT.finish_contents).Value = "INBOX_EVENT_POPUP_FINISH_CONTENT_2".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId == (int)BTN.Confirm)
            OnConfirm();
    }

    [Template("Prefabs/Popup_EventInputDone")]
    static PopupEventInputDone Build() => Dialog<PopupEventInputDone>(420, 280,
        Ribbon(TXT.title),
        Actor("Cast/Blue", "HAPPY_1", 0.7f).At(-128, -44),
        Label(20, 240).Tint(Theme.Accent).At(60, 60).Slot(TXT.finish_title),
        Paragraph(16, 240, 76).At(60, 0).Slot(TXT.finish_contents),
        TextButton(BTN.Confirm, TXT.confirm).At(0, -88));
}
