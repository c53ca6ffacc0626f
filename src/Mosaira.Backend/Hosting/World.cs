namespace Mosaira.Backend;

/// <summary>What all requests of one server share.</summary>
sealed class World : IDisposable
{
    public World(BackendOptions options)
    {
        Options = options;
        Catalog = Catalog.Load(options.ContentFolder);
        Database = new(options.DataFolder, options.ReportFault, options.OpeningLimit, options.WriteNewFile, options.Passing);
        Copies = new(Database.Folder, options);
        Copies.AtStart();
        Random = options.Seed is { } seed ? new(seed) : new();
    }

    public BackendOptions Options { get; }

    public Catalog Catalog { get; }

    public Database Database { get; }

    /// <summary>Takes its first copy at once, from the database that has just passed its checks.</summary>
    public CopyKeeper Copies { get; }

    /// <summary>Only drawn from inside a transaction, and those run one at a time.</summary>
    public Random Random { get; }

    public Calendar Calendar => field ??= new(Catalog, Options.Events);

    public void Dispose()
    {
        Copies.Dispose();
        Database.Dispose();
    }
}
