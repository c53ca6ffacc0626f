/*
 * Lays out the popup's widget tree: a dimmed backdrop and one panel with a character, the offered
 * item, the text and a row of buttons. Build ties nodes to enum values through Slot, and the other
 * half of the class looks them up by those values, so a slot dropped here leaves a lookup there
 * without its widget. Widgets for different states lie on top of each other, and Refresh picks
 * between them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Shop;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupUseItemHammer
{
    const string ItemArt = "AssetBundle/Texture/Item/";

    [Template("Prefabs/Popup_UseItemHammer")]
    static PopupUseItemHammer Build()
    {
        var popup = Root<PopupUseItemHammer>(
            Dimmer(),
            Group(Panel(450, 344,
                Well(390, 134,
                    Actor("Cast/Blue", "SKILL_IDLE", 0.66f).At(-90, -60),
                    ItemOnOffer().Scaled(1.25f).At(62, -48),
                    Group(
                        Icon(56, MissionArt.Folder + "mission_pae").At(-28, 0).Slot(IMG.missionIcon),
                        Caption(24, 60).At(32, 0).Slot(TXT.remainMissionCnt)).Slot(RT.remain_mission)).At(0, 60).Slot(RT.pink_box),
                Ribbon(TXT.title, 340),
                Paragraph(18, 390, 58).At(0, -42).Slot(TXT.mension),
                Row(14,
                    TextButton(BTN.stop, TXT.stop, Tone.Stop, 170),
                    UndoButton(),
                    TextButton(BTN.use, TXT.use, Tone.Go, 190)).At(0, -114),
                CloseButton(BTN.exit)).At(0, -4).PopIn()).Ref(out Node container));
        // SetInfo and OnButtonEvent use this node without a null check, so it has to be set before
        // the popup is handed out.
        popup.m_Container = container;
        return popup;
    }

    /// <summary>
    /// Tornado and hammer share one card, and badge, plus and count share one corner. Refresh
    /// enables what fits the mode and the stock.
    /// </summary>
    static Node ItemOnOffer() => Group(
        Glow(130).At(0, 36),
        Card(76, 76,
            Icon(60, ItemArt + CItem.ITEM_TORNADO).Slot(IMG.Shuffle),
            Icon(60, ItemArt + CItem.ITEM_HAMMER).Slot(IMG.Hammer)).At(0, 36),
        Picture("UI/badge", 28, 28).At(28, 63).Slot(IMG.icon_count_badge),
        Glyph("plus", 18).At(28, 63).Slot(IMG.icon_count_buy),
        Caption(18, 28, 26).Slot(TXT.item_cnt),
        Group(Picture(ButtonArt(Tone.Gold), 76, 30).With(Caption(15, 62).At(0, 2).Slot(TXT.label_1dayFree))
            .Pulsing().Slot(IMG.label_1dayFree))
            .At(52, 64).Turned(-10).Slot(RT.onefree_pos)).Slot(RT.item_frame);

    /// <summary>
    /// The undo and lock glyphs share one place, and ShowUndoState enables one of the two.
    /// </summary>
    static Node UndoButton() => ToneButton(BTN.undo, Tone.Quiet, 170, 50,
        Glyph("undo", 26).At(-56, 0).Slot(IMG.undo_enable),
        Glyph("lock", 26).At(-56, 0).Slot(IMG.undo_disable),
        Caption(21, 108).At(14, 0).Slot(TXT.undo),
        Pill(220, 33.5f, Label(13, 0).Stretch(10, 4, 10, 4).Slot(TXT.undo_reason)).At(0, -48).Slot(RT.undo_tagbox));
}
