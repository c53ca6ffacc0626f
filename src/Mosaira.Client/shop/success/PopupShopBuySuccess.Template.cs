/*
 * Builds the node tree of the success popup, with effects behind the panel and confetti after it.
 * The slots tie nodes to the IMG, TXT, RT and BTN names through which SetInfo and its helpers fill
 * them, so a slot dropped here breaks a lookup there. The three goods panels share one box, and
 * the sizes given are a start that Resize replaces. A percent text needs a parent of its own
 * within its panel, because that parent is moved to place the tag.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

public sealed partial class PopupShopBuySuccess
{
    [Template("Prefabs/Popup_ShopBuySuccess")]
    static PopupShopBuySuccess Build() => Root<PopupShopBuySuccess>(
        Dimmer(),
        Group(Rays(620).Spinning(5), Sparkles(520, 400)).Slot(RT.effect),
        Panel(275, 295,
            Ribbon(TXT.title, 280),
            Well(155, 130,
                Group(
                    Glow(128),
                    Icon(88).At(0, 14).Slot(IMG.goods_p1),
                    Caption(23, 130).At(0, -43).Slot(TXT.goods_cnt_p1),
                    Group(SaleTag(TXT.percent_p1)).At(-16, 46)).Slot(RT.panel1),
                Group(
                    Icon(76).At(-48, 12).Slot(IMG.goods_p2),
                    Caption(23, 90).At(-48, -42).Slot(TXT.goods_cnt_p2),
                    Group(SaleTag(TXT.percent_p2)).At(-36, 64),
                    RewardGrid.Build(keepsHeight: true).At(46, 0).Slot(RT.limited_item_sub_balloon)).Slot(RT.panel2),
                GiftPanel.Build().Slot(RT.panel_gift)).Anchor(0.5f, 1).At(0, -124).Slot(RT.pinkBox),
            Paragraph(16, 250, 72).At(0, -54).Slot(TXT.description),
            Row(6,
                TextButton(BTN.confirm, TXT.confirm_center),
                TextButton(BTN.confirm_left, TXT.confirm_left, Tone.Quiet, 92),
                TextButton(BTN.useNow, TXT.useNow, Tone.Go, 130)).Anchor(0.5f, 0).At(0, 56)).At(0, -10).Slot(RT.popup_base).PopIn(),
        Confetti().At(0, 90));
}
