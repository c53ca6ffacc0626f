/*
 * Keeps what the lobby controller's handlers hand on to one another, such as chosen ids, message
 * lists and the popups and banners on show. A request and its reply are handled in separate calls,
 * so whatever the reply needs has to wait in a field. The controller outlives a soft restart and
 * these values stay with it, while the nodes they refer to may be gone, which is why a held popup
 * is asked for through Alive() before it is used.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// What the features remember between their handlers. A popup belongs to the popup manager and is only held here while it is open.
public sealed partial class MetaGameController
{
    public const string KEY_GetUserLanguage = GameConfig.LanguagePref;

    /// <summary>
    /// Static, so it starts as true once per process and not once per controller.
    /// </summary>
    public static bool m_TempShowPopupShopNew { get; set; } = true;

    // Hearts
    PopupHeartLack? _popupHeartLackSimple;

    // Banners
    WorldMapBannerStageClear? _worldmapBanner_stageClearEvent;
    WorldMapBannerCloverCollect? _worldmapBanner_CloverCollect;
    WorldMapBannerCollectPae? _worldmapBanner_CollectPae;
    PrefabDailyStageBanner? _worldmapBanner_DailyStage;
    WorldMapBannerInvite? _worldmapBanner_invite;
    WorldMapBannerFirstCash? _worldmapBanner_firstCash;
    SpecialStageBanner? _eventSpecialStageBannerIcon;

    // Shop and gifts
    int _package_id, _payment_id, _prvBuyItemPackageId;
    bool _isPaymentCash, _bOfferBuy, _fromShop;
    Action<bool>? _purchaseCallBack;
    PopupShopNew? _popupShopNew;
    PopupShop? _popupShop;
    EventPackageIcon? _eventPackageIcon;

    // Friends, inbox and invitations
    readonly Queue<ServerData.Friend> _socialActionFriendInfo = new();
    /// <summary>
    /// Starts at -1, so that it can be told apart from a depth of 0.
    /// </summary>
    int _depth = -1;
    int _inviteRewardItemId, _acceptHeartMsgCnt;
    List<MessageInfo> _msgList = [];
    /// <summary>
    /// The list itself is fixed and can only be emptied and refilled in place, whereas _msgList may
    /// be replaced.
    /// </summary>
    readonly List<string> _acceptMsgList = [];
    MessageInfo? _acceptMsgInfo;
    string _campaign = "";
    List<YelvoMessageSendUserInfo> _friendYelvoMsgList = [];
    PopupSocialActionGlobal.Mode _modePopupSocialActionGlobal;
    PopupMessage? _popupMessage;
    PopupFriendProfileWorld? _popupFriendProfileWorld;

    // Episode unlock
    int _selectedEpisodeId;
    PopupEpisodeUnlock? _popupEpisodeUnlock;
    PopupEpisodeUnlockHelp? _popupRequestFriends;
    PopupEpisodeUnlockInvite? _popupEpisodeUnlockInvite;

    // Animal friends and attendance
    int _buyAnimalFriendID, _rewaredAnimalId, destroyedSlotIdx;
    bool _doWorldMapAnimation;
    PopupAnimalFriend? _popupAnimalFriends;
    PopupAnimalFriend.AnimalSlotInfo[]? _animalFriendSlotList;
    CallbackAttendCheck? _callbackAttendCheck;

    // Profile, collections and treasures
    PopupUserProfile? _popupUserProfile;
    PopupUserProfile.Profile_CallBack? _popupUserProfileCallback;
    List<TreasureRewardInfo>? _tresureRewardInfoList;

    // Coupons
    readonly int _couponInvalidMaxCount = 3;
    readonly int _couponInvalidInterval = 300;
    int _couponInvalidCount;
    /// <summary>
    /// Holds DateTime.MinValue until it is first set.
    /// </summary>
    DateTime _couponInvalidTime;

    // Settings and accounts
    ISnsData? _channelLoginData;
    int _optCode;
    int prvUserLanguage = -1;
    bool isReveiwShown;
    string? _dataMigrationFName;
    PlatformUpdateLogData? _platformUpdateLogData;
}
