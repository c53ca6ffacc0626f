/*
 * Converts a map to a JSON object and back. AsJson writes the class name and then one member per
 * kind, each holding that kind's entries by key. Parse empties the map and hands the parsed object
 * to Fill, which reads the same members again. Nested maps recurse on both sides, through AsJson
 * when writing and through Nested when reading.
 */
using System.Globalization;
using Mosaira.Client.Networking;

namespace QLM_Framework;

// The JSON form: one member for each kind that has entries.
public partial class FileMap
{
    const string KindMember = "class_full_name";

    /// <summary>
    /// Factories by full class name, the same name that AsJson writes. The table is static, so a
    /// registration counts for every map, and a derived kind must be registered before a text that
    /// nests it is parsed.
    /// </summary>
    static readonly Dictionary<string, Func<FileMap>> Kinds = new() { [typeof(FileMap).FullName!] = () => new() };

    /// <summary>Empty lists and absent values are left out.</summary>
    public JSONClass AsJson
    {
        get
        {
            var json = new JSONClass { [KindMember] = _classFullName };
            Write("bool", _boolDic, value => new JSONData(value));
            Write("int", _intDic, value => new JSONData(value));
            // This kind and the two after it are written as text, in the invariant culture so that
            // the result does not depend on the machine's locale.
            Write("uint", _uintDic, value => value.ToString(CultureInfo.InvariantCulture));
            Write("long", _longDic, value => value.ToString(CultureInfo.InvariantCulture));
            Write("ulong", _ulongDic, value => value.ToString(CultureInfo.InvariantCulture));
            Write("float", _floatDic, value => new JSONData(value));
            Write("double", _doubleDic, value => new JSONData(value));
            Write("string", _stringDic, value => value);
            // A null map encodes to null and is therefore left out, so its key is gone after a
            // round trip.
            Write("file_map", _fileMapDic, value => value?.AsJson);
            Write("intarr", _intArrDic, list => ArrayOf(list?.Select(value => new JSONData(value))));
            Write("stringarr", _stringArrDic, list => ArrayOf(list?.Select(value => new JSONData(value))));
            return json;

            void Write<T>(string member, Dictionary<string, T> values, Func<T, JSONNode?> encode)
            {
                var entries = new JSONClass();
                foreach (var (key, value) in values)
                {
                    // Null is the encoder's sign that a value has nothing to write.
                    if (encode(value) is { } node)
                        entries[key] = node;
                }
                if (entries.Count > 0)
                    json[member] = entries;
            }
        }
    }

    /// <summary>Allows a derived kind as a nested map. A file can name no class but these.</summary>
    public static void Register<T>() where T : FileMap, new() => Kinds[typeof(T).FullName!] = () => new T();

    /// <exception cref="FormatException">The text is no JSON object, or a nested map is of an unregistered kind.</exception>
    public void Parse(string s)
    {
        // Clearing comes before parsing, so old values are lost even when the text turns out to be
        // invalid.
        Clear();
        Fill(JSONParser.Parse(s, keepEmptyTexts: true) as JSONClass ?? throw new FormatException("A file map is a JSON object."));
    }

    /// <summary>
    /// Null and empty lists both give null, which makes Write skip the key. A stored empty list is
    /// thus absent after reading, and its getter returns null.
    /// </summary>
    static JSONArray? ArrayOf(IEnumerable<JSONNode>? items)
    {
        var array = new JSONArray();
        foreach (var item in items ?? [])
            array.Add(item);
        return array.Count > 0 ? array : null;
    }

    /// <summary>
    /// The kind is looked up for nested maps only; the outermost map is filled as the type it
    /// already has, whatever class name the text holds.
    /// </summary>
    static FileMap Nested(JSONNode json)
    {
        var kind = json[KindMember].Value;
        var map = Kinds.GetValueOrDefault(kind)?.Invoke() ?? throw new FormatException($"'{kind}' is no kind of file map.");
        map.Fill(json);
        return map;
    }

    /// <summary>
    /// Adds to what the map holds, so the caller must supply an empty one. Member names and
    /// decoders must match those in AsJson, or the entries of that kind are lost on reading.
    /// </summary>
    void Fill(JSONNode json)
    {
        Read("bool", _boolDic, node => node.AsBool);
        Read("int", _intDic, node => node.AsInt);
        Read("uint", _uintDic, node => node.AsUInt);
        Read("long", _longDic, node => node.AsLong);
        Read("ulong", _ulongDic, node => node.AsULong);
        Read("float", _floatDic, node => node.AsFloat);
        Read("double", _doubleDic, node => node.AsDouble);
        Read("string", _stringDic, node => node.Value);
        Read("file_map", _fileMapDic, Nested);
        Read("intarr", _intArrDic, node => [.. node.Childs.Select(item => item.AsInt)]);
        Read("stringarr", _stringArrDic, node => [.. node.Childs.Select(item => item.Value)]);

        void Read<T>(string member, Dictionary<string, T> values, Func<JSONNode, T> decode)
        {
            // Kinds without entries were never written, so this relies on a missing member
            // yielding no keys.
            foreach (var key in json[member].Keys)
                values[key] = decode(json[member][key]);
        }
    }
}
