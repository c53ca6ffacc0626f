/*
 * Leads the player through the link, from the first popup to the reload. The showing side asks the
 * server for a code and displays Model.Instance.otp. The typing side checks its code with
 * register_exists_otp, shows the account found in PopupDeviceSync and, on load, sends the same
 * code to register_updatePlatformIdByOTP. _optCode carries the code between those two calls.
 * LoadingShort is shown before each server call and hidden at the start of its reply, on failure
 * too.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Moving an account to another device: one device shows a one-time code and the other types it.
public sealed partial class MetaGameController
{
    public void OnLinkAccount()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupLinkAccout>(ID.LinkAccout);
        popup.SetInfo();
        popup.OnExit = OnClose_PopupLinkAccount;
        popup.OnGetOTP = LinkAccount_GetOTP;
        popup.OnInputOTP = LinkAccount_InputOTP;
    }

    void OnClose_PopupLinkAccount() => PopupManager.Instance.ClosePopup(ID.LinkAccout);

    void LinkAccount_GetOTP()
    {
        LoadingShort.Show(false);
        Server.Instance.register_issueOTP(isSuccess =>
        {
            LoadingShort.Hide();
            if (!isSuccess)
                return;
            var popup = ShowPopupOtp(PopupOtpCode.OTP_POPUP_TYPE.otp_confirm_popup, Model.Instance.otp);
            popup.OnConfirm = OnConfirm_PopupGetOTP;
            popup.OnExpired = OnExpired_PopupGetOTP;
        });
    }

    void OnConfirm_PopupGetOTP() => OnClose_PopupOTP();

    void OnExpired_PopupGetOTP() => ShowAccountMessage("E_DEVICE_OTP_EXPIRE".Locale(), LinkAccount_GetOTP);

    void LinkAccount_InputOTP() => ShowPopupOtp(PopupOtpCode.OTP_POPUP_TYPE.otp_input_popup, null).OnCheckOTP = OnConfirm_PopupInputOTP;

    PopupOtpCode ShowPopupOtp(PopupOtpCode.OTP_POPUP_TYPE type, string? code)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupOtpCode>(ID.OtpCode);
        popup.SetInfo(type, code);
        popup.OnExit = OnClose_PopupOTP;
        return popup;
    }

    void OnClose_PopupOTP() => PopupManager.Instance.ClosePopup(ID.OtpCode);

    void OnConfirm_PopupInputOTP(string code)
    {
        _optCode = code.IntValue();
        LoadingShort.Show(false);
        Server.Instance.register_exists_otp(OnOtpChecked, _optCode);
    }

    void OnOtpChecked(bool isSuccess)
    {
        LoadingShort.Hide();
        if (!isSuccess)
        {
            // The input popup stays open for another try. The null check covers a popup that is
            // gone when the reply arrives.
            PopupManager.Instance.GetPopup<PopupOtpCode>(ID.OtpCode)?.PlayWrongAnimation();
            return;
        }
        OnClose_PopupOTP();
        var popup = PopupManager.Instance.ShowPopup<PopupDeviceSync>(ID.DeviceSync);
        // SetInfo resets this popup's handlers, so they are assigned after it; set earlier, they
        // would be lost.
        popup.SetInfo(Model.Instance.exist_user?.platform_id, LookedUpStage);
        popup.OnCancel = OnClose_PopupDeviceSync;
        popup.OnLoad = OnLoad_PopupDeviceSync;
    }

    void OnClose_PopupDeviceSync() => PopupManager.Instance.ClosePopup(ID.DeviceSync);

    void OnLoad_PopupDeviceSync()
    {
        LoadingShort.Show(false);
        Server.Instance.register_updatePlatformIdByOTP(isSuccess =>
        {
            LoadingShort.Hide();
            if (!isSuccess)
            {
                // The sync popup is left open on failure, so the player can load again or cancel.
                ShowOTPSUpdateErrorMsg();
                return;
            }
            OnClose_PopupDeviceSync();
            OnOptSuccess();
        }, _optCode);
    }

    static void ShowOTPSUpdateErrorMsg() => ShowAccountMessage("E_DEVICE_OTP_EXPIRE".Locale());

    static void OnOptSuccess()
    {
        // Runs only once the server has accepted the update, and hands on the platform id before
        // the loader scene is loaded.
        BecomeGuest(Model.Instance.user_info.platform_id);
        Loader.LoadLoaderScene();
    }
}
