using System.Collections;
using System.Globalization;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Lobby;

// The countdown tags under the counters, the slots for banners, and the button for the sibling game.
public sealed partial class MetaGameUI
{
    public enum HEART_EVENT_TYPE { none, infinite, infinite_item, charge_time }

    const float CrossPromotionWidth = 80;

    /// <summary>The most that the heart event's name may take under the tags of the hearts and the gems, which stand 128 apart.</summary>
    const float HeartEventRowWidth = 110;

    const string HeartEventTitle = "heart_event_title", SaleTitleName = "sale_title";

    static readonly RT[] LeftBanners = [RT.BannerPos_L0, RT.BannerPos_L1, RT.BannerPos_L2, RT.BannerPos_L3];

    readonly Dictionary<TXT, Routine> _countdowns = [];

    // The heart, coin and shop tags count to when a package's sale ends for this player (ItemPackage.EventEnd), as the shop
    // does, not to the date that ends it for everyone: the deal that lasts the hour after a purchase would read thousands of
    // days beside a shop that says the hour, and its tag would stay on the bar long after the deal had gone.
    DateTime _endTime_heart, _endTime_cash, _endTime_coin, _endTime_itemshop;
    int _itemShopType;

    public HEART_EVENT_TYPE _heart_event_type { get; private set; }

    public void SetEventInfo(int itemShopType)
    {
        StopRoutines(nameof(Co_Countdown));
        _itemShopType = itemShopType;
        RefreshHeartTag();
        RefreshCashTag();
        RefreshCoinTag();
        RefreshShopTag();
    }

    public void SetHeartEventHudUI(HEART_EVENT_TYPE event_type)
    {
        _heart_event_type = event_type;
        var isInfinite = event_type is HEART_EVENT_TYPE.infinite or HEART_EVENT_TYPE.infinite_item;
        Img(IMG.infiniteTexture).Node.Active = isInfinite;
        Txt(TXT.eventHeartChargeTime).Node.Active = event_type == HEART_EVENT_TYPE.charge_time;
        NameHeartEvent(event_type);
        if (event_type != HEART_EVENT_TYPE.none)
            CountDown(BTN.event_bt_heart_limit, _endTime_heart, TXT.limit_time_heart, TXT.limit_time_heart_today);
    }

    /// <summary>
    /// The name of the heart event under its countdown, and the interval beside it, so that the tag and the timer by the
    /// counter tell what they count: how long hearts stay endless, or come back quicker.
    /// </summary>
    void NameHeartEvent(HEART_EVENT_TYPE event_type)
    {
        var row = Rt(RT.imgHeartTime);
        var title = row.FindChild(HeartEventTitle)!.Get<Text>();
        title.Value = (event_type switch
        {
            HEART_EVENT_TYPE.infinite => "EVENT_HEART_FEVER_TIME_TITLE",
            HEART_EVENT_TYPE.infinite_item => "ITEM_ENDLESS_HEARTS_NAME",
            HEART_EVENT_TYPE.charge_time => "EVENT_HEART_TIME_BUFF_TITLE",
            _ => null,
        })?.Locale();
        title.Node.Active = event_type != HEART_EVENT_TYPE.none;
        foreach (var caption in (Text[])[title, Txt(TXT.eventHeartChargeTime)])
            caption.Node.Size = caption.Node.Size with { X = MathF.Min(caption.PreferredWidth, HeartEventRowWidth) };
        row.Get<StackLayout>().Arrange();
    }

    public void ShowDailyStageButton(bool isShown) => Btn(BTN.hud_bt_daily).Node.Active = isShown;

    public void CheckXPromoBanner()
    {
        var key = App.Platform == AppPlatform.IOS ? "xpromo_tansy_rally_enable_ios" : "xpromo_tansy_rally_enable";
        var isOn = Statics.Instance.systems.Get(key, 0) == 1;
        Btn(BTN.CrossPromotion).Node.Active = isOn;
        Btn(BTN.MyLocation).Node.AnchoredPosition = new(isOn ? CrossPromotionWidth : 0, 0);
        if (!isOn)
            return;
        var isInstalled = CrossPromotionManager.It.IsInstalled(CrossPromotionManager.AppID.Tansy_Rally);
        Txt(TXT.CrossPromotion).Value = (isInstalled ? "CP_BALLOON_PLAY" : "CP_BALLOON_INSTALL").Locale();
    }

    /// <summary>The slot of a banner, by the place of its display order among those of the banners present.</summary>
    public Node GetBannerPosLeft(int order)
    {
        var orders = MetaGameController.instance?.GetWorldMapBannerOrder() ?? [];
        var place = orders.Contains(order) ? orders.IndexOf(order) : orders.Count;
        return Rt(place < LeftBanners.Length ? LeftBanners[place] : RT.BannerPos_temp);
    }

