/*
 * Builds the two faces of the popup, the list with its search and sort switch and the empty view
 * with its login or invite button, in one frame. SetInfo later shows one of them and resizes the
 * frame, so the frame, the list panel and the moving parts of the switch are kept in fields.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupHeartMessageGlobal
{
    /// <summary>The frame is taller than the screen at its full size.</summary>
    const float FrameScale = 0.92f;

    [Template("Prefabs/Popup_HeartMessageGlobal")]
    static PopupHeartMessageGlobal Build()
    {
        // Both captions lie on the same spot of the knob, and SetOrder shows the one for the
        // current order.
        var knob = Picture(ButtonArt(Tone.Quiet), 76, 34).With(
            Caption(14, 64).At(0, 2).Slot(TXT.align_txt_name),
            Caption(14, 64).At(0, 2).Slot(TXT.align_txt_rank));
        var listPanel = Group(
            InputBox(IF.box_search, 240, 36, TXT.search_guide).At(-78, 155),
            Group(
                SortTrack(Label(14, 62).Slot(TXT.range_rank), Label(14, 62).Slot(TXT.range_name))
                    .With(knob, HitArea(null, 76, 40).Ref(out Node range)),
                HitArea(BTN.align, 70, 36)).At(70, 0),
            Well(398, 266,
                RecycledList(390, 260, HeartSelectCellByFriend.Build).Ref(out ScrollViewController list),
                Cover(IMG.scroll_cover_top, 378, Vector2.UnitY),
                Cover(IMG.scroll_cover_bottom, 378, -Vector2.UnitY)).At(0, -2),
            SelectAllBox(BTN.agree_center, IMG.select_all_off, IMG.select_all_on, TXT.select_all).At(-115, -170),
            TextButton(BTN.send, TXT.send, Tone.Go, 200).At(98, -170),
            TextButton(BTN.request, TXT.request, Tone.Go, 200).At(98, -170));
        // The scale sits on a group around the frame, so SetInfo can move and resize the frame
        // without touching it.
        var frame = Panel(450, 450, Ribbon(TXT.title, 320), listPanel, BuildEmptyView(), CloseButton(BTN.exit));

        var popup = Sheet<PopupHeartMessageGlobal>(Dimmer(), Group(frame).Scaled(FrameScale).At(0, 4));
        (popup.m_ScrollView, popup.m_PopupBase, popup.m_ListPanel) = (list, frame, listPanel);
        (popup.m_AlignSelectBtn, popup.m_RangeCollider) = (knob, range);
        // This hit area has no button id of its own. It passes its click to the align button, so a
        // press on either half of the switch flips the order.
        range.Get<Button>().Clicked += popup.Btn(BTN.align).Click;
        list.Scrolled += popup.OnScrollEventForCover_Vertical;
        return popup;
    }

    /// <summary>
    /// The login offer and the invite button share one place; SetInfo shows the first off Facebook
    /// and the second on it.
    /// </summary>
    static Node BuildEmptyView() => Group(
        Glow(220).At(0, 65),
        Actor("Cast/Bexo", "IDLE", 0.95f).At(0, -15),
        Well(380, 72, Paragraph(18, 350, 60).Slot(TXT.sns_intro)).At(0, -60),
        LoginOffer(BTN.sns_login, null, RT.Reward, TXT.LoginRewardCnt, IMG.LoginRewardIcon)
            .Localized("BT_LOGIN_WITH_YELVO_ACCOUNT").At(0, -142),
        TextButton(BTN.invite, TXT.inviteLable, Tone.Go, 220, 52).At(0, -142)).Slot(RT.SnsPanel);
}
