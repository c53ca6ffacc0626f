using System.Diagnostics;
using System.Globalization;

namespace Mosaira.Backend.Tests;

/// <summary>A server in a process of its own, which is this test assembly run as a program.</summary>
sealed class ServerProcess : IDisposable
{
    readonly Process _process;

    /// <param name="onCue">Load the program but open nothing until <see cref="Start"/>, so that several can start at one moment.</param>
    /// <param name="diesWriting">The percentage of the first file that a damaged account is kept in that the process writes before it
    /// is killed, as by kill -9; by default it writes them all and lives.</param>
    /// <param name="readOnly">Sees the data folder as on a drive mounted read-only, through a mount of its own (Linux only).</param>
    /// <param name="dieAt">A step of the database's own by name, at which the process ends itself as kill -9 does.</param>
    public ServerProcess(
        BackendOptions options, bool onCue = false, int? diesWriting = null, bool readOnly = false, string? dieAt = null)
    {
        string[] arguments =
        [
            "dotnet", typeof(ServerProcess).Assembly.Location, options.DataFolder, options.ContentFolder, dieAt ?? "",
            diesWriting?.ToString(CultureInfo.InvariantCulture) ?? "",
        ];
        if (readOnly)
            arguments = ["unshare", "--map-root-user", "--mount", "sh", "-c", ReadOnlyMount, options.DataFolder, .. arguments];
        _process = Process.Start(new ProcessStartInfo(arguments[0], arguments[1..])
        {
            RedirectStandardOutput = true, RedirectStandardInput = true,
        })!;
        Assert.Equal("ready", _process.StandardOutput.ReadLine());
        if (!onCue)
            Start();
    }

    // Run by sh with the folder as $0 and the command after it.
    const string ReadOnlyMount = @"mount --bind ""$0"" ""$0"" && mount -o remount,bind,ro ""$0"" && exec ""$@""";

    /// <summary>Whether this system lets a process mount a folder read-only for itself; a chroot or a container often does not.</summary>
    public static bool CanMountReadOnly(string folder)
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("unshare", ["--map-root-user", "--mount", "sh", "-c", ReadOnlyMount, folder, "true"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true,
            })!;
            probe.StandardOutput.ReadToEnd();
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public int Port { get; private set; }

    /// <summary>The type of the exception that ended the server's start, or null while it listens.</summary>
    public string? Refusal { get; private set; }

    public void Start()
    {
        _process.StandardInput.WriteLine();
        var line = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server ended before it listened.");
        if (int.TryParse(line, out var port))
            Port = port;
        else
            Refusal = line;
    }

    /// <summary>
    /// Starts a server that ends itself as kill -9 does when it comes to the step, and waits for its end: at its start, or else
    /// during <paramref name="play"/> on its port, which must then fail.
    /// </summary>
    public static void DieAt(BackendOptions options, string step, Action<int>? play = null)
    {
        using var dying = new ServerProcess(options, onCue: true, dieAt: step);
        dying._process.StandardInput.WriteLine();
        var line = dying._process.StandardOutput.ReadLine();
        if (line != null)
        {
            Assert.True(play != null && int.TryParse(line, out _), $"The server came through {step} and listened on {line}.");
            Assert.ThrowsAny<HttpRequestException>(() => play(int.Parse(line, CultureInfo.InvariantCulture)));
        }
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
        var (dieAt, percent) = (args[2], args[3]);
        var options = new BackendOptions(args[0])
        {
            ContentFolder = args[1],
            Passing = step =>
            {
                if (step == dieAt)
                    Process.GetCurrentProcess().Kill();
            },
        };
        if (percent != "")
            options = options with { WriteNewFile = (path, bytes) => DieWriting(path, bytes[..(bytes.Length * int.Parse(percent) / 100)]) };
        Console.WriteLine("ready");
        Console.ReadLine();
        BackendHost host;
        try
        {
            host = BackendHost.Start(options);
        }
        catch (Exception refused)
        {
            Console.WriteLine(refused.GetType().Name);
            return;
        }
        using var _ = host;
        Console.WriteLine(host.Port);
        Console.ReadLine();
    }

    static void DieWriting(string path, byte[] part)
    {
        using (var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write))
        {
            file.Write(part);
            file.Flush(flushToDisk: true);
        }
        Process.GetCurrentProcess().Kill();
    }
}
