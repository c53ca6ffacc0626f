using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>The database within one transaction. An account is loaded once, changed in place, and written back at the end.</summary>
sealed class Store(SqliteConnection connection)
{
    static readonly JsonSerializerOptions Format = new()
    {
        PreferredObjectCreationHandling = JsonObjectCreationHandling.Populate,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Refuses bytes that are not UTF-8, rather than reading them as replacement characters.</summary>
    public static readonly System.Text.UTF8Encoding StrictText = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Dictionary<int, (Account Account, string Saved)> _loaded = [];
    bool _wrote;

    public Account? Find(int id)
    {
        if (_loaded.TryGetValue(id, out var known))
            return known.Account;
        const string Row = """
            SELECT platform_id, player_id, device_id, sign_in_order, erase_at, state,
                CAST(platform_id AS BLOB), CAST(player_id AS BLOB), CAST(device_id AS BLOB) FROM accounts WHERE id = $1
            """;
        if (FirstRow(Row, id) is not { } row)
            return null;
        // A value of another kind than its column's, such as bytes for text, was written past SQLite's checks, by damage on disk,
        // and so was a platform id whose bytes no longer read as text, which no player could sign in with.
        // A state that names another account would write over that one's row. The ids are written to their columns and into
        // the state together, so where the two differ, one of them is spoilt: the row is not claimed by whoever meets it first.
        if (row is not [string or DBNull, string or DBNull, string or DBNull, long, long or DBNull, string state, var platform, var player, var device]
            || Read(state) is not { } account || account.Id != id
            || !Shows(platform, account.PlatformId) || !Shows(player, account.PlayerId) || !Shows(device, account.DeviceId))
            throw new DamagedAccountException(id);
        // The removal mark is the state's, which keeps when it was asked for; the column beside it is what sign-ins look through
        // for the deletions due. A mark that no request set is dropped, and a column that shows another is written again.
        account.DropSpoiltMark();
        _loaded[id] = (account, (row[4] as long?) == account.EraseAt ? state : Unwritten);
        return account;
    }

    /// <summary>What no state serializes to, so that the account is written back whatever becomes of it.</summary>
    const string Unwritten = "";

    /// <summary>The accounts whose players asked for their deletion, and whose grace has ended.</summary>
    public List<Account> DueForErasure(long now) =>
        [.. Ids("SELECT id FROM accounts WHERE erase_at <= $1", now).Select(Find).OfType<Account>().Where(account => account.EraseAt <= now)];

    public void Erase(Account account)
    {
        _loaded.Remove(account.Id);
        Execute("DELETE FROM accounts WHERE id = $1", account.Id);
    }

    /// <summary>Whether an id column's bytes are those of the id that the state holds, both none included.</summary>
    static bool Shows(object column, string? saved) => column is byte[] bytes
        ? saved != null && IsText(bytes) && StrictText.GetString(bytes) == saved
        : saved == null;

    /// <remarks>A platform id that damage has turned into bytes or a number, whose bytes no longer read as text, or that was spoilt
    /// into other text or none, matches no id that a player signs in with. Before an id is taken for a new account, such a row is
    /// set aside: it comes back mended under the id that it still shows, in its bytes or its saved state, and the search begins
    /// again.</remarks>
    public Account? FindByPlatform(string id)
    {
        if (FindHolding(id) is { } account)
            return account;
        ThrowIfAnyIdSpoilt();
        ThrowIfSavedUnder(id);
        return null;
    }

    /// <summary>
    /// Meets every row whose saved state holds this platform id while its column holds another, or none. The state is searched
    /// for the id as JSON writes it after its name, as the store writes it and as SQLite does where a mend set it: no other value
    /// in a state is named so, and a text holds no bare quote. The store writes the name right after the account's own id, and a
    /// state that shows it there holds its value there too, so only the rest, as those of accounts with no platform id, are
    /// searched whole: a search through every state took some 8 ms for 300 rich accounts.
    /// </summary>
    /// <exception cref="DamagedAccountException">Such a row, which the transaction sets aside.</exception>
    void ThrowIfSavedUnder(string id)
    {
        var name = $"\"{nameof(Account.PlatformId)}\":";
        string[] ways = [name + JsonSerializer.Serialize(id, Format), name + (string)Scalar("SELECT json_quote($1)", id)!];
        var holds = string.Join(" OR ", ways.Distinct().Select((_, index) => $"""
            CASE WHEN instr(substr(state, 1, $1), $2) THEN instr(substr(state, 1, $1 + length(${index + 3})), ${index + 3})
            ELSE instr(state, ${index + 3}) END
            """));
        Ids($"SELECT id FROM accounts WHERE {holds}", [Leading, name, .. ways.Distinct()]).ForEach(row => Find(row));
    }

    /// <summary>Characters from the beginning of a state within which the store writes the platform id's name, after the account's
    /// id of up to ten digits.</summary>
    internal const int Leading = 32;

    /// <summary>
    /// Meets the first row whose platform id is not text, or is text whose bytes are not sound UTF-8. Any byte past ASCII reads
    /// to SQLite as a character past it, and one after a zero byte makes the count of characters fall short of the bytes, so
    /// printable ASCII alone, as the game's ids are, is passed over within SQLite while it reads the ids' index, and only an id
    /// with other characters is read here to be sure.
    /// </summary>
    /// <exception cref="DamagedAccountException">Such a row, which the transaction sets aside.</exception>
    void ThrowIfAnyIdSpoilt()
    {
        const string Spoilt = """
            SELECT id, typeof(platform_id) = 'text', CAST(platform_id AS BLOB) FROM accounts
            WHERE platform_id IS NOT NULL AND (typeof(platform_id) != 'text' OR platform_id GLOB '*[^ -~]*'
                OR length(CAST(platform_id AS BLOB)) != length(platform_id))
            """;
        using var command = Command(Spoilt, []);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (!reader.GetBoolean(1) || !IsText((byte[])reader.GetValue(2)))
                throw new DamagedAccountException(reader.GetInt32(0));
        }
    }

