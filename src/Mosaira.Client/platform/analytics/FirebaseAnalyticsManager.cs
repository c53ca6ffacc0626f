/*
 * Turns game moments into named events with JSON parameters and passes them over the plugin
 * bridge. The public methods go through LogEvent, which drops an event while the service is not
 * initialized. Send skips that check, so its direct callers must make it themselves.
 */
using System.Text.Json.Nodes;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Platform;

/// <summary>Names the analytics events. They are dropped until the push service, whose check they share, is available.</summary>
public class FirebaseAnalyticsManager
{
    public enum LOGIN_TYPE { YELVO, GUEST, FACEBOOK }

    /// <summary>
    /// Indexed by LOGIN_TYPE, so both lists must keep the same order.
    /// </summary>
    static readonly string[] LoginMethods = ["yelvo", "guest", "facebook"];
    static FirebaseAnalyticsManager? _instance;

    public static FirebaseAnalyticsManager Instance => _instance ??= new();

    public void SignUp(LOGIN_TYPE loginType) => LogSignIn("sign_up", loginType);

    public void Login(LOGIN_TYPE loginType) => LogSignIn("login", loginType);

    public void TutorialBegin() => LogEvent("tutorial_begin", []);

    public void TutorialComplete() => LogEvent("tutorial_complete", []);

    public void EarnVirtualCurrency(int cash) =>
        LogEvent("earn_virtual_currency", new() { ["virtual_currency_name"] = "cash", ["value"] = cash });

    public void SpendVirtualCurrency(int packageId) =>
        LogEvent("spend_virtual_currency", new() { ["item_name"] = $"item_package_{packageId}", ["value"] = 1 });

    /// <summary>
    /// The stage is raised by one for the report: n_stage 0 is sent as level 1.
    /// </summary>
    public void Level_N_Clear(int n_stage) => LogEvent("level_up", new() { ["level"] = n_stage + 1 });

    /// <summary>Hands an event to the service without asking whether it is available.</summary>
    internal static void Send(string name, JsonObject parameters) =>
        PluginBridge.Open("analytics").Call("logEvent", new JsonObject { ["name"] = name, ["parameters"] = parameters }.ToJsonString());

    static void LogSignIn(string name, LOGIN_TYPE loginType)
    {
        // A login type beyond the table gives null here, and then no event is sent, rather than an
        // exception being thrown.
        if (LoginMethods.ElementAtOrDefault((int)loginType) is { } method)
            LogEvent(name, new() { ["sign_up_method"] = method });
    }

    static void LogEvent(string name, JsonObject parameters)
    {
        // Nothing is queued, so an event that comes too early is not sent later.
        if (QlmFcmInit.IsInitializedFirebase)
            Send(name, parameters);
    }
}
