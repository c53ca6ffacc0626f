namespace Mosaira.Runtime.Bridge;

/// <summary>Where the game finds the plug-ins that the host installed, and the way back for their answers.</summary>
public static class PluginBridge
{
    static readonly Dictionary<string, Plugin> Installed = [];

    /// <summary>It stays installed for as long as the current world lives.</summary>
    public static void Install(string name, Plugin plugin) => Installed[name] = plugin;

    public static Plugin Open(string name) =>
        Installed.GetValueOrDefault(name) ?? throw new InvalidOperationException($"The host has installed no plug-in '{name}'.");

    /// <summary>The answer comes at the start of a later frame, never inside this call.</summary>
    public static void Ask(string name, string method, string argument, Action<string> answer)
    {
        var world = World.Current;
        Open(name).Ask(method, argument, text => world.Post(() => answer(text)));
    }

    /// <summary>Hands a text to the receiver on the node of that name, at the start of the next frame. Any thread may call this.</summary>
    public static void SendMessage(string receiverName, string method, string text) => World.Current.Post(() =>
    {
        if (Node.FindActive(receiverName)?.Find<IPluginReceiver>() is { } receiver)
            receiver.Receive(method, text);
        else
            Log.Warning($"There is no '{receiverName}' to take the message {method}.");
    });

    internal static void Reset() => Installed.Clear();
}
