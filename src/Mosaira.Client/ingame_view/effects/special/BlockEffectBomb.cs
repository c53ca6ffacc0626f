/*
 * Runs a bomb from arming to blast through SetState. Bomb_Begin leads into the Bomb_Idle loop by
 * itself. Bomb_End hides the big bomb, animates the small ones, reports the targets at the blast
 * and releases the effect at its end. That clip neither moves nor activates the small bombs' outer
 * nodes, so whoever throws them must do both through m_TargetMinis.
 */
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Fizzes over a selected bomb tile, then splits into small bombs that blow up its targets.</summary>
public sealed class BlockEffectBomb : BlockEffect
{
    /// <summary>
    /// Sets how many small bombs Build makes, so m_TargetMinis has the indices 0 to 3.
    /// </summary>
    const int MostTargets = 4;

    public Node[] m_TargetMinis = [];

    Block[] _targetBlcks = [];
    Event_EndCallback? _callback;

    public delegate void Event_EndCallback(Block[] targets);

    public enum STATE { Begin, Idle, End }

    public STATE state { get; set; }

    /// <summary>
    /// Replaces callback and targets on each call, so End must bring both. Missing targets become
    /// an empty array, which is what the callback then receives.
    /// </summary>
    public void SetState(STATE inState, Event_EndCallback? callback = null, Block[]? targets = null)
    {
        (state, _callback, _targetBlcks) = (inState, callback, targets ?? []);
        // Idle only records the state, since Bomb_Begin already runs on into the idle clip.
        if (inState != STATE.Idle)
            PlayAnimation($"Bomb_{inState}");
        if (inState != STATE.Begin)
            return;
        // Hidden as well, so that a bomb from the pool does not show its last throw over the tile that arms it.
        foreach (var mini in m_TargetMinis)
            (mini.LocalPosition, mini.Active) = (Vector3.Zero, false);
    }

    void PlaySelectSound() => Play(ESoundID.tile_bomb_select1);

    void PlayIdleSound() => Play(ESoundID.tile_bomb_select2);

    void OnAnimationEnd() => Release();

    /// <summary>
    /// Fires at 0.55 s, halfway through the 1.1 s clip, so the targets are reported while the
    /// explosions are still showing.
    /// </summary>
    void ReleaseTarget() => _callback?.Invoke(_targetBlcks);

    [Template("Prefabs/Prefab_Bomb")]
    static BlockEffectBomb Build()
    {
        const string Bomb = "pae_sp_004";
        const float Blast = 0.55f;
        var fuse = Emitter(["UI/spark"], 0, 110, 14, 0, Theme.Gold, Theme.Accent).Streaming(40).At(22, 32);
        var armed = Group(TileIcon(Bomb, 1.4f), fuse).At(0, 6);
        // Made before the small bombs because each Mini call adds its keys to this one clip, which
        // makes them all act in step.
        var end = new Clip("Bomb_End", 1.1f).Hide(armed);
        Node[] minis = [.. Enumerable.Range(0, MostTargets).Select(_ => Mini())];
        var effect = Effect<BlockEffectBomb>(OnBoard([armed, .. minis]));
        effect.m_TargetMinis = minis;
        return effect.Knows(
            new Clip("Bomb_Begin", 0.25f).Show(armed).Scale(armed, (0, 0.5f), (0.25f, 1, Ease.OutBack))
                .Event(0, effect.PlaySelectSound).AtEnd(effect.PlayIdleSound).Then("Bomb_Idle"),
            new Clip("Bomb_Idle", 0.5f, loop: true).Scale(armed, (0, 1), (0.25f, 1.12f), (0.5f, 1)),
            end.Event(Blast, effect.ReleaseTarget).Event(Blast, ScreenShake.Play).AtEnd(effect.OnAnimationEnd));

        Node Mini()
        {
            var (shell, blast) = (Group(TileIcon(Bomb, 1)), Explosion(end, Blast, 150));
            // The shell stops turning at 0.25 s, pulses, swells to 1.5 and vanishes at 0.55 s, the
            // moment its explosion appears.
            end.Show(shell, until: Blast).Scale(shell, (0.25f, 0.9f), (0.35f, 1.2f), (0.43f, 1), (Blast, 1.5f))
                .Rotate(shell, (0, 360), (0.25f, 0, Ease.OutQuad));
            // The clip shows the shell and blast inside this group but not the group itself, so a
            // small bomb without a target stays unseen.
            return Group(shell, blast).Hidden();
        }
    }
}
