namespace Mosaira.Client.Networking;

/// <summary>
/// Stands for a member or element that does not exist. Writing through it creates the member, and so does reading it as an int,
/// float, double, bool, array or object.
/// </summary>
public class JSONLazyCreator(JSONNode aNode, string? aKey = null) : JSONNode
{
    readonly string? m_Key = aKey;
    JSONNode? m_Node = aNode;

    public override JSONNode this[int aIndex] { get => new JSONLazyCreator(this); set => Add(value); }
    public override JSONNode this[string aKey] { get => new JSONLazyCreator(this, aKey); set => Add(aKey, value); }

    public override int AsInt { get => Set(new JSONData(0)).AsInt; set => Set(new JSONData(value)); }
    public override float AsFloat { get => AsInt; set => Set(new JSONData(value)); }
    public override double AsDouble { get => AsInt; set => Set(new JSONData(value)); }
    public override bool AsBool { get => Set(new JSONData(false)).AsBool; set => Set(new JSONData(value)); }
    public override JSONArray AsArray => Set(new JSONArray());
    public override JSONClass AsObject => Set(new JSONClass());

    public override void Add(JSONNode aItem) => AsArray.Add(aItem);

    public override void Add(string? aKey, JSONNode aItem) => AsObject.Add(aKey, aItem);

    public override string ToString() => "";

    T Set<T>(T node) where T : JSONNode
    {
        if (m_Key == null)
            m_Node?.Add(node);
        else
            m_Node?.Add(m_Key, node);
        m_Node = null;
        return node;
    }
}
