/*
 * Builds the popup for a found treasure together with the animation that turns a chest into the
 * piece. Build lays out the nodes, ties them to the slots that the rest of the class fills, and
 * keeps references to those the clip has to move. The clip calls back into the class twice, for
 * the smoke and at its end, and is stored in m_Animator under RevealClip.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class PopupGetTreasure
{
    const string RevealClip = "Reveal";

    // A treasure is found over a stage's result, whose coin counter stays above every popup: a little smaller and lower, the
    // ribbon's title runs clear of it, and the panel still ends above the screen's lower edge.
    const float ClearOfTopBarScale = 0.94f, ClearOfTopBarY = -36;

    [Template("Prefabs/Popup_GetTreasure")]
    static PopupGetTreasure Build()
    {
        // The piece and its name start fully transparent, as the clip is what fades them in.
        // Scaled by 0.94, the panel's 410 units become about 385, so around its centre at -36 it
        // reaches from about 157 down to -229.
        var popup = Root<PopupGetTreasure>(Dimmer(), Group(Panel(620, 410,
            Group(
                Rays(230).Slot(RT.reward_light),
                Icon(110, "AssetBundle/Texture/Item/treasure").Ref(out Node chest),
                Icon(116).Slot(IMG.cur_treasure).Faded(0).Ref(out Node piece),
                LobbyParts.Puff(1.3f, out var smoke),
                Group(Sparkles(170, 130), Confetti(40)).Ref(out Node particles)).At(-178, 92),
            Ribbon(TXT.title, 360),
            Label(21, 190).Tint(Theme.Accent).At(-178, 16).Slot(TXT.cur_treasure).Faded(0).Ref(out Node name),
            Label(15, 190).Tint(Theme.SoftInk).At(-178, -8).Slot(TXT.cur_stage),
            Paragraph(15, 320, 36).At(104, 138).Slot(TXT.treasure_info),
            Group(Prototype(PrefabSubTreasure.Build).Node).At(0, 46).Slot(RT.subTreasurePos),
            Group(RewardStrip()).At(0, 18),
            TextButton(BTN.see_all_treasure, TXT.see_all_treasure, Tone.Quiet, 230, 48).At(0, -154),
            CloseButton(BTN.exit)).Scaled(ClearOfTopBarScale).At(0, ClearOfTopBarY)).Ref(out Node container).Sounding(PlayOpenPopup));

        // The chest rocks and grows until 0.5, and smoke rises at 0.55 to cover the swap. The
        // piece fades in from 0.65, just before the chest goes at 0.7, and the name follows from
        // 0.8. Moving one of these times means moving its neighbours, or the swap shows.
        popup.m_Animator = container.Add(new Animator().Add(new Clip(RevealClip, 1.2f)
            .Rotate(chest, (0, 0), (0.1f, -9), (0.2f, 9), (0.3f, -12), (0.4f, 12), (0.5f, 0))
            .Scale(chest, (0, 1), (0.5f, 1.2f))
            .Show(chest, until: 0.7f)
            .Event(0.55f, popup.ShowSmogEffcet)
            .Event(0.7f, () => SoundManager.PlaySoundOneshot(ESoundID.earn_reward))
            .Fade(piece, (0.65f, 0), (0.75f, 1))
            .Scale(piece, (0.65f, 0.3f), (1.1f, 1, Ease.OutBack))
            .Fade(name, (0.8f, 0), (1.1f, 1))
            .AtEnd(popup.EndAnimation)));
        (popup.m_Container, popup.m_Particle, popup.m_SmogEffect) = (container, particles, smoke);
        return popup;
    }

    /// <summary>
    /// Positions are relative to a group at height 18, so -94 here ends up at -76 in the panel. The
    /// button get_reward and the pill white_base, with its lock and tick, take up the same spot and
    /// width, so only one of them can be seen clearly at a time.
    /// </summary>
    static Node[] RewardStrip() =>
    [
        Well(470, 84).At(0, -94),
        LobbyParts.Art("ground_shadow", 60, 14).At(-170, -117).Slot(IMG.item_shadow),
        Icon(64).At(RewardArtX, -94).Slot(IMG.reward_item),
        Label(14, 200).AlignLeft().Tint(Theme.SoftInk).Localized("TREASURE_SET_REWARD").At(-24, -78).Slot(TXT.reward_desc),
        Label(21, 200).AlignLeft().At(-24, -104).Slot(TXT.reward_name),
        TextButton(BTN.get_reward, TXT.get_reward, Tone.Go, 130, 48).At(152, -94),
        Pill(130, 44, Glyph("lock", 28).Slot(IMG.locked), Icon(36, "UI/tick").Slot(IMG.complete)).At(152, -94).Slot(RT.white_base),
    ];
}
