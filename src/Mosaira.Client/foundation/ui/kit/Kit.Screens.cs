using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>
/// The parts that templates are built from, in canvas units (480 high, 853 wide, y up, origin at the parent's centre).
/// A template file takes them in with <c>using static</c>.
/// </summary>
public static partial class Kit
{
    /// <summary>A screen or popup that fills its parent, with its slots bound.</summary>
    public static T Root<T>(params Node[] children) where T : UIMono, new() => Group(children).Named(typeof(T).Name).Stretch().Bind<T>();

    /// <summary>The plain popup: a dimmer and a framed panel that pops in with its sound. It counts as a dialog.</summary>
    public static T Dialog<T>(float width, float height, params Node[] content) where T : UIMono, new() =>
        Root<T>(Dimmer(), Panel(width, height, content).At(0, -10).PopIn()).AsDialog();

    /// <summary>
    /// A dialog at the top level of the scene, on a canvas of its own, as those that lie above every popup. It counts as a
    /// dialog, whoever shows it.
    /// </summary>
    public static T Dialog<T>(int layer, params Node[] children) where T : UIMono, new() => Overlay<T>(layer, children).AsDialog();

    /// <summary>
    /// Counts a screen as a dialog while it is active, so that it takes the front when it is shown or brought forward and
    /// gives it back when it is hidden or destroyed.
    /// </summary>
    public static T AsDialog<T>(this T screen) where T : Component
    {
        screen.Node.AsDialog();
        return screen;
    }

    /// <inheritdoc cref="AsDialog{T}(T)"/>
    public static Node AsDialog(this Node node)
    {
        Dialogs.Mark(node);
        return node;
    }

    /// <summary>A screen at the top level of the scene, on a canvas of its own.</summary>
    public static T Overlay<T>(int layer, params Node[] children) where T : UIMono, new() =>
        Canvas.Create(typeof(T).Name, layer).Node.With(children).Bind<T>();

    /// <summary>A list cell or any other piece with slots of its own and a fixed size.</summary>
    public static T Cell<T>(float width, float height, params Node[] children) where T : UIMono, new() =>
        Group(children).Named(typeof(T).Name).Sized(width, height).Bind<T>();

    /// <summary>Builds a hidden specimen to be cloned. Put its node among the template's children.</summary>
    public static T Prototype<T>(Func<T> build) where T : Component
    {
        var prototype = Templates.Build(build);
        prototype.Node.Active = false;
        return prototype;
    }

    /// <summary>Makes this widget a slot of the screen that declares the enum. A widget may fill several.</summary>
    public static Node Slot(this Node node, Enum? slot)
    {
        if (slot is null)
            return node;
        (node.Find<SlotMarks>() ?? node.Add<SlotMarks>()).Slots.Add(slot);
        // Buttons always take their slot's name, since tutorials and tests look them up by it.
        return node.Name == DefaultName || slot.GetType().Name == "BTN" ? node.Named(slot.ToString()) : node;
    }

    /// <summary>Adds a screen class to the node, fills its slots from the subtree and routes their events to it.</summary>
    public static T Bind<T>(this Node root) where T : UIMono, new() => SlotMarks.Bind(root.Add<T>());
}
