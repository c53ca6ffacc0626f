/*
 * Checks when a maintenance window applies to a client, how app versions are ordered, and what the
 * window's action does. Load serves one window as the checker's JSON, runs Init and steps the game
 * until it reports back; only then can the current window be asked for. Each case states just the
 * members in which it differs from a window that otherwise matches.
 */
using Mosaira.Client.Networking;
using Mosaira.Harness;
using Mosaira.Runtime;
using QLMGSP;

namespace Mosaira.Client.Tests.Shell;

public class MaintenanceTests
{
    /// <summary>
    /// Unchanged, this window applies to the client that Load describes, up to and including
    /// version 1.9.0.
    /// </summary>
    const string Window = """{"project_name":"game","ended":"2099-01-01 00:00:00","max_ver":"1.9.0","os_keys":["android"]}""";

    /// <summary>
    /// Parts compare as numbers, so 1.10.0 lies above 1.9.0. Version 1.2 falls under a maximum of
    /// 1.1.9 because it has fewer parts, and 0.9.1 counts as 9.1, above 9.0. Keys of the operating
    /// system are case-sensitive, a listed device is exempt, and an unreadable end date voids the
    /// window. A start of 17:00+09:00 is 08:00 UTC and has passed, while 17:00 without an offset is
    /// still to come.
    /// </summary>
    [Theory]
    [InlineData("{}", "1.9.0", true)]
    [InlineData("{}", "1.10.0", false)]
    [InlineData("""{"max_ver":"1.1.9"}""", "1.2", true)]
    [InlineData("""{"max_ver":"9.0"}""", "0.9.1", false)]
    [InlineData("""{"project_name":"other"}""", "1.0.0", false)]
    [InlineData("""{"countries":["KR"]}""", "1.0.0", true)]
    [InlineData("""{"countries":["jp"]}""", "1.0.0", false)]
    [InlineData("""{"os_keys":["Android"]}""", "1.0.0", false)]
    [InlineData("""{"white_devices":["mine"]}""", "1.0.0", false)]
    [InlineData("""{"white_devices":["theirs"]}""", "1.0.0", true)]
    [InlineData("""{"ended":"soon"}""", "1.0.0", false)]
    [InlineData("""{"started":"2027-03-01T17:00:00+09:00"}""", "1.0.0", true)]
    [InlineData("""{"started":"2027-03-01 17:00:00"}""", "1.0.0", false)]
    public void A_window_applies_only_when_everything_matches(string changes, string version, bool applies)
    {
        using var game = new GameHarness();
        Load(game, changes, version);
        Assert.Equal(applies, MaintenanceChecker.Instance.GetCurrentServerMaintenance() is not null);
    }

    // Leading zero parts do not count, and a version with more parts is the higher whatever its numbers.
    [Theory]
    [InlineData("1.9", "1.0.0", -1)]
    [InlineData("1.10", "1.9", 1)]
    [InlineData("0.9.1", "9.1", 0)]
    [InlineData("1.0.5", "01.0.5", 0)]
    [InlineData("", "0.0", 0)]
    public void Versions_are_equal_exactly_when_neither_is_lower(string first, string second, int order)
    {
        var (left, right) = (MaintenanceAppVer.Parse(first), MaintenanceAppVer.Parse(second));
        // CompareTo promises only a sign, not a size, so the result is reduced to -1, 0 or 1
        // first.
        Assert.Equal(order, Math.Sign(left.CompareTo(right)));
        Assert.Equal((order < 0, order <= 0, order == 0, order != 0, order >= 0, order > 0),
            (left < right, left <= right, left == right, left != right, left >= right, left > right));
        Assert.Equal(order == 0, left.Equals(right));
        // Equal versions such as 0.9.1 and 9.1 must share a hash to work as dictionary keys.
        // Unequal ones may collide, so nothing is asked of them.
        Assert.True(order != 0 || left.GetHashCode() == right.GetHashCode(), "equal versions hash alike");
    }

    // An address that is empty, blank or not a web page's opens nothing, and the notice stays the only thing shown.
    [Theory]
    [InlineData("""{"action_type":"open_url","action_data":"https://mosaira.local/pages/news"}""", "/pages/news", false)]
    [InlineData("""{"action_type":"open_url","action_data":""}""", null, false)]
    [InlineData("""{"action_type":"open_url","action_data":"  "}""", null, false)]
    [InlineData("""{"action_type":"open_url"}""", null, false)]
    [InlineData("""{"action_type":"open_url","action_data":"file:///etc/passwd"}""", null, false)]
    [InlineData("""{"action_type":"close_app","action_data":"https://mosaira.local/pages/news"}""", null, true)]
    [InlineData("""{"action_type":"none","action_data":"https://mosaira.local/pages/news"}""", null, false)]
    public void A_window_acts_only_on_what_it_can_do(string changes, string? opened, bool quits)
    {
        using var game = new GameHarness();
        Load(game, changes, "1.0.0");
        MaintenanceChecker.Instance.InvokeAction(MaintenanceChecker.Instance.GetCurrentServerMaintenance());
        // SingleOrDefault also fails the test if more than one page was opened.
        Assert.Equal((opened, quits), (game.OpenedUrls.SingleOrDefault()?.AbsolutePath, App.QuitRequested));
    }

    static void Load(GameHarness game, string changes, string version)
    {
        var window = JSONNode.Parse(Window)!;
        // Each change replaces the whole member or adds it, leaving the rest of the window as it
        // was.
        foreach (var (key, value) in JSONNode.Parse(changes)!.AsObject!)
            window[key] = value;
        // The stray string before the window must be skipped without losing the window. The answer
        // is set before Init, which fetches it.
        game.AnswerJson("skipping_platforms_dev.json", $$"""{"maintenance":["stray",{{window.ToString()}}]}""");

        var done = false;
        // KR, android and "mine" are what the countries, os_keys and white_devices of the cases
        // are matched against.
        MaintenanceChecker.Instance.Init(
            "game", "KR", EMaintenanceDeploy.DEV, EMaintenanceOSKey.android, version, "mine", () => done = true);
        game.RunUntil(() => done);
    }
}
