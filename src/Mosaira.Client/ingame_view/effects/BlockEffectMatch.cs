/*
 * Builds and restarts the burst shown where a tile is matched, in a plain, a bonus and an electric
 * variant. Each template method passes its colour and particles to Build, which assembles the
 * pictures, keeps the emitter and sets up the Pop clip. BlockEffectPool creates the variants by
 * template name and lends them out again after release, so Show has to restart the particles on
 * every use.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The pop of a matched tile.</summary>
public class BlockEffectMatch : BlockEffect
{
    /// <summary>
    /// How many particles Show emits by hand when playing has produced none.
    /// </summary>
    const int SpareParticles = 25;

    /// <summary>
    /// Set by Build, not by a constructor; Show fails on an instance made any other way.
    /// </summary>
    ParticleEmitter m_ParticleSystem = null!;

    public override BlockEffect Show(Vector3 position)
    {
        // A pooled effect may still hold particles from its last use; they are removed before the
        // emitter starts again.
        m_ParticleSystem.Clear();
        m_ParticleSystem.Play();
        if (m_ParticleSystem.Count == 0)
            m_ParticleSystem.Emit(SpareParticles);
        return base.Show(position);
    }

    /// <summary>
    /// The particles node must itself carry a ParticleEmitter, since Show drives the one fetched
    /// from it here.
    /// </summary>
    protected static T Build<T>(Color color, Node particles) where T : BlockEffectMatch, new()
    {
        var (face, light, spokes) = (Face(Color.White), Picture("UI/rays", 190, 190), Picture("Fx/spokes").Tint(color).Turned(22));
        var effect = Effect<T>(OnFace(light, face, spokes, particles));
        effect.m_ParticleSystem = particles.Get<ParticleEmitter>();
        return effect.Starts(new Clip("Pop", 0.5f).Flash(face, 0, 0.24f, 1.3f, 1).Flash(light, 0, 0.35f)
            .Flash(spokes, 0.04f, 0.3f, 1.6f, 0.6f));
    }

    // The tile shatters into pieces of mosaic.
    [Template("Prefabs/Prefab_BlockEffectMatch")]
    static BlockEffectMatch BuildPlain() => Build<BlockEffectMatch>(Theme.Gold,
        Emitter(["chip"], 12, 520, 20, 0, Theme.Paper, Theme.Gold, Color.Hex(0x6fe6d2), Color.Hex(0xff8073), Color.Hex(0x8ad6ff))
            .With(Stars(5, 400, 26)));

    /// <summary>
    /// The same class as the plain pop, so callers can ask the pool for BlockEffectMatch with
    /// either kind.
    /// </summary>
    [Template("Prefabs/Prefab_BlockEffectBonus")]
    static BlockEffectMatch BuildBonus() => Build<BlockEffectMatch>(Theme.Accent, Stars(16, 420, 26));
}

/// <summary>
/// Adds no behaviour to the pop; only the colour and the particles of its template differ.
/// </summary>
public sealed class BlockEffectMatchElectric : BlockEffectMatch
{
    [Template("Prefabs/Prefab_BlockEffectMatchElectric")]
    static BlockEffectMatchElectric BuildElectric() =>
        Build<BlockEffectMatchElectric>(Color.Hex(0x8ae8ff), Emitter(["bolt", "UI/spark"], 16, 440, 20));
}
