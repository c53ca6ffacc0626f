/*
 * Checks the joined rows of all sources before TableStep writes them, and reports each fault
 * through the context at the file and line of its row. Run first gathers the known ids, so a row
 * may refer to one that comes later, then tests each row's key, rewards and references in that
 * order.
 */
using System.Text.RegularExpressions;

namespace Mosaira.ContentBuild.Tables;

/// <summary>The rules that hold for the rows of every table, whatever made them.</summary>
static partial class TableChecks
{
    const string RewardField = "item_ids";

    static readonly Reference[] References =
    [
        new("stage", "treasure_item_id", "item"),
        new("stage", "tutorial_set_num", "tutorial", "set_num"),
        new("stage_data", "mission_condition", "boss_data"),
        new("stage_data", "block_type_list", "block_type_data"),
        new("daily_stage_list", "stage", "stage"),
        new("episode", "stage_end", "stage"),
    ];

    public static void Run(BuildContext context, IReadOnlyList<TableRow> rows)
    {
        var seen = new Dictionary<(string Table, string Key), TableRow>();
        var items = rows.Where(row => row.Table == "item").Select(row => row["id"]).ToHashSet();
        // Each set also holds 0, so that a reference to none passes. Ids are compared as text, so
        // they must be written exactly as in the target row.
        var named = References.ToDictionary(reference => reference, reference =>
            rows.Where(row => row.Table == reference.Target).Select(row => row[reference.TargetField]).Append("0").ToHashSet());
        foreach (var row in rows)
        {
            // The chain stops at the first fault, so a row reports at most one; later rows are
            // still tested.
            if ((KeyFault(row, seen) ?? RewardFault(row[RewardField], items) ?? ReferenceFault(row, named)) is { } fault)
                context.Error(row.File, row.Line, fault);
        }
    }

    /// <summary>
    /// Also records the row in the dictionary, so the first row with a key keeps it and each later
    /// one is reported with that first place.
    /// </summary>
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

    static string? ReferenceFault(TableRow row, Dictionary<Reference, HashSet<string>> named) => References
        .Where(reference => reference.Table == row.Table)
        .SelectMany(reference => row[reference.Field].Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Where(id => !named[reference].Contains(id))
            .Select(id => $"{reference.Field} {id} names nothing in {reference.Target}"))
        .FirstOrDefault();

    /// <summary>
    /// Empty text and the word null both mean no reward. In 4:12:3 the item 12 must exist, while
    /// 2:0:100 names no item and passes.
    /// </summary>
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

    /// <summary>
    /// Only types 3, 4 and 6 fill the item group; types 1, 2 and 5 must have 0 in that place.
    /// </summary>
    [GeneratedRegex(@"^([125]:0|[346]:(?<item>\d+)):\d+$")]
    private static partial Regex RewardText();

    /// <summary>A field that lists ids of another table, parted by semicolons; 0 stands for none.</summary>
    sealed record Reference(string Table, string Field, string Target, string TargetField = "id");
}
