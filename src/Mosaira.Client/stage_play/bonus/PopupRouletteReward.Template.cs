/*
 * Lays out the wheel-prize popup: a panel with the prize's icon, title, name, description and one
 * row of buttons, and confetti beside it. Slot ties a node to an enum member, and SetInfo later
 * fills, shows or hides the node through that member.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupRouletteReward
{
    /// <summary>
    /// The row holds two sets of buttons, because SetInfo shows either confirm_blue with
    /// treasureSee or confirm alone. RT.pink_box has its pivot on its bottom edge, so the height
    /// that SetPreferredPopupSize adds goes upwards and the gap of 88 below the box stays.
    /// </summary>
    [Template("Prefabs/Popup_RouletteReward")]
    static PopupRouletteReward Build() => Root<PopupRouletteReward>(
        Blocker(),
        Group(Panel(380, 330,
            Group(
                Rays(210).Slot(RT.reward_light),
                Glow(160),
                Icon(64).Slot(IMG.item),
                Icon(72, "Hud/infinite").At(0, 4).Slot(IMG.infinite),
                Caption(20, 100).At(0, -40).Slot(TXT.infinite_min),
                Sparkles(180, 110)).Anchor(0.5f, 1).At(0, -104),
            Ribbon(TXT.title, 320),
            Well(324, 74,
                Label(21, 300).Tint(Theme.Accent).Anchor(0.5f, 1).At(0, -19).Slot(TXT.itemName),
                Paragraph(14, 300, 30).Stretch(12, 34, 12, 4).Slot(TXT.itemDesc)).Anchor(0.5f, 0).Pivot(0.5f, 0).At(0, 88)
                    .Slot(RT.pink_box),
            Row(12,
                TextButton(BTN.confirm_blue, TXT.confirm_left, Tone.Quiet),
                TextButton(BTN.treasureSee, TXT.treasureSee),
                TextButton(BTN.confirm, TXT.confirm, Tone.Go, 180)).Anchor(0.5f, 0).At(0, 52)).Slot(RT.popup_base)).At(40, -24).PopIn(),
        Confetti().At(40, 60));
}
