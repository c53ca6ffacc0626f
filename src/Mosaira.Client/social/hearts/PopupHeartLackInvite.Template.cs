/*
 * Builds the nodes of the popup: gauge and buttons on the left, the recycled grid of friends on
 * the right. The list and its panel are handed to fields, because SetInfo resizes both.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Social.SocialKit;

namespace Mosaira.Client.Social;

public sealed partial class PopupHeartLackInvite
{
    [Template("Prefabs/Popup_HeartLackInvite")]
    static PopupHeartLackInvite Build()
    {
        // The grid hangs from its top edge at y 130. At its full height of 330 it reaches down to
        // -200; shortened by 80 it ends at -120, which clears the daily stage button, whose top is
        // at -138.
        var grid = Panel(460, 330, Well(415, 290,
            RecycledList(415, 290, HeartLackInviteCellGroup.Build).Ref(out ScrollViewController list),
            Cover(IMG.scroll_cover_top, 395, Vector2.UnitY),
            Cover(IMG.scroll_cover_bottom, 395, -Vector2.UnitY)).Slot(RT.invite_table_base));
        var popup = Sheet<PopupHeartLackInvite>(Dimmer(),
            Panel(280, 390,
                BuildGauge(IMG.ht_gage_1, IMG.ht_gage_2, IMG.ht_gage_3, IMG.ht_gage_4).At(0, 118),
                Pill(130, 36, Label(22, 100).Slot(TXT.ht_time)).At(0, 50),
                Paragraph(16, 226, 66).At(0, -10).Slot(TXT.intro),
                TextButton(BTN.call, TXT.call, Tone.Quiet, 210).At(0, -80),
                TextButton(BTN.buy, TXT.buy, Tone.Gold, 210).At(0, -138)).At(-238, -5),
            Plank(460, 52, Caption(18, 380, 40).Slot(TXT.invite_desc), CloseButton(BTN.exit)).At(146, 164),
            grid.Pivot(0.5f, 1).At(146, 130),
            TextButton(BTN.dailyStage, null, Tone.Royal, 340, 60).Localized("HEART_LACK_DAILY_STAGE").At(146, -168));
        (popup.sc, popup.m_Popup_01) = (list, grid);
        list.Scrolled += popup.OnScrollEventForCover_Vertical;
        return popup;
    }
}
