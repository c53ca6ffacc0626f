/*
 * Keeps the members of a JSON object in an ordered dictionary, reachable by key or by position.
 * Reading an absent key yields a placeholder that knows this object and the key; a value set
 * through it comes back through Add under that key. The text forms share JoinMembers, while
 * Serialize writes a count and then key and value pairs, the order in which the binary reader
 * takes them.
 */
using System.Collections;
using Mosaira.Runtime;

namespace Mosaira.Client.Networking;

/// <summary>A JSON object. Members keep the order in which they were first added.</summary>
public class JSONClass : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    readonly OrderedDictionary<string, JSONNode> m_Dict = [];

    public override JSONNode this[string aKey]
    {
        get => m_Dict.TryGetValue(aKey, out var member) ? member : new JSONLazyCreator(this, aKey);
        set => m_Dict[aKey] = value;
    }

    public override JSONNode this[int aIndex]
    {
        // Unlike an absent key, a position out of range gives a real null and no placeholder, and
        // a write there is dropped.
        get => Holds(aIndex) ? m_Dict.GetAt(aIndex).Value : null!;
        set
        {
            if (Holds(aIndex))
                m_Dict.SetAt(aIndex, value);
        }
    }

    public override int Count => m_Dict.Count;
    public override IEnumerable<JSONNode> Childs => m_Dict.Values;
    public override IEnumerable<string> Keys => m_Dict.Keys;

    /// <summary>
    /// A nameless item gets a random key, so that several can stand side by side; a named one
    /// replaces the member of that key at its old position.
    /// </summary>
    public override void Add(string? aKey, JSONNode aItem) => m_Dict[string.IsNullOrEmpty(aKey) ? Rng.NewGuid().ToString() : aKey] = aItem;

    public override bool ContainsKey(string aKey) => m_Dict.ContainsKey(aKey);

    public override JSONNode? Remove(string aKey) => m_Dict.Remove(aKey, out var removed) ? removed : null;

    public override JSONNode? Remove(int aIndex) => Holds(aIndex) ? Remove(m_Dict.GetAt(aIndex).Key) : null;

    /// <summary>
    /// IndexOf gives -1 for a node that is not a member, which Holds rejects, so the result is
    /// null.
    /// </summary>
    public override JSONNode? Remove(JSONNode aNode) => Remove(m_Dict.Values.ToList().IndexOf(aNode));

    public IEnumerator<KeyValuePair<string, JSONNode>> GetEnumerator() => m_Dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{{{JoinMembers(", ", (key, value) => $"{key}:{value.ToString()}")}}}";

    public override string ToString(string aPrefix)
    {
        var inner = aPrefix + IndentStep;
        return $"{{{JoinMembers(", ", (key, value) => $"\n{inner}{key} : {value.ToString(inner)}")}\n{aPrefix}}}";
    }

    /// <summary>Rebuilds the text that a store signed: no blanks, and integers and booleans bare.</summary>
    public string ToStringForSigned() => $"{{{JoinMembers(",", (key, value) => $"{key}:{SignedText(value)}")}}}";

    public override void Serialize(BinaryWriter aWriter)
    {
        aWriter.Write((byte)JSONBinaryTag.Class);
        aWriter.Write(m_Dict.Count);
        foreach (var (key, value) in m_Dict)
        {
            aWriter.Write(key);
            value.Serialize(aWriter);
        }
    }

    /// <summary>
    /// A text 42 is written as 42 and TRUE as true, while 1.5 stays quoted because it is neither an
    /// integer nor a boolean. A container has an empty Value and so ends in its own ToString.
    /// </summary>
    static string SignedText(JSONNode node)
    {
        if (long.TryParse(node.Value, out var number))
            return number.ToString();
        return bool.TryParse(node.Value, out var flag) ? new JSONData(flag).Value : node.ToString();
    }

    string JoinMembers(string separator, Func<string, JSONNode, string> write) =>
        string.Join(separator, m_Dict.Select(member => write(Escape(member.Key, asString: true), member.Value)));

    bool Holds(int index) => index >= 0 && index < m_Dict.Count;
}
