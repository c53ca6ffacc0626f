/*
 * Handles asking friends for keys or hearts and inviting friends to the game for an episode's
 * lock. Each Show method builds rows from Model.Instance.friend_set, fills a popup and then
 * attaches handlers that lead back into this class. A request marks the friend, goes through
 * SendRequestTo to the game server and then through SnsMsgSender. An invitation runs the other way
 * round: the social network is asked first, and OnInviteCallback_Sns tells the server once that
 * has succeeded.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

// The friends' part in an episode's lock: being asked for keys, and being invited.
public sealed partial class MetaGameController
{
    public void ShowPopupRequestFriends(PopupEpisodeUnlockHelp.EPopupType type, int episodeID)
    {
        // Hearts have a popup of their own, so the help popup below opens just for the other type,
        // and _popupRequestFriends stays as it was.
        if (type == PopupEpisodeUnlockHelp.EPopupType.heart_request)
        {
            ShowPopupHeartMessageGlobal(true);
            return;
        }
        var popup = _popupRequestFriends = PopupManager.Instance.ShowPopup<PopupEpisodeUnlockHelp>(PopupManager.ID.EpisodeUnlockHelp);
        popup.SetInfo(type, episodeID, Sns.platform != Sns.Platform.FACEBOOK, FriendRows(isHeart: false, episodeID),
            FriendRows(isHeart: true, episodeID));
        // The handlers must be attached after SetInfo, because SetInfo overwrites OnExit and
        // OnYelvo. Set earlier, the exit and sign-in buttons would no longer lead here.
        popup.OnExit = HidePopupRequestFriends;
        popup.OnRequestKey = OnRequestKey_ShowPopupRequestFriends;
        popup.OnRequestHeart = OnRequestHeart_ShowPopupRequestFriends;
        popup.OnYelvo = ShowPopupYelvoLogin;
    }

    /// <summary>An open gate and its list of friends to ask follow a sign-in made from them, and the friends that it brings.</summary>
    void RefreshUnlockPopupsAfterSignIn()
    {
        var isGuest = Sns.platform != Sns.Platform.FACEBOOK;
        _popupEpisodeUnlock.Alive()?.OfferSignIn(isGuest);
        if (_popupRequestFriends.Alive() is not { } popup || !popup.Node.ActiveInHierarchy)
            return;
        // Fill is used rather than SetInfo because SetInfo would drop the OnExit and OnYelvo
        // handlers and slide the panel in again. The popup's own Episode keeps the rows asking for
        // the same key as before.
        popup.Fill(popup.Episode, isGuest, FriendRows(isHeart: false, popup.Episode), FriendRows(isHeart: true, popup.Episode));
    }

    /// <summary>
    /// Keeps the friends for whom isInstalled() is true, under the same keys as friend_set. Each
    /// call makes new UserInfo objects, so marking a key row as sent leaves the same friend's heart
    /// row unchanged.
    /// </summary>
    static Dictionary<string, PopupEpisodeUnlockHelp.UserInfo> FriendRows(bool isHeart, int episodeID) => Model.Instance.friend_set
        .Where(entry => entry.Value.isInstalled())
        .ToDictionary(entry => entry.Key,
            entry => new PopupEpisodeUnlockHelp.UserInfo(entry.Value, Sns.FindFriend(entry.Key), isHeart, episodeID));

    public void OnClose_ShowPopupRequestFriends() => HidePopupRequestFriends();

    public void HidePopupRequestFriends()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.EpisodeUnlockHelp);
        UpdateFriendsInfo(false);
    }

    public void OnRequestKey_ShowPopupRequestFriends(string fPlatformId, int episode)
    {
        // A row carries the social network's id, which is the key of the set only for an account that was made on that network.
        var friends = Model.Instance.friend_set;
        // The key of the set is tried first, then player_id. First throws when neither matches, so
        // the id must belong to a friend still in the set.
        var friend = friends.GetValueOrDefault(fPlatformId) ?? friends.Values.First(other => other.player_id == fPlatformId);
        // The time is set before either message goes out, so it does not wait for an answer to
        // them.
        friend.SetRequestKeyTime();
        SendRequestTo(friend, EMessageType.KEY_REQUEST, episode);
        SnsMsgSender.RequestKey(null, friend.player_id);
        SocialLog.Send(SocialLogData.TAG.RequestKey, SocialLogData.PATH.episode_unlock);
    }

    public void OnRequestHeart_ShowPopupRequestFriends(string fId)
    {
        // The row hands over its userId here, not the platformId used for keys, and the indexer
        // throws if friend_set_by_id lacks it.
        var friend = Model.Instance.friend_set_by_id[fId];
        friend.SetHeartRequestTime();
        SendRequestTo(friend, EMessageType.HEART_REQUEST, 0);
        SnsMsgSender.RequestHeart(null, friend.player_id);
        SocialLog.Send(SocialLogData.TAG.RequestHeart, SocialLogData.PATH.heart_shop);
    }

    public void ShowPopupEpisodeUnlockInvite()
    {
        var rows = new Dictionary<string, PopupEpisodeUnlockInvite.UserInfo>();
        foreach (var (id, person) in Sns.Instance.noAppFriends ?? [])
        {
            // A person is listed only when friend_set holds the same id. The "is var row" part
            // always matches and merely names the new row. Rows are stored by their own
            // platformId, which OnInviteCallback_Sns later looks up, and a repeated id replaces
            // the earlier row instead of throwing.
            if (Model.Instance.friend_set.GetValueOrDefault(id) is { } friend
                && new PopupEpisodeUnlockInvite.UserInfo(friend, person) is var row)
                rows[row.platformId] = row;
        }
        var popup = _popupEpisodeUnlockInvite =
            PopupManager.Instance.ShowPopup<PopupEpisodeUnlockInvite>(PopupManager.ID.EpisodeUnlockInvite);
        popup.SetInfo(Sns.platform != Sns.Platform.FACEBOOK, rows, RequiredInvitations,
            Statics.Instance.episode.GetValueOrDefault(_selectedEpisodeId)?.name ?? "");
        (popup.OnExit, popup.OnRequest) = (OnClose_PopupEpisodeUnlockInvite, OnInvite_PopupEpisodeUnlockInvite);
        popup.OnYelvo = ShowPopupYelvoLogin;
    }

    /// <summary>
    /// Nothing is marked yet: the friend and the row change in OnInviteCallback_Sns, and only after
    /// a success.
    /// </summary>
    public void OnInvite_PopupEpisodeUnlockInvite(string fPlatformId) => SnsMsgSender.Invite(OnInviteCallback_Sns, fPlatformId);

    public void OnInviteCallback_Sns(bool isSuccess, string? snsPlatformID)
    {
        if (!isSuccess || Model.Instance.friend_set.GetValueOrDefault(snsPlatformID ?? "") is not { } friend)
            return;
        // This comes before the row copies episode_invite_tm further down, so the row takes the
        // value that holds after the call.
        friend.SetInviteTime(true);
        _socialActionFriendInfo.Enqueue(friend);
        SocialLog.Send(SocialLogData.TAG.Invite, SocialLogData.PATH.episode_unlock);
        Server.Instance.friend_invite(UpdateFriendsInfo, friend.platform_id, InviteEpisode);
        // The rows are keyed by the social network's id, which the server's platform id matches only for some accounts.
        if (_popupEpisodeUnlockInvite.Alive()?.noAppFriends.GetValueOrDefault(snsPlatformID!) is not { } row)
            return;
        (row.status, row.episode_invite_tm) = (PopupEpisodeUnlockInvite.STATUS.inviteSended, friend.episode_invite_tm);
        // The gauge takes its count from the model at this moment, not from the number of rows
        // marked as sent.
        _popupEpisodeUnlockInvite!.Refresh();
    }

    /// <summary>
    /// The unlock by invitation is sent when the popup is left, not when the last needed invitation
    /// succeeds.
    /// </summary>
    public void OnClose_PopupEpisodeUnlockInvite()
    {
        HidePopupEpisodeUnlockInvite();
        if (HasEnoughInvitations)
            SendEpisodeUnlockByInvite();
    }

    public void HidePopupEpisodeUnlockInvite() => PopupManager.Instance.ClosePopup(PopupManager.ID.EpisodeUnlockInvite);

    /// <summary>
    /// Joins the friend_set keys of those with an episode_invite_tm: if a and c have one and b has
    /// none, the result is "a,c".
    /// </summary>
    public string GetEpisodeInviteFList() =>
        Model.Instance.friend_set.Where(entry => !entry.Value.episode_invite_tm.IsNullOrEmpty()).Select(entry => entry.Key).Join(",");

    void SendRequestTo(ServerData.Friend friend, EMessageType type, int episode)
    {
        // Queued before the server call, as in OnInviteCallback_Sns, so the entry is already there
        // whenever an answer comes.
        _socialActionFriendInfo.Enqueue(friend);
        Server.Instance.message_send(null, friend.user_id!, type, Sns.User?.nickName, null, episode);
    }
}
