/*
 * Keeps one statistics record per play in two steps. LeaveProvisionalLog stores a Quit record on
 * the device as the stage begins, after sending any record that was left behind. At the end
 * ResultLog builds the real one from the result and _playData, and SendResultLog sends it once the
 * result request has been answered.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.StagePlay;

// The statistics record that each play leaves.
public sealed partial class InGameController
{
    /// <summary>
    /// Filled just before the result request goes out and read in its callback, so it is not valid
    /// earlier.
    /// </summary>
    PlayedLogData _playedLogData = null!;

    int[] ReadyItemCounts => [.. _selectedItemStatus.Select(chosen => chosen ? 1 : 0)];

    /// <summary>Stands in for the result until there is one. A record still stored is that of a stage which was abandoned.</summary>
    void LeaveProvisionalLog(ServerStatic.StageData variant)
    {
        // Must run before the new record is written, since both use the same key.
        if (JSONNode.TryParse(Prefs.GetString(ServerLog.PRV_PLAYED_LOG), out var stored) && stored is JSONClass abandoned)
            ServerLog.SendLog(abandoned);
        var log = new PlayedLogData(PlayedLogData.TAG.Quit, currentStage, variant.id, variant.map_id, win: false,
            PlayedLogData.FaileType.Quit, currentStageMode, useFriendItem: false, ReadyItemCounts, starCnt: 0, maxCombo: 0, comboHammer: 0,
            remaindBlockCnt: 0, remaindTm: 0, gainCoin: 0, gainCash: 0, totalScore: 0, activeItemUseCnts: null, freeItemUseCnts: null,
            addTimeCnt: 0, rouletteRewardID: 0, scoreRank: 0, failePoint: 0, originPlayTime: 0, undoItemCnt: 0, shuffleItemInFail: 0);
        Prefs.SetString(ServerLog.PRV_PLAYED_LOG, log.EncodeToJsonClass().ToString());
    }

    PlayedLogData ResultLog(bool isClear, bool isTimeOver, StageResult result, int maxCombo, int coinGain, int failPoints)
    {
        // Done before ReadyItemCounts is read below, so that items handed out by a lesson are not
        // logged as the player's choice.
        if (IsNormalMode)
            ForgetItemsOfLessons();
        var variant = CurrentVariant();
        var cause = isTimeOver ? PlayedLogData.FaileType.Time : PlayedLogData.FaileType.NoMatch;
        return new(PlayedLogData.TAG.Normal, currentStage, variant.id, variant.map_id, isClear, cause, currentStageMode,
            _playData.useFriendItem, ReadyItemCounts, result.Stars, maxCombo, result.ComboHammers, result.TilesLeft,
            result.LimitTime - result.PlayTimer, coinGain, gainCash: 0, _successScore, _playData.logItems, _playData.freeItems,
            _playData.timeEextensionCnt, rouletteRewardID: 0, isClear ? RankAmongFriends() : 0, failPoints, result.PlayTime,
            _playData.undoItemCnt, _playData.shuffleItemCntInFail);
    }

    void SendResultLog()
    {
        // The prize was set to null before the result request went out, so one found here has
        // arrived since.
        if (Model.Instance.roulette_reward is { } prize)
            _playedLogData.L_RLTT_G = new RewardData(prize.item_ids).reward_sub.ToString();
        ServerLog.SendLog(_playedLogData.EncodeToJsonClass());
        ServerLog.SendToServer();
    }

    void ForgetItemsOfLessons()
    {
        // The and-assignment can only clear a flag: a chosen item becomes false on its lesson
        // stage and otherwise keeps its value.
        _selectedItemStatus[CItem.PASSIVE_ITEM_ADDTIME] &= !TutorialManager.IsFreeAddTimeItemStage();
        _selectedItemStatus[CItem.PASSIVE_ITEM_EASY_MODE] &= !TutorialManager.IsFreeEasyModeItemStage();
        _selectedItemStatus[CItem.PASSIVE_ITEM_HELPER] &= !TutorialManager.IsFreeHelperItemStage();
    }

    /// <summary>From 1; 0 when the new score beats nobody.</summary>
    int RankAmongFriends()
    {
        // Without friend scores the list is empty, FindIndex gives -1 and the rank is 0.
        var scores = Model.Instance.friend_score_set_set.GetValueOrDefault(currentStage.ToString()) ?? [];
        // Finds the first score below the new one. Against 900, 700 and 500, a new 700 gives index
        // 2 and so rank 3, because a tie does not beat the friend.
        return scores.Values.Select(entry => entry.score.IntValue()).OrderDescending().ToList()
            .FindIndex(score => score < _successScore) + 1;
    }
}
