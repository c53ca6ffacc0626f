/*
 * Turns the end of a stage into a report to the server and a popup for the player. On a clear,
 * SendToServerStageClearPreCall has to run first: it works out the reward ids, keeps the old
 * ranking row and sends the result, and ShowSuccess then shows those same ids. Both fail handlers
 * end in Fail, which reports the result and leaves for the lobby. A normal clear opens its popup
 * without leaving the stage here, while a special stage goes back to the lobby first.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Client.Shop;
using Mosaira.Client.Social;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.StagePlay;

// A clear or a fail: stars, score, and the hand-over to the result popups.
public sealed partial class InGameController
{
    const int PointsPerMatch = 231, PointsPerComboStep = 21, PointsPerLeftover = 557;
    /// <summary>
    /// A longer run earns no more than 20 steps, which is 20 * 21 = 420 points.
    /// </summary>
    const int LongestScoredCombo = 20;

    /// <summary>What the last-bonus count-up runs to.</summary>
    public int _totalScore;

    int _successScore;
    string _success_item_ids = "", _fail_reward_item_ids = "";

    /// <summary>The player's row in the friends' ranking as it was before this clear.</summary>
    PopupWinScore.UserInfo _prvUserScorePosition = new();

    /// <summary>A special stage's clear popup waits both for the server's answer and for the lobby.</summary>
    bool bLoadEnd_specialStage, bAnimationEnd_specialStage;

    bool bFirstClear_specialStage;

    static PopupStageNewClearPopup? OpenClearPopup =>
        PopupManager.Instance.GetPopup<PopupStageNewClearPopup>(PopupManager.ID.StageNewClearPopup);

    /// <summary>
    /// A stage without a record counts as 0 stars.
    /// </summary>
    int StoredStars => RecordOf(currentStage)?.star_cnt.IntValue() ?? 0;

    /// <summary>Caps the runs in <paramref name="comboHistroy"/> itself.</summary>
    public static int CalculateScore(
        int starCnt, int[] comboHistroy, int matchCount, int remaindBlockCnt, float playTimer, float playLimitTime)
    {
        for (var i = 0; i < comboHistroy.Length; i++)
            comboHistroy[i] = Math.Min(comboHistroy[i], LongestScoredCombo);
        // The factor raises the points for matches, not those for combos or leftovers.
        var levelFactor = starCnt switch { StageLevels.DiamondStars => 2f, StageLevels.RubyStars => 2.5f, _ => 1f };
        // Tiles left and seconds left weigh the same. Each time is cut to whole seconds first: 4
        // tiles, a timer of 50.9 and a limit of 60 give 4 - 50 + 60 = 14. A timer past the limit
        // lowers the sum.
        var leftovers = remaindBlockCnt - (int)playTimer + (int)playLimitTime;
        // With factor 1, 2 stars, 10 matches, runs of 3 and 25, and 14 leftovers: 4620 + (3 + 20)
        // * 21 + 2 * 14 * 557 = 20699.
        return (int)(levelFactor * (starCnt * matchCount * PointsPerMatch))
            + comboHistroy.Sum() * PointsPerComboStep
            + starCnt * leftovers * PointsPerLeftover;
    }

    /// <summary>The moment of the clear: the result goes out before anything is celebrated.</summary>
    public void SendToServerStageClearPreCall(StageResult result)
    {
        // The stored stars are read before the report goes out, because the rewards depend on both
        // the old count and the new one.
        var (before, stars) = (StoredStars, FinalStars(result));
        Model.Instance.setPrevStageStar(before);
        _success_item_ids = GetStageSuccessRewardItemIds(before, stars);
        _prvUserScorePosition = OwnRankingRow();
        SendToServerStageResult(isClear: true, isTimeOver: false, result with { Stars = stars },
            RewardData.ParseItemIDs(_success_item_ids));
    }

    public void ShowSuccess(StageResult result)
    {
        Hud.Dispose();
        if (!IsSpecialStage)
        {
            ShowPopupStageClear_New(currentStage, StoredStars, FinalStars(result), _successScore, 0, _success_item_ids, _coinKey, _xKey);
            return;
        }
        ExitInGame(() =>
        {
            bAnimationEnd_specialStage = true;
            ShowSpecialStageClearWhenDue();
        });
    }

    public void ShowFailCzNoMatch(StageResult result) => Fail(result, isTimeOver: false);

    public void ShowFailCzTimeOut(StageResult result) => Fail(result, isTimeOver: true);

    public void OnStageClearActionStart() => OpenClearPopup?.playActions();

    public void CheckAdditional() => OpenClearPopup?.CheckAdditional();

    /// <summary>Brings the player's own entry in the stage's ranking up to date, and answers the ranking.</summary>
    public List<FriendsInfo> RefreshStageResult()
    {
        // The stage's score table is added first if missing, since the lookup below would throw
        // without it. The player's entry is then created or raised, never lowered, and without a
        // stage record no score changes. With no userInfo the entry's key is the empty string.
        var model = Model.Instance;
        model.friend_score_set_set.TryAdd(currentStage.ToString(), []);
        if (RecordOf(currentStage) is { } record)
        {
            var scores = model.friend_score_set_set[currentStage.ToString()];
            var me = Sns.Instance.userInfo?.userId ?? "";
            if (!scores.TryGetValue(me, out var own))
                scores[me] = new() { user_id = model.user_info.id, score = record.score };
            else if (own.score.IntValue() < record.score.IntValue())
                own.score = record.score;
        }
        return GameMain.Instance.GenerateStageScoreFriendList(currentStage);
    }

    /// <summary>
    /// GOSU and DALIN give a fixed count whatever the puzzle reported. Other modes keep the
    /// reported stars but give at least 1, so a clear reported with 0 counts as 1.
    /// </summary>
    int FinalStars(StageResult result) => currentStageMode switch
    {
        StageMode.GOSU => StageLevels.DiamondStars,
        StageMode.DALIN => StageLevels.RubyStars,
        _ => Math.Max(1, result.Stars),
    };

    PopupWinScore.UserInfo OwnRankingRow()
    {
        var ranking = GameMain.Instance.GenerateStageScoreFriendList(currentStage);
        var rank = ranking.FindIndex(row => row.isMe);
        // A player missing from the ranking gets the largest possible rank, behind any real row; a
        // row that is found carries its index, so the top is 0.
        if (rank < 0)
            return new() { name = Sns.ShownUserName, url = Sns.Instance.userInfo?.profileImageUrl, rank = int.MaxValue };
        return RankingRow(ranking[rank], rank);
    }

    static PopupWinScore.UserInfo RankingRow(FriendsInfo row, int rank) =>
        new() { name = row.name, url = row.url, score = row.score, starCnt = row.starCnt, rank = rank };

    void Fail(StageResult result, bool isTimeOver)
    {
        Hud.Dispose();
        Hud.Node.Active = false;
        // Worked out once and kept, so that the special stage's popup shows the same ids that were
        // sent.
        _fail_reward_item_ids = GetStageFailRewardItemIds();
        SendToServerStageResult(isClear: false, isTimeOver, result, RewardData.ParseItemIDs(_fail_reward_item_ids));
        if (IsSpecialStage)
        {
            SoundManager.StopSound();
            ExitInGame(() => GameMain.Instance.ShowPopupSpecialStageFail(_fail_reward_item_ids));
        }
        else
            ExitInGame(ShowPopupStageFail_New);
    }

    /// <summary>
    /// ShowSuccess sets its flag before it calls this. If the load flag is still false nothing
    /// opens, and it takes another call once that flag is set. StartInGame clears both flags, so an
    /// earlier play cannot open the popup of the next.
    /// </summary>
    void ShowSpecialStageClearWhenDue()
    {
        if (bLoadEnd_specialStage && bAnimationEnd_specialStage)
            GameMain.Instance.ShowPopupSpecialStageClear(_success_item_ids, bFirstClear_specialStage);
    }
}
