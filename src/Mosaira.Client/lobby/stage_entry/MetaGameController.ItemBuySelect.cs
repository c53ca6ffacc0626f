using Mosaira.Client.Foundation;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Lobby;

// The choice between the bundles of one item.
public sealed partial class MetaGameController
{
    public void ShowPopupItemBuySelect(string itemId, bool bVignette)
    {
        // TODO(PopupItemBuySelect): var popup = PopupManager.Instance.ShowPopup<PopupItemBuySelect>(PopupManager.ID.ItemBuySelect);
        // TODO(PopupItemBuySelect): popup.SetInfo(itemId, bVignette);
        // TODO(PopupItemBuySelect): popup.OnExit = OnExit_PopupItemBuySelect;
        // TODO(PopupItemBuySelect): popup.OnbuyItem = OnBuy_PopupItemBuySelect;
    }

    public void HidePopupItemBuySelect(bool isSuccess)
    {
        GameMain.Instance.OnHidePopupItemBuySelect(isSuccess);
        PopupManager.Instance.ClosePopup(PopupManager.ID.ItemBuySelect);
    }

    void OnExit_PopupItemBuySelect() => HidePopupItemBuySelect(false);

    void OnBuy_PopupItemBuySelect(int packageId)
    {
        // TODO(PopupItemBuy): if (!IsPackageBuyingSuccess(packageId)) return;
        _bOfferBuy = false;
        // TODO(PopupItemBuy): ShowPopupItemBuy(packageId, false);
    }
}
