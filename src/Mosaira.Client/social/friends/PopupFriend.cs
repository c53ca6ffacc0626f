/*
 * Opens the friend popup in ranking or invitation mode and passes its buttons on to whoever set
 * the callbacks. SetInfo hides the panels, then shows a guest only yelvoPanel or hands the lists
 * to the ranking or invitation part. OnButtonEvent answers presses, and leaving empties the lists
 * through Dispose, so SetInfo must supply them again before the next showing.
 */
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Social;

/// <summary>The player's friends, in one of two modes: a ranking with hearts to send, or people to invite for rewards.</summary>
public sealed partial class PopupFriend : SlidingPopup
{
    public enum IMG
    {
        title_heartgift, title_friendinvite, align_txt_name, align_txt_rank, scroll_cover_left, scroll_cover_right, updateReward,
        scroll_cover_top, scroll_cover_bottom, Max,
    }

    public enum BTN { exit, align, update, yelvo_login, Max }

    public enum TXT
    {
        friend_intro, update_guide, updateBtn, cur_friend_cnt, total_invite_cnt, myung, intro, yelvo_intro, yelvo_message, Max,
    }

    public enum RT { panel_rank, panel_invite, RewardPanel, UpdatePanel, yelvoPanel, Max }
    public enum IF { box_search, Max }

    public delegate void SocialActionCallback(UserInfo fInfo);
    public delegate bool Event_HeartToggle(bool isBlock);

    public Event_ButtonClick? OnExit, OnYelvo, OnUpdate;
    public Event_ButtonClickWithString? OnInvite, OnUserProfile;
    public Event_ButtonClickWithInt? OnReward, OnShowInviteRewardInfo;
    public SocialActionCallback? OnSend;
    public Event_HeartToggle? OnHeartBlockToggle;

    bool _bGeust;

    public void SetInfo(Dictionary<string, UserInfo> inNoAppFriends, Dictionary<string, UserInfo> inAppFriends, bool bGeust,
        List<RewardInfo>? rewardInfo, bool isInvite)
    {
        this.Localize((TXT.friend_intro, "FRIEND_TAB_RANKING_BT_DESC"), (TXT.yelvo_message, "PROFILE_SEND_MSG_INFO"),
            (TXT.yelvo_intro, "FRIEND_TAB_INVITE_GEST_DESC"));
        SlideIn();
        m_vignette.Enabled = IsOverAnotherPopup;
        Img(IMG.title_friendinvite).Show(isInvite);
        Img(IMG.title_heartgift).Show(!isInvite);
        // Hidden as a group first, so that a panel left from an earlier showing in the other mode
        // can't stay beside the one picked below.
        Array.ForEach(m_Rt, panel => panel.Active = false);
        Rt(RT.yelvoPanel).Active = _bGeust = bGeust;
        // A guest's lists are not taken over: the sorting and both modes are skipped.
        if (bGeust)
            return;

        (appFriends, noAppFriends, _rewardInfo) = (inAppFriends, inNoAppFriends, rewardInfo ?? []);
        // Works on noAppFriends, so it comes after the assignment; it runs in ranking mode as
        // well.
        SortingNoAppFriendByTop();
        if (isInvite)
            OpenInvitations();
        else
            InitRankTap();
    }

    public void Dispose()
    {
        appFriends.Clear();
        appFriendsKey.Clear();
        noAppFriends.Clear();
        noAppFriendsKey.Clear();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            // Without an OnExit handler the press does nothing beyond the base call, and the popup
            // stays open. With one, the handler comes last, when the lists are empty and StopSlide
            // has run.
            case BTN.exit when OnExit is not null:
                Dispose();
                StopSlide();
                OnExit();
                break;
            case BTN.align:
                SetOrder(!_bAlignRanked);
                break;
            case BTN.update:
                OnUpdate?.Invoke();
                break;
            case BTN.yelvo_login:
                OnYelvo?.Invoke();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);
}
