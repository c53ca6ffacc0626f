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
    [Shot("StageNewReadyPopup")]
    static void Ready(GameHarness game)
    {
        InLobby(game);
        MetaGameController.instance.ShowStageReadyPopup_New(12, StageMode.NORMAL, false, true);
        game.Run(2);
    }

    [Shot("StageNewReadyPopup_Hero")]
    static void ReadyForHero(GameHarness game)
    {
        var popup = Open<PopupStageNewReadyPopup>(game, ID.StageNewReadyPopup);
        popup.SetInfo(false, 25, StageMode.DALIN, EMissionType.BOSS, 4, true, 1);
        popup.RefreshItemCnt([3, 0, 12, 1, 0, 2, 5]);
        popup.ShowSidePopup(Ranking());
        popup.OnSelectItem(CItem.ITEM_EASYMODE, isTutorial: false);
        game.Run(2);
    }

    [Shot("SelectStageLevel")]
    static void SelectLevel(GameHarness game) => Open<PopupSelectStageLevel>(game, ID.SelectStageLevel).SetInfo(12, StageMode.DALIN);

    [Shot("StageNewClearPopup")]
    static void Clear(GameHarness game) => ShowClear(game, before: 0, stars: 3);

    [Shot("StageNewClearPopup_Replay")]
    static void ClearAgain(GameHarness game) => ShowClear(game, before: 5, stars: 5);

    [Shot("StageNewFailPopup")]
    static void Fail(GameHarness game)
    {
        Open<PopupStageNewFailPopup>(game, ID.StageNewFailPopup).SetInfo(12, EMissionType.DESTROY_ALL);
        game.Run(2.5f);
    }

    [Shot("StageFailReward")]
    static void FailReward(GameHarness game) => Open<PopupStageFailReward>(game, ID.StageFailReward).SetInfo(new RewardData("3:4:1"));

    static void InLobby(GameHarness game) => game.Seed(new() { Stage = 12, Rich = true }).ToLobby();

    static T Open<T>(GameHarness game, ID id) where T : UIPopup
    {
        InLobby(game);
        return PopupManager.Instance.ShowPopup<T>(id);
    }

    static void ShowClear(GameHarness game, int before, int stars)
    {
        var popup = Open<PopupStageNewClearPopup>(game, ID.StageNewClearPopup);
        Model.Instance.setPrevStageStar(before);
        popup.SetInfo(false, Ranking(), 12, stars, stars, 147435, before == 0 ? RewardData.ParseItemIDs("5:0:1") : null, 3, 11);
        popup.playActions();
        game.Run(4.5f);
    }

    static List<FriendsInfo> Ranking() => [.. new[] { "Ana", "Kit", "Marguerite", "Bo" }.Select((name, i) =>
        new FriendsInfo(name, null, name, new() { score = $"{240100 - 46330 * i}", star_cnt = $"{5 - i}" }) { isMe = i == 2 })];
}
