using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>Thrown by the store for an account whose saved state no longer reads, even though SQLite finds the file sound.</summary>
sealed class DamagedAccountException(int id) : Exception($"The saved state of account {id} cannot be read.")
{
    public int Id => id;
}

/// <summary>
/// Moves a damaged account out of the database into a file of its own beside it, and puts back its row from the newest copy of the
/// database that holds it sound; with none, its player starts afresh. Either way they are told, and every other account plays on.
/// </summary>
/// <param name="writeNewFile">Writes a file that does not exist yet, whole and on disk, or fails.</param>
/// <param name="passing">Hears each step of writing the file by name; tests end the process or fill the disk at one.</param>
sealed class DamagedAccounts(
    SaveFolder folder, Action<string> reportFault, Action<string, byte[]> writeNewFile, Action<string> passing)
{
    static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>Moves the account out in a transaction of its own, which <paramref name="transact"/> runs, and tells of it once that
    /// holds.</summary>
    /// <exception cref="IOException">The file could not be written. The account stays where it was, and nothing is left behind.</exception>
    /// <exception cref="Microsoft.Data.Sqlite.SqliteException">The database could not take the change, for want of space or otherwise. The
    /// account stays where it was, and its file goes again.</exception>
    public void SetAside(int id, Func<Func<Store, string?>, string?> transact)
    {
        string? file = null;
        long? mendedFrom = null;
        try
        {
            transact(store => MoveOut(store, id, written => file = written, mended => mendedFrom = mended));
        }
        catch when (file != null)
        {
            // The row is still in the database, so the copy goes: the next attempt keeps it under the same name, and its player is
            // told of that one alone.
            SaveFolder.DeleteAlone(file);
            throw;
        }
        if (file != null)
            reportFault(mendedFrom is { } at
                ? $"The saved game of account {id} could not be read. It was moved to {file}, and the copy of {SaveCopies.TimeOf(at)} came back in its place."
                : $"The saved game of account {id} could not be read. It was moved to {file}, and its player starts afresh.");
    }

    /// <param name="written">Hears where the file is as soon as it is written.</param>
    /// <param name="mended">Hears the time of the copy whose row came back.</param>
    /// <returns>Where the account is kept now; null when it was no longer there.</returns>
    string? MoveOut(Store store, int id, Action<string> written, Action<long> mended)
    {
        // Any column may hold a value of the wrong kind, which is the damage itself, so each is kept as it is found. The ids' bytes
        // tell text that still reads from text that damage has spoilt.
        const string Row = """
            SELECT platform_id, player_id, device_id, state, CAST(platform_id AS TEXT), sign_in_order,
                CAST(platform_id AS BLOB), CAST(player_id AS BLOB), CAST(device_id AS BLOB) FROM accounts WHERE id = $1
            """;
        if (store.FirstRow(Row, id) is not [var platform, var player, var device, var state, var platformText, var signInOrder,
            var platformBytes, var playerBytes, var deviceBytes])
            return null;
        var kept = new { id, platform_id = Kept(platform), player_id = Kept(player), device_id = Kept(device), state = Kept(state) };
        var file = WriteNew(id, JsonSerializer.SerializeToUtf8Bytes(kept, Readable));
        written(file);
        var ids = IdsShown(id, [(platform, platformBytes), (player, playerBytes), (device, deviceBytes)], state);
        if (SoundRowInCopies(store, id, ids, signInOrder as long?) is { } copy)
        {
            store.Execute(
                "UPDATE accounts SET platform_id = $2, player_id = $3, device_id = $4, sign_in_order = $5, erase_at = $6, state = $7 WHERE id = $1",
                [id, .. copy.Row]);
            store.Execute("INSERT INTO mended_accounts (account, file, copy_at) VALUES ($1, $2, $3)", id, file, copy.At);
            mended(copy.At);
            return file;
        }
        store.Execute("DELETE FROM accounts WHERE id = $1", id);
        // The id that the row still shows is the one that its player signs in with; failing that, whatever its column holds. Where
        // the column and the state show different ids, nothing tells which one was spoilt, so the player is told under either.
        string?[] shown = [ids[0].Column.Id, ids[0].Saved.Id];
        var platformIds = shown.OfType<string>().Distinct().DefaultIfEmpty(platformText as string).OfType<string>();
        foreach (var platformId in platformIds)
            store.Execute("INSERT INTO set_aside_accounts (platform_id, file) VALUES ($1, $2)", platformId, file);
        return file;
    }

    /// <summary>
    /// The account's row in the newest copy that passes the checks and holds it sound, as the store reads an account, and whose ids
    /// no other account has taken since. A copy may hold the damage already, so older ones are looked at too.
    /// </summary>
    /// <param name="ids">The platform, player and device ids that the damaged row still shows. They stand in the row from the copy
    /// where they tell it (<see cref="Trusted"/>): its player may have moved to another sign-in or device since the copy was taken,
    /// and signs in with the one they use now.</param>
    /// <param name="signInOrder">The sign-in order that the damaged row still shows, which stands in the copy's as well.</param>
    (object?[] Row, long At)? SoundRowInCopies(Store store, int id, (Shown Column, Shown Saved)[] ids, long? signInOrder)
    {
        foreach (var (copy, _, at) in folder.Copies())
        {
            try
            {
                using var connection = SaveFiles.Connect(copy, readOnly: true);
                connection.Open();
                if (!SaveFiles.IsSound(connection))
                    continue;
                var kept = new Store(connection);
                if (kept.Find(id) == null)
                    continue;
                const string Row = "SELECT platform_id, player_id, device_id, sign_in_order, erase_at, state FROM accounts WHERE id = $1";
                var row = kept.FirstRow(Row, id)!.Select(value => value is DBNull ? null : value).ToArray();
                object?[] now = [.. ids.Select(Trusted), signInOrder];
                var changed = Enumerable.Range(0, now.Length).Where(column => now[column] is { } value && !value.Equals(row[column])).ToList();
                changed.ForEach(column => row[column] = now[column]);
                // The state holds the same ids as the columns, and the store writes them back from there.
                if (changed.Any(column => column < 3))
                    row[5] = store.Scalar("SELECT json_set($1, '$.PlatformId', $2, '$.PlayerId', $3, '$.DeviceId', $4)", row[5], row[0], row[1], row[2]);
                const string Taken = "SELECT EXISTS (SELECT 1 FROM accounts WHERE id != $1 AND (platform_id = $2 OR player_id = $3))";
                if (store.Scalar(Taken, id, row[0], row[1]) is 1L)
                    continue;
                return (row, at);
            }
            catch (Exception unusable) when (unusable is DamagedAccountException or SqliteException)
            {
                // Damaged in the copy as well, or the copy itself is: an older one may do.
            }
        }
        return null;
    }

    /// <summary>What a column or the saved state shows of an id: the id, or none; or nothing, where it no longer reads.</summary>
    readonly record struct Shown(string? Id, bool Reads)
    {
        public static readonly Shown Nothing = new(null, false);
    }

    /// <summary>
    /// The id that the damaged row tells, for the row that comes back from a copy. Where its column and its state both read and
    /// differ, an id against none included, one of them was spoilt, or both at once, as when the state names a newcomer while the
    /// column holds none: the copy's holds. Where one of them no longer reads, the other tells it.
    /// </summary>
    /// <returns>Null where the copy's holds.</returns>
    static string? Trusted((Shown Column, Shown Saved) ids) => ids switch
    {
        ({ Reads: true } column, { Reads: true } saved) => column.Id == saved.Id ? column.Id : null,
        ({ Reads: true } column, _) => column.Id,
        var (_, saved) => saved.Id,
    };

    /// <summary>The copies' times of the mended accounts that this account's player has not been told of, which they are now.</summary>
    public static List<(string File, long CopyAt)> TakeMended(Store store, int account)
    {
        var mended = new List<(string, long)>();
        const string TakeFirst = """
            DELETE FROM mended_accounts WHERE rowid = (SELECT min(rowid) FROM mended_accounts WHERE account = $1)
            RETURNING CAST(file AS TEXT), copy_at
            """;
        while (store.FirstRow(TakeFirst, account) is [var file, var at])
        {
            if (file is string name && at is long time)
                mended.Add((name, time));
        }
        return mended;
    }

    /// <summary>The files kept for accounts that signed in with this id, which their player has not been told of yet.</summary>
    public static List<string> TakeNotices(Store store, string platformId)
    {
        const string TakeFirst = """
            DELETE FROM set_aside_accounts WHERE rowid = (SELECT min(rowid) FROM set_aside_accounts WHERE platform_id = $1)
            RETURNING CAST(file AS TEXT)
            """;
        var files = new List<string>();
        while (store.FirstRow(TakeFirst, platformId) is [var file])
        {
            if (file is string name)
                files.Add(name);
        }
        return files;
    }

    /// <summary>Writes a file that does not exist yet; publishing it puts it on disk.</summary>
    public static void WriteFile(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        stream.Write(bytes);
    }

    /// <summary>
    /// Meets, in a transaction that <paramref name="transact"/> runs, every account that a file beside the database names: one
    /// whose setting aside a kill cut short left the row in the database, and its copy under a passing name or already under its
    /// own. Such a row is damaged, so meeting it sets it aside now, tidies what was left and tells its player of one file.
    /// </summary>
    public void FinishCutShort(Action<Action<Store>> transact)
    {
        var named = folder.AccountsNamed();
        if (named.Count == 0)
            return;
        try
        {
            transact(store => named.ForEach(id => store.Find(id)));
        }
        catch (Exception fault) when (fault is IOException or SqliteException)
        {
            // The row stays as it is, and the first request that meets it tries again.
            reportFault($"An account left half set aside could not be set aside yet: {fault.Message}");
        }
    }

    /// <summary>
    /// Writes the row under a name never used before, so that no earlier file is ever replaced, and on disk before the row goes.
    /// It is written under a passing name first, so that a kept name never holds less than the whole row. The transaction's hold
    /// on the database keeps other processes from setting an account aside meanwhile.
    /// </summary>
    string WriteNew(int id, byte[] bytes)
    {
        if (LeftByAKill(id, bytes) is { } kept)
            return kept;
        var file = folder.NextAccountFile(id);
        SaveFiles.Publish(file, draft =>
        {
            writeNewFile(draft, bytes);
            return true;
        }, passing, "account");
        return file;
    }

    /// <summary>
    /// Tidies what an earlier setting aside of this row left when a kill cut it short: a copy under a passing name, which holds
    /// the row or a first part of it and goes, and one under its own name, which holds it whole and is taken again, so that the
    /// player is told of one file. A file that holds anything else is another's, or this account's from an earlier database, and stays.
    /// </summary>
    /// <returns>The kept file that already holds the row, if there is one.</returns>
    string? LeftByAKill(int id, byte[] bytes)
    {
        try
        {
            foreach (var draft in folder.AccountDrafts(id).Where(draft => bytes.AsSpan().StartsWith(File.ReadAllBytes(draft))))
                SaveFolder.DeleteWithJournals(draft);
            return folder.AccountFiles(id).FirstOrDefault(kept => File.ReadAllBytes(kept).AsSpan().SequenceEqual(bytes));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // What cannot be read or removed now is looked at again when the account is next set aside.
            return null;
        }
    }

    /// <summary>
    /// The platform, player and device ids that the damaged row still shows: each column's, and the one in the saved JSON while
    /// that is this account's.
    /// </summary>
    /// <param name="columns">Each id column's value and its bytes.</param>
    static (Shown Column, Shown Saved)[] IdsShown(int id, (object Value, object Bytes)[] columns, object state)
    {
        JsonDocument? saved = null;
        try
        {
            if (state is string text)
                saved = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            // Damaged past reading: the columns are all there is.
        }
        using (saved)
        {
            // A state that names another account holds that one's ids.
            var own = saved?.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty(nameof(Account.Id), out var named) && named.ValueKind == JsonValueKind.Number
                && named.TryGetInt32(out var number) && number == id
                ? root : (JsonElement?)null;
            // The store leaves out an id that the account has not.
            Shown Saved(string name) => own is not { } account ? Shown.Nothing
                : !account.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null ? new(null, true)
                : value.ValueKind == JsonValueKind.String ? new(value.GetString(), true)
                : Shown.Nothing;
            string[] names = [nameof(Account.PlatformId), nameof(Account.PlayerId), nameof(Account.DeviceId)];
            return [.. columns.Select((column, index) => (IdOf(column.Value, column.Bytes), Saved(names[index])))];
        }
    }

    /// <summary>
    /// An id as a column still shows it: text, also where damage has turned it into bytes, that still reads as text; or none. A
    /// value of any other kind shows nothing, and neither does text whose bytes damage has spoilt past reading.
    /// </summary>
    static Shown IdOf(object value, object bytes)
    {
        try
        {
            return value is DBNull ? new(null, true)
                : value is string or byte[] && bytes is byte[] raw ? new(Store.StrictText.GetString(raw), true)
                : Shown.Nothing;
        }
        catch (ArgumentException)
        {
            return Shown.Nothing;
        }
    }

    /// <summary>A column's value in the kept file: bytes, which JSON has no kind for, in base 64 under a name that says so.</summary>
    static object? Kept(object value) => value switch
    {
        DBNull => null,
        byte[] bytes => new { bytes = Convert.ToBase64String(bytes) },
        _ => value,
    };
}
