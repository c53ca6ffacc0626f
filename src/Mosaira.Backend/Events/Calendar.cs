namespace Mosaira.Backend;

/// <summary>Turns the recurring rows of the calendar table into dates, so that events come round in any year.</summary>
/// <param name="forced">See <see cref="BackendOptions.Events"/>.</param>
sealed class Calendar(Catalog tables, IReadOnlyCollection<int>? forced)
{
    /// <summary>A Monday; every row counts its hours from here.</summary>
    static readonly long Origin = Millis.FromDate("2024-01-01 00:00:00");

    /// <summary>For each event open to the caller: its run that is on or still lingers, or else its next one.</summary>
    public IEnumerable<Period> Periods(Call call) => PeriodsAt(call.Account, call.Now);

    public IEnumerable<Period> LiveAt(Account account, long time) => PeriodsAt(account, time).Where(period => period.Covers(time));

    public Period? Live(Call call, int id) => LiveAt(call.Account, call.Now).FirstOrDefault(period => period.Event.Id == id);

    public bool IsLive(Call call, int id) => Live(call, id) != null;

    /// <summary>An event's present or next run, whether or not it is open to the caller yet.</summary>
    public Period PeriodOf(int id, long time) => PeriodOf(tables["calendar"].Require(id), time);

    IEnumerable<Period> PeriodsAt(Account account, long time) => tables["calendar"]
        .Where(row => forced?.Contains(row.Id) ?? row.Number("min_episode") <= account.Episode)
        .Select(row => PeriodOf(row, time));

    Period PeriodOf(Row row, long time)
    {
        var always = forced?.Contains(row.Id) == true;
        var every = row.Number("every_hours") * Millis.Hour;
        var length = always ? every : row.Number("hours") * Millis.Hour;
        var linger = always ? 0 : row.Number("linger_hours") * Millis.Hour;
        var first = Origin + row.Number("first_hour") * Millis.Hour;

        var start = first + (long)Math.Floor((double)(time - first) / every) * every;
        if (time >= start + length + linger)
            start += every;
        return new(row, start, start + length);
    }
}
