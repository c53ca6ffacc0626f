using System.Reflection;
using Mosaira.Client.Networking;

namespace Mosaira.Client.Foundation;

// Records to and from JSON objects, by the names of their public fields.
public static partial class ExtensionMethod
{
    /// <summary>The one field that holds a record of its own: a friend's game data.</summary>
    const string NestedRecordField = "user_data";
    const string NestingRecordType = "Friend";
    const string FieldLeftOutOfTabText = "special_block_info";

    /// <summary>Writes text, bool, int, float and double fields. Empty texts and all other kinds of field are left out.</summary>
    public static JSONClass EncodeToJsonClass(this object record)
    {
        var json = new JSONClass();
        foreach (var field in FieldsOf(record))
        {
            JSONNode? member = field.GetValue(record) switch
            {
                string text when !text.IsNullOrEmpty() => new JSONData(text),
                bool flag => new JSONData(flag),
                int number => new JSONData(number),
                float number => new JSONData(number),
                double number => new JSONData(number),
                { } nested when field.Name == NestedRecordField && record.GetType().Name == NestingRecordType => nested.EncodeToJsonClass(),
                _ => null,
            };
            if (member != null)
                json.Add(field.Name, member);
        }
        return json;
    }

    public static string EncodeToJsonString<T>(this IEnumerable<T> records, string dataName) where T : notnull =>
        $"{{{JSONNode.Escape(dataName, asString: true)}:[{records.Select(record => record.EncodeToJsonClass().ToString()).Join(",")}]}}";

    /// <summary>
    /// Overwrites every text, bool, int and float field, also those that the object lacks. Other fields keep their values.
    /// </summary>
    public static bool DecodeTo<T>(this JSONClass? json, ref T record) where T : notnull
    {
        if (json is null)
        {
            QlmDebug.Log("Not JsonClass!!!");
            return false;
        }
        object target = record;
        foreach (var field in FieldsOf(target))
            DecodeField(json[field.Name], field, target);
        record = (T)target;
        return true;
    }

    /// <summary>A new record filled by <see cref="DecodeTo"/>.</summary>
    public static T Decode<T>(this JSONClass? json) where T : notnull, new()
    {
        var record = new T();
        json.DecodeTo(ref record);
        return record;
    }

    public static string Obj2String(this object record) =>
        $"{record}\n{string.Concat(FieldsOf(record).Select(field => $"{field.Name}:{field.GetValue(record)}\n"))}";

    /// <summary>A line of field names and a line of values, each followed by a tab.</summary>
    public static string ToStringTab(this object record)
    {
        var fields = FieldsOf(record).Where(field => field.Name != FieldLeftOutOfTabText).ToList();
        return $"{string.Concat(fields.Select(f => $"{f.Name}\t"))}\n{string.Concat(fields.Select(f => $"{f.GetValue(record)}\t"))}\n";
    }

    static FieldInfo[] FieldsOf(object record) => record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

    static void DecodeField(JSONNode member, FieldInfo field, object target)
    {
        var type = field.FieldType;
        if (type == typeof(string))
            field.SetValue(target, (string?)member);
        else if (type == typeof(bool))
            field.SetValue(target, member.AsBool);
        else if (type == typeof(int))
            field.SetValue(target, member.AsInt);
        else if (type == typeof(float))
            field.SetValue(target, member.AsFloat);
        else if (field.Name == NestedRecordField && member is JSONClass { Count: > 0 } json)
        {
            var nested = Activator.CreateInstance(type)!;
            json.DecodeTo(ref nested);
            field.SetValue(target, nested);
        }
    }
}
