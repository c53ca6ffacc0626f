/*
 * Runs the shell function tally from results.sh over a folder holding one suite's console log and,
 * unless the row has none, its results file, then checks what it prints. Each row of Suites pairs
 * a console and results with the line they must lead to. xUnit builds the class anew for each row,
 * so each gets an empty folder, which Dispose removes.
 */
namespace Mosaira.Content.Tests.Build;

/// <summary>./test counts each suite from the results that the test runner wrote, and trusts none of what its console says.</summary>
public sealed class SuiteResultTests : IDisposable
{
    /// <summary>
    /// Claims three passes and exit 0 even in rows whose results are missing, unreadable or failed,
    /// so a count taken from the console would show up as a wrong line.
    /// </summary>
    const string Cheerful = "Passed!  - Failed:     0, Passed:     3, Skipped:     0, Total:     3, Duration: 2 s\nexit 0";

    readonly string _folder = Directory.CreateTempSubdirectory("mosaira-results-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The console, the results or none, and the line for the suite.</summary>
    public static TheoryData<string, string?, string> Suites() => new()
    {
        { Cheerful, Results("Completed", passed: 3), "Suite: 3 ok, 0 broken" },
        { Cheerful, null, "Suite: 0 ok, 1 broken (wrote no results)" },
        { Cheerful, Results("Failed", passed: 2, failed: 1), "Suite: 2 ok, 1 broken (ended Failed)" },
        { Cheerful, Results("Completed", passed: 3).Replace("<Counters", "<Tallies"), "Suite: 0 ok, 1 broken (results unreadable)" },
        { "The active test run was aborted.\nexit 1", Results("Aborted", passed: 2), "Suite: 2 ok, 1 broken (ended Aborted, exit 1)" },
        { "exit 1", Results("Completed", passed: 3), "Suite: 3 ok, 1 broken (exit 1)" },
        { "exit 1", Results("Failed", passed: 1, failed: 2).Replace("\" ", "\"\n    "), "Suite: 1 ok, 2 broken (ended Failed, exit 1)" },
    };

    [Theory]
    [MemberData(nameof(Suites))]
    public void A_suite_counts_as_its_results_say(string console, string? results, string line)
    {
        File.WriteAllText(Path.Combine(_folder, "Suite.log"), console + "\n");
        if (results != null)
            File.WriteAllText(Path.Combine(_folder, "Suite.trx"), results);

        // Under -u an unset variable ends the script, so both counters are set to 0 before tally
        // uses them. It runs in this same shell, so the echo after it sees the new totals.
        var (exitCode, output) = Bash.Run(
            $"set -uo pipefail; source '{Bash.Scripts}/results.sh'; passed=0 failed=0; tally .; echo \"$passed passed, $failed failed\"",
            _folder);

        var lines = output.TrimEnd().Split('\n');
        // "Suite: 2 ok, 1 broken" splits at its spaces into "Suite:", "2", "ok,", "1" and
        // "broken", so index 1 holds the passed count and index 3 the failed one.
        var numbers = line.Split(' ');
        Assert.Equal(0, exitCode);
        // The last two lines are compared alone, since the console of a broken suite is in the
        // output as well.
        Assert.Equal([line, $"{numbers[1]} passed, {numbers[3]} failed"], lines[^2..]);
        // A failed suite shows its console.
        Assert.Equal(line.Contains(" 0 broken"), !output.Contains(console));
    }

    /// <summary>What the runner writes, without the results of each test.</summary>
    static string Results(string outcome, int passed, int failed = 0) =>
        $"""
        <?xml version="1.0" encoding="utf-8"?>
        <TestRun name="a run" xmlns="http://microsoft.com/schemas/VisualStudio/TeamTest/2010">
          <ResultSummary outcome="{outcome}">
            <Counters total="{passed + failed}" executed="{passed + failed}" passed="{passed}" failed="{failed}" error="0" aborted="0" />
          </ResultSummary>
        </TestRun>
        """;
}
