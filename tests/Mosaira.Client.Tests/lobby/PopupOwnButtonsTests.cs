/*
 * Opens popups in a running game, replaces the handlers of their events with recorders, and
 * presses button ids straight through OnButtonEvent to see what gets reported. Show opens a popup
 * whose type is known only at run time, Listen fills its delegate fields with compiled listeners,
 * and each listener ends in Note, which appends one line to the list that the test handed in. The
 * order matters: sign in, show the popup, then listen, since Listen writes to the fields of that
 * one popup object.
 */
using System.Linq.Expressions;
using System.Reflection;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

/// <summary>
/// The popups of the lobby, the account, the shop and the friends, and the web page that they open, answer only their own
/// buttons: an id that is none of them reports nothing and throws nothing, where it used to close, buy, sign in, pick a language,
/// use a coupon, send invitations or, on the key popup and the shop's lists, fail on a slot or a row it does not have.
/// </summary>
public class PopupOwnButtonsTests : GameJourney
{
    /// <summary>
    /// Show needs both halves of a pair: the type closes the generic ShowPopup and the id is its
    /// argument. Nothing ties them together at compile time, so a row with the wrong id still
    /// builds.
    /// </summary>
    public static TheoryData<Type, ID> Popups => new()
    {
        { typeof(PopupEpisodeUnlock), ID.EpisodeUnlock },
        { typeof(PopupEpisodeUnlockBuy), ID.EpisodeUnlockBuy },
        { typeof(PopupEpisodeUnlockHelp), ID.EpisodeUnlockHelp },
        { typeof(PopupEpisodeUnlockInvite), ID.EpisodeUnlockInvite },
        { typeof(PopupGetTreasure), ID.GetTreasure },
        { typeof(PopupGetReward), ID.GetReward },
        { typeof(PopupTreasureInfo), ID.TreasureInfo },
        { typeof(PopupSlotOpen), ID.SlotOpen },
        { typeof(PopupManufactureComplete), ID.ManufactureComplete },
        { typeof(PopupManufactureFail), ID.ManufactureFail },
        { typeof(PopupManufactureCancel), ID.ManufactureCancel },
        { typeof(PopupAnimalFriendBuy), ID.AnimalFriendBuy },
        { typeof(PopupAnimalFriendInfo), ID.AnimalFriendInfo },
        { typeof(PopupAnimalFriend), ID.AnimalFriend },
        { typeof(PopupNewEpisodeUpdate), ID.NewEpisodeUpdate },
        { typeof(PopupComingSoon), ID.ComingSoon },
        { typeof(PopupAnimalCitizen), ID.AnimalCitizen },
        { typeof(PopupCollectionReward), ID.CollectionReward },
        { typeof(PopupMiniMap), ID.MiniMap },
        { typeof(PopupAttend), ID.Attend },
        { typeof(PopupDeviceSync), ID.DeviceSync },
        { typeof(PopupLinkAccout), ID.LinkAccout },
        { typeof(PopupOtpCode), ID.OtpCode },
        { typeof(PopupLanguageSelect), ID.LanguageSelect },
        { typeof(PopupParentConsent), ID.ParentConsent },
        { typeof(PopupCoupon), ID.Coupon },
        { typeof(PopupCouponFail), ID.CouponFail },
        { typeof(PopupSwitchAccount), ID.SwitchAccount },
        { typeof(PopupFacebookLogin), ID.FacebookLogin },
        { typeof(PopupLogout), ID.Logout },
        { typeof(PopupRecommendLogin), ID.RecommendLogin },
        { typeof(PopupCredits), ID.Credits },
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
        { typeof(PopupWebView), ID.WebView },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void AnIdThatIsNoneOfItsButtonsReportsNothing(Type type, ID id)
    {
        Game.SignedIn();
        var popup = Show(type, id);
        var heard = new List<string>();
        // Without a bound event the list would stay empty whatever the buttons did, and the test
        // would pass without proving anything.
        Assert.NotEmpty(Listen(popup, heard));

        // One id below zero and one far above the ids that the other tests press, so that both
        // ends of a range check are tried.
        foreach (var button in new[] { -1, 99 })
            popup.OnButtonEvent(button);
        // A report that comes some frames after the press, rather than within the call, is heard
        // too.
        Game.Run(1);

        Assert.Empty(heard);
    }

    /// <summary>
    /// The number is the id given to OnButtonEvent and the text is the line that Note writes. These
    /// events carry no values, so the line is the bare name; a value would follow it after a space.
    /// </summary>
    [Theory]
    [InlineData(typeof(PopupEpisodeUnlockBuy), ID.EpisodeUnlockBuy, 0, "OnYes")]
    [InlineData(typeof(PopupEpisodeUnlockBuy), ID.EpisodeUnlockBuy, 1, "OnNo")]
    [InlineData(typeof(PopupLogout), ID.Logout, 1, "OnNo")]
    [InlineData(typeof(PopupGetReward), ID.GetReward, 2, "OnAnimal")]
    [InlineData(typeof(PopupItemOffer), ID.ItemOffer, 0, "OnExit")]
    [InlineData(typeof(PopupEventBestDeal), ID.EventBestDeal, 1, "OnBuy")]
    [InlineData(typeof(PopupMessageReward), ID.MessageReward, 2, "OnGoMessageBox")]
    [InlineData(typeof(PopupHeartLackInvite), ID.HeartLackInvite, 0, "OnExit")]
    [InlineData(typeof(PopupWebView), ID.WebView, 0, "OnExit")]
    public void AnOwnButtonStillReportsItsChoice(Type type, ID id, int button, string reported)
    {
        Game.SignedIn();
        var popup = Show(type, id);
        var heard = new List<string>();
        Listen(popup, heard);

        popup.OnButtonEvent(button);

        // The whole list is compared, so a second report from the same press fails as well. No
        // frame runs in between: the report has to come within the call.
        Assert.Equal([reported], heard);
    }

    [Fact]
    public void TheLanguageListKeepsItsChoiceOverAnIdThatIsNoneOfItsButtons()
    {
        Game.SignedIn();
        var popup = Show(typeof(PopupLanguageSelect), ID.LanguageSelect);
        var heard = new List<string>();
        Listen(popup, heard);

        // Choosing a language must not report by itself, as the list may hold one entry only. The
        // 2 in "onConfirm 2" is the value the event carries, so an id of 99 that changed the
        // choice would show up there.
        popup.OnButtonEvent((int)PopupLanguageSelect.BTN.SelectLanguage_2);
        popup.OnButtonEvent(99);
        popup.OnButtonEvent((int)PopupLanguageSelect.BTN.Confirm);

        Assert.Equal(["onConfirm 2"], heard);
    }

    /// <summary>
    /// Single throws unless exactly one public generic method has this name, so adding such an
    /// overload breaks every test here. Invoke fills in no default values, which is why the second
    /// argument is given as null.
    /// </summary>
    static UIPopup Show(Type type, ID id) =>
        (UIPopup)typeof(PopupManager).GetMethods()
            .Single(method => method is { Name: nameof(PopupManager.ShowPopup), IsGenericMethod: true })
            .MakeGenericMethod(type).Invoke(PopupManager.Instance, [id, null])!;

    static void Note(List<string> heard, string name, object?[] values) => heard.Add(string.Join(' ', [name, .. values]));

    /// <summary>Binds every event of the popup to a listener that writes down its name and values; gives the names bound.</summary>
    static List<string> Listen(UIPopup popup, List<string> heard)
    {
        // The names are returned so that a caller can check that something was bound at all.
        var bound = new List<string>();
        var note = typeof(PopupOwnButtonsTests).GetMethod(nameof(Note), BindingFlags.Static | BindingFlags.NonPublic)!;
        // DeclaredOnly leaves out the fields of base classes. NonPublic is needed because the
        // fields behind events and auto-properties are private.
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in popup.GetType().GetFields(Own))
        {
            // The listener's body is a call to Note, which returns nothing, so it cannot stand in
            // for a delegate that has to give a result.
            if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.FieldType.GetMethod("Invoke")!.ReturnType != typeof(void))
                continue;
            // An auto-property OnYes is stored in a field named <OnYes>k__BackingField; the slice
            // from 1 up to '>' gives OnYes. An event's field already has the plain name.
            var name = field.Name.EndsWith(">k__BackingField") ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
            var parameters = field.FieldType.GetMethod("Invoke")!.GetParameters()
                .Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
            // Expression trees do not box by themselves: an int has to be converted to object
            // before it can go into the array.
            var values = Expression.NewArrayInit(typeof(object), parameters.Select(value => Expression.Convert(value, typeof(object))));
            var call = Expression.Call(note, Expression.Constant(heard), Expression.Constant(name), values);
            // This overwrites the handler that was there, so a press is written down instead of
            // having its usual effect through that event.
            field.SetValue(popup, Expression.Lambda(field.FieldType, call, parameters).Compile());
            bound.Add(name);
        }
        return bound;
    }
}
