namespace Mosaira.Backend;

/// <summary>What all requests of one server share.</summary>
sealed class World(BackendOptions options) : IDisposable
{
    public BackendOptions Options => options;

    public Catalog Catalog { get; } = Catalog.Load(options.ContentFolder);

    public Database Database { get; } =
        new(options.DataFolder, options.ReportFault, options.OpeningLimit, options.WriteNewFile, options.Passing);

    /// <summary>Takes its first copy at once, from the database that has just passed its checks.</summary>
    public CopyKeeper Copies { get; } = Begin(new(new SaveFolder(options.DataFolder), options));

    /// <summary>Only drawn from inside a transaction, and those run one at a time.</summary>
    public Random Random { get; } = options.Seed is { } seed ? new(seed) : new();

    public Calendar Calendar => field ??= new(Catalog, options.Events);

    public void Dispose()
    {
        Copies.Dispose();
        Database.Dispose();
    }

    static CopyKeeper Begin(CopyKeeper copies)
    {
        copies.AtStart();
        return copies;
    }
}
