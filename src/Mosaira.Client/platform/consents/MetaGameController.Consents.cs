using Mosaira.Client.Foundation;
using Mosaira.Client.Platform;
using QlmAgeGate.Core;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// The gates that a flow can put before something that needs a guardian's word.
public sealed partial class MetaGameController
{
    public void ShowPopupParentConsent(Action? OnConfirmCallBack) =>
        PopupManager.Instance.ShowPopup<PopupParentConsent>(ID.ParentConsent).SetInfo(() =>
        {
            OnConfirm_PopupParentConsent();
            OnConfirmCallBack?.Invoke();
        }, OnCancel_PopupParentConsent);

    /// <summary>Calls back whatever the outcome, and at once when there is nothing to ask.</summary>
    public void ShowAgeGate(Action? EndCallBack)
    {
        if (AgeGateManager.Instance is { IsEnable: true, IsPassed: false } gate)
            gate.ShowPopup(_ => EndCallBack?.Invoke());
        else
            EndCallBack?.Invoke();
    }

    void OnConfirm_PopupParentConsent() => PopupManager.Instance.ClosePopup(ID.ParentConsent);

    void OnCancel_PopupParentConsent()
    {
        PopupManager.Instance.ClosePopup(ID.ParentConsent);
        ShowPopupSettingGlobal(false);
    }
}
