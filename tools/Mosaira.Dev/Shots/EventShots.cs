/*
 * Sets up the event banners, pages and rewards, as well as the prize and cross-promotion popups.
 * The event shots begin with During, which chooses the running events and enters the lobby;
 * Collected and Joined then add progress through a server request. From there a shot presses a
 * banner, opens the ready popup with OpenReady, or shows a popup with Open and fills it through
 * SetInfo. The prize forms and promotion popups need no running event and start from a bare or
 * signed-in game.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.ServerStatic;
using Mosaira.Harness;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Dev.Shots;

/// <summary>The banners and pages of the events.</summary>
static class EventShots
{
    /// <summary>
    /// The stage the seeded player stands at; the ready popup and the stage list of the run event
    /// are built around the same number.
    /// </summary>
    const int Stage = 32;
    /// <summary>
    /// Event ids as During passes them to the harness options; a shot may combine several, as
    /// MapBanners does with 1140, 18 and 22.
    /// </summary>
    const int Clovers = 1140, Tiles = 18, Run = 22, Fever = 101, QuickHearts = 102, BestDeal = 1, GemBonus = 2;

    static readonly XpromoApp OwnApp = new() { name = "mosaira" };
    /// <summary>
    /// Shared by both promotion shots: 500 coins for a required value of 10. PromotionRewards sets
    /// a second reward beside it, 10 cash for a required value of 20.
    /// </summary>
    static readonly XpromoData Promotion = new()
    {
        reward_key = "coin", reward_value = 500, rqre_value = 10, src_description = "XP_STAGE_EARNED", dest_description = "XP_STAGE",
    };

    static MetaGameController Lobby => MetaGameController.instance;

    [Shot("Events_MapBanners", Settle = 2.5f)]
    static void MapBanners(GameHarness game)
    {
        During(game, Clovers, Tiles, Run).Request(AddClovers(40));
        // Waits for the bubble to shrink to nothing and then for it to start growing again, so the
        // settle time begins at the same point of its animation on each run. Waiting only for a
        // visible bubble could catch it halfway through.
        game.RunUntil(() => game.Await<WorldMapBannerCloverCollect>().Rt(WorldMapBannerCloverCollect.RT.bubble).LocalScale.X == 0);
        game.RunUntil(() => game.Await<WorldMapBannerCloverCollect>().Rt(WorldMapBannerCloverCollect.RT.bubble).LocalScale.X > 0);
    }

    [Shot("Events_RunBanner", Settle = 2.5f)]
    static void RunBanner(GameHarness game) => OpenReady(During(game, Run));

    [Shot("Events_TileBanner", Settle = 2.5f)]
    static void TileBanner(GameHarness game) => OpenReady(Collected(game, 6));

    [Shot("Events_CloverBanner", Settle = 2.5f)]
    static void CloverBanner(GameHarness game) => OpenReady(Joined(game));

    [Shot("Events_CloverInvitation", Settle = 2.5f)]
    static void CloverInvitation(GameHarness game) => OpenReady(During(game, Clovers));

    [Shot("StageClearEventMain_New")]
    static void RunPage(GameHarness game)
    {
        During(game, Run);
        // Stores five stages from 30 to 34, with the player's stage 32 in the middle, each with
        // false as its flag. The list must be saved before the page opens below.
        GameEvent.SaveStageClearEventInfoList(
            [.. Enumerable.Range(Stage - 2, 5).Select(stage => new GameEvent.StageClearEventInfo(stage, false))]);
        // Also saved ahead of the popup, so that the page opens with the daily reward already
        // recorded.
        GameEvent.SaveStageClearEventDailyRewarded();
        Lobby.ShowPopup_StageClearEvent();
    }

    [Shot("StageClearEventReward")]
    static void RunGift(GameHarness game) => Open<PopupStageClearEventReward>(During(game, Run), ID.StageClearEventReward).SetInfo(false);

    [Shot("StageClearEventReward_Opened", Settle = 3)]
    static void RunGiftOpened(GameHarness game) =>
        Open<PopupStageClearEventReward>(During(game, Run), ID.StageClearEventReward).SetInfo(true);

    /// <summary>
    /// Tile progress is sent to the server first and the page is then opened as a player would do
    /// it, by pressing the banner on the map.
    /// </summary>
    [Shot("PaeCollectionEventMain_New", Settle = 2)]
    static void TilePage(GameHarness game) => Collected(game, 17).Press(WorldMapBanner.BTN.banner);

    [Shot("PaeCollectionRewardInfo", Settle = 3)]
    static void TileGift(GameHarness game) => Open<PopupPaeCollectionRewardInfo>(Collected(game, 17), ID.PaeCollectionRewardInfo)
        .SetInfo(GameEvent.GetCollectionEventCurrRewardData()!, true);

    [Shot("CloverCollect")]
    static void CloverPage(GameHarness game) => Joined(game).Press(WorldMapBannerCloverCollect.BTN.banner);

    /// <summary>
    /// The same press as in CloverPage but without Joined, so no clovers have been added and the
    /// page opens in its state before taking part. CloverRules continues from here.
    /// </summary>
    [Shot("CloverCollect_Prizes")]
    static void CloverPrizes(GameHarness game) => During(game, Clovers).Press(WorldMapBannerCloverCollect.BTN.banner);

    [Shot("CloverCollectDetail")]
    static void CloverRules(GameHarness game)
    {
        CloverPrizes(game);
        game.Press(PopupCloverCollect.BTN.detail);
    }

    [Shot("CloverCollectReward")]
    static void CloverResult(GameHarness game) => Open<PopupCloverCollectReward>(Joined(game), ID.CloverCollectReward).SetInfo();

    [Shot("HeartEvent_New")]
    static void HeartFever(GameHarness game)
    {
        // One end time, two hours ahead on the harness clock, serves the popup and both banners,
        // so their countdowns agree.
        var end = During(game, Fever).Clock.GetUtcNow().UtcDateTime.AddHours(2);
        Open<PopupHeartEventNew>(game, ID.HeartEvent_New).SetInfo(PopupHeartEventNew.Fever, end, default);
        var canvas = PopupManager.Instance.m_PopupCanvasT;
        // The banners are hung on the popup canvas beside the popup, at the same x of 318 and with
        // 100 between them in y, so one picture holds all three.
        Templates.Instantiate(WorldMapBannerHeartEvent.TemplatePath, canvas).At(318, 100).Get<WorldMapBannerHeartEvent>()
            .SetInfo(WorldMapBannerHeartEvent.EHeartEventType.fever_time, end);
        var banner = Templates.Instantiate<PrefabHeartEventBanner>(PrefabHeartEventBanner.TemplatePath, canvas);
        banner.Node.At(318, 0);
        banner.SetInfo(PrefabHeartEventBanner.EHeartEventType.fever_time, end);
    }

    /// <summary>The tags under the counters name what they count down: quicker hearts and the sales of gems.</summary>
    [Shot("Hud_QuickHeartsAndSales")]
    static void QuickHeartsOnTheHud(GameHarness game) => During(game, QuickHearts, BestDeal, GemBonus).Run(2);

    [Shot("Hud_HeartFever")]
    static void FeverOnTheHud(GameHarness game) => During(game, Fever).Run(2);

    [Shot("Hud_EndlessHearts")]
    static void EndlessHeartsOnTheHud(GameHarness game)
    {
        // The event list is emptied so that the endless hearts come from the seeded reward
        // "3:101:1" and not from a running event.
        game.Options = game.Options with { Events = [] };
        game.Seed(new() { Stage = Stage, Rich = true, Rewards = "3:101:1" }).ToLobby().Run(2);
    }

    [Shot("HeartEvent_New_Quick")]
    static void HeartCharge(GameHarness game) =>
        Open<PopupHeartEventNew>(During(game, QuickHearts), ID.HeartEvent_New)
            .SetInfo(PopupHeartEventNew.QuickCharge, DateTime.MaxValue, default);

    [Shot("EventWin")]
    static void Prize(GameHarness game)
    {
        Open<PopupEventWin>(game.SignedIn(), ID.EventWin).SetInfo("1", "http://mosaira.local/pictures/prize.png", "MSG_PRIZE_AGREEMENT");
        game.Press(PopupEventWin.BTN.agree_left);
    }

    [Shot("EventInputUserInfo")]
    static void PrizeForm(GameHarness game)
    {
        var form = Open<PopupEventInputUserInfo>(game.Bare(), ID.EventInputUserInfo);
        form.SetInfo("1", null);
        game.Type(form.If(PopupEventInputUserInfo.IF.userName), "Blue");
    }

    [Shot("EventInputDone")]
    static void PrizeDone(GameHarness game) => Open<PopupEventInputDone>(game.Bare(), ID.EventInputDone).SetInfo();

    [Shot("XPromotionReward")]
    static void PromotionReward(GameHarness game) =>
        Open<PopupXPromotionReward>(game.Bare(), ID.XPromotionReward).SetInfo(Promotion, OwnApp, new() { name = "tansy_rally" });

    [Shot("XPromotionReward2")]
    static void PromotionRewards(GameHarness game) => Open<PopupXPromotionReward2>(game.Bare(), ID.XPromotionReward2)
        .SetInfo(Promotion, new() { reward_key = "cash", reward_value = 10, rqre_value = 20, dest_description = "XP_STAGE" }, OwnApp);

    /// <summary>
    /// The events must be in the options before Seed and ToLobby start the game. The with
    /// expression keeps the other options, and the harness is returned so that calls can be
    /// chained.
    /// </summary>
    static GameHarness During(GameHarness game, params int[] events)
    {
        game.Options = game.Options with { Events = events };
        return game.Seed(new() { Stage = Stage, Rich = true }).ToLobby();
    }

    /// <summary>
    /// Reports the tile count to the server under the campaign version found in the system table,
    /// so the count belongs to the campaign that is running. Returns the harness in the lobby, with
    /// 6 tiles for the banner and 17 for the page and the gift.
    /// </summary>
    static GameHarness Collected(GameHarness game, int tiles)
    {
        During(game, Tiles).Request(done =>
            Server.Instance.collectionevent_collection_sync(done, Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION),
                tiles));
        return game;
    }

    /// <summary>
    /// Two clovers are enough to make the player a participant; without them the invitation is
    /// shown in place of the progress.
    /// </summary>
    static GameHarness Joined(GameHarness game)
    {
        During(game, Clovers).Request(AddClovers(2));
        return game;
    }

    /// <summary>
    /// Gives back a delegate, so the campaign version is read only when Request runs it, by which
    /// time During has brought up the lobby.
    /// </summary>
    static Action<ServerRequestManager.Callback> AddClovers(int count) =>
        done => Server.Instance.clovercollect_set(done, GameEvent.CloverCollect.It.GetCampaignVersion(), count);

    static void OpenReady(GameHarness game)
    {
        Lobby.ShowStageReadyPopup_New(Stage, StageData.StageMode.NORMAL, false, true);
        // Waiting for the event banner makes sure that the settle time starts with the banner on
        // screen and not merely with the popup.
        game.Await<EventBannerBase_New>();
    }

    /// <summary>
    /// Starts no game itself: the harness passed in must already be running, which holds because C#
    /// evaluates an argument such as During(game, Run) before this body. The popup is fetched
    /// through the harness once it has been shown, for the caller to fill.
    /// </summary>
    static T Open<T>(GameHarness game, ID id) where T : UIPopup
    {
        PopupManager.Instance.ShowPopup(id);
        return game.Popup<T>(id);
    }
}
