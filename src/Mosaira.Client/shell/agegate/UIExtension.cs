using Mosaira.Runtime;

namespace QlmAgeGate.Core;

/// <summary>Finds objects below a node by name or by a path of names joined with slashes.</summary>
public static class UIExtension
{
    public static Node? FindObject(this Node start, string hierarchyPath) => start.Name == hierarchyPath
        ? start
        : hierarchyPath.Split('/').Aggregate((Node?)start, (node, name) => node?.Children.FirstOrDefault(child => child.Name == name));

    public static Node? FindObject(this Component start, string hierarchyPath) => start.Node.FindObject(hierarchyPath);

    public static T? FindComponent<T>(this Node start, string hierarchyPath) where T : Component =>
        start.FindObject(hierarchyPath)?.Find<T>();

    public static T? FindComponent<T>(this Component start, string hierarchyPath) where T : Component =>
        start.Node.FindComponent<T>(hierarchyPath);

    /// <param name="ignoreCase">True searches the whole subtree, depth first; false reads the name as a path.</param>
    public static Node? FindFirstChild(this Node start, string childName, bool ignoreCase) => ignoreCase
        ? start.SelfAndDescendants().FirstOrDefault(node => node.Name.Equals(childName, StringComparison.OrdinalIgnoreCase))
        : start.FindObject(childName);

    public static Node? FindFirstChild(this Component start, string childName, bool ignoreCase) =>
        start.Node.FindFirstChild(childName, ignoreCase);
}
