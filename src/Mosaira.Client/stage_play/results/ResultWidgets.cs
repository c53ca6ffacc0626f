using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>The template parts that the popups before and after a stage share.</summary>
static class ResultWidgets
{
    public const string Flourish = "Flourish";
    public const float InnerWidth = 432;

    /// <summary>The hero scale of a theatre whose heroes may slump.</summary>
    public const float SlumpScale = 0.14f;

    const float WorldUnitsPerCanvasUnit = 1.375f;

    /// <summary>In place of a dimmer: the frozen map is nearly black already, and this lifts it to dusk.</summary>
    public static Node Twilight() => Dimmer().Tint(Color.Hex(0x5566c0).WithAlpha(0.38f));

    /// <summary>The main panel. It stands low and to the left, clear of the HUD's counters and of the side panel.</summary>
    public static Node MainSheet(Enum slot, params Node[] content) =>
        Group(Panel(480, 384, content).At(-110, -30)).Slot(slot).Sounding(UIMono.PlayOpenPopup);

    /// <summary>The side panel, with a place for an event banner under it.</summary>
    public static Node SideSheet(Enum slot, Enum banner, Node title, params Node[] content) => Group(Group(
        Panel(248, 250, content).At(0, 52).With(Plank(170, 38, title).At(0, 122)),
        Group().At(0, -144).Slot(banner)).Slot(slot)).At(258, 0);

    /// <summary>
    /// The ranking, and the two buttons that stand in for it when there is none. The list stays hidden until it is filled, which
    /// it never is for a guest.
    /// </summary>
    public static Node[] Ranking(Enum leftCover, Enum rightCover, Enum login, Enum invite, Enum inviteText) =>
    [
        RecycledList(3 * NewStageRankCell.CellWidth, NewStageRankCell.CellHeight, NewStageRankCell.Build, horizontal: true)
            .At(0, -4).Hidden(),
        Glyph("left", 22).At(-111, -4).Slot(leftCover),
        Glyph("right", 22).At(111, -4).Slot(rightCover),
        Invitation(login, Paragraph(14, 196, 42).Localized("STAGE_RANKING_LOGIN_DESC"), "STAGE_RANKING_LOGIN"),
        Invitation(invite, Paragraph(14, 196, 42).Slot(inviteText), "STAGE_RANKING_INVITE"),
    ];

    public static Node RankingTitle() => Caption(18, 146).Localized("STAGE_RANKING_TITLE");

    /// <param name="heroScale">Shrinks the steps that code makes the heroes take, but not the heroes.</param>
    public static Node Theatre(string backdrop, float heroScale, Node behind, params Node[] inFront)
    {
        var (width, height) = (InnerWidth, 206);
        Node Hero(string rig, float x, out Skeleton hero) =>
            Group(Actor(rig, "IDLE", 0.7f / heroScale).Ref(out hero)).Scaled(heroScale).At(x, heroScale < 1 ? -76 : -92);

        var theatre = new ResultTheatre();
        var window = Group(Picture($"Results/{backdrop}", width, height), behind,
            InWorldUnits(Hero("Cast/Blue", -148, out theatre.m_Blue), Hero("Cast/Bexo", 148, out theatre.m_Bexo))
                .Ref(out theatre.m_RenderCam),
            Group(inFront),
            InWorldUnits(Actor("Results/Curtain").Ref(out theatre.m_Curtain)).Ref(out theatre.m_RenderCam_upper));
        return Group(window.Sized(width, height).Clipped(), Picture("Results/frame", width + 8, height + 8)).At(0, 65).Having(theatre);
    }

    /// <summary>Keeps its parts at their canvas size under a holder that code scales to world units.</summary>
    public static Node InWorldUnits(params Node[] parts) =>
        Group(Group(parts).Scaled(WorldUnitsPerCanvasUnit)).Scaled(1 / WorldUnitsPerCanvasUnit);

    /// <summary>A diamond or a ruby, named after its slot. It lands when it is activated, then idles.</summary>
    public static Node Gem(Enum slot, string picture, float size)
    {
        var gem = Group(Group(Glow(size * 2.4f), Burst()).Named(Flourish).Hidden(), Icon(size, picture).Ref(out Node face)).Slot(slot)
            .Hidden();
        var idle = new Clip($"{slot}_idle", 2, loop: true).Scale(face, (0, 1), (1, 1.08f), (2, 1)).Rotate(face, (0, -4), (1, 4), (2, -4));
        return gem.Having(new Animator().Default(Landing(face).Then(idle.Name)).Add(idle));
    }

    public static Node GemLock(Enum slot, float size) => Glyph("lock", size * 0.55f).At(size * 0.24f, -size * 0.22f).Slot(slot);

    /// <summary>Drops from above the screen's plane and settles with a bounce.</summary>
    public static Clip Landing(Node face) => new Clip("Land", 0.45f)
        .Scale(face, (0, 2.8f), (0.18f, 0.82f, Ease.InCubic), (0.45f, 1, Ease.OutBack)).Rotate(face, (0, 50), (0.18f, 0));

    public static Node Burst() => Sparkles(20, 20, 0).Set<ParticleEmitter>(sparks =>
        (sparks.Burst, sparks.Speed, sparks.Size, sparks.Drag) = (16, (90, 240), (12, 26), 2.5f));

    /// <summary>The tag that says what a first clear pays.</summary>
    public static Node RewardTag(Node label, params Node[] prize) =>
        Picture("UI/card_lit", 88, 50).With(label.Tint(Theme.SoftInk).At(0, 14), Group(prize).At(0, -5));

    static Node Invitation(Enum slot, Node words, string action) => Group(
        Picture("Results/friends", 176, 92).At(0, 50),
        words.At(0, -21),
        TextButton(null, null, Tone.Quiet, 170, 44).Localized(action).At(0, -70).Set<Image>(face => face.TakesPointer = false))
        .Sized(200, 196).At(0, -4).Having(new Image()).Pressable(slot).Hidden();
}
