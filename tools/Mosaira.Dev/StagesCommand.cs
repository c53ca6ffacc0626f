/*
 * Runs in two roles. The parent shares the stages out among processes started with the hidden
 * worker option, then sorts and prints their lines. A worker plays seeded deals of each stage and
 * variant through StageTrial, prints one line for each pairing and exits with 1 if any fell short,
 * which the parent passes on.
 */
using System.CommandLine;
using Mosaira.Client.Networking;
using Mosaira.Harness;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Dev;

/// <summary>Plays every variant of every stage and reports how it went.</summary>
sealed class StagesCommand : IDevCommand
{
    const int FullRun = 20;

    /// <summary>
    /// The normal variant must stay first, since a par run takes just the first entry.
    /// </summary>
    static readonly StageMode[] Modes = [StageMode.NORMAL, StageMode.GOSU, StageMode.DALIN];

    public Command Describe()
    {
        Argument<int[]> stages = new("STAGE") { Description = "Only these stages", Arity = ArgumentArity.ZeroOrMore };
        Option<int> deals = new("--deals") { Description = "Seeded deals for each variant", DefaultValueFactory = _ => FullRun };
        Option<bool> par = new("--par") { Description = "Play the normal variants without a clock, to measure their par" };
        Option<bool> worker = new("--worker") { Hidden = true };
        var command =
            new Command("stages", "Play every stage through the real engine and print its clear rate.") { stages, deals, par, worker };
        // Only the parent turns an empty choice into all stages; a worker plays exactly what it is
        // handed.
        command.SetAction(parsed => parsed.GetValue(worker)
            ? PlayHere(parsed.GetRequiredValue(stages), parsed.GetValue(deals), parsed.GetValue(par))
            : PlayInWorkers(parsed.GetValue(stages) is [_, ..] chosen
            ? chosen : AllStages(), parsed.GetValue(deals), parsed.GetValue(par)));
        return command;
    }

    /// <summary>
    /// Bare loads the tables that hold the keys, and they are copied into an array before the
    /// harness is disposed.
    /// </summary>
    static int[] AllStages()
    {
        using var game = new GameHarness().Bare();
        return [.. Statics.Instance.stage.Keys];
    }

    static int PlayInWorkers(int[] stages, int deals, bool par)
    {
        // Stages are dealt out in turn: with 4 processors, indexes 0, 4 and 8 share a worker. The
        // first ToList starts all the tasks before any result is awaited; without it the lazy
        // query would run the workers one after another.
        var runs = stages.Index().GroupBy(stage => stage.Index % Environment.ProcessorCount, stage => $"{stage.Item}")
            .Select(share => Task.Run(() => SelfProcess.Run(["stages", "--worker", "--deals", $"{deals}", "--par", $"{par}", .. share])))
            .ToList().Select(run => run.Result).ToList();
        Console.WriteLine("stage variant cleared pairs shuffles seconds stars");
        // Ordinal order is also numeric here, because the stage is padded to five places and a
        // blank sorts before a digit.
        foreach (var line in runs.SelectMany(run => run.Lines).Order(StringComparer.Ordinal))
            Console.WriteLine(line);
        return runs.Any(run => run.ExitCode != 0) ? 1 : 0;
    }

    /// <summary>
    /// 5 % of the deals, 20 % for the harder variants. A short run may meet all the losses that a full one allows, so it is excused
    /// those, up to half its deals.
    /// </summary>
    static int LossesAllowed(StageMode mode, int deals)
    {
        // A full run of 20 allows 1 loss in the normal variant and 4 in the others. With 4 deals
        // these become min(1, 2) = 1 and min(4, 2) = 2, and a single deal allows none.
        var percent = mode == StageMode.NORMAL ? 5 : 20;
        return deals >= FullRun ? deals * percent / 100 : Math.Min(FullRun * percent / 100, deals / 2);
    }

    static int PlayHere(int[] stages, int deals, bool par)
    {
        // Faults are gathered rather than thrown, so that a trial can report one as its outcome
        // and the run goes on.
        using var game = new GameHarness { ThrowsOnFaults = false };
        var failed = false;
        foreach (var (stage, mode) in stages.SelectMany(stage => (par ? Modes[..1] : Modes).Select(mode => (stage, mode))))
        {
            // The list is needed because the trials are read several times below, and a lazy query
            // would replay them each time. Seeds run from 1, so equal counts use equal seeds.
            var trials = Enumerable.Range(1, deals).Select(seed => StageTrial.Play(game, stage, mode, seed, withoutClock: par)).ToList();
            // Whole-number division rounds down, so 2 clears in 3 show as 66; it needs at least
            // one deal.
            var rate = 100 * trials.Count(trial => trial.Cleared) / deals;
            var passes = trials.Count(trial => !trial.Cleared) <= LossesAllowed(mode, deals) && !trials.Any(trial => trial.Broke);
            // A fault's message may span lines, but the parent sorts line by line, so each row
            // must stay on one.
            var losses = trials.Where(trial => !trial.Cleared).CountBy(trial => trial.Outcome.ReplaceLineEndings(" "))
                .Select(loss => $"{loss.Value} x {loss.Key}");
            // Three deals in four are done within the seconds shown; that is what a stage's par should be.
            var seconds = trials.Select(trial => trial.Seconds).Order().ElementAt(deals * 3 / 4);
            // A failing row has at least one uncleared trial, so MaxBy finds one; it prefers a
            // broken trial, as true ranks above false.
            Console.WriteLine(
                $"{stage,5} {mode,-7} {rate,6}% {trials.Average(trial => trial.Pairs),5:0} {trials.Average(trial => trial.Shuffles),8:0.0} "
                + $"{seconds,7:0} {trials.Average(trial => trial.Stars),5:0.0} {string.Join(", ", losses)}".TrimEnd()
                + (passes ? "" : $" FAILS; {trials.Where(trial => !trial.Cleared).MaxBy(trial => trial.Broke)!.TilesLeft}"));
            failed |= !passes;
        }
        return failed ? 1 : 0;
    }
}
