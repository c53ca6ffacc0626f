using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// How every file beside the database is written: connected to, checked, and published under its name. A file takes its final
/// name only whole, checked and on disk, and the folder is on disk with the name before anyone relies on it. What the files are
/// called is <see cref="SaveFolder"/>'s.
/// </summary>
static class SaveFiles
{
    const int Corrupt = 11;
    const int NotADatabase = 26;

    /// <summary>
    /// A connection that leaves the file open no longer than itself, and waits for another's transaction as requests do. It opens
    /// only a file that is there: a database that its player removed is never begun again by one that meant to read it.
    /// </summary>
    /// <exception cref="SqliteException">On opening, when the file is not there.</exception>
    public static SqliteConnection Connect(string file, bool readOnly = false) =>
        Connection(file, readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWrite);

    /// <summary>As <see cref="Connect"/>, to a draft that it begins.</summary>
    public static SqliteConnection ConnectNew(string draft) => Connection(draft, SqliteOpenMode.ReadWriteCreate);

    static SqliteConnection Connection(string file, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Pooling = false,
        ForeignKeys = true,
        DefaultTimeout = (int)Database.WriteLockLimit.TotalSeconds,
        Mode = mode,
    }.ToString());

    /// <summary>Whether SQLite refused the file as damaged, or as no database at all.</summary>
    public static bool IsDamage(SqliteException fault) => fault.SqliteErrorCode is Corrupt or NotADatabase;

    public static SqliteException Damaged(string what) => new($"{what} is damaged.", Corrupt);

    /// <summary>
    /// Whether the file is one of the game's and reads whole: every page and every index, as when the database opens. A file of
    /// no tables, as one cut to nothing, is not a new game but one whose progress is gone.
    /// </summary>
    public static bool IsSound(SqliteConnection connection)
    {
        var store = new Store(connection);
        return store.Scalar("PRAGMA quick_check") is "ok"
            && store.Scalar("SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'accounts'") is 1L;
    }

    /// <summary>
    /// Writes <paramref name="file"/>, which must not exist yet: under its draft's name first, which <paramref name="write"/> fills
    /// and checks; then on disk, then under its own name, and then the folder on disk too, so that a power cut cannot take the name
    /// back. Each step is heard by <paramref name="passing"/> as <c>LABEL:STEP</c>. The draft is gone when it returns, whatever
    /// happens, and so is the file when it throws.
    /// </summary>
    /// <param name="write">Writes the draft, and says whether it passed its check; when it did not, nothing takes the name.</param>
    /// <param name="label">What is being written, as the steps are heard: a copy, a restore, an account's file.</param>
    /// <returns>Whether the file took its name.</returns>
    /// <exception cref="IOException">The disk had no room, or the name was taken meanwhile.</exception>
    public static bool Publish(string file, Func<string, bool> write, Action<string> passing, string label)
    {
        var draft = SaveFolder.DraftOf(file);
        var named = false;
        try
        {
            SaveFolder.DeleteWithJournals(draft);
            if (!write(draft))
                return false;
            passing($"{label}:written");
            using (var stream = new FileStream(draft, FileMode.Open, FileAccess.ReadWrite))
                stream.Flush(flushToDisk: true);
            passing($"{label}:flushed");
            File.Move(draft, file, overwrite: false);
            named = true;
            passing($"{label}:named");
            SyncFolder(file);
            passing($"{label}:synced");
            return true;
        }
        catch when (named)
        {
            SaveFolder.DeleteWithJournals(file);
            throw;
        }
        finally
        {
            SaveFolder.DeleteWithJournals(draft);
        }
    }

    /// <summary>Moves a file under another name, and puts the folder on disk with it.</summary>
    public static void Rename(string from, string to)
    {
        File.Move(from, to, overwrite: false);
        SyncFolder(to);
    }

    /// <summary>Writes an empty file that does not exist yet, on disk with its name before it returns.</summary>
    public static void Mark(string file)
    {
        using (var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write))
            stream.Flush(flushToDisk: true);
        SyncFolder(file);
    }

    /// <summary>
    /// Puts the list of names of the folder that holds the file on disk, through the folder's own handle. On Windows it does
    /// nothing, and the folder's names go to disk when the system puts them there.
    /// </summary>
    public static void SyncFolder(string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        using var handle = Posix.OpenFolder(folder, "to put it on disk");
        if (!Posix.Sync(handle))
            throw new IOException($"The folder {folder} could not be put on disk.", Marshal.GetLastPInvokeError());
    }
}
