/*
 * Shows the mascot of the find missions at three moments: diving into hiding at the start, lying
 * under the tiles, and flying off once found. The flight and the opening scene each destroy their
 * own node when they end, so whoever starts them has nothing to clean up. The figure and the burst
 * are plain templates without such an ending.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>A found mascot on its way to the mission counter.</summary>
public sealed class EffectFindTobble : Effector
{
    public const string TemplatePath = "Prefabs/Prefab_tobble_clear_o";
    public const string BurstPath = "Prefabs/Prefab_tobble_clear_fx";
    public const string FigurePath = "Prefabs/Prefab_Tobble";

    public Action? OnAnimationEnd;

    /// <summary>
    /// The caller chooses target and time; the bend of the path is fixed at 0.2.
    /// </summary>
    public void MoveTo(Vector3 dstPos, float effectTime) => this.Fly(dstPos, effectTime, 0.2f, OnMoveEnd);

    void OnMoveEnd()
    {
        // The node is destroyed before the callback runs, so a handler must not count on this
        // effect any more.
        Node.Destroy();
        OnAnimationEnd?.Invoke();
    }

    [Template(TemplatePath)]
    static EffectFindTobble Build() => Group(Glow(110), Icon(56, "Stage/tobble_found")).Add<EffectFindTobble>();

    [Template(BurstPath)]
    static Node BuildBurst() =>
        Group(Ring(130, Color.White).Ref(out Node ring), Emitter(["leaf"], 18, 260, 20, gravity: 200).Ref(out Node leaves))
        .Playing(new Clip("Burst", 1).Flash(ring, 0, 0.4f).Emit(0, leaves));

    /// <summary>It lies under the tiles, although it hangs in the canvas that covers them.</summary>
    [Template(FigurePath)]
    static Node BuildFigure() => Group(Skeleton.Create("Cast/Tobble").Node).OnLayer(Layers.World);
}

/// <summary>At the start of his mission the mascot waves, and dives into hiding.</summary>
public sealed class Prefab_StartTobble : Component
{
    public const string TemplatePath = "Prefabs/Prefab_StartTobble";

    public void OnPlaySound() => SoundManager.PlaySoundOneshot(ESoundID.mission_find_tobble_start);

    public void OnAnimationEnd() => Node.Destroy();

    [Template(TemplatePath)]
    static Prefab_StartTobble Build()
    {
        var tobble = Actor("Cast/Tobble", "WAVE");
        // The component is added before the clip is built, as the clip's events are bound to its
        // methods.
        var start = Group(tobble, Emitter(["leaf"], 24, 340, 22, gravity: 160).Ref(out Node leaves)).Add<Prefab_StartTobble>();
        // The mascot rises until 0.5 seconds, waves until 1.6, hops up and shrinks to nothing at
        // 2.2. The leaves burst at 2.15 to cover that moment, and have until 3 to fall before
        // OnAnimationEnd removes everything.
        start.Node.Playing(new Clip("Hide", 3)
            .Y(tobble, (0, -460), (0.5f, -110, Ease.OutBack), (1.6f, -110), (1.9f, 10, Ease.OutQuad), (2.2f, -20, Ease.InQuad))
            .Scale(tobble, (1.8f, 1), (2.2f, 0, Ease.InQuad))
            .Event(0.2f, start.OnPlaySound).Emit(2.15f, leaves).AtEnd(start.OnAnimationEnd));
        return start;
    }
}
