/*
 * Frames a WebView in a dialog with a loading text and an exit button. SetInfo starts the text and
 * the load, and the view's events, wired up in Build, report how the load went. The button, the
 * page's close link and a loss of focus all lead to BTN.exit, where the view is destroyed and
 * OnExit is called.
 */
using System.Collections;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>Shows a web page, such as the terms or the support page, inside the game.</summary>
public sealed class PopupWebView : UIPopup
{
    public const string TemplatePath = "Prefabs/Popup_WebView";

    public enum BTN { exit, Max }
    public enum TXT { loading, Max }

    static readonly string[] strarr = ["loading", "loading.", "loading..", "loading..."];

    public Event_ButtonClick OnExit = NULL_Event_UIVisible;

    WebView? m_WebView;

    public bool bLoading { get; private set; } = true;

    public void SetInfo(string url)
    {
        // Set before the routine starts, since its loop ends at once when this is false.
        bLoading = true;
        RestartRoutine(Co_LoadingText());
        // Drops the previous handler, so a caller has to assign OnExit after SetInfo and not
        // before.
        OnExit = NULL_Event_UIVisible;
        m_WebView?.Load(url);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId != (int)BTN.exit)
            return;
        m_WebView?.Node.Destroy();
        // Cleared so that a second exit or a later SetInfo skips the destroyed view.
        m_WebView = null;
        EndLoading();
        OnExit();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public void OnWebviewLoadComplete(WebView webView, int statusCode, string url)
    {
        EndLoading();
        webView.Show();
    }

    public void OnWebviewLoadError(WebView webView, int errorCode, string errorMessage) =>
        QlmDebug.Log("Something wrong in webview loading: " + errorMessage);

    public bool OnWebViewShouldClose(WebView webView) => CloseBy(BTN.exit);

    /// <summary>
    /// Maps a plain success flag onto the two handlers above, with a fixed status of 200 or error
    /// code of 0.
    /// </summary>
    public void OnLoadComplete(WebView webView, bool success, string errorMessage)
    {
        if (success)
            OnWebviewLoadComplete(webView, 200, "");
        else
            OnWebviewLoadError(webView, 0, errorMessage);
    }

    protected override void FocusChanged(bool focused)
    {
        Log.Info("OnApplicationPause " + !focused);
        if (!focused)
            CloseBy(BTN.exit);
    }

    void EndLoading()
    {
        bLoading = false;
        // The routine may still be waiting; when it wakes, it sees the flag and ends without
        // writing over this.
        Txt(TXT.loading).Value = "";
    }

    IEnumerator Co_LoadingText()
    {
        // The index runs 0, 1, 2, 3 and then (3 + 1) % 4 = 0, so one round takes about 1.2
        // seconds.
        for (var i = 0; bLoading; i = (i + 1) % strarr.Length)
        {
            Txt(TXT.loading).Value = strarr[i];
            yield return CoroutineStarter.WaitFor300ms;
        }
    }

    [Template(TemplatePath)]
    static PopupWebView Build()
    {
        var view = WebView.Build(640, 384);
        var popup = Dialog<PopupWebView>(700, 416, Label(20, 200).Tint(Theme.SoftInk).Slot(TXT.loading), view.Node, CloseButton(BTN.exit));
        popup.m_WebView = view;
        view.PageFinished += popup.OnWebviewLoadComplete;
        view.PageError += popup.OnWebviewLoadError;
        view.ShouldClose += popup.OnWebViewShouldClose;
        return popup;
    }
}
