using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// Sound copies of the database, kept beside it as <c>server.db.copy-TIME</c>, TIME in unix milliseconds of the server's clock.
/// A copy is a page for page image of the database at one moment, checked as the database is checked when it opens, and named
/// only once it is whole and on disk; a copy that fails the check is never kept. The newest few are kept and the oldest let go.
/// </summary>
static class SaveCopies
{
    /// <summary>How many copies are kept; with the database itself that is four times its size on disk.</summary>
    public const int Kept = 3;

    const string Infix = ".copy-";
    const string DraftEnding = ".copy.tmp";

    /// <summary>The copies beside the database, the newest first.</summary>
    public static List<(string File, long At)> List(string database)
    {
        var folder = Path.GetDirectoryName(database)!;
        var prefix = Path.GetFileName(database) + Infix;
        if (!Directory.Exists(folder))
            return [];
        return [.. Directory.EnumerateFiles(folder, prefix + "*")
            .Select(file => (File: file, Stamp: Path.GetFileName(file)[prefix.Length..]))
            .Where(copy => copy.Stamp.All(char.IsAsciiDigit) && copy.Stamp.Length is > 0 and < 19)
            .Select(copy => (copy.File, At: long.Parse(copy.Stamp, CultureInfo.InvariantCulture)))
            .OrderByDescending(copy => copy.At)];
    }

    /// <summary>
    /// Takes a copy of the database as it stands. It waits its turn at the opening lock, so that no start of another process
    /// restores from, tidies or counts the copies meanwhile, while the game's own requests go on over their connection.
    /// </summary>
    /// <param name="at">The server's time, which names the copy.</param>
    /// <param name="passing">Hears each step by name; tests end the process or fill the disk at one.</param>
    /// <returns>The copy; null when the database failed its check, which <paramref name="reportFault"/> hears.</returns>
    /// <exception cref="IOException">The copy could not be written, for want of space or otherwise. Nothing is left of it.</exception>
    /// <exception cref="SqliteException">As that.</exception>
    /// <exception cref="TimeoutException">Another process held the opening lock for longer than <paramref name="lockLimit"/>.</exception>
    public static string? Take(string database, long at, TimeSpan lockLimit, Action<string> reportFault, Action<string> passing)
    {
        using var turn = FileLock.Take(database + ".lock", lockLimit);
        var draft = database + DraftEnding;
        DeleteWithJournal(draft);
        try
        {
            using (var source = Connect(database))
            using (var copy = Connect(draft))
            {
                source.Open();
                copy.Open();
                passing("copy:writing");
                source.BackupDatabase(copy);
                // A copy has no journal of its own, so that it reads alone, without leaving files beside it.
                new Store(copy).Execute("PRAGMA journal_mode = DELETE");
                passing("copy:written");
                if (!IsSound(copy))
                {
                    reportFault($"The saved games failed their check, so no copy of them was taken; the last sound copy is kept.");
                    return null;
                }
            }
            FlushToDisk(draft);
            passing("copy:checked");
            var file = $"{database}{Infix}{at}";
            if (File.Exists(file))
                return file;
            File.Move(draft, file, overwrite: false);
            passing("copy:named");
            LetGoOfOldest(database);
            return file;
        }
        finally
        {
            DeleteWithJournal(draft);
        }
    }

    /// <summary>Removes what a copy cut short left, while the opening lock is held.</summary>
    public static void Tidy(string database) => DeleteWithJournal(database + DraftEnding);

    /// <summary>The same check as the database's own when it opens: every page and every index reads.</summary>
    public static bool IsSound(SqliteConnection connection) => new Store(connection).Scalar("PRAGMA quick_check") is "ok";

    /// <summary>A connection that leaves the file open no longer than itself.</summary>
    public static SqliteConnection Connect(string file, bool readOnly = false) => new(new SqliteConnectionStringBuilder
    {
        DataSource = file,
        Pooling = false,
        Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
    }.ToString());

    /// <summary>Puts what was written to the file on the disk itself, so that a name given after it never names less.</summary>
    public static void FlushToDisk(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        stream.Flush(flushToDisk: true);
    }

    public static void DeleteWithJournal(string file)
    {
        File.Delete(file + "-journal");
        File.Delete(file);
    }

    static void LetGoOfOldest(string database)
    {
        foreach (var (file, _) in List(database).Skip(Kept))
            File.Delete(file);
    }
}
