/*
 * Builds the popup's node tree: the road of stages over its scenery, with wells for the rules, the
 * time left and the prize. Build joins what Rules, Countdown and Prize return and hands the nodes
 * that the logic scales, slides or scrolls to fields of the popup. The Slot calls tie the other
 * nodes to IMG, BTN, TXT and RT values, and SetInfo later fills and switches the nodes through
 * those values, so layout and logic must agree on them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Events;

public sealed partial class PopupSpecialStageList
{
    /// <summary>The tutorial puts its spotlight on the node of this name.</summary>
    const string RoadName = "DailyStageList";

    /// <summary>
    /// The frame and the well of rules take their widths from RoadWidth (488 and 486), so they
    /// follow the road when it changes.
    /// </summary>
    const float RoadWidth = 480, RoadHeight = 200, SideWidth = 220;
    /// <summary>
    /// SpecialStageCellGroup adds its column offsets of 0, 135 and 270 to this, which puts the
    /// chips of an even line at -140, -5 and 130.
    /// </summary>
    const float FirstChipX = -140;

    [Template("Prefabs/Popup_SpecialStageList")]
    static PopupSpecialStageList Build()
    {
        var popup = Root<PopupSpecialStageList>(
            Blocker(),
            Dimmer().Ref(out Image vignette),
            Group(Panel(770, 404,
                Group(
                    ResultWidgets.InWorldUnits(Picture("Daily/meadow", RoadWidth, RoadHeight)).Ref(out Node scenery),
                    RecycledList(RoadWidth, RoadHeight, SpecialStageCellGroup.Build).Named(RoadName).Ref(out ScrollViewController road),
                    Picture("Results/frame", RoadWidth + 8, RoadHeight + 8)).At(-117, 58),
                Rules().At(-117, -115),
                Countdown().At(248, 106),
                Prize().At(248, -69),
                Ribbon(TXT.title, 340),
                CloseButton(BTN.exit)).At(0, -14)).Sounding(PlayOpenPopup).Ref(out Node container));
        (popup.m_Container, popup.m_Vignette, popup.m_BGRenderTexCam, popup.m_ScrollViewController) = (container, vignette, scenery, road);
        // The line template also serves as a measure: chips are placed from its X and
        // SetScrollViewFocus takes its height as the pitch of the lines, even after SetInfo has
        // hidden it. It needs m_Parent before the list is filled, because Refresh reads the stages
        // through that field.
        popup.m_SpecialStageCell = road.m_template.Node.At(FirstChipX, 0);
        ((SpecialStageCellGroup)road.m_template).m_Parent = popup;
        return popup;
    }

    static Node Rules() => Well(RoadWidth + 6, 124,
        Actor("Cast/Tobble", "IDLE", 0.52f).At(-190, -52),
        DailyWidgets.Rule("UI/heart", TXT.guide_ht, 180, 44).At(-48, 29),
        DailyWidgets.Rule("Daily/no_clock", TXT.guide_time, 180, 44).At(140, 29),
        Card(370, 52, Paragraph(15, 350, 44).Slot(TXT.guide_desc)).At(46, -26));

    /// <summary>
    /// The week picture and the event count share one spot, and SetEventInfo shows one or the
    /// other. The number and its label have a group of their own so that both shift together when
    /// the number grows.
    /// </summary>
    static Node Countdown() => Well(SideWidth, 108,
        Label(14, 200).Tint(Theme.SoftInk).At(0, 40).Slot(TXT.info_time_desc),
        Pill(160, 32, Glyph("clock", 26).At(-62, 0), Label(20, 112).At(12, 0).Slot(TXT.info_time)).At(0, 13),
        Picture("Daily/week", 204, 30).At(0, -28).Slot(IMG.info_bg),
        Group(
            Picture("UI/card_lit", 208, 44).Slot(IMG.info_event_bg),
            Label(12, 190).Tint(Theme.SoftInk).At(0, 11).Slot(TXT.info_count_desc),
            Group(
                Label(19, 60, 24).AlignRight().Tint(Theme.Accent).At(-42, 0).Slot(TXT.info_count),
                Label(14, 80).AlignLeft().At(33, -1).Slot(TXT.info_count_complete)).At(0, -7).Slot(RT.info_event_count))
            .At(0, -28).Slot(RT.info_event));

    /// <summary>
    /// Holds an item and a roulette wheel at the same place, of which SetRewardInfo shows one. The
    /// roulette icon groups wheel, pointer and caption, so a single switch hides all three.
    /// </summary>
    static Node Prize() => Card(SideWidth, 216,
        Group(Rays(200).Spinning(18), Glow(170), Sparkles(150, 120, 4)).At(0, 2),
        Icon(104).With(Caption(26, 170).At(0, -80).Slot(TXT.reward_count_item)).Slot(IMG.reward_item),
        Icon(0).Slot(IMG.reward_roulette).With(
            Icon(120, DailyWidgets.Wheel).Slot(IMG.reward_roulette_plane),
            Icon(30, "Results/wheel_pointer").At(0, 56),
            Caption(20, 196).At(0, -80).Slot(TXT.reward_count_roulette)),
        Icon(26, "UI/round_quiet").With(Glyph("info", 17)).At(88, 60),
        HitArea(BTN.reward, SideWidth, 216),
        DailyWidgets.Received(SideWidth - 4, 212, Caption(22, 190).Slot(TXT.reward_complete)).Slot(IMG.reward_dimd),
        Plank(180, 32, Caption(17, 160).Slot(TXT.reward_title)).At(0, 98)).Slot(RT.reward);
}
