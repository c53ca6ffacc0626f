using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.Animation;

namespace Mosaira.Client.Foundation;

public enum EffectTypeEX { None, Move }

public enum EffectType { None, Scale, Move, Rotate, Fade }

/// <summary>What the records of both movers share: a way from one value to another along a curve.</summary>
public abstract class EffectRecord
{
    /// <summary>The step of a record that takes no time.</summary>
    const float PastTheEnd = 2;

    /// <summary>Only <see cref="WrapMode.Once"/>, which ends at the start pose, and <see cref="WrapMode.ClampForever"/> ever end.</summary>
    public WrapMode m_LoopType;

    /// <summary>From progress to the share of the way covered.</summary>
    public Curve m_Velocity = new();

    public float m_EffectDelayTime;
    public float m_EffectTime;
    public Vector3 m_StartValue = Vector3.One;
    public Vector3 m_EndValue = Vector3.One;
    public bool m_IsLocal = true;

    /// <summary>True starts from where the object is, and ignores <see cref="m_StartValue"/>.</summary>
    public bool m_UseStartValue = true;

    public IEffectListener? m_EventListener;
    public int m_EventID;

    internal Vector3 StartOn(Node node) => !m_UseStartValue ? m_StartValue : m_IsLocal ? node.LocalPosition : node.Position;

    internal void Place(Node node, Vector3 position)
    {
        if (m_IsLocal)
            node.LocalPosition = position;
        else
            node.Position = position;
    }

    internal float Read(Curve curve, float progress)
    {
        curve.PreWrap = curve.PostWrap = m_LoopType;
        return curve.Evaluate(progress);
    }

    /// <summary>The progress of each frame in turn.</summary>
    internal IEnumerable<float> Frames()
    {
        var ends = m_LoopType is WrapMode.Once or WrapMode.ClampForever;
        for (var progress = 0f; progress <= 1 || !ends; progress += m_EffectTime > 0 ? Time.Delta / m_EffectTime : PastTheEnd)
            yield return progress;
        yield return m_LoopType == WrapMode.Once ? 0 : 1;
    }
}

public interface IEffectListener
{
    void OnEffectEnd(int eventId);
}

/// <summary>A record of <see cref="MoveEffect"/>.</summary>
public sealed class LCEffect : EffectRecord
{
    public EffectType m_EffectType;
}

/// <summary>A record of <see cref="Effector"/>. Three more curves bend the path sideways; a value of 1 leaves it straight.</summary>
public sealed class LCEffectEX : EffectRecord
{
    public EffectTypeEX m_EffectType;
    public Curve m_VelocityX = new();
    public Curve m_VelocityY = new();
    public Curve m_VelocityZ = new();
    public float m_VelocityScaleX = 1;
    public float m_VelocityScaleY = 1;
    public float m_VelocityScaleZ = 1;

    /// <summary>The usual record: a flight through the world that gathers speed, ends at its goal and calls back.</summary>
    /// <param name="bend">How far the path swings to the right at its middle, as a share of its length.</param>
    public static LCEffectEX Flight(float seconds, float bend = 0, float delay = 0) => new()
    {
        m_EffectType = EffectTypeEX.Move,
        m_LoopType = WrapMode.ClampForever,
        m_Velocity = new(new(0, 0), new(1, 1, 1.8f)),
        m_VelocityX = Curve.Constant(1),
        m_VelocityY = Curve.Constant(1),
        m_VelocityZ = new(new(0, 1, 0, 4 * bend), new(1, 1, -4 * bend)),
        m_EffectTime = seconds,
        m_EffectDelayTime = delay,
        m_IsLocal = false,
    };

    internal Vector3 PointAt(Vector3 start, Vector3 end, float progress) =>
        Effector.Lerp(start, end, Read(m_Velocity, progress)) + Vector3.Cross(end - start, new(
            (Read(m_VelocityX, progress) - 1) * m_VelocityScaleX,
            (Read(m_VelocityY, progress) - 1) * m_VelocityScaleY,
            (Read(m_VelocityZ, progress) - 1) * m_VelocityScaleZ));
}
