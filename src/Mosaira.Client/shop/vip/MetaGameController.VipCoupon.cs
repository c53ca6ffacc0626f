/*
 * Opens the VIP coupon and its shop over the map and handles the ways out of them. Both need a
 * held coupon whose kind is in the static table, and otherwise do not open. Using the coupon leads
 * to the shop; closing the shop uncovers the coupon again, while confirming there closes both.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// The VIP coupon and its shop.
public sealed partial class MetaGameController
{
    /// <summary>
    /// Without a coupon the lookup falls back to id 0, and an id that is not in the table gives
    /// null.
    /// </summary>
    static ServerStatic.VipCoupon? HeldCouponKind =>
        Statics.Instance.vip_coupon.GetValueOrDefault(Model.Instance.vip_coupon?.coupon_id.IntValue() ?? 0);

    static PopupVipCoupon? OpenCoupon => PopupManager.Instance.GetPopup<PopupVipCoupon>(ID.VipCoupon);

    public void ShowPopupVipCoupon()
    {
        if (HeldCouponKind is null)
            return;
        var reason = Model.Instance.vip_coupon!.event_id;
        QlmDebug.Log($"VIP COUPON TYPE : {reason}");
        Server.Instance.vip_coupon_confirm(null);
        var popup = ShowOverMap<PopupVipCoupon>(ID.VipCoupon);
        (popup.OnExit, popup.OnUseCoupon) = (OnClose_PopupVipCoupon, ShowPopupVipCouponShop);
        popup.SetInfo(reason);
    }

    public void ShowPopupVipCouponShop()
    {
        if (HeldCouponKind is not { } kind)
            return;
        var shop = ShowOverMap<PopupVipCouponShop>(ID.VipCouponShop);
        shop.OnExit = OnClose_PopupVipCouponShop;
        shop.OnInAppGuide = OnInApp_PopupShopNew;
        shop.OnPurchasePayment = OnPurchase_PopupShopNew;
        shop.OnConfirm = OnConfirm_PopupVipCouponShop;
        shop.SetShopInfo(kind);
    }

    static void OnClose_PopupVipCoupon() => CloseOverMap(ID.VipCoupon);

    static void OnClose_PopupVipCouponShop()
    {
        CloseOverMap(ID.VipCouponShop);
        // The coupon hid its container when it led here, and it may also not be open, hence the
        // null check.
        OpenCoupon?.m_Container.Active = true;
    }

    static void OnConfirm_PopupVipCouponShop()
    {
        OnClose_PopupVipCouponShop();
        if (OpenCoupon is not null)
            OnClose_PopupVipCoupon();
    }

    void OnPurchaseCallBack_PopupVipCouponShop(bool isSuccess, int paymentID)
    {
        if (isSuccess)
        {
            // Marks the purchase as a store purchase, which OnConfirm_ShopBuySuccess later reads
            // to decide on a follow-up offer.
            _isPaymentCash = true;
            PopupManager.Instance.GetPopup<PopupVipCouponShop>(ID.VipCouponShop)?.SetConfirmInfo(paymentID);
        }
        if (_popupMessage.IsAlive())
            OnGetMessageList(true);
        ReportPurchase(isSuccess);
    }
}
