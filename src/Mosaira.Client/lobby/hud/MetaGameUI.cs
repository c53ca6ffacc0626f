/*
 * Holds the HUD's public side: the tags that identify its parts, the callbacks that other code
 * assigns, the captions and the routing of presses. Created registers the instance, CreateInstance
 * wakes it, and Init clears the callbacks and writes the captions, so callbacks have to be
 * assigned after Init. A press enters OnButtonEvent, is dropped while IgnoresPresses holds, and
 * otherwise goes through ActionOf to a callback or to a method of this class. Activated runs the
 * parts that must start again each time the HUD wakes.
 */
using System.Numerics;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

/// <summary>The lobby's HUD: the counters along the top and the buttons around the map. It only shows and reports.</summary>
public sealed partial class MetaGameUI : UIMono
{
    /// <summary>
    /// OnButtonEvent casts a button's number to this enum. Max has to stay last, so that its value
    /// equals the number of tags before it; the same holds for the three enums below.
    /// </summary>
    public enum BTN
    {
        event_bt_heart_limit, hud_bt_buy_heart, event_bt_cash_limit, event_bt_cash_limitedPackage, hud_bt_buy_cash, event_bt_coin_limit,
        hud_bt_buy_coin, hud_shop, event_bt_shop_limit, hud_bt_minimap, Ios_achevement, Ios_leaderBoard, Ios_GameCenter, Aos_achievement,
        Aos_leaderBoard, Aos_GooglePlay, FB_LikeIt, MyLocation, CrossPromotion, hud_bt_set, hud_bt_message, new_hud_bt_message,
        hud_bt_friend, hud_bt_heart, hud_bt_animal, new_hud_bt_animal, hud_bt_my, new_hud_bt_my, hud_bt_daily, Max,
    }

    public enum IMG { hud_ht, infiniteTexture, MyLocation, FaceookLogin, LoginRewardIcon, hud_set_badge_new, Max }

    public enum TXT
    {
        titleHeartEvent, eventHeartChargeTime, limit_time_heart, limit_time_heart_today, limit_time_cash, limit_time_cash_today,
        limit_time_coin, limit_time_coin_today, limit_time_shop, limit_time_shop_today, heart_timer, heart_cnt, cash_cnt, coin_cnt,
        hud_shop, hud_bt_minimap, my_Location, CrossPromotion, hud_bt_message, new_hud_bt_message, hud_bt_friend, hud_bt_heart,
        hud_bt_animal, new_hud_bt_animal, hud_bt_my, new_hud_bt_my, msgCnt, LoginRewardCnt, hud_bt_daily, Max,
    }

    /// <summary>
    /// Some of these are groups that get switched or moved, and others, such as coinDstPos, are
    /// empty nodes that only mark a position.
    /// </summary>
    public enum RT
    {
        root, Hud, Heart, event_bt_heart, imgHeartTime, Cash, event_bt_cash, Coin, event_bt_coin, Shop, event_bt_shop, Bottom_Right,
        Bottom_Left, CrossPromotionBalloon, Side, Reward, coinSrcPos, heartSrcPos, coinDstPos, heartDstPos1, heartDstPos2, BannerPos_RT,
        BannerPos_L0, BannerPos_L1, BannerPos_L2, BannerPos_L3, BannerPos_temp, Max,
    }

    /// <summary>
    /// Shown when the system table has no entry for the login reward.
    /// </summary>
    const int DefaultLoginReward = 10;
    const float NotchInset = 30;

    /// <summary>
    /// Compared with the exact screen size, so a screen of any other size gets no inset.
    /// </summary>
    static readonly Vector2 NotchedScreen = new(2436, 1125);

    /// <summary>
    /// Captions that depend only on the language. The friends button is missing because its text
    /// changes with the sign-in, and the shop button because its text is put in capitals. Plain and
    /// badged twins each need an entry, since each has its own Text.
    /// </summary>
    static readonly (TXT Slot, string Key)[] Labels =
    [
        (TXT.hud_bt_minimap, "BT_MINIMAP"), (TXT.my_Location, "BT_MY_STAGE"), (TXT.hud_bt_heart, "BT_HEART_GIFT"),
        (TXT.hud_bt_my, "BT_MY_INFO"), (TXT.new_hud_bt_my, "BT_MY_INFO"),
        (TXT.hud_bt_animal, "BT_ANIMAL_FRIEND_CONNECT"), (TXT.new_hud_bt_animal, "BT_ANIMAL_FRIEND_CONNECT"),
        (TXT.hud_bt_message, "BT_MESSAGE"), (TXT.new_hud_bt_message, "BT_MESSAGE"), (TXT.hud_bt_daily, "HUD_DAILY_STAGE"),
    ];

