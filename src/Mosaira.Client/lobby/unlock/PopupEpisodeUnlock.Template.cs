/*
 * Builds the node tree of the episode lock popup and ties its nodes to the BTN, TXT, IMG and RT
 * members through which the rest of the class reaches them. All the buttons for the different
 * states are laid out together in one row, and Refresh later shows the ones that fit the state.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class PopupEpisodeUnlock
{
    [Template("Prefabs/Popup_EpisodeUnlock")]
    static PopupEpisodeUnlock Build()
    {
        var popup = Root<PopupEpisodeUnlock>(Blocker(), Group(
            Panel(590, 366,
                Ribbon(TXT.title, 440),
                Paragraph(17, 510, 48).At(0, 112).Slot(TXT.info),
                Well(510, 146, [.. Enumerable.Range(0, EpisodeKeys.Slots).Select(KeySlot)]).At(0, 10),
                Row(10,
                    TextButton(BTN.invite, TXT.bt_invite, Tone.Quiet, 150),
                    TextButton(BTN.help, TXT.BT_REQUEST_UNLOCK, Tone.Quiet, 150),
                    ToneButton(BTN.buy, Tone.Royal, 200, 50,
                        Caption(20, 106).At(-34, 0).Slot(TXT.BT_UNLOCK_NOW), Icon(26, "UI/gem").At(38, 0),
                            Caption(20, 36).At(70, 0).Slot(TXT.ruby_price)),
                    TextButton(BTN.ready, TXT.BT_UNLOCK_COMPLETE, Tone.Go, 220, 56),
                    TextButton(BTN.comfirm, TXT.BT_OK)).At(0, -110),
                TextButton(BTN.yelvo, null, Tone.Paper, 230, 38).Localized("UNLOCK_SIGN_IN").At(0, -172),
                CloseButton(BTN.exit)).At(40, -22),
            Actor("Cast/Tobble", "IDLE", 0.85f).At(-330, -200)).Ref(out Node container).Sounding(PlayOpenPopup));
        popup.m_Container = container;
        return popup;
    }

    /// <summary>
    /// Adding the slot to the first member of each group works only while the numbered enum members
    /// stay next to each other and in order. Slots 0, 1 and 2 land at x = -164, 0 and 164. The time
    /// and name labels share one place, as do the photo and the key bearer; SetHelpUser enables the
    /// one that fits.
    /// </summary>
    static Node KeySlot(int slot) => Group(
        LobbyParts.Art("keyhole", 84, 84).At(0, 16).Pressable(BTN.profile_photo_frame1 + slot).With(
            LobbyParts.Art("key_bearer", 84, 84).Slot(IMG.profile_photo_tobble1 + slot),
            LobbyParts.FramedPhoto(IMG.profile_photo1 + slot, 86, IMG.profile_photo_frame1 + slot)),
        Group(Glow(80), LobbyParts.Art("key", 54, 54).Pulsing(), Sparkles(50, 40, 3)).At(40, -6).Slot(RT.fire1 + slot),
        Pill(146, 30).At(0, -48),
        Label(16, 128).Tint(Theme.Accent).At(0, -48).Slot(TXT.remainTime1 + slot),
        FriendRows.NameLabel(16, 128).At(0, -48).Slot(TXT.name1 + slot)).At(164 * (slot - 1), 0);
}
