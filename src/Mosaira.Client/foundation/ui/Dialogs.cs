using Mosaira.Runtime;

namespace Mosaira.Client.Foundation;

/// <summary>
/// Knows which dialog is in front, whoever owns it: the popup manager, the message box, the notices, a story, a plug-in's prompt,
/// the quit dialog or a tool's window. What the popup manager shows counts as a dialog; any other screen counts from the
/// template that builds it (the kit's <c>Dialog</c> roots and <c>AsDialog</c>), never from its class: the popup class is also
/// the base of the map's banners, which are no dialogs. What is in front is read from the order in which they are painted,
/// and told to whoever follows it each time it changes: when one is shown, hidden, destroyed or brought forward.
/// </summary>
public static class Dialogs
{
    static readonly List<Node> Open = [];

    /// <summary>
    /// Kept in a list rather than a combined delegate: calling a delegate with several handlers makes the runtime compile a stub
    /// the first time, some tenths of a millisecond in the frame that opens the first dialog with two ribbons.
    /// </summary>
    static readonly List<Action<Node?>> Followers = [];

    /// <summary>
    /// The outermost dialog that holds the front-most one, since a dialog may lend its window to one shown inside it; null
    /// while none is open.
    /// </summary>
    public static Node? Front { get; private set; }

    /// <summary>Raised with the new <see cref="Front"/>.</summary>
    public static event Action<Node?>? FrontChanged
    {
        add
        {
            if (value is not null)
                Followers.Add(value);
        }
        remove
        {
            // As a delegate's removal does: the last one added that is equal to it.
            if (value is not null && Followers.FindLastIndex(value.Equals) is >= 0 and var index)
                Followers.RemoveAt(index);
        }
    }

    /// <summary>
    /// Marks a node as a dialog, which it then counts as for as long as it is active: showing it opens it, hiding or
    /// destroying it closes it, and moving it among its siblings brings it forward or back. Marking shows nothing. The popup
    /// manager and the kit's dialog templates mark theirs (<c>AsDialog</c>), so only a dialog made some other way needs to.
    /// </summary>
    public static void Mark(Node dialog)
    {
        if (dialog.Find<Entry>() is null)
            dialog.Add<Entry>();
        else
            Refresh();
    }

    /// <summary>Whether a node belongs to the front dialog, or to no dialog and lies over the front one or with none open.</summary>
    public static bool InFront(Node node) =>
        Holding(node) is { } dialog ? dialog == Front : Front is not { } front || !front.IsPaintedOver(node);

    /// <summary>Whether a node belongs to an open dialog, as the widget that a press lands on may.</summary>
    public static bool Holds(Node node) => Holding(node) is not null;

    /// <summary>The outermost open dialog that holds a node, or null.</summary>
    static Node? Holding(Node node)
    {
        Node? dialog = null;
        for (var step = node; step is not null; step = step.Parent)
        {
            if (IsOpen(step))
                dialog = step;
        }
        return dialog;
    }

    static bool IsOpen(Node node) => node.ActiveInHierarchy && node.Find<Entry>() is { IsRunning: true };

    static void Refresh()
    {
        Node? top = null;
        foreach (var dialog in Open)
        {
            if (dialog.ActiveInHierarchy && (top is null || dialog.IsPaintedOver(top)))
                top = dialog;
        }
        var front = top is null ? null : Holding(top) ?? top;
        if (front == Front)
            return;
        Front = front;
        // Told from a copy, as a delegate would be: one that begins or stops following meanwhile counts from the next change.
        foreach (var follower in Followers.ToArray())
            follower(front);
    }

    /// <summary>Marks an open dialog, and hears when it opens and closes.</summary>
    sealed class Entry : Component
    {
        protected override void Activated()
        {
            Open.Add(Node);
            Refresh();
        }

        protected override void Deactivated()
        {
            Open.Remove(Node);
            Refresh();
        }

        protected override void Reordered() => Refresh();
    }
}