    public Node GetBannerPosRT() => Rt(RT.BannerPos_RT);

    public Node GetBannerPosL0() => Rt(RT.BannerPos_L0);

    public Node GetBannerPosL1() => Rt(RT.BannerPos_L1);

    public Node GetBannerPosL2() => Rt(RT.BannerPos_L2);

    public Node GetBannerPosL3() => Rt(RT.BannerPos_L3);

    public Node GetBannerPosTemp() => Rt(RT.BannerPos_temp);

    void RefreshHeartTag()
    {
        var offer = GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.heart);
        Btn(BTN.event_bt_heart_limit).Node.Active = false;
        Rt(RT.imgHeartTime).Active = offer is null;
        Txt(TXT.titleHeartEvent).Node.Active = offer is not null;
        if (offer is null)
        {
            SetHeartEventHudUI(FindHeartEvent());
            return;
        }
        _endTime_heart = offer.EventEnd;
        CountDown(BTN.event_bt_heart_limit, _endTime_heart, TXT.limit_time_heart, TXT.limit_time_heart_today);
    }

    HEART_EVENT_TYPE FindHeartEvent()
    {
        if (Model.Instance.GetInfinityHeartItem() is { } item)
        {
            _endTime_heart = item.GetExpiredTime();
            return HEART_EVENT_TYPE.infinite_item;
        }
        if (GameEvent.IsHeartFeverEvent_Schedule() is { } fever)
        {
            _endTime_heart = fever.EventEndTime;
            return HEART_EVENT_TYPE.infinite;
        }
        if (GameEvent.IsHeartChargeTimeEvent_Schedule() is not { } quickCharge)
            return HEART_EVENT_TYPE.none;
        // The interval the hearts really come back at: the ordinary one when the table names no quicker one.
        var minutes = HeartManager.HeartChargeInterval / 60;
        Txt(TXT.eventHeartChargeTime).Value = minutes.ToString(CultureInfo.InvariantCulture) + "TIME_MIN".Locale();
        _endTime_heart = quickCharge.EventEndTime;
        return HEART_EVENT_TYPE.charge_time;
    }

    void RefreshCashTag()
    {
        var sale = GameEvent.GetAvailablePaymentDynamicEventData(Payment.Category.cash);
        Btn(BTN.event_bt_cash_limit).Node.Active = false;
        Btn(BTN.event_bt_cash_limitedPackage).Node.Active = sale is null && Payment.GetAvailablePaymentLimitedPackageStatusForBanner();
        if (sale is null)
            return;
        _endTime_cash = sale.EventEndTime;
        CountDown(BTN.event_bt_cash_limit, _endTime_cash, TXT.limit_time_cash, TXT.limit_time_cash_today);
    }

    void RefreshCoinTag()
    {
        Btn(BTN.event_bt_coin_limit).Node.Active = false;
        if (GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.coin) is not { } offer)
            return;
        _endTime_coin = offer.EventEnd;
        CountDown(BTN.event_bt_coin_limit, _endTime_coin, TXT.limit_time_coin, TXT.limit_time_coin_today);
    }

    void RefreshShopTag()
    {
        Btn(BTN.event_bt_shop_limit).Node.Active = false;
        var offer = GameEvent.GetAvailableDynamicEventData(ItemPackage.Category.item);
        if (offer is null || RewardData.ParseItemIDs(offer.item_ids) is not [var first, ..])
            return;
        (_endTime_itemshop, _itemShopType) = (offer.EventEnd, first.reward_sub);
        CountDown(BTN.event_bt_shop_limit, _endTime_itemshop, TXT.limit_time_shop, TXT.limit_time_shop_today);
    }

    void CountDown(BTN tag, DateTime end, TXT inDays, TXT today)
    {
        Btn(tag).Node.Active = true;
        _countdowns.GetValueOrDefault(inDays)?.Stop();
        _countdowns[inDays] = StartRoutine(Co_Countdown(end, inDays, today));
    }

    IEnumerator Co_Countdown(DateTime end, TXT inDays, TXT today)
    {
        TimeSpan left;
        do
        {
            left = end - TimeManager.GetUtcNow();
            var text = GameEvent.CommonEventRemainTimeString(left < TimeSpan.Zero ? TimeSpan.Zero : left);
            (Txt(inDays).Value, Txt(today).Value) = left.TotalDays > 1 ? (text, "") : ("", text);
            yield return CoroutineStarter.WaitFor1000ms;
        }
        while (left >= TimeSpan.Zero);
        SetEventInfo(0);
    }
}
