using System.Diagnostics;

namespace Mosaira.Backend.Tests;

/// <summary>A server in a process of its own, which is this test assembly run as a program.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process _process;

    /// <param name="onCue">Load the program but open nothing until <see cref="Start"/>, so that several can start at one moment.</param>
    /// <param name="dieAt">A step of the database's own by name, at which the process ends itself as kill -9 does.</param>
    public ServerProcess(BackendOptions options, bool onCue = false, string? dieAt = null)
    {
        string[] arguments = [typeof(ServerProcess).Assembly.Location, options.DataFolder, options.ContentFolder, dieAt ?? ""];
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

    /// <summary>Starts a server that ends itself as kill -9 does when it comes to the step, and waits for its end.</summary>
    public static void DieAt(BackendOptions options, string step)
    {
        using var dying = new ServerProcess(options, onCue: true, dieAt: step);
        dying._process.StandardInput.WriteLine();
        var line = dying._process.StandardOutput.ReadLine();
        Assert.True(line == null, $"The server came through {step} and listened on {line}.");
        dying._process.WaitForExit();
        Assert.Equal(137, dying._process.ExitCode);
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
        var dieAt = args[2];
        var options = new BackendOptions(args[0])
        {
            ContentFolder = args[1],
            Passing = step =>
            {
                if (step == dieAt)
                    Process.GetCurrentProcess().Kill();
            },
        };
        Console.WriteLine("ready");
        Console.ReadLine();
        using var host = BackendHost.Start(options);
        Console.WriteLine(host.Port);
        Console.ReadLine();
    }
}
