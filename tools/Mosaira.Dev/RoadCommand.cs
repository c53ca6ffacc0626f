using System.CommandLine;
using Mosaira.Backend;
using Mosaira.Desktop;
using Mosaira.Runtime;

namespace Mosaira.Dev;

/// <summary>
/// Plays in the real window by real pointer events: a new player's first minutes and a second start, which must find the progress;
/// or any one stage.
/// </summary>
sealed class RoadCommand : IDevCommand
{
    public Command Describe()
    {
        Argument<string?> pictures = new("DIR") { Description = "Where to put a picture of every step", Arity = ArgumentArity.ZeroOrOne };
        Option<int?> stage = new("--stage") { HelpName = "N", Description = "Play that stage to its result instead, on a seeded account" };
        Option<string> again = new("--again") { Hidden = true };
        var command = new Command("road", "Play from the logo to stage 2 in the real window, then start again.") { pictures, stage, again };
        command.SetAction(parsed =>
        {
            var folder = parsed.GetValue(pictures);
            return parsed.GetValue(again) is { } used
                ? Walk(used, RoadWalker.SecondStart, folder)
                : WithFreshData(data => parsed.GetValue(stage) is { } number ? WalkStage(data, number, folder) : WalkTwice(data, folder));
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

    static int WalkTwice(string data, string? pictures)
    {
        if (Walk(data, RoadWalker.FirstStart, pictures) != 0)
            return 1;
        var (exitCode, lines) = SelfProcess.Run(["road", "--again", data, .. pictures is null ? [] : new[] { pictures }]);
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

    static int Walk(string data, RoadWalker.Sight[] sights, string? pictures)
    {
        var faults = 0;
        Log.Written += entry => faults += entry.Level >= LogLevel.Missing ? 1 : 0;
        var walker = new RoadWalker(sights, pictures);
        var exitCode = DesktopApp.Run(new(data), walker.AfterFrame);
        return exitCode == 0 && walker.Arrived && faults == 0 ? 0 : 1;
    }
}
