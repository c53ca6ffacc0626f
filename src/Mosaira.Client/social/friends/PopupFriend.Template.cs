/*
 * Builds the popup's node tree once, as a template, and ties it to the fields that the other modes
 * use. Build makes the two recycled lists, the step prototype and the collider first, hands them
 * to the methods that lay out the panels, and stores them in the popup when the sheet exists. The
 * panels for ranking, invitations and guests have slots of their own, so the popup's code can
 * switch them on and off and fill their texts.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupFriend
{
    /// <summary>
    /// These stay null until Build assigns them, so nothing may use them while the tree is being
    /// put together.
    /// </summary>
    Node m_Collider = null!;
    Image m_vignette = null!;
    InviteRewardCell m_RewardCell = null!;

    [Template("Prefabs/Popup_Friend")]
    static PopupFriend Build()
    {
        // A model for the campaign's steps: RefreshRewardInfo clones it and fills the clones.
        var step = Prototype(InviteRewardCell.Build);
        var ranking = RecycledList(632, 228, CellFromFriend.Build, horizontal: true).Ref(out ScrollViewController rankList);
        var invitable = RecycledList(340, 272, InviteCellByFriend.Build).Ref(out ScrollViewController inviteList);
        var collider = Group().Sized(146, 40).Having(new Image { TakesPointer = true });
        var popup = Sheet<PopupFriend>(Group(Blocker(), Dimmer().Ref(out Image vignette)), Panel(690, 410,
            Ribbon(null, 340).Localized("INBOX_HEART_RECIEVE_TITLE").Slot(IMG.title_heartgift),
            Ribbon(null, 340).Localized("FRIEND_TITLE").Slot(IMG.title_friendinvite),
            BuildRanking(ranking, collider),
            BuildInvitations(invitable, step.Node),
            BuildGuestOffer(),
            Label(12, 300).Tint(Theme.SoftInk).At(160, -174).Slot(TXT.yelvo_message),
            CloseButton(BTN.exit)).At(0, -16));
        (popup.sc_rank, popup.sc_invite, popup.m_RewardCell) = (rankList, inviteList, step);
        (popup.m_Collider, popup.m_vignette) = (collider, vignette);
        // The handlers belong to the popup, so they can be attached only now that it has been
        // created.
        rankList.Scrolled += popup.OnScrollEventForCover_Horizontal;
        inviteList.Scrolled += popup.OnScrollEventForCover_Vertical;
        return popup;
    }

    /// <summary>
    /// The button for the order gets its place from SetOrder. Its y of 155 inside a group at -23
    /// comes to 132, level with the search box.
    /// </summary>
    static Node BuildRanking(Node list, Node collider)
    {
        return Group(
            InputBox(IF.box_search, 260, 36).At(-190, 132)
                .Set<InputField>(box => box.Placeholder!.Value = "FRIEND_TAB_SEARCH_TEXT_BOX".Locale()),
            Group(
                SortTrack(Label(14, 62).Localized("BT_SORT_BY_NAME"), Label(14, 62).Localized("BT_SORT_BY_RANK")),
                Group().Sized(76, 34).Pressable(BTN.align)
                    .With(collider, Knob(IMG.align_txt_name, "BT_SORT_BY_NAME"), Knob(IMG.align_txt_rank, "BT_SORT_BY_RANK"))).At(190, -23),
            Well(640, 234, list,
                Cover(IMG.scroll_cover_left, 214, -Vector2.UnitX), Cover(IMG.scroll_cover_right, 214, Vector2.UnitX)).At(0, -10),
            Label(16, 620).At(0, -147).Slot(TXT.friend_intro)).Slot(RT.panel_rank);

        // Both knobs stretch over the same button, and SetOrder shows the one that names the
        // current order.
        static Node Knob(IMG slot, string key) =>
            Picture(ButtonArt(Tone.Quiet)).Stretch().Slot(slot).With(Caption(14, 64).At(0, 2).Localized(key));
    }

    /// <summary>
    /// The words before and after the count have no position here, because InitInviteTap sets it
    /// from the number of digits. RewardPanel and UpdatePanel overlap, and OpenInvitations shows
    /// one of them.
    /// </summary>
    static Node BuildInvitations(Node list, Node step) => Group(
        Label(16, 620).At(0, 142).Slot(TXT.intro).Localized("ALERT_NEED_MORE_HEART_INVITE_DESC"),
        Label(15, 124).AlignRight().Slot(TXT.cur_friend_cnt).Localized("FRIEND_TAB_INVITED_SO_FAR"),
        Label(24, 60).Tint(Theme.Accent).At(-125, CountY).Slot(TXT.total_invite_cnt),
        Label(13, 44).Slot(TXT.myung).Localized("COMMON_PEOPLE"),
        Group(step).At(12, 26).Slot(RT.RewardPanel),
        Group(
            Icon(120).At(0, 14).Slot(IMG.updateReward),
            Paragraph(15, 250, 56).At(0, -76).Slot(TXT.update_guide),
            TextButton(BTN.update, TXT.updateBtn, Tone.Go, 200, 46).At(0, -136)).At(-180, 0).Slot(RT.UpdatePanel),
        Well(348, 278, list, Cover(IMG.scroll_cover_top, 328, Vector2.UnitY), Cover(IMG.scroll_cover_bottom, 328, -Vector2.UnitY))
            .At(144, -20)).Slot(RT.panel_invite);

    /// <summary>
    /// The login button needs no text slot, as its caption is fixed by its key. The update button
    /// has one because OpenInvitations fills it in.
    /// </summary>
    static Node BuildGuestOffer() => Group(
        Glow(280).At(-180, 0),
        Actor("Cast/Bexo", "IDLE", 1.35f).At(-180, -125),
        Well(330, 140, Paragraph(19, 294, 112).Slot(TXT.yelvo_intro)).At(120, 40),
        TextButton(BTN.yelvo_login, null, Tone.Quiet, 250, 52).Localized("BT_LOGIN_WITH_YELVO_ACCOUNT").At(120, -85)).Slot(RT.yelvoPanel);
}
