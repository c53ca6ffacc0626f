namespace Mosaira.ContentBuild.Tables;

/// <summary>One row of a static table, with the place that a fault in it is reported at.</summary>
/// <param name="Cells">Field name to text. A field that is left out reads as 0 or as no text.</param>
public sealed record TableRow(string Table, string File, int Line, IReadOnlyDictionary<string, string> Cells)
{
    public string this[string field] => Cells.GetValueOrDefault(field, "");
}
