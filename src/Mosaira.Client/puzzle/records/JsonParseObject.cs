using System.Globalization;
using System.Reflection;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Puzzle;

/// <summary>The level editor's forms of a record: every public field by name, the empty ones too.</summary>
public static class JsonParseObject
{
    public static JSONClass EncodeToJsonClass(object record)
    {
        var json = new JSONClass();
        foreach (var field in FieldsOf(record))
        {
            var member = field.GetValue(record) switch
            {
                bool flag => new JSONData(flag),
                int number => new JSONData(number),
                Enum choice when choice.GetTypeCode() == TypeCode.Int32 => new JSONData(Convert.ToInt32(choice)),
                float number => new JSONData(number),
                var text when field.FieldType == typeof(string) => new JSONData((string?)text ?? ""),
                _ => null,
            };
            if (member is not null)
                json.Add(field.Name, member);
        }
        return json;
    }

    /// <summary>A line of names and a line of values, each entry followed by a tab.</summary>
    public static string ToStringTab(object record)
    {
        var names = FieldsOf(record).Select(field => field.Name + "\t");
        var values = FieldsOf(record).Select(field => Convert.ToString(field.GetValue(record), CultureInfo.InvariantCulture) + "\t");
        return $"{string.Concat(names)}\n{string.Concat(values)}\n";
    }

    /// <summary>Fills a record of int and text fields from the two lines of <see cref="ToStringTab"/>.</summary>
    internal static void ReadTab(object record, string text, string? optional = null)
    {
        if (text.ReplaceLineEndings("\n").Split('\n') is not [var names, var values, ..])
            throw new FormatException("A record is a line of names and a line of values.");
        var cells = names.Split('\t').Zip(values.Split('\t')).ToLookup(cell => cell.First, cell => cell.Second);
        foreach (var field in FieldsOf(record))
        {
            if (cells[field.Name].FirstOrDefault() is { } value)
                field.SetValue(record, field.FieldType == typeof(int) ? int.Parse(value, CultureInfo.InvariantCulture) : value);
            else if (field.Name != optional)
                throw new FormatException($"The record has no '{field.Name}'.");
        }
    }

    static IEnumerable<FieldInfo> FieldsOf(object record) =>
        record.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public).OrderBy(field => field.MetadataToken);
}
