using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// Sets a damaged database aside and puts the newest sound copy in its place, in steps that a kill or a full disk may stop at any
/// moment. A mark beside the database, <c>server.db.damaged-N.pending</c>, is on disk before anything moves and goes only once the
/// file in the database's place notes the set-aside: a start that finds it finishes what the one before began.
/// </summary>
static class DamagedDatabase
{
    const string MarkEnding = ".pending";

    /// <summary>The endings of a database's journals and of the file itself, in the order in which they are set aside.</summary>
    static readonly string[] Parts = ["-wal", "-shm", ""];

    /// <summary>What a start must finish before it opens the database.</summary>
    /// <param name="SetAside">A set-aside begun before, moved whole by now, which the database in its place must note.</param>
    /// <param name="Unnoted">A file kept aside that no database notes and that players have played on since, which must be noted.</param>
    public sealed record Leftovers(string? SetAside, string? Unnoted);

    /// <summary>Finishes the moves of a set-aside that a start before this one began, and finds a kept file that nothing notes.</summary>
    public static Leftovers Find(string file)
    {
        if (Marks(file).LastOrDefault() is { } setAside)
        {
            // The file itself moves last, and moves back first: while it is not there, the journals may be parted from it.
            if (!File.Exists(setAside))
                Move(file, setAside);
            return new(setAside, null);
        }
        // A start of an earlier version set files aside and noted them only later, so a kill could leave the newest one noted
        // nowhere. That one comes back as a set-aside of its own while nobody has played since. This version notes a file before
        // its mark goes, so where it has taken copies, which it numbers, every kept file was noted, if in a game that its player
        // has removed since to begin again.
        if (SaveCopies.Numbered(file))
            return new(null, null);
        if (NewestKept(file) is not { } kept || Look(file, kept) is not { Notes: false } found)
            return new(null, null);
        if (found.HoldsAccounts)
            return new(null, kept);
        foreach (var suffix in Parts)
            File.Delete(file + suffix);
        Mark(kept);
        return new(kept, null);
    }

    /// <summary>Where the damaged file goes: under a number that none has had, nor its journals, nor a mark.</summary>
    public static string Target(string file) => SaveFiles.FirstUnused(number => $"{file}.damaged-{number}",
        path => File.Exists(path + MarkEnding) || Parts.Any(suffix => File.Exists(path + suffix)));

    /// <summary>Marks the damaged file and moves it there, its journals first.</summary>
    public static void Begin(string file, string target, Action<string> passing)
    {
        Mark(target);
        passing("set-aside:marked");
        Move(file, target, passing);
    }

    /// <summary>
    /// Puts the newest copy that passes the checks in the place of the database set aside, which the copy then notes, and tells of
    /// the mend to every account that it holds. It is built under a passing name and takes the database's when it is whole.
    /// </summary>
    /// <returns>The time of the copy; null when no copy passes, and the place is left empty.</returns>
    /// <exception cref="IOException">The disk had no room for it, or the like; nothing is left of it.</exception>
    /// <exception cref="SqliteException">As that.</exception>
    public static long? Restore(string file, string setAside, Action<string> reportFault, Action<string> passing)
    {
        foreach (var copy in SaveCopies.List(file))
        {
            var restored = SaveFiles.Publish(file, draft =>
            {
                if (!CopyOut(copy.File, draft, reportFault))
                    return false;
                passing("restore:copied");
                if (Mend(draft, setAside, copy.At))
                    return true;
                reportFault($"The copy {copy.File} failed its check, so it was not put back.");
                return false;
            }, passing, "restore");
            if (restored)
                return copy.At;
        }
        return null;
    }

    /// <summary>Copies the copy's bytes to the draft.</summary>
    /// <returns>False when the copy cannot be read, as one deleted since it was listed: the next one may do.</returns>
    /// <exception cref="IOException">The disk had no room for the draft.</exception>
    static bool CopyOut(string copy, string draft, Action<string> reportFault)
    {
        try
        {
            using var source = new FileStream(copy, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var target = new FileStream(draft, FileMode.CreateNew, FileAccess.Write);
            source.CopyTo(target);
            return true;
        }
        // Want of space stops every copy alike; the damaged file goes back until a start with room.
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException && !DiskFull.Caused(unread))
        {
            if (unread is not FileNotFoundException)
                reportFault($"The copy {copy} could not be read, so it was not put back. {unread.Message}");
            return false;
        }
    }

