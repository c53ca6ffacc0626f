/*
 * Runs each started record as a coroutine of its own, so several can drive the node together.
 * Co_Effect waits out the delay, steps through the record's Frames, and hands each interpolated
 * value to Apply, which writes it to the property that the record's type names. The listener hears
 * of the end only when a record runs out; StopEffect halts all of them without telling it.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>Scales, moves, turns or fades a node by any number of records at once.</summary>
public sealed class MoveEffect : Component
{
    public LCEffect[] m_EffectTypes = [];
    public bool m_PlayOnAwake;

    /// <summary>The node to drive; its own when left empty.</summary>
    public Node? m_Transfom;

    /// <summary>Stays set after the records have ended, until <see cref="StopEffect"/>.</summary>
    public bool IsPlaying { get; private set; }

    public void StartEffect(int effectIndex)
    {
        if (m_EffectTypes.ElementAtOrDefault(effectIndex) is not { } record)
        {
            QlmDebug.LogWarning(Effector.RangeError);
            return;
        }
        StartRoutine(Co_Effect(record));
        IsPlaying = true;
    }

    public void StartEffectAll()
    {
        for (var i = 0; i < m_EffectTypes.Length; i++)
            StartEffect(i);
    }

    public void StopEffect()
    {
        IsPlaying = false;
        // Finds the coroutines by method name, and so ends every record at once.
        StopRoutines(nameof(Co_Effect));
    }

    protected override void Created()
    {
        if (m_PlayOnAwake)
            StartEffectAll();
    }

    IEnumerator Co_Effect(LCEffect record)
    {
        yield return Wait.EndOfFrame;
        // Taken before the delay, so a node that moves while waiting does not shift the start.
        var start = record.StartOn(Node);
        if (record.m_EffectDelayTime != 0)
            yield return Wait.Seconds(record.m_EffectDelayTime);
        // With a looping wrap mode this never finishes, so the listener is not called and
        // StopEffect has to end it.
        foreach (var progress in record.Frames())
        {
            // The curve turns progress into a share of the way: from 0 to 10, a share of 0.25
            // gives 2.5.
            Apply(record, m_Transfom ?? Node, Effector.Lerp(start, record.m_EndValue, record.Read(record.m_Velocity, progress)));
            yield return Wait.EndOfFrame;
        }
        yield return Wait.EndOfFrame;
        record.m_EventListener?.OnEffectEnd(record.m_EventID);
    }

    static void Apply(LCEffect record, Node target, Vector3 value)
    {
        switch (record.m_EffectType)
        {
            case EffectType.Scale:
                target.LocalScale = value;
                break;
            case EffectType.Move:
                record.Place(target, value);
                break;
            case EffectType.Rotate:
                target.TurnY = value.Y;
                // A record that is not local gives a world angle, so the parent's is taken off: a
                // goal of 90 under a parent at 30 sets 60. Without a parent nothing is taken off.
                target.Rotation = value.Z - (record.m_IsLocal ? 0 : target.Parent?.WorldRotation ?? 0);
                break;
            case EffectType.Fade:
                target.Find<Drawable>()?.Alpha = value.X;
                break;
        }
    }
}
