using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// The SQLite file of a data folder. Transactions run one at a time, also across processes, and are on disk when they end.
/// </summary>
sealed class Database : IDisposable
{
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

    readonly Lock _gate = new();
    readonly SaveFolder _folder;
    readonly Action<string> _passing;
    readonly DamagedAccounts _damagedAccounts;
    readonly IDisposable _inUse;
    readonly SqliteConnection _connection;

    /// <summary>The folder that the database and everything kept beside it are in.</summary>
    public SaveFolder Folder => _folder;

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
        _folder = new(folder);
        _passing = passing ?? (_ => { });
        _damagedAccounts = new(_folder, reportFault, writeNewFile ?? DamagedAccounts.WriteFile, _passing);
        // Every process opens under this lock, so that one of them alone finds a damaged file, sets it aside and begins the
        // new one, and the others open that.
        using var opening = Held(_folder, () => TakeOpeningLock(openingLimit ?? OpeningLimit));
        // Every draft beside the database but an account's was written under this lock, by a process that is gone now.
        _folder.TidyDrafts();
        Mend? mend;
        using (var others = new Others(_folder))
            (_connection, mend) = OpenOrMend(others, reportFault);
        try
        {
            // Still under the opening lock, so no other start takes it alone in between.
            _inUse = InUseLock.Share(_folder);
            if (mend != null)
                reportFault(mend.Told);
        }
        catch
        {
            // Nobody disposes a database that failed to start, so it lets go of the file and of the folder itself.
            _inUse?.Dispose();
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>What a start did to a database that it found damaged, or that a start before it had begun to set aside.</summary>
    abstract record Mend(string SetAside)
    {
        public abstract string Told { get; }
    }

    sealed record FromCopy(string SetAside, long At) : Mend(SetAside)
    {
        public override string Told =>
            $"The saved games could not be read. They were moved to {SetAside}, and the copy of {SaveCopies.TimeOf(At)} came back in their place.";
    }

    sealed record Afresh(string SetAside) : Mend(SetAside)
    {
        public override string Told => $"The saved games could not be read. They were moved to {SetAside}, and play starts afresh.";
    }

    /// <summary>A file already in place, which the start cut short had yet to note.</summary>
    sealed record Noted(string SetAside) : Mend(SetAside)
    {
        public override string Told => $"The saved games moved to {SetAside} by a start that was cut short are noted for their players now.";
    }

    /// <summary>
    /// Finishes whatever a start cut short had begun, begins a new game where the player removed the database, sets a damaged one
    /// aside and puts another in its place; then opens the file in place, brings its tables up to date and notes what was set aside.
    /// </summary>
    /// <returns>The connection to the file in place, and what was mended on the way.</returns>
    (SqliteConnection Connection, Mend? Mend) OpenOrMend(Others others, Action<string> reportFault)
    {
        string? setAside = null;
        SqliteConnection? connection = null;
        try
        {
            // A server that has the file open finished, as it opened, whatever a start cut short had begun, and no set-aside can
            // begin while it runs: with others on the file there is nothing to finish.
            var leftovers = others.Alone ? DamagedDatabase.Find(_folder) : DamagedDatabase.Leftovers.None;
            setAside = leftovers.SetAside;
            if (setAside == null)
            {
                BeginIfRemoved(others);
                (connection, setAside) = OpenOrSetAside(others);
            }
            Mend? mend = null;
            if (setAside != null)
            {
                mend = PutInPlace(setAside, reportFault);
                connection = Open(_folder.Database);
                _passing("set-aside:replaced");
            }
            Settle(connection!, mend?.SetAside ?? leftovers.Unnoted);
            if (mend != null)
            {
                _passing("set-aside:noted");
                DamagedDatabase.Finish(mend.SetAside);
            }
            return (connection!, mend);
        }
        catch
        {
            connection?.Dispose();
            // Until the new file notes the old one, nobody would be told of it, so it goes back: the next start with room to spare
            // sets it aside again.
            if (setAside != null)
                DamagedDatabase.PutBack(_folder, setAside);
            throw;
        }
    }

    /// <summary>Begins a new game where the database is gone: nothing of ours removes it without a mark, so its player did, to
    /// begin again. Not under a server that still has it open.</summary>
    void BeginIfRemoved(Others others)
    {
        if (File.Exists(_folder.Database))
            return;
        others.WaitForAlone();
        SaveCopies.KeepAsEarlier(_folder, _passing);
        // The journals that a kill left of the game removed would be read into the new one as its own.
        SaveFolder.DeleteWithJournals(_folder.Database);
        Create();
    }

    /// <summary>Opens the database, or moves it aside when SQLite finds it damaged.</summary>
    /// <returns>The connection to the sound file; or else where the damaged one went.</returns>
    (SqliteConnection? Sound, string? SetAside) OpenOrSetAside(Others others)
    {
        try
        {
            return (Open(_folder.Database), null);
        }
        catch (SqliteException fault) when (SaveFiles.IsDamage(fault))
        {
            others.WaitForAlone();
            var setAside = _folder.NextSetAside();
            try
            {
                DamagedDatabase.Begin(_folder, setAside, _passing);
            }
            catch
            {
                DamagedDatabase.PutBack(_folder, setAside);
                throw;
            }
            return (null, setAside);
        }
    }

    /// <summary>Puts the newest sound copy where the database was set aside from, or a new game with none, unless a start cut
    /// short put one there already.</summary>
    /// <returns>Which of the three it was.</returns>
    Mend PutInPlace(string setAside, Action<string> reportFault)
    {
        if (File.Exists(_folder.Database))
            return new Noted(setAside);
        if (DamagedDatabase.Restore(_folder, setAside, reportFault, _passing) is { } at)
            return new FromCopy(setAside, at);
        Create();
        return new Afresh(setAside);
    }

    /// <summary>Brings the tables up to date, keeps the copies' order, and notes the file kept aside, if any, unless it is noted.</summary>
    void Settle(SqliteConnection connection, string? kept)
    {
        Transact(connection, Done(Schema.Upgrade));
        Transact(connection, Done(store => SaveCopies.KeepOrder(_folder, store)));
        if (kept != null)
            Transact(connection, Done(store => SetAsideDatabases.NoteOnce(store, kept)));
    }

    /// <summary>Runs the work as one transaction. An account found damaged on the way is set aside, and the work begins again.</summary>
    /// <exception cref="IOException">A damaged account could not be set aside; it stays as it was, and the work is undone.</exception>
    /// <exception cref="DatabaseInUseException">Another connection held a transaction for longer than <see cref="WriteLockLimit"/>.</exception>
    public T Transact<T>(Func<Store, T> work)
    {
        lock (_gate)
            return Transact(_connection, work);
    }

    public void Transact(Action<Store> work) => Transact(Done(work));

    static Func<Store, bool> Done(Action<Store> work) => store =>
    {
        work(store);
        return true;
    };

    /// <summary>As <see cref="Transact{T}(Func{Store, T})"/>, over the connection that a start settles before the database keeps it.</summary>
    T Transact<T>(SqliteConnection connection, Func<Store, T> work)
    {
        HashSet<int>? setAside = null;
        while (true)
        {
            try
            {
                return Attempt(connection, work);
            }
            // Each account is set aside once at most, so the work begins again only as often as there are damaged accounts.
            catch (DamagedAccountException damaged) when ((setAside ??= []).Add(damaged.Id))
            {
                // Kept whatever becomes of the work, which may yet be refused and undone.
                _damagedAccounts.SetAside(damaged.Id, again => Attempt(connection, again));
            }
            catch (SqliteException held) when (held.SqliteErrorCode is Busy or Locked)
            {
                throw new DatabaseInUseException(_folder.Database);
            }
        }
    }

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

    static T Attempt<T>(SqliteConnection connection, Func<Store, T> work)
    {
        using var transaction = connection.BeginTransaction(deferred: false);
        var store = new Store(connection);
        var result = work(store);
        // Counted, so that a copy is taken only of what it does not hold yet.
        if (store.Flush())
            store.Execute("UPDATE save_order SET writes = writes + 1");
        transaction.Commit();
        return result;
    }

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
    void Create() => SaveFiles.Publish(_folder.Database, draft =>
    {
        using var connection = SaveFiles.ConnectNew(draft);
        connection.Open();
        using var transaction = connection.BeginTransaction();
        Schema.Upgrade(new Store(connection));
        transaction.Commit();
        return true;
    }, _passing, "new");

    /// <exception cref="DataFolderUnwritableException">The lock cannot be written, as on a drive mounted read-only.</exception>
    /// <exception cref="TimeoutException">Another process held it for longer than the limit.</exception>
    FileStream TakeOpeningLock(TimeSpan limit)
    {
        try
        {
            Directory.CreateDirectory(_folder.Folder);
            return FileLock.Take(_folder.OpeningLock, limit);
        }
        // A full disk is told as such by the caller.
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException && !DiskFull.Caused(fault))
        {
            throw new DataFolderUnwritableException(_folder.Folder, fault);
        }
    }

    /// <summary>Takes a lock that another process may hold; one held past its limit is a save in use.</summary>
    /// <exception cref="DatabaseInUseException">It was held past the limit; nothing has moved.</exception>
    static T Held<T>(SaveFolder folder, Func<T> take)
    {
        try
        {
            return take();
        }
        catch (TimeoutException)
        {
            throw new DatabaseInUseException(folder.Database);
        }
    }

    /// <summary>The hold on the database alone, taken at once when no other server has it open, and else only when the start must
    /// move the file; let go of when the start has done so.</summary>
    sealed class Others(SaveFolder folder) : IDisposable
    {
        IDisposable? _alone = InUseLock.TryTakeAlone(folder);

        public bool Alone => _alone != null;

        /// <summary>Waits a moment for the other servers on the file to close it, as one does that is quitting.</summary>
        /// <exception cref="DatabaseInUseException">One still has it open; nothing has moved.</exception>
        public void WaitForAlone() => _alone ??= Held(folder, () => InUseLock.TakeAlone(folder, OthersLimit));

        public void Dispose() => _alone?.Dispose();
    }
}
