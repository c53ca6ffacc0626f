using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// Sound copies of the database, kept beside it as <c>server.db.copy-N-TIME</c>. N only grows: each copy is numbered above every
/// copy beside it and carries its number, so a database put back from one goes on counting from there. N alone ranks them; TIME,
/// in unix milliseconds of the server's clock, is what the player is told, and what spreads the kept ones out.
/// A copy is a page for page image of the database at one moment, checked as the database is checked when it opens, and named
/// only once it is whole and on disk; a copy that fails the check is never kept.
/// </summary>
static class SaveCopies
{
    /// <summary>
    /// How far apart the older of the kept copies are from the newest: damage that nobody reads for a while, as of an account whose
    /// player stays away while another plays an evening through, reaches the newest copies, and the oldest of the last day, or the
    /// newest of those before it, still holds the row sound.
    /// </summary>
    public static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>How many copies are kept at most: the newest, the oldest of the day before it and the newest from before that day.
    /// With the database itself that is four times its size on disk.</summary>
    public const int Kept = 3;

    /// <summary>
    /// A copy's time as reports tell it. The server's clock tells none past the last day of the year 9999, but a name may hold any
    /// number, and that copy is as sound as the others.
    /// </summary>
    public static string TimeOf(long at) => at >= 0 && at <= LatestDate
        ? DateTimeOffset.FromUnixTimeMilliseconds(at).ToString("u", CultureInfo.InvariantCulture)
        : $"unix time {at} ms";

    static readonly long LatestDate = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    /// <summary>Whether this version has taken copies of a game here, which it numbers, now or before the game was removed.</summary>
    public static bool Numbered(SaveFolder folder) =>
        folder.Copies().Any(copy => copy.Number > 0) || folder.EarlierCopies().Any(copy => copy.Number > 0);

    /// <summary>
    /// Takes a copy of the database as it stands, unless nothing was written to it since the newest copy. It waits its turn at the
    /// opening lock, so that no start of another process restores from, tidies or counts the copies meanwhile, while the game's own
    /// requests go on over their connection.
    /// </summary>
    /// <param name="at">The server's time, which the copy is told by.</param>
    /// <param name="passing">Hears each step by name; tests end the process or fill the disk at one.</param>
    /// <returns>The copy; null when none was due, or the database failed its check, which <paramref name="reportFault"/> hears.</returns>
    /// <exception cref="IOException">The copy could not be written, for want of space or otherwise. Nothing is left of it.</exception>
    /// <exception cref="SqliteException">As that.</exception>
    /// <exception cref="TimeoutException">Another process held the opening lock for longer than <paramref name="lockLimit"/>.</exception>
    public static string? Take(SaveFolder folder, long at, TimeSpan lockLimit, Action<string> reportFault, Action<string> passing)
    {
        using var turn = FileLock.Take(folder.OpeningLock, lockLimit);
        // Removed by its player under the running server, to begin again: there is nothing of theirs to keep.
        if (!File.Exists(folder.Database))
            return null;
        using var source = SaveFiles.Connect(folder.Database);
        source.Open();
        var copies = folder.Copies();
        if (Due(folder, copies, new Store(source)) is not { } number)
            return null;
        passing("copy:due");
        var file = folder.CopyName(number, at);
        var taken = SaveFiles.Publish(file, draft =>
        {
            using var copy = SaveFiles.ConnectNew(draft);
            copy.Open();
            var store = new Store(copy);
            // Put on disk once, whole, when it is published; the setting is the connection's, so the image does not change it.
            store.Execute("PRAGMA synchronous = OFF");
            source.BackupDatabase(copy);
            // The image comes with the database's write-ahead journal; a copy has none, so that it reads alone, without leaving
            // files beside it.
            store.Execute("PRAGMA journal_mode = DELETE");
            store.Execute("UPDATE save_order SET copy = $1", number);
            if (SaveFiles.IsSound(copy))
                return true;
            reportFault($"The saved games failed their check, so no copy of them was taken; the last sound copy is kept.");
            return false;
        }, passing, "copy");
        if (!taken)
            return null;
        // Nobody else writes, numbers or deletes copies under the opening lock, so the listing still holds.
        LetGo([new(file, number, at), .. copies]);
        return file;
    }

