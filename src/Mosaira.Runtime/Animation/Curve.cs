/*
 * Interpolates a value over time between keys that carry tangents. Evaluate first lets Wrapped
 * bring a time outside the keys back according to PreWrap or PostWrap, then finds the two
 * neighbouring keys and blends them. The search relies on the keys being in order of time.
 */
namespace Mosaira.Runtime.Animation;

/// <summary>What a curve reads outside the span of its keys.</summary>
public enum WrapMode
{
    Default = 0,
    Once = 1,
    Loop = 2,
    PingPong = 4,
    ClampForever = 8,
}

public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth function through keys given in order of time. An empty curve reads 0.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;
    public WrapMode PreWrap { get; set; } = WrapMode.ClampForever;
    public WrapMode PostWrap { get; set; } = WrapMode.ClampForever;

    /// <summary>The time of the last key.</summary>
    public float EndTime => keys.Length > 0 ? keys[^1].Time : 0;

    public static Curve Constant(float value, float endTime = 1) => new(new(0, value), new(endTime, value));

    public static Curve Linear(float startTime, float from, float endTime, float to)
    {
        // Tangents equal to the slope make the cubic a straight line; the two times must differ.
        var slope = (to - from) / (endTime - startTime);
        return new(new(startTime, from, slope, slope), new(endTime, to, slope, slope));
    }

    public static Curve EaseInOut(float startTime, float from, float endTime, float to) => new(new(startTime, from), new(endTime, to));

    public float Evaluate(float time)
    {
        if (keys.Length < 2)
            return keys.Length == 0 ? 0 : keys[0].Value;
        time = Wrapped(time);
        var next = 1;
        // Stops at the last key at the latest, so there is a pair to blend even for a time past
        // the end.
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;

        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = Maths.InverseLerp(a.Time, b.Time, time);
        var rest = 1 - t;
        // A cubic Hermite blend, with tangents scaled by the span. Linear(0, 0, 2, 4) at 0.5 has t
        // = 0.25 and gives 0.625 + 0.375 = 1.
        return float.Lerp(a.Value, b.Value, t * t * (3 - 2 * t)) + span * t * rest * (a.OutTangent * rest - b.InTangent * t);
    }

    float Wrapped(float time)
    {
        var (start, length) = (keys[0].Time, EndTime - keys[0].Time);
        // A time exactly at EndTime is not wrapped, so a looping curve still reads its last key
        // there.
        return (time < start ? PreWrap : time > EndTime ? PostWrap : WrapMode.Default) switch
        {
            WrapMode.Loop => start + Maths.Repeat(time - start, length),
            WrapMode.PingPong => start + Maths.PingPong(time - start, length),
            _ => time,
        };
    }
}