    public Canvas m_Canvas = null!;
    public Animator m_Ani = null!;
    public Animator m_GameCenter = null!;
    public Image m_InputBlock = null!;
    /// <summary>
    /// This caption and the sale titles have no TXT slot, so Build stores them here for Init to
    /// fill.
    /// </summary>
    Text _limitedPackageCaption = null!;
    Text[] _saleTitles = [];
    public bool isIPhoneXResolution;
    /// <summary>
    /// SetGameCenterOpen compares with this, so that a clip plays only when the drawer really
    /// changes.
    /// </summary>
    public bool gameCenterIsOpened;

    /// <summary>Until the director sets it, counters are written without their gain animations.</summary>
    public bool isInitComplete;

    /// <summary>
    /// The callbacks start as shared placeholders and not as null, so a press needs no null check
    /// before they are assigned.
    /// </summary>
    public Event_ButtonClick OnClickMinimapClick = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickBuyHeart = NULL_Event_UIVisible;
    /// <summary>
    /// The number passed on is a shop item type, which ActionOf fills in.
    /// </summary>
    public Event_ButtonClickWithInt OnClickBuyCash = NULL_Event_ButtonClickWithI;
    public Event_ButtonClick OnClickBuyCoin = NULL_Event_UIVisible;
    public Event_ButtonClickWithInt OnClickBuyShop = NULL_Event_ButtonClickWithI;
    public Event_ButtonClick OnClickSetting = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickFriends = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickHeart = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickAnimals = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickMessage = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickUserPorfile = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickMoveMyPos = NULL_Event_UIVisible;
    public Event_ButtonClick OnClickDailyStage = NULL_Event_UIVisible;

    public static MetaGameUI Instance { get; private set; } = null!;

    /// <summary>
    /// Presses are dropped during a tutorial that takes input, while the map's scrolling is
    /// disabled, and under the popups listed. A missing WorldMapController does not block them.
    /// </summary>
    static bool IgnoresPresses =>
        TutorialManager.inputTutorial.IsAlive() ||
        WorldMapController.Instance.Alive() is { m_WorldMapScrollCon.Enabled: false } ||
        PopupManager.Instance.GetCurrentPopup() is PopupManager.ID.GiftShop or PopupManager.ID.GiftViaFriend or PopupManager.ID.ItemBuy
            or PopupManager.ID.ShopBuySuccess or PopupManager.ID.ItemBuyResult or PopupManager.ID.UseItemHammer or PopupManager.ID.NoCoin;

    /// <summary>Wakes the HUD that <see cref="Create"/> has put into the scene.</summary>
    public static MetaGameUI CreateInstance()
    {
        Instance.Node.Active = true;
        return Instance;
    }

    /// <summary>
    /// Brings the HUD back to its starting state and writes its texts. It needs the text table and
    /// the system table to be loaded already.
    /// </summary>
    public void Init(Node canvasT)
    {
        // Drops whatever was assigned before, so callbacks set ahead of Init are lost.
        OnClickMinimapClick = OnClickBuyHeart = OnClickBuyCoin = OnClickSetting = OnClickFriends = NULL_Event_UIVisible;
        OnClickAnimals = OnClickMessage = OnClickUserPorfile = OnClickMoveMyPos = OnClickDailyStage = NULL_Event_UIVisible;
        OnClickBuyCash = OnClickBuyShop = NULL_Event_ButtonClickWithI;
        hud_state = E_HUD_STATE.none;
        m_Canvas.Camera = canvasT.Get<Canvas>().Camera;
        m_HeartFx.hide();
        isInitComplete = false;
        // Hides the gain effects, whose animators sit on the effect nodes themselves and not on
        // the counters.
        m_CoinAnimator.Node.Active = m_CashAnimator.Node.Active = m_HeartAnimator.Node.Active = false;
        SetOffMyProfile();

        // Written apart from Labels because it alone is turned into capitals, by rules that do not
        // depend on the device's language.
        Txt(TXT.hud_shop).Value = "SHOP_POPUP_ITEM_TITLE".Locale().ToUpperInvariant();
        this.Localize(Labels);
        // The HUD is built before the text table arrives, so the captions of its offer tags are written here.
        (Txt(TXT.titleHeartEvent).Value, _limitedPackageCaption.Value) = ("HUD_SALE".Locale(), "HUD_LIMITED_PACKAGE".Locale());
        foreach (var title in _saleTitles)
            title.Value = "HUD_SALE".Locale();
        RefreshSettingBadge();
        m_InputBlock.Node.Size = Screen.Size;
        // The scale follows the height alone: 1 at Canvas.DefaultHeight, and 2 on a screen twice
        // as tall.
        m_InputBlock.Node.LocalScale = new(Screen.Height / Canvas.DefaultHeight);
        RefreshInviteButton();
        CheckXPromoBanner();
    }

