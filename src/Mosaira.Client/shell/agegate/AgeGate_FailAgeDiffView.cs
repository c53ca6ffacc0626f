/*
 * Shows one message with an Ok button; the button and the back key both run the callback given to
 * SetView, which has to close the view, as nothing here hides it.
 */
using Mosaira.Runtime.UI;

namespace QlmAgeGate.View;

/// <summary>Says that the guardian is too close to the player's own age.</summary>
public sealed class AgeGate_FailAgeDiffView : AgeGate_BaseView
{
    public required Text FADV_TXT_Message, FADV_TXT_OkCaption;
    public required Button FADV_BTN_Ok;

    Action? _onClosedCallback;

    public void SetView(Action onClosedCallback) => _onClosedCallback = onClosedCallback;

    public override bool OnBackButton()
    {
        _onClosedCallback?.Invoke();
        return true;
    }

    protected override void Created()
    {
        FADV_TXT_Message.Value = Gate.GetLocale("POPUP_FAIL_AGEDIFF_MESSAGE");
        FADV_TXT_OkCaption.Value = Gate.GetLocale("POPUP_FAIL_AGEDIFF_BTN_OK");
        // Reads the field at the click, so a callback set after creation still runs.
        FADV_BTN_Ok.Clicked += () => _onClosedCallback?.Invoke();
    }
}
