using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// Sets a damaged database aside and puts the newest sound copy in its place, in steps that a kill or a full disk may stop at any
/// moment. A mark beside the database, <c>server.db.damaged-N.pending</c>, is on disk before anything moves and goes only once the
/// file in the database's place notes the set-aside: a start that finds it finishes what the one before began.
/// </summary>
static class DamagedDatabase
{
    /// <summary>What a start must finish before it opens the database.</summary>
    /// <param name="SetAside">A set-aside begun before, moved whole by now, which the database in its place must note.</param>
    /// <param name="Unnoted">A file kept aside that no database notes and that players have played on since, which must be noted.</param>
    public sealed record Leftovers(string? SetAside, string? Unnoted)
    {
        public static readonly Leftovers None = new(null, null);
    }

    /// <summary>Finishes the moves of a set-aside that a start before this one began, and finds a kept file that nothing notes.</summary>
    public static Leftovers Find(SaveFolder folder)
    {
        var file = folder.Database;
        if (folder.Marked().LastOrDefault() is { } setAside)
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
        if (SaveCopies.Numbered(folder))
            return Leftovers.None;
        if (folder.NewestSetAside() is not { } kept || Look(file, kept) is not { Notes: false } found)
            return Leftovers.None;
        if (found.HoldsAccounts)
            return new(null, kept);
        SaveFolder.DeleteWithJournals(file);
        Mark(kept);
        return new(kept, null);
    }

    /// <summary>Marks the damaged database and moves it to the set-aside, its journals first.</summary>
    public static void Begin(SaveFolder folder, string setAside, Action<string> passing)
    {
        Mark(setAside);
        passing("set-aside:marked");
        Move(folder.Database, setAside, passing);
    }

    /// <summary>
    /// Puts the newest copy that passes the checks in the place of the database set aside, which the copy then notes, and tells of
    /// the mend to every account that it holds. It is built under a passing name and takes the database's when it is whole.
    /// </summary>
    /// <returns>The time of the copy; null when no copy passes, and the place is left empty.</returns>
    /// <exception cref="IOException">The disk had no room for it, or the like; nothing is left of it.</exception>
    /// <exception cref="SqliteException">As that.</exception>
    public static long? Restore(SaveFolder folder, string setAside, Action<string> reportFault, Action<string> passing)
    {
        foreach (var copy in folder.Copies())
        {
            var restored = SaveFiles.Publish(folder.Database, draft =>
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
    public static void Finish(string setAside) => SaveFolder.DeleteAlone(SaveFolder.MarkOf(setAside));

    /// <summary>Deletes the new database and its journals, and moves the damaged one back, and its journals after it; then the mark.</summary>
    public static void PutBack(SaveFolder folder, string setAside)
    {
        var file = folder.Database;
        // Until the damaged file itself has moved, what bears its name is still its own.
        if (File.Exists(setAside))
            SaveFolder.DeleteWithJournals(file);
        foreach (var (from, to) in SaveFolder.PartsOf(setAside).Zip(SaveFolder.PartsOf(file)).Reverse().Where(part => File.Exists(part.First)))
            SaveFiles.Rename(from, to);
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

    static void Mark(string setAside) => SaveFiles.Mark(SaveFolder.MarkOf(setAside));

    /// <summary>Moves what is left of the file and its journals under the target, the journals first.</summary>
    static void Move(string file, string target, Action<string>? passing = null)
    {
        foreach (var (from, to) in SaveFolder.PartsOf(file).Zip(SaveFolder.PartsOf(target)).Where(part => File.Exists(part.First)))
        {
            SaveFiles.Rename(from, to);
            passing?.Invoke($"set-aside:moved{from[file.Length..]}");
        }
    }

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
