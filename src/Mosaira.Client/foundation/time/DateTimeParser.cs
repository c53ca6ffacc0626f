using System.Globalization;

namespace Mosaira.Client.Foundation;

/// <summary>Remembers parsed date texts, for tables whose windows are tested every frame.</summary>
public class DateTimeParser
{
    readonly Dictionary<string, DateTime> parsed = [];

    /// <summary>Reads "yyyy-MM-dd HH:mm:ss" and its kin without the device's zone. What does not parse is the earliest date.</summary>
    public static DateTime Read(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time) ? time : DateTime.MinValue;

    public DateTime Parse(string? text)
    {
        text ??= "";
        if (!parsed.TryGetValue(text, out var time))
            parsed[text] = time = Read(text);
        return time;
    }
}
