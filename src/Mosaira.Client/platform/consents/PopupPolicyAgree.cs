/*
 * Collects two ticks and reports agreement once both are set. A press on a consent row goes
 * through OnButtonEvent to Flip, which swaps that row's two images; when both rows are ticked, it
 * locks them and starts Co_Agree, which calls OnAgree after a short wait. The detail buttons only
 * call their own events. The ticks have no flags of their own: the active images are the state.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Typography;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Platform;

/// <summary>The terms and the privacy policy side by side. Ticking both agrees.</summary>
public sealed class PopupPolicyAgree : UIPopup
{
    public enum BTN { agree_left, agree_right, touch_detail_left, touch_detail_right, Max }
    public enum IMG { agree_left_off, agree_left_on, agree_right_off, agree_right_on, Max }
    public enum TXT { agree_left, agree_right, left, right, Max }

    public const string TemplatePath = "Prefabs/Popup_PolicyAgree";

    const float SecondsToSeeTheTick = 0.5f;

    public Event_ButtonClick OnAgree = NULL_Event_UIVisible;
    public Event_ButtonClick OnDetail_Left = NULL_Event_UIVisible;
    public Event_ButtonClick OnDetail_Right = NULL_Event_UIVisible;

    /// <summary>Resets the events, so bind them afterwards.</summary>
    public void SetInfo()
    {
        Txt(TXT.left).Value = "TERMS_POLICY_CONTENT".Locale();
        Txt(TXT.right).Value = "TERMS_PRIVACY_CONTENT".Locale();
        Txt(TXT.agree_left).Value = Txt(TXT.agree_right).Value = "TERMS_AGREE_CHECK".Locale();
        OnAgree = OnDetail_Left = OnDetail_Right = NULL_Event_UIVisible;
    }

    /// <summary>
    /// Reads the state from the images, so whatever hides or shows them also changes the answer.
    /// </summary>
    public bool IsAllAgree() => Img(IMG.agree_left_on).Node.Active && Img(IMG.agree_right_on).Node.Active;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Numbers without a case fall through and do nothing, so no range check is needed.
        switch ((BTN)buttonId)
        {
            case BTN.agree_left:
                Flip(IMG.agree_left_off, IMG.agree_left_on);
                break;
            case BTN.agree_right:
                Flip(IMG.agree_right_off, IMG.agree_right_on);
                break;
            case BTN.touch_detail_left:
                OnDetail_Left();
                break;
            case BTN.touch_detail_right:
                OnDetail_Right();
                break;
        }
    }

    void Flip(IMG off, IMG on)
    {
        Img(off).Node.Active = !Img(off).Node.Active;
        // Reads the off image after it was changed, which keeps the two opposite. From off shown
        // and on hidden, one press gives off hidden and on shown, and the next press reverses it.
        Img(on).Node.Active = !Img(off).Node.Active;
        if (!IsAllAgree())
            return;
        // Locked before the wait, so that a tick cannot be taken back, nor a second Co_Agree
        // started, before OnAgree runs.
        Btn(BTN.agree_left).Interactable = Btn(BTN.agree_right).Interactable = false;
        StartRoutine(Co_Agree());
    }

    IEnumerator Co_Agree()
    {
        yield return Wait.Seconds(SecondsToSeeTheTick);
        OnAgree();
    }

    [Template(TemplatePath)]
    static PopupPolicyAgree Build() => Dialog<PopupPolicyAgree>(680, 360,
        Ribbon(null, 340).Localized("BT_POLICY"),
        Document(TXT.left, BTN.touch_detail_left).At(-160, 26),
        Document(TXT.right, BTN.touch_detail_right).At(160, 26),
        Consent(BTN.agree_left, IMG.agree_left_off, IMG.agree_left_on, TXT.agree_left).At(-160, -122),
        Consent(BTN.agree_right, IMG.agree_right_off, IMG.agree_right_on, TXT.agree_right).At(160, -122));

    static Node Document(TXT summary, BTN detail) => Well(306, 216,
        Paragraph(16, 274, 140).Aligned(TextAlign.UpperCenter).At(0, 18).Slot(summary),
        TextButton(detail, null, Tone.Quiet, 160, 40).Localized("BT_VIEW_DETAIL").At(0, -76));

    /// <summary>
    /// Both boxes lie at the same place and the ticked one starts hidden, which is the opposite
    /// pairing that Flip expects.
    /// </summary>
    static Node Consent(BTN slot, IMG off, IMG on, TXT label) => ToneButton(slot, Tone.Paper, 306, 54,
        Picture("UI/field", 30, 30).At(-118, 0).Slot(off),
        Picture("UI/field", 30, 30).At(-118, 0).With(Icon(34, "UI/tick").At(2, 2)).Hidden().Slot(on),
        Label(19, 220).At(14, 0).Slot(label));
}
