/*
 * Answers the game's push calls with locally made replies. PushPlugin takes a JSON action and
 * replies through a bridge message, not through its return value, which is empty.
 * PushServicePlugin keeps the profile's topics and, when asked about dependencies, answers and
 * then sends the token. Both use the token stored under "push-token", so they report the same one.
 */
using System.Text.Json.Nodes;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Plugins.Push;

/// <summary>The push plug-in. Its token is made on this machine, and no message is ever delivered to it.</summary>
sealed class PushPlugin : Plugin
{
    public static string Token => ProfileValue.GetOrMake("push-token");

    public override string Call(string method, string argument = "")
    {
        if (method != "sendMessageToNative")
            throw Unknown(method);
        // A missing action reads as null and so ends in the error reply, which goes to a different
        // handler.
        var action = (string?)Wire.Read<JsonObject>(argument)["action"];
        var (handler, reply) = action switch
        {
            "INITIALIZE" => ("OnFcmResponseComplete", (object)new { action, result = new { status = "OK" } }),
            "GET_FCM_TOKEN" => ("OnFcmResponseComplete", new { action, result = new { status = "OK", registration_id = Token } }),
            _ => ("OnFcmResponseError", new { action, error = new { status = "UNSUPPORTED", msg = "There is no such action." } }),
        };
        PluginBridge.SendMessage("QuillmoorFcmHandler", handler, Wire.Write(reply));
        return "";
    }
}

/// <summary>The push service: always available, it announces the token and keeps the list of topics.</summary>
sealed class PushServicePlugin : Plugin
{
    const string TopicList = "push-topics";

    public override string Call(string method, string argument = "")
    {
        // The topic is taken out first and "subscribe" puts it back at the end, so it is listed
        // once: "a" added to "a, b" gives "b, a". An unknown method throws before anything is
        // stored.
        var others = (ProfileValue.Get(TopicList) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries).Except([argument]);
        ProfileValue.Set(TopicList, string.Join('\n', method switch
        {
            "subscribe" => others.Append(argument),
            "unsubscribe" => others,
            _ => throw Unknown(method),
        }));
        return "";
    }

    public override void Ask(string method, string argument, Action<string> answer)
    {
        if (method != "checkDependencies")
            throw Unknown(method);
        answer("Available");
        PluginBridge.SendMessage("PushService", "TokenReceived", PushPlugin.Token);
    }
}
