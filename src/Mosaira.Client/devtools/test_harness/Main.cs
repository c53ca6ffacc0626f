/*
 * Sets up two groups of buttons, for push topics and analytics events, and shows what happens in
 * the output text. Started builds the controls and subscribes to the push service, whose tokens
 * and messages are then written out as they arrive. Event buttons go through the local function
 * AddEvent, which writes the event's name and sends it with newly made parameters.
 */
using System.Text.Json.Nodes;
using Mosaira.Client.Platform;
using Mosaira.Runtime;

namespace Mosaira.Client.DevTools;

/// <summary>The hand-test scene for push topics and analytics events.</summary>
public sealed class Main : TestBase
{
    public const string TemplatePath = "Prefabs/TestMain";

    /// <summary>
    /// The level that the next level_up event reports; it lasts as long as this component.
    /// </summary>
    int level = 1;

    protected override void Started()
    {
        setupControls();
        PushService.TokenReceived += OnTokenReceived;
        PushService.MessageReceived += OnMessageReceived;
    }

    protected override void Destroyed()
    {
        // Matches the subscriptions in Started. Left in place, they would keep this object
        // reachable and call it after its destruction.
        PushService.TokenReceived -= OnTokenReceived;
        PushService.MessageReceived -= OnMessageReceived;
    }

    [Template(TemplatePath)]
    static Main Build() => Frame<Main>();

    void setupControls()
    {
        var push = new GroupInfo("Fcm");
        push.AddButton("Subscribe", () => WriteOutputText("OnSubscribe"));
        push.AddButton("UnSubscribe", () => WriteOutputText("OnUnSubscribe"));
        CreateGroup(push);

        var analytics = new GroupInfo("Analytics");
        analytics.AddButton("Init Analytics", () => PushService.CheckDependencies(OnDependenciesChecked));
        AddEvent("login", () => new() { ["sign_up_method"] = "GUEST" });
        AddEvent("sign_up", () => new() { ["sign_up_method"] = "FACEBOOK" });
        AddEvent("earn_virtual_currency", () => new() { ["virtual_currency_name"] = "CASH", ["value"] = 1 });
        AddEvent("spend_virtual_currency", () => new() { ["item_name"] = "ITEM_1", ["value"] = 1 });
        AddEvent("tutorial_begin", () => []);
        AddEvent("tutorial_complete", () => []);
        // The lambda runs at each press, so the first event carries level 1, the second level 2.
        AddEvent("level_up", () => new() { ["level"] = level++ });
        CreateGroup(analytics);

        // Takes a function and not a finished object, so that each press builds its own
        // parameters. The name is written before the sending, so the press shows even if Send
        // throws.
        void AddEvent(string name, Func<JsonObject> parameters) => analytics.AddButton(name, () =>
        {
            WriteOutputText(name);
            FirebaseAnalyticsManager.Send(name, parameters());
        });
    }

    void OnDependenciesChecked(string status)
    {
        WriteOutputText("dependencyStatus : " + status);
        // Any other status is only logged; the event buttons stay usable.
        if (status != PushService.Available)
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }

    void OnTokenReceived(object? sender, string token)
    {
        var line = $"Received Registration Token: {token}";
        WriteOutputText(line);
        Log.Info(line);
    }

    void OnMessageReceived(object? sender, PushService.Message message) =>
        WriteOutputText($"OnReceived a new message from: {message.From}");
}
