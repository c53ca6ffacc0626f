/*
 * Holds the ordered elements of a JSON array in one list. Reads outside the range, and reads by
 * key, hand out a placeholder bound to this array; a value set through that placeholder arrives
 * here through Add and is appended. The text and binary writers call the same method on each
 * child, so a whole tree is written by recursion.
 */
using System.Collections;

namespace Mosaira.Client.Networking;

/// <summary>A JSON array. Writing outside its range, or under any key, appends.</summary>
public class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    readonly List<JSONNode> m_List = [];

    public override JSONNode this[int aIndex]
    {
        get => Holds(aIndex) ? m_List[aIndex] : new JSONLazyCreator(this);
        set
        {
            if (Holds(aIndex))
                m_List[aIndex] = value;
            else
                m_List.Add(value);
        }
    }

    public override JSONNode this[string aKey] { get => new JSONLazyCreator(this); set => m_List.Add(value); }

    public override int Count => m_List.Count;
    public override IEnumerable<JSONNode> Childs => m_List;

    public override void Add(string? aKey, JSONNode aItem) => m_List.Add(aItem);

    public override JSONNode? Remove(int aIndex)
    {
        if (!Holds(aIndex))
            return null;
        var removed = m_List[aIndex];
        m_List.RemoveAt(aIndex);
        return removed;
    }

    /// <summary>
    /// Elements are matched by reference, because JSONNode.Equals compares that way, so two nodes
    /// with equal text differ. The argument comes back even when the array did not hold it.
    /// </summary>
    public override JSONNode? Remove(JSONNode aNode)
    {
        m_List.Remove(aNode);
        return aNode;
    }

    public IEnumerator<JSONNode> GetEnumerator() => m_List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"[ {string.Join(", ", m_List.Select(node => node.ToString()))} ]";

    public override string ToString(string aPrefix)
    {
        var inner = aPrefix + IndentStep;
        return $"[ {string.Join(", ", m_List.Select(node => $"\n{inner}{node.ToString(inner)}"))}\n{aPrefix}]";
    }

    public override void Serialize(BinaryWriter aWriter)
    {
        aWriter.Write((byte)JSONBinaryTag.Array);
        aWriter.Write(m_List.Count);
        foreach (var node in m_List)
            node.Serialize(aWriter);
    }

    bool Holds(int index) => index >= 0 && index < m_List.Count;
}
