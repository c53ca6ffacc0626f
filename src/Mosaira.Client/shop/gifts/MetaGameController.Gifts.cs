/*
 * Opens the two popups for giving a store gift to a friend and carries the purchase through. One
 * starts from a gift and asks for the friend, the other starts from a friend and offers gifts;
 * both end in BuyGift with a payment id and the friend's user id. When the store reports success,
 * the friend is told, the popup closes and the success popup appears. A failed purchase leaves the
 * popup open, and user info is refreshed either way.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Store products that go to a friend.
public sealed partial class MetaGameController
{
    public void ShowPopupGiftShop(int paymentId)
    {
        var popup = PopupManager.Instance.ShowPopup<PopupGiftShop>(ID.GiftShop);
        (popup.OnGiftFriend, popup.OnExit) = (OnBuy_PopupGiftShop, OnClose_PopupGiftShop);
        popup.OnYelvo = ShowPopupYelvoLogin;
        // Friends for whom isInstalled is false are not offered. The keys are kept because
        // PopupGiftShop looks up the chosen friend by platform id, so friend_set has to be keyed
        // by it.
        var players = Model.Instance.friend_set.Where(entry => entry.Value.isInstalled())
            .ToDictionary(entry => entry.Key, entry => new PopupGiftShop.UserInfo(entry.Value));
        popup.SetInfo(paymentId, bGeust: Sns.platform != Sns.Platform.FACEBOOK, players);
    }

    public void HidePopupGiftShop() => PopupManager.Instance.ClosePopup(ID.GiftShop);

    /// <param name="friendId">The friend's user id.</param>
    public void ShowPopupFriendGift(string friendId, string? friendName, string? friendUrl)
    {
        var gifts = Payment.GetAvailablePayment(Payment.Category.gift, isEventItemOnly: true);
        // With no event gift available the query is repeated without that limit, so ordinary gifts
        // can fill the popup.
        if (gifts.Count == 0)
            gifts = Payment.GetAvailablePayment(Payment.Category.gift, isEventItemOnly: false);
        var popup = PopupManager.Instance.ShowPopup<PopupGiftViaFriend>(ID.GiftViaFriend);
        popup.SetInfo(friendId, friendName, friendUrl, [.. gifts.Select(gift => gift.id)]);
        (popup.OnBuy, popup.OnExit) = (OnBuy_PopupFriendGift, OnClose_PopupFriendGift);
    }

    public void HidePopupFriendGift() => PopupManager.Instance.ClosePopup(ID.GiftViaFriend);

    public void OnFriendGift(bool isSuccess)
    {
        if (isSuccess)
            HidePopupGiftShop();
        RefreshUserInfo(true);
    }

    void OnClose_PopupGiftShop()
    {
        HidePopupGiftShop();
        // Leaving the friend list leads back to the shop's gift tab, not out to the lobby.
        ShowPopupShop(PopupShop.ItemType.gift, false);
    }

    void OnClose_PopupFriendGift() => HidePopupFriendGift();

    void OnBuy_PopupGiftShop(int paymentId, string friendId) => BuyGift(paymentId, friendId, ID.GiftShop);

    void OnBuy_PopupFriendGift(int paymentId, string friendId) => BuyGift(paymentId, friendId, ID.GiftViaFriend);

    void BuyGift(int paymentId, string friendId, ID popup)
    {
        var gift = Statics.Instance.payment[paymentId];
        StartPurchase(gift, OnEnd, friendId.IntValue(), dims: popup == ID.GiftShop);

        void OnEnd(bool isSuccess, int paymentID)
        {
            if (isSuccess)
            {
                // friend_set_by_id is keyed by user id, the same text that was turned into a
                // number for StartPurchase; friend_set goes by platform id.
                var friend = Model.Instance.friend_set_by_id[friendId];
                TellOfGift(friend);
                PopupManager.Instance.ClosePopup(popup);
                ShowPopupShop_BuySuccess(paymentID, false, isGift: true, gift.IsFirstGift, friend.GetUserName());
            }
            RefreshUserInfo(true);
        }
    }

    // The friend grows closer only once the gift is paid: raised before the store answers, a cancelled purchase would
    // still send the friend a closeness for a gift that never came.
    void TellOfGift(ServerData.Friend friend)
    {
        friend.IncreaseClosenessPt_Gift();
        _socialActionFriendInfo.Enqueue(friend);
        UpdateFriendsInfo(false);
        SnsMsgSender.SendGiftA(null, friend.platform_id);
    }
}
