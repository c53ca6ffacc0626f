/*
 * Builds the node tree of the profile popup: a header with photo, name and star counts, two tabs,
 * and a list for each tab in the same place. Build makes the lists first, since the panel encloses
 * them, and at the end stores the container, the vignette and both scroll controllers in the
 * popup's fields. Scrolling either list reaches the popup through the local function Shade.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class PopupUserProfile
{
    /// <summary>
    /// The tabs are centred at -100 and 100, so this width leaves a gap of 10 between them.
    /// </summary>
    const float TabWidth = 190;

    [Template("Prefabs/Popup_UserProfile")]
    static PopupUserProfile Build()
    {
        // Declared ahead of the lists because Shade captures it. It is null until Root returns, so
        // no list may report a scroll before then.
        PopupUserProfile popup = null!;
        var treasures = RecycledList(640, 226, TreasureCell.Build, horizontal: true);
        var album = RecycledList(640, 226, CollectionCell.Build, horizontal: true);
        var albumTitle = "PROFILE_TAB_COLLECTION_TITLE".Locale().ToUpperInvariant();
        // ShadedList subscribes Shade to the treasure list only; the album is laid into the same
        // well to share its two shadows.
        var lists = LobbyParts.ShadedList(treasures, IMG.shop_scroll_cover_left, IMG.shop_scroll_cover_right, Shade).With(album);
        // Works on the order among siblings, so it must follow the With that gives the album its
        // parent. It puts the album behind the shadows, which would otherwise be covered.
        album.MoveToBack();
        // The album needs its own subscription, or the shadows would not follow it.
        album.Get<ScrollViewController>().Scrolled += Shade;

        popup = Root<PopupUserProfile>(Blocker(), Dimmer().Ref(out Image vignette), Group(Panel(704, 448,
            Header().At(0, 164),
            Group(
                TabOff(BTN.treasure_off, Label(18, 120).Slot(TXT.treasureOff), Chest(), IMG.box_New_tr2),
                TabOn(BTN.treasure_on, Caption(18, 120).Slot(TXT.treasureOn), Chest(), IMG.box_New_tr1).Slot(IMG.treasure_focus_on))
                    .At(-100, 96),
            Group(
                Label(18, TabWidth).Tint(Theme.SoftInk).Slot(TXT.commingSoonOff),
                TabOff(BTN.collection_off, Label(18, 120).Saying(albumTitle), Book().Slot(IMG.collection), IMG.box_New_col2),
                TabOn(BTN.collection_on, Caption(18, 120).Saying(albumTitle), Book(), IMG.box_New_col1).Slot(IMG.collection_focus_on))
                    .At(100, 96),
            lists.At(0, -47),
            Glyph("info", 22).At(-306, -184).Slot(IMG.icon_info),
            Label(15, 600).AlignLeft().At(12, -184).Slot(TXT.tapIntro),
            CloseButton(BTN.exit)).At(0, -4)).Ref(out Node container).Sounding(PlayOpenPopup));
        (popup.m_Container, popup.m_Vignette) = (container, vignette);
        (popup.sc_treasure, popup.sc_collection) = (treasures.Get<ScrollViewController>(), album.Get<ScrollViewController>());
        return popup;

        // Reads the variable when called and not when subscribed, which is why it can be handed
        // out before the popup exists.
        void Shade(Vector2 progress) => popup.OnScrollEventForCover(progress);
    }

    static Node Header() => Group(
        LobbyParts.FramedPhoto(IMG.userPic, 72).At(-286, 0),
        Label(24, 180).AlignLeft().Literal().At(-150, 14).Slot(TXT.userName),
        Label(16, 180).AlignLeft().Tint(Theme.Accent).At(-150, -15).Slot(TXT.stageInfo),
        StarCount("UI/star", TXT.star_gold).At(14, 0),
        StarCount("Collections/star_gosu", TXT.star_dia).At(138, 0),
        StarCount("Collections/star_dalin", TXT.star_ruby).At(262, 0));

    /// <summary>
    /// The star reaches from -65 to -27 and so juts 11 out of the pill's left end at -54; the count
    /// starts at -25, just clear of it.
    /// </summary>
    static Node StarCount(string star, TXT count) => Pill(108, 32, Icon(38, star).At(-46, 2), Label(16, 72).At(11, 0).Slot(count));

    /// <summary>
    /// Makes a new node at each call, as the off and the on tab each need their own.
    /// </summary>
    static Node Chest() => Icon(38, "AssetBundle/Texture/Item/treasure");

    static Node Book() => LobbyParts.Art("album", 34, 34);

    /// <summary>
    /// Centred at 87 and 26 wide, the tag reaches 5 past the tab's right edge at 95.
    /// </summary>
    static Node NewTag(IMG tag) => LobbyParts.Art("new_tag", 26, 26).At(TabWidth / 2 - 8, 16).Slot(tag);

    /// <summary>
    /// The whole face is the button here, while on the chosen tab only the icon can be pressed.
    /// </summary>
    static Node TabOff(BTN button, Node title, Node icon, IMG tag) =>
        ToneButton(button, Tone.Paper, TabWidth, 42, icon.At(-66, 0), title.At(16, 0), NewTag(tag));

    static Node TabOn(BTN button, Node title, Node icon, IMG tag) => Picture(ButtonArt(Tone.Gold), TabWidth, 42)
        .With(title.At(16, 2), icon.At(-66, 2).Pressable(button).Bobbing(5, 1), NewTag(tag));
}