    /// <summary>The account whose row holds this platform id, where no row that damage hides from it is looked for.</summary>
    public Account? FindHolding(string platformId) => FindWhere("SELECT id FROM accounts WHERE platform_id = $1", platformId);

    public Account? FindByPlayer(string id) => FindWhere("SELECT id FROM accounts WHERE player_id = $1", id);

    public Account? FindByDevice(string id) => FindWhere("SELECT id FROM accounts WHERE device_id = $1 ORDER BY sign_in_order DESC", id);

    /// <summary>A seeded account that nobody has signed in to yet, kept for this device or for any.</summary>
    public Account? FindUnclaimed(string device) =>
        FindWhere("SELECT id FROM accounts WHERE platform_id IS NULL AND (device_id = $1 OR device_id IS NULL) ORDER BY device_id DESC, id",
            device);

    public Account Create()
    {
        var account = new Account { Id = (int)(long)Scalar("INSERT INTO accounts (state) VALUES ('{}') RETURNING id")! };
        _loaded[account.Id] = (account, "");
        return account;
    }

    /// <remarks>Counting by ones, no server comes near the end of the numbers, so an order there was spoilt; one past it would be a
    /// number of another kind, which reads as damage of the row that took it. The orders are then counted again from one, as they
    /// stand.</remarks>
    public void MarkLatestSignIn(Account account)
    {
        if (Scalar("SELECT max(sign_in_order) FROM accounts WHERE typeof(sign_in_order) = 'integer'") is long.MaxValue)
        {
            Execute("""
                UPDATE accounts SET sign_in_order = 1 + (SELECT count(*) FROM accounts AS other
                    WHERE typeof(other.sign_in_order) = 'integer' AND (other.sign_in_order, other.id) < (accounts.sign_in_order, accounts.id))
                WHERE typeof(sign_in_order) = 'integer'
                """);
        }
        Execute("""
            UPDATE accounts SET sign_in_order = (SELECT ifnull(max(sign_in_order), 0) + 1 FROM accounts WHERE typeof(sign_in_order) = 'integer')
            WHERE id = $1
            """, account.Id);
    }

    /// <summary>Writes the accounts that changed.</summary>
    /// <returns>Whether the transaction has written anything so far.</returns>
    public bool Flush()
    {
        foreach (var (account, saved) in _loaded.Values.ToList())
        {
            var state = JsonSerializer.Serialize(account, Format);
            if (state == saved)
                continue;
            Execute(
                "UPDATE accounts SET platform_id = $2, player_id = $3, device_id = $4, erase_at = $5, state = $6 WHERE id = $1",
                account.Id, account.PlatformId, account.PlayerId, account.DeviceId, account.EraseAt, state);
            _loaded[account.Id] = (account, state);
        }
        return _wrote;
    }

    /// <param name="values">Bound to $1, $2 and so on.</param>
    /// <returns>The number of rows changed.</returns>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        var changed = command.ExecuteNonQuery();
        _wrote |= changed > 0;
        return changed;
    }

    public object? Scalar(string sql, params object?[] values) => FirstRow(sql, values)?[0];

    public object[]? FirstRow(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        var row = new object[reader.FieldCount];
        reader.GetValues(row);
        return row;
    }

    /// <summary>The ids of accounts that a query gives, read whole before any of them is met.</summary>
    List<int> Ids(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var ids = new List<int>();
        while (reader.Read())
            ids.Add(reader.GetInt32(0));
        return ids;
    }

    /// <summary>The account whose id a query gives first.</summary>
    public Account? FindWhere(string sql, params object?[] values) => Scalar(sql, values) is long id ? Find((int)id) : null;

    static bool IsText(byte[] bytes)
    {
        try
        {
            StrictText.GetCharCount(bytes);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    static Account? Read(string state)
    {
        try
        {
            return JsonSerializer.Deserialize<Account>(state, Format);
        }
        // A null in place of one of the account's own tables cannot be filled in, and is refused as an invalid operation.
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    SqliteCommand Command(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
