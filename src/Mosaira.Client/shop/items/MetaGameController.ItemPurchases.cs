/*
 * Takes the player through buying a package with gems or coins. AskToBuy checks the balance and
 * opens the confirming popup, whose buy button sends the order to the server;
 * OnItemBuyServerCallback then deals with the outcome. A short balance opens the no-coin popup
 * instead, which leads to the shop or gives up the purchase. The package and the place the
 * purchase began are held in _prvBuyItemPackageId and _fromShop between these steps, so a second
 * order sent before the first is answered would overwrite them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Buying packages with gems or coins, and what happens when those are short.
public sealed partial class MetaGameController
{
    /// <summary>When the balance is short, the package's tab stays on the return stack for after the top-up.</summary>
    public bool IsPackageBuyingSuccess(int packageId)
    {
        // Buys nothing, despite the name: it compares the package's price with the gems and coins
        // the player holds and returns whether they are enough.
        var package = Statics.Instance.item_package[packageId];
        var wayBack = ShopReturn.For(RewardData.FirstOf(package.item_ids));
        // Pushed before the balance is checked, so that it is already there when ShowPopupNoCoin
        // opens. All but hearts are pushed as in-game only.
        if (wayBack != EPrePopupState.none)
            GameMain.Instance.ShopStack_Push(wayBack, bIngameOnly: wayBack != EPrePopupState.heart);

        var status = package.IsBuyingAvailable(Model.Instance.user_attr.GetCash(), Model.Instance.user_attr.GetCoin());
        // A failure other than too few coins is reported as too few gems.
        if (status == ItemPackage.BuyingStatus.Ok)
            GameMain.Instance.ShopStack_Pop();
        else
            ShowPopupNoCoin(status == ItemPackage.BuyingStatus.NotEnoughCoin ? ERewardType.COIN : ERewardType.CASH);
        return status == ItemPackage.BuyingStatus.Ok;
    }

    public void ShowPopupItemBuy(int packageId, bool isFromShop)
    {
        // OnItemBuyServerCallback reads this to choose how the result is reported.
        _fromShop = isFromShop;
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuy>(ID.ItemBuy);
        popup.SetInfo(packageId);
        (popup.OnExit, popup.OnBuy) = (OnClose_PopupItemBuy, OnBuyItem_PopupItemBuy);
    }

    public void HidePopupItemBuy() => PopupManager.Instance.ClosePopup(ID.ItemBuy);

    public void ShowPopupItemBuyResult(int packageItemId, bool isSuccess)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuyResult>(ID.ItemBuyResult);
        popup.SetInfo(packageItemId, isSuccess);
        // Closing the result counts as confirming it, so after a success either way also closes
        // the popups behind it.
        popup.OnExit = popup.OnConfirm = OnConfirm_PopupItemBuyResult;
    }

    public void HidePopupItemBuyResult() => PopupManager.Instance.ClosePopup(ID.ItemBuyResult);

    public void ShowPopupItemOffer()
    {
        // The offer is skipped when the static data has no such package, as there would be nothing
        // to show or sell.
        if (!Statics.Instance.item_package.ContainsKey(CPackageItem.SpecialItemOffer))
            return;
        var popup = PopupManager.Instance.ShowPopup<PopupItemOffer>(ID.ItemOffer);
        popup.SetInfo(CPackageItem.SpecialItemOffer);
        (popup.OnExit, popup.OnBuy) = (OnClose_PopupItemoffer, OnBuy_PopupItemOffer);
    }

    public void ShowPopupNoCoin(ERewardType type)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupNoCoin>(ID.NoCoin);
        popup.SetInfo(type);
        (popup.OnYes, popup.OnNo) = (missing => OnYes_PopupNoCoin((ERewardType)missing), OnNo_PopupNoCoin);
    }

    public void HidePopupNoCoin() => PopupManager.Instance.ClosePopup(ID.NoCoin);

    void OnClose_PopupItemBuy() => HidePopupItemBuy();

    void OnBuyItem_PopupItemBuy(int packageId)
    {
        // The server callback brings only a success flag, so the id is kept here for it.
        _package_id = _prvBuyItemPackageId = packageId;
        LoadingShort.Show(true);
        // A running stage is tested first, so it decides even if the stage-ready popup is in the
        // stack.
        var shopType = GameMain.IsStageRunning ? Server.SHOPTYPE_INGAME
            : PopupManager.Instance.ContainInStack(ID.StageNewReadyPopup) ? Server.SHOPTYPE_STAGE_READY
            : Server.SHOPTYPE_HUD;
        Server.Instance.payment_package(OnItemBuyServerCallback, packageId, shopType, 1);
    }

    void OnItemBuyServerCallback(bool isSuccess)
    {
        // Comes first and on either outcome; otherwise a failed purchase would leave the loading
        // cover up.
        LoadingShort.Hide();
        if (isSuccess)
        {
            if (Statics.Instance.item_package.ContainsKey(_prvBuyItemPackageId))
                FirebaseAnalyticsManager.Instance.SpendVirtualCurrency(_prvBuyItemPackageId);
            HidePopupItemBuy();
        }
        if (_fromShop)
            OnBuyServerCallback_PackageItem(isSuccess);
        else
            ShowPopupItemBuyResult(_prvBuyItemPackageId, isSuccess);
    }

    void OnConfirm_PopupItemBuyResult(bool isSuccess)
    {
        HidePopupItemBuyResult();
        // After a failure the buying popup is still open behind the result, since the server
        // callback closes it only on success, and the player can try again from there.
        if (!isSuccess)
            return;
        HidePopupItemBuy();
        HidePopupItemBuySelect(true);
    }

    static void OnClose_PopupItemoffer() => PopupManager.Instance.ClosePopup(ID.ItemOffer);

    void OnBuy_PopupItemOffer(int package_id) => AskToBuy(package_id, isOffer: true);

    void AskToBuy(int packageId, bool isOffer)
    {
        // On false the no-coin popup is already open, so the confirming popup must not follow it.
        if (!IsPackageBuyingSuccess(packageId))
            return;
        (_package_id, _bOfferBuy) = (packageId, isOffer);
        // isFromShop sends the outcome to OnBuyServerCallback_PackageItem instead of the result
        // popup.
        ShowPopupItemBuy(packageId, isFromShop: true);
    }

    void OnYes_PopupNoCoin(ERewardType type)
    {
        HidePopupNoCoin();
        // The return entry is left on the stack, since this is the top-up it waits for. For other
        // reward types the popup just closes.
        if (type is ERewardType.CASH or ERewardType.COIN or ERewardType.HEART)
            ShowPopupShop(ShopReturn.TabOf(ShopReturn.For(new() { reward_type = (int)type })), false);
    }

    void OnNo_PopupNoCoin()
    {
        // No top-up follows, so the way back is taken off the stack.
        GameMain.Instance.ShopStack_Pop();
        HidePopupNoCoin();
    }
}
