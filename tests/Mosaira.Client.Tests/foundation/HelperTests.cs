/*
 * Checks the small helpers of the foundation code one by one: JSON records, number parsing, the
 * systems table, shuffling, versions, times, web addresses, the manifest check and the step
 * runner. Most tests pass plain values in and compare the results, with the edge cases as rows of
 * a theory. The runner test alone depends on game time, which it moves with Run and stops through
 * Time.Scale.
 */
using System.Diagnostics.CodeAnalysis;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Tests.Foundation;

public sealed class HelperTests : OfflineWorld
{
    sealed class Host : Component;

    // Only decoding fills these records, through reflection, so each field names the value it starts with, the defaults too: the
    // compiler would otherwise take them for fields that nothing writes.
    [SuppressMessage("Performance", "CA1805", Justification = "Starting values are the fixture.")]
    sealed class Friend
    {
        public string? name = "old";
        public int count = 5;
        public bool flag = false;
        public double score = 2.5;
        public Stats? user_data = null;
    }

    [SuppressMessage("Performance", "CA1805", Justification = "Starting values are the fixture.")]
    sealed class Stats
    {
        public float rate = 0;
    }

    [Fact]
    public void RecordsGoToAndFromJsonByFieldName()
    {
        // The input leaves out name and count on purpose, to show what decoding does to fields it
        // finds no value for.
        var friend = JSON.Parse("""{"flag":"0", "score":9, "user_data":{"rate":0.5}}""")!.AsObject.Decode<Friend>();
        // Absent fields don't keep their starting values: count goes from 5 to 0, and name is
        // missing from the output. The text "0" makes flag true, and the double score stays at 2.5
        // although the input says 9. Only the float inside user_data takes its value.
        Assert.Equal("""{"count":"0", "flag":"true", "score":"2.5", "user_data":{"rate":"0.5"}}""", friend.EncodeToJsonClass().ToString());
    }

    [Theory]
    [InlineData("12", 12, 12)]
    [InlineData("1.5", 0, 1.5)]
    [InlineData("2147483648", 0, 2147483648)]
    [InlineData("NaN", 0, 0)]
    [InlineData(null, 0, 0)]
    public void WhatIsNoNumberReadsZero(string? text, int whole, double real) =>
        Assert.Equal((whole, real), (text.IntValue(), text.DoubleValue()));

    [Theory]
    [InlineData("7", "7", 7, 7f)]
    [InlineData("1.5", "1.5", 0, 0f)]
    [InlineData(null, "fallback", -1, 0.25f)]
    public void TheSystemsTableAnswersWithItsDefaultsAndReadsWholeNumbers(string? value, string text, int whole, float real)
    {
        // A null row stands for an absent key, the one case that returns the caller's default. A
        // present "1.5" isn't a whole number and gives 0, even through the float overload.
        Dictionary<string, ServerStatic.Systems> systems = [];
        if (value != null)
            systems["key"] = new() { key = "key", value = value };
        Assert.Equal((text, whole, real), (systems.Get("key", "fallback"), systems.Get("key", -1), systems.Get("key", 0.25f)));
    }

    [Fact]
    public void TheShuffleLeavesAnOddLastElementAndReversesAPair()
    {
        int[] five = [1, 2, 3, 4, 5], pair = [1, 2];
        this.ShuffleIntArray(ref five);
        this.ShuffleIntArray(ref pair);
        // The first four are sorted before the comparison because their order is left open; the
        // fifth must still be in its place.
        Assert.Equal([1, 2, 3, 4, 5], [.. five[..4].Order(), five[4]]);
        Assert.Equal([2, 1], pair);
    }

    [Fact]
    public void VersionsCompareByNumberPartByPart()
    {
        var own = Version.Parse(Config.CLIENT_VERSION);
        // A missing or unreadable target counts as older than the client (1), a fourth part is
        // ignored (0), and a higher build number counts as newer (-1).
        string?[] targets = [null, $"{own}.9", $"{own.Major}.{own.Minor}.{own.Build + 10}", "x.99.99"];
        Assert.Equal([1, 0, -1, 1], targets.Select(Config.CompareVersion));
    }

    [Theory]
    [InlineData(1500.6, 1501)]
    [InlineData(1e300, 253402214400000)]
    [InlineData(-1e300, -62135596800000)]
    public void AServerTimeOutsideTheCalendarIsHeldAtItsEdgeRatherThanThrown(double stamp, long milliseconds) =>
        Assert.Equal(milliseconds, (TimeManager.GetTimeFromUnixTimeStamp(stamp) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond);

    [Theory]
    [InlineData(3661, 2, "01:01:01", "1@TIME_HOUR2@ 1@TIME_MIN@ ")]
    [InlineData(3600, 2, "01:00:00", "1@TIME_HOUR2@ ")]
    [InlineData(360_000, 0, "100:00:00", "4@TIME_DAY@ ")]
    [InlineData(-1, 2, "00:00:00", "")]
    public void DurationsAreWrittenInDigitsAndInWords(int seconds, int units, string digits, string words) =>
        Assert.Equal((digits, words), (TimeManager.GetTimeString(seconds), TimeManager.GetTimeString2(seconds, units)));

    [Fact]
    public void AServerCannotMakeTheGameOpenAnythingButAWebPage()
    {
        List<Uri> opened = [];
        // Addresses are collected here instead of being opened, so the list shows exactly what got
        // through.
        App.Use(new() { OpenUrl = (uri, _) => opened.Add(uri) });
        foreach (var address in (string[])["/bin/sh", "mailto:a@example.org", "https://example.org/store"])
            Config.OpenWebPage(address);
        Assert.Equal([new Uri("https://example.org/store")], opened);
    }

    [Fact]
    public void TheManifestCheckReportsWhatIsNotDeclared()
    {
        string[] manifest =
            ["uses-permission :", " NET : needed", " CAMERA : too", "application :", "<a android:name=\"Pay\" android:x=\"1\"", "/>"];
        // NET is declared and drops out, while CAMERA is reported under its heading. Nothing is
        // declared for application, so both lines of its element are reported as they stand.
        var report = QlmBuildSettings.DescribeMissing(manifest,
            new() { ["application"] = new HashSet<string>(), ["uses-permission"] = new HashSet<string> { "NET" } });
        Assert.Equal($"application : \n{manifest[4]}\n/>\nuses-permission : \n CAMERA : too\n", report);
    }

    [Fact]
    public void ARunnerPlaysItsStepsInOrderAndASignalTimesOutInGameTime()
    {
        var trace = "";
        var signal = new WaitForSignal();
        new CoroutineRunner(new Node().Add<Host>())
            .Add(() => trace += "a")
            .Add(() => trace += "b", 0.5f)
            .Add(new ActionSet(signal.Wait_TimeOut(2, () => trace += "-late-")))
            .Add(new ActionSet(signal.Wait()))
            .Add(() => trace += "c")
            .Run();
        // The first step runs inside Run itself, before any frame has passed.
        Assert.Equal("a", trace);

        Run(1);
        // With the scale at zero, five seconds add nothing to the timeout of 2, which has so far
        // counted only the time since "b".
        Time.Scale = 0;
        Run(5);
        Assert.Equal("ab", trace);

        Time.Scale = 1;
        Run(2);
        Assert.Equal("ab-late-", trace);
        signal.Signal();
        Run();
        // The last step waits for the signal without a limit, and the wait that takes the signal
        // also resets it.
        Assert.Equal(("ab-late-c", false), (trace, signal.signal));
    }
}
