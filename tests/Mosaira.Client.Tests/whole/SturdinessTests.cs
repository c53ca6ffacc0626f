/*
 * Checks that progress survives a damaged profile and that play does not depend on culture or time
 * zone. Both tests use Clear to finish a stage on a seeded game. One then damages the saved files
 * in turn and launches again, and the other compares the strings that Outcome returns for
 * different settings.
 */
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Harness;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Tests.Sturdiness;

public class SturdinessTests
{
    [Theory]
    [InlineData("emptied")]
    [InlineData("cut short")]
    [InlineData("noise")]
    public void WithAnyOneFileDamagedTheGameStartsAndTheProgressIsThere(string damage)
    {
        using var game = new GameHarness(new() { FrameSeconds = 0.1f }).Seed(new() { Stage = 26 }).ToLobby();
        Clear(game, 26);
        game.Launch();
        var profile = Path.Combine(game.DataFolder, "profiles", game.Profile);
        var files = Directory.GetFiles(profile, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        // Keeps the test from passing on a profile with hardly any files to damage.
        Assert.True(files.Count > 5);

        // With its table cache damaged the title screen has no music and no texts until the sign-in heals it; only exceptions count.
        game.ThrowsOnFaults = false;
        foreach (var (victim, bytes) in files)
        {
            // Puts back every listed file first, so that one alone is damaged and rewrites by the
            // previous start are undone.
            foreach (var (file, sound) in files)
                File.WriteAllBytes(file, sound);
            File.WriteAllBytes(victim,
                damage switch { "emptied" => [], "cut short" => bytes[..(bytes.Length / 2)], _ => Noise(bytes.Length) });
            // A failure is either thrown by the start itself or recorded among the faults with an
            // exception.
            var failure = Record.Exception(() => game.Launch().ToLobby())
                ?? game.Faults.Select(fault => fault.Exception).FirstOrDefault(thrown => thrown is not null);
            Assert.True(failure is null, $"{victim}: {failure?.Message}");
            // Stage 26 was cleared with three stars, so the account must stand at 27.
            Assert.True(Model.Instance.stage_info.GetStage() == 27 && Model.Instance.stage_set["26"].star_cnt == "3", victim);
        }
    }

    [Fact]
    public void AStagePlaysTheSameInAnyCultureAndTimeZone()
    {
        var farAway = TimeZoneInfo.CreateCustomTimeZone("far", TimeSpan.FromHours(13.75), "far", "far");
        var expected = Outcome(CultureInfo.InvariantCulture, TimeZoneInfo.Utc);
        foreach (var name in new[] { "de-DE", "tr-TR", "th-TH" })
            Assert.Equal(expected, Outcome(new(name), farAway));
    }

    static string Outcome(CultureInfo culture, TimeZoneInfo zone)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            // The game is disposed at the end of the try block, still under the chosen culture,
            // before finally restores the old one.
            using var game = new GameHarness(new() { Zone = zone, FrameSeconds = 0.1f }).Seed(new() { Stage = 12 }).ToLobby();
            Clear(game, 12);
            var texts = string.Join('|', GameHarness.VisibleTexts.Select(text => text.Value));
            return $"{Engine.Instance.matchCount} {game.Account.Coins} {texts}";
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    static void Clear(GameHarness game, int stage)
    {
        Assert.True(game.EnterStage(stage).PlayToEnd());
        game.RunUntil(() => PopupManager.Instance.GetCurrentPopup() is ID.StageNewClearPopup or ID.Roulette, 60);
        game.Run(5);
    }

    static byte[] Noise(int length)
    {
        var noise = new byte[length];
        // The length is the seed, so a file of the same size gets the same noise and a failure can
        // be repeated.
        new Random(length).NextBytes(noise);
        return noise;
    }
}
