/*
 * Builds the popup's list view and its empty view, which take turns in one frame. The list, the
 * select-all box and the action buttons sit together under box_info, so one switch hides them all.
 * The list is kept in a field for later refreshes.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupSocialActionGlobal
{
    [Template("Prefabs/Popup_SocialActionGlobal")]
    static PopupSocialActionGlobal Build()
    {
        var popup = Sheet<PopupSocialActionGlobal>(Dimmer(), Panel(650, 400,
            Ribbon(TXT.title, 340),
            Group(
                Well(598, 258,
                    RecycledList(588, 252, FriendsSelectGlobalCell.Build).Ref(out ScrollViewController list),
                    Cover(IMG.scroll_cover_top, 578, Vector2.UnitY),
                    Cover(IMG.scroll_cover_bottom, 578, -Vector2.UnitY)).At(0, 26),
                SelectAllBox(BTN.agree_center, IMG.select_all_off, IMG.select_all_on, TXT.select_all).At(-212, -142),
                ActionButton(BTN.invite, IMG.invite_on, IMG.invite_off, TXT.fbInviteLabel, "Social/letter"),
                ActionButton(BTN.send, IMG.send_on, IMG.send_off, TXT.send, "UI/heart"),
                ActionButton(BTN.request, IMG.request_on, IMG.request_off, TXT.request, "Social/heart_wish")).Slot(RT.box_info),
            BuildEmptyView(),
            CloseButton(BTN.exit)).At(0, -16).Slot(RT.popup_frame_01));
        popup.m_ScrollView = list;
        list.Scrolled += popup.OnScrollEventForCover_Vertical;
        return popup;
    }

    /// <summary>
    /// The button carries an "on" and an "off" picture on top of each other, and
    /// RefreshSelectAllToggle shows the one that fits the picks. The three action buttons share one
    /// position, so no more than the current mode's button may be visible.
    /// </summary>
    static Node ActionButton(BTN button, IMG on, IMG off, TXT caption, string icon) => Group().Sized(200, 54).Pressable(button).With(
        Picture(ButtonArt(Tone.Go)).Stretch().Slot(on),
        Picture(ButtonArt(Tone.Off)).Stretch().Slot(off),
        Icon(34, icon).At(-66, 2),
        Caption(22, 126).At(18, 2).Slot(caption)).At(0, -142);

    /// <summary>
    /// Login and invite occupy the same place here as well, and SetInfo shows one of them depending
    /// on the platform.
    /// </summary>
    static Node BuildEmptyView() => Well(598, 326,
        Glow(280).At(-165, 0),
        Actor("Cast/Bexo", "IDLE", 1.35f).At(-165, -125),
        Icon(44, "UI/heart").At(-50, 118).Turned(-14).Bobbing(),
        Icon(30, "UI/heart").At(-262, 96).Turned(16).Bobbing(4, 2.1f),
        Card(310, 140, Paragraph(19, 274, 112).Slot(TXT.yelvoIntro)).At(118, 40),
        LoginOffer(BTN.yelvo_login, TXT.fbLogin, RT.Reward, TXT.LoginRewardCnt).At(118, -90),
        TextButton(BTN.fbInvite, TXT.fbInvite, Tone.Go, 220, 52).At(118, -90)).At(0, -10).Slot(RT.yelvoPanel);
}
