using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;

namespace Mosaira.Client.Lobby;

// A friend's profile, reached from the map, a stage's ranking or an episode's lock.
public sealed partial class MetaGameController
{
    public void ShowPopupFriendProfileWorld(string? pId, int stage, bool isStage, PopupFriendProfileWorld.UserInfo.Path path)
    {
        var model = Model.Instance;
        if (pId is null || !model.friend_set.TryGetValue(pId, out var friend))
            return;
        var record = isStage ? model.friend_score_set_set.GetValueOrDefault($"{stage}")?.GetValueOrDefault(pId) : null;
        var row = new PopupFriendProfileWorld.UserInfo(friend, Sns.FindAppFriend(pId), StageOfFriend(pId), record?.score.IntValue() ?? 0)
        {
            path = path,
            clearTime = (int)MathF.Ceiling(record?.play_time.FloatValue() ?? 0),
        };

        var popup = _popupFriendProfileWorld = PopupManager.Instance.ShowPopup<PopupFriendProfileWorld>(PopupManager.ID.FriendProfileWorld);
        popup.SetInfo(row, isStage, stage, row.score, row.clearTime, record?.fail_cnt.IntValue() ?? 0);
        popup.OnExit = OnClose_PopupFriendProfileWorld;
        popup.OnPresentGift = OnPresentGift_PopupFriendProfileWorld;
        popup.OnHeartSend = OnHeartSend_PopupFriendProfileWorld;
    }

    public void HidePopupFriendProfileWorld() => PopupManager.Instance.ClosePopup(PopupManager.ID.FriendProfileWorld);

    void OnProfileSelected_WorldMap(string? pId, int stage) =>
        ShowPopupFriendProfileWorld(pId, stage, isStage: false, PopupFriendProfileWorld.UserInfo.Path.WorldMap);

    void OnClose_PopupFriendProfileWorld()
    {
        ServerLog.SendToServer();
        HidePopupFriendProfileWorld();
    }

    void OnPresentGift_PopupFriendProfileWorld(PopupFriendProfileWorld.UserInfo userInfo) =>
        ShowPopupFriendGift(userInfo.userId, userInfo.name, userInfo.url);

    void OnHeartSend_PopupFriendProfileWorld(PopupFriendProfileWorld.UserInfo userInfo) => SnsMsgSender.SendHeart((isSuccess, _) =>
    {
        if (!isSuccess)
            return;
        SendHeartMessage(userInfo.userId, userInfo.path switch
        {
            PopupFriendProfileWorld.UserInfo.Path.WorldMap => PATH.world_map_friend_profile,
            PopupFriendProfileWorld.UserInfo.Path.Ranking => PATH.stage_ready_friend_profile,
            _ => PATH.episode_unlock,
        });
        _popupFriendProfileWorld.Alive()?.RefreshInfo();
        if (_popupFriend is { } friends)
        {
            friends.appFriends = PopupFriend.RankingRows();
            friends.InitRankTap();
        }
    }, Model.Instance.friend_set.GetValueOrDefault(userInfo.platformId)?.player_id);
}