    /// <summary>
    /// Renames the copies of a game whose database is gone, as when its player removed it to begin again, so that none of them is
    /// ever put back into the new game. The player may still put one back by hand.
    /// </summary>
    public static void KeepAsEarlier(SaveFolder folder, Action<string> passing)
    {
        foreach (var copy in folder.Copies())
        {
            SaveFiles.Rename(copy.File, folder.AsEarlier(copy));
            passing("new:earlier-kept");
        }
    }

    /// <summary>
    /// Writes the database's row of the order again where damage took it or left a value of another kind in it, or a number that no
    /// copy can rank above, counted past every copy's, so that a copy is due and numbered above them; without the row no copy could
    /// be taken again.
    /// </summary>
    public static void KeepOrder(SaveFolder folder, Store store)
    {
        if (store.FirstRow("SELECT copy, writes FROM save_order") is [long copy and < long.MaxValue, long])
            return;
        var writes = folder.Copies().Select(copy => WritesIn(copy.File) ?? 0).Append(0).Max() + 1;
        store.Execute("DELETE FROM save_order");
        store.Execute("INSERT INTO save_order (copy, writes) VALUES (0, $1)", writes);
    }

    /// <summary>The number of the copy due now; null when the newest copy holds every write that the database has had.</summary>
    static long? Due(SaveFolder folder, List<SaveFolder.Copy> copies, Store source)
    {
        if (source.FirstRow("SELECT copy, writes FROM save_order") is not [long counted, long writes])
            throw SaveFiles.Damaged("The order of the saved games' copies");
        // A database that holds no account yet has nothing to keep.
        if ((copies is [var newest, ..] && WritesIn(newest.File) == writes) || source.Scalar("SELECT EXISTS (SELECT 1 FROM accounts)") is 0L)
            return null;
        // Above every number beside the database too, and that of the copy that it was put back from, so that no name comes
        // twice and a new copy ranks above all.
        var highest = copies.Concat(folder.EarlierCopies()).Select(copy => copy.Number).Append(counted).Max();
        // Counting one by one from 1, no server comes near the end of the numbers; only a name or an order set there by hand does.
        if (highest == long.MaxValue)
            throw new IOException($"The copies beside {folder.Database} are numbered up to the largest number there is, so none can rank above them.");
        return highest + 1;
    }

    /// <returns>Null when the copy does not tell, as one of an earlier version, or has been damaged since: it holds nothing then.</returns>
    static long? WritesIn(string copy)
    {
        try
        {
            using var connection = SaveFiles.Connect(copy, readOnly: true);
            connection.Open();
            return SaveFiles.IsSound(connection) ? new Store(connection).Scalar("SELECT writes FROM save_order") as long? : null;
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>
    /// Keeps the newest copy, the oldest of those less than a <see cref="Day"/> older than it, and the newest of those older still;
    /// room left keeps the newest of the rest. Ages add up from one copy to the next older, so that a clock set back or forth
    /// between two moves no copy ahead of another.
    /// </summary>
    static void LetGo(List<SaveFolder.Copy> copies)
    {
        var ages = new long[copies.Count];
        for (var index = 1; index < copies.Count; index++)
            ages[index] = ages[index - 1] + Math.Min(Math.Max(0, copies[index - 1].At - copies[index].At), long.MaxValue - ages[index - 1]);
        var day = (long)Day.TotalMilliseconds;
        var kept = new HashSet<int> { 0, Array.FindLastIndex(ages, age => age < day) };
        if (Array.FindIndex(ages, age => age >= day) is var older and >= 0)
            kept.Add(older);
        for (var index = 1; index < copies.Count && kept.Count < Kept; index++)
            kept.Add(index);
        foreach (var (index, copy) in copies.Index())
        {
            if (!kept.Contains(index))
                SaveFolder.DeleteWithJournals(copy.File);
        }
    }
}
