/*
 * Lists friends who can be asked for a key or a heart, and passes a press on a row to OnRequestKey
 * or OnRequestHeart. SetInfo fixes the type, then Fill stores both sets of rows and sorts a list
 * of keys for each. The type decides which list ShownKeys gives, and the scroll list's length
 * comes from it. Searching rebuilds just the shown key list and leaves the rows as they are.
 * Handlers for exit and sign-in have to be attached after SetInfo.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The friends who play, to be asked for a key or a heart, with a search by name.</summary>
public sealed class PopupEpisodeUnlockHelp : UIPopup
{
    public enum EPopupType { heart_request, unlock_key_request }
    /// <summary>
    /// The order matters: sortKeyList sorts by these values, so available (0) comes before send
    /// (1), and off (2) comes last.
    /// </summary>
    public enum STATUS { available, send, off }
    public enum BTN { exit, yelvo_login, Max }
    public enum TXT { no_result, yelvo_msg, Max }
    public enum IMG { title_help, title_heart_request, scroll_cover_high, scroll_cover_low, Max }
    public enum RT { fire, yelvoPanel, Max }
    public enum IF { box_search, Max }

    public Event_ButtonClick? OnExit, OnYelvo;
    public EVENT_KEYREQUEST? OnRequestKey;
    public Event_ButtonClickWithString? OnRequestHeart;
    public ScrollViewController sc = null!;
    public Node m_Container = null!;

    EPopupType _type;
    Dictionary<string, UserInfo> keyFriends = [], heartFriends = [];
    List<string> keyFriendsKey = [], heartFriendsKey = [];

    public delegate void EVENT_KEYREQUEST(string platformId, int episode);

    public bool IsHeartRequest => _type == EPopupType.heart_request;

    /// <summary>The episode whose key the rows ask for.</summary>
    public int Episode { get; private set; }

    List<string> ShownKeys => IsHeartRequest ? heartFriendsKey : keyFriendsKey;

    public void SetInfo(EPopupType type, int episodeID, bool bGeust, Dictionary<string, UserInfo> keyFriends,
        Dictionary<string, UserInfo> heartFriends)
    {
        // Set before Fill, which reads it through IsHeartRequest to choose the title and the list
        // to show.
        _type = type;
        // Both handlers are replaced on each call, so a caller attaches its own afterwards.
        // OnRequestKey and OnRequestHeart are left alone.
        OnYelvo = OnExit = NULL_Event_UIVisible;
        m_Container.SlideUp(0.5f, Ease.OutCubic);
        Fill(episodeID, bGeust, keyFriends, heartFriends);
    }

    /// <summary>Shows the friends again, or the invitation to sign in, as when the player has just signed in from it.</summary>
    public void Fill(int episodeID, bool bGeust, Dictionary<string, UserInfo> keyFriends, Dictionary<string, UserInfo> heartFriends)
    {
        Episode = episodeID;
        Txt(TXT.yelvo_msg).Value = "UNLOCK_REQUEST_SEND_MSG_INFO".Locale();
        Rt(RT.fire).Active = Img(IMG.title_help).Node.Active = !IsHeartRequest;
        Img(IMG.title_heart_request).Node.Active = IsHeartRequest;
        Rt(RT.yelvoPanel).Active = bGeust;
        Txt(TXT.yelvo_msg).Enabled = If(IF.box_search).Node.Active = !bGeust;
        // A guest sees the sign-in panel, so the rows passed in are not stored and the scroll list
        // is not started. A later Fill with bGeust false does both.
        if (bGeust)
            return;

        (Txt(TXT.no_result).Enabled, Txt(TXT.no_result).Value) = (false, "SHOP_GIFT_PICK_FRIEND_SEARCH".Locale());
        // The search box is emptied because both lists are sorted below without a search text and
        // would otherwise not match it.
        If(IF.box_search).Value = "";
        (this.keyFriends, this.heartFriends) = (keyFriends, heartFriends);
        sortKeyList(isHeart: false);
        GenerateKeyList();
        sc.Init(ShownKeys.Count, 7);
    }

    /// <summary>Lists the rows whose names contain the search text: first those who can be asked, last those who block messages.</summary>
    public void sortKeyList(bool isHeart, string search = "")
    {
        // An empty search is contained in every name, so it keeps all rows. Case is ignored: "an"
        // finds both "Dana" and "ANNA". Only the key list is replaced, so a shorter search can
        // bring rows back.
        var rows = (isHeart ? heartFriends : keyFriends).Where(row => row.Value.name.Contains(search, StringComparison.OrdinalIgnoreCase));
        (isHeart ? ref heartFriendsKey : ref keyFriendsKey) =
            [.. rows.OrderBy(row => row.Value.status).ThenByName(row => row.Value.name).Select(row => row.Key)];
    }

    /// <summary>
    /// Sorts the heart list alone, without a search text; the key list needs its own call to
    /// sortKeyList.
    /// </summary>
    public void GenerateKeyList() => sortKeyList(isHeart: true);

    /// <summary>
    /// The index counts places in the sorted, filtered list. With three keys, 0 to 2 give a row and
    /// 3 gives null; a negative index throws.
    /// </summary>
    public UserInfo? RowAt(int index) => index < ShownKeys.Count ? (IsHeartRequest ? heartFriends : keyFriends)[ShownKeys[index]] : null;

    public void Refresh() => sc.Init(ShownKeys.Count, 6);

    public void Request_Key(int indexInTotal)
    {
        // Checked before the row is touched, so that a row is not shown as sent when nobody takes
        // the request.
        if (OnRequestKey is null)
            return;
        // The index is a place in keyFriendsKey, so it holds only until the next sort. Marking the
        // row does not sort again, which keeps it where the player pressed it.
        var row = keyFriends[keyFriendsKey[indexInTotal]];
        row.status = STATUS.send;
        OnRequestKey(row.platformId, row.episode);
    }

    public void Request_Heart(int indexInTotal)
    {
        if (OnRequestHeart is null)
            return;
        var row = heartFriends[heartFriendsKey[indexInTotal]];
        row.status = STATUS.send;
        // The heart handler finds the friend by user id, so userId is passed here where
        // Request_Key passes platformId.
        OnRequestHeart(row.userId);
    }

    public override void OnInputFieldEnd(InputField inputField)
    {
        sortKeyList(IsHeartRequest, inputField.Value);
        Refresh();
        // The message needs both a search text and an empty result, so a player who simply has no
        // friends to list does not see it.
        Txt(TXT.no_result).Enabled = inputField.Value != "" && ShownKeys.Count == 0;
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        // The rows are let go before OnExit runs, so a handler that needs them would find them
        // empty.
        if ((BTN)buttonId == BTN.exit)
            Dispose();
        ((BTN)buttonId == BTN.exit ? OnExit : OnYelvo)?.Invoke();
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    public void OnScrollEventForCover_Vertical(Vector2 progress) =>
        LobbyParts.ShadeEnds(Img(IMG.scroll_cover_high), Img(IMG.scroll_cover_low), progress.Y);

    /// <summary>
    /// Assigns new collections instead of clearing the old ones, so dictionaries handed in by the
    /// caller keep their contents.
    /// </summary>
    public void Dispose() => (keyFriends, heartFriends, keyFriendsKey, heartFriendsKey) = ([], [], [], []);

    [Template("Prefabs/Popup_EpisodeUnlockHelp")]
    static PopupEpisodeUnlockHelp Build()
    {
        // Declared ahead of the tree because the scroll callback captures the variable. It is null
        // until Root returns, so the callback must not run during the build.
        PopupEpisodeUnlockHelp popup = null!;
        var list = FriendRows.List(HelpCell.Build);
        popup = Root<PopupEpisodeUnlockHelp>(Dimmer(), Group(Panel(510, 390,
            Ribbon(null, 360).Localized("UNLOCK_ASK_KEY_TITLE").Slot(IMG.title_help),
            Ribbon(null, 360).Localized("UNLOCK_ASK_HEART_TITLE").Slot(IMG.title_heart_request),
            LobbyParts.Art("key", 48, 48).At(-196, 126).Slot(RT.fire),
            InputBox(IF.box_search, 330).Localized("UNLOCK_SEARCH_HINT").At(10, 126),
            LobbyParts.ShadedList(list, IMG.scroll_cover_high, IMG.scroll_cover_low, at => popup.OnScrollEventForCover_Vertical(at))
                .At(0, -12),
            Label(18, 400).Tint(Theme.SoftInk).At(0, -12).Slot(TXT.no_result),
            FriendRows.SignInPanel(BTN.yelvo_login, Paragraph(17, 270, 100).Localized("UNLOCK_ASK_GUEST_DESC")).At(0, -12)
                .Slot(RT.yelvoPanel),
            Label(15, 440).Tint(Theme.SoftInk).At(0, -146).Slot(TXT.yelvo_msg),
            CloseButton(BTN.exit)).At(0, -24)).Ref(out Node container).Sounding(PlayOpenPopup));
        (popup.m_Container, popup.sc) = (container, list.Get<ScrollViewController>());
        return popup;
    }

    /// <summary>One friend, as someone to ask for a heart or for a key.</summary>
    public sealed class UserInfo(ServerData.Friend friend, SnsFriend? snsFriend, bool isHeart, int episodeID)
    {
        /// <summary>
        /// The social network's id comes first, then the server's platform id, so this can differ
        /// from the key under which the row is stored.
        /// </summary>
        public string platformId = snsFriend?.userid ?? friend.platform_id ?? "";
        public string userId = friend.user_id ?? "";
        public string name = friend.GetUserName(), url = friend.GetUserProfile();
        public int episode = episodeID;
        public string? request_snd_tm = isHeart ? friend.heart_rqt_tm : friend.social_key_rqt_tm;

        /// <summary>
        /// A block from either source gives off, even if a request would be available by time.
        /// Otherwise the heart or key check chooses between available and send. This is worked out
        /// once, when the row is made.
        /// </summary>
        public STATUS status = snsFriend?.messageBlocked == true || friend.user_data?.msg_blocked.IntValue() == 1 ? STATUS.off
            : (isHeart ? friend.IsAvailableRequestHeart() : friend.IsAvailableRequestKey()) ? STATUS.available : STATUS.send;
    }
}
