using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mosaira.Runtime;

/// <summary>Marks a static method without parameters that builds an object and returns its root node or a component on it.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Object templates by resource path. An object wakes only once its template has finished building it.</summary>
public static class Templates
{
    const BindingFlags StaticMethods = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<string, Func<object>> Builders = [];
    static readonly ConditionalWeakTable<Node, Func<object>> Recipes = [];
    static List<Node>? _underConstruction;

    public static IEnumerable<string> Paths => Builders.Keys;

    /// <summary>Finds the templates and scenes that an assembly declares.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(StaticMethods)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                Register(template.Path, method.CreateDelegate<Func<object>>());
            if (method.GetCustomAttribute<SceneAttribute>() is { } scene)
                Scenes.Register(scene, method.CreateDelegate<Action>());
        }
    }

    public static void Register(string path, Func<object> build) => Builders[path] = build;

    public static bool Exists(string path) => Builders.ContainsKey(path);

    /// <summary>Reports an unknown path and answers null.</summary>
    public static Node? TryInstantiate(string path, Node? parent = null)
    {
        if (Builders.TryGetValue(path, out var build))
            return RootOf(Build(build, parent));
        Log.Missing("template", path);
        return null;
    }

    public static Node Instantiate(string path, Node? parent = null) =>
        TryInstantiate(path, parent) ?? throw new KeyNotFoundException($"There is no template '{path}'.");

    public static T Instantiate<T>(string path, Node? parent = null) where T : class => Instantiate(path, parent).Get<T>();

    /// <summary>Runs a builder as a template. What it returns remembers the builder, and so can be cloned.</summary>
    public static T Build<T>(Func<T> build, Node? parent = null) where T : class
    {
        T? built = null;
        Construct(() =>
        {
            built = build();
            var root = RootOf(built);
            Recipes.AddOrUpdate(root, build);
            if (parent is not null)
                root.SetParent(parent);
        });
        return built!;
    }

    /// <summary>
    /// Builds the object anew from its template, with its name, its placement, its active switch and its root's
    /// references to objects outside itself. Other changes made since it was built are not copied.
    /// </summary>
    public static Node Clone(this Node original, Node? parent = null)
    {
        if (!Recipes.TryGetValue(original, out var recipe))
            throw new InvalidOperationException($"'{original.Path}' was not made by Templates.Build, so it cannot be cloned.");
        Node? copy = null;
        Construct(() =>
        {
            copy = RootOf(Build(recipe, parent));
            (copy.Name, copy.Active) = (original.Name, original.Active);
            copy.CopyPlacementFrom(original);
            foreach (var (from, to) in original.Components.Zip(copy.Components)
                .Where(pair => pair.First.GetType() == pair.Second.GetType()))
                CopyOuterReferences(from, to);
        });
        return copy!;
    }

    public static T Clone<T>(this T original, Node? parent = null) where T : Component => original.Node.Clone(parent).Get<T>();

    /// <summary>Answers whether a new node is part of something still being built.</summary>
    internal static bool Enlist(Node node)
    {
        _underConstruction?.Add(node);
        return _underConstruction is not null;
    }

    internal static void Construct(Action build)
    {
        if (_underConstruction is not null)
        {
            build();
            return;
        }

        var nodes = _underConstruction = [];
        try
        {
            build();
        }
        finally
        {
            _underConstruction = null;
        }
        foreach (var node in nodes)
            node.FinishConstruction();
        foreach (var node in nodes)
            node.RefreshActivity();
    }

    static void CopyOuterReferences(Component from, Component to)
    {
        for (var type = from.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType))
            {
                if (field.GetValue(from) is (Node or Component) and var target && !RootOf(target).IsWithin(from.Node))
                    field.SetValue(to, target);
            }
        }
    }

    static Node RootOf(object built) => built as Node ?? ((Component)built).Node;
}
