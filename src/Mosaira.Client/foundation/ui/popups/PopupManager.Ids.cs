/*
 * Names the popups that PopupManager can open. The manager uses an id both as the key of its pool
 * and stack and, through its spelling, as the end of the template's path.
 */
namespace Mosaira.Client.Foundation;

public sealed partial class PopupManager
{
    /// <summary>A popup's template is "Prefabs/Popup_" followed by its name here. Add new ids at the end.</summary>
    public enum ID
    {
        /// <summary>
        /// None stands for an empty stack in GetCurrentPopup, and being first it is also the enum's
        /// default value.
        /// </summary>
        None, Attend, Payment, Invite, Roulette, RouletteDailyStage, RouletteReward, MsgBox, Episode, IngameResult,
        AddBonusTime, Social, IngamePause, IngamePauseRestart, TimeExtension, UseItemHammer, ItemBuySelect, ItemBuy,
        ItemBuyResult, Quit, MissionGuide, Shop, Shop_New, EpisodeUnlock, EpisodeUnlockBuy, EpisodeUnlockHelp,
        EpisodeUnlockInvite, NoCoin, GiftShop, FriendProfileStage, FriendProfileWorld, GiftViaFriend, UserProfile, GetReward,
        Friend, InviteReward, Tutorial, PassiveItem, Message, AnimalFriend, SlotOpen, Coupon, CouponFail, CouponReward, Logout,
        PushNotiConfirm, WebView, ManufactureComplete, ManufactureCancel, ShopBuySuccess, MiniMap, SelectStageLevel,
        MessageReward, ManufactureFail, ComingSoon, NewEpisodeUpdate, WinScore, WinStage, Notice, EventPackageItem,
        EventBestDeal, EventPaymentItem, TutorialReward, EventWin, EventInputUserInfo, EventInputDone, Review, PolicyAgree,
        WaitCounting, AnimalFriendInfo, AnimalFriendBuy, AnimalCitizen, TreasureInfo, TutorialItemUnlock, HeartLack,
        HeartLackInvite, Credits, CollectionReward, HeartEvent_New, ItemOffer, SpecialStageList, SpecialStageReward,
        SpeicalStageEventOver, InfiniteWindowCtrl, InfiniteStageReady, InfiniteStageClear, InfiniteStageFail, ClearRewardGuide,
        DailyStageAllClear, PaeCollectionRewardInfo, PaeCollectionEventMain_New, GetTreasure, StageClearEventMain_New,
        /// <summary>
        /// The spelling counts, odd or not: LinkAccout below loads "Prefabs/Popup_LinkAccout", so
        /// an id and its template's path have to be renamed together.
        /// </summary>
        StageClearEventReward, XPromotionReward, XPromotionReward2, HeartMessageGlobal, LuckyBox, SettingGlobal, LanguageSelect,
        SwitchAccount, LinkAccout, OtpCode, DeviceSync, DevTest, MsgTest, XPromotionTest, FacebookLogin, RecommendLogin,
        EventInviteFriends, SocialActionGlobal, StageNewReadyPopup, StageNewClearPopup, StageNewFailPopup, StageFailReward,
        RecommandRetry, VipCoupon, VipCouponShop, CloverCollect, CloverCollectDetail, CloverCollectReward, AssetBundleConfirm,
        /// <summary>
        /// Values follow from position, so an id put in further up would shift the number of each
        /// one after it. If no popup can be built for an id, the plain ShowPopup returns null and
        /// the generic one throws.
        /// </summary>
        ParentConsent, CSSendEmailGuide, NotifyIOSNativeEmailSetting,
    }
}
