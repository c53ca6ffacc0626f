using Mosaira.Client.Platform;
using Mosaira.Runtime;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Social;

/// <summary>The client of the social network. On a desktop the local friends stand behind it.</summary>
public static class FacebookClient
{
    /// <summary>The answer to any request; each kind fills the members that it has.</summary>
    public sealed record Result(string error = "", bool cancelled = false, string raw = "", string accessToken = "", string postId = "")
    {
        public bool HasError => error.Length > 0;
        public bool Succeeded => !HasError && !cancelled;
    }

    public sealed record AppRequest(
        string message, string[]? to = null, string[]? filters = null, string[]? excludeIds = null, int? maxRecipients = null,
        string data = "", string title = "");

    public sealed record Share(
        string toId, string link, string linkName, string linkCaption, string linkDescription, string picture, string mediaSource = "");

    const string PluginName = "social-network";

    public static bool IsInitialized { get; private set; }
    public static bool IsLoggedIn => Network.Call("isLoggedIn") == "true";
    public static bool IsMobile => App.Platform is AppPlatform.Android or AppPlatform.IOS;

    /// <summary>The address under which pictures and further pages are fetched, without a closing slash.</summary>
    public static string GraphAddress => Network.Call("graphAddress");

    static Plugin Network => PluginBridge.Open(PluginName);

    public static void Init(Action? complete) => Ask("init", "", _ =>
    {
        IsInitialized = true;
        complete?.Invoke();
    });

    /// <summary>Tells the network that the game has come to the front.</summary>
    public static void ActivateApp() => Network.Call("activateApp");

    public static void RefreshCurrentAccessToken(Action<Result> done) => Ask("refreshToken", "", done);

    public static void LogInWithReadPermissions(string[] permissions, Action<Result> done) =>
        Ask("logIn", PluginJson.Write(permissions), done);

    public static void Get(string graphPath, Action<Result> done) => Ask("get", graphPath, done);

    public static void ShowAppRequest(AppRequest request, Action<Result> done) => Ask("appRequest", PluginJson.Write(request), done);

    public static void ShowFeedShare(Share share, Action<Result> done) => Ask("feedShare", PluginJson.Write(share), done);

    public static void LogOut() => Network.Call("logOut");

    static void Ask(string method, string argument, Action<Result> done) =>
        PluginBridge.Ask(PluginName, method, argument, text => done(PluginJson.Read<Result>(text) ?? new("The answer cannot be read.")));
}
