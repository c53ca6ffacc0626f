using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Mosaira.Harness;

/// <summary>
/// Puts the static state of some assemblies back to how a new process finds it. The client keeps much in statics, and
/// this spares every one of its classes a reset of its own.
/// </summary>
public sealed class StaticState
{
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly Assembly[] _assemblies;
    readonly List<(object? Owner, FieldInfo Field, object? Value)> _fields = [];
    readonly List<(Array Live, Array Copy)> _arrays = [];
    readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Must be made before any code of those assemblies has run.</summary>
    public StaticState(params Assembly[] assemblies)
    {
        _assemblies = assemblies;
        var types = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<')).ToList();
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        foreach (var field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)).Where(field => !field.IsLiteral))
            Remember(null, field);
    }

    public void Restore()
    {
        foreach (var (owner, field, value) in _fields)
            field.SetValue(owner, value);
        foreach (var (live, copy) in _arrays)
            Array.Copy(copy, live, copy.Length);
    }

    void Remember(object? owner, FieldInfo field)
    {
        var value = field.GetValue(owner);
        if (!field.IsInitOnly)
            _fields.Add((owner, field, value));
        RememberContents(value);
    }

    void RememberContents(object? value)
    {
        if (value is null or Delegate or ValueType || !IsOurs(value) || !_seen.Add(value))
            return;
        if (value is Array array)
        {
            _arrays.Add((array, (Array)array.Clone()));
            foreach (var element in array)
                RememberContents(element);
            return;
        }
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                Remember(value, field);
        }
    }

    bool IsOurs(object value) =>
        value is Array or StringBuilder || _assemblies.Contains(value.GetType().Assembly)
            || value.GetType().Namespace == "System.Collections.Generic";
}
