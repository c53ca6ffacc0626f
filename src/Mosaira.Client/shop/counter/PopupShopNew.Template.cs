/*
 * Builds the new shop popup's node tree in code. Two groups share one panel, one for property tabs
 * and one for item tabs, each with its own ribbon, tab, shelf and cell prototypes; the slots tie
 * nodes to the ids by which the class looks them up. The container is handed over before the popup
 * is returned.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

public sealed partial class PopupShopNew
{
    /// <summary>
    /// Shared by shelves, cells and the description panel; the well behind them adds 12, making
    /// 258.
    /// </summary>
    internal const float CellHeight = 246;

    const float ShelfWidth = 724, ShelfY = -34, TabsY = 122;

    [Template("Prefabs/Popup_Shop_New")]
    static PopupShopNew Build()
    {
        var popup = Root<PopupShopNew>(Dimmer(), SlidingPanel(776, 396,
            Well(ShelfWidth, CellHeight + 12).At(0, ShelfY),
            Group(
                Ribbon(TXT.title_property_shop),
                Group(Prototype(PopupShopTabProperty.Build).Node.Slot(RT.property_tab)).At(-270, TabsY),
                Shelf(712, RT.property_shop_table, RT.scroll_cover_property).At(0, ShelfY),
                Prototype(PopupShopCellPropertyCommon.Build).Node.Slot(RT.cell_property_common),
                Prototype(PopupShopCellPropertyPackage.Build).Node.Slot(RT.cell_property_package)).Stretch().Slot(RT.property_shop),
            Group(
                Ribbon(TXT.title_item_shop),
                Group(Prototype(PopupShopTabItem.Build).Node.Slot(RT.item_tab)).At(-306, TabsY),
                PopupShopItemDescription.Build().Node.At(-238, ShelfY).Slot(RT.item_shop_desc),
                Shelf(474, RT.item_shop_table, RT.scroll_cover_item).At(119, ShelfY),
                Prototype(PopupShopCellItemCommon.Build).Node.Slot(RT.cell_item_common)).Stretch().Slot(RT.item_shop),
            TermsLink(BTN.inapp_guide, TXT.inapp_guide, 420).At(0, -174).Slot(RT.inapp_guide),
            CloseButton(BTN.exit)).Ref(out Node container));
        popup.m_Container = container;
        return popup;
    }

    /// <summary>
    /// The arrow sits 8 past the right edge: width 712 puts it at 356 + 8 = 364.
    /// </summary>
    static Node Shelf(float width, RT table, RT cover) => Group(
        ScrollArea<ScrollViewController>(width, CellHeight, horizontal: true).Node.Slot(table),
        Glyph("right", 28).At(width / 2 + 8, 0).Slot(cover));
}
