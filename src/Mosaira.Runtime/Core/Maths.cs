/*
 * Stateless helpers for floats and vectors; the interpolations pass their fraction through
 * Clamp01, so a fraction of 1.5 acts as 1.
 */
using System.Numerics;

namespace Mosaira.Runtime;

/// <summary>The arithmetic that <see cref="MathF"/> and <see cref="System.Numerics"/> lack.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;

    public static float Clamp01(float value) => Math.Clamp(value, 0, 1);

    /// <summary>Interpolates with <paramref name="t"/> held to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>
    /// Equal ends give 0 instead of dividing by zero; a descending range works too: 10 to 0 at 7.5
    /// gives 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Floor rounds down, so negatives wrap upward: -1 over 3 gives 2.
    /// </summary>
    public static float Repeat(float value, float length) => length <= 0 ? 0 : value - MathF.Floor(value / length) * length;

    /// <summary>
    /// Twice the length is one period: 5 over 4 gives 4 - |5 - 4| = 3.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>Turns one vector into the other around the origin while its length changes evenly.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Clamp01(t);
        float fromLength = from.Length(), toLength = to.Length();
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / (fromLength * toLength), -1, 1));
        var sine = MathF.Sin(angle);
        // Negated so that NaN, which a zero-length vector brings, also takes the straight line, as
        // do parallel and opposite vectors, whose sine is too small to divide by.
        if (!(sine > 1e-4f))
            return Vector3.Lerp(from, to, t);
        var direction = (from / fromLength * MathF.Sin((1 - t) * angle) + to / toLength * MathF.Sin(t * angle)) / sine;
        return direction * Lerp(fromLength, toLength, t);
    }

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);
}
