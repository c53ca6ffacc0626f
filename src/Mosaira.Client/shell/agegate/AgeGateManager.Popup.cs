/*
 * Shows the age popup from a template and reports back once it has closed. ShowPopup builds the
 * template, finds the main view in it and keeps that in _mainView, through which HidePopup,
 * OnBackButton and IsShownPopup reach the open popup. When the view closes with something saved,
 * the user profile is requested again and the age state rebuilt from it before the caller hears.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;
using QlmAgeGate.View;

namespace QlmAgeGate.Core;

// Opening and closing the popup, which lies on a canvas of its own, outside the popup manager.
public sealed partial class AgeGateManager
{
    public const string LandscapeTemplate = "PopupAgeGate_Horizontal";
    public const string PortraitTemplate = "PopupAgeGate_Vertical";

    AgeGate_MainView? _mainView;

    public bool IsShownPopup => _mainView.IsAlive();

    /// <param name="onClosedCallback">Hears whether the popup could be shown.</param>
    public void ShowPopup(Action<bool>? onClosedCallback, string? templatePath = null)
    {
        if (string.IsNullOrEmpty(templatePath))
            templatePath = _screenStyle == EScreenStyle.Landscape ? LandscapeTemplate : PortraitTemplate;
        var popup = Templates.Exists(templatePath) ? Templates.Instantiate(templatePath) : null;
        // This catches a missing template and one without a main view; in the second case the
        // popup is already built and has to be destroyed.
        if (popup?.Find<AgeGate_MainView>() is not { } view)
        {
            QlmDebug.LogWarning($"[AgeGate.Core.Machine.ShowPopup] {templatePath} {(popup is null ? "is missing" : "has no view")}.");
            popup?.Destroy();
            onClosedCallback?.Invoke(false);
            return;
        }

        _mainView = view;
        view.Show(saved =>
        {
            // Cleared before the caller hears, so that its callback does not find the old view
            // still kept here.
            _mainView = null;
            popup.Destroy();
            // The caller hears true either way, since that only tells that the popup was shown;
            // saved decides whether the profile is fetched first.
            if (saved)
                RefreshProfile(() => onClosedCallback?.Invoke(true));
            else
                onClosedCallback?.Invoke(true);
        });
    }

    public IEnumerator ShowPopupWithEnumerator(Action<bool>? onClosedCallback, string? templatePath = null) =>
        Await.Completion(done => ShowPopup(done, templatePath), onClosedCallback);

    public void HidePopup() => _mainView.Alive()?.Hide();

    public bool OnBackButton() => _mainView.Alive()?.OnBackButton() ?? false;

    /// <summary>
    /// The reply's own result is ignored: the age is read again from the profile in Model, and then
    /// runs regardless.
    /// </summary>
    void RefreshProfile(Action then) => Server.Instance.userProfile(_ =>
    {
        UpdateAgeFromServer();
        then();
    });
}
