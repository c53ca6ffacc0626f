namespace Mosaira.Backend;

/// <summary>What all requests of one server share.</summary>
/// <param name="starting">When the server began to start, by the machine's clock: a damaged file set aside since was seen by it too.</param>
sealed class World(BackendOptions options, DateTime starting) : IDisposable
{
    public BackendOptions Options => options;

    public Catalog Catalog { get; } = Catalog.Load(options.ContentFolder);

    public Database Database { get; } = new(options.DataFolder, options.ReportFault, starting, options.WriteNewFile);

    /// <summary>Only drawn from inside a transaction, and those run one at a time.</summary>
    public Random Random { get; } = options.Seed is { } seed ? new(seed) : new();

    public Calendar Calendar => field ??= new(Catalog, options.Events);

    public void Dispose() => Database.Dispose();
}
