/*
 * Shows a hammer waiting beside the board and then two small ones that strike a pair of tiles.
 * ShowHammerReady plays the entrance, which runs on into a waiting loop, and ShowHammerShot places
 * the small hammers and plays the blow. That clip's events make the sound, call ReleaseBlock at
 * the impact and clean up at the end. The callback must therefore be set before the blow lands.
 * Both kinds of hammer share one Build and differ in picture and impact time.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>A toy hammer that waits beside the board and then strikes two tiles at once.</summary>
public interface IEffectToyHammer
{
    Node GetTrasnform();

    /// <summary>Null once it is destroyed.</summary>
    Node? GetSceneObject();

    void SetOnEndHammerEffect(Action callBack);
    void OnAnimationEnd();
    void PlayIdleSound();
    void ReleaseBlock();
    void ShowHammerReady();
    void PlayShotSound();
    void ShowHammerShot(Vector3 posA, Vector3 posB);
}

/// <summary>The hammer that the player bought or was offered.</summary>
public class EffectToyHammer : Component, IEffectToyHammer
{
    public const string TemplatePath = "Prefabs/EffectToyHammer";

    const float HammerDepth = -50;

    /// <summary>The right one, then the left one.</summary>
    Node[] m_MiniHammer = [];

    Action? OnEndHammerEffect;

    public Node GetTrasnform() => Node;

    public Node? GetSceneObject() => Node.Alive();

    public void SetOnEndHammerEffect(Action callBack) => OnEndHammerEffect = callBack;

    public void ShowHammerReady() => Node.Get<Animator>().Play("ToyHammer_Begin");

    public void ShowHammerShot(Vector3 posA, Vector3 posB)
    {
        // Hammer 0 goes to the tile further right and hammer 1, its mirror image, to the other.
        // With posA at x 10 and posB at x 50 the two are swapped and both rise by 15; given the
        // other way round, or with equal x, they keep their order and are not raised.
        var (first, second, lift) = posA.X < posB.X ? (posB, posA, 15) : (posA, posB, 0);
        m_MiniHammer[0].Position = new(first.X, first.Y + lift, HammerDepth);
        m_MiniHammer[1].Position = new(second.X, second.Y + lift, HammerDepth);
        Node.Get<Animator>().Play("ToyHammer_End");
    }

    public void PlayIdleSound() => SoundManager.PlaySoundOneshot(ESoundID.item_hammer_1);

    public void PlayShotSound() => SoundManager.PlaySoundOneshot(ESoundID.item_hammer_2);

    /// <summary>
    /// Runs at the moment of impact, not at the end of the clip, so the game can go on while the
    /// hammers finish. The callback is kept and serves later shots until it is replaced.
    /// </summary>
    public void ReleaseBlock() => OnEndHammerEffect?.Invoke();

    public void OnAnimationEnd()
    {
        // The small hammers return to their origin and the effect is switched off, not destroyed,
        // so it can be shown again.
        foreach (var hammer in m_MiniHammer)
            hammer.LocalPosition = Vector3.Zero;
        Node.Active = false;
    }

    /// <param name="impact">Seconds from the tap to the blow, in step with the match sound.</param>
    protected static T Build<T>(string picture, float impact) where T : EffectToyHammer, new()
    {
        var waiting = Group(Glow(130).At(-6, 14), Swinging(picture).Ref(out Node held).At(4, -34), Sparkles(70, 70)).At(374, -50);
        var effect = Group(waiting).Stretch().Hidden().Add<T>();
        var begin = new Clip("ToyHammer_Begin", 0.3f).Show(waiting).Scale(waiting, (0, 0), (0.3f, 1, Ease.OutBack))
            .Event(0, effect.PlayIdleSound);
        // The clip runs half a second past the impact. With an impact of 0.3 the sound comes at
        // 0.25, the release at 0.3 and the end at 0.8.
        var end = new Clip("ToyHammer_End", impact + 0.5f).Hide(waiting);
        // MiniHammer also adds tracks to both clips, so it must run before the animator is built
        // from them below.
        effect.m_MiniHammer = [MiniHammer(1), MiniHammer(-1)];
        effect.Node.With(effect.m_MiniHammer).Add(new Animator().Add(
            begin.Then("Waiting"),
            new Clip("Waiting", 0.7f, loop: true).Rotate(held, (0, -12), (0.35f, 22), (0.7f, -12)),
            end.Event(impact - 0.05f, effect.PlayShotSound).Event(impact, effect.ReleaseBlock).AtEnd(effect.OnAnimationEnd)));
        return effect;

        Node MiniHammer(float side)
        {
            var mini = Group(OnBoard(OnFace(Blow(end, picture, impact).Scaled(side, 1))));
            // The small hammers are hidden for the entrance and shown for the blow, the opposite
            // of the waiting one.
            begin.Hide(mini);
            end.Show(mini);
            return mini;
        }
    }

    [Template(TemplatePath)]
    static EffectToyHammer BuildBought() => Build<EffectToyHammer>("Fx/toy_hammer", 0.3f);
}

/// <summary>The free hammer of a fifth combo: golden, and quick enough to keep the combo going.</summary>
public sealed class EffectToyComboHammer : EffectToyHammer
{
    /// <summary>
    /// Hides the base class's constant, so the attribute below registers the golden hammer under
    /// its own path.
    /// </summary>
    public new const string TemplatePath = "Prefabs/EffectToyComboHammer";

    [Template(TemplatePath)]
    static EffectToyComboHammer BuildFree() => Build<EffectToyComboHammer>("Fx/combo_hammer", 0.15f);
}
