/*
 * Lays out the wheel popup once for two templates that differ only in their title. Build sets
 * eight wedges around the board, then hands the popup the nodes that its other code moves or
 * switches directly; the rest is reached through slots.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupRoulette
{
    /// <summary>
    /// Also places targetPos at the bottom of the wheel, opposite the pointer, so idle swaps happen
    /// as far from it as possible.
    /// </summary>
    const float SlotRadius = 116;

    [Template("Prefabs/Popup_Roulette")]
    static PopupRoulette Build() => Build("ROULETTE_TITLE");

    [Template("Prefabs/Popup_RouletteDailyStage")]
    static PopupRoulette BuildDaily() => Build("ROULETTE_DAILY_TITLE");

    static PopupRoulette Build(string title)
    {
        // Wedge fills this through its out parameter as the slots are enumerated.
        var badges = new Image[SlotCount];
        var wheel = Group(
            Rays(560).Spinning(20),
            Picture("Results/wheel_rim"),
            Picture("Results/wheel_lights").Slot(IMG.led_light),
            Picture("Results/wheel_board").Slot(RT.roulette_board)
                .With(Enumerable.Range(0, SlotCount).Select(slot => Wedge(slot, out badges[slot]))),
            Group().At(0, -SlotRadius).Slot(RT.targetPos),
            Picture("Results/wheel_pointer").At(0, 172),
            Picture("UI/round_off", 104, 104).Slot(IMG.start_off).With(Group(Caption(24, 84).Slot(TXT.stop_off)).Ref(out Node label)),
            Picture("UI/round_stop", 104, 104).Pressable(BTN.start_on).With(Caption(24, 84).At(0, 4).Slot(TXT.stop)));
        var popup = Root<PopupRoulette>(
            DeepDimmer(1, 0.6f),
            Group(
                Group(wheel).Slot(RT.roulette).Pulsing(1.012f),
                Group(Ribbon(null, 280).Localized(title)).At(-340, 176),
                Balloon(220, 84, Paragraph(17, 196, 68).Slot(TXT.stop_label)).At(-340, 72)).At(120, -6).Ref(out Node box),
            Group().Scaled(72).At(-250, -196).Ref(out Node mascot));
        (popup.intro_Box, popup.m_TEXT, popup.m_TobbleP, popup.m_infinite_icon) = (box, label, mascot, badges);
        return popup;
    }

    /// <summary>
    /// Lifts the content to the radius, then turns the outer group about the wheel's centre: slot 0
    /// stays on top and slot 2 gets -90 degrees. Texts go in pairs, so slot 3 uses 6 and 7,
    /// item_cnt_4 and infinite_time_4.
    /// </summary>
    static Node Wedge(int slot, out Image badge) => Group(Group(
        Icon(76, "UI/dot").Faded(0.55f).Slot(IMG.item_base_1 + slot),
        Icon(64).Slot(IMG.item_1 + slot),
        Icon(56, "Hud/infinite").At(0, 4).Ref(out badge),
        Caption(24, 64).Slot(TXT.item_cnt_1 + 2 * slot),
        Caption(18, 76).At(0, -28).Slot(TXT.infinite_time_1 + 2 * slot)).Scaled(0.86f).At(0, SlotRadius)).Turned(-360f / SlotCount * slot);
}
