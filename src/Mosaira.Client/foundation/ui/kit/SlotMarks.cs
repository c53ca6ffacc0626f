using System.Reflection;
using Mosaira.Runtime;
using Mosaira.Runtime.UI;

namespace Mosaira.Client.Foundation;

/// <summary>The slots that a template has promised a widget to, until the screen that owns them is bound.</summary>
sealed class SlotMarks : Component
{
    public List<Enum> Slots { get; } = [];

    /// <summary>A toggle has no slot; the nearest screen above it hears it.</summary>
    public bool IsUnboundToggle { get; set; }

    /// <summary>The screen's button that this widget stands for: a click on it counts as a click on that button.</summary>
    public Enum? StandsFor { get; set; }

    public static T Bind<T>(T screen) where T : UIMono
    {
        var marks = screen.Node.AllBelow<SlotMarks>().ToList();
        screen.m_Img = Collect(screen, marks, "IMG", node => node.Find<Image>() ?? node.FindBelow<Image>());
        screen.m_Txt = Collect(screen, marks, "TXT", node => node.FindBelow<Text>());
        screen.m_Rt = Collect(screen, marks, "RT", node => node);
        screen.m_Btn = Collect(screen, marks, "BTN", node => node.FindBelow<Button>());
        screen.m_If = Collect(screen, marks, "IF", node => node.FindBelow<InputField>());

        foreach (var (slot, button) in screen.m_Btn.Index())
            button?.Clicked += () => screen.OnButtonEvent(slot);
        foreach (var field in screen.m_If)
            field?.EditEnded += screen.OnInputFieldEnd;
        var buttons = SlotEnum(screen.GetType(), "BTN");
        foreach (var mark in marks)
        {
            if (mark.IsUnboundToggle)
                mark.Node.Get<Toggle>().Changed += screen.OnToggleEvent;
            mark.IsUnboundToggle = false;
            if (mark.StandsFor is { } button && button.GetType() == buttons)
            {
                var id = Convert.ToInt32(button);
                mark.Node.Get<Button>().Clicked += () => screen.OnButtonEvent(id);
                mark.StandsFor = null;
            }
            if (mark.Slots.Count == 0 && mark.StandsFor is null)
                mark.Remove();
        }
        return screen;
    }

    static TWidget[] Collect<TWidget>(UIMono screen, List<SlotMarks> marks, string kind, Func<Node, TWidget?> widgetOn)
        where TWidget : class
    {
        if (SlotEnum(screen.GetType(), kind) is not { } slots)
            return [];
        var widgets = new TWidget[Enum.GetNames(slots).Count(name => name != "Max")];
        foreach (var mark in marks)
        {
            foreach (var slot in mark.Slots.Where(slot => slot.GetType() == slots))
                widgets[Convert.ToInt32(slot)] = widgetOn(mark.Node)!;
            mark.Slots.RemoveAll(slot => slot.GetType() == slots);
        }
        // A loop, which a query over the widgets' places would not be: the runtime builds its types for each kind of widget
        // the first time, a good part of a millisecond at the opening of the first screen with a text field.
        for (var index = 0; index < widgets.Length; index++)
        {
            if (widgets[index] is null)
                Log.Missing("slot", $"{screen.GetType().Name}.{kind}.{Enum.GetName(slots, index)}");
        }
        return widgets;
    }

    static Type? SlotEnum(Type? screen, string kind) =>
        screen is null ? null : NestedType(screen, kind) ?? SlotEnum(screen.BaseType, kind);

    /// <summary>
    /// Looks the nested type up by its full name, which loads that type alone. Asking the screen's type for it by name loads every
    /// type nested in the screen first (its enums, closures and routines): some tens of microseconds for each new screen.
    /// </summary>
    static Type? NestedType(Type screen, string name) => screen is { IsGenericType: false, FullName: { } outer }
        ? screen.Assembly.GetType($"{outer}+{name}", throwOnError: false)
        : screen.GetNestedType(name, BindingFlags.Public | BindingFlags.NonPublic);
}
