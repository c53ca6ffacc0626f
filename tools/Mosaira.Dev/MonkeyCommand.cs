/*
 * Plays the game at random once for each seed in a range and reports which seeds failed. The
 * action set up in Describe makes a new Monkey per seed and hands it to Survives, which plays it,
 * prints the outcome and answers whether it got through. A failed seed does not stop the ones
 * after it, and any failure makes the exit code 1.
 */
using System.CommandLine;
using Mosaira.Client.Foundation;
using Mosaira.Harness;

namespace Mosaira.Dev;

sealed class MonkeyCommand : IDevCommand
{
    /// <summary>
    /// Shared by all seeds of a run: Survives adds to it, and the action reads it after the last
    /// seed.
    /// </summary>
    readonly HashSet<PopupManager.ID> _popupsSeen = [];

    public Command Describe()
    {
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        // With --seed 5 and --count 3, seeds 5, 6 and 7 are played.
        Option<int> count = new("--count") { Description = "How many seeds to play, from that one on", DefaultValueFactory = _ => 1 };
        Option<int> minutes = new("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 30 };
        Option<bool> faults = new("--faults") { Description = "Also drop, delay and garble replies, and kill the game now and then" };
        Option<string> picture = new("--picture")
        {
            HelpName = "FILE",
            Description = "Where to put a screenshot of a failure; of several seeds, each failed one's is beside it, named with its number",
        };
        Option<bool> journal = new("--journal") { Description = "Print every action" };
        var command = new Command("monkey", "Press everything at random, without a window, and fail when the game does.")
        {
            seed, count, minutes, faults, picture, journal,
        };
        command.SetAction(parsed =>
        {
            List<int> failed = [];
            var file = parsed.GetValue(picture);
            foreach (var each in Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(count)))
            {
                var monkey = new Monkey(each, parsed.GetValue(faults)) { Journal = parsed.GetValue(journal) ? Console.Out : null };
                // One seed uses the file name as given; several get numbered names, so that a
                // later failure does not overwrite an earlier picture.
                if (!Survives(monkey, each, parsed.GetValue(minutes), file is null || parsed.GetValue(count) == 1 ? file : Numbered(file, each)))
                    failed.Add(each);
            }
            if (parsed.GetValue(count) > 1)
                Console.WriteLine($"Popups never opened: {string.Join(", ", Enum.GetValues<PopupManager.ID>().Except(_popupsSeen))}");
            // The replay line repeats the minutes and --faults, which also shape the run, and
            // leaves out --count so that only the first failed seed is played.
            if (failed is [var first, ..])
            {
                Console.WriteLine($"Failed: seed {string.Join(", ", failed)}. Replay one with every action: ./dev monkey --seed {first} "
                    + $"--minutes {parsed.GetValue(minutes)}{(parsed.GetValue(faults) ? " --faults" : "")} --journal");
            }
            return failed.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>The file with the seed's number before its extension: monkey.png for seed 3 is monkey-3.png.</summary>
    static string Numbered(string file, int seed) =>
        Path.Join(Path.GetDirectoryName(file), $"{Path.GetFileNameWithoutExtension(file)}-{seed}{Path.GetExtension(file)}");

    bool Survives(Monkey monkey, int seed, int minutes, string? picture)
    {
        // Disposed only when the method returns, after the catch and finally blocks, so the failed
        // game can still be photographed.
        using var game = monkey.Game;
        try
        {
            monkey.Play(TimeSpan.FromMinutes(minutes));
            Console.WriteLine($"seed {seed}: {minutes} minutes without a fault; {monkey.Summary}");
            return true;
        }
        catch (Exception failure)
        {
            // A HarnessException is told by its message alone; any other exception is printed in
            // full with its stack trace.
            var reason = failure is HarnessException ? failure.Message : failure.ToString();
            Console.WriteLine($"seed {seed} FAILED: {reason}\n{GameHarness.DescribeScreen()}");
            Console.WriteLine($"The last presses:\n  {string.Join("\n  ", monkey.LastActions)}");
            // Turned off before the screenshot, as a further fault while drawing could otherwise
            // throw out of this handler and lose the picture.
            game.ThrowsOnFaults = false;
            if (picture is not null)
            {
                game.Screenshot(Path.GetFullPath(picture));
                Console.WriteLine($"The screen it failed on: {Path.GetFullPath(picture)}");
            }
            return false;
        }
        finally
        {
            // Done in finally so that the popups a failed seed reached count as opened too.
            _popupsSeen.UnionWith(monkey.PopupsSeen);
        }
    }
}
