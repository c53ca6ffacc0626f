using System.Collections;
using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>Flies its node along one of its records at a time. The base of the flying coins, hearts, stars and tiles.</summary>
public class Effector : Component
{
    internal const string RangeError = "[ Error ] Effect range error.";

    public Event_EffectEndCallback? callback;
    public LCEffectEX[] m_EffectTypes = [];
    public bool m_PlayOnAwake;

    public delegate void Event_EffectEndCallback();

    public Node m_Transform => Node;
    public bool m_EffectStarted { get; private set; }

    public static Vector3 Lerp(Vector3 start, Vector3 end, float ratio) => start * (1 - ratio) + end * ratio;

    public static float LerpF(float start, float end, float ratio) => start * (1 - ratio) + end * ratio;

    /// <summary>Replaces a flight that is under way, which then never calls back.</summary>
    public void StartEffect(int effectIndex)
    {
        if (m_EffectTypes.ElementAtOrDefault(effectIndex) is not { } record)
        {
            QlmDebug.LogWarning(RangeError);
            return;
        }
        // A flight is always seen: the picture that a burst switched off at its last landing draws again.
        Node.Find<Drawable>()?.Enabled = true;
        RestartRoutine(Co_Effect(record));
    }

    public void StartEffectAll()
    {
        for (var i = 0; i < m_EffectTypes.Length; i++)
            StartEffect(i);
    }

    public void StopEffect()
    {
        StopRoutines(nameof(Co_Effect));
        m_EffectStarted = false;
    }

    protected override void Created()
    {
        if (m_PlayOnAwake)
            StartEffectAll();
    }

    IEnumerator Co_Effect(LCEffectEX record)
    {
        var (start, end) = (record.StartOn(Node), record.m_EndValue);
        yield return Wait.EndOfFrame;
        if (record.m_EffectDelayTime != 0)
            yield return Wait.Seconds(record.m_EffectDelayTime);

        m_EffectStarted = true;
        foreach (var progress in record.Frames())
        {
            if (record.m_EffectType == EffectTypeEX.Move)
                record.Place(Node, record.PointAt(start, end, progress));
            yield return Wait.EndOfFrame;
        }
        m_EffectStarted = false;
        callback?.Invoke();
    }
}
