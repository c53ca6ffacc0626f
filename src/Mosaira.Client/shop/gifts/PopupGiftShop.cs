/*
 * Lets the player pick a friend for one gift and hands the payment id and the friend's user id to
 * OnGiftFriend. friendsList holds the candidates by platform id; friendsListKey holds the ids that
 * pass the search, in the order shown, and the rows read both through FriendAt. A search rebuilds
 * friendsListKey, the sort button only reorders it, and both end in sortList, which sets up the
 * rows again. SetInfo has to come first, as it supplies the gift and the friends.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Shop;

/// <summary>One gift, and a list of friends to pick its receiver from.</summary>
public sealed partial class PopupGiftShop : UIPopup
{
    public delegate void EVENT_GIFT_FRIEND(int paymentId, string friendId);

    public enum IMG { gift_photo, scroll_cover_high, scroll_cover_low, first_box_event, Max }

    public enum TXT
    {
        selected_friend, plz_select_friend, friendly, name, sort_friendly, sort_name, yelvoIntro, inapp_giftGuide, yelvo, no_result,
        first_box_event, search, title, Max,
    }

    public enum RT { selected_friend, Item, yelvoPanel, Max }
    public enum BTN { exit, sort, buy, yelvo_login, Max }
    public enum IF { search_box, Max }

    const int PreparedRows = 6, NameLength = 7;
    const float SortOffset = 30, ItemAnimationDelay = 0.1f;

    static readonly (TXT Slot, string Key)[] Texts =
    [
        (TXT.yelvoIntro, "FRIEND_TAB_RANKING_GUEST_DESC"), (TXT.yelvo, "UNLOCK_REQUEST_SEND_MSG_INFO"),
        (TXT.first_box_event, "SHOP_GIFT_PICK_FRIEND_BOGO_DESC"), (TXT.search, "FRIEND_TAB_SEARCH_TEXT_BOX"),
        (TXT.name, "BT_SORT_BY_NAME"), (TXT.sort_name, "BT_SORT_BY_NAME"),
        (TXT.friendly, "BT_SORT_BY_FRIENDSHIP"), (TXT.sort_friendly, "BT_SORT_BY_FRIENDSHIP"),
        (TXT.inapp_giftGuide, "SHOP_GIFT_PICK_FRIEND_POLICY"), (TXT.plz_select_friend, "SHOP_GIFT_PICK_FRIEND_DESC"),
        (TXT.no_result, "SHOP_GIFT_PICK_FRIEND_SEARCH"),
    ];

    /// <summary>
    /// These begin with a delegate in place and are called without a null check; OnGiftFriend can
    /// be null and needs one.
    /// </summary>
    public Event_ButtonClick OnExit = NULL_Event_UIVisible, OnYelvo = NULL_Event_UIVisible;
    public EVENT_GIFT_FRIEND? OnGiftFriend;

    ScrollViewController sc = null!;
    Node m_Container = null!, m_allignBase = null!, m_Collider = null!;
    Dictionary<string, UserInfo> friendsList = [];
    List<string> friendsListKey = [];
    /// <summary>
    /// _bCoverEnable stays false until the panel has slid in, and scroll events before that leave
    /// the arrows alone.
    /// </summary>
    bool _bSortFriendly = true, _bCoverEnable;
    int _packageId;

    /// <summary>The platform id of the chosen friend.</summary>
    public string? selectedFriendId { get; private set; }

    /// <summary>
    /// Null past the end, which is how the last row learns that its right side is empty.
    /// </summary>
    public UserInfo? FriendAt(int position) => position < friendsListKey.Count ? friendsList[friendsListKey[position]] : null;

    /// <param name="packageId">The gift's payment id.</param>
    public void SetInfo(int packageId, bool bGeust, Dictionary<string, UserInfo> inFriendsList)
    {
        this.Localize(Texts);
        Txt(TXT.title).Value = ShopKit.Title("SHOP_GIFT_PICK_FRIEND_TITLE");
        (_packageId, friendsList, _bSortFriendly, _bCoverEnable) = (packageId, inFriendsList, true, false);
        SetItem(Statics.Instance.payment[packageId]);

        Rt(RT.yelvoPanel).Active = bGeust;
        // A guest gets the sign-in panel in place of the search box, the sort switch and the note
        // under the list.
        Txt(TXT.yelvo).Enabled = m_allignBase.Active = If(IF.search_box).Node.Active = !bGeust;
        If(IF.search_box).Value = "";
        SelectFriend(null);
        // The emptied search matches everyone, so this call fills friendsListKey, sorts it and
        // sets up the rows.
        OnInputFieldEnd(If(IF.search_box));
        // The gift's idle movement waits for the panel to arrive; Co_ShowPopupAnimation turns it
        // back on.
        Rt(RT.Item).Get<Animator>().Enabled = false;
        m_Container.SlideUp().Then(ShowPopupAnimation);
    }

    public void SelectFriend(string? fId)
    {
        QlmDebug.Log("SelectFriend " + fId);
        selectedFriendId = fId;
        // An id missing from friendsList throws here, so callers pass a platform id from the list,
        // or null to clear the choice.
        var friend = fId is null ? null : friendsList[fId];
        (Rt(RT.selected_friend).Active, Txt(TXT.plz_select_friend).Enabled) = (friend is not null, friend is null);
        Txt(TXT.selected_friend).Value = friend?.nickName.Short(NameLength) ?? "";
        UrlPhoto.On(Img(IMG.gift_photo)).Show(friend?.profileImageUrl);
        sc.Refresh();
    }

    public override void OnInputFieldEnd(InputField inputField)
    {
        // Filters the full set, not the last result, so shortening the text brings friends back.
        // Empty text is contained in any name. A chosen friend stays chosen even when the search
        // hides them.
        friendsListKey =
            [.. friendsList.Keys.Where(id => friendsList[id].nickName.Contains(inputField.Value, StringComparison.OrdinalIgnoreCase))];
        Txt(TXT.no_result).Enabled = inputField.Value != "" && friendsListKey.Count == 0;
        sortList();
    }

    public override void OnButtonEvent(int buttonId)
    {
        base.OnButtonEvent(buttonId);
        switch ((BTN)buttonId)
        {
            case BTN.exit:
                // Comes before OnExit, whose handler closes this popup.
                sc.Dispose();
                OnExit();
                break;
            case BTN.sort:
                _bSortFriendly = !_bSortFriendly;
                sortList();
                break;
            // The guarded case must stay ahead of the plain one, which shows a notice when nobody
            // is chosen.
            case BTN.buy when selectedFriendId is not null:
                OnGiftFriend?.Invoke(_packageId, friendsList[selectedFriendId].userId);
                break;
            case BTN.buy:
                PopupCommonNotice.Show("SHOP_GIFT_PICK_FRIEND_TITLE".Locale(), "SHOP_GIFT_PICK_FRIEND_DESC".Locale(), "BT_OK".Locale());
                break;
            case BTN.yelvo_login:
                OnYelvo();
                break;
        }
    }

    public override bool DispatchCloseEvent() => CloseBy(BTN.exit);

    void SetItem(Payment gift)
    {
        Img(IMG.first_box_event).Node.Active = gift.IsFirstGift;
        Btn(BTN.buy).Price().Show(gift);
        Rt(RT.Item).FindBelow<GiftPanel>()!.Show(gift);
    }

    void sortList()
    {
        // The knob and the hit area take opposite halves: sorted by friendship, the knob is at -30
        // and the hit area at 30, so a tap on the other half switches the order.
        var knob = _bSortFriendly ? -SortOffset : SortOffset;
        Txt(TXT.sort_name).Node.Parent!.At(knob, -1);
        m_Collider.At(-knob, 0);
        (Txt(TXT.sort_friendly).Enabled, Txt(TXT.sort_name).Enabled) = (_bSortFriendly, !_bSortFriendly);
        // Both sorts are stable, so friends of equal closeness keep the order they had before.
        friendsListKey = _bSortFriendly
            ? [.. friendsListKey.OrderByDescending(id => friendsList[id].closeness)]
            : [.. friendsListKey.OrderBy(id => friendsList[id].nickName, StringComparer.InvariantCultureIgnoreCase)];
        // Two friends to a row, rounded up: five friends make three rows, and no friends make
        // none.
        sc.Init((friendsListKey.Count + 1) / 2, PreparedRows);
        // Set directly for position 1, because OnScrollEventForCover may still be ignoring events
        // while the panel slides in.
        ShowCovers(1);
    }

    void ShowPopupAnimation() => StartRoutine(Co_ShowPopupAnimation());

    IEnumerator Co_ShowPopupAnimation()
    {
        yield return null;
        _bCoverEnable = true;
        yield return Wait.Seconds(ItemAnimationDelay);
        Rt(RT.Item).Get<Animator>().Enabled = true;
    }

    void OnScrollEventForCover(Vector2 scrollProgress)
    {
        if (_bCoverEnable)
            ShowCovers(scrollProgress.Y);
    }

    void ShowCovers(float position)
    {
        Img(IMG.scroll_cover_low).Enabled = ScrollEnds.HasMoreAtLowEnd(position);
        Img(IMG.scroll_cover_high).Enabled = ScrollEnds.HasMoreAtHighEnd(position);
    }

    public sealed class UserInfo(ServerData.Friend friend)
    {
        /// <summary>
        /// userId goes to the purchase, while platformId is what the rows pass to SelectFriend as
        /// the key into friendsList.
        /// </summary>
        public readonly string userId = friend.user_id ?? "", platformId = friend.platform_id ?? "";
        public readonly string nickName = friend.GetUserName(), profileImageUrl = friend.GetUserProfile();
        /// <summary>
        /// Held as a number, so that 10 ranks above 9 when sortList orders by friendship.
        /// </summary>
        public readonly int closeness = friend.closeness_pt.IntValue();
    }
}
