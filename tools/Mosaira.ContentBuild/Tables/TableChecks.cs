using System.Text.RegularExpressions;

namespace Mosaira.ContentBuild.Tables;

/// <summary>The rules that hold for the rows of every table, whatever made them.</summary>
static partial class TableChecks
{
    const string RewardField = "item_ids";

    public static void Run(BuildContext context, IReadOnlyList<TableRow> rows)
    {
        var seen = new Dictionary<(string Table, string Key), TableRow>();
        var items = rows.Where(row => row.Table == "item").Select(row => row["id"]).ToHashSet();
        foreach (var row in rows)
        {
            if ((KeyFault(row, seen) ?? RewardFault(row[RewardField], items)) is { } fault)
                context.Error(row.File, row.Line, fault);
        }
    }

    static string? KeyFault(TableRow row, Dictionary<(string Table, string Key), TableRow> seen)
    {
        if (!TableCatalogue.Published.Contains(row.Table) && !TableCatalogue.ServerOnly.Contains(row.Table))
            return $"there is no table '{row.Table}'";
        var field = TableCatalogue.KeyOf(row.Table);
        var key = row[field];
        if (key == "")
            return $"the row has no '{field}'";
        if (!TableCatalogue.HasTextKey(row.Table) && !int.TryParse(key, out _))
            return $"'{field}' must be a whole number, not '{key}'";
        if (seen.TryAdd((row.Table, key), row))
            return null;
        var first = seen[(row.Table, key)];
        return $"{row.Table} already has '{key}', at {first.File}({first.Line})";
    }

    static string? RewardFault(string list, HashSet<string> items)
    {
        foreach (var reward in list is "" or "null" ? [] : list.Split(','))
        {
            var match = RewardText().Match(reward);
            if (!match.Success)
                return $"'{reward}' is not a reward (type:item:count)";
            if (match.Groups["item"] is { Success: true, Value: var item } && !items.Contains(item))
                return $"the reward '{reward}' names no item";
        }
        return null;
    }

    [GeneratedRegex(@"^([125]:0|[346]:(?<item>\d+)):\d+$")]
    private static partial Regex RewardText();
}
