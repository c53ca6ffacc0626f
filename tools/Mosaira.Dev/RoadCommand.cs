using System.CommandLine;
using System.Text.Json.Nodes;
using Mosaira.Backend;
using Mosaira.Client.Networking;
using Mosaira.Desktop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Dev;

/// <summary>
/// Plays in the real window by real pointer events: a new player's first minutes and a second start, which must find the progress,
/// then a start on that progress damaged, which must bring it back from the copy that the second start took, one while another
/// process holds the database and one while it holds the profile; or any one stage.
/// </summary>
sealed class RoadCommand : IDevCommand
{
    public Command Describe()
    {
        Argument<string?> pictures = new("DIR") { Description = "Where to put a picture of every step", Arity = ArgumentArity.ZeroOrOne };
        Option<int?> stage = new("--stage") { HelpName = "N", Description = "Play that stage to its result instead, on a seeded account" };
        Option<string> again = new("--again") { Hidden = true };
        Option<string> damaged = new("--damaged") { Hidden = true };
        Option<string> held = new("--held") { Hidden = true };
        Option<string> heldProfile = new("--held-profile") { Hidden = true };
        var command = new Command("road", "Play from the logo to stage 2 in the real window, then start again.")
        {
            pictures, stage, again, damaged, held, heldProfile,
        };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(pictures);
            return parsed.GetValue(again) is { } used ? Walk(used, RoadWalker.SecondStart, folder)
                : parsed.GetValue(damaged) is { } spoiled ? Walk(spoiled, RoadWalker.DamagedStart, folder, "center")
                : parsed.GetValue(held) is { } locked ? Walk(locked, RoadWalker.HeldStart, folder)
                : parsed.GetValue(heldProfile) is { } running ? Walk(running, RoadWalker.HeldProfileStart, folder, "center")
                : WithFreshData(data => parsed.GetValue(stage) is { } number ? WalkStage(data, number, folder) : WalkAll(data, folder));
        });
        return command;
    }

    static int WithFreshData(Func<string, int> walk)
    {
        var data = Directory.CreateTempSubdirectory("mosaira-").FullName;
        try
        {
            return walk(data);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static int WalkAll(string data, string? pictures)
    {
        if (Walk(data, RoadWalker.FirstStart, pictures) != 0 || WalkAgain("--again", data, pictures) != 0)
            return 1;
        var database = Path.Combine(data, "server.db");
        File.WriteAllBytes(database, Enumerable.Repeat((byte)0x5a, 8192).ToArray());
        if (WalkAgain("--damaged", data, pictures) != 0)
            return 1;

        // As a copy of the game that hangs while it opens the database: the next one must say so and leave the files alone.
        var before = SharedFiles(data);
        int exitCode;
        using (new FileStream(database + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
            exitCode = WalkAgain("--held", data, pictures);
        if (!Unchanged(before, SharedFiles(data), "A start on a held database changed the files beside it.") || exitCode != 0)
            return 1;
        return WalkOnHeldProfile(data, pictures);
    }

    /// <summary>
    /// As a player who starts the game from a menu while their copy runs or hangs: the second copy must tell them in their own
    /// language, from the profile's settings, and leave every file of the data folder as it was, the profile's too.
    /// </summary>
    static int WalkOnHeldProfile(string data, string? pictures)
    {
        var profile = Path.Combine(data, "profiles", LaunchOptions.DefaultProfile);
        var prefs = Path.Combine(profile, Files.PrefsFile);
        var settings = File.Exists(prefs) ? JsonNode.Parse(File.ReadAllText(prefs))!.AsObject() : [];
        settings[GameConfig.LanguagePref] = "ko";
        File.WriteAllText(prefs, settings.ToJsonString());

        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        var scratches = BorrowedFolders();
        int exitCode;
        using (new FileStream(Path.Combine(profile, "lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            exitCode = WalkAgain("--held-profile", data, pictures);
        var after = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        if (!Unchanged(before, after, "A start on a held profile changed the data folder."))
            return 1;
        if (BorrowedFolders().Except(scratches).Any())
        {
            Console.WriteLine("A start on a held profile left its scratch folder behind.");
            return 1;
        }
        return exitCode;
    }

    static string[] BorrowedFolders() => Directory.GetDirectories(Path.GetTempPath(), "mosaira-borrowed-*");

    static bool Unchanged(Dictionary<string, byte[]> before, Dictionary<string, byte[]> after, string complaint)
    {
        if (after.Count == before.Count && before.All(file => after.TryGetValue(file.Key, out var now) && now.SequenceEqual(file.Value)))
            return true;
        Console.WriteLine(complaint);
        return false;
    }

    /// <summary>Every file of the data folder but those of the profiles, which hold one device's settings and log.</summary>
    static Dictionary<string, byte[]> SharedFiles(string data) => Directory.GetFiles(data, "*", SearchOption.AllDirectories)
        .Where(file => !Path.GetRelativePath(data, file).StartsWith("profiles" + Path.DirectorySeparatorChar))
        .ToDictionary(file => file, File.ReadAllBytes);

    /// <summary>Starts the game again in a process of its own, as a player does.</summary>
    static int WalkAgain(string how, string data, string? pictures)
    {
        var (exitCode, lines) = SelfProcess.Run(["road", how, data, .. pictures is null ? [] : new[] { pictures }]);
        Array.ForEach(lines, Console.WriteLine);
        return exitCode;
    }

    // The account is rich, so that a stuck board can be hammered open.
    static int WalkStage(string data, int stage, string? pictures)
    {
        using (var backend = BackendHost.Start(new(data)))
            backend.Seeder.Prepare(new() { Stage = stage, Rich = true });
        return Walk(data, StageRoad.Through(stage), pictures);
    }

    static int Walk(string data, RoadWalker.Sight[] sights, string? pictures, params string[] alsoPress)
    {
        var faults = 0;
        Log.Written += entry => faults += entry.Level >= LogLevel.Missing ? 1 : 0;
        var walker = new RoadWalker(sights, pictures, alsoPress);
        var exitCode = DesktopApp.Run(new(data), walker.AfterFrame);
        return exitCode == 0 && walker.Arrived && faults == 0 ? 0 : 1;
    }
}
