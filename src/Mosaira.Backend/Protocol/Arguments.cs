using System.Globalization;
using System.Net;
using System.Text.Json;

namespace Mosaira.Backend;

/// <summary>Named texts from the client. Every reader refuses a value that is missing, malformed or out of range.</summary>
sealed class Arguments(Dictionary<string, string> values)
{
    public const int MaxNumber = 999_999_999;

    const int MaxTextLength = 2048;
    const int MaxEntries = 2000;
    const double MaxDecimal = 1e14;

    public IEnumerable<string> Names => values.Keys;

    /// <summary>A name may come twice, as the device does when signing in; the last one counts.</summary>
    public static Arguments FromQuery(string query)
    {
        var values = new Dictionary<string, string>();
        foreach (var pair in query.Split('&'))
        {
            if (pair.Split('=', 2) is [var name, var value])
                values[name] = WebUtility.UrlDecode(value);
        }
        return new(values);
    }

    public bool Has(string name) => !string.IsNullOrEmpty(values.GetValueOrDefault(name));

    public string Text(string name) => OptionalText(name) ?? throw Bad(name);

    public string? OptionalText(string name) => !Has(name) ? null : values[name].Length <= MaxTextLength ? values[name] : throw Bad(name);

    /// <summary>A text that only the size of the request limits.</summary>
    public string Document(string name) => Has(name) ? values[name] : throw Bad(name);

    public int Number(string name, int min = 0, int max = MaxNumber) => ToNumber(Text(name), name, min, max);

    public int? OptionalNumber(string name, int min = 0, int max = MaxNumber) => Has(name) ? Number(name, min, max) : null;

    /// <summary>Seconds with a fraction, or a time stamp, which the client writes as a floating-point number.</summary>
    public double Decimal(string name) =>
        double.TryParse(Text(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value is >= 0 and < MaxDecimal
            ? value
            : throw Bad(name);

    public bool Flag(string name) => bool.TryParse(Text(name), out var flag) ? flag : throw Bad(name);

    /// <summary>The distinct entries of a comma list, which may be empty or end in a comma.</summary>
    public string[] List(string name)
    {
        string[] entries = [.. values.GetValueOrDefault(name, "").Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct()];
        return entries.Length <= MaxEntries && entries.All(entry => entry.Length <= MaxTextLength) ? entries : throw Bad(name);
    }

    public int[] Numbers(string name) => [.. List(name).Select(entry => ToNumber(entry, name)).Distinct()];

    /// <summary>The members of a JSON object; an absent one has none.</summary>
    public Arguments Object(string name) => Has(name) ? FromJson(ParseJson(name), name) : new([]);

    public Arguments[] Objects(string name) =>
        ParseJson(name) is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() <= MaxEntries
            ? [.. list.EnumerateArray().Select(element => FromJson(element, name))]
            : throw Bad(name);

    public static int ToNumber(string text, string name, int min = 0, int max = MaxNumber) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Bad(name);

    JsonElement ParseJson(string name)
    {
        try
        {
            return JsonSerializer.Deserialize<JsonElement>(Document(name));
        }
        catch (JsonException)
        {
            throw Bad(name);
        }
    }

    static Arguments FromJson(JsonElement element, string name)
    {
        if (element.ValueKind != JsonValueKind.Object || element.GetPropertyCount() > MaxEntries)
            throw Bad(name);
        var members = new Dictionary<string, string>();
        foreach (var member in element.EnumerateObject())
            members[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()! : member.Value.GetRawText();
        return new(members);
    }

    static Refusal Bad(string name) => new(ErrorCode.Malformed, $"'{name}' is missing or not valid");
}
