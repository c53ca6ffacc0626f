using Mosaira.Runtime;

namespace Mosaira.Client;

/// <summary>The client's entry, for a host that has set up the runtime.</summary>
public static class ClientApp
{
    const int BootScene = 0;

    public static void RegisterTemplates() => Templates.Register(typeof(ClientApp).Assembly);

    /// <summary>Loads the boot scene, or a developer scene by its name. False when there is no such scene.</summary>
    public static bool Start(string? sceneName = null)
    {
        RegisterTemplates();
        if ((sceneName is null ? BootScene : Scenes.IndexOf(sceneName)) is not { } scene)
            return false;
        Scenes.Load(scene);
        return true;
    }
}
