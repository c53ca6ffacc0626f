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

    readonly Dictionary<int, (Account Account, string Saved)> _loaded = [];
    bool _wrote;

    public Account? Find(int id)
    {
        if (_loaded.TryGetValue(id, out var known))
            return known.Account;
        const string Row = "SELECT platform_id, player_id, device_id, sign_in_order, erase_at, state FROM accounts WHERE id = $1";
        if (FirstRow(Row, id) is not { } row)
            return null;
        // A value of another kind than its column's, such as bytes for text, was written past SQLite's checks, by damage on disk.
        // A state that names another account would write over that one's row.
        if (row is not [string or DBNull, string or DBNull, string or DBNull, long, long or DBNull, string state]
            || Read(state) is not { } account || account.Id != id)
            throw new DamagedAccountException(id);
        _loaded[id] = (account, state);
        return account;
    }

    /// <remarks>A platform id that damage has turned into bytes or a number matches no text, so such a row is looked for too before
    /// the id is taken for a new one; reading it sets it aside.</remarks>
    public Account? FindByPlatform(string id) =>
        FindWhere("SELECT id FROM accounts WHERE platform_id = $1", id)
        ?? FindWhere("SELECT id FROM accounts WHERE typeof(platform_id) NOT IN ('text', 'null') AND CAST(platform_id AS TEXT) = $1", id);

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

    public void MarkLatestSignIn(Account account) =>
        Execute("""
            UPDATE accounts SET sign_in_order = (SELECT ifnull(max(sign_in_order), 0) + 1 FROM accounts WHERE typeof(sign_in_order) = 'integer')
            WHERE id = $1
            """, account.Id);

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

    /// <summary>The account whose id a query gives first.</summary>
    public Account? FindWhere(string sql, params object?[] values) => Scalar(sql, values) is long id ? Find((int)id) : null;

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
