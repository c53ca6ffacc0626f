/*
 * Builds the card as four layers on one spot: the owned card, the locked card, the frame of an
 * animal at work, and the card of one still to come. All of them exist from the start, and SetInfo
 * only switches them on and off and fills their slots.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class AnimalFriendCell
{
    /// <summary>
    /// The cell of 170 by 164 leaves a margin of 4 on each side, of which the frame takes 2.
    /// </summary>
    const float CardWidth = 162, CardHeight = 156;
    const float FigureScale = 0.8f;

    /// <summary>Lifts the line of the name to the top of the card.</summary>
    const float NameLift = 16;

    public static AnimalFriendCell Build()
    {
        var cell = Cell<AnimalFriendCell>(170, 164, OwnedCard(), LockedCard(),
            LobbyParts.Art("focus", CardWidth + 4, CardHeight + 4).Slot(RT.using_focus_on),
            Card(CardWidth, CardHeight, Glyph("help", 56).At(0, 14),
                Label(16, 140).Tint(Theme.SoftInk).Localized("BT_COMING_SOON").At(0, -44))
                .Faded(0.7f).Slot(RT.commingSoon));
        // Sits on the node of the clear picture, so switching that node off also ends dragging.
        cell.m_DragImg = cell.Img(IMG.DragBtn).Node.Add<DragableObject>();
        return cell;
    }

    /// <summary>
    /// The clear picture spans the whole card, not just the figure. Name and gear share a lifted
    /// group, so both can be placed by NameY alone.
    /// </summary>
    static Node OwnedCard() => Card(CardWidth, CardHeight,
        Group(Icon(110).Slot(IMG.Use), Icon(110).Slot(IMG.Icon)).Scaled(FigureScale),
        Icon(110).Sized(CardWidth, CardHeight).Tint(Color.Clear).Solid().Slot(IMG.DragBtn),
        Group(Label(16, 120).At(0, NameY).Slot(TXT.animal_name), Glyph("gear", 18).Slot(IMG.used)).At(0, NameLift),
        AnimalArt.RibbonTags(IMG.ribbon_new, IMG.ribbon_best, IMG.ribbon_event).At(-56, 62),
        Glyph("clock", 18).At(-62, -57),
        Label(15, 48).At(-27, -57).Slot(TXT.time_make),
        Icon(26).At(26, -56).Slot(IMG.reward_item),
        Label(15, 32).At(56, -57).Slot(TXT.item_cnt),
        GlyphButton(BTN.animal_info, "info", Tone.Quiet, 30).At(60, 26)).Solid().Having(new Button()).Slot(BTN.animal_friend);

    /// <summary>
    /// Has no lifted group, so the name adds the lift itself: 42 + 16 = 58, level with the name on
    /// the owned card.
    /// </summary>
    static Node LockedCard() => Card(CardWidth, CardHeight,
        Group(Icon(110).Tint(Color.Gray).Slot(IMG.unlock_char)).Scaled(FigureScale),
        LobbyParts.Art("padlock", 30, 35).At(48, -14).Slot(IMG.list_lock_box),
        Label(16, 120).At(0, NameY + NameLift).Slot(TXT.animal_name_unlock),
        AnimalArt.RibbonTags(IMG.ribbon_new_unlock, IMG.ribbon_best_unlock, IMG.ribbon_event_unlock).At(-56, 62),
        Label(14, 144).Tint(Theme.Accent).At(0, -57).Slot(TXT.unlock_condition)).Pressable(BTN.unlock);
}
