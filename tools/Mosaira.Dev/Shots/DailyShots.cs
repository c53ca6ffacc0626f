/*
 * Brings the game to the screens of the daily special stages, one state for each method marked
 * with Shot. Apart from the banners, which stand on the map, the shots begin with OpenList, which
 * seeds a player, asks the server for the day's stages and opens the list from the HUD. OverList
 * runs an action on top of that list, and AfterStage first passes through the ready popup. The
 * popups and the flow are reached through singletons, so the harness has to bring up the lobby or
 * the map before they are touched.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Dev.Shots;

/// <summary>The daily special stages.</summary>
static class DailyShots
{
    static MetaGameSpecialStage Flow => MetaGameSpecialStage.Instance;

    [Shot("SpecialStageList")]
    static void List(GameHarness game) => OpenList(game);

    [Shot("SpecialStageList_Lesson")]
    static void Lesson(GameHarness game) => OpenList(game, withLesson: true);

    [Shot("SpecialStageList_LongEvent")]
    static void LongList(GameHarness game)
    {
        OpenList(game);
        // The list that OpenList has just opened is closed first, because the same popup ID is
        // shown again below with rows made by hand.
        PopupManager.Instance.ClosePopup(ID.SpecialStageList);
        // Seven rows in order 1 to 7, where the second borrows id 1, so the ids run 1, 1, 3, 4, 5,
        // 6, 7. The item string follows the order and not the id: row 2 gets "3:2:2".
        var rows = Enumerable.Range(1, 7).Select(order => new Client.ServerStatic.DailyStageList
        {
            id = order == 2 ? 1 : order, order = order, day = 1, item_ids = $"3:{order}:{order}",
        });
        PopupManager.Instance.ShowPopup<PopupSpecialStageList>(ID.SpecialStageList)
            .SetInfo([.. rows.Select(row => new MetaGameSpecialStage.SpecialStageInfo(row))], true, 15);
        game.Run(1);
    }

    [Shot("InfiniteStageReady")]
    static void Ready(GameHarness game) => OverList(game, () => Flow.ShowPopupInfiniteReady(2, false, false));

    [Shot("InfiniteStageReady_Replay")]
    static void ReadyAgain(GameHarness game) => OverList(game, () => Flow.ShowPopupInfiniteReady(1, false, false));

    [Shot("InfiniteStageReady_Wheel")]
    static void ReadyForWheel(GameHarness game) => OverList(game, () => Flow.ShowPopupInfiniteReady(3, false, false));

    /// <summary>
    /// Goes one step further than Reward: the same clear call is made, then the reward popup's
    /// close handler is called directly, so the shot shows what follows the reward.
    /// </summary>
    [Shot("InfiniteStageClear")]
    static void Clear(GameHarness game) => AfterStage(game, () =>
    {
        Flow.ShowPopupInfiniteClear("2:0:150", true);
        Flow.OnClose_PopupSpecialStageReward();
    });

    [Shot("InfiniteStageFail")]
    static void Fail(GameHarness game) => AfterStage(game, () => Flow.ShowSpecialStageFail("2:0:10"));

    [Shot("SpecialStageReward")]
    static void Reward(GameHarness game) => AfterStage(game, () => Flow.ShowPopupInfiniteClear("2:0:150", true));

    [Shot("ClearRewardGuide")]
    static void WheelPrizes(GameHarness game) => OverList(game, () => Flow.OnRewardRoulette_PopupSpecialStageList());

    [Shot("SpeicalStageEventOver")]
    static void DayOver(GameHarness game) => OverList(game, () => Flow.ShowPopupSpecialStageEventOver());

    [Shot("DailyStageAllClear")]
    static void AllClear(GameHarness game) =>
        OverList(game, () => PopupManager.Instance.ShowPopup<PopupDailyStageAllClear>(ID.DailyStageAllClear).SetInfo(3));

    [Shot("DailyStageBanners")]
    static void Banners(GameHarness game)
    {
        game.Seed(new() { Stage = 12 }).OnMap();
        var hud = MetaGameUI.Instance;
        Templates.Instantiate<PrefabDailyStageBanner>(PrefabDailyStageBanner.TemplatePath, hud.Rt(MetaGameUI.RT.BannerPos_L1))
            .SetInfo(Statics.Instance.GetDailyStageList()!, true, false);
        // The end time is counted from TimeManager's clock, which leaves the banner two hours to
        // count down.
        Templates.Instantiate<SpecialStageBanner>(SpecialStageBanner.TemplatePath, hud.Rt(MetaGameUI.RT.BannerPos_L2))
            .SetInfo(TimeManager.GetUtcNow().AddHours(2));
        Templates.Instantiate(WorldMapBannerDailyMission.TemplatePath, hud.Rt(MetaGameUI.RT.BannerPos_L3));
    }

    /// <summary>Monday's list, with its first stage cleared.</summary>
    static void OpenList(GameHarness game, bool withLesson = false)
    {
        game.Seed(new() { Stage = 12, Rich = true }).ToLobby();
        // Has to be set before the HUD button is pressed, since the list opens on that press: 0
        // leaves the lesson unseen and 1 marks it as seen.
        Prefs.SetInt(PopupSpecialStageList.TutorialSeenPref, withLesson ? 0 : 1);
        game.Request(done => Server.Instance.dailystage_stage(done, 1));
        game.Press(MetaGameUI.BTN.hud_bt_daily);
        game.Run(1.5f);
    }

    static void OverList(GameHarness game, Action open)
    {
        OpenList(game);
        open();
        game.Run(3);
    }

    /// <summary>
    /// Opens and closes the ready popup for stage 2 in the same action as the caller's step, so no
    /// game time is run between them; OverList runs the three seconds afterwards.
    /// </summary>
    static void AfterStage(GameHarness game, Action open) => OverList(game, () =>
    {
        Flow.ShowPopupInfiniteReady(2, false, false);
        Flow.OnClose_InfiniteReady();
        open();
    });
}
