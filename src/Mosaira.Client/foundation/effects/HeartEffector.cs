/*
 * Builds the flying heart and its sparkle, both hidden until show is called, and flies them with
 * the records and StartEffect of Effector. The heart's callback runs at two moments: Effector
 * invokes it when the flight ends, and endAnimation invokes it when the burst's clip ends. Whoever
 * sets it must tell the two apart, for instance by replacing it before startBurst.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using Mosaira.Runtime.UI;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Foundation;

/// <summary>The heart that flies from the HUD to a start button, and the burst that it leaves.</summary>
public sealed class HeartEffector : Effector
{
    const string BurstTag = "burst";

    public Node effectBurst = null!;

    /// <summary>A hidden heart for a template, with one flight record.</summary>
    public static HeartEffector Build(float flightSeconds = 0.55f)
    {
        var burst = Group(
            Glow(110).Ref(out Node flash),
            Icon(46, "UI/heart").Ref(out Node ghost),
            Group().Having(new ParticleEmitter
            {
                Textures = [Resources.Texture("UI/heart")], Burst = 10, Life = (0.3f, 0.45f), Speed = (110, 220),
            }));
        // The negative bend swings the path to the left, by a fifth of its length at the middle.
        var heart = Icon(46, "UI/heart").Named("Heart").With(burst.Hidden()).Hidden()
            .Add(new HeartEffector { effectBurst = burst, m_EffectTypes = [LCEffectEX.Flight(flightSeconds, bend: -0.2f)] });
        // Built after the heart because the clip's end calls back into it. The last fade is over
        // at 0.35 s, before the clip ends at 0.4 s, so nothing is cut off.
        burst.Add<Animator>().Add(new Clip("Heart_fx", 0.4f)
            .Scale(flash, (0, 0.4f), (0.3f, 1.5f, Ease.OutCubic)).Fade(flash, (0, 1), (0.35f, 0))
            .Scale(ghost, (0, 1), (0.25f, 1.9f, Ease.OutCubic)).Fade(ghost, (0, 1), (0.25f, 0))
            .AtEnd(() => heart.endAnimation(BurstTag)));
        return heart;
    }

    public void show()
    {
        // Clears a burst left from an earlier flight. The picture that startBurst switched off
        // comes back in StartEffect, not here.
        Node.Active = true;
        effectBurst.Active = false;
    }

    public void hide() => Node.Active = effectBurst.Active = false;

    public void startBurst()
    {
        // Hides the picture alone and leaves the node active, so that the burst takes the heart's
        // place where it landed.
        Node.Get<Image>().Enabled = false;
        effectBurst.Active = true;
        effectBurst.Get<Animator>().Play("Heart_fx");
    }

    public void endAnimation(string tag)
    {
        if (tag == BurstTag)
            callback?.Invoke();
    }
}

/// <summary>The sparkle that flies along with a <see cref="HeartEffector"/>.</summary>
public sealed class HeartEffectorParticle : Effector
{
    public ParticleEmitter heart_particle = null!;

    /// <summary>
    /// Shares the heart's default duration and bend but starts 0.04 s later, so it trails the heart
    /// along the same curve.
    /// </summary>
    public static HeartEffectorParticle Build(float flightSeconds = 0.55f) => Sparkles(44, 44, 50).Ref(out ParticleEmitter sparkle).Hidden()
        .Add(new HeartEffectorParticle
        {
            heart_particle = sparkle,
            m_EffectTypes = [LCEffectEX.Flight(flightSeconds, bend: -0.2f, delay: 0.04f)],
        });

    public void show() => Node.Active = true;

    public void hide() => Node.Active = false;
}
