/*
 * Shows a hammer that hovers over a chosen tile and later strikes. Callers drive it through
 * SetState: Begin plays a short pop-in that chains into a looping idle clip, and that loop lasts
 * until a call with End swaps it for the blow. The blow reports back through the stored callback
 * at the moment of impact, 0.3 s in, while the effect itself is released only when the 0.8 s clip
 * ends.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.Foundation.Kit;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>Waits over a selected hammer tile, then comes down on a rock.</summary>
public sealed class BlockEffectHammer : BlockEffect
{
    Block? _targetBlock;
    Event_EndCallback? _callback;

    public delegate void Event_EndCallback(Block target);

    public enum STATE { Begin, End }

    public STATE state { get; set; }

    /// <summary>
    /// Each call overwrites both the callback and the target, so the End call must pass them
    /// itself; values given with Begin are lost.
    /// </summary>
    public void SetState(STATE inState, Event_EndCallback? callback = null, Block? target = null)
    {
        (state, _callback, _targetBlock) = (inState, callback, target);
        PlayAnimation($"Hammer_{inState}");
    }

    void PlaySelectSound() => Play(ESoundID.tile_hammer_select1);

    void PlayIdleSound() => Play(ESoundID.tile_hammer_select2);

    void OnEndAnimation() => Release();

    void ReleaseBlock()
    {
        // Without a target the blow still plays and shakes the screen, but the callback is
        // skipped.
        if (_targetBlock is not null)
            _callback?.Invoke(_targetBlock);
    }

    [Template("Prefabs/Prefab_Hammer")]
    static BlockEffectHammer Build()
    {
        const string Hammer = "Fx/steel_hammer";
        const float Impact = 0.3f;
        // Created ahead of the others because Blow needs the same clip that is registered at the
        // end.
        var end = new Clip("Hammer_End", 0.8f);
        var (held, blow) = (Swinging(Hammer).At(12, -16), Blow(end, Hammer, Impact).At(6, 12));
        var effect = Effect<BlockEffectHammer>(OnBoard(held, blow));
        return effect.Knows(
            new Clip("Hammer_Begin", 0.25f).Show(held).Hide(blow).Scale(held, (0, 0.4f), (0.25f, 1, Ease.OutBack))
                .Event(0, effect.PlaySelectSound).AtEnd(effect.PlayIdleSound).Then("Hammer_Idle"),
            new Clip("Hammer_Idle", 0.7f, loop: true).Rotate(held, (0, 0), (0.4f, -22), (0.52f, 24, Ease.InQuad), (0.7f, 0)),
            end.Hide(held).Show(blow).Event(Impact, effect.ReleaseBlock).Event(Impact, ScreenShake.Play).AtEnd(effect.OnEndAnimation));
    }
}
