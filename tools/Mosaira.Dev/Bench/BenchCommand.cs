using System.CommandLine;
using System.Diagnostics;
using Mosaira.Client.Foundation;

namespace Mosaira.Dev.Bench;

/// <summary>
/// Prints one "name value" line for each figure. It judges no figure: run it on a quiet machine and read it. With
/// <c>--compiles</c> it only opens the popups, and fails when the runtime compiles a method for the game as one opens.
/// </summary>
sealed class BenchCommand : IDevCommand
{
    /// <summary>The parts measured in a process of their own, apart from the popups.</summary>
    static readonly string[] ProcessParts = ["frames", "bare", "process", "languages"];

    public Command Describe()
    {
        Option<int> runs = new("--runs")
        {
            Description = "Measure this many times and print the median of each figure.", DefaultValueFactory = _ => 1,
        };
        Option<bool> compiles = new("--compiles")
        {
            Description = "Only open every popup, and fail when the game waits for the runtime to compile a method as one opens.",
        };
        Option<string> part = new("--part") { Hidden = true };
        Option<string> popup = new("--popup") { Hidden = true };
        var command = new Command("bench", "Measure frame time, allocations, start-up and memory in the real window.")
        {
            runs, compiles, part, popup,
        };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(compiles))
                return CheckCompiles();
            // Start-up, peak memory and a popup's first opening can only be measured in a process of their own.
            Action measure = parsed.GetValue(part) switch
            {
                "bare" => BareLoop.Measure,
                "process" => ProcessBench.Measure,
                "frames" => FrameBench.Measure,
                "languages" => FrameBench.MeasureLanguages,
                "popup" => () => FrameBench.MeasurePopup(parsed.GetValue(popup)!),
                _ => () => MeasureAll(Math.Max(1, parsed.GetValue(runs))),
            };
            measure();
            return 0;
        });
        return command;
    }

    public static void Report(string name, double value) => Console.WriteLine($"{name} {Format(value)}");

    public static double PeakMegabytes() => Process.GetCurrentProcess().PeakWorkingSet64 / 1e6;

    static void MeasureAll(int runs)
    {
        var measured = new List<Dictionary<string, string>>();
        for (var run = 1; run <= runs; run++)
        {
            measured.Add(MeasureOnce());
            if (runs > 1)
                Console.Error.WriteLine($"run {run}: {string.Join(", ", measured[^1].Select(pair => $"{pair.Key} {pair.Value}"))}");
        }
        foreach (var name in measured[0].Keys)
            Console.WriteLine($"{name} {Median(measured.Select(figures => figures.GetValueOrDefault(name) ?? "").ToList())}");
    }

    static Dictionary<string, string> MeasureOnce()
    {
        var figures = ProcessParts.SelectMany(part => SelfProcess.Run("bench", "--part", part).Lines)
            .Select(line => line.Split(' ', 2)).ToDictionary(words => words[0], words => words[1]);
        figures["memory_ratio"] = Format(double.Parse(figures["stage_mb"]) / double.Parse(figures["bare_mb"]));

        var opened = FrameBench.PopupNames().Select(Open).ToList();
        var openings = opened.Select(opening => (opening.Id, opening.Time, opening.Wait)).OrderBy(opening => opening.Time).ToList();
        figures["popup_open_ms"] = Format(openings[^1].Time);
        figures["popup_open_median_ms"] = Format(openings[openings.Count / 2].Time);
        figures["popup_slowest"] = $"{openings[^1].Id}";
        // The time from asking for a popup to the end of the first frame that shows it, which waits for its pictures.
        var shown = openings.Where(opening => opening.Wait is not null).ToList();
        var longestWait = shown.MaxBy(opening => opening.Wait);
        figures["popup_wait_ms"] = Format(longestWait.Wait!.Value);
        figures["popup_wait_slowest"] = $"{longestWait.Id}";
        // Milliseconds do not carry from one machine to another; parts of an ordinary frame of the same run do.
        var frame = double.Parse(figures["frame_ms"]);
        figures["popup_open_frames"] = Format(openings[^1].Time / frame);
        figures["popup_wait_frames"] = Format(longestWait.Wait.Value / frame);
        // Every popup timed can show; one that closed before it did was timed opening nothing, and is named to be looked at.
        var unseen = openings.Except(shown).Select(opening => opening.Id).ToList();
        Console.Error.WriteLine($"slowest openings: {Slowest(openings, opening => opening.Time)}; " +
            $"longest waits: {Slowest(shown, opening => opening.Wait!.Value)}" +
            (unseen.Count > 0 ? $"; closed before they showed: {string.Join(", ", unseen)}" : ""));
        // Most popups, once they draw as they go on, take no fresh pages a frame; the one that takes the most, and how many.
        var faulting = opened.Where(opening => opening.PageFaults is not null).MaxBy(opening => opening.PageFaults);
        if (faulting is not null)
        {
            figures["popup_page_faults"] = Format(faulting.PageFaults!.Value);
            figures["popup_page_faults_slowest"] = faulting.Id;
        }
        // Every method that the image lacks and a popup's opening runs is compiled in one of its frames.
        figures["popup_compiled"] = $"{opened.Sum(opening => opening.Compiled)}";
        foreach (var opening in opened.Where(opening => opening.Compiled > 0))
            Console.Error.WriteLine(Compiled(opening));
        return figures;
    }

    /// <summary>
    /// Opens every popup, each in a process of its own and a few at a time, since only the first time that a process runs some
    /// code compiles it; and names what the runtime compiled for the game as each opened, which nothing should be.
    /// </summary>
    static int CheckCompiles()
    {
        var compiled = FrameBench.PopupNames().Distinct().AsParallel().AsOrdered()
            .WithDegreeOfParallelism(Math.Clamp(Environment.ProcessorCount / 3, 1, 6))
            .Select(Open).Where(opening => opening.Compiled > 0).ToList();
        foreach (var opening in compiled)
            Console.WriteLine(Compiled(opening));
        Console.WriteLine(compiled.Count == 0
            ? "No popup's opening compiles a method."
            : "The frames of these openings compile code that the published build lacks: see docs/architecture.md on how to keep it out.");
        return compiled.Count == 0 ? 0 : 1;
    }

    /// <summary>Opens one popup in a process of its own, and reads what it measured.</summary>
    static Opening Open(string id)
    {
        var lines = SelfProcess.Run("bench", "--part", "popup", "--popup", id).Lines;
        double? Figure(string name) => lines.SingleOrDefault(line => line.StartsWith(name + " ", StringComparison.Ordinal)) is { } line
            ? double.Parse(line.Split(' ')[1])
            : null;
        return new(id, Figure("popup_open_ms") ?? throw new InvalidOperationException($"{id} was not measured."), Figure("popup_wait_ms"),
            Figure("popup_page_faults"), (int)(Figure("popup_compiled") ?? 0),
            [.. lines.Where(line => line.StartsWith(FrameBench.CompiledMethod + " ", StringComparison.Ordinal))
                .Select(line => line.Split(' ', 3)).Select(words => $"{words[2]} ({words[1]} ms)")]);
    }

    static string Compiled(Opening opening) => $"{opening.Id} compiled {opening.Compiled} as it opened:" +
        string.Concat(opening.Methods.Select(method => $"\n  {method}")) +
        (opening.Methods.Count < opening.Compiled ? $"\n  and {opening.Compiled - opening.Methods.Count} the runtime did not name" : "");

    /// <param name="Time">Its slowest frame, less an ordinary one, in milliseconds.</param>
    /// <param name="Wait">From the asking to the end of the first frame that showed it; none if it never showed.</param>
    /// <param name="PageFaults">
    /// The fresh pages that its last frames took, on average a frame; none if it never showed for long enough, or where the
    /// system does not count them.
    /// </param>
    /// <param name="Compiled">How many methods the runtime compiled for the game in those frames.</param>
    /// <param name="Methods">Those it named, with the time each took.</param>
    sealed record Opening(string Id, double Time, double? Wait, double? PageFaults, int Compiled, List<string> Methods);

    /// <summary>The few popups that take longest by a measure, with it in milliseconds, the longest first.</summary>
    static string Slowest(IEnumerable<(string Id, double Time, double? Wait)> openings,
        Func<(string Id, double Time, double? Wait), double> measure) =>
        string.Join(", ", openings.OrderByDescending(measure).Take(3).Select(opening => $"{opening.Id} {Format(measure(opening))}"));

    /// <summary>The median of numbers; words are listed, the most frequent first.</summary>
    static string Median(List<string> values) => values.All(value => double.TryParse(value, out _))
        ? Format(values.Select(double.Parse).Order().ElementAt(values.Count / 2))
        : string.Join(',', values.GroupBy(value => value).OrderByDescending(group => group.Count()).Select(group => group.Key));

    static string Format(double value) => $"{value:0.###}";
}
