using System.Diagnostics;

namespace Mosaira.Content.Tests.Build;

/// <summary>Runs the entry scripts' shell functions in bash.</summary>
static class Bash
{
    public static readonly string Scripts = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../tools/scripts"));

    /// <param name="commands">A folder whose commands stand in for those of the system.</param>
    public static (int ExitCode, string Output) Run(string script, string folder, string? commands = null)
    {
        var start = new ProcessStartInfo("bash", ["-c", script])
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (commands != null)
            start.Environment["PATH"] = $"{commands}:{start.Environment["PATH"]}";
        using var shell = Process.Start(start)!;
        var errors = shell.StandardError.ReadToEndAsync();
        var output = shell.StandardOutput.ReadToEnd();
        shell.WaitForExit();
        return (shell.ExitCode, output + errors.Result);
    }
}
