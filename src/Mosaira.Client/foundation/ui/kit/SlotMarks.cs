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

    /// <summary>The names of the enums that a screen declares for its slots, one for each kind of widget.</summary>
    enum Kind { IMG, TXT, RT, BTN, IF, Max }

    /// <summary>For each type of screen, the enum of each kind (or null) and how many slots it names.</summary>
    static readonly Dictionary<Type, (Type? Enum, int Count)[]> SlotEnums = [];

    public static T Bind<T>(T screen) where T : UIMono
    {
        var marks = screen.Node.AllBelow<SlotMarks>().ToList();
        var enums = SlotEnumsOf(screen.GetType());
        screen.m_Img = Collect(screen, marks, enums, Kind.IMG, node => node.Find<Image>() ?? node.FindBelow<Image>());
        screen.m_Txt = Collect(screen, marks, enums, Kind.TXT, node => node.FindBelow<Text>());
        screen.m_Rt = Collect(screen, marks, enums, Kind.RT, node => node);
        screen.m_Btn = Collect(screen, marks, enums, Kind.BTN, node => node.FindBelow<Button>());
        screen.m_If = Collect(screen, marks, enums, Kind.IF, node => node.FindBelow<InputField>());

        for (var slot = 0; slot < screen.m_Btn.Length; slot++)
        {
            var id = slot;
            screen.m_Btn[slot]?.Clicked += () => screen.OnButtonEvent(id);
        }
        foreach (var field in screen.m_If)
            field?.EditEnded += screen.OnInputFieldEnd;
        var buttons = enums[(int)Kind.BTN].Enum;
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

    // Every popup and every cell of a list is bound as it is built, so these are plain loops over what was looked up once.
    static TWidget[] Collect<TWidget>(UIMono screen, List<SlotMarks> marks, (Type? Enum, int Count)[] enums, Kind kind,
        Func<Node, TWidget?> widgetOn)
        where TWidget : class
    {
        if (enums[(int)kind] is not ({ } slots, var count))
            return [];
        var widgets = new TWidget[count];
        foreach (var mark in marks)
        {
            var own = mark.Slots;
            for (var i = 0; i < own.Count;)
            {
                if (own[i].GetType() != slots)
                {
                    i++;
                    continue;
                }
                widgets[Convert.ToInt32(own[i])] = widgetOn(mark.Node)!;
                own.RemoveAt(i);
            }
        }
        for (var index = 0; index < widgets.Length; index++)
        {
            if (widgets[index] is null)
                Log.Missing("slot", $"{screen.GetType().Name}.{kind}.{Enum.GetName(slots, index)}");
        }
        return widgets;
    }

    static (Type? Enum, int Count)[] SlotEnumsOf(Type screen)
    {
        if (SlotEnums.TryGetValue(screen, out var enums))
            return enums;
        enums = new (Type?, int)[(int)Kind.Max];
        for (var kind = Kind.IMG; kind < Kind.Max; kind++)
        {
            if (SlotEnum(screen, kind.ToString()) is not { } slots)
                continue;
            var count = 0;
            foreach (var name in Enum.GetNames(slots))
                count += name == "Max" ? 0 : 1;
            enums[(int)kind] = (slots, count);
        }
        return SlotEnums[screen] = enums;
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
