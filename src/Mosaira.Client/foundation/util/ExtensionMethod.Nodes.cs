using System.Numerics;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

// Placing and finding nodes. A coordinate that is not given keeps its value.
public static partial class ExtensionMethod
{
    public static void SetPosition(this Node node, bool bLocal, float x, float? y = null, float? z = null)
    {
        if (bLocal)
            node.LocalPosition = Replace(node.LocalPosition, x, y, z);
        else
            node.Position = Replace(node.Position, x, y, z);
    }

    public static void SetAnchoredPosition(this Node node, float x, float? y = null) =>
        node.AnchoredPosition = new(x, y ?? node.AnchoredPosition.Y);

    public static void SetLocalScale(this Node node, float x, float? y = null, float? z = null) =>
        node.LocalScale = Replace(node.LocalScale, x, y, z);

    public static void SetSizeDelta(this Node node, float x, float? y = null) => node.SizeDelta = new(x, y ?? node.SizeDelta.Y);

    public static void SetSizeHeight(this Node node, float y) => node.SetSizeDelta(node.SizeDelta.X, y);

    public static bool IsActive(this Node? node) => node is { ActiveInHierarchy: true };

    /// <summary>The width that a shrinking text really takes; the whole box for one that does not shrink.</summary>
    public static float GetBestFitWidth(this Text text) => text.BestFit ? Math.Min(text.PreferredWidth, text.Node.Width) : text.Node.Width;

    /// <summary>The first node of that name, depth first, beginning with the node itself.</summary>
    public static Node? GetChildWith(this Node node, string name) => node.SelfAndDescendants().FirstOrDefault(each => each.Name == name);

    public static Node? ShearchChildWith(this Node node, string name) => node.GetChildWith(name);

    /// <summary>The names at and below a node that contain a fragment, with the fragment cut out and without repeats.</summary>
    public static List<string> GetChildNames(this Node node, string fragment)
    {
        List<string> names = [];
        ShearchChildNamesWith(ref names, node, fragment);
        return names;
    }

    public static void ShearchChildNamesWith(ref List<string> list, Node node, string fragment)
    {
        var found = node.SelfAndDescendants().Where(each => each.Name.Contains(fragment));
        list.AddRange([.. found.Select(each => fragment.Length == 0 ? each.Name : each.Name.Replace(fragment, "")).Except(list)]);
    }

    public static void DestroyChildren(this Node node, bool onlyActivated)
    {
        foreach (var child in node.Children.Where(child => child.Active || !onlyActivated).ToArray())
            child.Destroy();
    }

    static Vector3 Replace(Vector3 old, float x, float? y, float? z) => new(x, y ?? old.Y, z ?? old.Z);
}
