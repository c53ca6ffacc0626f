/*
 * Opens and closes the social action popup and handles the clicks that lead to it.
 * ShowPopupSocialActionGlobal either hands an invitation to Facebook's own dialog or stores the
 * mode in _modePopupSocialActionGlobal, from which OnGetInviteFriends_ShowPopupSocialActionGlobal
 * builds the rows and wires the events. Sending and requesting go to the same handlers as in the
 * heart message popup. OnInvite_PopupSocialActionGlobal sends invitations in batches, with _depth
 * remembering the batch last started.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Social;

namespace Mosaira.Client.Lobby;

// The ways into the friend lists, all of which lead to the social action popup.
public sealed partial class MetaGameController
{
    const int InvitationsPerMessage = 50;

    public void ShowPopupFriend(bool isInvite)
    {
        // Inviting needs Facebook, so a player on another platform is offered the login instead.
        if (isInvite && Sns.platform != Sns.Platform.FACEBOOK)
        {
            ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, null);
            return;
        }
        ShowPopupSocialActionGlobal(isInvite ? PopupSocialActionGlobal.Mode.Invite : PopupSocialActionGlobal.Mode.Send, null);
    }

    /// <param name="preProcessingEndCallBack">Hears whether the platform is Facebook, unless its invitation dialog opens.</param>
    public void ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode mode, Action<bool>? preProcessingEndCallBack)
    {
        if (mode == PopupSocialActionGlobal.Mode.Invite && Sns.Instance is SnsDataFacebook facebook)
        {
            // Here an invitation makes the friendship at once, and the friend may send something before the next start.
            facebook.ShowInviteWindow(isSuccess =>
            {
                if (isSuccess)
                    FacebookConnectManager.RefreshFriends(null);
            });
            return;
        }
        // The mode has to be stored before the last call below, which reads it from the field and
        // not from a parameter.
        _modePopupSocialActionGlobal = mode;
        LoadingShort.Show(false);
        preProcessingEndCallBack?.Invoke(Sns.platform == Sns.Platform.FACEBOOK);
        OnGetInviteFriends_ShowPopupSocialActionGlobal(true);
    }

    public void OnGetInviteFriends_ShowPopupSocialActionGlobal(bool isSuccess)
    {
        LoadingShort.Hide();
        var (popups, mode) = (PopupManager.Instance, _modePopupSocialActionGlobal);
        var isInvite = mode == PopupSocialActionGlobal.Mode.Invite;
        _friendYelvoMsgList = [];

        // This must be asked before ShowPopup and SetInfo. Once SetInfo has stored the new mode,
        // the comparison would hold every time and the popup would never slide in.
        var isRecall = popups.GetPopup(popups.GetCurrentPopup()) is PopupSocialActionGlobal open && open.m_Mode == mode;
        var popup = popups.ShowPopup<PopupSocialActionGlobal>(PopupManager.ID.SocialActionGlobal);
        var isFacebook = Sns.platform == Sns.Platform.FACEBOOK;
        // Just the list that the mode needs is built; the other one stays empty.
        popup.SetInfo(mode, isInvite ? [] : HeartRows(mode), isInvite ? InvitationRows() : [], isFacebook, isRecall);
        popup.OnExit = OnClose_PopupSocialActionGlobal;
        popup.OnSendTo = OnSend_PopupHeartMessageGlobal;
        popup.OnRequestTo = OnRequest_PopupHeartMessageGlobal;
        popup.OnInviteTo = OnInvite_PopupSocialActionGlobal;
        popup.OnInvite = () =>
        {
            OnClose_PopupSocialActionGlobal();
            ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
        };
        popup.OnLogin = () =>
        {
            OnClose_PopupSocialActionGlobal();
            ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, null);
        };
        WorldMapController.Instance.Snap(true);
    }

    public void OnClose_PopupSocialActionGlobal()
    {
        PopupManager.Instance.ClosePopup(PopupManager.ID.SocialActionGlobal);
        WorldMapController.Instance.RevertSnap();
        ServerLog.SendToServer();
    }

    /// <param name="depth">The batch to send; each answer starts the next.</param>
    public void OnInvite_PopupSocialActionGlobal(PopupFriend.UserInfo[] infoList, int depth)
    {
        // An answer that arrives twice would start the next batch twice, so a depth equal to the
        // last one is dropped. Depth 0 gets through regardless and resets _depth for a new round.
        if (depth != 0 && depth == _depth)
            return;
        _depth = depth;
        SnsMsgSender.Invite((_, _) =>
        {
            // The result is ignored, so a failed batch does not stop the rest. With 120 friends,
            // depth 0 takes 50 and depth 1 takes 50, then 120 > 100 starts depth 2 with the last
            // 20, and 120 > 150 ends it. Exactly 100 friends make two batches.
            if (infoList.Length > InvitationsPerMessage * (depth + 1))
                OnInvite_PopupSocialActionGlobal(infoList, depth + 1);
        }, FriendLists.Receivers(infoList.Skip(InvitationsPerMessage * depth).Take(InvitationsPerMessage)));
    }

    void OnClickHeart() => ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Send, null);

    void OnClickFriends_UI()
    {
        if (Sns.platform == Sns.Platform.FACEBOOK)
        {
            ShowPopupSocialActionGlobal(PopupSocialActionGlobal.Mode.Invite, null);
            return;
        }
        ShowPopupYelvoLogin();
    }

    /// <summary>
    /// These people have no friend record yet, so one is made that holds just the player id. A
    /// missing list counts as empty, and platform ids must be unique or ToDictionary throws.
    /// </summary>
    static Dictionary<string, PopupFriend.UserInfo> InvitationRows() => (Sns.Instance.noAppFriends ?? []).Values
        .Select(person =>
            new PopupFriend.UserInfo(new() { player_id = person.userid }, person, 0, 0, false) { url = person.profileImageUrl })
        .ToDictionary(row => row.platformId);

    /// <summary>Those who are ready come first, then the others by the time that they still have to wait.</summary>
    static Dictionary<string, PopupFriend.UserInfo> HeartRows(PopupSocialActionGlobal.Mode mode)
    {
        List<PopupFriend.UserInfo> rows = [];
        foreach (var (key, friend) in Model.Instance.friend_set)
        {
            if (Sns.FindAppFriend(friend.player_id) is { } person)
                rows.Add(new(friend, person, 1, 0, isMe: false) { uniqFriendPlatformId = key, heart_rqt_tm = friend.heart_rqt_tm });
        }
        // WaitFor gives null for a friend who is ready, and null sorts before any time: waits of 5
        // minutes, null and 2 minutes come out as null, 2, 5. DistinctBy keeps the first row of a
        // platform id, which is the one with the shortest wait, and spares ToDictionary a
        // duplicate key.
        return rows.OrderBy(row => PopupSocialActionGlobal.WaitFor(row, mode)).DistinctBy(row => row.platformId)
            .ToDictionary(row => row.platformId);
    }
}
