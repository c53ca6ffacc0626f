using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;

namespace Mosaira.Client.Lobby;

// A friend's profile, reached from the map, a stage's ranking or an episode's lock.
public sealed partial class MetaGameController
{
    public void ShowPopupFriendProfileWorld(string? pId, int stage, bool isStage, PopupFriendProfileWorld.UserInfo.Path path)
    {
        var model = Model.Instance;
        // Its openers ask only for friends in the model; one missing by now has nothing to show.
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

    /// <summary>
    /// The friend's record is queued before the link message goes out, so that it reaches the server with the next
    /// synchronisation even when the platform refuses the message.
    /// </summary>
    void OnHeartSend_PopupFriendProfileWorld(PopupFriendProfileWorld.UserInfo userInfo)
    {
        // A reply may have dropped the friend while the profile was open; there is then nobody to send to.
        if (!Model.Instance.friend_set.TryGetValue(userInfo.platformId, out var friend))
            return;
        _socialActionFriendInfo.Enqueue(friend);
        SnsMsgSender.SendHeart((isSuccess, _) =>
        {
            if (!isSuccess)
                return;
            // The record is looked up anew: a reply while the platform was busy may have replaced the one queued.
            var receiver = Model.Instance.friend_set.GetValueOrDefault(userInfo.platformId) ?? friend;
            receiver.SetSendHeartTime(false);
            if (receiver != friend)
                _socialActionFriendInfo.Enqueue(receiver);
            Server.Instance.message_send(UpdateFriendsInfo, userInfo.userId, EMessageType.HEART_SEND, Sns.User?.nickName, null, 0);
            SocialLog.Send(TAG.SendHeart, userInfo.path switch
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
        }, friend.player_id);
    }
}
