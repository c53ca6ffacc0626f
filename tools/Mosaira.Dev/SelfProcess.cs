using System.Diagnostics;

namespace Mosaira.Dev;

/// <summary>Runs another developer command in a process of its own, since a process holds one game at a time.</summary>
static class SelfProcess
{
    public static (int ExitCode, string[] Lines) Run(params string[] arguments) => Run([], arguments);

    /// <param name="wrapper">A command that runs the one after it, such as one that changes what the process sees.</param>
    public static (int ExitCode, string[] Lines) Run(string[] wrapper, string[] arguments)
    {
        using var process = Start(wrapper, arguments);
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>Starts the command, whose output the caller reads or leaves.</summary>
    public static Process Start(params string[] arguments) => Start([], arguments);

    static Process Start(string[] wrapper, string[] arguments)
    {
        string[] command = [.. wrapper, "dotnet", typeof(SelfProcess).Assembly.Location, .. arguments];
        return Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
    }

    /// <returns>The exit code of a command of the system, whose output is dropped; -1 when it could not be started.</returns>
    public static int Wrapped(string[] command)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command[0], command[1..])
            {
                RedirectStandardOutput = true, RedirectStandardError = true,
            })!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
