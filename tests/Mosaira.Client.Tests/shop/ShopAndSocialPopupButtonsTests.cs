/*
 * Feeds button ids straight into the popups' OnButtonEvent and looks at which events come out.
 * PopupEvents.Show opens a popup by its type and id, and PopupEvents.Listen writes the name of a
 * raised event into a list. One theory expects that list to stay empty for foreign ids, and the
 * other expects exactly one name for a popup's own button.
 */
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Shop;

/// <summary>
/// The shop's and the friends' popups answer only their own buttons: an id that is none of them reports nothing and throws
/// nothing, where it used to close, confirm, buy, use a coupon, send invitations or fail on a row it does not have.
/// </summary>
public class ShopAndSocialPopupButtonsTests : GameJourney
{
    /// <summary>
    /// A row pairs a popup's class with the id it opens under, and the two have to match for
    /// PopupEvents.Show.
    /// </summary>
    public static TheoryData<Type, ID> Popups => new()
    {
        { typeof(PopupShop), ID.Shop },
        { typeof(PopupShopNew), ID.Shop_New },
        { typeof(PopupVipCoupon), ID.VipCoupon },
        { typeof(PopupVipCouponShop), ID.VipCouponShop },
        { typeof(PopupEventBestDeal), ID.EventBestDeal },
        { typeof(PopupEventPaymentItem), ID.EventPaymentItem },
        { typeof(PopupEventPackageItem), ID.EventPackageItem },
        { typeof(PopupGiftViaFriend), ID.GiftViaFriend },
        { typeof(PopupItemBuy), ID.ItemBuy },
        { typeof(PopupItemBuySelect), ID.ItemBuySelect },
        { typeof(PopupItemBuyResult), ID.ItemBuyResult },
        { typeof(PopupItemOffer), ID.ItemOffer },
        { typeof(PopupNoCoin), ID.NoCoin },
        { typeof(PopupShopBuySuccess), ID.ShopBuySuccess },
        { typeof(PopupEventInviteFriends), ID.EventInviteFriends },
        { typeof(PopupInviteReward), ID.InviteReward },
        { typeof(PopupMessageReward), ID.MessageReward },
        { typeof(PopupHeartLack), ID.HeartLack },
        { typeof(PopupHeartLackInvite), ID.HeartLackInvite },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void AnIdThatIsNoneOfItsButtonsReportsNothing(Type type, ID id)
    {
        Game.SignedIn();
        var popup = PopupEvents.Show(type, id);
        var heard = new List<string>();
        // Without an event to listen to, the empty list at the end would prove nothing.
        Assert.NotEmpty(PopupEvents.Listen(popup, heard));

        // One id lies below the valid range and one far above it.
        foreach (var button in new[] { -1, 99 })
            popup.OnButtonEvent(button);
        // The game runs on so that a report made with a delay is heard too.
        Game.Run(1);

        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(typeof(PopupItemOffer), ID.ItemOffer, 0, "OnExit")]
    [InlineData(typeof(PopupEventBestDeal), ID.EventBestDeal, 1, "OnBuy")]
    [InlineData(typeof(PopupMessageReward), ID.MessageReward, 2, "OnGoMessageBox")]
    [InlineData(typeof(PopupHeartLackInvite), ID.HeartLackInvite, 0, "OnExit")]
    public void AnOwnButtonStillReportsItsChoice(Type type, ID id, int button, string reported)
    {
        Game.SignedIn();
        var popup = PopupEvents.Show(type, id);
        var heard = new List<string>();
        PopupEvents.Listen(popup, heard);

        popup.OnButtonEvent(button);
        Game.Run(1);

        // Comparing the whole list also rules out a second report from the same press.
        Assert.Equal([reported], heard);
    }
}
