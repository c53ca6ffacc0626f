/*
 * Fills the popup with friends to invite, three to a row, beside the ways to buy hearts or ask for
 * them. SetInfo takes the rows, sorts their keys, sizes the grid and starts the list. When an
 * invitation has been answered, UpdateInviteFriendInfo updates the row and has the visible cells
 * redraw it.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

/// <summary>The out-of-hearts popup with a grid of friends who could be invited.</summary>
public sealed partial class PopupHeartLackInvite : HeartShortagePopup
{
    public enum IMG { ht_gage_1, ht_gage_2, ht_gage_3, ht_gage_4, scroll_cover_top, scroll_cover_bottom, Max }
    public enum BTN { exit, buy, call, dailyStage, Max }
    public enum TXT { ht_time, buy, call, intro, invite_desc, Max }
    public enum RT { invite_table_base, Max }

    public const int COLUMN_COUNT = 3;

    /// <summary>
    /// The height that the grid gives up for the daily stage button.
    /// </summary>
    const float BannerHeight = 80;

    public Event_ButtonClick? OnExit, OnBuy, OnCall, OnDailyStage;
    public Event_ButtonClickWithString? OnInvite;
    public ScrollViewController sc = null!;

    Node m_Popup_01 = null!;

    public Dictionary<string, PopupFriend.UserInfo> noAppFriends { get; set; } = [];
    public List<string> noAppFriendsKey { get; set; } = [];

    public void SetInfo(Dictionary<string, PopupFriend.UserInfo> inNoAppFriends, bool bShowDailyStageBanner)
    {
        SlideIn();
        noAppFriends = inNoAppFriends;
        SortingNoAppFriendByTop();

        // With the button shown, the list shrinks from 290 to 210 and its panel from 330 to 250.
        var givenUp = bShowDailyStageBanner ? BannerHeight : 0;
        Btn(BTN.dailyStage).Show(bShowDailyStageBanner);
        sc.Node.Size = Rt(RT.invite_table_base).Size = new(415, 290 - givenUp);
        m_Popup_01.Size = new(460, 330 - givenUp);
        this.Localize((TXT.intro, "ALERT_NEED_MORE_HEART_DESC"), (TXT.invite_desc, "ALERT_NEED_MORE_HEART_INVITE_DESC"),
            (TXT.buy, "BT_BUY_SHOP"), (TXT.call, "BT_ASK_FRIENDS"));
        StartTimer();
        // The division rounds up, so that a row filled in part still counts: 7 friends give (7 +
        // 2) / 3 = 3 rows, and none give 0.
        sc.Init((noAppFriends.Count + COLUMN_COUNT - 1) / COLUMN_COUNT, bShowDailyStageBanner ? 3 : 5);
        ShowStarterOffer();
    }

    /// <summary>
    /// The keys are a separate list, so this has to run again whenever noAppFriends is replaced.
    /// </summary>
    public void SortingNoAppFriendByTop() => noAppFriendsKey = FriendLists.InInvitationOrder(noAppFriends);

    public void UpdateInviteFriendInfo(string platformId, bool isSuccessInvite)
    {
        if (!noAppFriends.TryGetValue(platformId, out var row))
            return;
        // The row's state has to change before the cells are refreshed, or they would redraw the
        // old one.
        Invitations.End(row, isSuccessInvite);
        foreach (var group in sc.Views.Cast<HeartLackInviteCellGroup>())
            group.isMatchedRefresh(platformId);
    }

    public void OnScrollEventForCover_Vertical(Vector2 scrollProgress) =>
        ShowCovers(Img(IMG.scroll_cover_bottom), Img(IMG.scroll_cover_top), scrollProgress.Y);

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        // Unknown ids stop here, since the switch below takes any other value for an exit.
        if (buttonId is < 0 or >= (int)BTN.Max)
            return;
        Leave((BTN)buttonId switch { BTN.buy => OnBuy, BTN.call => OnCall, BTN.dailyStage => OnDailyStage, _ => OnExit });
    }
}
