/*
 * Runs a gift code from entry to result. ShowPopupCoupon opens the entry unless it is locked,
 * confirming sends the cleaned code to the server, and OnCouponCallback shows either the reward or
 * the reason for failure. The reply travels through Model.Instance.coupon_result, which is emptied
 * before each request. The count of wrong codes and the time of the last lock are shared between
 * the callback and the next opening.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Gift codes. The server checks and pays them; the lobby only locks the entry after a run of wrong ones.
public sealed partial class MetaGameController
{
    const string WrongCouponText = "E_COUPON_WRONG_NO";

    public void ShowPopupCoupon()
    {
        if (_couponInvalidCount >= _couponInvalidMaxCount)
        {
            // The lock still holds when exactly the interval has passed. After that the count
            // restarts at zero, so the player gets a full run of tries again.
            if ((TimeManager.GetUtcNow() - _couponInvalidTime).TotalSeconds <= _couponInvalidInterval)
            {
                ShowPopupCouponFail("SETTING_COUPON_FAIL_ABUSING_CONTENT".Locale());
                return;
            }
            _couponInvalidCount = 0;
        }
        var popup = PopupManager.Instance.ShowPopup<PopupCoupon>(ID.Coupon);
        popup.SetInfo();
        popup.OnCancel = OnCancel_PopupCoupon;
        popup.OnConfirm = OnConfirm_PopupCoupon;
    }

    public void ShowPopupCouponFail(string msg)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupCouponFail>(ID.CouponFail);
        popup.SetInfo(msg);
        popup.OnConfirm = OnClose_PopupCouponFail;
    }

    public void ShowPopupCouponReward()
    {
        // Only coin and cash can be shown as a reward. A missing result or any other reward ends
        // in the failure popup.
        if (Model.Instance.coupon_result is not { reward: "coin" or "cash" } coupon)
        {
            ShowPopupCouponFail(WrongCouponText.Locale());
            return;
        }
        var popup = PopupManager.Instance.ShowPopup<PopupCouponReward>(ID.CouponReward);
        popup.SetInfo((int)(coupon.reward == "coin" ? ERewardType.COIN : ERewardType.CASH), coupon.count);
        popup.OnConfirm = OnClose_PopupCouponReward;
    }

    void OnConfirm_PopupCoupon(string couponNum)
    {
        LoadingShort.Show(false);
        // Codes may be typed in groups, so 12-34 56 is sent as 123456.
        var code = couponNum.Replace(" ", "").Replace("-", "");
        // A reply without a result must not be read as the previous one: it would show the last code's reward again, or count
        // a lost request as another wrong code.
        Model.Instance.coupon_result = null;
        // When nothing is left of the code, a single space is sent in its place.
        Server.Instance.coupon_use(OnCouponCallback, code.Length > 0 ? code : " ");
    }

    void OnCouponCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        // Null when the reply brought no result.
        var result = Model.Instance.coupon_result?.result.IntValue();
        if (isSuccess && result == ServerData.CcouponError.SUCCESS)
        {
            HidePopupCoupon();
            ShowPopupCouponReward();
            return;
        }
        // A failed request passes null and so gets the text for a wrong code.
        ShowPopupCouponFail(CouponFailureText(isSuccess ? result : null).Locale());
        // Counts wrong codes in a row. Any other outcome that gets here, such as a used code or a
        // lost request, sets the run back to zero.
        _couponInvalidCount = result == ServerData.CcouponError.ERROR_WRONG_NO ? _couponInvalidCount + 1 : 0;
        if (_couponInvalidCount < _couponInvalidMaxCount)
            return;
        // The lock runs from the last wrong code, and ShowPopupCoupon measures from this time. The
        // entry closes too, so that the next try has to pass that check.
        _couponInvalidTime = TimeManager.GetUtcNow();
        HidePopupCoupon();
    }

    static string CouponFailureText(int? result) => result switch
    {
        ServerData.CcouponError.ERROR_NOT_FOUND => "E_COUPON_NOT_FOUND",
        ServerData.CcouponError.ERROR_USED => "E_COUPON_USED",
        ServerData.CcouponError.ERROR_EXPIRED => "E_COUPON_EXPIRED",
        _ => WrongCouponText,
    };

    void OnCancel_PopupCoupon() => HidePopupCoupon();

    void HidePopupCoupon() => PopupManager.Instance.ClosePopup(ID.Coupon);

    void OnClose_PopupCouponFail() => PopupManager.Instance.ClosePopup(ID.CouponFail);

    void OnClose_PopupCouponReward() => PopupManager.Instance.ClosePopup(ID.CouponReward);
}
