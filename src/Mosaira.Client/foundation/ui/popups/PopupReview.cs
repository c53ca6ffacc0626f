/*
 * Shows the review question with five stars and two buttons, and passes each press to a callback.
 * SetInfo fills in the captions, while the owner assigns OnWriteReview and OnLater.
 */
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>Asks the player what they think of the game.</summary>
public sealed class PopupReview : UIPopup
{
    public enum BTN { write_review, later, Max }
    public enum TXT { title, review, later, intro, Max }

    public Event_ButtonClick OnWriteReview = NULL_Event_UIVisible;
    public Event_ButtonClick OnLater = NULL_Event_UIVisible;

    public void SetInfo()
    {
        Txt(TXT.title).Value = "ALERT_REVIEW_TITLE".Locale();
        Txt(TXT.intro).Value = "ALERT_REVIEW_CONTENT".Locale();
        Txt(TXT.review).Value = "BT_REVIEW_NOW".Locale();
        Txt(TXT.later).Value = "BT_REVIEW_LATER".Locale();
    }

    /// <summary>
    /// Every id other than write_review counts as "later", so a further button would need its own
    /// branch.
    /// </summary>
    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        ((BTN)buttonId == BTN.write_review ? OnWriteReview : OnLater)();
    }

    /// <summary>
    /// Refuses to close while server requests are queued; after that, closing counts as choosing
    /// "later".
    /// </summary>
    public override bool DispatchCloseEvent() => ServerRequestManager.Instance.callQueueCnt == 0 && CloseBy(BTN.later);

    [Template("Prefabs/Popup_Review")]
    static PopupReview Build() => Dialog<PopupReview>(400, 280,
        Ribbon(TXT.title, 340),
        Row(4, [.. Enumerable.Range(0, 5).Select(_ => Icon(54, "UI/star"))]).At(0, 64),
        Paragraph(18, 340, 76).At(0, -6).Slot(TXT.intro),
        Row(12, TextButton(BTN.later, TXT.later, Tone.Quiet, 140), TextButton(BTN.write_review, TXT.review, Tone.Go, 180)).At(0, -88),
        Actor("Cast/Bexo", "IDLE").At(-285, -142));
}
