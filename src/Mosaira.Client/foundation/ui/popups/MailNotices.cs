/*
 * Gives two customer service popups one shared layout and button behaviour. Each subclass's
 * SetInfo passes its text keys and callback to Fill, and a press of the button runs that callback.
 */
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>A word about writing to customer service, with one button.</summary>
public abstract class MailNotice : UIPopup
{
    public enum BTN { Confirm, Max }
    public enum TXT { desc, confirm, Max }

    Action? _OnConfirmCallBack;

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        _OnConfirmCallBack?.Invoke();
    }

    /// <summary>
    /// Replaces the earlier callback as well as the texts; a null callback leaves the button with
    /// the base class's handling alone.
    /// </summary>
    protected void Fill(string descriptionKey, string captionKey, Action? onConfirm)
    {
        Txt(TXT.desc).Value = descriptionKey.Locale();
        Txt(TXT.confirm).Value = captionKey.Locale();
        _OnConfirmCallBack = onConfirm;
    }

    protected static T Build<T>() where T : MailNotice, new() => Dialog<T>(400, 270,
        Picture("UI/round_quiet", 64, 64).At(0, 76).With(Glyph("mail", 40).At(0, 3)),
        Paragraph(17, 340, 88).At(0, -4).Slot(TXT.desc),
        TextButton(BTN.Confirm, TXT.confirm).At(0, -84));
}

public sealed class PopupCSSendEmailGuide : MailNotice
{
    /// <summary>
    /// The lambda adapts the delegate type to Action and checks for null itself, since the wrapper
    /// it passes on is never null.
    /// </summary>
    public void SetInfo(Event_ButtonClick? OnConfirmCallBack) => Fill("GUIDE_CS_EMAIL", "BT_OK", () => OnConfirmCallBack?.Invoke());

    /// <summary>
    /// The path has to match the popup's PopupManager.ID, here CSSendEmailGuide, or the manager
    /// can't find the template.
    /// </summary>
    [Template("Prefabs/Popup_CSSendEmailGuide")]
    static PopupCSSendEmailGuide Build() => Build<PopupCSSendEmailGuide>();
}

public sealed class PopupNotifyIOSNativeEmailSetting : MailNotice
{
    public void SetInfo(Action? OnConfirmCallBack) =>
        Fill("CS_NOTIFY_MAIL_SETTING_DESC", "CS_NOTIFY_MAIL_SETTING_BTN_OK", OnConfirmCallBack);

    [Template("Prefabs/Popup_NotifyIOSNativeEmailSetting")]
    static PopupNotifyIOSNativeEmailSetting Build() => Build<PopupNotifyIOSNativeEmailSetting>();
}
