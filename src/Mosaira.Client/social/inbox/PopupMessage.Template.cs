/*
 * Builds the inbox popup: a recycled list of message rows with a cover at either edge, an empty
 * state, a button that accepts all, and a close button. Build keeps the list and the vignette in
 * fields of the popup and passes it the list's scrolling; the other nodes that change are reached
 * by their slots.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupMessage
{
    [Template("Prefabs/Popup_Message")]
    static PopupMessage Build()
    {
        var popup = Sheet<PopupMessage>(Group(Blocker(), Dimmer().Ref(out Image vignette)), Panel(620, 412,
            Ribbon(TXT.title_message),
            Well(568, 280,
                RecycledList(560, 276, MessageCell.Build).Ref(out ScrollViewController list),
                Cover(IMG.scroll_cover_high, 548, Vector2.UnitY),
                Cover(IMG.scroll_cover_low, 548, -Vector2.UnitY)).At(0, 22).Slot(RT.message),
            BuildEmptyState().At(0, 22),
            Row(12,
                Paragraph(13, 380, 44).Tint(Theme.SoftInk).Slot(TXT.message_info),
                TextButton(BTN.acceptAll, TXT.accept, Tone.Go, 170, 48)).At(0, -152),
            CloseButton(BTN.exit)).At(0, -16));
        (popup.sc, popup.m_vignette) = (list, vignette);
        // Each scroll hands the popup the new position, for the covers at the list's upper and
        // lower edge.
        list.Scrolled += position => popup.OnScrollEventForCover(position.X, position.Y);
        return popup;
    }

    /// <summary>
    /// Has the same size and place as the list's well, so that it can stand in for the list.
    /// </summary>
    static Node BuildEmptyState() => Well(568, 280,
        Actor("Cast/Bexo", "IDLE", 1.15f).At(-165, -112),
        Icon(56, "Social/letter").At(-18, 96).Turned(8),
        Label(22, 230).Tint(Theme.Accent).AlignLeft().At(135, 96).Localized("INBOX_EMPTY"),
        Card(310, 96, Paragraph(17, 282, 78).Slot(TXT.yelvoIntro)).At(100, 10),
        Group(
            TextButton(BTN.send, TXT.lable_ht_send, Tone.Go, 220, 52),
            TextButton(BTN.invite, TXT.inviteLable, Tone.Go, 220, 52),
            LoginOffer(BTN.sns_login, TXT.fbLogin, RT.Reward, TXT.LoginRewardCnt)).At(100, -92)).Slot(RT.no_message);
}
