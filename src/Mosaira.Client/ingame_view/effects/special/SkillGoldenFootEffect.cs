/*
 * Plays a glove that slams down on the board once, with rays, coins and smoke. PlayGoldenFoot
 * starts the single clip, and everything that belongs to the hit hangs on the same moment, 0.14 s
 * in, when OnPlaySmog starts the smoke and shakes the camera through mono.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The golden glove slaps the board.</summary>
public sealed class SkillGoldenFootEffect : BlockEffect
{
    public InGameMono? mono;

    Skeleton m_Smog = null!;

    public void PlayGoldenFoot()
    {
        // Keeps the smoke out of sight until the hit, when PlayAndHide starts it.
        m_Smog.Node.Active = false;
        PlayAnimation("GoldenGlove");
    }

    void OnPlaySmog()
    {
        m_Smog.PlayAndHide();
        mono.Alive()?.PlayShakeCamera();
    }

    [Template("Prefabs/Prefab_GoldenGloveFoot")]
    static SkillGoldenFootEffect Build()
    {
        const float Slap = 0.14f;
        var (glove, ring, coins) = (Icon(230, "AssetBundle/Texture/Item/6"), Rays(900), Emitter(["UI/coin"], 22, 760, 34, 900));
        var effect = Effect<SkillGoldenFootEffect>(OnBoard(Group(ring, Actor(SmogRig, size: 1.6f).Ref(out Skeleton smog), coins, glove)
            .At(0, 250)));
        effect.m_Smog = smog;
        // The glove shrinks from 2.6 to 0.9 at the hit, settles at 1, holds until 0.4 s and then
        // grows and fades out by 0.65 s.
        return effect.PlaysOnce(new Clip("GoldenGlove", 1)
            .Scale(glove, (0, 2.6f), (Slap, 0.9f, Ease.InQuad), (0.26f, 1), (0.4f, 1), (0.65f, 1.5f))
            .Fade(glove, (0, 0), (0.08f, 1), (0.4f, 1), (0.65f, 0))
            .Flash(ring, Slap, 0.5f, from: 0.15f).Emit(Slap, coins).Event(Slap, effect.OnPlaySmog));
    }
}
