/*
 * Runs the popup's invitation mode. OpenInvitations decides between the campaign's steps and the
 * offer of an update, then RefreshInviteCnt reads the count from the model, redraws the steps and
 * lays out the list. The cells find their friend through noAppFriendsKey, so each key in it must
 * also be in noAppFriends. When an invitation is answered, UpdateInviteFriendInfo settles the row
 * and repeats the refresh without resetting the list.
 */
using System.Numerics;
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Runtime;

namespace Mosaira.Client.Social;

// The invitation mode: friends who do not play yet, beside the steps of the campaign that rewards inviting them.
public sealed partial class PopupFriend
{
    /// <summary>One step of the invitation campaign.</summary>
    public sealed class RewardInfo
    {
        public int id, goal_invite_cnt;
        public bool bIsGet;
        public RewardData reward_data;
    }

    const int LiveInviteCells = 6;
    const float CountY = 97;

    public ScrollViewController sc_invite = null!;

    readonly List<InviteRewardCell> rewardInfos = [];
    List<RewardInfo> _rewardInfo = [];
    int _total_invite_cnt;

    /// <summary>The campaign is over, and an update is offered in place of its steps.</summary>
    bool _isNewUpdate = true;

    public bool _isInvite { get; private set; }
    public Dictionary<string, UserInfo> noAppFriends { get; set; } = [];
    public List<string> noAppFriendsKey { get; set; } = [];

    public void SortingNoAppFriendByTop() => noAppFriendsKey = FriendLists.InInvitationOrder(noAppFriends);

    public void RefreshInviteCnt(bool resetList)
    {
        _total_invite_cnt = Model.Instance.user_data.invite_count.IntValue();
        RefreshRewardInfo();
        InitInviteTap(resetList);
    }

    /// <summary>
    /// A guest gets the mode flag but no list and no count. Passing false for resetList updates the
    /// numbers and leaves the list as it was laid out.
    /// </summary>
    public void InitInviteTap(bool resetList)
    {
        _isInvite = true;
        if (_bGeust)
            return;
        if (resetList)
            sc_invite.Init(noAppFriendsKey.Count, LiveInviteCells);
        Txt(TXT.total_invite_cnt).Value = $"{_total_invite_cnt}";
        // The words on both sides move apart as the number gains digits. A count of 57 fails the
        // first case and takes the second, so they stand at -212 and -82, around the number at
        // -125.
        var (before, after) =
            _total_invite_cnt switch { < 10 => (-205, -88), < 100 => (-212, -82), < 1000 => (-218, -72), _ => (-228, -64) };
        Txt(TXT.cur_friend_cnt).Node.AnchoredPosition = new(before, CountY);
        Txt(TXT.myung).Node.AnchoredPosition = new(after, CountY);
    }

    public void RefreshRewardInfo()
    {
        if (_isNewUpdate)
            return;
        // Cells are cloned only while there are too few, and are used again by later refreshes.
        // Four steps with no cells yet make four clones.
        while (rewardInfos.Count < _rewardInfo.Count)
            rewardInfos.Add(m_RewardCell.Clone(Rt(RT.RewardPanel)));
        foreach (var (index, step) in _rewardInfo.Index())
            rewardInfos[index].SetInfo(step, index);
    }

    /// <summary>Marks the steps of those ids as taken.</summary>
    public void SetInviteReward(int[] rewaredList)
    {
        // The flag is only ever raised here: a step missing from the list keeps what it had.
        _rewardInfo.ForEach(step => step.bIsGet |= rewaredList.Contains(step.id));
        RefreshRewardInfo();
    }

    public void UpdateInviteFriendInfo(string platformId, bool isSuccessInvite)
    {
        if (!noAppFriends.TryGetValue(platformId, out var row))
            return;
        Invitations.End(row, isSuccessInvite);
        // Only the cells that exist now need a redraw. A row scrolled out of view is read again
        // when a cell is next bound to it.
        foreach (var cell in sc_invite.Views.Cast<InviteCellByFriend>())
            cell.isMatchedRefresh(platformId);
        RefreshInviteCnt(false);
    }

    public void OnScrollEventForCover_Vertical(Vector2 scrollProgress) =>
        ShowCovers(Img(IMG.scroll_cover_bottom), Img(IMG.scroll_cover_top), scrollProgress.Y);

    void OpenInvitations()
    {
        // Must be set before RefreshInviteCnt, because RefreshRewardInfo reads it to decide
        // whether there are steps to draw.
        _isNewUpdate = !GameEvent.CheckShowInviteReward();
        (Rt(RT.panel_invite).Active, Rt(RT.RewardPanel).Active, Rt(RT.UpdatePanel).Active) = (true, !_isNewUpdate, _isNewUpdate);
        RefreshInviteCnt(true);
        if (!_isNewUpdate)
            return;
        if (Statics.Instance.systems.ContainsKey(CSystemID.INVITE_CAMPAIGN_VERSION))
            Img(IMG.updateReward).Sprite =
                AssetManager.GetRewardSprite_InviteCampaign(Statics.SystemInt(CSystemID.INVITE_CAMPAIGN_VERSION));
        this.Localize((TXT.updateBtn, "BT_LATEST_VER_UPDATE"), (TXT.update_guide, "FRIEND_TAB_INVITE_EXPIRED_DESC"));
    }
}
