using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Mosaira.Client.Foundation;

namespace Mosaira.Client.Networking;

/// <summary>
/// A node of a JSON document. Every scalar is held as text and converted when read. A missing member reads as a placeholder that
/// equals null under <c>==</c> and <c>!=</c> only: patterns, <c>?.</c> and <c>??</c> take it for a real node.
/// </summary>
public partial class JSONNode
{
    /// <summary>The deepest nesting that is read. The writers recurse, so a deeper document could overflow the stack.</summary>
    public const int MaxDepth = 128;

    protected const string IndentStep = "   ";

    public virtual JSONNode this[int aIndex] { get => null!; set { } }
    public virtual JSONNode this[string aKey] { get => null!; set { } }

    public virtual string Value { get => ""; set { } }
    public virtual int Count => 0;
    public virtual IEnumerable<JSONNode> Childs => [];
    public virtual IEnumerable<string> Keys => [];

    public virtual int AsInt { get => Value.IntValue(); set => Value = Format(value); }
    public virtual uint AsUInt { get => uint.TryParse(Value, out var number) ? number : 0; set => Value = Format(value); }
    public virtual long AsLong { get => Value.LongValue(); set => Value = Format(value); }
    public virtual ulong AsULong { get => ulong.TryParse(Value, out var number) ? number : 0; set => Value = Format(value); }
    public virtual float AsFloat { get => Value.FloatValue(); set => Value = Format(value, "G7"); }
    public virtual double AsDouble { get => Value.DoubleValue(); set => Value = Format(value, "G15"); }

    /// <summary>Any text but "false" and the empty one is true, "0" included.</summary>
    public virtual bool AsBool
    {
        get => bool.TryParse(Value, out var flag) ? flag : !string.IsNullOrEmpty(Value);
        set => Value = value ? "true" : "false";
    }

    public virtual JSONArray? AsArray => this as JSONArray;
    public virtual JSONClass? AsObject => this as JSONClass;

    public static implicit operator JSONNode(string? text) => new JSONData(text);

    public static implicit operator string?(JSONNode? node) => node == null ? null : node.Value;

    public static bool operator ==(JSONNode? a, object? b) => ReferenceEquals(a, b) || (a is JSONLazyCreator && b is null);

    public static bool operator !=(JSONNode? a, object? b) => !(a == b);

    /// <summary>Null for a text without brackets.</summary>
    /// <exception cref="FormatException">The text is malformed or nested too deeply.</exception>
    public static JSONNode? Parse(string? aJSON) => JSONParser.Parse(aJSON ?? "");

    /// <summary>For text from outside: false when it is malformed or holds no object or array.</summary>
    public static bool TryParse(string? aJSON, [NotNullWhen(true)] out JSONNode? node)
    {
        try
        {
            node = Parse(aJSON);
        }
        catch (FormatException)
        {
            node = null;
        }
        return node is not null;
    }

    public static string Escape(string aText, bool asString)
    {
        var escaped = aText.Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\b", "\\b").Replace("\t", "\\t")
            .Replace("\n", "\\n").Replace("\f", "\\f").Replace("\r", "\\r");
        return asString ? $"\"{escaped}\"" : escaped;
    }

    public virtual void Add(string? aKey, JSONNode aItem) { }

    public virtual void Add(JSONNode aItem) => Add("", aItem);

    public virtual JSONNode? Remove(string aKey) => null;

    public virtual JSONNode? Remove(int aIndex) => null;

    public virtual JSONNode? Remove(JSONNode aNode) => aNode;

    public virtual bool ContainsKey(string aKey) => false;

    public override bool Equals(object? obj) => this == obj;

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>The compact text form.</summary>
    public override string ToString() => "JSONNode";

    /// <summary>The indented text form.</summary>
    public virtual string ToString(string aPrefix) => ToString();

    static string Format(IFormattable number, string? format = null) => number.ToString(format, CultureInfo.InvariantCulture);
}
