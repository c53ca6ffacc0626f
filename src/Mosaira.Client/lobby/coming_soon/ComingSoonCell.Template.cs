/*
 * Lays out a list row in which several alternative contents share the same space: stars, a
 * treasure, a ranking place or a closing text. Build gives each of them its own slot, so that
 * SetInfo can hide everything and switch on only what the row's challenge needs. The stage number
 * and the button belong to a common base that the closing text does without.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class ComingSoonCell
{
    /// <summary>
    /// Distance between star places; the locks use it too, so they stay on the fourth and fifth
    /// stars, at 120 and 160.
    /// </summary>
    const float StarPitch = 40;

    public static ComingSoonCell Build() => Cell<ComingSoonCell>(530, 66,
        Card(524, 62,
            Label(13, 70).Tint(Theme.SoftInk).At(-214, 16).Slot(TXT.stage_text),
            Label(24, 70).Tint(Theme.Accent).At(-214, -5).Slot(TXT.stageNum),
            Picture(ButtonArt(Tone.Go), 160, 44).At(170, 2).Pressable(BTN.challange).With(
                Group(Caption(17, 108).Slot(TXT.button_text)).At(0, -2),
                Group(Star("UI/star", IMG.btn_star_nor), Star("Collections/star_gosu", IMG.btn_star_gosu),
                    Star("Collections/star_dalin", IMG.btn_star_dalin)).Scaled(0.75f).At(-56, 2))).Slot(RT.basic_base),
        Group([.. Enumerable.Range(0, WorldMapController.MostStars).Select(StarPlace)]).At(-126, 3).Slot(RT.star).With(
            Glyph("lock", 16).At(3 * StarPitch, -1).Slot(IMG.gosu_lock),
            Glyph("lock", 16).At(4 * StarPitch, -1).Slot(IMG.dalin_lock)),
        Group(
            Icon(128).At(-130, 2).Slot(IMG.treasure),
            Label(13, 170).AlignLeft().Tint(Theme.SoftInk).At(-14, 15).Slot(TXT.hide_treasure),
            Label(18, 170).AlignLeft().At(-14, -6).Slot(TXT.treasure)).Slot(RT.treasure),
        Group(
            LobbyParts.Art("medal", 34, 40).At(-66, -6),
            Label(17, 24).Slot(TXT.rank),
            Label(13, 84).AlignLeft().Tint(Theme.SoftInk).Pivot(-0.08f, 0.5f).Localized("LAST_EPISODE_PLACE").Slot(TXT.wii),
            Label(19, 90).At(96, -8).Slot(TXT.score)).At(-66, 10).Slot(RT.ranking),
        Paragraph(16, 490, 56).Tint(Theme.SoftInk).Slot(TXT.comingSoon).Slot(RT.comingSoon));

    static Node Star(string picture, IMG slot) => Icon(36, picture).Slot(slot);

    /// <summary>
    /// Puts an empty and a filled star on the same spot, of which SetStarImg enables one. Both runs
    /// in IMG are indexed by i, so index 3 must be star_empty4 in one and star_gosu in the other.
    /// </summary>
    static Node StarPlace(int i) => Group(
        Star("UI/star_empty", IMG.star_empty1 + i),
        Star(i switch
        {
            < StarTotals.NormalStars => "UI/star",
            StarTotals.NormalStars => "Collections/star_gosu",
            _ => "Collections/star_dalin"
        },
            IMG.star_1 + i)).At(i * StarPitch, 0);
}