    /// <summary>Lets go of the mark once the database in the place of the damaged one notes it.</summary>
    public static void Finish(string setAside) => File.Delete(setAside + MarkEnding);

    /// <summary>Deletes the new file and its journals, and moves the damaged one back, and its journals after it; then the mark.</summary>
    public static void PutBack(string file, string setAside)
    {
        // Until the damaged file itself has moved, what bears its name is still its own.
        if (File.Exists(setAside))
        {
            foreach (var suffix in Parts.Where(suffix => File.Exists(file + suffix)))
                File.Delete(file + suffix);
        }
        foreach (var suffix in Parts.Reverse().Where(suffix => File.Exists(setAside + suffix)))
            SaveFiles.Rename(setAside + suffix, file + suffix);
        Finish(setAside);
    }

    /// <returns>False when the copy fails the checks.</returns>
    static bool Mend(string draft, string setAside, long at)
    {
        using var connection = SaveFiles.Connect(draft);
        try
        {
            connection.Open();
            if (!SaveFiles.IsSound(connection))
                return false;
        }
        catch (SqliteException damaged) when (SaveFiles.IsDamage(damaged))
        {
            return false;
        }
        using var transaction = connection.BeginTransaction();
        var store = new Store(connection);
        Schema.Upgrade(store);
        var noted = SetAsideDatabases.Note(store, setAside);
        // Its players are told of the mend, not of a new start.
        store.Execute("""
            INSERT OR IGNORE INTO told_of_set_aside_databases (platform_id, at)
            SELECT CAST(platform_id AS TEXT), $1 FROM accounts WHERE platform_id IS NOT NULL
            """, noted);
        store.Execute("INSERT INTO mended_accounts (account, file, copy_at) SELECT id, $1, $2 FROM accounts", setAside, at);
        transaction.Commit();
        return true;
    }

    static void Mark(string setAside) => SaveFiles.Mark(setAside + MarkEnding);

    static IEnumerable<string> Marks(string file) => Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".damaged-*" + MarkEnding)
        .Select(mark => mark[..^MarkEnding.Length]).OrderBy(Number);

    /// <summary>Moves what is left of the file and its journals under the target, the journals first.</summary>
    static void Move(string file, string target, Action<string>? passing = null)
    {
        foreach (var suffix in Parts.Where(suffix => File.Exists(file + suffix)))
        {
            SaveFiles.Rename(file + suffix, target + suffix);
            passing?.Invoke($"set-aside:moved{suffix}");
        }
    }

    static string? NewestKept(string file) => Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".damaged-*")
        .Where(kept => Number(kept) > 0).MaxBy(Number);

    /// <summary>The number of a kept file, 0 for a journal, a mark or anything else.</summary>
    static int Number(string kept) =>
        int.TryParse(kept[(kept.LastIndexOf(".damaged-", StringComparison.Ordinal) + ".damaged-".Length)..], out var number) ? number : 0;

    /// <summary>Whether the database notes the kept file, and whether it holds accounts, which players have played on since.</summary>
    /// <returns>Null when it cannot tell, as when it is damaged too: then nothing is set aside or noted on a guess.</returns>
    static (bool Notes, bool HoldsAccounts)? Look(string file, string kept)
    {
        if (!File.Exists(file))
            return (false, false);
        try
        {
            // Opened to write, so that a journal that a killed process left is read in.
            using var connection = SaveFiles.Connect(file);
            connection.Open();
            var store = new Store(connection);
            bool Has(string table) => store.Scalar("SELECT count(*) FROM sqlite_master WHERE name = $1", table) is not 0L;
            var holdsAccounts = Has("accounts") && store.Scalar("SELECT EXISTS (SELECT 1 FROM accounts)") is not 0L;
            if (!Has("set_aside_databases"))
                return (false, holdsAccounts);
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT CAST(file AS TEXT) FROM set_aside_databases";
            using var reader = command.ExecuteReader();
            var notes = false;
            while (reader.Read())
                notes |= !reader.IsDBNull(0) && Path.GetFileName(reader.GetString(0)) == Path.GetFileName(kept);
            return (notes, holdsAccounts);
        }
        catch (SqliteException)
        {
            return null;
        }
    }
}
