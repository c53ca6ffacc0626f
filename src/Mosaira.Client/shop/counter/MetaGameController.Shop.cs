/*
 * Opens, refreshes and closes the shop over the world map and runs store purchases to their end. A
 * flag picks between the classic popup and the new one, whose events are wired to handlers of this
 * class. A purchase goes from OnPurchase_PopupShopNew through StartPurchase to the payment
 * manager, and its result comes back through OnEnd to the callback chosen for that product. The id
 * of the order is kept in a field, set before the order goes out and cleared if it fails.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Opening and closing the shop, and the store purchases that start anywhere in the game.
public sealed partial class MetaGameController
{
    const string BestDealBoughtPref = "PULimitedPackage";

    /// <summary>Hears the result of the next store purchase, once.</summary>
    public Action<bool>? PurchaseCallBack_PopupShopNew { set => _purchaseCallBack = value; }

    public void ShowPopupShop(PopupShop.ItemType itemType, bool bVignette)
    {
        // The cast keeps the number, so ItemType and TabType must agree on their values for the
        // right tab to open.
        if (m_TempShowPopupShopNew)
            ShowPopupShopNew((PopupShopNew.TabType)itemType);
        else
            ShowClassicShop(itemType, bVignette);
    }

    public void ShowPopupShopNew(PopupShopNew.TabType tabType)
    {
        // An open shop only changes tab; its handlers stay wired and the map is not snapped a
        // second time.
        if (_popupShopNew.IsAlive())
        {
            _popupShopNew.SetTab(tabType);
            return;
        }
        var shop = _popupShopNew = ShowOverMap<PopupShopNew>(ID.Shop_New);
        shop.Init(tabType);
        shop.OnExit = OnClose_PopupShopNew;
        shop.OnInAppGuide = OnInApp_PopupShopNew;
        shop.OnBuyItem = OnBuy_PopupShop;
        shop.OnPurchasePayment = OnPurchase_PopupShopNew;
        shop.OnRequestHeart = OnRequestHeart_PopupShopNew;
        shop.OnInviteHeart = OnInviteHeart_PopupShopNew;
        GameMain.Instance.StopTimer_popupTimeExtension(true);
    }

    public void HidePopupShopNew() => CloseShop(ID.Shop_New);

    /// <summary>Closes whichever shop is open.</summary>
    public void HidePopupShop() => CloseShop(_popupShopNew.IsAlive() ? ID.Shop_New : ID.Shop);

    public void SetPopupShop()
    {
        if (_popupShopNew.IsAlive())
            _popupShopNew.Refresh();
        else if (_popupShop.IsAlive())
            RefreshClassicShop();
    }

    public void OnPurchase_PopupShopNew(int paymentId)
    {
        // The id must exist in the payment table. The category decides the callback, and a gift in
        // the Apple coupon version is sent with the player's own id as receiver.
        var product = Statics.Instance.payment[paymentId];
        if (product.category == (int)Payment.Category.vip_coupon)
            StartPurchase(product, OnPurchaseCallBack_PopupVipCouponShop);
        else if (product.category == (int)Payment.Category.gift && Config.IsAppleCouponVersion())
            StartPurchase(product, OnPurchaseCallBack_PopupShopNew, Model.Instance.user_info.id.IntValue());
        else
            StartPurchase(product, OnPurchaseCallBack_PopupShopNew);
    }

    /// <summary>
    /// Starts one order at a time. A receiver of 0 means there is none, and done runs after success
    /// and failure alike.
    /// </summary>
    void StartPurchase(Payment product, PaymentManager.PaymentCallback done, int receiver = 0, bool dims = true)
    {
        // An ignored purchase never calls back, so nothing would take its spinner away.
        if (PaymentManager.Instance.IsPurchasing)
            return;
        LoadingShort.Show(dims);
        _payment_id = product.id;
        // The campaign needs both the event and the receiver to fit: crystal_double_event with
        // receiver 0 gives bogo, but with receiver 7 it falls to normal.
        var campaign = (GameEvent.ID)product.event_id switch
        {
            GameEvent.ID.crystal_double_event when receiver == 0 => PaymentManager.Campaign.bogo,
            GameEvent.ID.crystal_gift_bogo_event when receiver != 0 => PaymentManager.Campaign.gift,
            _ => PaymentManager.Campaign.normal,
        };
        var callType = product.category == (int)Payment.Category.vip_coupon
            ? PaymentManager.CallType.MosairaPayment
            : PaymentManager.CallType.Payment;
        PaymentManager.Instance.Purchase(OnEnd, campaign, product.id, product.market_item_id, receiver, callType);

        void OnEnd(bool isSuccess, int paymentId)
        {
            LoadingShort.Hide();
            if (!isSuccess)
            {
                // A failed order must not be taken for the one a later success popup confirms: that confirm would
                // end the sale window of a package the player never got.
                _payment_id = 0;
                PopupCommonNotice.Show("ALERT_BUY_ERROR_TITLE".Locale(),
                    "ALERT_ITEM_BUY_FAIL_CONTENT".Locale().Replace("[item_name]", " "), "BT_OK".Locale());
            }
            done(isSuccess, paymentId);
        }
    }

    void OnPurchaseCallBack_PopupShopNew(bool isSuccess, int paymentID)
    {
        if (isSuccess)
        {
            _isPaymentCash = true;
            ShowPopupShop_BuySuccess(paymentID, false, false, false, null);
        }
        ReportPurchase(isSuccess);
    }

    void ReportPurchase(bool isSuccess)
    {
        RefreshUserInfo(true);
        // The exchange empties the field before the call, so a listener hears one result and may
        // register a new one from inside its own call without it being wiped.
        Interlocked.Exchange(ref _purchaseCallBack, null)?.Invoke(isSuccess);
    }

    void OnBuy_PopupShop(int packageId) => AskToBuy(packageId, isOffer: false);

    /// <summary>
    /// Ends the purchase of a package. Unlike a store purchase, it refreshes the user info without
    /// telling the purchase listener, which stays registered.
    /// </summary>
    void OnBuyServerCallback_PackageItem(bool isSuccess)
    {
        LoadingShort.Hide();
        if (isSuccess)
        {
            ShowPopupShop_BuySuccess(_package_id, true, false, false, null);
            // A missing package or product id makes the chain null, which is not true, so the pref
            // stays unset.
            if (Statics.Instance.item_package.GetValueOrDefault(_package_id)?.package_product_id?.Contains(BestDealBoughtPref) == true)
                Prefs.SetInt(BestDealBoughtPref, 1);
        }
        RefreshUserInfo(true);
    }

    static void CloseShop(ID shop)
    {
        GameMain.Instance.ShopStack_Clear();
        CloseOverMap(shop);
        GameMain.Instance.OnHidePopupItemBuySelect(true);
    }

    /// <summary>
    /// Snaps the map before showing the popup; CloseOverMap is the counterpart that reverts the
    /// snap.
    /// </summary>
    static T ShowOverMap<T>(ID popup) where T : UIPopup
    {
        WorldMapController.Instance.Snap(false);
        return PopupManager.Instance.ShowPopup<T>(popup);
    }

    static void CloseOverMap(ID popup)
    {
        PopupManager.Instance.ClosePopup(popup);
        WorldMapController.Instance.RevertSnap();
    }

    void OnClose_PopupShopNew() => OnClose_PopupShop();

    void OnInApp_PopupShopNew() => OnInApp_PopupShop();

    void OnInApp_PopupShop() => ShowPopupWebView(Statics.SystemText(CSystemID.WITHDRAWAL_URL));

    void OnRequestHeart_PopupShopNew() => ShowPopupSocialActionGlobal(Social.PopupSocialActionGlobal.Mode.Request, null);

    void OnInviteHeart_PopupShopNew() => ShowPopupFriend(isInvite: true);

    void OnClickHeart_UI() => ShowPopupShop(PopupShop.ItemType.heart, false);

    /// <summary>
    /// Anything but the cash value, even an unknown number, opens the limited tab.
    /// </summary>
    void OnClickCash_UI(int cashType) =>
        ShowPopupShop(cashType == (int)PopupShop.ItemType.cash ? PopupShop.ItemType.cash : PopupShop.ItemType.limited, false);

    void OnClickCoin_UI() => ShowPopupShop(PopupShop.ItemType.coin, false);

    /// <summary>
    /// Zero stands for easymode here; other numbers are cast to ItemType as they are.
    /// </summary>
    void OnClickShop_UI(int itemType) => ShowPopupShop(itemType == 0 ? PopupShop.ItemType.easymode : (PopupShop.ItemType)itemType, false);
}
