/*
 * Shows the success popup after a purchase or gift and decides where the player goes from it.
 * Using the item at once closes the popup and the shop, resumes the stage and triggers the item.
 * Confirming ends a bought banner package, then leads to a follow-up offer or back to the shop tab
 * that was left. The confirm path depends on _bOfferBuy, _isPaymentCash and _payment_id, which it
 * shares with the rest of the controller and resets once they are used.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Where the player goes after a purchase.
public sealed partial class MetaGameController
{
    const int ReceiverNameLength = 7;

    public void ShowPopupShop_BuySuccess(int pId, bool bPackageItem, bool isGift, bool isBogo, string? friend_name)
    {
        if (_popupShop.IsAlive())
        {
            _popupShop.RefreshCurItemInfo();
            SetPopupShop();
        }
        // Outside a stage nothing is waiting for an item, and NONE keeps the popup from offering
        // to use one.
        var wanted = GameMain.IsStageRunning ? Engine.Instance.useNowItemType : EItemSubType.NONE;
        var popup = PopupManager.Instance.ShowPopup<PopupShopBuySuccess>(ID.ShopBuySuccess);
        popup.SetInfo(pId, bPackageItem, wanted, isGift, isBogo, friend_name.Short(ReceiverNameLength));
        (popup.OnConfirm, popup.OnUseNow) = (OnConfirm_ShopBuySuccess, OnUseNow_ShopBuySuccess);
    }

    void OnUseNow_ShopBuySuccess(int itemId)
    {
        RefreshUserInfo(false);
        PopupManager.Instance.ClosePopup(ID.ShopBuySuccess);
        HidePopupShop();
        var stage = InGameController.instance;
        stage.HidePopupUseItemHammer();
        // The popups are closed and the timer runs again before the item is triggered, so that it
        // acts on a live stage.
        Engine.Instance.ResumeTimer();
        switch ((EItemSubType)itemId)
        {
            case EItemSubType.HINT:
                stage.OnUseActiveItem_Hint();
                break;
            case EItemSubType.TORNADO:
                stage.OnUseActiveItem_Tornado();
                break;
            case EItemSubType.HAMMER:
                // The hammer learns whether the stage had asked for a particular item; ALL means
                // that it had not.
                stage.OnUseActiveItem_SqueakyHammer(isFromPopup: Engine.Instance.useNowItemType != EItemSubType.ALL);
                break;
            case EItemSubType.GOLDENGLOVE:
                stage.OnUseActiveItem_GoldenGlove();
                break;
        }
    }

    void OnConfirm_ShopBuySuccess(bool oneButton)
    {
        RefreshUserInfo(true);
        PopupManager.Instance.ClosePopup(ID.ShopBuySuccess);
        if (_bOfferBuy)
            OnClose_PopupItemoffer();
        EndBoughtEventPackage();

        // Read before the flags are cleared, since the follow-up offer below is meant for store
        // purchases and must not appear again at a later confirm.
        var wasStorePurchase = _isPaymentCash;
        (_bOfferBuy, _isPaymentCash) = (false, false);
        // When an offer takes over, the method ends here and the shop stack is left unpopped.
        if (wasStorePurchase && ShowFollowUpOffer())
            return;
        if (ShopReturn.TabOf(GameMain.Instance.ShopStack_Pop()) is var tab and not PopupShop.ItemType.none)
            ShowPopupShop(tab, false);
    }

    void EndBoughtEventPackage()
    {
        // A payment outside the banner category, or an id that is not in the table, ends no
        // package. The id is set to 0 either way, so that the next confirm does not act on it
        // again.
        if (Statics.Instance.payment.GetValueOrDefault(_payment_id) is { category: (int)Payment.Category.banner } bought)
        {
            GameEvent.SetPackageEventBaseTimeStamp(bought.item_package_id, 0);
            GameMain.Instance.ShowEventPackageIcon();
        }
        _payment_id = 0;
    }

    /// <summary>In the lobby, a new coupon or else the best deal takes the shop's place.</summary>
    bool ShowFollowUpOffer()
    {
        // IsExistVipCoupon is tested before vip_coupon is read, and the null-forgiving mark relies
        // on that order.
        if (!GameMain.IsStageRunning && Model.Instance.IsExistVipCoupon && Model.Instance.vip_coupon!.is_new == "1")
        {
            HidePopupShop();
            ShowPopupVipCoupon();
            return true;
        }
        // This call is made during a stage too; there, a true answer is logged and the player
        // returns as usual.
        if (!GameEvent.SetPackageEventBaseTime_Payment())
            return false;
        if (GameMain.IsStageRunning)
        {
            QlmDebug.Log("ingame no event");
            return false;
        }
        HidePopupShop();
        if (ItemPackage.GetBestDealPackage() is { } deal)
            ShowPopupEventBestDeal(deal.id);
        // True even when no deal was found: the shop is already hidden by then, and the caller
        // must not reopen it.
        return true;
    }
}
