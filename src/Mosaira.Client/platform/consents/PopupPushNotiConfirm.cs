/*
 * Confirms a changed choice about notifications with the current date and a text for agreeing or
 * disagreeing. SetInfo fills the labels, working out the date from the game's UTC clock, and the
 * single button calls OnOK.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The dated receipt for a change of the consent to notifications.</summary>
public sealed class PopupPushNotiConfirm : UIPopup
{
    public enum BTN { ok, Max }
    public enum TXT { ok, date, content, footer, Max }

    const int KoreanHoursAhead = 9;

    /// <summary>
    /// May stay null, in which case a press does nothing beyond the base handling.
    /// </summary>
    public Event_ButtonClick? OnOK;

    public void SetInfo(bool isAgree)
    {
        // The date is the Korean one, whatever the device's zone: 18:00 UTC is already 03:00 on
        // the next day. The invariant culture keeps the slashes and the Gregorian year, which a
        // device's own culture could replace.
        Txt(TXT.date).Value = TimeManager.GetUtcNow().AddHours(KoreanHoursAhead).ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
        Txt(TXT.content).Value = (isAgree ? "PUSH_AGREE" : "PUSH_DISAGREE").Locale();
        Txt(TXT.footer).Value = "PUSH_COPYRIGHT".Locale();
        Txt(TXT.ok).Value = "BT_OK".Locale();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        OnOK?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.ok);

    [Template("Prefabs/Popup_PushNotiConfirm")]
    static PopupPushNotiConfirm Build() => Dialog<PopupPushNotiConfirm>(380, 280,
        Emblem("bell", "gold", 60).At(0, 86),
        Label(18, 320).Tint(Theme.Accent).At(0, 38).Slot(TXT.date),
        Paragraph(17, 320, 48).Slot(TXT.content),
        Label(13, 320).Tint(Theme.SoftInk).At(0, -40).Slot(TXT.footer),
        TextButton(BTN.ok, TXT.ok).At(0, -88));
}
