/*
 * Puts the consent question to the player and reports the answer through two callbacks. SetInfo
 * fills the texts and stores both callbacks, replacing those of an earlier call, and OnButtonEvent
 * invokes the one that belongs to the pressed button. The popup does not close itself there, so
 * the callbacks have to see to that.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>Asks whether a parent or guardian agrees.</summary>
public sealed class PopupParentConsent : UIPopup
{
    public enum BTN { Confirm, Cancel, Max }
    public enum TXT { desc, confirm, Cancel, Max }

    /// <summary>
    /// Either may be null, and then its button does nothing beyond the base handling.
    /// </summary>
    Event_ButtonClick? _OnConfirmCallBack, _OnCancelCallBack;

    public void SetInfo(Event_ButtonClick? OnConfirmCallBack, Event_ButtonClick? OnCancelCallBack)
    {
        Txt(TXT.desc).Value = "PARENT_CONSENT_DESC".Locale();
        Txt(TXT.confirm).Value = "BT_OK".Locale();
        Txt(TXT.Cancel).Value = "BT_CANCEL".Locale();
        (_OnConfirmCallBack, _OnCancelCallBack) = (OnConfirmCallBack, OnCancelCallBack);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Without this check any unknown number would count as Cancel.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.Confirm ? _OnConfirmCallBack : _OnCancelCallBack)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.Cancel);

    [Template("Prefabs/Popup_ParentConsent")]
    static PopupParentConsent Build() => Dialog<PopupParentConsent>(400, 260,
        Emblem("person", "quiet", 64).At(0, 72),
        Paragraph(17, 340, 78).At(0, -4).Slot(TXT.desc),
        Row(12, TextButton(BTN.Cancel, TXT.Cancel, Tone.Quiet), TextButton(BTN.Confirm, TXT.confirm)).At(0, -78));
}
