/*
 * Plays a brief flash over a tile while it turns over. SetState stores the callback together with
 * its tile and state, then plays the Open or Close clip; the callback runs halfway through, at
 * 0.25 s, and the effect is released at the end, at 0.5 s.
 */
using Mosaira.Client.Puzzle;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;
using static Mosaira.Client.InGameView.EffectKit;

namespace Mosaira.Client.InGameView;

/// <summary>The glint of a face-down tile that turns over.</summary>
public sealed class BlockEffectSecret : BlockEffect
{
    Action? _turned;

    public delegate void Event_EndCallback(Block target, STATE state);

    public enum STATE { Open, Close, End }

    public void SetState(STATE state, Event_EndCallback callback, Block target)
    {
        _turned = () => callback(target, state);
        Node.Active = true;
        // End has no clip, so such a call only stores the callback and activates the node.
        if (state != STATE.End)
            PlayAnimation(state.ToString());
    }

    void OnEndPlay() => _turned?.Invoke();

    void OnCompleteEnd()
    {
        type = Type.QEUSTION;
        Release();
    }

    [Template("Prefabs/Prefab_SecretBlock")]
    static BlockEffectSecret Build()
    {
        var (face, sparks) = (Face(Color.Hex(0xc8fff4)), Emitter(["UI/spark"], 7, 190, 16, 0, Color.White, Color.Hex(0x6fe6d2)));
        var effect = Effect<BlockEffectSecret>(OnBoard(FromBurstSpot(face, sparks)));
        // Both clips come from Turn and differ only in name and in the sparks, which Open alone
        // throws.
        return effect.Knows(Turn(STATE.Open).Emit(0, sparks), Turn(STATE.Close));

        Clip Turn(STATE state) =>
            new Clip(state.ToString(), 0.5f).ScaleX(face, (0, 0.2f), (0.25f, 1, Ease.OutQuad)).Fade(face, (0, 0.9f), (0.2f, 0))
            .Event(0.25f, effect.OnEndPlay).AtEnd(effect.OnCompleteEnd);
    }
}
