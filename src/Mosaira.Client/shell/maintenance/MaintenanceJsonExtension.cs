/*
 * Reads typed members from a JSON object that may itself be null. The readers go through Member,
 * which answers null for a null object or an absent key, and put the caller's default in its
 * place; GetArray passes the null on.
 */
using System.Globalization;
using Mosaira.Client.Networking;

namespace QLMGSP;

/// <summary>Readers that give their default when the object or its member is missing.</summary>
public static class MaintenanceJsonExtension
{
    /// <summary>
    /// AssumeUniversal alone would give local time. With both flags, 09:00+09:00 and a plain 00:00
    /// each come out as 00:00 UTC.
    /// </summary>
    const DateTimeStyles AsUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;

    public static string GetValue(this JSONClass? json, string key, string defaultValue) => json.Member(key)?.Value ?? defaultValue;

    public static int GetValue(this JSONClass? json, string key, int defaultValue) => json.Member(key)?.AsInt ?? defaultValue;

    public static float GetValue(this JSONClass? json, string key, float defaultValue) => json.Member(key)?.AsFloat ?? defaultValue;

    public static double GetValue(this JSONClass? json, string key, double defaultValue) => json.Member(key)?.AsDouble ?? defaultValue;

    /// <summary>The time in UTC, which is also the zone of a text that names none.</summary>
    public static DateTime GetValue(this JSONClass? json, string key, DateTime defaultValue) =>
        DateTime.TryParse(json.Member(key)?.Value, CultureInfo.InvariantCulture, AsUtc, out var time) ? time : defaultValue;

    /// <summary>
    /// A member that is not an array gives null too.
    /// </summary>
    public static JSONArray? GetArray(this JSONClass? json, string key) => json.Member(key) as JSONArray;

    /// <summary>
    /// Blank entries are dropped, but the others keep their spaces: "a, ,b, c" gives "a", "b" and "
    /// c".
    /// </summary>
    public static List<string> GetValues(this JSONClass? json, string key) =>
        [.. json.GetValue(key, "").Split(',').Where(part => part.Trim(' ').Length > 0)];

    static JSONNode? Member(this JSONClass? json, string key) => json?.ContainsKey(key) == true ? json[key] : null;
}
