using Mosaira.Runtime.Storage;

namespace Mosaira.Plugins;

/// <summary>Small things that a plug-in remembers for one profile, apart from the game's preferences, which the game may wipe.</summary>
static class ProfileValue
{
    public static string? Get(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    public static void Set(string name, string? value)
    {
        if (value != null)
            Files.WriteText(PathOf(name), value);
        else if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    /// <summary>A random id, made on first use.</summary>
    public static string GetOrMake(string name)
    {
        if (Get(name) is { Length: > 0 } known)
            return known;
        var made = Guid.NewGuid().ToString();
        Set(name, made);
        return made;
    }

    static string PathOf(string name) => Files.PathOf(Path.Combine("plugins", name));
}
