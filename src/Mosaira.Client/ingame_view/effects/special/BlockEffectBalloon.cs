/*
 * Drives a balloon through three clips chosen by SetState. Balloon_Begin runs on into the
 * Balloon_Idle loop by itself, and Balloon_End does the work: its events hang the target on the
 * hook, let it go at the pop and hand it to the callback, and its end releases the balloon. The
 * target and callback must come with the End call, because each SetState replaces both.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Floats over a selected balloon tile, then carries its target two layers up and pops.</summary>
public sealed class BlockEffectBalloon : BlockEffect
{
    Node m_TargetParent = null!;
    Block? _targetBlcok;
    Event_EndCallback? _callback;

    public delegate void Event_EndCallback(Block target);

    public enum STATE { Begin, Idle, End }

    /// <summary>
    /// Follows SetState, not the clips: it still says Begin once Balloon_Begin has run on into
    /// Balloon_Idle.
    /// </summary>
    public STATE state { get; set; }

    public void SetState(STATE inState, Event_EndCallback? callback = null, Block? target = null)
    {
        (state, _callback, _targetBlcok) = (inState, callback, target);
        // The state's name is part of the clip's name, so End plays Balloon_End; renaming a member
        // means renaming its clip.
        PlayAnimation($"Balloon_{inState}");
    }

    public override void Release()
    {
        // Comes before the base release, so that a tile still on the hook does not go into the
        // pool with the balloon.
        LetGo(m_TargetParent);
        base.Release();
    }

    void BalloonBeginSound() => Play(ESoundID.tile_balloon_select1);

    void BalloonIdleSound() => Play(ESoundID.tile_balloon_select2);

    void BalloonEndSound() => Play(ESoundID.tile_balloon_use);

    void OnMoveEnd()
    {
        if (_targetBlcok is null)
            return;
        BalloonEndSound();
        // Ends the tile's own movements, which would otherwise pull against the hook that now
        // carries it.
        _targetBlcok.Node.StopTweens();
        _targetBlcok.Node.SetParent(m_TargetParent, keepWorld: true);
    }

    void ReleaseTarget()
    {
        // The tile leaves the hook first, so the callback receives it already detached.
        LetGo(m_TargetParent);
        // Without a lifted tile there is nothing to report, and the engine's end handler would be handed none.
        if (_targetBlcok is not null)
            _callback?.Invoke(_targetBlcok);
        _targetBlcok = null;
    }

    [Template("Prefabs/Prefab_Balloon")]
    static BlockEffectBalloon Build()
    {
        // Seconds within Balloon_End. The lift rests at height 0 from 0.15 to 0.22 s, so the tile
        // is hooked at 0.18 s while nothing moves.
        const float Hook = 0.18f, Pop = 0.85f;
        var balloon = TileIcon("pae_sp_001", 1.7f).Pivot(0.5f, 0.1f);
        var bang = Group(Ring(130, Color.Hex(0xff8073)).Ref(out Node ring), Emitter(["UI/confetti"], 14, 320, 14, 0, Theme.Bad)
            .Ref(out Node scraps));
        // Moving the lift carries hook, balloon and bang together, while sway turns and scales the
        // balloon alone, so the hung tile does not swing.
        var lift = Group(Group().Ref(out Node hook), Group(balloon).Ref(out Node sway).At(0, 22), bang.At(0, 85));
        var effect = Effect<BlockEffectBalloon>(OnBoard(lift));
        effect.m_TargetParent = hook;
        // Balloon_Begin puts the lift back to 0, 0 because Balloon_End leaves it at -21.6, 22.4.
        return effect.Knows(
            new Clip("Balloon_Begin", 0.3f).X(lift, (0, 0)).Y(lift, (0, 0)).Hide(ring).Scale(sway, (0, 0.2f), (0.3f, 1, Ease.OutBack))
                .Event(0, effect.BalloonBeginSound).AtEnd(effect.BalloonIdleSound).Then("Balloon_Idle"),
            new Clip("Balloon_Idle", 1.4f, loop: true).Rotate(sway, (0, 0), (0.35f, 8), (1.05f, -8), (1.4f, 0)),
            new Clip("Balloon_End", 1.3f)
                .Y(lift, (0, 30), (Hook - 0.03f, 0), (Hook + 0.04f, 0), (0.6f, 70), (Pop, 22.4f)).X(lift, (Hook + 0.04f, 0), (Pop, -21.6f))
                .Scale(sway, (0, 1), (Pop, 1.25f), (Pop + 0.01f, 0)).Rotate(sway, (0, 0))
                .Event(Hook, effect.OnMoveEnd).Event(Pop, effect.ReleaseTarget).Flash(ring, Pop, 0.25f).Emit(Pop, scraps)
                .AtEnd(effect.Release));
    }
}