    /// <summary>Swallows every click on the HUD and on what lies under it.</summary>
    public void BlockInput(bool blocked) => m_InputBlock.Enabled = blocked;

    public void SetNewMailCnt(int totalMsgCnt)
    {
        Txt(TXT.msgCnt).Value = totalMsgCnt.ToString();
        // A count of 0 brings back the plain button, and any other number shows the twin that
        // carries the count.
        ShowNews(BTN.hud_bt_message, BTN.new_hud_bt_message, totalMsgCnt != 0);
    }

    public void CheckNewMyProfile(bool isNew) => ShowNews(BTN.hud_bt_my, BTN.new_hud_bt_my, isNew);

    public void SetNewMyProfile() => CheckNewMyProfile(true);

    public void SetOffMyProfile() => CheckNewMyProfile(false);

    public void CheckNewAnimalFriend(bool bNewAnimalFriend) => ShowNews(BTN.hud_bt_animal, BTN.new_hud_bt_animal, bNewAnimalFriend);

    public void SetNewAnimalFriend() => CheckNewAnimalFriend(true);

    public void SetOffAnimalFriend() => CheckNewAnimalFriend(false);

    /// <summary>The friends button invites a player who has linked their friends, and asks any other to sign in.</summary>
    public void RefreshInviteButton()
    {
        // Only this one platform counts as linked; any other value leads to the sign-in caption
        // and the link icon.
        var isLinked = Sns.platform == Sns.Platform.FACEBOOK;
        Img(IMG.FaceookLogin).Enabled = !isLinked;
        Txt(TXT.hud_bt_friend).Value = (isLinked ? "BT_INVITE_CONNECT" : "BT_LOGIN_WITH_YELVO_ACCOUNT_2").Locale();
        // The reward balloon needs both conditions: the player is not linked and has not yet
        // received the reward.
        Rt(RT.Reward).Active = !isLinked && !FacebookConnectManager.IsUserGetLoginReward();
        var reward = Statics.Instance.systems.GetValueOrDefault(CSystemID.FACEBOOK_LOGIN_REWARD_CRYSTAL_CNT);
        // A missing table entry gives "x10". Otherwise the count is parsed out of the entry's
        // value.
        Txt(TXT.LoginRewardCnt).Value = $"x{(reward is null ? DefaultLoginReward : new RewardData(reward.value).reward_count)}";
    }

    public void OnClick_ChannelAchievement() => Sns.Instance.ShowAchievementsUI();

    public void OnClick_ChannelLeaderboard() => Sns.Instance.ShowLeaderboardUI();

    public override void OnButtonEvent(int buttonId)
    {
        // Returns before the base call, so an ignored press skips the shared button handling as
        // well.
        if (IgnoresPresses)
            return;
        base.OnButtonEvent(buttonId);
        // ActionOf gives null for a button without an action, and the press then ends here.
        ActionOf((BTN)buttonId)?.Invoke();
    }

    protected override void Created()
    {
        // The Aos twins, built in the same places, remain as the ones on show.
        Btn(BTN.Ios_achevement).Node.Active = Btn(BTN.Ios_GameCenter).Node.Active = Btn(BTN.Ios_leaderBoard).Node.Active = false;
        base.Created();
        // A second HUD removes itself while an earlier one is still alive, so the first keeps its
        // place.
        if (Instance.IsAlive() && Instance != this)
            Node.Destroy();
        else
            Instance = this;
    }

