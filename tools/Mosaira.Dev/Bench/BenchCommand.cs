using System.CommandLine;
using System.Diagnostics;

namespace Mosaira.Dev.Bench;

/// <summary>Prints one "name value" line for each figure. It judges nothing: run it on a quiet machine and read it.</summary>
sealed class BenchCommand : IDevCommand
{
    public Command Describe()
    {
        Option<string> part = new("--part") { Hidden = true };
        var command = new Command("bench", "Measure frame time, allocations, start-up and memory in the real window.") { part };
        command.SetAction(parsed =>
        {
            // Start-up and peak memory can only be measured in a process of their own.
            Action measure = parsed.GetValue(part) switch
            {
                "bare" => BareLoop.Measure,
                "process" => ProcessBench.Measure,
                "frames" => FrameBench.Measure,
                _ => MeasureAll,
            };
            measure();
        });
        return command;
    }

    public static void Report(string name, double value) => Console.WriteLine($"{name} {value:0.###}");

    public static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

    static void MeasureAll()
    {
        var figures = new[] { "frames", "bare", "process" }.SelectMany(part => SelfProcess.Run("bench", "--part", part).Lines)
            .Select(line => line.Split(' ', 2)).ToDictionary(words => words[0], words => words[1]);
        foreach (var (name, value) in figures)
            Console.WriteLine($"{name} {value}");
        Report("memory_ratio", double.Parse(figures["stage_mb"]) / double.Parse(figures["bare_mb"]));
    }
}
