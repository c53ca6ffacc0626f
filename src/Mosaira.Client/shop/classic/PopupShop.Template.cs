/*
 * Builds the node tree of the classic shop and hands the popup the parts it works with later. The
 * tabs are made first, because the two strips and the popup's dictionary share the same nodes.
 * Three recycled lists lie on top of each other in one well, and PopupShop.ShowList leaves only
 * one of them active.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

public sealed partial class PopupShop
{
    /// <summary>
    /// The list and its cells must agree on this height, so ClassicCell and ItemLimitedCell take it
    /// from here.
    /// </summary>
    internal const float CellHeight = 210;

    const float ListWidth = 646;

    [Template("Prefabs/Popup_Shop")]
    static PopupShop Build()
    {
        // Plain array helpers rather than queries: the published build has them compiled ahead for the game's own enums, while
        // a query's iterators over an enum are left to the compiler in the frame that first opens the shop.
        var tabs = new Dictionary<ItemType, Tab>(Tabs.Length);
        foreach (var type in Tabs)
            tabs[type] = BuildTab(type);
        // Splits the tabs at heart: values below it are the items' tabs and the rest the
        // currencies and packages. Both strips have the same place, since SetInfo shows only one
        // of their groups.
        Node Strip(bool ofItems) =>
            Row(2, Array.ConvertAll(Array.FindAll(Tabs, type => type < ItemType.heart == ofItems), type => tabs[type].Root)).At(0, 104);
        // The badge hangs on the tab's root, not on one of its faces, so it shows whether or not
        // the tab is selected.
        tabs[ItemType.limited].Root.With(Badge(TXT.tap5_badge_count).At(-50, 18));

        var popup = Root<PopupShop>(Dimmer().Ref(out Image vignette), SlidingPanel(712, 370,
            Group(Ribbon(TXT.title_shop), Strip(ofItems: false)).Stretch().Slot(RT.itemshop),
            Group(Ribbon(TXT.title_itemshop), Strip(ofItems: true)).Stretch().Slot(RT.skillshop),
            Well(ListWidth + 12, CellHeight + 12,
                RecycledList(ListWidth, CellHeight, ItemCell.Build, horizontal: true).Ref(out ScrollViewController goods),
                RecycledList(ListWidth, CellHeight, ItemLimitedCell.Build, horizontal: true).Ref(out ScrollViewController limited),
                RecycledList(ListWidth, CellHeight, SkillCell.Build, horizontal: true).Ref(out ScrollViewController skills),
                Glyph("left", 28).At(-ListWidth / 2 - 8, 0).Slot(IMG.shop_scroll_cover_left),
                Glyph("right", 28).At(ListWidth / 2 + 8, 0).Slot(IMG.shop_scroll_cover_right)).At(0, -36),
            TermsLink(BTN.inapp, TXT.inappGuide, 420).At(0, -159),
            CloseButton(BTN.exit)).Ref(out Node container));
        (popup._tabs, popup.m_Container, popup.m_vignette) = (tabs, container, vignette);
        (popup.m_SCPaymentItem, popup.m_SCLimitedItem, popup.m_SCSkillItem) = (goods, limited, skills);
        // One handler serves all three lists, because the scroll arrows are shared and only the
        // active list should move them.
        foreach (var list in (ScrollViewController[])[goods, limited, skills])
            list.Scrolled += popup.OnScrollEventForCover;
        return popup;
    }

    /// <summary>
    /// Makes both faces of a tab, selected and unselected, in the same place; ShowTabs switches
    /// between them.
    /// </summary>
    static Tab BuildTab(ItemType type)
    {
        // Only the four currency and gift tabs have a text. For an item tab the enum's number
        // picks the art, so renumbering the enum would change the icons.
        var name = type switch
        {
            ItemType.heart => "HEART",
            ItemType.cash => "CRYSTAL",
            ItemType.coin => "COIN",
            ItemType.gift => "GIFT",
            _ => null,
        };
        // The packages' tab has no name: a wrapped parcel stands for them.
        var (width, onFace, offFace) = name is not null
            ? (126, Caption(18, 106).Saying(Title(name)), Label(17, 106).Saying(Title(name)))
            : type == ItemType.limited ? (126, Icon(44, ShopArt + "gift_3"), Icon(38, ShopArt + "gift_3"))
            : (104, Icon(44, ItemArt + (int)type), Icon(36, $"{ShopArt}{(int)type}_disable_shop"));
        // Only the unselected face is a button, so the open tab cannot be pressed again. Its id is
        // the tab's index added to tap1_off, which OnButtonEvent undoes. The event box sits in a
        // group at the tab's corner, so the offsets that SetEventTagBoxPos gives are measured from
        // that corner.
        var root = Group(
            Picture(ButtonArt(Tone.Gold), width, 50).With(onFace.At(0, 2)).Ref(out Node on),
            ToneButton(BTN.tap1_off + Array.IndexOf(Tabs, type), Tone.Paper, width, 46, offFace).Ref(out Node off),
            Group(Icon(28, ShopArt + CPackageItem.TAG_SALE_NORMAL).Ref(out Node eventBox)).At(width / 2 - 14, 16)).Sized(width, 50);
        return new(root, on, off, eventBox);
    }
}
