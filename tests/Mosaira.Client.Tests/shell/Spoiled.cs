/*
 * Extension methods on the harness that the tests share: they queue replies, count requests, and
 * wait for a message or a restart.
 */
using System.Text;
using Mosaira.Client.Foundation;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Net;

namespace Mosaira.Client.Tests.Shell;

/// <summary>Canned answers, and what a test asks about the traffic and the message box.</summary>
static class Spoiled
{
    public static void AnswerJson(this GameHarness game, string urlPart, string json) =>
        game.Network.Answer(urlPart, TransferResult.Success(Encoding.UTF8.GetBytes(json), "application/json"));

    /// <summary>
    /// The data goes in unquoted, so it must itself be valid JSON: "{}" becomes {"data":{}}.
    /// </summary>
    public static void AnswerData(this GameHarness game, string urlPart, string data) =>
        game.AnswerJson(urlPart, $$"""{"data":{{data}}}""");

    /// <summary>
    /// Matches a part of the address, so a short part such as "register/pushtoken" also counts
    /// longer addresses that contain it.
    /// </summary>
    public static int Sent(this GameHarness game, string urlPart) => game.Network.Requests.Count(request => request.Url.Contains(urlPart));

    public static void AwaitMessage(this GameHarness game, string key) =>
        game.RunUntil(() => PopupCommonNotice.IsShowing() && GameHarness.Shows(key.Locale()), what: $"the message {key}");

    public static void AwaitRestart(this GameHarness game)
    {
        // Taken before the wait, so that the loop watches this director end even if Instance has
        // moved on to its successor. Call it before the old director is gone.
        var director = Client.Shell.GameMain.Instance;
        game.RunUntil(() => !director.IsAlive());
    }
}
