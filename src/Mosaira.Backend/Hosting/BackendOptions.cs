namespace Mosaira.Backend;

/// <summary>Where a server keeps its state, and the clock and luck that it runs on.</summary>
/// <param name="DataFolder">Holds the database. Several processes may share it.</param>
public sealed record BackendOptions(string DataFolder)
{
    /// <summary>The built content, with its client and server folders.</summary>
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes prize draws repeatable. Codes and tickets never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>When given, these rows of the calendar run all the time and for everyone, and no other row does.</summary>
    public IReadOnlyCollection<int>? Events { get; init; }

    /// <summary>How long another process may hold the database while it opens it, before this one gives up.</summary>
    public TimeSpan OpeningLimit { get; init; } = Database.OpeningLimit;

    /// <summary>Hears of faults in the server itself, which the client only sees as an error code.</summary>
    public Action<string> ReportFault { get; init; } = Console.Error.WriteLine;

    /// <summary>Writes the files beside the database that damaged accounts are kept in. Tests fill the disk here.</summary>
    internal Action<string, byte[]> WriteNewFile { get; init; } = DamagedAccounts.WriteFile;

    /// <summary>Hears each step of writing a file beside the database by name: a copy, a restore, a set-aside, a new database or an
    /// account's file. Tests record them, and end the process or fill the disk at each.</summary>
    internal Action<string> Passing { get; init; } = _ => { };
}
