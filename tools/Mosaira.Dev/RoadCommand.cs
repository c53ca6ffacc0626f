using System.CommandLine;
using Mosaira.Desktop;
using Mosaira.Runtime;

namespace Mosaira.Dev;

/// <summary>A new player's first minutes in the real window, by real pointer events; then a second start, which must find the progress.</summary>
sealed class RoadCommand : IDevCommand
{
    public Command Describe()
    {
        Argument<string?> pictures = new("DIR") { Description = "Where to put a screenshot of every step", Arity = ArgumentArity.ZeroOrOne };
        Option<string> again = new("--again") { Hidden = true };
        var command = new Command("road", "Play from the logo to stage 2 in the real window, then start again.") { pictures, again };
        command.SetAction(parsed => parsed.GetValue(again) is { } data
            ? Walk(data, parsed.GetValue(pictures), returning: true)
            : WalkTwice(parsed.GetValue(pictures)));
        return command;
    }

    static int WalkTwice(string? pictures)
    {
        var data = Directory.CreateTempSubdirectory("mosaira-").FullName;
        try
        {
            if (Walk(data, pictures, returning: false) != 0)
                return 1;
            var (exitCode, lines) = SelfProcess.Run(["road", "--again", data, .. pictures is null ? [] : new[] { pictures }]);
            Array.ForEach(lines, Console.WriteLine);
            return exitCode;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static int Walk(string data, string? pictures, bool returning)
    {
        var faults = 0;
        Log.Written += entry => faults += entry.Level >= LogLevel.Missing ? 1 : 0;
        var walker = new RoadWalker(returning ? RoadWalker.SecondStart : RoadWalker.FirstStart, pictures);
        var exitCode = DesktopApp.Run(new(data), walker.AfterFrame);
        return exitCode == 0 && walker.Arrived && faults == 0 ? 0 : 1;
    }
}
