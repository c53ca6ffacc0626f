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

    const string Infix = ".copy-";

    /// <summary>The copies of a game that was removed for a new one to begin: they are never put back on their own.</summary>
    const string EarlierInfix = ".earlier-copy-";

    /// <param name="Number">Ranks the copies; 0 for a copy of an earlier version, which is named by its time alone.</param>
    /// <param name="At">When it was taken, by the server's clock.</param>
    public readonly record struct Copy(string File, long Number, long At);

    /// <summary>The copies beside the database, the newest first.</summary>
    public static List<Copy> List(string database) => Listed(database, Infix);

    /// <summary>Whether this version has taken copies of a game here, which it numbers, now or before the game was removed.</summary>
    public static bool Numbered(string database) => List(database).Concat(Listed(database, EarlierInfix)).Any(copy => copy.Number > 0);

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
    public static string? Take(string database, long at, TimeSpan lockLimit, Action<string> reportFault, Action<string> passing)
    {
        using var turn = FileLock.Take(Database.LockFile(database), lockLimit);
        // Removed by its player under the running server, to begin again: there is nothing of theirs to keep.
        if (!File.Exists(database))
            return null;
        using var source = SaveFiles.Connect(database);
        source.Open();
        if (Due(database, new Store(source)) is not { } number)
            return null;
        passing("copy:due");
        var file = $"{database}{Infix}{number}-{at}";
        var taken = SaveFiles.Publish(file, draft =>
        {
            using var copy = SaveFiles.ConnectNew(draft);
            copy.Open();
            var store = new Store(copy);
            // Put on disk once, whole, when it is published. A copy has no journal of its own, so that it reads alone, without
            // leaving files beside it.
            store.Execute("PRAGMA synchronous = OFF");
            source.BackupDatabase(copy);
            store.Execute("PRAGMA journal_mode = DELETE; PRAGMA synchronous = OFF");
            store.Execute("UPDATE save_order SET copy = $1", number);
            if (SaveFiles.IsSound(copy))
                return true;
            reportFault($"The saved games failed their check, so no copy of them was taken; the last sound copy is kept.");
            return false;
        }, passing, "copy");
        if (!taken)
            return null;
        LetGo(database);
        return file;
    }

    /// <summary>
    /// Renames the copies of a game whose database is gone, as when its player removed it to begin again, so that none of them is
    /// ever put back into the new game. The player may still put one back by hand.
    /// </summary>
    public static void KeepAsEarlier(string database, Action<string> passing)
    {
        var prefix = Path.GetFileName(database) + Infix;
        foreach (var copy in List(database))
        {
            SaveFiles.Rename(copy.File, $"{database}{EarlierInfix}{Path.GetFileName(copy.File)[prefix.Length..]}");
            passing("new:earlier-kept");
        }
    }

    /// <summary>
    /// Writes the database's row of the order again where damage took it or left a value of another kind in it, counted past every
    /// copy's, so that a copy is due and numbered above them; without the row no copy could be taken again.
    /// </summary>
    public static void KeepOrder(string database, Store store)
    {
        if (store.FirstRow("SELECT copy, writes FROM save_order") is [long, long])
            return;
        var writes = List(database).Select(copy => WritesIn(copy.File) ?? 0).Append(0).Max() + 1;
        store.Execute("DELETE FROM save_order");
        store.Execute("INSERT INTO save_order (copy, writes) VALUES (0, $1)", writes);
    }

    /// <summary>The number of the copy due now; null when the newest copy holds every write that the database has had.</summary>
    static long? Due(string database, Store source)
    {
        if (source.FirstRow("SELECT copy, writes FROM save_order") is not [long counted, long writes])
            throw SaveFiles.Damaged("The order of the saved games' copies");
        // A database that holds no account yet has nothing to keep.
        var copies = List(database);
        if ((copies is [var newest, ..] && WritesIn(newest.File) == writes) || source.Scalar("SELECT EXISTS (SELECT 1 FROM accounts)") is 0L)
            return null;
        // Above every number beside the database too, and that of the copy that it was put back from, so that no name comes
        // twice and a new copy ranks above all.
        var highest = copies.Concat(Listed(database, EarlierInfix)).Select(copy => copy.Number).Append(counted).Max();
        // Counting one by one from 1, no server comes near the end of the numbers; only a name or an order set there by hand does.
        if (highest == long.MaxValue)
            throw new IOException($"The copies beside {database} are numbered up to the largest number there is, so none can rank above them.");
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
    static void LetGo(string database)
    {
        var copies = List(database);
        var ages = new long[copies.Count];
        for (var index = 1; index < copies.Count; index++)
            ages[index] = ages[index - 1] + Math.Max(0, copies[index - 1].At - copies[index].At);
        var day = (long)Day.TotalMilliseconds;
        var kept = new HashSet<int> { 0, Array.FindLastIndex(ages, age => age < day) };
        if (Array.FindIndex(ages, age => age >= day) is var older and >= 0)
            kept.Add(older);
        for (var index = 1; index < copies.Count && kept.Count < Kept; index++)
            kept.Add(index);
        foreach (var (index, copy) in copies.Index())
        {
            if (!kept.Contains(index))
                File.Delete(copy.File);
        }
    }

    /// <summary>
    /// Copies named <c>N-TIME</c>, or by TIME alone as an earlier version named them, the newest first: files that the server
    /// wrote, so neither a link, nor a file of no bytes (as a pipe reads), nor a database in play under a copy's name. Every
    /// number that a long holds is read, as the counter makes them; a name with a number beyond that is none of the server's.
    /// </summary>
    static List<Copy> Listed(string database, string infix)
    {
        var folder = new DirectoryInfo(Path.GetDirectoryName(database)!);
        var prefix = Path.GetFileName(database) + infix;
        if (!folder.Exists)
            return [];
        var copies = new List<Copy>();
        foreach (var file in folder.EnumerateFiles(prefix + "*"))
        {
            var parts = file.Name[prefix.Length..].Split('-');
            if (parts.Length is not (1 or 2) || !parts.All(part => Number(part) != null) || parts is ["0", _]
                || file.Attributes.HasFlag(FileAttributes.ReparsePoint) || file.Length == 0 || InPlay(file.FullName))
                continue;
            var numbers = parts.Select(part => Number(part)!.Value).ToArray();
            copies.Add(numbers is [var number, var at] ? new(file.FullName, number, at) : new(file.FullName, 0, numbers[0]));
        }
        return [.. copies.OrderByDescending(copy => copy.Number).ThenByDescending(copy => copy.At)];
    }

    /// <summary>A number as the server writes it: digits alone, without a sign or a leading zero.</summary>
    static long? Number(string part) =>
        long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number.ToString(CultureInfo.InvariantCulture) == part ? number : null;

    /// <summary>
    /// Whether the file reads as a database with its journal beside it, as the one in play, and a link to it made without a
    /// link's mark, are; a copy has none. A file whose first bytes are spoilt is still a copy, which fails its check where it is used.
    /// </summary>
    static bool InPlay(string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
                return false;
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
        {
            // Gone since, or unreadable: it is passed over where it is used.
            return false;
        }
        return header[..Magic.Length].SequenceEqual(Magic) && (header[WriteVersion] == Wal || header[WriteVersion + 1] == Wal);
    }

    const int HeaderLength = 20;
    const int WriteVersion = 18;
    const byte Wal = 2;
    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;
}