    protected override void Activated()
    {
        // Both conditions must hold: an Android screen of 2436 by 1125 keeps its full width.
        if (App.Platform != AppPlatform.Android && Screen.Size == NotchedScreen)
        {
            Rt(RT.root).Stretch(NotchInset, 0, NotchInset, 0);
            isIPhoneXResolution = true;
        }
        // Plays the state chosen last, so that the HUD wakes with the counters that SetTopHud
        // asked for.
        m_Ani.Play(_topBarState);
        StartRoutine(Co_HeartTimer());
        // Sends the location state to the animator again and starts a new polling routine.
        TrackMyLocation();
        // The countdowns ended when the HUD was put away, and would show the time at which they stopped.
        if (isInitComplete)
            SetEventInfo(_itemShopType);
        StartRoutine(EtcUtil.AnimateBubble(Rt(RT.CrossPromotionBalloon), 3, 5));
    }

    /// <summary>
    /// Reads the callbacks at the moment of the press, so one assigned later takes effect at once.
    /// Buttons that need an argument are wrapped: the cash counter and the limited package tag both
    /// reach OnClickBuyCash, with different item types. Twins, such as the plain and badged mail
    /// buttons, share one action.
    /// </summary>
    Event_ButtonClick? ActionOf(BTN button) => button switch
    {
        BTN.event_bt_heart_limit or BTN.hud_bt_buy_heart => OnClickBuyHeart,
        BTN.event_bt_cash_limit or BTN.hud_bt_buy_cash => () => OnClickBuyCash((int)PopupShop.ItemType.cash),
        BTN.event_bt_cash_limitedPackage => () => OnClickBuyCash((int)PopupShop.ItemType.limited),
        BTN.event_bt_coin_limit or BTN.hud_bt_buy_coin => OnClickBuyCoin,
        BTN.hud_shop or BTN.event_bt_shop_limit => () => OnClickBuyShop(_itemShopType),
        BTN.hud_bt_minimap => OnClickMinimapClick,
        BTN.Ios_achevement or BTN.Aos_achievement => () => LeaveGameCenterFor(OnClick_ChannelAchievement),
        BTN.Ios_leaderBoard or BTN.Aos_leaderBoard => () => LeaveGameCenterFor(OnClick_ChannelLeaderboard),
        BTN.Ios_GameCenter or BTN.Aos_GooglePlay => ToggleGameCenter,
        BTN.FB_LikeIt => GameMain.Instance.ShowBlog,
        BTN.MyLocation => GoToMyLocation,
        BTN.CrossPromotion => () => CrossPromotionManager.It.GoToApp(CrossPromotionManager.AppID.Tansy_Rally),
        BTN.hud_bt_set => OnClickSetting,
        BTN.hud_bt_message or BTN.new_hud_bt_message => OnClickMessage,
        BTN.hud_bt_friend => OnClickFriends,
        BTN.hud_bt_heart => OnClickHeart,
        BTN.hud_bt_animal or BTN.new_hud_bt_animal => OnClickAnimals,
        BTN.hud_bt_my or BTN.new_hud_bt_my => OnClickUserPorfile,
        BTN.hud_bt_daily => OnClickDailyStage,
        _ => null,
    };

    void ToggleGameCenter()
    {
        // Without a sign-in the press only starts the login, and the drawer stays as it was.
        // Another press opens it once the player is signed in.
        if (!Sns.Instance.authenticated())
        {
            MetaGameController.instance.OnTryChannelLogin();
            return;
        }
        SetGameCenterOpen(!gameCenterIsOpened);
    }

    void LeaveGameCenterFor(Action screen)
    {
        // Closes the drawer first, so that it is not still open when the player comes back from
        // the other screen.
        SetGameCenterOpen(false);
        screen();
    }

    void SetGameCenterOpen(bool open)
    {
        // HideSideHud calls this even when the drawer is already closed, and the check keeps
        // "Close" from playing then, which would start by showing the drawer at full size.
        if (open != gameCenterIsOpened)
            m_GameCenter.Play(open ? "Open" : "Close");
        gameCenterIsOpened = open;
    }

    /// <summary>
    /// Sets both twins at once so that exactly one is active: with isNew true the plain button goes
    /// and the badged one comes.
    /// </summary>
    void ShowNews(BTN plain, BTN badged, bool isNew) => (Btn(plain).Node.Active, Btn(badged).Node.Active) = (!isNew, isNew);

    /// <summary>
    /// The badge shows when the comparison with the market version is negative. A missing entry is
    /// compared as "0.0.0".
    /// </summary>
    void RefreshSettingBadge() =>
        Img(IMG.hud_set_badge_new).Enabled = Config.CompareVersion(Statics.Instance.systems.Get(CSystemID.AOS_MARKET_VERSION, "0.0.0")) < 0;
}
