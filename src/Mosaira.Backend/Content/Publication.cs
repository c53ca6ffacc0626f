using System.IO.Hashing;
using System.Text.Json;

namespace Mosaira.Backend;

/// <summary>Sends static tables. A few depend on the date and on how far the player is; their versions follow their rows.</summary>
static class Publication
{
    /// <param name="held">The version of each table that the client has.</param>
    public static void SendChanged(Call call, Arguments held)
    {
        var tables =
            call.Tables.Published.ToDictionary(table => table.Key, table => (table.Value.Version, Document: (object)table.Value.Document));
        foreach (var (name, rows) in Current(call))
            tables[name] = Versioned(rows);
        foreach (var (name, table) in tables.Where(table => held.OptionalText(table.Key) != table.Value.Version.ToString()))
            call.Reply.Add("statics", name, table.Document);
    }

    /// <summary>Lets the client know of the events that a new episode brings, without waiting for its next sign-in.</summary>
    public static void SendCurrent(Call call)
    {
        foreach (var (name, rows) in Current(call))
            call.Reply.Add("statics", name, Versioned(rows).Document);
    }

    static (string Name, IEnumerable<Row> Rows)[] Current(Call call) =>
    [
        ("game_event", call.World.Calendar.Periods(call).Select(period => period.ToRow())),
        ("notice", call.Tables["notice"].Where(notice => notice.Number("min_episode") <= call.Account.Episode)),
        ("systems", TileEventRequests.WithCampaign(call, call.Tables["systems"])),
        (TileEventRequests.RewardTable, TileEventRequests.Prizes(call)),
    ];

    static (int Version, object Document) Versioned(IEnumerable<Row> rows)
    {
        var data = rows.Select(row => row.Cells).ToList();
        var version = Math.Max(1, (int)(Crc32.HashToUInt32(JsonSerializer.SerializeToUtf8Bytes(data)) & int.MaxValue));
        return (version, new { version, data });
    }
}
