using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.Foundation;

/// <summary>A plain description of a UI element.</summary>
public sealed class UIObject
{
    public int depth;
    public float x, y, width, height;
    public string name = "";
}

/// <summary>Holds a generated mesh for whoever builds it.</summary>
public class QlmMesh : Component
{
    public MeshRenderer? m_MeshRenderer;
    public bool m_GridShow = true;

    public Node m_Transform => Node;
}

public sealed class QlmRoundBox : QlmMesh
{
    public float width, height, radius;
}

/// <summary>A marker without behaviour.</summary>
public sealed class AsignChange : Component;

/// <summary>A marker without behaviour.</summary>
public sealed class UILoader : Component;
