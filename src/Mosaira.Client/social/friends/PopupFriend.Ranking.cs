/*
 * Runs the popup's ranking mode. RankingRows builds the rows from the model, and whoever opens or
 * renews the mode puts them in appFriends before calling InitRankTap. From then on appFriendsKey
 * says which rows are shown and in what order: searching replaces it, sorting reorders it, and
 * LayOutRanking gives the list its new length. Sending a message goes out through OnSend and comes
 * back as a delayed scroll.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Social;

// The ranking mode: the player and the friends who play, side by side.
public sealed partial class PopupFriend
{
    const int LiveRankCells = 8;
    const float RefreshDelay = 0.2f;

    public ScrollViewController sc_rank = null!;

    UserInfo? _userInfo;
    bool _bAlignRanked;

    public Dictionary<string, UserInfo> appFriends { get; set; } = [];
    public List<string> appFriendsKey { get; set; } = [];

    /// <summary>The player, and every friend whose name and stage are known.</summary>
    public static Dictionary<string, UserInfo> RankingRows()
    {
        var model = Model.Instance;
        var me = new UserInfo(null, null, 0, 0, isMe: true);
        (me.url, me.platformId) = (Sns.User?.profileImageUrl, model.user_info.platform_id ?? "");
        // The player's row goes in first, and TryAdd below keeps a friend with the same key from
        // replacing it.
        var rows = new Dictionary<string, UserInfo> { [me.platformId] = me };
        foreach (var (key, friend) in model.friend_set)
        {
            // A friend without a stage record counts as stage 0 and is left out.
            var stage = model.friend_stage_set.GetValueOrDefault(key)?.current_stage.IntValue() ?? 0;
            if (stage == 0 || !friend.isInstalled() || Sns.FindAppFriend(key) is not { } person)
                continue;
            if (new UserInfo(friend, person, stage, 0, isMe: false) is { name: not ServerData.Friend.UnknownName } row)
                rows.TryAdd(key, row);
        }
        return rows;
    }

    public void InitRankTap()
    {
        _isInvite = false;
        (Rt(RT.panel_invite).Active, Rt(RT.panel_rank).Active) = (false, true);
        appFriendsKey = [.. appFriends.Keys];
        SetOrder(isRank: false);
        LayOutRanking();
    }

    public void SortByAppFriend(bool isRank)
    {
        // False sorts before true, so the player leads in both orders. By name, friends who can
        // get a heart or a request come next and those who refuse come last. A friend with status
        // send and closeness 1 thus stands before one with status wakeup and closeness 9.
        var meFirst = appFriendsKey.OrderBy(key => !appFriends[key].isMy);
        var sorted = isRank
            ? meFirst.ThenByDescending(key => appFriends[key].stage)
            : meFirst.ThenBy(key => appFriends[key].status switch { STATUS.send or STATUS.request => 0, STATUS.deny => 2, _ => 1 })
                .ThenByDescending(key => appFriends[key].friendCloseness)
                .ThenBy(key => appFriends[key].name, StringComparer.CurrentCulture);
        appFriendsKey = [.. sorted];
        sc_rank.Refresh();
    }

    public void OnSendMsg(UserInfo user_info)
    {
        // Kept before OnSend, since DelayRefresh later reads the status of this same row.
        _userInfo = user_info;
        OnSend?.Invoke(user_info);
        CallLater(DelayRefresh, RefreshDelay);
    }

    /// <summary>Once nothing more can be done for a friend, scrolls the list on to them.</summary>
    public void DelayRefresh()
    {
        if (_userInfo is null or { status: STATUS.send or STATUS.request or STATUS.wakeup })
            return;
        // Index 0 is the player's own row, and -1 means that a search has hidden the friend. The
        // list stays put for both.
        if (appFriendsKey.FindIndex(key => appFriends[key].userId == _userInfo.userId) is > 0 and var index)
            sc_rank.SetViewIndex(index);
    }

    public void RefreshFriendsCellMyInfo(bool isBlocked)
    {
        appFriends.Values.FirstOrDefault(row => row.isMy)?.status = isBlocked ? STATUS.deny : STATUS.send;
        sc_rank.Refresh();
    }

    public void OnScrollEventForCover_Horizontal(Vector2 scrollProgress) =>
        ShowCovers(Img(IMG.scroll_cover_left), Img(IMG.scroll_cover_right), scrollProgress.X);

    public override void OnInputFieldEnd(InputField inputField)
    {
        // Searches all rows and not the last result, so an emptied box brings everyone back.
        appFriendsKey = FriendLists.Search(appFriends, inputField.Value);
        SortByAppFriend(_bAlignRanked);
        LayOutRanking();
    }

    /// <summary>The list ends in an empty cell.</summary>
    void LayOutRanking() => sc_rank.Init(appFriendsKey.Count + 1, LiveRankCells);

    void SetOrder(bool isRank)
    {
        _bAlignRanked = isRank;
        If(IF.box_search).Value = "";
        // The collider is a child of the button and moves against it: 21 + 33 = 54 and 91 - 33 =
        // 58. The touch area therefore stays nearly still while the knob slides.
        Btn(BTN.align).Node.AnchoredPosition = new(isRank ? 91 : 21, 155);
        m_Collider.AnchoredPosition = new(isRank ? -33 : 33, 0);
        Img(IMG.align_txt_rank).Show(isRank);
        Img(IMG.align_txt_name).Show(!isRank);
        SortByAppFriend(isRank);
    }
}
