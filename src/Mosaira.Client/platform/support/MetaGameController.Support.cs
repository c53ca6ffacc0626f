/*
 * Opens the lobby's web pages, the review request and the customer service mail popups. Each Show
 * method opens a popup through PopupManager and gives it handlers, and those handlers close it
 * again by the same ID. The review request is limited by a flag and by a saved version, while a
 * failed support mail leads through a notice back to the settings popup.
 */
using System.Globalization;
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// The game's web pages, the request for a review, and mail to customer service.
public sealed partial class MetaGameController
{
    /// <summary>
    /// Holds the client version in which the player agreed to write a review, so a new version
    /// allows the request again.
    /// </summary>
    const string ReviewedVersionPref = "ReviewVersion";

    /// <summary>The numbered fields of the support form take the user id, the device model and the client version.</summary>
    static readonly CompositeFormat SupportTicketFormat =
        CompositeFormat.Parse("{0}?ticket[fields][27121338]={1}&ticket[fields][27138067]={2}&ticket[fields][27121368]={3}");

    public void ShowPopupWebView(string url)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupWebView>(ID.WebView);
        popup.SetInfo(url);
        // Assigned rather than added, so showing the page again does not pile up handlers.
        popup.OnExit = OnClose_PopupWebView;
    }

    public void ShowAgreement() => ShowPopupWebView(Statics.SystemText(CSystemID.POLICIES_AGREEMENT_URL));

    /// <summary>
    /// The values are escaped because they go into a query string, where a space or &amp; in a
    /// device model would break the fields apart. Without a user the id field is left empty.
    /// </summary>
    public void ShowCsPage() => ShowPopupWebView(string.Format(CultureInfo.InvariantCulture, SupportTicketFormat,
        Statics.SystemText(CSystemID.SUPPORT_URL),
        Uri.EscapeDataString(Sns.User?.userId ?? ""), Uri.EscapeDataString(App.DeviceModel), Uri.EscapeDataString(Config.CLIENT_VERSION)));

    public void ShowBlog() => GameMain.Instance.ShowBlog();

    /// <summary>
    /// The setting is a comma-separated list of stages. With "10,x,30", stages 10 and 30 match; the
    /// part that is no number is skipped, and an empty list matches nothing.
    /// </summary>
    public bool CheckPopupReview(int stage) =>
        Statics.SystemText(CSystemID.REVIEW_POPUP_STAGE_NUM).Split(',').Any(part => int.TryParse(part, out var listed) && listed == stage);

    public void ShowPopupReview()
    {
        // The flag holds back a repeat even after the player chose later, which saves no version;
        // the saved version holds it back after a review was agreed to.
        if (isReveiwShown || Prefs.GetString(ReviewedVersionPref) == Config.CLIENT_VERSION)
            return;
        isReveiwShown = true;
        var popup = PopupManager.Instance.ShowPopup<PopupReview>(ID.Review);
        popup.SetInfo();
        popup.OnWriteReview = OnConfirm_PopupReview;
        popup.OnLater = OnClose_PopupReview;
    }

    /// <summary>
    /// On confirm the guide closes first, so the caller's action, which may be null, starts with it
    /// gone.
    /// </summary>
    public void ShowPopupCSSendEmailGuide(Action? OnConfirmCallBack) =>
        PopupManager.Instance.ShowPopup<PopupCSSendEmailGuide>(ID.CSSendEmailGuide).SetInfo(() =>
        {
            QlmDebug.LogWarning("[CS Send Email Guide] Confirm Button Click");
            OnConfirm_PopupCSSendEmailGuide();
            OnConfirmCallBack?.Invoke();
        });

    public void CSShowEmail_OnlyIOS()
    {
        QlmDebug.Log("[CS] - Show Email opearte");
        QuillmoorNativeExtension.Instance.SendEmail(OnSupportMailComposed, "POPUP_CS_EMAIL_ADDRESS".Locale(), title: "", content: "");
    }

    void OnSupportMailComposed(bool isSuccess)
    {
        QlmDebug.Log($"[CS] - SendEmail Native Extension Call Back / Success:{isSuccess}");
        if (isSuccess)
            return;
        // Reached only when the mail was not sent. The notice is closed before the settings popup
        // opens, so the two do not overlap.
        PopupManager.Instance.ShowPopup<PopupNotifyIOSNativeEmailSetting>(ID.NotifyIOSNativeEmailSetting).SetInfo(() =>
        {
            PopupManager.Instance.ClosePopup(ID.NotifyIOSNativeEmailSetting);
            ShowPopupSettingGlobal(false);
        });
    }

    void OnConfirm_PopupCSSendEmailGuide() => PopupManager.Instance.ClosePopup(ID.CSSendEmailGuide);

    void OnClose_PopupWebView() => PopupManager.Instance.ClosePopup(ID.WebView);

    void OnConfirm_PopupReview()
    {
        // The popup is closed and the version saved before the player is sent to the market.
        HidePopupReview();
        Prefs.SetString(ReviewedVersionPref, Config.CLIENT_VERSION);
        Config.GoToMarket();
    }

    void OnClose_PopupReview() => HidePopupReview();

    void HidePopupReview() => PopupManager.Instance.ClosePopup(ID.Review);
}
