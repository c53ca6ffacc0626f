/*
 * Flies a star from where its node stands to a given point, then plays a sound and destroys the
 * node, so an instance from GetInstance serves for a single flight.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.Lobby;

/// <summary>The star that flies from a cleared chip to the cage.</summary>
public sealed class WorldMapStar : Effector
{
    const string TemplatePath = "Prefabs/Prefab_WorldMapStar";

    public static WorldMapStar GetInstance() => Templates.Instantiate<WorldMapStar>(TemplatePath);

    /// <param name="velocityScale">How wide the flight swings.</param>
    public void MoveTo(Vector3 position, float velocityScale)
    {
        // Build puts just one flight in the list, so index 0 here and in StartEffect mean the same
        // effect. Its ends, swing and callback are set before the start.
        var flight = m_EffectTypes[0];
        (flight.m_StartValue, flight.m_EndValue, flight.m_VelocityScaleZ) = (Node.Position, position, velocityScale);
        callback = Land;
        StartEffect(0);
    }

    void Land()
    {
        SoundManager.PlaySoundOneshot(ESoundID.effect_statue_destroy);
        Node.Destroy();
    }

    [Template(TemplatePath)]
    static WorldMapStar Build() => Group(Glow(110), Icon(54, "UI/star").Spinning(0.7f), Sparkles(50, 50, 40)).Named("WorldMapStar")
        .Add(new WorldMapStar { m_EffectTypes = [LCEffectEX.Flight(0.72f, bend: 0.07f)] });
}
