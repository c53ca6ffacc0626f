using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>
/// A dialog's title ribbon. A dialog over another hangs its ribbon where the one below has its own, so only the ribbons of the
/// front-most dialog show, whoever opened it: the popup manager, the message box, a plug-in's prompt or the quit dialog.
/// </summary>
public sealed class TitleRibbon : Component
{
    static readonly List<TitleRibbon> Running = [];
    static (World? World, long Frame) _arranged;

    public bool Covered => Node.Opacity == 0;

    protected override void Activated() => Running.Add(this);

    protected override void Deactivated() => Running.Remove(this);

    /// <summary>The first ribbon to run in a frame arranges them all, after whatever opened or closed a dialog.</summary>
    protected override void LateUpdate()
    {
        if (_arranged == (World.Current, Time.Frame))
            return;
        _arranged = (World.Current, Time.Frame);
        Running.RemoveAll(static ribbon => ribbon.IsDestroyed || !ribbon.IsRunning);
        var front = PopupCommonNotice.Shown;
        if (TopPopup() is { } top && DialogOf(top) is var held && (front is null || PaintedOver(held, front)))
            front = held;
        foreach (var ribbon in Running)
        {
            var dialog = DialogOf(ribbon.Node);
            if (front is null || PaintedOver(dialog, front))
                front = dialog;
        }
        foreach (var ribbon in Running)
            ribbon.Node.Opacity = DialogOf(ribbon.Node) == front ? 1 : 0;
    }

    /// <summary>The popup manager's front popup, which covers the others whether it has a ribbon or not.</summary>
    static Node? TopPopup() => PopupManager.Instance.Alive() is { } manager
        && manager.GetPopup(manager.GetCurrentPopup()) is { Node.ActiveInHierarchy: true } popup ? popup.Node : null;

    /// <summary>
    /// The outermost popup that holds a node, since a popup may lend its window and ribbon to one inside it; or else the
    /// top-level screen.
    /// </summary>
    static Node DialogOf(Node node)
    {
        Node? popup = null;
        for (var step = node; step is not null; step = step.Parent)
        {
            if (step.Find<UIPopup>() is not null)
                popup = step;
        }
        return popup ?? node.FindAbove<Canvas>()?.Node ?? Root(node);
    }

    /// <summary>Whether the first is drawn after the second: on a higher layer, or on the same one later in the tree.</summary>
    static bool PaintedOver(Node node, Node other)
    {
        var (layer, otherLayer) = (LayerOf(node), LayerOf(other));
        if (layer != otherLayer)
            return layer > otherLayer;
        var (depth, otherDepth) = (DepthOf(node), DepthOf(other));
        var (step, otherStep) = (node, other);
        for (; depth > otherDepth; depth--)
            step = step.Parent!;
        for (; otherDepth > depth; otherDepth--)
            otherStep = otherStep.Parent!;
        // One holds the other, and what a node holds is drawn after it.
        if (step == otherStep)
            return node != other && step == other;
        while (step.Parent != otherStep.Parent)
            (step, otherStep) = (step.Parent!, otherStep.Parent!);
        return step.SiblingIndex > otherStep.SiblingIndex;
    }

    static int LayerOf(Node node) => node.Layer ?? (node.Parent is { } parent ? LayerOf(parent) : 0);

    static int DepthOf(Node node) => node.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    static Node Root(Node node) => node.Parent is { } parent ? Root(parent) : node;
}
