/*
 * Shows a boss's spell on a tile and the splashes he throws at the view. The spell runs its
 * skeleton once and then releases itself. A splash holds one image for each shape: SetImage picks
 * one and pops it up, then FadeOutIndiaInk, given the same index, starts the routine that waits,
 * lets it slide and fade, releases the effect and reports back.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The spell that a boss lays on a tile.</summary>
public sealed class BlockEffectBossSkill : BlockEffect
{
    /// <summary>
    /// The end of the rig's run is what releases the effect; with no rig, nothing plays and nothing
    /// is released.
    /// </summary>
    public void PlayEffect() => smogAnimator?.PlayAndHide(Release);

    [Template("Prefabs/Prefab_BossSkillBlockEffect")]
    static BlockEffectBossSkill Build()
    {
        var spell = Skeleton.Create("Stage/Spell");
        var effect = Effect<BlockEffectBossSkill>(spell.Node);
        effect.smogAnimator = spell;
        return effect;
    }
}

/// <summary>Something that a boss has thrown at the screen. It only hides the view.</summary>
public sealed class BossSkillindiaInk : BlockEffect
{
    /// <summary>
    /// Keeps the divisor in Co_FadeOut above zero; with a negative one, progress would run
    /// backwards and the loop would not end.
    /// </summary>
    const float ShortestFade = 0.1f;

    /// <summary>In the order of <see cref="Shape"/>.</summary>
    static readonly (string Picture, bool Turns, float Smallest, float Largest)[] Shapes =
    [
        ("ink_drip", false, 0.9f, 1.5f),
        ("ink_splat", true, 0.9f, 1.5f),
        ("banana", true, 0.6f, 1),
        ("snow_drip", false, 0.6f, 0.9f),
        ("snow_splat", true, 0.6f, 0.9f),
    ];

    Image[] m_ink = [];

    public enum Shape { Ink1, Ink2, Banana, SnowBall1, SnowBall2 }

    /// <summary>
    /// The index must lie within Shapes: the loop would accept any number, but the lookups after it
    /// throw.
    /// </summary>
    public void SetImage(int index)
    {
        foreach (var (at, image) in m_ink.Index())
            image.Enabled = at == index;
        var (splash, shape) = (m_ink[index], Shapes[index]);
        // A reused splash still has the low alpha of its last fade, so its colour is set anew.
        splash.Color = Color.White;
        // Also undoes the slide of the last fade, and starts from scale 0 so that the tween can
        // pop it up.
        splash.Node.At(0, 0).Scaled(0).Turned(shape.Turns ? Rng.Range(0f, 360) : 0);
        splash.Node.ScaleTo(Rng.Range(shape.Smallest, shape.Largest), 0.2f).Eased(Ease.OutBack);
    }

    public void FadeOutIndiaInk(float time, int index, Action? callback = null) => StartRoutine(Co_FadeOut(m_ink[index], time, callback));

    [Template("Prefabs/Prefab_BossSkill_IndiaInk")]
    static BossSkillindiaInk Build()
    {
        var pictures = Shapes.Select(shape => Picture("Fx/" + shape.Picture)).ToArray();
        var effect = Effect<BossSkillindiaInk>(pictures);
        effect.m_ink = [.. pictures.Select(picture => picture.Get<Image>())];
        return effect;
    }

    IEnumerator Co_FadeOut(Image splash, float time, Action? callback)
    {
        var fallPerFrame = Rng.Range(0.001f, 0.15f);
        // Lasts between time - 2 and time seconds, but no less than the floor: a time of 3 gives 1
        // to 3 s, and a time of 0.5 can come out negative and is then raised to 0.1.
        var seconds = MathF.Max(time + Rng.Range(-1f, 1) - 1, ShortestFade);
        yield return Wait.Seconds(Rng.Range(1.2f, 1.4f));
        for (var progress = 0f; progress <= 1;)
        {
            // During a pause the loop only yields, so the splash keeps its place and alpha and
            // goes on from there.
            if (Engine.Instance.gameState != InGame.Config.STATE.UI_PAUSE)
            {
                splash.Node.AnchoredPosition -= fallPerFrame * Vector2.UnitY;
                splash.Alpha = 1 - progress;
                progress += Time.Delta / seconds;
            }
            yield return null;
        }
        // The effect is released before the callback runs, so a callback must not count on still
        // holding it.
        Release();
        callback?.Invoke();
    }
}
