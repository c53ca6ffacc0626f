using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

public static partial class Kit
{
    /// <summary>A clipped, recycled list of the cells that a builder makes. The size of a cell is the pitch of the rows.</summary>
    public static Node RecycledList(float width, float height, Func<ScrollView> cell, bool horizontal = false)
    {
        var list = ScrollArea<ScrollViewController>(width, height, horizontal);
        list.m_template = Prototype(cell);
        return list.Node.With(list.m_template.Node);
    }
}
