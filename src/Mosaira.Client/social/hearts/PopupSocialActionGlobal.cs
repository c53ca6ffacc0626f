/*
 * Shows friends in one of three modes and acts on those picked. SetInfo stores the rows and, on
 * Facebook, starts two routines: Co_Loading keeps the spinner up while isLoading is set, and
 * Co_SelectTap fills the list, picks everyone eligible and then clears that flag. Off Facebook
 * just the empty view appears. Hearts and requests leave through OnSendTo and OnRequestTo, while
 * invitations are sent from here in batches by Co_InviteFriendsByMaxCount.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using PATH = Mosaira.Client.Networking.SocialLogData.PATH;
using TAG = Mosaira.Client.Networking.SocialLogData.TAG;

namespace Mosaira.Client.Social;

/// <summary>Acts on many friends at once: invites them, asks them for hearts or sends them hearts.</summary>
public sealed partial class PopupSocialActionGlobal : SlidingPopup
{
    public enum Mode { Invite, Request, Send }

    public enum IMG
    {
        scroll_cover_bottom, scroll_cover_top, invite_on, invite_off, send_on, send_off, request_on, request_off,
        select_all_off, select_all_on, Max,
    }

    public enum BTN { exit, invite, send, request, agree_center, yelvo_login, fbInvite, Max }
    public enum TXT { title, fbInviteLabel, send, request, select_all, LoginRewardCnt, fbLogin, yelvoIntro, fbInvite, Max }
    public enum RT { popup_frame_01, box_info, yelvoPanel, Reward, Max }

    public delegate void SocialActionCallback(PopupFriend.UserInfo[] infoList);
    public delegate void SocialActionCallbackWithInt(PopupFriend.UserInfo[] infoList, int depth);

    const int LiveRows = 5;

    public Event_ButtonClick? OnExit, OnLogin, OnInvite;
    public SocialActionCallback? OnSendTo, OnRequestTo;
    public SocialActionCallbackWithInt? OnInviteTo;
    public ScrollViewController m_ScrollView = null!;

    /// <summary>
    /// Picks are told apart by platform id, since people who are invited may have no user id in the
    /// game yet.
    /// </summary>
    readonly FriendPicks _selectedList = new(row => row.platformId);
    /// <summary>
    /// isLoading links the two loading routines and tells Destroyed whether the spinner is still
    /// up. bShowScrollCover stays false until the first slide-in has ended.
    /// </summary>
    bool _bFacebook, isLoading, bShowScrollCover;

    public Mode m_Mode { get; private set; }
    public Dictionary<string, PopupFriend.UserInfo> appFriends { get; set; } = [];
    public Dictionary<string, PopupFriend.UserInfo> noAppFriends { get; set; } = [];
    public List<string> appFriendsKey { get; set; } = [];
    public List<string> noAppFriendsKey { get; set; } = [];

    // A table that says 0 would otherwise send nobody and split the invitations into batches of none.
    static int MostPerMessage => Math.Max(1, Statics.SystemInt(CSystemID.FACEBOOK_INVITE_MAX_CNT));

    /// <summary>
    /// Picks the rows of the current mode, so m_Mode has to be set before anything reads this.
    /// </summary>
    Dictionary<string, PopupFriend.UserInfo> Rows => m_Mode == Mode.Invite ? noAppFriends : appFriends;
    /// <summary>
    /// Evaluated anew at each use, so a cool-down that has run out meanwhile counts. In Invite mode
    /// there is no wait and everyone is eligible.
    /// </summary>
    IEnumerable<PopupFriend.UserInfo> Eligible => Rows.Values.Where(row => WaitFor(row, m_Mode) is null);

    /// <summary>Null when the action is allowed now.</summary>
    public static TimeSpan? WaitFor(PopupFriend.UserInfo row, Mode mode) => mode switch
    {
        Mode.Send when !row.IsAvailableHeartSend_SNS => row.GetTimeSpan_AvailableHeartSend_SNS,
        Mode.Request when !row.IsAvailableHeartRequest_SNS => row.GetTimeSpan_AvailableHeartRequest_SNS,
        _ => null,
    };

    /// <param name="isRecall">The popup is already open in this mode.</param>
    public void SetInfo(Mode mode, Dictionary<string, PopupFriend.UserInfo> inAppFriends,
        Dictionary<string, PopupFriend.UserInfo> inNoAppFriends, bool bFacebook, bool isRecall)
    {
        (m_Mode, _bFacebook) = (mode, bFacebook);
        (appFriends, appFriendsKey) = (inAppFriends, [.. inAppFriends.Keys]);
        (noAppFriends, noAppFriendsKey) = (inNoAppFriends, [.. inNoAppFriends.Keys]);
        ShowTexts();
        Btn(BTN.yelvo_login).Show(!bFacebook);
        Btn(BTN.fbInvite).Show(bFacebook);
        Rt(RT.Reward).Active = !bFacebook && !FacebookConnectManager.IsUserGetLoginReward();
        // A popup that is already open in this mode is filled again without sliding in a second
        // time.
        if (!isRecall)
            SlideIn().Then(ShowScrollCover);

        // Without Facebook there is no list to load, so neither routine is started and no spinner
        // appears.
        if (!bFacebook)
        {
            SetEmptyListView();
            return;
        }
        RevertEmptyListView();
        // The flag must be set before Co_Loading starts, or its wait would end at once.
        isLoading = true;
        StartRoutine(Co_Loading());
        Refresh();
    }

    /// <summary>The friend at that place in the list, if it is that long.</summary>
    public PopupFriend.UserInfo? RowAt(int index) =>
        (m_Mode == Mode.Invite ? noAppFriendsKey : appFriendsKey).ElementAtOrDefault(index) is { } key ? Rows[key] : null;

    public void Refresh() => StartRoutine(Co_SelectTap());

    /// <summary>
    /// Despite the parameter's name, the value is compared with platform ids, the key of
    /// _selectedList.
    /// </summary>
    public bool IsSelectedUser(string userId) => _selectedList.Contains(userId);

    public void OnSelecteFriend(PopupFriend.UserInfo user_info)
    {
        _selectedList.Toggle(user_info);
        RefreshSelectAllToggle();
    }

    /// <summary>
    /// A ticked box clears the picks; an empty one picks everyone who is eligible now.
    /// </summary>
    public void SelectAllToggle() => Pick(Img(IMG.select_all_on).Node.Active ? [] : Eligible);

    public void UnSelectAll() => Pick([]);

    public void RefreshSelectAllToggle()
    {
        // Compares counts and not members, so the picks must come from the eligible rows for the
        // tick to mean "all".
        Img(IMG.select_all_on).Show(Eligible.Count() == _selectedList.Count);
        ShowAction(BTN.invite, Mode.Invite, IMG.invite_on, IMG.invite_off);
        ShowAction(BTN.request, Mode.Request, IMG.request_on, IMG.request_off);
        ShowAction(BTN.send, Mode.Send, IMG.send_on, IMG.send_off);

        void ShowAction(BTN button, Mode mode, IMG on, IMG off)
        {
            // The pictures are switched for all three buttons, but a button that does not fit the
            // mode is hidden together with its pictures.
            Btn(button).Show(m_Mode == mode);
            Img(on).Show(_selectedList.Count > 0);
            Img(off).Show(_selectedList.Count == 0);
        }
    }

    public void SetEmptyListView() => (Rt(RT.yelvoPanel).Active, Rt(RT.box_info).Active) = (true, false);

    /// <summary>
    /// The tick and the buttons are brought up to date as the list view returns.
    /// </summary>
    public void RevertEmptyListView()
    {
        (Rt(RT.yelvoPanel).Active, Rt(RT.box_info).Active) = (false, true);
        RefreshSelectAllToggle();
    }

    public void ShowScrollCover() => bShowScrollCover = true;

    /// <summary>Until the slide-in ends the list counts as at its top.</summary>
    public void OnScrollEventForCover_Vertical(Vector2 scrollProgress)
    {
        var position = bShowScrollCover ? scrollProgress.Y : 1;
        Img(IMG.scroll_cover_bottom).Node.Active = ScrollEnds.HasMoreAtLowEnd(position);
        Img(IMG.scroll_cover_top).Node.Active = ScrollEnds.HasMoreAtHighEnd(position);
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // The picks are copied before acting, so later changes to the selection do not reach a
        // batch run already under way.
        var picks = _selectedList.ToArray();
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                OnExit?.Invoke();
                break;
            // The action button stays visible with its "off" picture when nothing is picked, so a
            // press must then do nothing.
            case BTN.invite when picks.Length > 0:
                // The spinner goes up before the routine's first wait and comes down at the
                // routine's end.
                LoadingShort.Show(false);
                StartRoutine(Co_InviteFriendsByMaxCount(picks, 0));
                break;
            case BTN.send when picks.Length > 0:
                // Picks past the limit are left out of this message: 60 picks with a limit of 50
                // reach the first 50.
                OnSendTo?.Invoke([.. picks.Take(MostPerMessage)]);
                break;
            case BTN.request when picks.Length > 0:
                OnRequestTo?.Invoke([.. picks.Take(MostPerMessage)]);
                break;
            case BTN.agree_center:
                SelectAllToggle();
                break;
            case BTN.yelvo_login:
                OnLogin?.Invoke();
                break;
            case BTN.fbInvite:
                OnInvite?.Invoke();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    /// <summary>The spinner must not outlive the routine that would have hidden it.</summary>
    protected override void Destroyed()
    {
        if (isLoading)
            LoadingShort.Hide();
    }

    void ShowTexts()
    {
        var title = m_Mode switch
        {
            Mode.Invite => "FRIEND_TITLE",
            Mode.Request => "REQUEST_HEART_FRIENDS_TITLE",
            _ => "ALERT_RESEND_HEART_TITLE",
        };
        Txt(TXT.title).Value = title.Locale().ToUpperInvariant();
        Txt(TXT.send).Value = "BT_SEND".Locale().ToUpperInvariant();
        Txt(TXT.request).Value = "BT_REQUEST".Locale().ToUpperInvariant();
        Txt(TXT.LoginRewardCnt).Value = $"x{FacebookConnectManager.LoginRewardCount}";
        this.Localize((TXT.select_all, "BT_SELECT_ALL"), (TXT.yelvoIntro, "FACEBOOK_LOGIN_BEXO_SPEECH"), (TXT.fbInvite, "BT_INVITE"),
            (TXT.fbInviteLabel, "BT_INVITE"), (TXT.fbLogin, "BT_LOGIN_WITH_YELVO_ACCOUNT"));
    }

    /// <summary>
    /// The selection changes first, because the tick and the pictures are derived from it.
    /// </summary>
    void Pick(IEnumerable<PopupFriend.UserInfo> rows)
    {
        _selectedList.SetTo(rows);
        RefreshSelectAllToggle();
        m_ScrollView.Refresh();
    }

    IEnumerator Co_Loading()
    {
        LoadingShort.Show(false);
        yield return Wait.While(() => isLoading);
        LoadingShort.Hide();
    }

    IEnumerator Co_SelectTap()
    {
        yield return null;
        RevertEmptyListView();
        // Rounds up, so that a last row with free places is still counted.
        m_ScrollView.Init((Rows.Count + FriendsSelectGlobalCell.Columns - 1) / FriendsSelectGlobalCell.Columns, LiveRows);
        // A y of 1 is the top of the list; the call sets the covers without waiting for the player
        // to scroll.
        OnScrollEventForCover_Vertical(Vector2.UnitY);
        Pick(Eligible);
        // An empty list of friends gives way to the empty view for hearts and requests, while
        // Invite mode keeps its list even without rows.
        if (!_bFacebook || (m_Mode != Mode.Invite && Rows.Count == 0))
            SetEmptyListView();
        yield return null;
        // Lets Co_Loading hide the spinner, one frame after the list has been filled.
        isLoading = false;
    }

    /// <param name="depth">The first batch to send.</param>
    static IEnumerator Co_InviteFriendsByMaxCount(PopupFriend.UserInfo[] infoList, int depth)
    {
        // Splits the picks by the limit: 120 picks with a limit of 50 make batches of 50, 50 and
        // 20. A depth of 0 skips none of them.
        foreach (var batch in infoList.Chunk(MostPerMessage).Skip(depth))
        {
            yield return Wait.Seconds(1);
            // Declared inside the loop, so that each batch has its own variable and a late answer
            // cannot be taken for the next batch's.
            bool? isSent = null;
            SnsMsgSender.Invite((isSuccess, _) => isSent = isSuccess, FriendLists.Receivers(batch));
            // The next batch starts after this one has been answered, which keeps the invitations
            // from overlapping.
            yield return Wait.Until(() => isSent is not null);
            // A sent batch is logged with its size. A failed one ends the run if the setting is
            // not 0; otherwise the next batch is tried.
            if (isSent == true)
                SocialLog.Send(TAG.Invite, PATH.invite, batch.Length);
            else if (Statics.SystemInt(CSystemID.FACEBOOK_CLOSE_POPUP_NOW) != 0)
                break;
        }
        // Reached after the last batch and after a break alike, so the spinner goes in both cases.
        LoadingShort.Hide();
    }
}
