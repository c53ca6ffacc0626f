namespace Mosaira.Runtime;

/// <summary>Marks a static method that creates the objects of a scene.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SceneAttribute(int index, string name) : Attribute
{
    public int Index => index;
    public string Name => name;
}

/// <summary>A scene load, which happens at the start of the next frame.</summary>
public sealed class SceneLoad
{
    public bool IsDone { get; internal set; }
}

public static class Scenes
{
    static readonly Dictionary<int, (string Name, Action Build)> ByIndex = [];

    /// <summary>The name of the scene that was last loaded alone.</summary>
    public static string ActiveName { get; private set; } = "";

    public static int? IndexOf(string name) =>
        ByIndex.Where(scene => scene.Value.Name == name).Select(scene => (int?)scene.Key).FirstOrDefault();

    /// <summary>Destroys everything that is not persistent, then builds the scene.</summary>
    public static SceneLoad Load(int index) => Queue(index, additive: false);

    public static SceneLoad LoadAdditive(int index) => Queue(index, additive: true);

    internal static void Register(SceneAttribute scene, Action build) => ByIndex[scene.Index] = (scene.Name, build);

    static SceneLoad Queue(int index, bool additive)
    {
        var (name, build) = ByIndex[index];
        var load = new SceneLoad();
        World.Current.Post(() =>
        {
            if (!additive)
            {
                ActiveName = name;
                foreach (var root in World.Current.Roots.Where(root => !root.Persistent).ToArray())
                    root.Destroy();
            }
            Templates.Construct(build);
            load.IsDone = true;
        });
        return load;
    }
}
