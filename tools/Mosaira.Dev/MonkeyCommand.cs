using System.CommandLine;
using Mosaira.Harness;

namespace Mosaira.Dev;

sealed class MonkeyCommand : IDevCommand
{
    public Command Describe()
    {
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<int> minutes = new("--minutes") { Description = "Of game time", DefaultValueFactory = _ => 30 };
        Option<bool> faults = new("--faults") { Description = "Also drop, delay and garble replies, and kill the game now and then" };
        Option<string> picture = new("--picture") { HelpName = "FILE", Description = "Where to put a screenshot of a failure" };
        var command = new Command("monkey", "Press everything at random, without a window, and fail when the game does.") { seed, minutes, faults, picture };
        command.SetAction(parsed => Run(parsed.GetValue(seed), parsed.GetValue(minutes), parsed.GetValue(faults), parsed.GetValue(picture)));
        return command;
    }

    static int Run(int seed, int minutes, bool faults, string? picture)
    {
        var monkey = new Monkey(seed, faults);
        using var game = monkey.Game;
        try
        {
            monkey.Play(TimeSpan.FromMinutes(minutes));
            Console.WriteLine($"seed {seed}: {minutes} minutes without a fault; {monkey.Summary}");
            return 0;
        }
        catch (HarnessException failure)
        {
            Console.WriteLine($"seed {seed} FAILED: {failure.Message}\n{GameHarness.DescribeScreen()}\nThe last presses:\n  {string.Join("\n  ", monkey.LastActions)}");
            game.ThrowsOnFaults = false;
            if (picture is not null)
                game.Screenshot(Path.GetFullPath(picture));
            return 1;
        }
    }
}
