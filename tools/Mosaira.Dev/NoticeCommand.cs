using System.CommandLine;
using System.Diagnostics;

namespace Mosaira.Dev;

/// <summary>
/// Starts the real game on a damaged database, so that it tells the player in the system's message box, and kills it while the
/// box is up. Whatever the game started for the box must end with it, and also with the box's own process if that is killed.
/// </summary>
sealed class NoticeCommand : IDevCommand
{
    const string DatabaseFile = "server.db";

    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);
    static readonly TimeSpan EndLimit = TimeSpan.FromSeconds(5);
    static readonly TimeSpan Poll = TimeSpan.FromSeconds(1);

    public Command Describe()
    {
        var command = new Command("notice", "Kill the game while its message box is up, and check that the box goes with it.");
        command.SetAction(_ => Run());
        return command;
    }

    static int Run()
    {
        var underTheGame = Trial("the game", (game, _) => game.Kill());
        // The box's own process stands for all that it started: a copy of it made by fork is left with the box up.
        var underTheBox = Trial("the box's process", (_, forTheBox) => Process.GetProcessById(forTheBox[0]).Kill());
        return underTheGame == 0 ? underTheBox : underTheGame;
    }

    /// <summary>Starts the game on a damaged database and kills one of its processes while the box is up.</summary>
    /// <param name="kill">Given the game and what it started for the box, the box's own process first.</param>
    static int Trial(string killed, Action<Process, List<int>> kill)
    {
        var data = Directory.CreateTempSubdirectory("mosaira-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(data, DatabaseFile), Enumerable.Repeat((byte)0x5a, 8192).ToArray());
            using var game = Process.Start("dotnet", [Path.Combine(AppContext.BaseDirectory, "Mosaira.Desktop.dll"), "--data", data]);
            var forTheBox = new List<int>();
            // The game starts no other process, so the box is up once what it started has settled.
            if (!WaitFor(() => game.HasExited || Settled(game.Id, ref forTheBox), StartLimit) || game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                return Fail("The game showed no message box about its damaged database.");
            }
            kill(game, forTheBox);

            var left = forTheBox;
            WaitFor(() => (left = [.. left.Where(IsRunning)]).Count == 0, EndLimit);
            foreach (var process in left)
                Process.GetProcessById(process).Kill(); // as kill -9, which a copy of the game made by fork needs
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            return left.Count == 0
                ? Report($"Killing {killed}, every process of the box ended: {forTheBox.Count} of {forTheBox.Count}.")
                : Fail($"Killing {killed}, processes of the box outlived it: {left.Count} of {forTheBox.Count}.");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static int Report(string line)
    {
        Console.WriteLine(line);
        return 0;
    }

    static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }

    static bool WaitFor(Func<bool> condition, TimeSpan limit)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Poll))
        {
            if (waited.Elapsed > limit)
                return false;
        }
        return true;
    }

    /// <summary>Whether the game's descendants are some and the same as at the last look.</summary>
    static bool Settled(int game, ref List<int> seen)
    {
        var now = Descendants(game);
        var same = now.Count > 0 && now.SequenceEqual(seen);
        seen = now;
        return same;
    }

    /// <summary>Every process below this one, from the process table.</summary>
    static List<int> Descendants(int ancestor)
    {
        var parents = Directory.GetDirectories("/proc").Select(Path.GetFileName).Where(name => name!.All(char.IsAsciiDigit))
            .Select(name => (Id: int.Parse(name!), Parent: ParentOf(int.Parse(name!)))).ToList();
        var found = new List<int> { ancestor };
        for (var index = 0; index < found.Count; index++)
            found.AddRange(parents.Where(entry => entry.Parent == found[index]).Select(entry => entry.Id));
        return found[1..];
    }

    /// <summary>A zombie has ended too; it only waits for its new parent to notice.</summary>
    static bool IsRunning(int process) => Stat(process) is [var state, ..] && state != "Z";

    static int ParentOf(int process) => Stat(process) is [_, var parent, ..] ? int.Parse(parent) : 0;

    /// <summary>The fields of /proc/ID/stat after the name, which may itself hold spaces: the state first, then the parent.</summary>
    static string[] Stat(int process)
    {
        try
        {
            var line = File.ReadAllText($"/proc/{process}/stat");
            return line[(line.LastIndexOf(')') + 2)..].Split(' ');
        }
        catch (IOException)
        {
            return [];
        }
    }
}
