using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// The SQLite file of a data folder. Transactions run one at a time, also across processes, and are on disk when they end.
/// </summary>
sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    const int Busy = 5;
    const int Locked = 6;

    /// <summary>
    /// How long a transaction waits for another connection's to end. Theirs take milliseconds; one that lasts longer belongs to a
    /// process that stopped inside it, and waiting on would leave the caller without an answer.
    /// </summary>
    public static readonly TimeSpan WriteLockLimit = TimeSpan.FromSeconds(3);

    /// <summary>Opening checks the whole file, which takes a moment for each megabyte; a process that holds it longer hangs.</summary>
    public static readonly TimeSpan OpeningLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long a start that must set the file aside waits for the other servers on it to close it, as one does that is quitting.
    /// It holds the opening lock meanwhile, so this is well within <see cref="OpeningLimit"/>.
    /// </summary>
    public static readonly TimeSpan OthersLimit = TimeSpan.FromSeconds(2);

    /// <summary>Beside the database where the system keeps a file in use from being removed (see <see cref="InUseLock"/>).</summary>
    const string InUseEnding = ".in-use";

    readonly Lock _gate = new();
    readonly string _file;
    readonly SqliteConnection _connection;
    readonly DamagedAccounts _damagedAccounts;
    readonly IDisposable _inUse;

    /// <param name="openingLimit">How long another process may hold the database while opening it.</param>
    /// <param name="writeNewFile">Writes the files that damaged accounts are kept in; <see cref="DamagedAccounts.WriteFile"/> by default.</param>
    /// <param name="passing">Hears each step of writing a file beside the database by name; tests end the process or fill the disk
    /// at one.</param>
    /// <exception cref="DatabaseInUseException">Another process held it for longer than that, or the file must be set aside while
    /// another server has it open, and nothing was written.</exception>
    /// <exception cref="DataFolderUnwritableException">Nothing can be written in the folder, and nothing was.</exception>
    public Database(
        string folder, Action<string> reportFault, TimeSpan? openingLimit = null, Action<string, byte[]>? writeNewFile = null,
        Action<string>? passing = null)
    {
        var file = _file = Path.Combine(folder, FileName);
        passing ??= _ => { };
        _damagedAccounts = new(file, reportFault, writeNewFile ?? DamagedAccounts.WriteFile, passing);
        // Every process opens under this lock, so that one of them alone finds a damaged file, sets it aside and begins the
        // new one, and the others open that.
        using var opening = TakeOpeningLock(folder, file, openingLimit ?? OpeningLimit);
        // Every draft beside the database but an account's was written under this lock, by a process that is gone now; those of
        // accounts are written inside a transaction, which may be under way, and tidied in one.
        SaveFiles.TidyDrafts(file, FileName + "*", draft => !DamagedAccounts.Names(file, draft));
        // Alone at once when no other server has the file open.
        var alone = InUseLock.TryTakeAlone(folder, file + InUseEnding);
        string? setAside = null;
        long? mendedFrom = null;
        var begunAfresh = false;
        try
        {
            // A server that has the file open finished, as it opened, whatever a start cut short had begun, and no set-aside can
            // begin while it runs: with others on the file there is nothing to finish.
            (setAside, var unnoted) = alone != null ? DamagedDatabase.Find(file) : new(null, null);
            if (setAside == null && !File.Exists(file))
            {
                // Nothing of ours removes the database without a mark, so its player did, to begin again; not under a server
                // that still has it open.
                alone ??= TakeAlone(file);
                SaveCopies.KeepAsEarlier(file, passing);
                // The journals that a kill left of the game removed would be read into the new one as its own.
                SaveFiles.Delete(file);
                Create(file, passing);
            }
            if (setAside == null)
            {
                try
                {
                    _connection = Open(file);
                }
                catch (SqliteException fault) when (SaveFiles.IsDamage(fault))
                {
                    alone ??= TakeAlone(file);
                    setAside = DamagedDatabase.Target(file);
                    DamagedDatabase.Begin(file, setAside, passing);
                }
            }
            if (setAside != null && !File.Exists(file))
            {
                mendedFrom = DamagedDatabase.Restore(file, setAside, reportFault, passing);
                begunAfresh = mendedFrom == null;
                if (begunAfresh)
                    Create(file, passing);
            }
            if (_connection == null)
            {
                _connection = Open(file);
                if (setAside != null)
                    passing("set-aside:replaced");
            }
            Transact(Schema.Upgrade);
            Transact(store => SaveCopies.KeepOrder(file, store));
            if ((setAside ?? unnoted) is { } kept)
                Transact(store => SetAsideDatabases.NoteOnce(store, kept));
            if (setAside != null)
            {
                passing("set-aside:noted");
                DamagedDatabase.Finish(setAside);
            }
        }
        catch
        {
            _connection?.Dispose();
            // Until the new file notes the old one, nobody would be told of it, so it goes back: the next start with room to spare
            // sets it aside again.
            if (setAside != null)
                DamagedDatabase.PutBack(file, setAside);
            throw;
        }
        finally
        {
            alone?.Dispose();
        }
        try
        {
            // Still under the opening lock, so no other start takes it alone in between.
            _inUse = InUseLock.Share(folder, file + InUseEnding);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
        if (setAside != null)
            reportFault(mendedFrom is { } at
                ? $"The saved games could not be read. They were moved to {setAside}, and the copy of {DateTimeOffset.FromUnixTimeMilliseconds(at):u} came back in their place."
                : begunAfresh
                ? $"The saved games could not be read. They were moved to {setAside}, and play starts afresh."
                : $"The saved games moved to {setAside} by a start that was cut short are noted for their players now.");
    }

    /// <summary>Runs the work as one transaction. An account found damaged on the way is set aside, and the work begins again.</summary>
    /// <exception cref="IOException">A damaged account could not be set aside; it stays as it was, and the work is undone.</exception>
    /// <exception cref="DatabaseInUseException">Another connection held a transaction for longer than <see cref="WriteLockLimit"/>.</exception>
    public T Transact<T>(Func<Store, T> work)
    {
        lock (_gate)
        {
            HashSet<int>? setAside = null;
            while (true)
            {
                try
                {
                    return Attempt(work);
                }
                // Each account is set aside once at most, so the work begins again only as often as there are damaged accounts.
                catch (DamagedAccountException damaged) when ((setAside ??= []).Add(damaged.Id))
                {
                    // Kept whatever becomes of the work, which may yet be refused and undone.
                    _damagedAccounts.SetAside(damaged.Id, Attempt<string?>);
                }
                catch (SqliteException held) when (held.SqliteErrorCode is Busy or Locked)
                {
                    throw new DatabaseInUseException(_file);
                }
            }
        }
    }

    public void Transact(Action<Store> work) => Transact(store =>
    {
        work(store);
        return true;
    });

    /// <summary>Sets aside every account whose setting aside a kill cut short, and tidies what it left.</summary>
    public void FinishSettingAccountsAside() => _damagedAccounts.FinishCutShort(Transact);

    public void Dispose()
    {
        lock (_gate)
        {
            _connection.Dispose();
            _inUse.Dispose();
        }
    }

    T Attempt<T>(Func<Store, T> work)
    {
        using var transaction = _connection.BeginTransaction(deferred: false);
        var store = new Store(_connection);
        var result = work(store);
        // Counted, so that a copy is taken only of what it does not hold yet.
        if (store.Flush())
            store.Execute("UPDATE save_order SET writes = writes + 1");
        transaction.Commit();
        return result;
    }

    /// <summary>The lock that a process holds while it opens the database, or copies it.</summary>
    public static string LockFile(string database) => database + ".lock";

    /// <summary>Opens the database to play on, once it has passed the check.</summary>
    /// <exception cref="SqliteException">It is damaged, or lacks the game's tables.</exception>
    static SqliteConnection Open(string file)
    {
        var connection = SaveFiles.Connect(file);
        try
        {
            connection.Open();
            if (!SaveFiles.IsSound(connection))
                throw SaveFiles.Damaged("The database");
            new Store(connection).Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Begins a new database, built whole under its draft's name, so that one in place always holds the game's tables.</summary>
    static void Create(string file, Action<string> passing) => SaveFiles.Publish(file, draft =>
    {
        using var connection = SaveFiles.ConnectNew(draft);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        Schema.Upgrade(new Store(connection));
        transaction.Commit();
        return true;
    }, passing, "new");

    /// <summary>Waits a moment for the other servers on the file to close it.</summary>
    /// <exception cref="DatabaseInUseException">One still has it open; nothing has moved.</exception>
    static IDisposable TakeAlone(string file)
    {
        try
        {
            return InUseLock.TakeAlone(Path.GetDirectoryName(file)!, file + InUseEnding, OthersLimit);
        }
        catch (TimeoutException)
        {
            throw new DatabaseInUseException(file);
        }
    }

    static FileStream TakeOpeningLock(string folder, string file, TimeSpan limit)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return FileLock.Take(LockFile(file), limit);
        }
        catch (TimeoutException)
        {
            throw new DatabaseInUseException(file);
        }
        // A full disk is told as such by the caller.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException && !DiskFull.Caused(fault))
        {
            throw new DataFolderUnwritableException(folder, fault);
        }
    }
}
