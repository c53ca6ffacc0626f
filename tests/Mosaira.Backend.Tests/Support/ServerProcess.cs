using System.Diagnostics;

namespace Mosaira.Backend.Tests;

/// <summary>A server in a process of its own, which is this test assembly run as a program.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process _process;

    /// <param name="onCue">Load the program but open nothing until <see cref="Start"/>, so that several can start at one moment.</param>
    public ServerProcess(BackendOptions options, bool onCue = false)
    {
        string[] arguments = [typeof(ServerProcess).Assembly.Location, options.DataFolder, options.ContentFolder];
        _process =
            Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardInput = true })!;
        Assert.Equal("ready", _process.StandardOutput.ReadLine());
        if (!onCue)
            Start();
    }

    public int Port { get; private set; }

    public void Start()
    {
        _process.StandardInput.WriteLine();
        var line = _process.StandardOutput.ReadLine();
        Port = int.Parse(line ?? throw new InvalidOperationException("The server ended before it listened."));
    }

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
        var options = new BackendOptions(args[0]) { ContentFolder = args[1] };
        Console.WriteLine("ready");
        Console.ReadLine();
        using var host = BackendHost.Start(options);
        Console.WriteLine(host.Port);
        Console.ReadLine();
    }
}
