using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Runtime;

namespace Mosaira.Client.Events;

/// <summary>A list of the clover race. It is filled on its first frame and used once: hiding it destroys it.</summary>
public abstract class CloverCollectTable : UIMono
{
    public const float RowWidth = 330;
    public const float RowHeight = 46;

    static readonly List<CloverCollectTable> instances = [];

    protected ScrollViewController scrollViewController => Node.FindBelow<ScrollViewController>()!;

    /// <summary>The rows that fit the visible area.</summary>
    protected int viewCount => (int)MathF.Ceiling(scrollViewController.Node.Height / RowHeight);

    protected static T Create<T>(string templatePath, Node parent, float scale) where T : CloverCollectTable
    {
        var table = Templates.Instantiate<T>(templatePath, parent);
        (table.Node.LocalScale, table.Node.LocalPosition) = (new(scale), Vector3.Zero);
        instances.Add(table);
        return table;
    }

    protected override void Deactivated()
    {
        if (instances.Remove(this))
            Node.Destroy();
    }
}
