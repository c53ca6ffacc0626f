/*
 * Puts the timed offers on the world map as banners and popups and routes their buttons into the
 * shop's purchase flow. Each Show method finds or receives its offer, opens or places the view,
 * fills it and connects the handlers, which are the private instance methods below. The two map
 * banners live in fields that the ref helpers fill and clear, so showing one again reuses it and a
 * missing offer removes it. The event package popup can also hold up the next stage, which closing
 * it then starts.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// The timed offers: starter and limited, the event package and the best deal.
public sealed partial class MetaGameController
{
    const float OfferBannerScale = 0.9f;

    public void ShowPopupEventPaymentItem(Payment paymentData, bool isBannerClick)
    {
        // Comes before the early return, so the map's banners are refreshed even when the popup
        // stays closed.
        RefreshWorldMapBanner();
        // A system setting can hold back just the limited and starter offers. With the limited
        // setting at 0, such an offer opens on a banner tap but not unasked.
        var opensUnasked = (Payment.Category)paymentData.category switch
        {
            Payment.Category.limited => Statics.Instance.systems.Get(CSystemID.PAYMENT_LIMITEDONE_POPUP_FORCE_OPEN, 1) == 1,
            Payment.Category.starter => Statics.Instance.systems.Get(CSystemID.PAYMENT_STARTER_POPUP_FORCE_OPEN, 1) == 1,
            _ => true,
        };
        if (!opensUnasked && !isBannerClick)
            return;
        var popup = ShowOverMap<PopupEventPaymentItem>(ID.EventPaymentItem);
        (popup.OnBuy, popup.OnExit, popup.OnInApp) = (OnBuy_PopupEventPaymentItem, OnExit_PopupEventPaymentItem, OnInApp_PopupShop);
        popup.SetInfo(paymentData);
    }

    public void HidePopupEventPaymentItem() => CloseOverMap(ID.EventPaymentItem);

    public void ShowFirstCashBanner()
    {
        if (Payment.GetCurrExposureStarterPackage() is not { } offer)
        {
            RemoveOfferBanner(ref _worldmapBanner_firstCash);
            return;
        }
        var place = MetaGameUI.Instance.GetBannerPosLeft(Statics.SystemInt(CSystemID.WORLDMAP_BANNER_ORDER_FIRST_CASH));
        var banner = PlaceOfferBanner(ref _worldmapBanner_firstCash, WorldMapBannerFirstCash.TemplatePath, place);
        // SetInfo resets OnExit, so the handlers are connected after it; in the other order the
        // end of the countdown would not reach OnClose_FirstCash.
        banner.SetInfo(GameEvent.IsStageClearEventReward(), offer);
        (banner.OnBanner, banner.OnExit) = (ShowPopup_FirstCash, OnClose_FirstCash);
    }

    public void ShowEventPackageIcon()
    {
        if (EventPackageOnSale()?.Package is not { } package)
        {
            RemoveOfferBanner(ref _eventPackageIcon);
            return;
        }
        var icon = PlaceOfferBanner(ref _eventPackageIcon, EventPackageIcon.TemplatePath, MetaGameUI.Instance.GetBannerPosRT());
        icon.SetInfo(package.id, package.WindowEnd);
        icon.OnBuy = OnBuy_EventPackageIcon;
    }

    /// <returns>False when there is nothing to offer.</returns>
    public bool ShowPopupEventPackageItem()
    {
        // Fails both without a payment and for a payment without a package; the payment itself is
        // kept for its id and gem counts.
        if (EventPackageOnSale() is not { Package: { } package } product)
        {
            RemoveOfferBanner(ref _eventPackageIcon);
            return false;
        }
        var popup = ShowOverMap<PopupEventPackageItem>(ID.EventPackageItem);
        (popup.OnBuy, popup.OnExit) = (OnBuy_PopupEventPackageItem, OnExit_PopupEventPackageItem);
        // The order decides the cards in OfferContents: gems with their bonus, then the dc_count
        // gems, then the items. A count of 100 with a bonus of 20 and a dc_count of 30 gives 120,
        // 30 and the package's rewards.
        RewardData[] goods = [RewardData.Gems(product.count + product.count_bonus), RewardData.Gems(product.dc_count), .. package.Rewards];
        popup.SetInfo(package.package_product_id, product.id, package.id, package.WindowEnd, goods, package.dc_percent);
        return true;
    }

    /// <summary>When the popup stood in for the next stage, that stage follows now.</summary>
    public void HidePopupEventPackageItem(bool skipSetStage)
    {
        CloseOverMap(ID.EventPackageItem);
        // The flag is read and cleared before the stage starts, so closing again cannot start
        // another one. It is cleared with skipSetStage too, which drops the waiting stage.
        var nextStageWaits = GameMain.Instance.readyPopupEventPackageItem;
        GameMain.Instance.readyPopupEventPackageItem = false;
        if (nextStageWaits && !skipSetStage)
            OnStagePlay_WorldMap(InGameController.instance.currentStage + 1);
    }

    public void ShowPopupEventBestDeal(int packageItemID)
    {
        if (GameMain.IsStageRunning)
            return;
        Prefs.SetInt(BestDealBoughtPref, 0);
        var popup = PopupManager.Instance.ShowPopup<PopupEventBestDeal>(ID.EventBestDeal);
        (popup.OnBuy, popup.OnExit) = (OnBuy_PopupEventBestDeal, OnExit_PopupEventBestDeal);
        popup.SetInfo(Statics.Instance.item_package[packageItemID].Rewards);
    }

    public void HidePopupEventBestDeal() => PopupManager.Instance.ClosePopup(ID.EventBestDeal);

    /// <summary>
    /// The last matching row wins: package ids 0, 7, 9, 0 yield the row with 9. Null when no row
    /// names a package.
    /// </summary>
    static Payment? EventPackageOnSale() =>
        Payment.GetAvailablePayment(Payment.Category.banner, true).FindLast(row => row.item_package_id != 0);

    /// <summary>
    /// Reuses a banner that is still alive and builds one otherwise. The parent is set on each
    /// call, as the place may have changed, and the position after it, as it is relative to that
    /// parent.
    /// </summary>
    static T PlaceOfferBanner<T>(ref T? banner, string template, Node place) where T : Component
    {
        banner = banner.Alive() ?? Templates.Instantiate<T>(template, place);
        banner.Node.SetParent(place);
        banner.Node.At(0, 0).Scaled(OfferBannerScale);
        return banner;
    }

    static void RemoveOfferBanner<T>(ref T? banner) where T : Component
    {
        banner?.Node.Destroy();
        banner = null;
    }

    void OnBuy_PopupEventPaymentItem(int paymentId)
    {
        // Set before the purchase begins. A failed purchase leaves the popup open, so the player
        // can try again.
        _purchaseCallBack = isSuccess =>
        {
            if (isSuccess)
                HidePopupEventPaymentItem();
        };
        OnPurchase_PopupShopNew(paymentId);
    }

    void OnExit_PopupEventPaymentItem() => HidePopupEventPaymentItem();

    void ShowPopup_FirstCash(Payment payment) => ShowPopupEventPaymentItem(payment, isBannerClick: true);

    void OnClose_FirstCash()
    {
        RemoveOfferBanner(ref _worldmapBanner_firstCash);
        RefreshWorldMapBanner();
    }

    void OnBuy_EventPackageIcon() => ShowPopupEventPackageItem();

    void OnBuy_PopupEventPackageItem(int paymentId)
    {
        // Unlike the payment popup, this one closes before the purchase, and it skips the waiting
        // stage so that play does not start during the purchase.
        HidePopupEventPackageItem(skipSetStage: true);
        OnPurchase_PopupShopNew(paymentId);
    }

    void OnExit_PopupEventPackageItem() => HidePopupEventPackageItem(skipSetStage: false);

    void OnBuy_PopupEventBestDeal()
    {
        // Nothing is bought here: the button leads to the shop's heart tab, once this popup is out
        // of the way.
        HidePopupEventBestDeal();
        ShowPopupShop(PopupShop.ItemType.heart, false);
    }

    void OnExit_PopupEventBestDeal() => HidePopupEventBestDeal();
}
