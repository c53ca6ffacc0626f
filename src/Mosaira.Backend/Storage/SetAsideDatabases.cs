using Microsoft.Data.Sqlite;

namespace Mosaira.Backend;

/// <summary>
/// The damaged files that this database replaced. Each returning player is told of them once, at the first sign-in that finds no
/// account of theirs, by whichever process and however long after the file was set aside.
/// </summary>
static class SetAsideDatabases
{
    /// <returns>When it was noted, which tells it from the others.</returns>
    public static long Note(Store store, string file)
    {
        var at = DateTime.UtcNow.Ticks;
        store.Execute("INSERT INTO set_aside_databases (file, at) VALUES ($1, $2)", file, at);
        return at;
    }

    /// <summary>Notes the file unless the database does already, as after a start that stopped between the two.</summary>
    public static void NoteOnce(Store store, string file)
    {
        if (store.Scalar("SELECT EXISTS (SELECT 1 FROM set_aside_databases WHERE CAST(file AS TEXT) = $1)", file) is not 1L)
            Note(store, file);
    }

    /// <summary>The files set aside that held this player's progress and that they have not been told of, which they are told of now.</summary>
    public static List<string> TakeNotices(Store store, string platformId)
    {
        // A name that damage has turned into bytes is still the name.
        const string FirstUntold = """
            SELECT CAST(file AS TEXT), at FROM set_aside_databases
            WHERE at NOT IN (SELECT at FROM told_of_set_aside_databases WHERE platform_id = $1) ORDER BY at LIMIT 1
            """;
        var files = new List<string>();
        while (store.FirstRow(FirstUntold, platformId) is [var file, var at])
        {
            if (file is string name && MayHold(name, platformId))
                files.Add(name);
            store.Execute("INSERT INTO told_of_set_aside_databases (platform_id, at) VALUES ($1, $2)", platformId, at);
        }
        return files;
    }

    /// <summary>
    /// Whether the damaged file may have held an account of this player. Only a reading of all its accounts that finds none rules
    /// them out: where the damage keeps the file from being read through, everyone who comes back is told, lest one who played is not.
    /// </summary>
    static bool MayHold(string file, string platformId)
    {
        // Read only, so that the file and its journal stay as they were found. Reading makes the journal's files when they are
        // missing, and those go again; the sign-in's hold on the database keeps any other process from reading the file meanwhile.
        var made = SaveFolder.JournalsOf(file).Where(journal => !File.Exists(journal)).ToList();
        try
        {
            return CountAccounts(file, platformId) > 0;
        }
        catch (SqliteException)
        {
            return true;
        }
        finally
        {
            foreach (var journal in made)
                RemoveMade(journal);
        }
    }

    static long CountAccounts(string file, string platformId)
    {
        using var connection = SaveFiles.Connect(file, readOnly: true);
        connection.Open();
        using var command = connection.CreateCommand();
        // Every row, and not the index, which the damage may have spared while the rows are spoilt; an id that damage has turned into
        // bytes is still the id.
        command.CommandText = "SELECT count(*) FROM accounts NOT INDEXED WHERE CAST(platform_id AS TEXT) = $id";
        command.Parameters.AddWithValue("$id", platformId);
        return (long)command.ExecuteScalar()!;
    }

    static void RemoveMade(string path)
    {
        try
        {
            SaveFolder.DeleteAlone(path);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // An empty journal beside the kept file does no harm; the sign-in goes on.
        }
    }
}
