using System.Globalization;

namespace Mosaira.Backend;

/// <summary>
/// How the data folder is laid out around the database: every name that the server gives a file there and reads back, the files
/// that SQLite keeps beside a database, every listing of the folder and every delete. The others keep their rules (when to copy,
/// what to set aside, how a file is written) and ask it for paths.
/// </summary>
/// <remarks>
/// <list type="table">
/// <item><term><c>server.db</c></term><description>the database, with SQLite's <c>-wal</c>, <c>-shm</c> or <c>-journal</c> beside it</description></item>
/// <item><term><c>.lock</c></term><description>held by a process while it opens the database or copies it</description></item>
/// <item><term><c>.in-use</c></term><description>on Windows alone, held by every server that has it open (see <see cref="InUseLock"/>)</description></item>
/// <item><term><c>.copy-N-TIME</c></term><description>a copy; <c>.copy-TIME</c> as an earlier version named them</description></item>
/// <item><term><c>.earlier-copy-N-TIME</c></term><description>a copy of a game that its player removed to begin again</description></item>
/// <item><term><c>.damaged-N</c></term><description>a damaged database set aside, with its journals; <c>.damaged-N.pending</c> while it is under way</description></item>
/// <item><term><c>.account-ID.damaged-N.json</c></term><description>a damaged account moved out</description></item>
/// <item><term><c>….tmp</c></term><description>a draft of any of these but the marks, until it takes its name</description></item>
/// </list>
/// </remarks>
sealed class SaveFolder
{
    public const string DatabaseName = "server.db";

    /// <summary>Where a file is written before it takes its name. Whatever bears such a name is a leftover once its writer is gone.</summary>
    const string DraftEnding = ".tmp";

    const string CopyInfix = ".copy-";
    const string EarlierCopyInfix = ".earlier-copy-";
    const string SetAsideInfix = ".damaged-";
    const string MarkEnding = ".pending";
    const string AccountInfix = ".account-";
    const string AccountEnding = ".json";

    /// <summary>The files that SQLite keeps beside a database, in either journal mode. They move and go before the file itself.</summary>
    static readonly string[] JournalEndings = ["-wal", "-shm", "-journal"];

    public SaveFolder(string folder)
    {
        Folder = folder;
        Database = Path.Combine(folder, DatabaseName);
    }

    public string Folder { get; }

    public string Database { get; }

    /// <summary>Held by a process while it opens the database or copies it.</summary>
    public string OpeningLock => Database + ".lock";

    /// <summary>Where the system keeps a file in use from being removed, the lock that says that servers have the database open.</summary>
    public string InUse => Database + ".in-use";

    /// <summary>A copy of the database; N ranks the copies, TIME is when it was taken in unix milliseconds of the server's clock.</summary>
    /// <param name="Number">0 for a copy of an earlier version, which is named by its time alone.</param>
    public readonly record struct Copy(string File, long Number, long At);

    public string CopyName(long number, long at) => $"{Database}{CopyInfix}{Name(number)}-{Name(at)}";

    /// <summary>The copies beside the database, the newest first.</summary>
    public List<Copy> Copies() => Listed(CopyInfix);

    /// <summary>The copies of games that their players removed, the newest first.</summary>
    public List<Copy> EarlierCopies() => Listed(EarlierCopyInfix);

    /// <summary>The name that a copy of a removed game takes, with the number and time it had.</summary>
    public string AsEarlier(Copy copy) => Database + EarlierCopyInfix + Path.GetFileName(copy.File)[(DatabaseName.Length + CopyInfix.Length)..];

    public string SetAside(int number) => $"{Database}{SetAsideInfix}{Name(number)}";

    /// <summary>Where a damaged database goes next: under a number that none has had, nor its journals, nor a mark.</summary>
    public string NextSetAside() => FirstUnused(SetAside, path => File.Exists(MarkOf(path)) || PartsOf(path).Any(File.Exists));

    /// <summary>The mark that stands beside a set-aside while it is under way.</summary>
    public static string MarkOf(string setAside) => setAside + MarkEnding;

    /// <summary>The databases set aside whose mark is still there, the first set aside first.</summary>
    public List<string> Marked() => [.. Named(SetAsideInfix + "*" + MarkEnding)
        .Select(mark => mark[..^MarkEnding.Length]).Where(setAside => SetAsideNumber(setAside) > 0).OrderBy(SetAsideNumber)];

    /// <summary>The database set aside last, itself and not its journal or mark; null when there is none.</summary>
    public string? NewestSetAside() => Named(SetAsideInfix + "*").Where(file => SetAsideNumber(file) > 0).MaxBy(SetAsideNumber);

    public string AccountFile(int id, int number) => $"{Database}{AccountInfix}{Name(id)}{SetAsideInfix}{Name(number)}{AccountEnding}";

