namespace Mosaira.Runtime;

public sealed partial class Node
{
    /// <summary>The first active node of that name anywhere in the world.</summary>
    public static Node? FindActive(string name) => Everything().FirstOrDefault(node => node.ActiveInHierarchy && node.Name == name);

    /// <summary>Every component of a type on the active nodes of the world.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class =>
        Everything().Where(node => node.ActiveInHierarchy).SelectMany(node => node._components.OfType<T>());

    /// <summary>This node's component of a type, which must exist.</summary>
    public T Get<T>() where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this node or below it, active or not.</summary>
    /// <remarks>A plain walk rather than a query, since every template asks it for each slot that it fills.</remarks>
    public T? FindBelow<T>() where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (var child in _children)
        {
            if (child.FindBelow<T>() is { } found)
                return found;
        }
        return null;
    }

    public IEnumerable<T> AllBelow<T>() where T : class => SelfAndDescendants().SelectMany(node => node._components.OfType<T>());

    /// <summary>The first descendant of that name, active or not.</summary>
    public Node? FindChild(string name) => SelfAndDescendants().Skip(1).FirstOrDefault(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public IEnumerable<Node> SelfAndDescendants()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node._children.Count - 1; i >= 0; i--)
                pending.Push(node._children[i]);
        }
    }

    static IEnumerable<Node> Everything() => World.Current.Roots.SelectMany(root => root.SelfAndDescendants());
}
