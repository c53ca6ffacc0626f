namespace Mosaira.Backend;

/// <summary>
/// The layout of the database. A change is a new step at the end; a file's user_version counts the steps that it has had.
/// </summary>
static class Schema
{
    static readonly string[] Steps =
    [
        """
        CREATE TABLE accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, platform_id TEXT UNIQUE, player_id TEXT UNIQUE, device_id TEXT,
            sign_in_order INTEGER NOT NULL DEFAULT 0, erase_at INTEGER, state TEXT NOT NULL);
        CREATE INDEX accounts_by_device ON accounts (device_id);
        CREATE TABLE replies (digest TEXT PRIMARY KEY, at INTEGER NOT NULL, reply TEXT NOT NULL);
        CREATE INDEX replies_by_age ON replies (at);
        CREATE TABLE delivered_results (digest TEXT PRIMARY KEY);
        CREATE TABLE logs (
            id INTEGER PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            at INTEGER NOT NULL, level TEXT NOT NULL, message TEXT, details TEXT);
        CREATE TABLE link_codes (
            digest TEXT PRIMARY KEY, account INTEGER NOT NULL UNIQUE REFERENCES accounts ON DELETE CASCADE, expires INTEGER NOT NULL);
        CREATE TABLE wrong_guesses (kind TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE TABLE tickets (
            id TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE,
            payment INTEGER NOT NULL, receiver INTEGER);
        CREATE TABLE orders (id TEXT PRIMARY KEY, at INTEGER NOT NULL);
        """,
        // Wrong guesses are counted for each account and device. The old ones, counted for the whole server, last minutes only.
        """
        DROP TABLE wrong_guesses;
        CREATE TABLE wrong_guesses (kind TEXT NOT NULL, account INTEGER NOT NULL, device TEXT NOT NULL, at INTEGER NOT NULL);
        CREATE INDEX wrong_guesses_by_age ON wrong_guesses (at);
        """,
        // The files that damaged accounts were moved to, until their players are told at their next sign-in.
        "CREATE TABLE set_aside_accounts (platform_id TEXT NOT NULL, file TEXT NOT NULL);",
        // Where a damaged file was moved to and when, in ticks of the machine's clock, for the processes that were opening it.
        "CREATE TABLE set_aside_databases (file TEXT NOT NULL, at INTEGER NOT NULL);",
        // Whether the store signs the ticket with its order. The tickets that were taken before it did are the only ones that can
        // redeem an order that names none.
        "ALTER TABLE tickets ADD COLUMN named_by_order INTEGER NOT NULL DEFAULT 0;",
        // Wrong guesses are remembered for a day, and each guess looks up its own account's and device's.
        """
        CREATE INDEX wrong_guesses_by_account ON wrong_guesses (account, kind, at);
        CREATE INDEX wrong_guesses_by_device ON wrong_guesses (device, kind, at);
        """,
        // Who has been told of which of them: a player is told of a damaged database once, whenever they come back.
        "CREATE TABLE told_of_set_aside_databases (platform_id TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (platform_id, at));",
        // The accounts whose row came back from a copy of the database, with the time of that copy, until their players are told.
        """
        CREATE TABLE mended_accounts (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, file TEXT NOT NULL, copy_at INTEGER NOT NULL);
        """,
    ];

    public static void Upgrade(Store store)
    {
        var version = (long)store.Scalar("PRAGMA user_version")!;
        if (version > Steps.Length)
            throw new InvalidOperationException("The saved games were written by a newer version of Mosaira.");
        if (version == Steps.Length)
            return;
        foreach (var step in Steps[(int)version..])
            store.Execute(step);
        store.Execute($"PRAGMA user_version = {Steps.Length}");
    }
}
