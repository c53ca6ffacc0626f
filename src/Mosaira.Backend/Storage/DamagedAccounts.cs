using System.Text.Json;

namespace Mosaira.Backend;

/// <summary>Thrown by the store for an account whose saved state no longer reads, even though SQLite finds the file sound.</summary>
sealed class DamagedAccountException(int id) : Exception($"The saved state of account {id} cannot be read.")
{
    public int Id => id;
}

/// <summary>
/// Moves a damaged account out of the database into a file of its own beside it, so that its player starts afresh and is told
/// where the old state is kept, while every other account plays on.
/// </summary>
sealed class DamagedAccounts(string databaseFile, Action<string> reportFault)
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <returns>Where the account is kept now; null when it was no longer there.</returns>
    public string? SetAside(Store store, int id)
    {
        const string Row = "SELECT platform_id, player_id, device_id, state FROM accounts WHERE id = $1";
        if (store.FirstRow(Row, id) is not [var platform, var player, var device, string state])
            return null;
        var file = WriteNew(id, new { id, platform_id = platform as string, player_id = player as string, device_id = device as string, state });
        store.Execute("DELETE FROM accounts WHERE id = $1", id);
        if (platform is string platformId)
            store.Execute("INSERT INTO set_aside_accounts (platform_id, file) VALUES ($1, $2)", platformId, file);
        reportFault($"The saved game of account {id} could not be read. It was moved to {file}, and its player starts afresh.");
        return file;
    }

    /// <summary>The files kept for accounts that signed in with this id, which their player has not been told of yet.</summary>
    public static List<string> TakeNotices(Store store, string platformId)
    {
        const string TakeFirst = """
            DELETE FROM set_aside_accounts WHERE rowid = (SELECT min(rowid) FROM set_aside_accounts WHERE platform_id = $1) RETURNING file
            """;
        var files = new List<string>();
        while (store.Scalar(TakeFirst, platformId) is string file)
            files.Add(file);
        return files;
    }

    /// <summary>Writes the row under a name of its own, so that no earlier file is ever replaced, and on disk before the row goes.</summary>
    string WriteNew(int id, object row)
    {
        var bytes = JsonSerializer.SerializeToUtf8Bytes(row, Readable);
        for (var number = 1; ; number++)
        {
            var file = $"{databaseFile}.account-{id}.damaged-{number}.json";
            try
            {
                using var stream = new FileStream(file, FileMode.CreateNew, FileAccess.Write);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
                return file;
            }
            catch (IOException) when (File.Exists(file))
            {
                // Taken by an earlier damage of the same account.
            }
        }
    }
}
