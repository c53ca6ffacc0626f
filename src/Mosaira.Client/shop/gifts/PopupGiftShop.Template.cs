/*
 * Builds the gift shop's nodes: the gift and its buy button on the left, the friend list with
 * search and sorting on the right. Most parts get a slot, through which the rest of the class
 * finds them with Txt, Img, Btn and Rt; the panel, the sort switch, its hit area and the list are
 * also caught with Ref and stored in fields. No gift or friend is filled in here, as SetInfo does
 * that.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.Shop.ShopKit;

namespace Mosaira.Client.Shop;

public sealed partial class PopupGiftShop
{
    [Template("Prefabs/Popup_GiftShop")]
    static PopupGiftShop Build()
    {
        // The sort hit area is 62 wide, half of the 124 wide pill, so it covers just the half that
        // sortList moves it to. Both sort captions must lie directly on the gold knob, which
        // sortList finds as the parent of sort_name.
        var popup = Root<PopupGiftShop>(Dimmer(), SlidingPanel(720, 392,
            Ribbon(TXT.title),
            Parcel().At(-234, -6),
            InputBox(IF.search_box, 310, 36, TXT.search).At(35, 128),
            Pill(124, 34,
                Label(12, 52).At(-SortOffset, 0).Slot(TXT.friendly),
                Label(12, 52).At(SortOffset, 0).Slot(TXT.name),
                Picture(ButtonArt(Tone.Gold), 64, 34)
                    .With(Caption(12, 54).At(0, 2).Slot(TXT.sort_friendly), Caption(12, 54).At(0, 2).Slot(TXT.sort_name)),
                HitArea(BTN.sort, 62, 34).Ref(out Node toggle)).At(268, 128).Ref(out Node sorting),
            Well(456, 232,
                RecycledList(FriendCell.Width, 220, FriendCell.Build).Ref(out ScrollViewController list),
                Glyph("up", 22).At(0, 112).Slot(IMG.scroll_cover_high),
                Glyph("down", 22).At(0, -112).Slot(IMG.scroll_cover_low),
                Paragraph(17, 380, 60).Slot(TXT.no_result),
                Group(
                    Actor("Cast/Bexo", "IDLE", 0.9f).At(-140, -80),
                    Paragraph(17, 260, 90).At(70, 36).Slot(TXT.yelvoIntro),
                    TextButton(BTN.yelvo_login, null, Tone.Quiet, 190).Localized("SHOP_GIFT_BT_SIGN_IN").At(70, -50)).Slot(RT.yelvoPanel))
                .At(106, -12),
            Label(13, 450).At(106, -142).Slot(TXT.yelvo),
            Label(12, 650).Tint(Theme.SoftInk).At(0, -166).Slot(TXT.inapp_giftGuide),
            CloseButton(BTN.exit)).Ref(out Node container));
        (popup.m_Container, popup.m_allignBase, popup.m_Collider, popup.sc) = (container, sorting, toggle, list);
        list.Scrolled += popup.OnScrollEventForCover;
        return popup;
    }

    /// <summary>
    /// The friend's name and the prompt share one place, and SelectFriend shows one of them.
    /// Bobbing must stay on the node slotted as Item, since the popup gets its Animator from there.
    /// </summary>
    static Node Parcel() => Card(200, 296,
        Group(GiftPanel.Build()).At(0, 54).Bobbing(3).Slot(RT.Item),
        SaleTag(TXT.first_box_event, 150).At(0, 136).Slot(IMG.first_box_event),
        Icon(44).At(-62, -50).Slot(IMG.gift_photo),
        Label(18, 120).AlignLeft().At(28, -50).Literal().Slot(TXT.selected_friend).Slot(RT.selected_friend),
        Paragraph(13, 120, 46).At(28, -50).Slot(TXT.plz_select_friend),
        BuyButton(BTN.buy).At(0, -110));
}
