/*
 * Lays out the retry dialog, whose slots SetInfo fills through the popup's enums. The three event
 * groups share one well and the buy and continue buttons share one place, so the layout relies on
 * SetInfo to leave a single one of each active.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupRecommandRetry
{
    [Template("Prefabs/Popup_RecommandRetry")]
    static PopupRecommandRetry Build() => Dialog<PopupRecommandRetry>(410, 310,
        Ribbon(null, 260).Localized("RECOMMAND_RETRY_TITLE"),
        Well(350, 106,
            Actor("Cast/Blue", "face_wow", 0.58f).At(-112, -50),
            Glow(140).At(50, 0),
            Icon(88, "AssetBundle/Texture/Item/12").At(50, 0).Pulsing().Slot(RT.stageClear),
            Group(Icon(72).Pivot(1, 0.5f).Slot(IMG.collectTicket), Count(TXT.paecollectCnt)).At(88, 0).Slot(RT.paeCollect),
            Group(Icon(76, "Results/lucky_leaf").At(-64, 0).Slot(IMG.clover), Count(TXT.cloverCount)).At(88, 0).Slot(RT.cloverCollect))
                .At(0, 60),
        Paragraph(17, 346, 64).At(0, -32).Slot(TXT.content),
        TextButton(BTN.quit, TXT.quit, Tone.Stop, 164).At(-90, -102),
        TextButton(BTN.continue_game, TXT.continue_game, Tone.Go, 164).At(90, -102),
        ToneButton(BTN.buy, Tone.Gold, 164, 50,
            Caption(18, 70).At(-38, 0).Slot(TXT.second),
            Caption(18, 70).At(38, 0).Slot(TXT.price),
            Badge(TXT.sale_percent, 34).At(72, 22).Slot(IMG.sale_box)).At(90, -102));

    static Node Count(TXT slot) => Caption(40, 100).Tint(Theme.Gold).Slot(slot);
}
