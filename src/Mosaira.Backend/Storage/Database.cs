using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// The SQLite file of a data folder. Transactions run one at a time, also across processes, and are on disk when they end.
/// </summary>
sealed class Database : IDisposable
{
    public const string FileName = "server.db";

    const int Corrupt = 11;
    const int NotADatabase = 26;

    readonly Lock _gate = new();
    readonly SqliteConnection _connection;

    public Database(string folder, Action<string> reportFault)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, FileName);
        try
        {
            _connection = Open(file);
        }
        catch (SqliteException fault) when (fault.SqliteErrorCode is Corrupt or NotADatabase)
        {
            SetAsidePath = SetAside(file);
            reportFault($"The saved games could not be read. They were moved to {SetAsidePath}, and play starts afresh.");
            _connection = Open(file);
        }
        Transact(Schema.Upgrade);
    }

    public string? SetAsidePath { get; }

    public T Transact<T>(Func<Store, T> work)
    {
        lock (_gate)
        {
            using var transaction = _connection.BeginTransaction(deferred: false);
            var store = new Store(_connection);
            var result = work(store);
            store.Flush();
            transaction.Commit();
            return result;
        }
    }

    public void Transact(Action<Store> work) => Transact(store =>
    {
        work(store);
        return true;
    });

    public void Dispose()
    {
        lock (_gate)
            _connection.Dispose();
    }

    static SqliteConnection Open(string file)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, ForeignKeys = true };
        var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            var store = new Store(connection);
            if (store.Scalar("PRAGMA quick_check") is not "ok")
                throw new SqliteException("The database is damaged.", Corrupt);
            store.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    static string SetAside(string file)
    {
        var target = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(path => !File.Exists(path));
        foreach (var suffix in new[] { "-wal", "-shm", "" }.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, target + suffix);
        return target;
    }
}
