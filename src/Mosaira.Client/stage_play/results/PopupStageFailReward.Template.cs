/*
 * Lays out the reward dialog with an empty icon and empty texts for SetInfo to fill. The rays and
 * glow are grouped with the icon, so they move together, and the confirm and exit buttons both end
 * in OnExit.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupStageFailReward
{
    [Template("Prefabs/Popup_StageFailReward")]
    static PopupStageFailReward Build() => Dialog<PopupStageFailReward>(360, 330,
        Group(Rays(190).Spinning(), Glow(150), Icon(92).Slot(IMG.reward_icon), Sparkles(150, 110)).At(0, 62),
        Ribbon(TXT.title),
        Label(21, 300).Tint(Theme.Accent).At(0, -12).Slot(TXT.reward_title),
        Paragraph(15, 296, 48).At(0, -52).Slot(TXT.reward_desc),
        TextButton(BTN.confirm, TXT.confirm).At(0, -114),
        Actor("Cast/Tobble", "HAPPY", 0.85f).At(-215, -168),
        CloseButton(BTN.exit));
}
