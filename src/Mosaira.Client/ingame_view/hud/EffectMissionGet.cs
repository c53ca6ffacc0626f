/*
 * Bursts ten stars and pops the mission icon and its number whenever something lands on the
 * counter; light, icon and number belong to the caller, and only the star emitter is the effect's
 * own.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The mission counter's flourish when something lands on it.</summary>
public sealed class EffectMissionGet : BlockEffect
{
    ParticleEmitter m_ParticleSystem = null!;

    public static EffectMissionGet Build(Node light, Node icon, Node count)
    {
        var stars = Stars(10, 200, 16);
        var effect = Effect<EffectMissionGet>(stars);
        effect.m_ParticleSystem = stars.Get<ParticleEmitter>();
        // The event at time 0 starts the stars with the clip, and both scales end at 1, so a
        // replay leaves nothing enlarged.
        return effect.Knows(new Clip("Play", 0.4f).Flash(light, 0, 0.4f, from: 0.7f).Event(0, effect.EmitParticle)
            .Scale(icon, (0, 1.4f), (0.35f, 1, Ease.OutBack)).Scale(count, (0, 1.3f), (0.3f, 1)));
    }

    public void EmitParticle() => m_ParticleSystem.Play();
}
