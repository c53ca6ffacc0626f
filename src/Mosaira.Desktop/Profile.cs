using System.Collections.Concurrent;
using System.Text;
using Mosaira.Backend;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Desktop;

/// <summary>
/// One device's share of the data folder, held by one process at a time, with its log file. A process that finds it held by another,
/// or that cannot write in the data folder, borrows it instead: it runs on a copy of its settings in a scratch folder, removed again
/// at the end, or at a later start when the process was killed, and writes nothing of its own.
/// </summary>
public sealed class Profile : IDisposable
{
    static readonly FileStreamOptions Unbuffered = new() { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };

    const string DeviceIdFile = "device-id";
    const string BorrowedPrefix = "mosaira-borrowed-";

    /// <summary>How long a scratch folder without a lock, which an older version left, may have been quiet before it is removed.</summary>
    static readonly TimeSpan UnlockedScratchLife = TimeSpan.FromHours(1);

    readonly FileStream? _lock;
    readonly ScratchFolder? _scratch;
    readonly FileStream _log;
    readonly Lock _logGate = new();
    readonly ConcurrentDictionary<string, bool> _faultsLogged = [];

    Profile(string folder, FileStream? heldLock, ScratchFolder? scratch = null, bool unwritable = false)
    {
        (Folder, _lock, _scratch) = (folder, heldLock, scratch);
        (HeldElsewhere, Unwritable) = (heldLock is null && !unwritable, unwritable);
        if (File.Exists(LogPath))
            File.Move(LogPath, Path.Combine(folder, "previous.log"), overwrite: true);
        _log = new FileStream(LogPath, Unbuffered);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;

        var idFile = Path.Combine(folder, DeviceIdFile);
        if (!File.Exists(idFile) || !Guid.TryParse(File.ReadAllText(idFile), out var id))
            Files.WriteText(idFile, (id = Guid.NewGuid()).ToString("N"));
        DeviceId = id.ToString("N");
    }

    public string Folder { get; }

    /// <summary>Another process holds the profile, and this one runs on a borrowed copy of its settings.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Nothing can be written in the data folder, and this process runs on a borrowed copy of the profile's settings.</summary>
    public bool Unwritable { get; }

    bool Borrowed => _lock is null;

    public string DeviceId { get; }
    public string LogPath => Path.Combine(Folder, "mosaira.log");

    public static Profile Open(LaunchOptions options)
    {
        // A borrowing copy that was killed left its scratch folder, with a copy of the profile's device id, which nobody needs now.
        ScratchFolder.RemoveAbandoned(BorrowedPrefix, DateTime.UtcNow - UnlockedScratchLife);
        string folder;
        try
        {
            folder = Path.GetFullPath(Path.Combine(options.DataFolder, "profiles", options.Profile));
        }
        catch (ArgumentException)
        {
            throw CannotWrite(options);
        }
        FileStream? held = null;
        try
        {
            Directory.CreateDirectory(folder);
            held = FileLock.TryTake(Path.Combine(folder, "lock"));
            return held is null ? Borrow(folder) : new(folder, held);
        }
        // Such as a drive mounted read-only: the player is told in the window, in the language that the profile keeps.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            return BorrowUnwritable(folder, options);
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        AppDomain.CurrentDomain.UnhandledException -= WriteCrash;
        lock (_logGate)
            _log.Dispose();
        _scratch?.Dispose();
        _lock?.Dispose();
    }

    static StartupException CannotWrite(LaunchOptions options) =>
        new($"Mosaira cannot write to '{options.DataFolder}'; choose another folder with --data DIR.");

    static Profile BorrowUnwritable(string folder, LaunchOptions options)
    {
        try
        {
            return Borrow(folder, unwritable: true);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // Without a scratch folder of its own the game has nowhere to run, so only the terminal hears of it.
            throw CannotWrite(options);
        }
    }

    /// <summary>Reads the profile's settings, such as the player's language, into a scratch folder of this process's own.</summary>
    static Profile Borrow(string held, bool unwritable = false)
    {
        var scratch = ScratchFolder.Create(BorrowedPrefix);
        try
        {
            foreach (var name in new[] { Files.PrefsFile, DeviceIdFile })
                if (File.Exists(Path.Combine(held, name)))
                    File.Copy(Path.Combine(held, name), Path.Combine(scratch.Path, name));
            return new(scratch.Path, null, scratch, unwritable);
        }
        catch
        {
            scratch.Dispose();
            throw;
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
        // A borrowed profile's log goes with its scratch folder, so the terminal gets the whole of a fault.
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(entry.Exception is null || Borrowed
                ? entry.Message : $"{entry.Exception.Message} (details are in {LogPath})");
    }
}
