/*
 * Uses reflection and compiled expressions to open a popup whose type is known only at run time
 * and to record its events. Show closes the generic ShowPopup over the type. Listen then gives
 * each fitting delegate field a generated listener that calls Note, which adds a line to the
 * caller's list.
 */
using System.Linq.Expressions;
using System.Reflection;
using Mosaira.Client.Foundation;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests;

/// <summary>Opens a popup by its type and writes down what it reports through its events.</summary>
static class PopupEvents
{
    public static UIPopup Show(Type type, ID id) =>
        (UIPopup)typeof(PopupManager).GetMethods()
            .Single(method => method is { Name: nameof(PopupManager.ShowPopup), IsGenericMethod: true })
            .MakeGenericMethod(type).Invoke(PopupManager.Instance, [id, null])!;

    static void Note(List<string> heard, string name, object?[] values) => heard.Add(string.Join(' ', [name, .. values]));

    /// <summary>Binds every event of the popup to a listener that writes down its name and values; gives the names bound.</summary>
    public static List<string> Listen(UIPopup popup, List<string> heard)
    {
        var bound = new List<string>();
        var note = typeof(PopupEvents).GetMethod(nameof(Note), BindingFlags.Static | BindingFlags.NonPublic)!;
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in popup.GetType().GetFields(Own))
        {
            // Delegates that return a value are passed over, as Note has no result to give them.
            if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.FieldType.GetMethod("Invoke")!.ReturnType != typeof(void))
                continue;
            // The field behind an auto-property is named like <Closed>k__BackingField; the slice
            // gives Closed.
            var name = field.Name.EndsWith(">k__BackingField") ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
            var parameters = field.FieldType.GetMethod("Invoke")!.GetParameters()
                .Select(parameter => Expression.Parameter(parameter.ParameterType)).ToArray();
            // Convert boxes value types such as int, which an object array cannot hold otherwise.
            var values = Expression.NewArrayInit(typeof(object), parameters.Select(value => Expression.Convert(value, typeof(object))));
            var call = Expression.Call(note, Expression.Constant(heard), Expression.Constant(name), values);
            // Replaces a handler that the field already held.
            field.SetValue(popup, Expression.Lambda(field.FieldType, call, parameters).Compile());
            bound.Add(name);
        }
        return bound;
    }
}
