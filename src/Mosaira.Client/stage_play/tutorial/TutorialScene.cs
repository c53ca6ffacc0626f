/*
 * Builds a small stage of two tiles, a hand and hidden effects, and drives it by clips named
 * Match, Coin, Bomb, Wood and Stone. Build makes the clips from one shared motion, then adds to
 * each but Match a timed call of one more effect method. Playing a clip on m_Animator therefore
 * sets off its effects without further calls.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using Mosaira.Runtime.Assets;
using static Mosaira.Client.Foundation.Kit;

namespace Mosaira.Client.StagePlay;

/// <summary>A looping demonstration for <see cref="PopupTutorial"/>: a hand matches two tiles, and the state picks what follows.</summary>
public sealed class TutorialScene : Component
{
    const float TileOffset = 80;

    public Animator m_Animator = null!;

    /// <summary>
    /// Filled by Build; the effect methods rely on it, since the single effects are null until
    /// then.
    /// </summary>
    ParticleEmitter[] m_MatchEffects = [];
    Animator[] m_CoinEffects = [];
    Animator m_WoodEffect = null!, m_BombEffects = null!;
    ParticleEmitter m_StoneEffect = null!;

    /// <summary>Raised at the end of each pass.</summary>
    public event Action? Played;

    public void MatchEffect() => Array.ForEach(m_MatchEffects, effect => effect.Play());

    public void CoinEffect() => Array.ForEach(m_CoinEffects, effect => effect.Play("Begin"));

    public void BombEffect() => m_BombEffects.Play("Bomb_End");

    public void WoodEffect() => m_WoodEffect.Play("Begin");

    public void StoneEffect() => m_StoneEffect.Play();

    [Template("Prefabs/TutorialScene_Match")]
    static TutorialScene Build()
    {
        var scene = Group().Add<TutorialScene>();
        Node[] tiles = [.. Sides.Select(x => Icon(100, "AssetBundle/Texture/Mission/mission_pae").At(x, 0))];
        var hand = Picture("Tutorial/hand", 60, 60).Pivot(0.16f, 0.9f);
        scene.Node.With(tiles);
        scene.m_MatchEffects = [.. Sides.Select(x => Burst(scene, Theme.Gold, x))];
        scene.m_StoneEffect = Burst(scene, Color.Hex(0x8d8a94), 0);
        scene.m_CoinEffects = [.. Sides.Select(x => Flash(scene, "UI/coin", "Begin", x))];
        scene.m_WoodEffect = Flash(scene, "UI/plank", "Begin", 0);
        scene.m_BombEffects = Flash(scene, "UI/rays", "Bomb_End", 0);

        // In one pass the hand taps the left tile at 0.6 s and the right one at 1.4 s, the match
        // bursts at 1.45 s, and both tiles are gone from 1.6 s to 2.3 s. Positions and sizes end
        // at 2.6 s as they began, so the loop has no jump.
        Clip Demonstration(string name) => new Clip(name, 2.6f, loop: true)
            .X(hand, (0, 0), (0.5f, -TileOffset), (0.8f, -TileOffset), (1.3f, TileOffset), (1.8f, TileOffset), (2.6f, 0))
            .Scale(hand, (0.5f, 1), (0.6f, 0.8f), (0.7f, 1), (1.3f, 1), (1.4f, 0.8f), (1.5f, 1))
            .Scale(tiles[0], (0.6f, 1), (0.7f, 1.12f), (1.45f, 1.12f), (1.6f, 0), (2.3f, 0), (2.6f, 1))
            .Scale(tiles[1], (1.4f, 1), (1.6f, 0), (2.3f, 0), (2.6f, 1))
            .Event(1.45f, scene.MatchEffect).AtEnd(() => scene.Played?.Invoke());
        scene.m_Animator = scene.Node.With(hand).Add(new Animator().Add(
            Demonstration("Match"),
            Demonstration("Coin").Event(1.5f, scene.CoinEffect),
            Demonstration("Bomb").Event(1.5f, scene.BombEffect),
            Demonstration("Wood").Event(1.5f, scene.WoodEffect),
            Demonstration("Stone").Event(1.5f, scene.StoneEffect)));
        return scene;
    }

    /// <summary>
    /// The left side comes first, because tiles[0] is the one the hand taps first.
    /// </summary>
    static float[] Sides => [-TileOffset, TileOffset];

    static ParticleEmitter Burst(TutorialScene scene, Color color, float x)
    {
        var burst = Group().At(x, 0).Add(new ParticleEmitter { Textures = [Resources.Texture("UI/spark")], Colors = [color], Burst = 16 });
        // Waits for its effect method instead of bursting when the scene is activated.
        burst.PlayOnActivation = false;
        scene.Node.With(burst.Node);
        return burst;
    }

    /// <summary>
    /// The state must carry the name that its effect method plays. The picture starts and ends
    /// invisible; begun at 1.5 s, its 0.7 s are over at 2.2 s, before the next pass starts it
    /// again.
    /// </summary>
    static Animator Flash(TutorialScene scene, string picture, string state, float x)
    {
        var icon = Icon(56, picture).At(x, 0).Faded(0);
        scene.Node.With(icon);
        return icon.Add(new Animator().Add(new Clip(state, 0.7f).Scale(icon, (0, 0.6f), (0.7f, 1.8f)).Fade(icon, (0.3f, 1), (0.7f, 0))));
    }
}