    /// <summary>A name for a damaged account that no file has had.</summary>
    public string NextAccountFile(int id) => FirstUnused(number => AccountFile(id, number), File.Exists);

    /// <summary>The files under their own names that hold the account's damaged rows.</summary>
    public List<string> AccountFiles(int id) => [.. Named($"{AccountInfix}{Name(id)}{SetAsideInfix}*{AccountEnding}")];

    /// <summary>The drafts of the account's files, which a kill may have left.</summary>
    public List<string> AccountDrafts(int id) => [.. Named($"{AccountInfix}{Name(id)}.*").Where(IsDraft)];

    /// <summary>The accounts that a file beside the database, or a draft of one, was written for.</summary>
    public List<int> AccountsNamed()
    {
        var prefix = DatabaseName + AccountInfix;
        return [.. Named(AccountInfix + "*")
            .Select(file => int.TryParse(Path.GetFileName(file)[prefix.Length..].Split('.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0)
            .Where(id => id > 0).Distinct()];
    }

    public static string DraftOf(string file) => file + DraftEnding;

    /// <summary>
    /// Removes the drafts beside the database that a kill left, with their journals, but those of accounts: they are written inside
    /// a transaction, which may be under way, and their own are tidied in one (<see cref="AccountDrafts"/>).
    /// </summary>
    public void TidyDrafts()
    {
        foreach (var draft in Named("*").Where(IsDraft))
        {
            if (!Path.GetFileName(draft).StartsWith(DatabaseName + AccountInfix, StringComparison.Ordinal))
                DeleteWithJournals(draft);
        }
    }

    /// <summary>The journals that SQLite may keep beside the file.</summary>
    public static IEnumerable<string> JournalsOf(string file) => JournalEndings.Select(ending => file + ending);

    /// <summary>The file's journals and then the file itself: the order in which they move aside, and the reverse of that in
    /// which they move back.</summary>
    public static IEnumerable<string> PartsOf(string file) => JournalsOf(file).Append(file);

    /// <summary>Deletes the file and any journals beside it; what is no file, as a folder in the way, is none of them.</summary>
    public static void DeleteWithJournals(string file)
    {
        foreach (var part in PartsOf(file).Where(File.Exists))
            File.Delete(part);
    }

    /// <summary>Deletes the one file and leaves what is beside it, as a mark, or a journal that a reading made.</summary>
    public static void DeleteAlone(string file) => File.Delete(file);

    static bool IsDraft(string file) => file.EndsWith(DraftEnding, StringComparison.Ordinal);

    /// <summary>The first name of the series that is not taken.</summary>
    static string FirstUnused(Func<int, string> name, Func<string, bool> taken) =>
        Enumerable.Range(1, int.MaxValue).Select(name).First(candidate => !taken(candidate));

    /// <summary>The files beside the database whose names go on from its own as the pattern says.</summary>
    IEnumerable<string> Named(string pattern) =>
        Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, DatabaseName + pattern) : [];

    /// <summary>The number of a set-aside database, 0 for its journal, its mark, an account's file or anything else.</summary>
    static int SetAsideNumber(string file)
    {
        var name = Path.GetFileName(file);
        if (!name.StartsWith(DatabaseName + SetAsideInfix, StringComparison.Ordinal))
            return 0;
        return int.TryParse(name[(DatabaseName.Length + SetAsideInfix.Length)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number : 0;
    }

    /// <summary>
    /// Copies named <c>N-TIME</c>, or by TIME alone as an earlier version named them, the newest first: files that the server
    /// wrote, so neither a link, nor a file of no bytes (as a pipe reads), nor a database in play under a copy's name. Every
    /// number that a long holds is read, as the counter makes them; a name with a number beyond that is none of the server's.
    /// </summary>
    List<Copy> Listed(string infix)
    {
        var folder = new DirectoryInfo(Folder);
        var prefix = DatabaseName + infix;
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

    static string Name(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A number as the server writes it: digits alone, without a sign or a leading zero.</summary>
    static long? Number(string part) =>
        long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var number) && Name(number) == part ? number : null;

    const int HeaderLength = 20;
    const int WriteVersion = 18;
    const byte Wal = 2;

    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>
    /// Whether the file reads as a database kept with a write-ahead journal, as the one in play is, and so is a link to it that
    /// bears no link's mark; a copy keeps none. A file whose first bytes are spoilt is still a copy, which fails its check where
    /// it is used.
    /// </summary>
    static bool InPlay(string file)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        try
        {
            using var handle = File.OpenHandle(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (RandomAccess.Read(handle, header, fileOffset: 0) < HeaderLength)
                return false;
        }
        catch (Exception unread) when (unread is IOException or UnauthorizedAccessException)
        {
            // Gone since, or unreadable: it is passed over where it is used.
            return false;
        }
        return header[..Magic.Length].SequenceEqual(Magic) && (header[WriteVersion] == Wal || header[WriteVersion + 1] == Wal);
    }
}
