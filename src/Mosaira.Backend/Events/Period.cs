namespace Mosaira.Backend;

/// <summary>Rows of the calendar that rules refer to.</summary>
static class EventId
{
    public const int FirstPurchase = 3;
    public const int FirstGift = 4;
    public const int EpisodePass = 10;
    public const int TileCollection = 18;
    public const int DailyMission = 20;
    public const int StageClear = 22;
}

/// <summary>One run of a recurring event.</summary>
/// <param name="End">The first moment after it.</param>
sealed record Period(Row Event, long Start, long End)
{
    public const int CloverKind = 20003;

    public int Kind => Event.Number("event_static_id");

    public int Value => Event.Number("condition_value");

    /// <summary>Tells this run from all others of its kind, and rises with time.</summary>
    public int Campaign => (int)(Start / Millis.Day);

    public bool Covers(long time) => time >= Start && time < End;

    /// <summary>As a row of game_event, whose end is the last second of the run.</summary>
    public Row ToRow() => new(new Dictionary<string, string>
    {
        ["id"] = Event["id"],
        ["event_static_id"] = Event["event_static_id"],
        ["event_name"] = Event["event_name"],
        ["country"] = "KR,US",
        ["condition"] = Kind == CloverKind ? Campaign.ToString() : Event["condition"],
        ["condition_value"] = Event["condition_value"],
        ["start_at_google"] = Millis.ToDate(Start),
        ["end_at_google"] = Millis.ToDate(End - Millis.Second),
        ["google_c_ver"] = "0.0.0",
        ["google_chk"] = "1",
    });
}
