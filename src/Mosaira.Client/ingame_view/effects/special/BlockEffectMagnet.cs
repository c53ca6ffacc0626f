/*
 * Plays a magnet that waits over its tile and then pulls another tile to itself from the left or
 * right. A pull is two clips: the End_Pre clip swings the magnet aside and ends in
 * OnTargetPosition, which seats the tile and starts the matching End clip, whose event calls
 * ReleaseTarget to report the result and fade the tile. Callers therefore ask for End_Pre_Left or
 * End_Pre_Right, and the effect moves on to End_L or End_R by itself. The pulled tile is only a
 * guest under m_TargetParent and has to be let go before the effect is pooled.
 */
using System.Numerics;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Hums over a selected magnet tile, then draws its target into that tile's place.</summary>
public sealed class BlockEffectMagnet : BlockEffect
{
    /// <summary>Where the pulled tile comes to rest.</summary>
    public Node m_TargetParent = null!;

    ParticleEmitter particle = null!;
    Block? _targetBlcok, _spBlock;
    /// <summary>
    /// Copied from the target when SetState is called, so the callback reports the value of that
    /// moment even if the tile changes during the pull.
    /// </summary>
    int _targetBlockData;
    Event_EndCallback? _callback;

    public delegate void Event_EndCallback(int blockData, Block magnet);

    public enum STATE { none, Begin, Idle, End_Pre_Left, End_L, End_Pre_Right, End_R }

    public STATE state { get; set; }

    public void SetState(STATE inState, Event_EndCallback? callback = null, Block? target = null, Block? magnet = null)
    {
        (state, _callback, _targetBlcok, _spBlock) = (inState, callback, target, magnet);
        // A call without a target keeps the number from the call before.
        _targetBlockData = target?.blockData ?? _targetBlockData;
        if (inState != STATE.none)
            PlayAnimation(ClipOf(inState));
    }

    public override void Release()
    {
        // Has to come before the base release, while a seated tile may still hang under this
        // effect, or the tile would go along with it.
        LetGo(m_TargetParent);
        base.Release();
    }

    /// <summary>
    /// Only End_L and End_R differ from their clip names: End_L gives Magnet_End_Left, while
    /// End_Pre_Left gives Magnet_End_Pre_Left.
    /// </summary>
    static string ClipOf(STATE of) => "Magnet_" + of switch { STATE.End_L => "End_Left", STATE.End_R => "End_Right", _ => of.ToString() };

    void OnTargetPosition()
    {
        if (_targetBlcok?.Node is { } tile)
        {
            // A tween still running on the tile would go on writing its position or scale after it
            // has been seated.
            tile.StopTweens();
            tile.SetParent(m_TargetParent);
            (tile.LocalPosition, tile.LocalScale) = (Vector3.Zero, Vector3.One);
        }
        // Set directly rather than through SetState, which would clear the callback and both tiles
        // that ReleaseTarget still needs.
        state = state == STATE.End_Pre_Left ? STATE.End_L : STATE.End_R;
        PlayAnimation(ClipOf(state));
        emitParticle();
    }

    void emitParticle() => particle.Play();

    void ReleaseTarget()
    {
        LetGo(m_TargetParent);
        if (_spBlock is not null)
            _callback?.Invoke(_targetBlockData, _spBlock);
        _targetBlcok?.StartFadeout();
        // Cleared after use, so a second ReleaseTarget without a new SetState reports nothing.
        _spBlock = null;
        // ReleaseTarget runs 0.2 s into the 0.5 s End clip, so these 0.3 s let that clip finish.
        ReturnToPool(0.3f);
    }

    // The pulled tile returns to its pool 0.7 s after the pick, so both halves of the pull must be over by then.
    [Template("Prefabs/Prefab_Magnet")]
    static BlockEffectMagnet Build()
    {
        const float Half = 0.2f, Reach = 62;
        var offset = InGame.Config.EFFECT_OFFSET;
        var magnet = Group(TileIcon("pae_sp_002", 1.35f));
        var (field, sparks) = (Ring(170, Color.Hex(0x8ad6ff)), Emitter(["bolt", "UI/spark"], 12, 300, 16));
        var effect = Effect<BlockEffectMagnet>(OnBoard(field, Group().At(-offset.X, -offset.Y).Ref(out Node seat), magnet, sparks));
        (effect.m_TargetParent, effect.particle) = (seat, sparks.Get<ParticleEmitter>());
        // Begin also resets position, rotation and opacity, because a finished pull leaves the
        // magnet 62 to one side, turned by 90 degrees and fully faded.
        return effect.Knows(
            new Clip(ClipOf(STATE.Begin), 0.25f).X(magnet, (0, 0)).Rotate(magnet, (0, 0)).Fade(magnet, (0, 1)).Hide(field)
                .Scale(magnet, (0, 0.5f), (0.25f, 1, Ease.OutBack)).Then(ClipOf(STATE.Idle)),
            new Clip(ClipOf(STATE.Idle), 0.6f, loop: true).Rotate(magnet, (0, 0), (0.15f, 9), (0.45f, -9), (0.6f, 0))
                .Show(field).Scale(field, (0, 1), (0.6f, 0.3f)).Fade(field, (0, 0), (0.3f, 0.9f), (0.6f, 0)),
            Pull(STATE.End_Pre_Left, 1), Hold(STATE.End_L, 1), Pull(STATE.End_Pre_Right, -1), Hold(STATE.End_R, -1));

        // The sign gives the side: 1 moves the magnet to x 62 and turns it 90 degrees within 0.1
        // s, -1 mirrors both. It then stays put until the clip ends at 0.2 s and the tile is
        // seated.
        Clip Pull(STATE of, float side) => new Clip(ClipOf(of), Half).Scale(magnet, (0, 1)).Flash(field, 0, Half, 0.3f, 1.6f)
            .X(magnet, (0, 0), (0.1f, side * Reach)).Rotate(magnet, (0, 0), (0.1f, side * 90)).AtEnd(effect.OnTargetPosition);

        // The magnet recoils from 62 to 76 and back by 0.2 s, mirrored for side -1. The tile is
        // released at that moment, just as the magnet starts to fade.
        Clip Hold(STATE of, float side) => new Clip(ClipOf(of), 0.5f).Fade(magnet, (Half, 1), (0.45f, 0))
            .X(magnet, (0, side * Reach), (0.06f, side * (Reach + 14)), (Half, side * Reach)).Event(Half, effect.ReleaseTarget);
    }
}
