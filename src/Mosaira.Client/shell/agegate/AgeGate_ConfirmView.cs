/*
 * Lets a guardian confirm the player through a web page laid over the popup. SetView stores the
 * player's age and the callback, the Ok button opens the page, OnMessage reads the page's answer,
 * PostProcess judges it and Hide reports the result. _state tells the back key what to do: it
 * closes an open page first and leaves the view only from Begin. _sendRequest stops a second page
 * from opening while one is waiting for its answer.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using QlmAgeGate.Core;

namespace QlmAgeGate.View;

/// <summary>Has a guardian confirm a young player on a web page.</summary>
public sealed class AgeGate_ConfirmView : AgeGate_BaseView
{
    public enum ECloseResult { Unsuccessful, Passed, FailAgeDiff }

    public enum State { Begin, WebView, Done, Cancel }

    public delegate void CloseCallback(ECloseResult result);

    /// <summary>The page answers with a link of this scheme, whose rest is the message.</summary>
    const string MessageScheme = "message:";

    const string VerificationMessage = "//identityVerification?";
    const float PageHeight = Canvas.DefaultHeight * (Screen.Height - 10) / Screen.Height;

    public required Text CFV_TXT_Message, CFV_TXT_OkCaption, CFV_TXT_CancelCaption;
    public required Button CFV_BTN_Ok, CFV_BTN_Cancel;

    int _userAge;
    bool _sendRequest;
    CloseCallback? _doneCallback;
    State _state;
    Node? _webView;

    public void SetView(int userAge, CloseCallback doneCallback) =>
        (_userAge, _doneCallback, _sendRequest, _state) = (userAge, doneCallback, false, State.Begin);

    public void Hide(ECloseResult result)
    {
        _doneCallback?.Invoke(result);
        Node.Active = false;
    }

    /// <summary>
    /// Can be called with no page open; the back key and an arriving message both close the page
    /// through it.
    /// </summary>
    public void CloseWebView()
    {
        _webView?.Destroy();
        _webView = null;
    }

    public override bool OnBackButton()
    {
        switch (_state)
        {
            case State.WebView:
                // Returns to Begin instead of leaving, so that the Ok button can open the page
                // again.
                CloseWebView();
                (_sendRequest, _state) = (false, State.Begin);
                return true;
            case State.Begin:
                Hide(ECloseResult.Unsuccessful);
                return true;
            default:
                return false;
        }
    }

    protected override void Created()
    {
        CFV_TXT_Message.Value = Gate.GetLocale("POPUP_CONFIRM_CAPTION_MESSAGE");
        CFV_TXT_OkCaption.Value = Gate.GetLocale("POPUP_CONFIRM_CAPTION_BTN_OK");
        CFV_TXT_CancelCaption.Value = Gate.GetLocale("POPUP_CONFIRM_CAPTION_BTN_CANCEL");
        CFV_BTN_Cancel.Clicked += () => Hide(ECloseResult.Unsuccessful);
        CFV_BTN_Ok.Clicked += OpenPage;
    }

    /// <summary>
    /// Text without the prefix becomes empty, which later reads as a query without values and so
    /// ends as not verified.
    /// </summary>
    static string After(string prefix, string text) => text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : "";

    void OpenPage()
    {
        if (_sendRequest)
            return;
        (_sendRequest, _state) = (true, State.WebView);
        var page = WebView.Build(Canvas.DefaultHeight - 48, PageHeight - 48);
        _webView = Kit.Panel(Canvas.DefaultHeight, PageHeight, page.Node).Named("AgeGate_AgreementView");
        _webView.SetParent(Node.Parent);
        // Both handlers are attached before Load, so that an early answer or error is heard.
        page.MessageReceived += link => OnMessage(After(MessageScheme, link));
        // A page that cannot load stays blank and never answers, and the view's own buttons lie under it: only the back key
        // would lead out, and nothing on the screen says so.
        page.PageError += (_, _, _) => OnMessage("");
        page.Show();
        page.Load(Gate.ConfirmUrl);
    }

    void OnMessage(string message)
    {
        CloseWebView();
        // What remains after the prefixes is a query such as status=1&birthDay=19800101. Only
        // status 1 counts as verified; a missing one reads as 0.
        var values = QueryText.Read(After(VerificationMessage, message));
        PostProcess(values.GetValueOrDefault("status").ToInt() == 1, values.GetValueOrDefault("birthDay"));
    }

    void PostProcess(bool verified, string? guardianBirthDay)
    {
        (_sendRequest, _state) = (false, verified ? State.Done : State.Cancel);
        // The guardian needs a verified status, a readable birth date and the adult age before the
        // gap is looked at. With a NokAgeDiff of 15 and a player of 16, a guardian of 30 is only
        // 14 years older and gives FailAgeDiff, while one of 31 passes.
        if (!verified || Gate.TryParseBirthDay(guardianBirthDay) is not { } born || Gate.CalcAge(born) < Gate.AdultAge)
            Hide(ECloseResult.Unsuccessful);
        else
            Hide(Gate.CalcAge(born) - _userAge < Gate.NokAgeDiff ? ECloseResult.FailAgeDiff : ECloseResult.Passed);
    }
}
