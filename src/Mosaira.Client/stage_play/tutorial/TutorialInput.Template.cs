using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.Graphics;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

// The spotlight and the figure measure in world units; only the balloon and the skip button are in canvas units.
public sealed partial class TutorialInput
{
    const float FrameCorner = 12;

    /// <summary>Where the skip button stands, in canvas units, whichever side the figure takes.</summary>
    internal static readonly Vector2 SkipPlace = new(356, 204);

    [Template(TemplatePath)]
    static TutorialInput Build()
    {
        var overlay = new Node(nameof(TutorialInput)).OnLayer(Layers.Tutorial).Add<TutorialInput>();
        overlay.m_Focus = Sliced<NineSliceFocus>("Tutorial/focus");
        overlay.m_Guide = Sliced<NineSliceGuide>("Tutorial/shade");
        overlay.m_Guide.m_Focus = overlay.m_Focus;
        overlay.m_Focus.Node.With(Hand().Ref(out overlay.m_Finger).Ref(out overlay.m_rangeR), FreeTag().Ref(out overlay.m_Free));

        overlay.Node.With(
            Blocker(),
            overlay.m_Guide.Node,
            Group(Actor("Cast/Bexo", "TUTORIAL1").Scaled(1 / RigScale).At(-1.9f, 0.2f)).Ref(out overlay.m_Actor),
            HitArea(null, 0, 0).Ref(out overlay.m_Input),
            Group(
                Group(
                    Group(Speech(overlay).Ref(out overlay.m_Contents).PopIn(() => { })).At(BalloonPlace.At.X, BalloonPlace.At.Y))
                    .Ref(out overlay.m_Canvas),
                // Outside the part that turns to the figure's side: the top right corner holds only the pause button, which no
                // lesson speaks of and nobody can reach while one runs, whereas the top left holds the stage's mission.
                Group().At(SkipPlace.X, SkipPlace.Y).Ref(out overlay.m_SkipButtonPos),
                TextButton(null, null, Tone.Quiet, 108, 40).Ref(out overlay.m_Skip).Ref(out overlay.m_SkipLabel))
                    .Ref(out overlay.m_CanvasRT),
            overlay.m_Focus.Node);
        overlay.m_Input.Clicked += overlay.OnInput;
        overlay.m_Skip.Clicked += overlay.OnSkip;
        return overlay;
    }

    static T Sliced<T>(string texture) where T : NineSlice, new()
    {
        var mesh = Group().Add(new MeshRenderer { Texture = Resources.Texture(texture) });
        return mesh.Node.Add(new T { m_MeshFilter = mesh, radius = FrameCorner });
    }

    static Node Speech(TutorialInput overlay) => Group(
        Picture("UI/balloon", BalloonPlace.Size.X, BalloonPlace.Size.Y).Ref(out overlay._balloonShape)
            .With(Picture("UI/balloon_tail").Anchor(0.5f, 0).At(-52, -3.5f)),
        Paragraph(19, BalloonPlace.Size.X - BalloonMargin.X, BalloonPlace.Size.Y - BalloonMargin.Y));

    /// <summary>Taps towards its own origin.</summary>
    static Node Hand()
    {
        var hand = Picture("Tutorial/hand", 84, 84).Pivot(0.16f, 0.9f);
        return Group(hand.Playing(new Clip("Tap", 0.9f, loop: true)
            .X(hand, (0, 24), (0.4f, 8), (0.9f, 24)).Y(hand, (0, -28), (0.4f, -10), (0.9f, -28))));
    }

    /// <summary>
    /// Where the free item's tag hangs from the spotlight's centre: over the item's lower edge, short of its neighbours' locks,
    /// and above it only where the item is too low on the screen for that, as the skills in play are. Above an item on a
    /// popup it would hide the shelf's heading.
    /// </summary>
    static readonly (Vector2 At, float Turn) FreeBelow = (new(4, -40), 4), FreeAbove = (new(-40, 58), 10);

    /// <summary>The lowest spotlight, in world units, under which the tag still stands on the screen, whose foot is at -330.</summary>
    const float LowestWithFreeBelow = -260;

    static Node FreeTag() => Group(Picture(ButtonArt(Tone.Stop), 92, 38).With(Caption(20, 76).At(0, 2).Localized("TUTO_FREE")).Pulsing());
}
