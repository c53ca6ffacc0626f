namespace Mosaira.Backend;

/// <summary>All that a handler works with: the parameters, the caller's account, the tables, the moment and the reply.</summary>
sealed record Call(World World, Store Store, DateTimeOffset Time)
{
    public Arguments Args { get; init; } = new([]);

    public string Device { get; init; } = "";

    public Reply Reply { get; } = new();

    /// <summary>Proven to be bound to <see cref="Device"/>. A sign-in handler sets it itself.</summary>
    public Account Account { get; set; } = null!;

    public Catalog Tables => World.Catalog;

    /// <summary>Whether the request changed the database, once it has run.</summary>
    public bool Wrote { get; set; }

    /// <summary>Whether the request brought a stage's result, which is worth a copy of the database soon.</summary>
    public bool EndedStage { get; set; }

    /// <summary>Unix milliseconds, the unit of every stored time.</summary>
    public long Now => Time.ToUnixTimeMilliseconds();

    /// <summary>Days since 1970, in UTC.</summary>
    public int Today => (int)(Now / Millis.Day);
}
