using System.Diagnostics;

namespace Mosaira.Backend.Tests;

/// <summary>A server in a process of its own, which is this test assembly run as a program.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process _process;

    public ServerProcess(BackendOptions options)
    {
        string[] arguments = [typeof(ServerProcess).Assembly.Location, options.DataFolder, options.ContentFolder];
        _process =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        Port = int.Parse(_process.StandardOutput.ReadLine()!);
    }

    public int Port { get; }

    /// <summary>Ends it without warning, as kill -9 does.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    static void Main(string[] args)
    {
        using var host = BackendHost.Start(new(args[0]) { ContentFolder = args[1] });
        Console.WriteLine(host.Port);
        Console.ReadLine();
    }
}
