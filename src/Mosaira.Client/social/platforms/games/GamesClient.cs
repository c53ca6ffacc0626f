/*
 * Wraps the native games service plugin in typed calls. Arguments are written as JSON or plain
 * text, and answers are read back into the small records declared here. Actions that can fail go
 * through Confirm or a load callback, while the rest are sent without waiting for a result. No
 * sign-in state is kept here: it is read from the plugin on each request.
 */
using Mosaira.Client.Platform;
using Mosaira.Runtime.Bridge;

namespace Mosaira.Client.Social;

/// <summary>The client of the platform's games service: one signed-in player, achievements and leaderboards.</summary>
public static class GamesClient
{
    public sealed record Configuration(bool savedGames);

    public sealed record Player(string id, string name);

    public sealed class Achievement
    {
        public string id = "";
        public bool completed;
        public double percent;
    }

    public sealed record Score(string userId, long value);

    /// <summary>How the service's screen names an achievement.</summary>
    public sealed record Listing(string id, string title);

    const string PluginName = "games-service";

    /// <summary>Null while nobody is signed in.</summary>
    public static Player? LocalUser => PluginJson.Read<Player>(Service.Call("localUser"));

    /// <summary>
    /// Each read calls the plugin and parses its answer, so the value can change between two reads.
    /// </summary>
    public static bool IsAuthenticated => LocalUser != null;

    static Plugin Service => PluginBridge.Open(PluginName);

    public static void Activate(Configuration configuration) => Service.Call("activate", PluginJson.Write(configuration));

    /// <param name="mayAskPlayer">Off, only a sign-in kept from before succeeds.</param>
    public static void Authenticate(bool mayAskPlayer, Action<bool> done) => Confirm(mayAskPlayer ? "signIn" : "resume", "", done);

    public static void SignOut() => Service.Call("signOut");

    /// <summary>
    /// The callback must be ready for null, which stands for an answer that held no list.
    /// </summary>
    public static void LoadAchievements(Action<List<Achievement>?> loaded) =>
        PluginBridge.Ask(PluginName, "loadAchievements", "", text => loaded(PluginJson.Read<List<Achievement>>(text)));

    public static void LoadScores(string boardId, Action<List<Score>?> loaded) =>
        PluginBridge.Ask(PluginName, "loadScores", boardId, text => loaded(PluginJson.Read<List<Score>>(text)));

    /// <summary>
    /// The achievement record doubles as the message: only id and percent are set, and completed
    /// goes out as false.
    /// </summary>
    public static void ReportProgress(string id, double percent, Action<bool> done) =>
        Confirm("reportProgress", PluginJson.Write(new Achievement { id = id, percent = percent }), done);

    public static void ReportScore(long score, string boardId, Action<bool> done) =>
        Confirm("reportScore", PluginJson.Write(new ScoreReport(boardId, score)), done);

    /// <summary>
    /// The listings may be a lazy query, so they are gathered into a list before being written.
    /// </summary>
    public static void ShowAchievements(IEnumerable<Listing> listings) =>
        Service.Call("showAchievements", PluginJson.Write(listings.ToList()));

    public static void ShowLeaderboard(string boardId) => Service.Call("showLeaderboard", boardId);

    /// <summary>
    /// Only the exact answer "true" counts as success; an empty text, an error message or "True"
    /// becomes false.
    /// </summary>
    static void Confirm(string method, string argument, Action<bool> done) =>
        PluginBridge.Ask(PluginName, method, argument, answer => done(answer == "true"));

    sealed record ScoreReport(string board, long value);
}
