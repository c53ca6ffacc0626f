namespace Mosaira.Runtime.Bridge;

/// <summary>A service of the platform. The game and a plug-in share no types: all that passes between them is text.</summary>
public abstract class Plugin
{
    /// <summary>Returns at once. What takes longer is answered with <see cref="PluginBridge.SendMessage"/>.</summary>
    public virtual string Call(string method, string argument = "") => throw Unknown(method);

    /// <summary>Starts a request that must be answered exactly once. The game comes here through <see cref="PluginBridge.Ask"/>.</summary>
    public virtual void Ask(string method, string argument, Action<string> answer) => throw Unknown(method);

    protected Exception Unknown(string method) => new MissingMethodException(GetType().Name, method);
}

/// <summary>A component that takes the messages which plug-ins send to its node's name.</summary>
public interface IPluginReceiver
{
    void Receive(string method, string text);
}
