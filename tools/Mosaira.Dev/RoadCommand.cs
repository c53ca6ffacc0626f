using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Mosaira.Backend;
using Mosaira.Client.Networking;
using Mosaira.Desktop;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Dev;

/// <summary>
/// Plays in the real window by real pointer events: a new player's first minutes and a second start, which must find the progress,
/// then a start on that progress damaged, which must bring it back from its newest copy, one while another
/// process holds the database, one while it holds a write in it, one while it holds the profile after a copy there is killed,
/// and one on the data folder mounted read-only; or any one stage.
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
        Option<string> heldWrite = new("--held-write") { Hidden = true };
        Option<string> readOnly = new("--read-only") { Hidden = true };
        var command = new Command("road", "Play from the logo to stage 2 in the real window, then start again.")
        {
            pictures, stage, again, damaged, held, heldProfile, heldWrite, readOnly,
        };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(pictures);
            return parsed.GetValue(again) is { } used ? Walk(used, RoadWalker.SecondStart, folder)
                : parsed.GetValue(damaged) is { } spoiled ? Walk(spoiled, RoadWalker.DamagedStart, folder, "center")
                : parsed.GetValue(held) is { } locked ? Walk(locked, RoadWalker.HeldStart, folder)
                : parsed.GetValue(heldProfile) is { } running ? Walk(running, RoadWalker.HeldProfileStart, folder, "center")
                : parsed.GetValue(heldWrite) is { } writing ? Walk(writing, RoadWalker.HeldWriteStart, folder)
                : parsed.GetValue(readOnly) is { } mounted ? Walk(mounted, RoadWalker.ReadOnlyStart(mounted), folder, "center")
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
        if (WalkOnHeldWrite(database, pictures) != 0 || WalkOnHeldProfile(data, pictures) != 0)
            return 1;
        return WalkOnReadOnlyFolder(data, pictures);
    }

    /// <summary>
    /// As a copy of the game that stopped inside a request, holding a write in the database: the next one must soon say that the
    /// save is held, and write nothing. Readers mark their place in the database's shared memory, which is all that may change.
    /// </summary>
    static int WalkOnHeldWrite(string database, string? pictures)
    {
        var data = Path.GetDirectoryName(database)!;
        Dictionary<string, byte[]> Kept() => SharedFiles(data).Where(file => !file.Key.EndsWith("-shm")).ToDictionary();
        var before = Kept();
        int exitCode;
        using (var holder = new SqliteConnection($"Data Source={database};Pooling=false"))
        {
            holder.Open();
            using var begin = holder.CreateCommand();
            begin.CommandText = "BEGIN IMMEDIATE";
            begin.ExecuteNonQuery();
            exitCode = WalkAgain("--held-write", data, pictures);
        }
        return Unchanged(before, Kept(), "A start beside a held write changed the database.") ? exitCode : 1;
    }

    /// <summary>
    /// As a player whose data folder is on a drive mounted read-only: the game must name the folder in their language and quit on its
    /// button. The folder is mounted so for that start alone, in a mount namespace of its own; where the system allows none, the
    /// check says so and passes over it.
    /// </summary>
    static int WalkOnReadOnlyFolder(string data, string? pictures)
    {
        string[] mountReadOnly =
        [
            "unshare", "--map-root-user", "--mount", "sh", "-c",
            @"mount --bind ""$0"" ""$0"" && mount -o remount,bind,ro ""$0"" && exec ""$@""", data,
        ];
        if (SelfProcess.Wrapped([.. mountReadOnly, "true"]) != 0)
        {
            Console.WriteLine("This system cannot mount a folder read-only for one process; the start on a read-only folder was not tried.");
            return 0;
        }
        var before = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        var scratches = BorrowedFolders();
        var (exitCode, lines) = SelfProcess.Run(mountReadOnly, ["road", "--read-only", data, .. pictures is null ? [] : new[] { pictures }]);
        Array.ForEach(lines, Console.WriteLine);
        var after = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        if (!Unchanged(before, after, "A start on a read-only folder changed it."))
            return 1;
        if (BorrowedFolders().Except(scratches).Any())
        {
            Console.WriteLine("A start on a read-only folder left its scratch folder behind.");
            return 1;
        }
        return exitCode;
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
        string? killed;
        using (new FileStream(Path.Combine(profile, "lock"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            killed = KillWhileBorrowing(data);
            exitCode = WalkAgain("--held-profile", data, pictures);
        }
        var after = Directory.GetFiles(data, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllBytes);
        if (!Unchanged(before, after, "A start on a held profile changed the data folder."))
            return 1;
        if (killed is null || Directory.Exists(killed))
        {
            Console.WriteLine(killed is null ? "A start on a held profile borrowed nothing before it was killed."
                : "A start on a held profile left the scratch folder of one that was killed, with a copy of the device id.");
            return 1;
        }
        if (BorrowedFolders().Except(scratches).Any())
        {
            Console.WriteLine("A start on a held profile left its scratch folder behind.");
            return 1;
        }
        return exitCode;
    }

    /// <summary>Starts the game on the held profile and kills it, as kill -9 does, once it has borrowed the profile's settings.</summary>
    /// <returns>The scratch folder that it borrowed them into; null if none came in time.</returns>
    static string? KillWhileBorrowing(string data)
    {
        var earlier = BorrowedFolders();
        using var copy = SelfProcess.Start("road", "--held-profile", data);
        string? borrowed = null;
        for (var waited = Stopwatch.StartNew(); borrowed is null && waited.Elapsed < TimeSpan.FromMinutes(1) && !copy.HasExited;
             Thread.Sleep(20))
        {
            borrowed = BorrowedFolders().Except(earlier)
                .FirstOrDefault(folder => File.Exists(Path.Combine(folder, Files.PrefsFile)) && File.Exists(Path.Combine(folder, "device-id")));
        }
        copy.Kill(entireProcessTree: true);
        copy.WaitForExit();
        return borrowed;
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
