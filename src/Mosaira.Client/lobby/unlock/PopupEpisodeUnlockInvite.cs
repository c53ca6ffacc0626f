/*
 * Lists friends to invite and shows how far the invitations have come towards the number required.
 * SetInfo stores and sorts the rows, then Refresh redraws the list and the gauge. A press goes out
 * through DeleRequest to OnRequest; once the invitation has succeeded, the controller changes the
 * row and calls Refresh again. The count itself comes from the model's record for the invitation
 * episode, not from the rows.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The friends who do not play yet, and how many invitations the first lock still needs.</summary>
public sealed class PopupEpisodeUnlockInvite : UIPopup
{
    public enum STATUS { inviteAvailable, inviteSended, off }
    public enum BTN { exit, yelvo_login, Max }
    public enum TXT { message_guide, info, count, yelvointro, Max }
    public enum IMG { Invite_gage, scroll_cover_high, scroll_cover_low, Max }
    public enum RT { yelvoPanel, Max }

    const float GaugeWidth = 300;
    /// <summary>
    /// The width of a full gauge: 300 - 6 = 294.
    /// </summary>
    const float _defaultW = GaugeWidth - 6;

    public Event_ButtonClick? OnExit, OnYelvo;
    public Event_ButtonClickWithString? OnRequest;
    public ScrollViewController sc = null!;
    public Dictionary<string, UserInfo> noAppFriends = [];
    public List<string> noAppFriendsKeys = [];

    int _requireCnt;
    bool _bGeust;

    public static PopupEpisodeUnlockInvite Instance { get; private set; } = null!;

    /// <param name="epName">A locale key.</param>
    public void SetInfo(bool bGeust, Dictionary<string, UserInfo> noAppFriends, int requireCnt, string? epName)
    {
        Txt(TXT.message_guide).Value = "UNLOCK_REQUEST_SEND_MSG_INFO".Locale();
        Txt(TXT.info).Value = "UNLOCK_INVITE_DESC".Locale();
        Txt(TXT.yelvointro).Value = "UNLOCK_GUEST_PROGRESS_DESC".Naming(PopupEpisodeUnlock.NamePlaceholder, epName.Locale());
        // The flag is kept because Refresh can be called later from outside and must do nothing
        // for a guest, whose rows and required count are not stored.
        Rt(RT.yelvoPanel).Active = _bGeust = bGeust;
        if (bGeust)
            return;
        (_requireCnt, this.noAppFriends) = (requireCnt, noAppFriends);
        // False sorts before true, so friends who can still be invited come first. Those already
        // invited and those who are off follow as one group, ordered by name.
        noAppFriendsKeys =
            [.. noAppFriends.OrderBy(row => row.Value.status != STATUS.inviteAvailable).ThenByName(row => row.Value.name)
                .Select(row => row.Key)];
        sc.Init(noAppFriendsKeys.Count, 6);
        Refresh();
    }

    public void Refresh()
    {
        if (_bGeust)
            return;
        sc.Refresh();
        Txt(TXT.count).Value = $"{GetInviteCnt()}/{_requireCnt}";
        // With 2 of 5 invitations the width is 294 * 2 / 5 = 117.6, worked out in floating point.
        // The IsUnlockClear check stops the bar at full width when there are more than needed, and
        // also avoids dividing by zero when none are required.
        Img(IMG.Invite_gage).Node.Width = IsUnlockClear() ? _defaultW : _defaultW * GetInviteCnt() / _requireCnt;
    }

    /// <summary>
    /// Counts 0 while the model has no record for the invitation episode or the record has no
    /// count.
    /// </summary>
    public int GetInviteCnt() =>
        Model.Instance.episode_set.GetValueOrDefault($"{MetaGameController.InviteEpisode}")?.invite_count.IntValue() ?? 0;

    public bool IsUnlockClear() => GetInviteCnt() >= _requireCnt;

    /// <summary>
    /// The row keeps its status here; it becomes inviteSended only when OnInviteCallback_Sns
    /// reports success.
    /// </summary>
    public void DeleRequest(string platformId) => OnRequest?.Invoke(platformId);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        ((BTN)buttonId == BTN.exit ? OnExit : OnYelvo)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public void OnScrollEventForCover_Vertical(Vector2 progress) =>
        LobbyParts.ShadeEnds(Img(IMG.scroll_cover_high), Img(IMG.scroll_cover_low), progress.Y);

    public void Dispose() => (noAppFriends, noAppFriendsKeys) = ([], []);

    protected override void Created()
    {
        // A popup that is still alive keeps its place, and this one takes over only when there is
        // none. The scroll callback in Build reaches the popup through Instance, so this must be
        // set before the list scrolls.
        Instance = Instance.Alive() ?? this;
        base.Created();
    }

    [Template("Prefabs/Popup_EpisodeUnlockInvite")]
    static PopupEpisodeUnlockInvite Build()
    {
        var list = FriendRows.List(InviteCellUnlock.Build);
        var popup = Root<PopupEpisodeUnlockInvite>(Dimmer(), Panel(510, 390,
            Ribbon(null, 360).Localized("BT_UNLOCK_BY_INVITE"),
            Label(17, 440).At(0, 142).Slot(TXT.info),
            Gauge(IMG.Invite_gage, GaugeWidth, 26).At(0, 114)
                .With(Caption(16, 90).Slot(TXT.count), LobbyParts.Art("key", 42, 42).At(166, 0)),
            LobbyParts.ShadedList(list, IMG.scroll_cover_high, IMG.scroll_cover_low, at => Instance.OnScrollEventForCover_Vertical(at))
                .At(0, -20),
            FriendRows.SignInPanel(BTN.yelvo_login, Paragraph(17, 270, 100).Slot(TXT.yelvointro)).At(0, -20).Slot(RT.yelvoPanel),
            Label(15, 440).Tint(Theme.SoftInk).At(0, -152).Slot(TXT.message_guide),
            CloseButton(BTN.exit)).At(0, -36).PopIn());
        // The gauge starts empty, and stays so for a guest because Refresh returns before setting
        // a width.
        popup.Img(IMG.Invite_gage).Node.Width = 0;
        popup.sc = list.Get<ScrollViewController>();
        return popup;
    }

    /// <summary>One friend, as someone to invite.</summary>
    public sealed class UserInfo(ServerData.Friend friend, SnsFriend? snsFriend)
    {
        public string platformId = snsFriend?.userid ?? friend.platform_id ?? "";
        public string? userId = friend.user_id, episode_invite_tm = friend.invite_snd_tm;
        public string name = friend.GetUserName(), url = friend.GetUserProfile();
        /// <summary>
        /// Without a social network entry the friend is off, whatever the invitation time says.
        /// Otherwise a null or empty invite_snd_tm means that the friend can still be invited.
        /// </summary>
        public STATUS status =
            snsFriend is null ? STATUS.off : friend.invite_snd_tm.IsNullOrEmpty() ? STATUS.inviteAvailable : STATUS.inviteSended;
    }
}
