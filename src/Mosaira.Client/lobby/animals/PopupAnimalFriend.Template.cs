/*
 * Builds the popup's node tree: the animal list above, two stands below, and the lock and price on
 * the right one. Build creates the popup component first, because the Ref calls write into its
 * fields and the stands come from its _stands. Slot marks tie widgets to the enum entries by which
 * the other code finds them, and SlotMarks.Bind runs last, once the tree holds them.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class PopupAnimalFriend
{
    const float StandX = 170;
    const float StandTop = -138;
    const float PlateY = -180;

    /// <summary>The animals stand in world units, of which a canvas unit has this many.</summary>
    const float WorldPerCanvas = 2 * Runtime.Graphics.Camera.DefaultSize / Canvas.DefaultHeight;

    [Template("Prefabs/Popup_AnimalFriend")]
    static PopupAnimalFriend Build()
    {
        var root = Group().Named(nameof(PopupAnimalFriend)).Stretch();
        var popup = root.Add<PopupAnimalFriend>();
        var list = RecycledList(680, 164, AnimalFriendCell.Build, horizontal: true);
        root.With(Blocker(), Dimmer().Ref(out popup.m_vignette), Group(Panel(744, 436).At(0, -12),
            LobbyParts.Art("garden", 688, 196).At(0, -108),
            LobbyParts.ShadedList(list, IMG.scroll_cover_left, IMG.scroll_cover_right, popup.OnScrollEventForCover).At(0, 82),
            Group(popup._stands.Select((stand, i) => StandParts(stand).At(i == 0 ? -StandX : StandX, 0)).ToArray()),
            Group(AnimalPivot(-StandX).Ref(out popup.m_AnimalPivot_1), AnimalPivot(StandX).Ref(out popup.m_AnimalPivot_2))
                .Ref(out popup.m_Cam),
            LobbyParts.Art("padlock", 72, 84).At(StandX, StandTop + 40).Ref(out popup.m_LockIcon),
            Icon(26, "UI/gem").At(StandX - 22, PlateY + 2).Slot(IMG.icon_ruby),
            Caption(20, 50).At(StandX + 18, PlateY + 2).Slot(TXT.unlock_price),
            Group(Ribbon(TXT.title, 380), CloseButton(BTN.exit)).Sized(744, 436).At(0, -17))
            .Ref(out popup.m_Container).Sounding(PlayOpenPopup));
        popup.sc = list.Get<ScrollViewController>();
        return SlotMarks.Bind(popup);
    }

    /// <summary>
    /// Converts canvas positions to world units, to match the group whose scale Update counteracts.
    /// If 10 world units filled a canvas 500 high, the factor would be 0.02 and x = 170 would
    /// become 3.4.
    /// </summary>
    static Node AnimalPivot(float x) => Group().At(x * WorldPerCanvas, StandTop * WorldPerCanvas).Scaled(54);

    /// <summary>
    /// Plate, button face, countdown, failure and done text share one spot, so ShowStand must
    /// enable only those that suit the state.
    /// </summary>
    static Node StandParts(Stand stand) => Group(
        Glow(190).At(0, StandTop + 46).Slot(stand.Light),
        LobbyParts.Art("stand", 170, 64).At(0, StandTop - 12),
        Caption(17, 230, 76).Wrapped().At(0, StandTop + 62).Slot(stand.Guide).Bobbing(),
        Pill(136, 32).At(0, PlateY).Slot(stand.Plate),
        Picture(ButtonArt(Tone.Go), 136, 40).At(0, PlateY).Slot(stand.ButtonFace),
        Label(18, 116).At(0, PlateY).Slot(stand.Countdown),
        Label(17, 116).Tint(Theme.Bad).At(0, PlateY).Slot(stand.Failure),
        Caption(19, 116).At(0, PlateY + 2).Slot(stand.Done),
        HitArea(stand.Button, 180, 180).At(0, StandTop + 26));
}
