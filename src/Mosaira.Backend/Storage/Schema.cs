namespace Mosaira.Backend;

/// <summary>
/// The layout of the database. A change is a new step at the end; a file's user_version counts the steps that it has had.
/// </summary>
static class Schema
{
    static readonly Step[] Steps =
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
        // The order that a ticket from before orders named theirs has redeemed: the one it was taken for, and the only one it redeems.
        new("ALTER TABLE tickets ADD COLUMN redeemed_order TEXT;",
            Unless: "SELECT count(*) FROM pragma_table_info('tickets') WHERE name = 'redeemed_order'"),
        // The accounts whose row came back from a copy of the database, with the time of that copy, until their players are told.
        """
        CREATE TABLE IF NOT EXISTS mended_accounts (
            account INTEGER NOT NULL REFERENCES accounts ON DELETE CASCADE, file TEXT NOT NULL, copy_at INTEGER NOT NULL);
        """,
        // Where the database stands among its copies: in a copy, its number, which only grows, and in every file how many
        // transactions have written to it, which a copy holds as they were when it was taken.
        """
        CREATE TABLE IF NOT EXISTS save_order (copy INTEGER NOT NULL, writes INTEGER NOT NULL);
        INSERT INTO save_order SELECT 0, 1 WHERE NOT EXISTS (SELECT 1 FROM save_order);
        """,
    ];

    /// <summary>
    /// The steps that every file counting more of them is sure to have had. Builds were played for a while in which the eighth step
    /// was either of the last two, so a file of eight steps has one of them and not the other: from here on, each step runs on
    /// such a file again and passes over what the file holds already.
    /// </summary>
    const int SureOf = 7;

    public static void Upgrade(Store store)
    {
        var version = (long)store.Scalar("PRAGMA user_version")!;
        if (version > Steps.Length)
            throw new InvalidOperationException("The saved games were written by a newer version of Mosaira.");
        if (version == Steps.Length)
            return;
        foreach (var step in Steps[(int)Math.Min(version, SureOf)..])
        {
            if (step.Unless == null || store.Scalar(step.Unless) is 0L)
                store.Execute(step.Sql);
        }
        store.Execute($"PRAGMA user_version = {Steps.Length}");
    }

    /// <param name="Unless">Counts what the step makes; the step is passed over where it finds some.</param>
    readonly record struct Step(string Sql, string? Unless = null)
    {
        public static implicit operator Step(string sql) => new(sql);
    }
}
