/*
 * Tells the player that the day's special stages have ended and waits for the confirm button.
 * SetInfo writes the texts, resets the handler and slides the container up; the button slides it
 * out again and calls OnConfirm.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

/// <summary>Says that the day of the open special stages is over.</summary>
public sealed class PopupSpeicalStageEventOver : UIPopup
{
    public enum BTN { confirm, Max }
    public enum TXT { title, ok, comment, Max }

    public Event_ButtonClick? OnConfirm;
    public Node m_container = null!;

    public void SetInfo()
    {
        Txt(TXT.comment).Value = "DAILY_MISSION_END_CONTENT".Locale();
        Txt(TXT.ok).Value = "BT_OK".Locale();
        Txt(TXT.title).Value = "DAILY_MISSION_END_TITLE".Locale();
        // Replaces whatever was bound before, so the owner has to bind its handler after calling
        // SetInfo.
        OnConfirm = NULL_Event_UIVisible;
        m_container.SlideUp();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Without a handler the press is ignored and the container stays in place.
        if (buttonId != (int)BTN.confirm || OnConfirm is null)
            return;
        m_container.EndSlide();
        OnConfirm();
    }

    [Template("Prefabs/Popup_SpeicalStageEventOver")]
    static PopupSpeicalStageEventOver Build()
    {
        var notice = Root<PopupSpeicalStageEventOver>(Dimmer(), Group(Panel(420, 260,
            Actor("Cast/Tobble", "WAVE", 0.62f).At(-134, -44),
            Icon(44, "Daily/day_7").At(-74, 66).Spinning(20),
            Paragraph(18, 236, 116).At(66, 14).Slot(TXT.comment),
            TextButton(BTN.confirm, TXT.ok).At(0, -80),
            Ribbon(TXT.title, 320)).At(0, -10)).Sounding(PlayOpenPopup_small).Ref(out Node container));
        // SetInfo and OnButtonEvent both move this node, so it must be set before either runs.
        notice.m_container = container;
        return notice;
    }
}
