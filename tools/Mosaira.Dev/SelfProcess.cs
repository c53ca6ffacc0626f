using System.Diagnostics;

namespace Mosaira.Dev;

/// <summary>Runs another developer command in a process of its own, since a process holds one game at a time.</summary>
static class SelfProcess
{
    public static (int ExitCode, string[] Lines) Run(params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [typeof(SelfProcess).Assembly.Location, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }
}
