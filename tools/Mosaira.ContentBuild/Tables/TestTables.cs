namespace Mosaira.ContentBuild.Tables;

/// <summary>Packages the stage tables as tab-separated text, which the lobby's test-map loader hands out to be edited.</summary>
static class TestTables
{
    // The loader reads by position, in the order of the client's records.
    static readonly Dictionary<string, string> Columns = new()
    {
        ["boss_data"] = "id resource_id cnt skill skill_value skill_property size_range size_range_after hp move_damage sound_type",
        ["stage"] = "id easy_mode normal_mode hard_mode roulette_event_id treasure_item_id tutorial_set_num item_opt etc_opt",
        ["stage_data"] = "id condition play_time mission_type mission_condition mission_value block_type_list map_id stage_layer_type "
            + "stage_layer_sequence star_1_time_sec star_2_time_sec star_3_time_sec",
        ["map_data"] = "id type data block_cnt special_block_info",
    };

    public static void Write(BuildContext context, ILookup<string, TableRow> tables)
    {
        foreach (var (table, columns) in Columns)
        {
            var names = columns.Split(' ');
            var lines = tables[table].Select(row => names.Select(name => row[name])).Prepend(names);
            context.WriteClient($"TestData/map_test_data - {table}.tsv",
                string.Concat(lines.Select(cells => string.Join('\t', cells) + "\n")));
        }
    }
}
