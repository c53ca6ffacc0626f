/*
 * Builds what the last bonus is made of: tiles, flying marks, bursts, rising stars and party
 * lights. InGameUI lays the tiles and throws the marks, both of which are BlockEffectLastBonus
 * objects. A mark reports its landing through OnEvent_Dest, InGameUI then sets a flag on the
 * tile's animator, and the tile reports the end of its clip through OnEvent_AnimationEnd. The
 * owner destroys tile and mark in those handlers, as neither removes itself.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>A tile of the last bonus, or the mark that flies from the clock to pop it.</summary>
public sealed class BlockEffectLastBonus : Effector
{
    public const string TilePath = "Prefabs/Prefab_LastBonusPae";
    public const string MarkPath = "Prefabs/Prefab_Plus";
    public const string BurstPath = "particles/Explode_normal/Explode_normal";

    /// <summary>
    /// Has no effect on the flight; it is only handed to OnEvent_Dest.
    /// </summary>
    public int idx;
    /// <summary>
    /// Raised by the tile template's "Score" clip; the mark template has no animator to raise it.
    /// </summary>
    public Action<BlockEffectLastBonus>? OnEvent_AnimationEnd;
    public Action<int>? OnEvent_Dest;

    public void MoveTo(Vector3 dstPos, float effectTime, float delay, float velocityScale) =>
        this.Fly(dstPos, effectTime, velocityScale, OnDestinationEnd);

    public void OnDestinationEnd() => OnEvent_Dest?.Invoke(idx);

    public void OnAnimationEnd() => OnEvent_AnimationEnd?.Invoke(this);

    /// <summary>Lets a tile go off by itself, without a mark.</summary>
    public IEnumerator Co_LastBonus(float delay)
    {
        var animator = Node.Get<Animator>();
        yield return Wait.Seconds(0.1f);
        Node.MoveToBack();
        yield return Wait.Seconds(0.2f);
        // "Swell" lasts as long as the wait that follows, so "Score" takes over just as it ends.
        // Counted from the call, "Score" starts after 0.4 seconds and ends at about 1.0.
        animator.SetBool("bStart", true);
        yield return Wait.Seconds(0.1f);
        animator.SetBool("bBomb", true);
        InGameUI.Instance.Alive()?.Node.Shake(new(7, 7), 0.3f);
        yield return Wait.Seconds(0.1f);
        SoundManager.PlaySoundOneshot(ESoundID.last_bonus_tile_bomb2);
    }

    [Template(TilePath)]
    static BlockEffectLastBonus BuildTile()
    {
        var face = OnBoard(TileArt("Base/pae_bonus"));
        // The face has a group of its own, so the clips can shrink it to nothing without shrinking
        // the score beside it.
        var tile = Group(Group(face).Ref(out Node body), Templates.Instantiate(BonusScore.TemplatePath).Ref(out Node score))
            .Add<BlockEffectLastBonus>();
        // Two flags lead to "Score": "bBomb" from Co_LastBonus and "bGetScore" from a landed mark.
        // The face jumps to 1.35, is gone after 0.18 seconds, and the clip runs on to 0.6 so that
        // the score can finish its rise before OnAnimationEnd.
        tile.Node.Add(new Animator()
            .Default(new Clip("Appear", 0.3f).Hide(score).Scale(body, (0, 0), (0.3f, 1, Ease.OutBack)))
            .Add(new Clip("Swell", 0.1f).Scale(body, (0, 1), (0.1f, 1.15f)),
                 new Clip("Score", 0.6f).Scale(body, (0, 1.35f), (0.18f, 0, Ease.InQuad)).Show(score).AtEnd(tile.OnAnimationEnd))
            .OnBool("bStart", true, "Swell").OnBool("bBomb", true, "Score").OnBool("bGetScore", true, "Score"));
        return tile;
    }

    [Template(MarkPath)]
    static BlockEffectLastBonus BuildMark() =>
        Group(Glow(34), Glyph("plus", 15).Tint(Theme.Gold).Spinning(0.5f)).Add<BlockEffectLastBonus>();

    /// <summary>
    /// The clip is as long as the one second that ThrowMark lets the burst live.
    /// </summary>
    [Template(BurstPath)]
    static Node BuildBurst() =>
        Group(Ring(90, Theme.Gold).Ref(out Node ring), Stars(10, 260).Ref(out Node stars))
            .Playing(new Clip("Burst", 1).Flash(ring, 0, 0.3f).Emit(0, stars));
}

/// <summary>The star that rises from a popped bonus tile.</summary>
public sealed class BonusScore : Component
{
    public const string TemplatePath = "Prefabs/Prefab_BonusScore";

    /// <summary>
    /// Takes 0.6 seconds like the tile's "Score" clip, and fades over the last 0.2, so the star is
    /// invisible when the tile goes.
    /// </summary>
    [Template(TemplatePath)]
    static BonusScore Build() => Group(Group(Glyph("plus", 16).At(-16, 0), Icon(28, "UI/star").At(6, 0)).Ref(out Node prize))
        .Playing(new Clip("Rise", 0.6f).Y(prize, (0, 0), (0.6f, 44, Ease.OutCubic)).Fade(prize, (0.4f, 1), (0.6f, 0))).Add<BonusScore>();
}

/// <summary>The party lights of the last bonus.</summary>
public sealed class LastBonus_fx : Component
{
    public const string TemplatePath = "Prefabs/Prefab_LastBonus_fx";

    const float SecondsPerTurn = 1.5f;

    /// <summary>
    /// Public so that InGameUI.StartLastBonus can move the ball to the place marked in its layout.
    /// </summary>
    public Node m_MirrorBall = null!;

    Node[] m_star_effect = [];

    protected override void Activated() => Array.ForEach(m_star_effect, star => star.Spin(SecondsPerTurn));

    /// <summary>
    /// Ends the spins, so that another activation does not put new ones on top of them.
    /// </summary>
    protected override void Deactivated() => Array.ForEach(m_star_effect, star => star.StopTweens());

    [Template(TemplatePath)]
    static LastBonus_fx Build()
    {
        (float X, float Y)[] places = [(-350, 110), (-385, 10), (-250, -205), (340, 60), (392, -20), (255, -205)];
        var stars = places.Select(place => Icon(30, "UI/star").At(place.X, place.Y)).ToArray();
        var ball =
            Group(Rays(900).Tint(Color.Hex(0xff9fe0).WithAlpha(0.35f)).Spinning(9), Picture("Stage/mirror_ball").Pulsing(1.08f, 0.5f));
        var title = StageBanners.Title("STAGE_LAST_BONUS", 56, Theme.Gold);
        // The ball hangs in a group of its own, the rope. The "Show" clip moves the rope, which
        // leaves the ball's local position free for InGameUI to set.
        var party = Group(Group(ball).Ref(out Node rope), Sparkles(820, 440, 30)).With(stars).With(title).Stretch();
        party.Add(new Animator()
            .Default(new Clip("Show", 1.3f).Y(rope, (0, 120), (0.5f, 0, Ease.OutBack)).Fade(party, (0, 0), (0.2f, 1))
                .Scale(title, (0, 0.3f), (0.3f, 1, Ease.OutBack)).Fade(title, (0.9f, 1), (1.3f, 0)))
            .Add(new Clip("Hide", 0.35f).Fade(party, (0, 1), (0.35f, 0)))
            .OnTrigger("hide", "Hide"));
        // Both fields are filled before Add attaches the component, so Activated can find the
        // stars.
        return party.Add(new LastBonus_fx { m_star_effect = stars, m_MirrorBall = ball });
    }
}
