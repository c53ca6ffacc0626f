namespace Mosaira.Backend;

/// <summary>A row of a static table. The content build has checked it, and a field that it lacks reads as 0 or empty.</summary>
sealed record Row(Dictionary<string, string> Cells)
{
    public int Id => Number("id");

    public IReadOnlyList<Reward> Rewards => Reward.ParseList(this["item_ids"]);

    public string this[string field] => Cells.GetValueOrDefault(field, "");

    public int Number(string field) => int.TryParse(this[field], out var number) ? number : 0;

    public Row With(string field, object value) => new(new Dictionary<string, string>(Cells) { [field] = value.ToString()! });
}
