/*
 * Passes commands to the push plug-in and turns its messages into static events. CheckDependencies
 * also creates the node whose component receives those messages, so it belongs before any reliance
 * on the events.
 */
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Platform;

/// <summary>The client of the push messaging service: its availability, its topics and its two events.</summary>
public sealed class PushService : Component, IPluginReceiver
{
    public sealed record Message(string From);

    public const string Available = "Available";

    const string PluginName = "push-service";

    static PushService? _receiver;

    public static event EventHandler<string>? TokenReceived;
    public static event EventHandler<Message>? MessageReceived;

    /// <param name="checkedStatus">Takes <see cref="Available"/>, or what stands in the way.</param>
    public static void CheckDependencies(Action<string> checkedStatus)
    {
        // Reuses the receiver while it lives, so repeated checks do not add a second one; being
        // persistent, it outlasts a scene change.
        _receiver = _receiver.Alive() ?? new Node(nameof(PushService)) { Persistent = true }.Add<PushService>();
        PluginBridge.Ask(PluginName, "checkDependencies", "", checkedStatus);
    }

    public static void Subscribe(string topic) => PluginBridge.Open(PluginName).Call("subscribe", topic);

    public static void Unsubscribe(string topic) => PluginBridge.Open(PluginName).Call("unsubscribe", topic);

    void IPluginReceiver.Receive(string method, string text)
    {
        // The plug-in's method names equal the event names, so renaming an event changes which
        // message it answers to. Other names are ignored.
        if (method == nameof(TokenReceived))
            TokenReceived?.Invoke(this, text);
        else if (method == nameof(MessageReceived))
            MessageReceived?.Invoke(this, new(text));
    }
}
