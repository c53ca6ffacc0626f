using System.Collections;
using System.Text.Json;

namespace Mosaira.Backend;

/// <summary>The rows of one static table, in the order of their ids.</summary>
sealed class Table(JsonElement document) : IEnumerable<Row>
{
    /// <summary>The version and the data, as the client gets them.</summary>
    public JsonElement Document => document;

    public int Version => document.GetProperty("version").GetInt32();

    List<Row> Rows => field ??=
        [.. document.GetProperty("data").Deserialize<Dictionary<string, string>[]>()!.Select(cells => new Row(cells))];

    public Row? Find(int id) => Rows.Find(row => row.Id == id);

    public Row? Find(string key) => Rows.Find(row => row["key"] == key);

    /// <summary>The row that a client's request names.</summary>
    public Row Require(int id) => Find(id) ?? throw new Refusal(ErrorCode.Malformed, $"there is no row {id}");

    public IEnumerable<Row> Where(string field, int value) => Rows.Where(row => row.Number(field) == value);

    public IEnumerator<Row> GetEnumerator() => Rows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
