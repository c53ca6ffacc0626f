using System.Diagnostics;

namespace Mosaira.Dev;

/// <summary>Runs another developer command in a process of its own, since a process holds one game at a time.</summary>
static class SelfProcess
{
    public static (int ExitCode, string[] Lines) Run(params string[] arguments)
    {
        using var process = Start(arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>Starts the command, whose output the caller reads or leaves.</summary>
    public static Process Start(params string[] arguments) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(SelfProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true })!;
}
