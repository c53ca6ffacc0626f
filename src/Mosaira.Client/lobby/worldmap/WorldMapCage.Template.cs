/*
 * Builds the cage's node tree in code: plinth, pivot for the captive, cage rig, tap area and
 * hidden speech balloon. Slots tag the nodes that WorldMapCage later finds by enum, while rig,
 * pivot and animator go straight into its fields.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

public sealed partial class WorldMapCage
{
    /// <summary>Stands on its origin. The rig's own origin, which stars fly to, is the middle of the bars.</summary>
    public static WorldMapCage Build()
    {
        // The tail group is the one that is scaled and mirrored, and the body inside it is
        // mirrored back, so the two slots must stay nested.
        var balloon = Group(
            Picture("UI/balloon", 300, 96).At(158, 8).Slot(RT.HelpBalloon_R).With(
                Icon(74).At(-108, 0).Slot(IMG.AnimalR),
                Paragraph(14, 130, 80).At(-6, 0).Slot(TXT.Description),
                Group(Icon(85).Slot(IMG.BoosR)).Scaled(0.8f).At(102, 0).Ref(out Node boss)),
            Picture("UI/balloon_tail").Turned(-90).At(4.5f, 0)).At(58, 84).OnLayer(Layers.Map + 1).Hidden().Slot(RT.HelpBalloon_Tail);
        var cage = Cell<WorldMapCage>(0, 0,
            Picture("WorldMap/plinth").At(0, -2),
            Group().At(0, 12).Scaled(29).Ref(out Node citizen),
            Actor("WorldMap/Cage").At(0, 58).Ref(out Skeleton bars),
            HitArea(BTN.Input, 120, 140).At(0, 66),
            balloon);
        cage.Node.Anchor(0, 0);
        (cage.m_CageSpine, cage.m_CitizenPivot) = (bars, citizen);
        // Still sets the boss level, so that setting Show to 0 does not leave the picture tilted
        // as Gloat had it.
        cage.m_AnimatorTail = balloon.Add<Animator>()
            .Add(new Clip("Gloat", 0.8f, loop: true).Rotate(boss, (0, -4), (0.4f, 4), (0.8f, -4)),
                new Clip("Still", 0).Rotate(boss, (0, 0)))
            .OnInt("Show", 1, "Gloat").OnInt("Show", 0, "Still");
        return cage;
    }
}
