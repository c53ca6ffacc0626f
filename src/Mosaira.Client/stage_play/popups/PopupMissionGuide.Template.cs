/*
 * Builds the mission card and the animations that bring it in and take it away. Build lays out
 * dimmer, siren, smog, boss and card, then stores the nodes that the rest of the class works with.
 * CardAnimator gives each kind of mission an entrance under a trigger name, and SetInfo fires the
 * one that LookOf picked. During an entrance, clip events call back into CallBoss and CallBattery,
 * and the end of the "hide" clip calls OnAnimationEnd.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

public sealed partial class PopupMissionGuide
{
    /// <summary>Keeps the card and its tip clear of the item buttons under it.</summary>
    const float CardLift = 18;

    [Template("Prefabs/Popup_MissionGuide")]
    static PopupMissionGuide Build()
    {
        var popup = Root<PopupMissionGuide>(
            Dimmer().Ref(out Node dimmer),
            Fill(Theme.Bad.WithAlpha(0.3f), 900, 520).Slot(RT.siren).Ref(out Node siren),
            Group(Picture("UI/glow", 340, 300).Tint(Color.Hex(0x8a3fd0)).Pulsing(1.15f), Sparkles(200, 220))
                .At(285, -110).Hidden().Ref(out Node smog),
            LurkingBoss(),
            Group(
                Panel(336, 300,
                    Picture("UI/ribbon", 280, 68).Anchor(0.5f, 1).Slot(IMG.title_mission),
                    Picture("UI/ribbon", 280, 68).Anchor(0.5f, 1).Tint(Color.Hex(0x9a6ad8)).Slot(IMG.title_boss),
                    Caption(26, 196, 40).Anchor(0.5f, 1).At(0, 8).Ref(out Text title)).Slot(RT.popup_base),
                Strip(Label(15, 240).Slot(TXT.infiniteTime)).Slot(RT.infinite_base),
                Strip(Label(15, 240).Localized("INGAME_MISSION_PIECE_HINT")).Slot(RT.piece_base),
                Paragraph(20, 280, 58).Slot(TXT.mission_intro),
                Showcase().At(0, -38),
                Pill(130, 38).At(0, -128.5f),
                Group(Label(26, 88).Slot(TXT.mission_cnt)).At(-12, 0),
                Label(26, 100).At(0, -128.5f).Slot(TXT.mission_cnt2),
                Caption(16, 320).At(0, -180).Localized("INGAME_MISSION_TAP").Slot(TXT.tip)).At(0, CardLift).Slot(RT.Container),
            HitArea(null, 900, 520).Ref(out Button tap));
        // The red fill rises to full opacity in 0.2 seconds and is gone again at 0.45, then
        // repeats. Arrange decides whether its node is active at all.
        siren.Playing(new Clip("Flash", 0.45f, loop: true).Fade(siren, (0, 0), (0.2f, 1), (0.45f, 0)));
        // The tap area has no button id, so its click is wired straight to the handler.
        tap.Clicked += popup.OnClickEndPopup;
        (popup.m_bosssmog, popup._title) = (smog, title);

        var battery = popup.Img(IMG.mission_electric_battery).Node;
        // CallBattery plays this clip by its name, so a rename has to be made in both places.
        popup.batteryAnimator = battery.Add(new Animator().Add(
            new Clip("ElectricMission", 0.4f, loop: true).Scale(battery, (0, 1), (0.1f, 1.12f), (0.4f, 1))));
        // Must follow the assignment of m_bosssmog above, because the "hide" clip takes that node
        // while it is being built.
        popup.m_Ani = popup.Node.Add(popup.CardAnimator(dimmer));
        return popup;
    }

    /// <summary>
    /// Both hint strips land on the same spot. That works because Arrange ties them to different
    /// mission types, so they are not shown together.
    /// </summary>
    static Node Strip(Node content) => Pill(264, 30, content).At(0, 116);

    static Node MissionIcon(IMG slot, string picture) => Icon(108, MissionArt.Folder + picture).Slot(slot);

    /// <summary>
    /// Most icons are stacked in the centre, and SetInfo leaves active those that LookOf names. The
    /// electric tile and the battery appear as a pair, hence their places at -56 and 56.
    /// </summary>
    static Node Showcase() => Well(280, 126, Group(
        Glow(220).Slot(IMG.all),
        Rays(300).Spinning().Slot(IMG.all_light),
        Rays(300).Spinning().Tint(Color.Hex(0x9fdcff)).Slot(IMG.mission_light),
        Rays(300).Spinning().Tint(Color.Hex(0xffb3d1)).Slot(IMG.broach_light),
        MissionIcon(IMG.mission_icon_pae, "mission_pae"),
        MissionIcon(IMG.mission_icon_mission_pae, "mission_mission"),
        MissionIcon(IMG.mission_icon_piece_pae, "mission_piece"),
        MissionIcon(IMG.mission_icon_tobble, "mission_tobble"),
        MissionIcon(IMG.mission_icon_broach, "mission_tie").With(Icon(34, "UI/spark").At(40, 38).Pulsing(1.4f).Slot(IMG.broach)),
        MissionIcon(IMG.mission_electric, "mission_electric").At(-56, 0),
        MissionIcon(IMG.mission_electric_battery, "mission_battery").At(56, 0),
        Icon(116).Slot(IMG.mission_icon_boss1)).Stretch(3).Clipped());

    /// <summary>
    /// The boss waits at x = 700. "Enter" brings it from 600 to 285 with a slight overshoot, and
    /// "Leave" takes it back to 600; the bool bShowBoss picks between them.
    /// </summary>
    static Node LurkingBoss()
    {
        var boss = Icon(240).Pivot(0.5f, 0).At(700, -240).Scaled(1.15f).Slot(IMG.boss);
        return boss.Having(new Animator()
            .Add(new Clip("Enter", 0.35f).X(boss, (0, 600), (0.35f, 285, Ease.OutBack)),
                new Clip("Leave", 0.2f).X(boss, (0, 285), (0.2f, 600)))
            .OnBool("bShowBoss", true, "Enter").OnBool("bShowBoss", false, "Leave"));
    }

    /// <summary>Each kind of mission has an entrance with its own light. "hide" leads on only from those, so it acts once.</summary>
    Animator CardAnimator(Node dimmer)
    {
        var card = Rt(RT.Container);
        // Shared base of all entrances: the card grows from nothing in 0.35 seconds while the
        // dimmer fades in during the first 0.2.
        Clip Entrance(string name) => new Clip(name, 0.4f).Scale(card, (0, 0), (0.35f, 1, Ease.OutBack)).Fade(dimmer, (0, 0), (0.2f, 1));
        var animator = new Animator().Add(
            Entrance("showPopup"),
            new Clip("hide", 0.25f).Scale(card, (0, 1), (0.25f, 0, Ease.InBack)).Fade(m_bosssmog, (0, 1), (0.2f, 0)).AtEnd(OnAnimationEnd));

        (string Trigger, IMG? Light)[] kinds =
            [("normal", IMG.all_light), ("mission", IMG.mission_light), ("broach", IMG.broach_light), ("boss", null)];
        // The trigger also serves as the name of the clip. A trigger returned by LookOf needs an
        // entry in this table, or its card gets no entrance of its own.
        foreach (var (trigger, light) in kinds)
        {
            // Every entrance carries both events, since CallBoss and CallBattery check the mission
            // type themselves and return when it is not theirs.
            var entrance = Entrance(trigger).Event(0.2f, CallBoss).Event(0.35f, CallBattery);
            foreach (var (_, other) in kinds)
            {
                // Hides the lights of the other kinds. "normal" hides the mission and brooch
                // lights, while "boss", which has no light, hides all three.
                if (other is { } shown && shown != light)
                    entrance.Hide(Img(shown).Node);
            }
            animator.Add(entrance).OnTrigger(trigger, trigger).OnTrigger("hide", "hide", from: trigger);
        }
        return animator;
    }
}
