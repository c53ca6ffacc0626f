/*
 * Walks a prize winner through three popups, each opened by the confirm button of the one before.
 * The message id travels from popup to popup through their OnConfirm handlers, while the campaign
 * waits in _campaign between the first and the second. The server hears of it only once the
 * contact details are confirmed; leaving either of the first two popups just closes it.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Lobby;

// Taking a prize winner's message: consent, then contact details, then a closing notice.
public sealed partial class MetaGameController
{
    public void ShowPopupEventWin(string? msgId, string? imageUrl, string? agreement, string? campaign)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupEventWin>(PopupManager.ID.EventWin);
        popup.SetInfo(msgId ?? "", imageUrl, agreement);
        (popup.OnConfirm, popup.OnExit) = (OnConfirm_PopupEventWin, OnClose_PopupEventWin);
        // Kept here because PopupEventWin hands back nothing but the message id, and the next
        // popup needs the campaign too.
        _campaign = campaign ?? "";
    }

    public void OnConfirm_PopupEventWin(string msgId)
    {
        HidePopupEventWin();
        ShowPopupEventInputUserInfo(msgId, _campaign);
    }

    public void OnClose_PopupEventWin() => HidePopupEventWin();

    public void HidePopupEventWin() => PopupManager.Instance.ClosePopup(PopupManager.ID.EventWin);

    public void OnDetail_Left_PopupEventWin() => OnDetail_Right_PopupEventWin(Statics.SystemText(CSystemID.PRIVACY_AGREEMENT_URL));

    public void OnDetail_Right_PopupEventWin(string url) => ShowPopupWebView(url);

    public void ShowPopupEventInputUserInfo(string msgId, string? campaign)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupEventInputUserInfo>(PopupManager.ID.EventInputUserInfo);
        popup.SetInfo(msgId, campaign);
        (popup.OnConfirm, popup.OnExit) = (OnConfirm_PopupEventInputUserInfo, OnClose_PopupEventInputUserInfo);
    }

    public void OnConfirm_PopupEventInputUserInfo(string msgId, JSONClass userInfo)
    {
        // The form closes before the request goes out, so the same details cannot be confirmed
        // twice from it.
        HidePopupEventInputUserInfo();
        LoadingShort.Show(false);
        Server.Instance.message_accept(isSuccess =>
        {
            LoadingShort.Hide();
            if (isSuccess)
                ShowPopupEventInputDone();
            // Runs on success and on failure alike; the closing notice above is for success only.
            OnAcceptServerCallback(isSuccess);
        }, [msgId], userInfo);
    }

    public void OnClose_PopupEventInputUserInfo() => HidePopupEventInputUserInfo();

    public void HidePopupEventInputUserInfo() => PopupManager.Instance.ClosePopup(PopupManager.ID.EventInputUserInfo);

    public void ShowPopupEventInputDone()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupEventInputDone>(PopupManager.ID.EventInputDone);
        popup.OnConfirm = HidePopupEventInputDone;
        popup.SetInfo();
    }

    public void HidePopupEventInputDone() => PopupManager.Instance.ClosePopup(PopupManager.ID.EventInputDone);
}
