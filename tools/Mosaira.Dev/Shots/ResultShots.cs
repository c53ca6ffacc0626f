/*
 * Stages the popups around a stage: ready, level choice, clear, fail, the prize wheels and the
 * wins over friends. Most shots call Open, which enters the lobby as a rich player at stage 12 and
 * shows a popup for the shot to fill with sample values. Clear and ClearAce instead play a stage
 * to its end, so their popups receive real results. The closing Run lets the entrance animations
 * reach the moment worth showing.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using Mosaira.Client.StagePlay;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Dev.Shots;

/// <summary>The popups before and after a stage.</summary>
static class ResultShots
{
    /// <summary>The ranking's names; the third is the player's.</summary>
    static readonly string[] Friends = ["Ana", "Kit", "Marguerite", "Bo"];

    [Shot("StageNewReadyPopup")]
    static void Ready(GameHarness game)
    {
        InLobby(game);
        MetaGameController.instance.ShowStageReadyPopup_New(12, StageMode.NORMAL, false, true);
        game.Run(2);
    }

    /// <summary>A stage with a lesson on the hint, to a player who owns no item.</summary>
    [Shot("StageNewReadyPopup_Lesson")]
    static void ReadyForLesson(GameHarness game)
    {
        // Seeded without Rich, unlike InLobby, so the player owns no items and the lesson is seen
        // in that state.
        game.Seed(new() { Stage = 5 }).ToLobby();
        MetaGameController.instance.ShowStageReadyPopup_New(5, StageMode.NORMAL, false, false);
        game.Run(2);
    }

    /// <summary>A stage with a lesson on the hammer, to a player who owns a few of most skills and more than ten of one.</summary>
    [Shot("StageNewReadyPopup_LessonOwned")]
    static void ReadyForLessonOwned(GameHarness game)
    {
        game.Seed(new() { Stage = 9 }).ToLobby();
        MetaGameController.instance.ShowStageReadyPopup_New(9, StageMode.NORMAL, false, false);
        var popup = game.Popup<PopupStageNewReadyPopup>(ID.StageNewReadyPopup);
        game.Run(2);
        // Comes after the two seconds so that these counts replace what the popup loaded on
        // opening. The 12 is the one above ten, to show how a larger count is displayed.
        popup.RefreshItemCnt([0, 0, 3, 12, 2, 1, 0]);
    }

    [Shot("StageNewReadyPopup_Hero")]
    static void ReadyForHero(GameHarness game)
    {
        var popup = Open<PopupStageNewReadyPopup>(game, ID.StageNewReadyPopup);
        popup.SetInfo(false, 25, StageMode.DALIN, EMissionType.BOSS, 4, true, 1);
        popup.RefreshItemCnt([3, 0, 12, 1, 0, 2, 5]);
        // The side popup lists the sample ranking, and the item is selected after the counts are
        // in, so the picture shows a chosen item together with its number.
        popup.ShowSidePopup(Ranking());
        popup.OnSelectItem(CItem.ITEM_EASYMODE, isTutorial: false);
        game.Run(2);
    }

    [Shot("SelectStageLevel")]
    static void SelectLevel(GameHarness game) => Open<PopupSelectStageLevel>(game, ID.SelectStageLevel).SetInfo(12, StageMode.DALIN);

    [Shot("StageNewClearPopup")]
    static void Clear(GameHarness game)
    {
        // Plays the player's newest stage, 6, from entry to end, and the popup is then waited for
        // and not opened by hand.
        game.Seed(new() { Stage = 6 }).ToLobby().EnterStage(6).AwaitPlay().PlayToEnd();
        game.Popup<PopupStageNewClearPopup>(ID.StageNewClearPopup, 90);
        game.Run(3);
    }

    /// <summary>An ace clear: the diamond lands and the hero level opens.</summary>
    [Shot("StageNewClearPopup_Ace")]
    static void ClearAce(GameHarness game)
    {
        // Enters stage 2 in the GOSU mode while the player stands at stage 6, so an earlier stage
        // is played again on a harder level.
        game.Seed(new() { Stage = 6 }).ToLobby().EnterStage(2, StageMode.GOSU).AwaitPlay().PlayToEnd();
        game.Popup<PopupStageNewClearPopup>(ID.StageNewClearPopup, 90);
        game.Run(3.5f);
    }

    [Shot("StageNewClearPopup_Replay")]
    static void ClearAgain(GameHarness game)
    {
        var popup = Open<PopupStageNewClearPopup>(game, ID.StageNewClearPopup);
        // The former star count is placed in the Model before SetInfo and playActions, so that the
        // animation starts from five stars and this replay brings no new one.
        Model.Instance.setPrevStageStar(5);
        popup.SetInfo(false, Ranking(), 112, 5, 5, 147435, null, 3, 11);
        popup.playActions();
        game.Run(4);
    }

    [Shot("StageNewFailPopup")]
    static void Fail(GameHarness game)
    {
        game.Options = game.Options with { Events = null };
        game.Seed(new() { Stage = 30 }).ToLobby();
        // No stage has been entered, so the controller is told its stage by hand before it builds
        // the fail popup from it.
        InGameController.instance.currentStage = 30;
        InGameController.instance.ShowPopupStageFail_New();
        game.Run(2.5f);
    }

    [Shot("StageFailReward")]
    static void FailReward(GameHarness game) => Open<PopupStageFailReward>(game, ID.StageFailReward).SetInfo(new RewardData("3:4:1"));

    [Shot("RecommandRetry")]
    static void ThinkAgain(GameHarness game) => Open<PopupRecommandRetry>(game, ID.RecommandRetry)
        .SetInfo(PopupRecommandRetry.EVENT_TYPE.PAE_COLLECT, PopupRecommandRetry.POPUP_TYPE.PAUSE_POPUP, "BT_RETIRE_GAME".Locale(), 0, 0);

    [Shot("Roulette")]
    static void Wheel(GameHarness game) => ShowWheel(game, ID.Roulette);

    [Shot("RouletteDailyStage")]
    static void DailyWheel(GameHarness game) => ShowWheel(game, ID.RouletteDailyStage);

    /// <summary>A wheel of eight prizes, every one in view, one of them the treasure that a treasure stage adds.</summary>
    [Shot("RouletteTreasure")]
    static void TreasureWheel(GameHarness game)
    {
        // Six prizes are parsed, and the treasure "3:3:1" is not among them: it is passed on its
        // own as the prize won. ShowWheel, by contrast, takes its prize from the list.
        var entries = RewardData.ParseItemIDs("2:0:300,5:0:2,3:101:1,1:0:1,3:5:1,3:4:1")!;
        Open<PopupRoulette>(game, ID.Roulette).SetInfo(new RewardData("3:3:1"), [.. entries], bTreasureStage: true);
        game.Run(2.5f);
    }

    [Shot("RouletteReward")]
    static void WheelPrize(GameHarness game) => Open<PopupRouletteReward>(game, ID.RouletteReward).SetInfo("1", "3:102:1");

    [Shot("WinStage")]
    static void WinStage(GameHarness game)
    {
        Open<PopupWinStage>(game, ID.WinStage).SetInfo(13, new() { name = "Ana" }, [new() { name = "Marguerite" }], 50);
        game.Run(2.5f);
    }

    [Shot("WinScore")]
    static void WinScore(GameHarness game)
    {
        var popup = Open<PopupWinScore>(game, ID.WinScore);
        // The placeholders are filled here, before the popup gets the text; name and score repeat
        // those of the friend passed below, Kit with 98200.
        var intro = "COMPETITION_SCORE_DESC".Locale().Replace("[friend_name]", "Kit").Replace("[value]", "98,200");
        popup.SetInfo(12, "kit", new() { name = "Kit", score = 98200, rank = 1 }, new() { name = "Ana", score = 147435, starCnt = 4 }, 50,
            intro);
        game.Run(2.5f);
    }

    /// <summary>
    /// Shared by the normal and the daily wheel, which differ only in the popup ID. The prize is
    /// entries[1], the second in the string, so it is one of the fields on the wheel itself.
    /// </summary>
    static void ShowWheel(GameHarness game, ID id)
    {
        var entries = RewardData.ParseItemIDs("2:0:300,3:3:1,5:0:2,3:101:1,1:0:1,3:5:1,3:4:1,2:0:100")!;
        Open<PopupRoulette>(game, id).SetInfo(entries[1], [.. entries], bTreasureStage: true);
        game.Run(2.5f);
    }

    static void InLobby(GameHarness game) => game.Seed(new() { Stage = 12, Rich = true }).ToLobby();

    /// <summary>
    /// Enters the lobby on each call, so a shot needs no setup before it; the popup comes back
    /// empty and the caller must still call SetInfo.
    /// </summary>
    static T Open<T>(GameHarness game, ID id) where T : UIPopup
    {
        InLobby(game);
        return PopupManager.Instance.ShowPopup<T>(id);
    }

    /// <summary>
    /// Builds a new list on each call, falling by 46330 points and one star a place: 240100 with 5
    /// stars, 193770 with 4, 147440 with 3 and 101110 with 2. Index 2, Marguerite, is marked as the
    /// player, so the list shows others both above and below.
    /// </summary>
    static List<FriendsInfo> Ranking() => [.. Friends.Select((name, i) =>
        new FriendsInfo(name, null, name, new() { score = $"{240100 - 46330 * i}", star_cnt = $"{5 - i}" }) { isMe = i == 2 })];
}
