/*
 * Turns nullable text into numbers through one generic helper, TryConvert, which parses with the
 * invariant culture, so the device's language does not change how a decimal point reads. The
 * overloads for rule rows hand the row's value to the text overloads.
 */
using System.Globalization;
using AgeGateRow = Mosaira.Client.ServerStatic.AgeGate;

namespace QlmAgeGate.Core;

/// <summary>Reads numbers from texts and rule rows; what is empty or no number reads as 0.</summary>
public static class AgeGateExtention
{
    public delegate bool Parser<T>(string? text, IFormatProvider? culture, out T value);

    public static int ToInt(this string? s) => TryConvert(s, 0, int.TryParse);

    public static long ToLong(this string? s) => TryConvert(s, 0L, long.TryParse);

    public static float ToFloat(this string? s) => TryConvert(s, 0f, float.TryParse);

    public static double ToDouble(this string? s) => TryConvert(s, 0d, double.TryParse);

    public static int ToInt(this AgeGateRow row) => row.value.ToInt();

    public static long ToLong(this AgeGateRow row) => row.value.ToLong();

    public static float ToFloat(this AgeGateRow row) => row.value.ToFloat();

    public static double ToDouble(this AgeGateRow row) => row.value.ToDouble();

    /// <summary>
    /// A failed parse returns the caller's fallback, not what the parser left in value: null, "abc"
    /// or, for an int, the overflowing "3000000000" gives defaultValue.
    /// </summary>
    public static T TryConvert<T>(string? s, T defaultValue, Parser<T> parser) =>
        parser(s, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
