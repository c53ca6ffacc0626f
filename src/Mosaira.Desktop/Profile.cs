using System.Collections.Concurrent;
using System.Text;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Desktop;

/// <summary>One device's share of the data folder, held by one process at a time, with its log file.</summary>
public sealed class Profile : IDisposable
{
    static readonly FileStreamOptions Unbuffered = new() { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };

    readonly FileStream _lock;
    readonly FileStream _log;
    readonly Lock _logGate = new();
    readonly ConcurrentDictionary<string, bool> _faultsLogged = [];

    Profile(string folder, FileStream heldLock)
    {
        (Folder, _lock) = (folder, heldLock);
        if (File.Exists(LogPath))
            File.Move(LogPath, Path.Combine(folder, "previous.log"), overwrite: true);
        _log = new FileStream(LogPath, Unbuffered);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;

        var idFile = Path.Combine(folder, "device-id");
        if (!File.Exists(idFile) || !Guid.TryParse(File.ReadAllText(idFile), out var id))
            Files.WriteText(idFile, (id = Guid.NewGuid()).ToString("N"));
        DeviceId = id.ToString("N");
    }

    public string Folder { get; }
    public string DeviceId { get; }
    public string LogPath => Path.Combine(Folder, "mosaira.log");

    public static Profile Open(LaunchOptions options)
    {
        try
        {
            var folder = Directory.CreateDirectory(Path.Combine(options.DataFolder, "profiles", options.Profile)).FullName;
            return new(folder, Lock(Path.Combine(folder, "lock"), options.Profile));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Mosaira cannot write to '{options.DataFolder}'; choose another folder with --data DIR.");
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (_logGate)
            _log.Dispose();
        _lock.Dispose();
    }

    static FileStream Lock(string path, string profile)
    {
        try
        {
            return new(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new StartupException(
                $"Mosaira is already running with the profile '{profile}'; close it, or start another with --profile NAME.");
        }
    }

    /// <summary>A fault on another thread ends the process without passing any handler of the game's.</summary>
    static void WriteCrash(object sender, UnhandledExceptionEventArgs crash) => Log.Exception((Exception)crash.ExceptionObject);

    void Write(LogEntry entry)
    {
        // A fault in an update comes again in every frame, and its stack would fill the disk.
        if (entry.Exception is not null && !_faultsLogged.TryAdd(entry.Message, true))
            return;
        var line = Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss.fff} {entry.Level} {entry.Message}{Environment.NewLine}");
        try
        {
            lock (_logGate)
                Files.Append(_log, stream => stream.Write(line));
        }
        catch (IOException)
        {
            // A full disk costs the log, not the game, and leaves no part of a line in it.
        }
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry.Exception is null ? entry.Message : $"{entry.Exception.Message} (details are in {LogPath})");
    }
}
