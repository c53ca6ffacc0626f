/*
 * Opens the classic shop over the map, connects its events to the lobby and builds the rows for
 * its tabs. RefreshClassicShop asks the server for the package status first when an event needs
 * it; both ways end in OnServerCallback_GetPackageStatus, which turns products and packages into
 * ShopItem rows and hands them over in one dictionary. Opening the shop stops the popup time
 * extension timer, and OnClose_PopupShop releases it.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using ItemType = Mosaira.Client.Shop.PopupShop.ItemType;

namespace Mosaira.Client.Lobby;

// The classic shop is handed its rows, where the newer one makes its own.
public sealed partial class MetaGameController
{
    void ShowClassicShop(ItemType itemType, bool bVignette)
    {
        // A shop that is already open only changes its tab, so its events are not connected and
        // the timer is not stopped a second time.
        if (_popupShop.IsAlive())
        {
            _popupShop.SetItemTap(itemType);
            return;
        }
        var shop = _popupShop = ShowOverMap<PopupShop>(PopupManager.ID.Shop);
        // Init draws the shop before any rows have been handed over, so its lists are empty until
        // Refresh.
        shop.Init(itemType, bVignette);
        shop.OnExit = OnClose_PopupShop;
        shop.OnBuyItem = OnBuy_PopupShop;
        shop.OnRequestHeart = OnRequestHeart_PopupShop;
        shop.OnGiftFriend = OnGiftFriends_PopupShop;
        shop.OnPurchasePayment = OnPurchase_PopupShopNew;
        shop.OnInApp = OnInApp_PopupShop;
        SetPopupShop();
        GameMain.Instance.StopTimer_popupTimeExtension(true);
    }

    void RefreshClassicShop()
    {
        // With no status to fetch, the callback is called directly and the rows are built at once,
        // without the loading sign.
        if (!GameEvent.IsRequirePackageStatus())
        {
            OnServerCallback_GetPackageStatus(false);
            return;
        }
        LoadingShort.Show(false);
        Server.Instance.payment_package_status(OnServerCallback_GetPackageStatus);
    }

    /// <summary>
    /// The result flag is not read: after a failed request the rows are still built, from the data
    /// at hand. Hide also runs on the direct path, where no loading sign was shown.
    /// </summary>
    void OnServerCallback_GetPackageStatus(bool isSuccess)
    {
        LoadingShort.Hide();
        Dictionary<ItemType, List<ShopItem>> rows = new()
        {
            [ItemType.cash] = Products(Payment.GetAvailablePayment(Payment.Category.cash, false)),
            [ItemType.gift] = Products(Payment.GetAvailablePayment(Payment.Category.gift, false)),
            [ItemType.limited] = Products(Payment.GetAvailablePaymentLimitedPackageList(false)),
            [ItemType.coin] = Packages(ItemPackage.Category.coin, 0),
            [ItemType.heart] = WithExtraCell(Packages(ItemPackage.Category.heart, 0)),
        };
        // The loop counts through the enum, and the same number selects the item's packages. The
        // item tabs must therefore keep consecutive values that match the package data.
        for (var item = ItemType.easymode; item <= ItemType.goldenglove; item++)
            rows[item] = WithExtraCell(Packages(ItemPackage.Category.item, (int)item));
        // The player may have closed the shop while the request was under way; the rows are then
        // dropped.
        _popupShop.Alive()?.Refresh(rows);

        static List<ShopItem> Products(List<Payment> payments) => payments.ConvertAll(payment => new ShopItem(payment));

        static List<ShopItem> Packages(ItemPackage.Category category, int item) =>
            ItemPackage.GetAvailablePackages(category, item, false).ConvertAll(package => new ShopItem(package));

        // A repeat of the first row makes room for the request cell or the information cell.
        static List<ShopItem> WithExtraCell(List<ShopItem> list) => [.. list, .. list.Take(1)];
    }

    void OnClose_PopupShop()
    {
        HidePopupShop();
        GameMain.Instance.StopTimer_popupTimeExtension(false);
    }

    void OnRequestHeart_PopupShop() => OnRequestHeart_PopupShopNew();

    /// <summary>
    /// The shop is hidden before the gift popup opens, and the chosen product's id is carried over
    /// to it.
    /// </summary>
    void OnGiftFriends_PopupShop(int paymentId)
    {
        HidePopupShop();
        ShowPopupGiftShop(paymentId);
    }
}
