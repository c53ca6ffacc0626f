/*
 * Marks single tiles with a cross, a guide to a mission tile, or a hint. The cross goes from Show
 * to a looping Idle through OnShowEnd and stays until playHide, whose clip ends in Release. The
 * guide's clip starts the smog shortly before its own end, and the end of the smog releases the
 * effect. The hint passes from its first clip to its loop through Then, and neither clip releases
 * it.
 */
using Mosaira.Client.Foundation;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The cross on a tile that can no longer be matched.</summary>
public sealed class BlockEffectDisableMatch : BlockEffect
{
    public void playShow() => PlayAnimation("Show");

    public void playHide() => PlayAnimation("Hide");

    /// <summary>
    /// Idle loops without an end handler, so the cross remains until playHide is called.
    /// </summary>
    void OnShowEnd() => PlayAnimation("Idle");

    void OnHideEnd() => Release();

    [Template("Prefabs/Prefab_BlockEffectDisableMatch")]
    static BlockEffectDisableMatch Build()
    {
        var mark = OnFace(Picture("Fx/frame").Tint(Theme.Bad), Picture("Fx/cross", 32, 32).At(22, 28));
        var effect = Effect<BlockEffectDisableMatch>(mark);
        // Show ends at scale 1, where Idle begins and to which it returns, so the change of clip
        // and each loop pass without a jump.
        return effect.Knows(
            new Clip("Show", 0.3f).Scale(mark, (0, 1.8f), (0.3f, 1, Ease.OutBack)).Fade(mark, (0, 0), (0.1f, 1)).AtEnd(effect.OnShowEnd),
            new Clip("Idle", 0.8f, loop: true).Scale(mark, (0, 1), (0.4f, 1.08f), (0.8f, 1)),
            new Clip("Hide", 0.25f).Fade(mark, (0, 1), (0.25f, 0)).AtEnd(effect.OnHideEnd));
    }
}

/// <summary>Shows where a mission tile lies: its gem sinks into the board and leaves a puff.</summary>
public sealed class BlockEffectMissionGuide : BlockEffect
{
    Skeleton m_Smog = null!;
    Node gem = null!;

    /// <summary>
    /// Resets both parts before playing, because OnGemEnd leaves the gem inactive after an earlier
    /// run.
    /// </summary>
    public void ShowEffect()
    {
        (gem.Active, m_Smog.Node.Active) = (true, false);
        PlayAnimation("Show");
    }

    /// <summary>
    /// Release waits for the smog's run, not for the clip, so a clip stopped before 1.25 s would
    /// leave the effect out of its pool.
    /// </summary>
    void OnPlaySmog() => m_Smog.PlayAndHide(Release);

    /// <summary>
    /// Hides the gem alone, since the smog started 0.05 s earlier and may still be running.
    /// </summary>
    void OnGemEnd() => gem.Active = false;

    [Template("Prefabs/Prefab_MissionBlockEffect")]
    static BlockEffectMissionGuide Build()
    {
        var gem = Group(Rays(130).Spinning(3), TileIcon("pae_mission_001", 1.2f));
        var effect = Effect<BlockEffectMissionGuide>(OnBoard(OnFace(Actor(SmogRig, size: 0.4f).Ref(out Skeleton smog), gem)));
        (effect.gem, effect.m_Smog) = (gem, smog);
        return effect.Knows(new Clip("Show", 1.3f)
            .Scale(gem, (0, 0), (0.3f, 1.2f, Ease.OutBack), (0.6f, 1), (0.9f, 1.25f), (1.3f, 0.3f, Ease.InQuad))
            .Y(gem, (0, 0), (0.3f, 22), (1, 22), (1.3f, 0, Ease.InQuad)).Event(1.25f, effect.OnPlaySmog).AtEnd(effect.OnGemEnd));
    }
}

/// <summary>The mark on each tile of a hinted pair.</summary>
static class HintMark
{
    [Template("Prefabs/Prefab_Hint")]
    static BlockEffect Build()
    {
        var (frame, pointer) = (Picture("Fx/frame").Tint(Color.Hex(0x5dffb0)), Picture("Fx/pointer"));
        var mark = OnFace(frame, Sparkles(60, 70), pointer);
        // Hint_Begin shrinks the whole mark to 1, then Hint_Idle pulses only the frame. The
        // pointer is held at 48 from the start because the loop begins there.
        return Effect<BlockEffect>(OnBoard(mark)).Knows(
            new Clip("Hint_Begin", 0.25f).Scale(mark, (0, 2), (0.25f, 1, Ease.OutQuad)).Fade(mark, (0, 0), (0.15f, 1)).Y(pointer, (0, 48))
                .Then("Hint_Idle"),
            new Clip("Hint_Idle", 0.7f, loop: true).Scale(frame, (0, 1), (0.35f, 1.1f), (0.7f, 1))
                .Y(pointer, (0, 48), (0.35f, 62), (0.7f, 48)));
    }
}
