/*
 * Decides after a clear whether to announce that a friend has been passed, opens the matching
 * popup and pays coins once a brag message is sent. Both Show methods return false when nothing
 * opened, and the caller must then start the clear show itself; otherwise closing the popup starts
 * it. BragReward gives both the amount shown and the amount paid.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.StagePlay;

// Passing a friend, on the map or in a stage's ranking, and the coins for bragging about it.
public sealed partial class InGameController
{
    /// <summary>
    /// The friend shown is drawn at random from this many of the closest ones.
    /// </summary>
    const int OvertakeCandidates = 3;

    /// <summary>
    /// Falls to 0 when the table has no row for this reward, so the popups still open but a sent
    /// brag adds nothing.
    /// </summary>
    static int BragReward =>
        Statics.Instance.local_reward_data.GetValueOrDefault((int)ServerStatic.LocalRewardData.FreindsOverTakeID.Score)?.points ?? 0;

    /// <summary>Opens when the first play of the frontier stage has left a friend behind there.</summary>
    public bool ShowPopupWinStage()
    {
        // Refuses when the player already stands beyond the next stage, has a record there, or has
        // played this one more than once. After stage 41, next is 42: a GetStage() of 43 refuses,
        // while 42 goes on to the other two tests.
        var next = currentStage + 1;
        if (next < Model.Instance.stage_info.GetStage() || RecordOf(next) is not null || RecordOf(currentStage)?.play_cnt.IntValue() > 1)
            return false;
        List<PopupWinStage.UserInfo> passed =
            [.. FriendsAt(currentStage).OrderByDescending(friend => friend.closeness).Take(OvertakeCandidates)];
        if (passed.Count == 0)
            return false;

        var me = new PopupWinStage.UserInfo { url = Sns.User?.profileImageUrl, name = Sns.ShownUserName, platform_id = Sns.User?.userId };
        var popup = PopupManager.Instance.ShowPopup<PopupWinStage>(ID.WinStage);
        // SetInfo gets the next stage, not the one just cleared; the stage - 1 in
        // OnBrag_PopupWinStage answers to that.
        popup.SetInfo(next, me, [passed[Rng.Range(0, passed.Count)]], BragReward);
        popup.OnConfirm = OnConfirm_PopupWinStage;
        popup.OnShowOff = OnBrag_PopupWinStage;
        return true;
    }

    public void HidePopupWinStage()
    {
        PopupManager.Instance.ClosePopup(ID.WinStage);
        OnStageClearActionStart();
    }

    /// <summary>Opens when this clear has lifted the player in the ranking, and shows the friend who is now just below.</summary>
    public bool ShowPopupWinScore(List<FriendsInfo> list)
    {
        var (rank, before) = (list.FindIndex(row => row.isMe), _prvUserScorePosition);
        // Ranks are indexes into the list. Moving from 4 to 2 opens the popup with the friend at
        // 3; staying at 4, having nobody below, or scoring less than before does not.
        if (rank < 0 || list.ElementAtOrDefault(rank + 1) is not { } friend || before.score > list[rank].score || rank >= before.rank)
            return false;

        var intro = "COMPETITION_SCORE_DESC".Locale()
            .Replace("[friend_name]", friend.name.Short(PopupWinScore.NameLength)).Replace("[value]", friend.score.Grouped());
        var theirs = RankingRow(friend, rank + 1);
        // Keeps the rest of the earlier row and replaces just score, stars and rank.
        var mine = before with { score = list[rank].score, starCnt = list[rank].starCnt, rank = rank };
        var popup = PopupManager.Instance.ShowPopup<PopupWinScore>(ID.WinScore);
        popup.SetInfo(currentStage, friend.platform_id, theirs, mine, BragReward, intro);
        popup.OnConfirm = OnConfirm_PopupWinScore;
        popup.OnShowOff = OnBrag_PopupWinScore;
        popup.onClose = OnStageClearActionStart;
        return true;
    }

    /// <summary>
    /// Only closes: here the clear show starts through onClose, whereas HidePopupWinStage starts it
    /// directly.
    /// </summary>
    public void HidePopupWinScore() => PopupManager.Instance.ClosePopup(ID.WinScore);

    public void OnCallback_PopupWinStage(bool isSuccess)
    {
        if (isSuccess)
            PopupManager.Instance.GetPopup<PopupWinStage>(ID.WinStage)?.HideBragButton();
    }

    public void OnCallback_PopupWinScore(bool isSuccess)
    {
        if (isSuccess)
            PopupManager.Instance.GetPopup<PopupWinScore>(ID.WinScore)?.HideBragButton();
    }

    public void OnInvite_PopupWinStage() { }

    public void OnLeadLogin_PopupWinStage() { }

    public void OnInvite_PopupWinScore() { }

    public void OnLeadLogin_PopupWinScore() { }

    /// <summary>The friends who stand at a stage and can be sent a message.</summary>
    static IEnumerable<PopupWinStage.UserInfo> FriendsAt(int stage) =>
        from place in Model.Instance.friend_stage_set
        where place.Value.current_stage.IntValue() == stage && place.Key != Sns.User?.userId
        let friend = Model.Instance.friend_set.GetValueOrDefault(place.Key)
        where friend is not null && !friend.player_id.IsNullOrEmpty() && (friend.user_data?.msg_blocked).IntValue() == 0
        select new PopupWinStage.UserInfo(friend);

    static void PayForBrag(bool wasSent, int friends)
    {
        // Sends the new balance, not the gain: 500 coins, a reward of 20 and two friends make 540.
        if (wasSent)
            Server.Instance.userAttr_sync(null, Model.Instance.user_attr.GetCoin() + BragReward * friends);
    }

    void OnConfirm_PopupWinStage() => HidePopupWinStage();

    void OnConfirm_PopupWinScore() => HidePopupWinScore();

    void OnBrag_PopupWinStage(string? pId, int stage)
    {
        // The ids come joined by commas, and the reward is paid once for each of them.
        if (pId?.Split(',') is not { } ids)
            return;
        SnsMsgSender.OvertakeStage((wasSent, _) => PayForBrag(wasSent, ids.Length), ids, $"{stage - 1}");
    }

    void OnBrag_PopupWinScore(string? pId, int stage)
    {
        if (pId is null)
            return;
        SnsMsgSender.OvertakeScore((wasSent, _) => PayForBrag(wasSent, 1), pId, $"{stage}");
    }
}
