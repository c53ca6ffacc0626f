/*
 * Opens the choice of bundles for one item and routes its outcome: leaving it reports a failure to
 * GameMain and closes it, while picking a bundle leads on to the purchase popup.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;

namespace Mosaira.Client.Lobby;

// The choice between the bundles of one item.
public sealed partial class MetaGameController
{
    public void ShowPopupItemBuySelect(string itemId, bool bVignette)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupItemBuySelect>(PopupManager.ID.ItemBuySelect);
        popup.SetInfo(itemId, bVignette);
        popup.OnExit = OnExit_PopupItemBuySelect;
        popup.OnbuyItem = OnBuy_PopupItemBuySelect;
    }

    public void HidePopupItemBuySelect(bool isSuccess)
    {
        GameMain.Instance.OnHidePopupItemBuySelect(isSuccess);
        PopupManager.Instance.ClosePopup(PopupManager.ID.ItemBuySelect);
    }

    void OnExit_PopupItemBuySelect() => HidePopupItemBuySelect(false);

    void OnBuy_PopupItemBuySelect(int packageId)
    {
        // A package that fails this check leaves the choice standing, so another can be picked;
        // this method closes nothing itself.
        if (!IsPackageBuyingSuccess(packageId))
            return;
        _bOfferBuy = false;
        ShowPopupItemBuy(packageId, false);
    }
}
