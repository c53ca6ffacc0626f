/*
 * Lets the player pick friends from a searchable list and hands the picks to OnSend or OnRequest.
 * SetInfo stores the rows, chooses between list and empty view, and starts with everyone picked
 * who is eligible. appFriends holds all rows, while appFriendsKey holds the keys that are shown,
 * in their order; search and sorting change just the latter. Changes of the picks end in
 * RefreshSelectAllToggle, which sets the tick and the action button.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

/// <summary>A list of friends to send hearts to or to ask for them, with a search and two orders.</summary>
public sealed partial class PopupHeartMessageGlobal : SlidingPopup
{
    public enum IMG { select_all_off, select_all_on, LoginRewardIcon, scroll_cover_top, scroll_cover_bottom, Max }
    public enum BTN { exit, send, request, agree_center, align, sns_login, invite, Max }

    public enum TXT
    {
        title, send, request, select_all, range_name, range_rank, align_txt_name, align_txt_rank, search_guide, LoginRewardCnt,
        sns_intro, inviteLable, Max,
    }

    public enum RT { SnsPanel, Reward, Max }
    public enum IF { box_search, Max }

    public delegate void SocialActionCallback(PopupFriend.UserInfo[] infoList);

    const int LiveRows = 8;

    /// <summary>A search for this finds everyone, as an empty one does.</summary>
    const string NoText = "null";

    public Event_ButtonClick? OnExit, OnLogin, OnIvite;
    public SocialActionCallback? OnSend, OnRequest;
    public ScrollViewController m_ScrollView = null!;

    /// <summary>
    /// Picks are told apart by user id, so that is the id IsSelectedUser expects.
    /// </summary>
    readonly FriendPicks _selectedList = new(row => row.userId);
    Node m_PopupBase = null!, m_ListPanel = null!, m_AlignSelectBtn = null!, m_RangeCollider = null!;
    bool m_IsRequest, _bAlignRanked;

    public Dictionary<string, PopupFriend.UserInfo> appFriends { get; set; } = [];
    public List<string> appFriendsKey { get; set; } = [];

    public void SetInfo(Dictionary<string, PopupFriend.UserInfo> inAppFriends, bool bFacebook, bool isRequest)
    {
        (m_IsRequest, appFriends, appFriendsKey) = (isRequest, inAppFriends, [.. inAppFriends.Keys]);
        Txt(TXT.title).Value = (isRequest ? "INBOX_HEART_REQUEST_TITLE" : "INBOX_HEART_RECIEVE_TITLE").Locale().ToUpperInvariant();
        this.Localize((TXT.send, "BT_SEND_HEART_2"), (TXT.request, "BT_REQUEST"), (TXT.select_all, "BT_SELECT_ALL"),
            (TXT.range_name, "BT_SORT_BY_NAME"), (TXT.align_txt_name, "BT_SORT_BY_NAME"), (TXT.range_rank, "BT_SORT_BY_RANK"),
            (TXT.align_txt_rank, "BT_SORT_BY_RANK"), (TXT.search_guide, "FRIEND_TAB_SEARCH_TEXT_BOX"), (TXT.inviteLable, "BT_INVITE"),
            (TXT.sns_intro, bFacebook ? "STAGE_READY_RANKING_INVITE_DESC" : "FRIEND_TAB_RANKING_GUEST_DESC"));
        Rt(RT.Reward).Active = !FacebookConnectManager.IsUserGetLoginReward();
        Txt(TXT.LoginRewardCnt).Value = $"x{FacebookConnectManager.LoginRewardCount}";
        SlideIn();

        // The list needs both Facebook and at least one friend; otherwise the empty view takes its
        // place in a lower and shorter frame.
        var hasList = bFacebook && appFriends.Count > 0;
        (m_ListPanel.Active, Rt(RT.SnsPanel).Active) = (hasList, !hasList);
        (m_PopupBase.AnchoredPosition, m_PopupBase.Size) = (new(0, hasList ? -20 : -45), new(450, hasList ? 450 : 400));
        Btn(BTN.invite).Show(bFacebook);
        Btn(BTN.sns_login).Show(!bFacebook);
        // The list gets its length first, because SetOrder and Pick both refresh it.
        m_ScrollView.Init(hasList ? appFriends.Count : 0, LiveRows);
        SetOrder(isRank: true);
        Pick(appFriends.Values.Where(IsEligible));
    }

    /// <summary>
    /// Depends on the cool-down that belongs to the mode, so the same friend can be open to a
    /// request but not to a send.
    /// </summary>
    public bool IsEligible(PopupFriend.UserInfo row) =>
        m_IsRequest ? row.friendData.IsAvailableRequestHeart() : row.friendData.IsAvailableSendHeart();

    public bool IsSelectedUser(string userId) => _selectedList.Contains(userId);

    public void OnSelecteFriend(PopupFriend.UserInfo user_info)
    {
        _selectedList.Toggle(user_info);
        RefreshSelectAllToggle();
    }

    /// <summary>Picks from the whole list, also while a search shows only a part of it.</summary>
    public void SelectAllToggle() => Pick(Img(IMG.select_all_on).Node.Active ? [] : appFriends.Values.Where(IsEligible));

    public void UnSelectAll() => Pick([]);

    public void RefreshSelectAllToggle()
    {
        // Equal counts stand for everyone being picked, which holds as long as the picks are
        // eligible rows.
        Img(IMG.select_all_on).Show(appFriends.Count > 0 && appFriends.Values.Count(IsEligible) == _selectedList.Count);
        // With nothing picked both buttons are hidden, and otherwise the mode decides which one
        // shows.
        Btn(BTN.request).Show(m_IsRequest && _selectedList.Count > 0);
        Btn(BTN.send).Show(!m_IsRequest && _selectedList.Count > 0);
    }

    public void SortByAppFriend(bool isRank)
    {
        // False sorts before true, so eligible friends lead whatever the order: stages 12 and 40
        // that are eligible and 90 that is not come out as 40, 12, 90 by rank.
        var eligibleFirst = appFriendsKey.OrderBy(key => !IsEligible(appFriends[key]));
        appFriendsKey = isRank
            ? [.. eligibleFirst.ThenByDescending(key => appFriends[key].stage)]
            : [.. eligibleFirst.ThenBy(key => appFriends[key].name, StringComparer.CurrentCulture)];
        m_ScrollView.Refresh();
    }

    public void OnScrollEventForCover_Vertical(Vector2 scrollProgress) =>
        ShowCovers(Img(IMG.scroll_cover_bottom), Img(IMG.scroll_cover_top), scrollProgress.Y);

    /// <summary>
    /// Empties the very dictionary that SetInfo was given, so the caller's own reference sees it
    /// empty too.
    /// </summary>
    public void Dispose()
    {
        appFriends.Clear();
        appFriendsKey.Clear();
    }

    public override void OnInputFieldEnd(InputField inputField)
    {
        // The search runs over all the rows and not over the last result, so a shorter text brings
        // friends back.
        appFriendsKey = FriendLists.Search(appFriends, inputField.Value == NoText ? "" : inputField.Value);
        SortByAppFriend(_bAlignRanked);
        m_ScrollView.Init(appFriendsKey.Count, LiveRows);
        // Picks are dropped, so that a friend whom the search has hidden is not sent to unnoticed.
        UnSelectAll();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            // The clean-up comes before OnExit, whose handler may close the popup. Without a
            // handler nothing is cleared and the popup remains usable.
            case BTN.exit when OnExit is not null:
                Dispose();
                StopSlide();
                OnExit();
                break;
            case BTN.send:
                OnSend?.Invoke(_selectedList.ToArray());
                break;
            case BTN.request:
                OnRequest?.Invoke(_selectedList.ToArray());
                break;
            case BTN.agree_center:
                SelectAllToggle();
                break;
            case BTN.align:
                SetOrder(!_bAlignRanked);
                break;
            case BTN.sns_login:
                OnLogin?.Invoke();
                break;
            case BTN.invite:
                OnIvite?.Invoke();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>
    /// The picks are replaced before the tick, the buttons and the list are refreshed, since the
    /// first two are worked out from them.
    /// </summary>
    void Pick(IEnumerable<PopupFriend.UserInfo> rows)
    {
        _selectedList.SetTo(rows);
        RefreshSelectAllToggle();
        m_ScrollView.Refresh();
    }

    void SetOrder(bool isRank)
    {
        _bAlignRanked = isRank;
        If(IF.box_search).Value = "";
        Btn(BTN.align).Node.AnchoredPosition = new(isRank ? 91 : 21, 155);
        m_AlignSelectBtn.AnchoredPosition = new(isRank ? -33 : 33, 0);
        // The hit area goes to the half that the knob has left: by rank the knob is at -33 and the
        // area at 35, by name they are at 33 and -35.
        m_RangeCollider.AnchoredPosition = new(isRank ? 35 : -35, 2);
        Txt(TXT.align_txt_rank).Show(isRank);
        Txt(TXT.align_txt_name).Show(!isRank);
        SortByAppFriend(isRank);
    }
}
