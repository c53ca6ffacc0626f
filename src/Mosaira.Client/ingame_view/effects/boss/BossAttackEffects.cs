/*
 * Covers a boss fight's fireball, its flare, the striking star and the bursts on the boss. The
 * fireball and the striking star work in two stages: an event at second 0 of their clip calls
 * Spawn with an effect type, the name of a clip and the node m_FlameT. Those names must match
 * clips that the spawned effect knows. The fireball leaves only when OnBossAttacked is called,
 * while the others release themselves at the end of their clips.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The fireball that a pair of attack tiles sends at a boss.</summary>
public sealed class EffectBossAttack : BlockEffect
{
    /// <summary>Unturned, it flies upwards.</summary>
    public Node m_FlameT = null!;

    /// <summary>
    /// The 0.5 s clip has no end handler, so without this call the fireball never goes back to its
    /// pool.
    /// </summary>
    public void OnBossAttacked() => Release();

    void OnStartEffect() => Spawn(Type.BOSS_ATTACK_FLAME_NEW, "Begin", m_FlameT);

    [Template("Prefabs/Prefab_BossAttack")]
    static EffectBossAttack Build()
    {
        // A burst of 0 leaves only the stream of 60 a second. The narrow range around 270 replaces
        // the full circle, so the embers trail behind a ball that flies upwards.
        var embers = Emitter(["flame", "UI/spark"], 0, 380, 22).Streaming(60).Set<ParticleEmitter>(trail => trail.Direction = (250, 290));
        // The picture is turned and shifted inside a group, so that the clip can set the group's
        // scale each frame and leave both alone.
        var ball = Group(Picture("Fx/flame").Turned(180).At(0, -14));
        var flame = Group(Glow(170).Tint(Theme.Accent), embers, ball);
        var effect = Effect<EffectBossAttack>(OnBoard(flame));
        effect.m_FlameT = flame;
        // Width and height wobble in opposite directions while both grow with time. At 0.5 s the
        // sine is about -0.99, which gives a width near 1.4 and a height near 1.6.
        return effect.Knows(new Clip("Begin", 0.5f).Event(0, effect.OnStartEffect)
            .Drive(time => ball.Scaled(1 + time + MathF.Sin(time * 60) * 0.1f, 1 + time - MathF.Sin(time * 60) * 0.1f)));
    }
}

/// <summary>The flare where a fireball sets out.</summary>
public sealed class BlockEffectFlameNew : BlockEffect
{
    void onEffectEnd()
    {
        QlmDebug.Log("flameNewRelease");
        Release();
    }

    [Template("Prefabs/Prefab_BossAttackFlameNew")]
    static BlockEffectFlameNew Build()
    {
        var (ring, flames) = (Ring(170, Theme.Accent), Emitter(["flame"], 9, 300, 26));
        var effect = Effect<BlockEffectFlameNew>(OnBoard(ring, flames));
        // The flames live at most 0.5 s, so they are gone before the release at 0.55 s.
        return effect.Knows(new Clip("Begin", 0.55f).Flash(ring, 0, 0.35f).Emit(0, flames).AtEnd(effect.onEffectEnd));
    }
}

/// <summary>A star that strikes a boss and scatters into smaller ones.</summary>
public sealed class EffectBossHitStar : BlockEffect
{
    Node m_FlameT = null!;

    /// <summary>
    /// The small stars are an effect of their own with a 0.6 s clip, so they outlast this star,
    /// which is released after 0.4 s.
    /// </summary>
    void OnStartEffect() => Spawn(Type.BOSS_HIT_STAR, "play", m_FlameT);

    void OnBossHitStar() => Release();

    [Template("Prefabs/Prefab_BossAttackStar")]
    static EffectBossHitStar Build()
    {
        // Without OnBoard, the star is not scaled by BoardScale as the fireball is.
        var effect = Effect<EffectBossHitStar>(Icon(60, "UI/star").Ref(out Node star));
        effect.m_FlameT = star;
        return effect.Knows(new Clip("Begin", 0.4f).Flash(star, 0, 0.4f, 1.6f).Event(0, effect.OnStartEffect).AtEnd(effect.OnBossHitStar));
    }
}

/// <summary>What bursts on a boss when he is hit and when he falls.</summary>
static class BossBursts
{
    [Template("Prefabs/Prefab_BossHitStar")]
    static BlockEffect BuildStars() =>
        Effect<BlockEffect>(Stars(10, 260).Ref(out Node stars)).PlaysOnce(new Clip("play", 0.6f).Emit(0, stars));

    [Template("Prefabs/Prefab_BossAttackExplode")]
    static BlockEffect BuildExplosion()
    {
        // The clip has to exist before the art, because Explosion writes its own keys into it.
        var clip = new Clip("Begin", 0.7f);
        return Effect<BlockEffect>(OnBoard(Explosion(clip, 0, 220).At(0, 40))).PlaysOnce(clip);
    }

    [Template("Prefabs/Prefab_BossDieBurst")]
    static BlockEffect BuildDefeat()
    {
        // All three explosions share this clip, at 0, 0.18 and 0.45 s. The ring and the stars
        // start with the third and largest, and the stars, living at most 0.8 s, are over by 1.25
        // s.
        var clip = new Clip("Begin", 1.7f);
        var (ring, stars) = (Ring(620, Theme.Gold), Emitter(["UI/star"], 24, 700, 36, 700));
        return Effect<BlockEffect>(OnBoard(Explosion(clip, 0, 170).At(-55, 35), Explosion(clip, 0.18f, 170).At(60, -10),
            Explosion(clip, 0.45f, 340), ring, stars))
            .PlaysOnce(clip.Flash(ring, 0.45f, 0.6f).Emit(0.45f, stars));
    }
}
