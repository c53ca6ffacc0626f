using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Platform;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Lobby;

/// <summary>
/// The lobby's and the account's popups answer only their own buttons: an id that is none of them reports nothing and throws
/// nothing, where it used to close, buy, sign in, pick a language or, on the key popup, fail on a slot it does not have.
/// </summary>
public class PopupOwnButtonsTests : GameJourney
{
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
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void AnIdThatIsNoneOfItsButtonsReportsNothing(Type type, ID id)
    {
        Game.SignedIn();
        var popup = PopupEvents.Show(type, id);
        var heard = new List<string>();
        Assert.NotEmpty(PopupEvents.Listen(popup, heard));

        foreach (var button in new[] { -1, 99 })
            popup.OnButtonEvent(button);
        Game.Run(1);

        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(typeof(PopupEpisodeUnlockBuy), ID.EpisodeUnlockBuy, 0, "OnYes")]
    [InlineData(typeof(PopupEpisodeUnlockBuy), ID.EpisodeUnlockBuy, 1, "OnNo")]
    [InlineData(typeof(PopupLogout), ID.Logout, 1, "OnNo")]
    [InlineData(typeof(PopupGetReward), ID.GetReward, 2, "OnAnimal")]
    public void AnOwnButtonStillReportsItsChoice(Type type, ID id, int button, string reported)
    {
        Game.SignedIn();
        var popup = PopupEvents.Show(type, id);
        var heard = new List<string>();
        PopupEvents.Listen(popup, heard);

        popup.OnButtonEvent(button);

        Assert.Equal([reported], heard);
    }

    [Fact]
    public void TheLanguageListKeepsItsChoiceOverAnIdThatIsNoneOfItsButtons()
    {
        Game.SignedIn();
        var popup = PopupEvents.Show(typeof(PopupLanguageSelect), ID.LanguageSelect);
        var heard = new List<string>();
        PopupEvents.Listen(popup, heard);

        popup.OnButtonEvent((int)PopupLanguageSelect.BTN.SelectLanguage_2);
        popup.OnButtonEvent(99);
        popup.OnButtonEvent((int)PopupLanguageSelect.BTN.Confirm);

        Assert.Equal(["onConfirm 2"], heard);
    }
}
