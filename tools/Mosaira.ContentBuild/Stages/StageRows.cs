/*
 * Builds five rows from each stage: one in stage, one in map_data and three in stage_data, one for
 * each entry of Variants. Read splits and parses a file's stages, Checked throws on the first
 * fault that StageRules finds, and only then does RowsOf make rows, so a faulty stage adds none.
 * The rows are tied by number: the stage row names its three stage_data ids, and each of those
 * points to the one map_data row.
 */
using Mosaira.ContentBuild.Tables;

namespace Mosaira.ContentBuild.Stages;

/// <summary>Turns content/stages into the tables stage, stage_data and map_data. A stage's three variants share its layout.</summary>
public sealed class StageRows : IRowSource
{
    /// <summary>
    /// Dealt pictures are numbered from 1 to this; StageRules holds a stage's 'types' to the same
    /// range.
    /// </summary>
    public const int PlainTypes = 58;

    const string Folder = "stages";
    /// <summary>
    /// Pictures 1 to 6 are the album's and 7 to 58 the others. Stage 2 deals 3 and 4, then 10, 11
    /// and on; stage 4 is back at 1 and 2.
    /// </summary>
    const int AlbumTypes = 6;
    const int UndoItem = 9;

    /// <summary>The first stage that offers each item: that of its lesson.</summary>
    static readonly (int Item, int Stage)[] ItemsFrom = [(1, 16), (2, 11), (11, 19), (3, 5), (4, 7), (5, 9), (6, 14)];

    /// <summary>Times are multiples of the par: the limit, then the most that still earns one, two and three stars.</summary>
    static readonly Variant[] Variants =
    [
        new("easy_mode", ExtraTypes: 0, Flipped: false, Limit: 2, Grace: 20, Stars: [1.8, 1.4, 0.92]),
        new("normal_mode", ExtraTypes: 3, Flipped: false, Limit: 1.05, Grace: 5, Stars: [1, 0.9, 0.8]),
        new("hard_mode", ExtraTypes: 5, Flipped: true, Limit: 0.85, Grace: 5, Stars: [0.8, 0.72, 0.65]),
    ];

    public IReadOnlyList<string> Folders => [Folder];

    public IEnumerable<TableRow> Read(BuildContext context)
    {
        List<TableRow> rows = [];
        foreach (var file in context.Sources(Folder, "*.stages"))
        {
            foreach (var lines in StageParser.Split(File.ReadLines(file)))
                context.ForEach([lines], stage => rows.AddRange(RowsOf(Checked(StageParser.Parse(file, stage)))));
        }
        return rows;
    }

    static StageSource Checked(StageSource stage) =>
        StageRules.Faults(stage).FirstOrDefault() is { } fault ? throw new ContentException(stage.File, stage.Line, fault) : stage;

    static IEnumerable<TableRow> RowsOf(StageSource stage)
    {
        var untimed = stage.Mission == Mission.Untimed;
        // Keeps the order of ItemsFrom. Stage 10 gets [3,4,5]; if it is untimed, item 9 is added,
        // which gives [3,4,5,9].
        var items = ItemsFrom.Where(item => stage.Number >= item.Stage && !(untimed && item.Item is 2 or 11)).Select(item => item.Item);
        yield return Row("stage",
        [
            ("id", stage.Number),
            .. Variants.Index().Select(variant => (variant.Item.Column, (object)DataId(variant.Index))),
            ("roulette_event_id", stage.Wheel),
            ("treasure_item_id", stage.Treasure),
            ("tutorial_set_num", string.Join(';', stage.Tutorials)),
            ("item_opt", $"[{string.Join(',', untimed ? items.Append(UndoItem) : items)}]"),
        ]);
        yield return Row("map_data",
            ("id", stage.Number), ("data", stage.Layout.Data), ("block_cnt", stage.Layout.Tiles.Count),
                ("special_block_info", stage.Layout.SpecialBlockInfo));
        foreach (var (index, variant) in Variants.Index())
            yield return Row("stage_data", [("id", DataId(index)), .. Rules(stage, variant), .. Times(stage, variant, index)]);

        // Stage 12 gets 121, 122 and 123. The last digit is the position in Variants, so
        // reordering that array would renumber the rows.
        int DataId(int variant) => stage.Number * 10 + variant + 1;

        // Empty text is left out, which TableRow reads back as empty text; a zero is kept and
        // written as 0.
        TableRow Row(string table, params (string Field, object Value)[] cells) =>
            new(table, stage.File, stage.Line,
                cells.Where(cell => cell.Value is not "").ToDictionary(cell => cell.Field, cell => $"{cell.Value}"));
    }

    /// <summary>
    /// Two family entries take the place of one dealt picture: 8 types, 3 extra and a family of 4
    /// leave 8 + 3 - 2 = 9 pictures. The mission_condition is 0 except for a boss, since
    /// TableChecks looks it up in boss_data and takes 0 as none.
    /// </summary>
    static (string, object)[] Rules(StageSource stage, Variant variant) =>
    [
        ("map_id", stage.Number),
        ("condition", variant.Flipped ? """{"dark":0.78,"freeShuffle":-1,"flip":1}""" : """{"dark":0.78,"freeShuffle":-1}"""),
        ("mission_type", (int)stage.Mission),
        ("mission_condition", stage.Mission == Mission.Boss ? stage.Goal : 0),
        ("block_type_list",
            string.Join(';', [.. stage.Family, .. PicturesOf(stage.Number, stage.Types + variant.ExtraTypes - stage.Family.Count / 2)])),
        ("stage_layer_type", stage.Refills ? 2 : 1),
        ("stage_layer_sequence", string.Join(';', stage.Steps)),
    ];

    static (string, object)[] Times(StageSource stage, Variant variant, int difficulty)
    {
        // An ordinary limit is rounded up to a multiple of 5: a par of 90 in the normal variant
        // gives 90 * 1.05 + 5 = 99.5, so 100.
        var limit = stage.Mission switch
        {
            // Each match restarts this clock, so the harder variants shorten it instead.
            Mission.Attack => stage.Goal - 2 * difficulty,
            Mission.Untimed => 3600,
            _ => (int)Math.Ceiling((stage.Par * variant.Limit + variant.Grace) / 5) * 5,
        };
        // The largest share, 1.8, of 0.4 of the limit is 0.72 of it, so these star times stay
        // below the limit.
        var par = stage.Mission is Mission.Attack or Mission.Untimed ? limit * 0.4 : stage.Par;
        var value = stage.Mission switch
        {
            Mission.Clear or Mission.Untimed => stage.Layout.NormalCount,
            Mission.Attack => limit,
            Mission.Boss => 1,
            _ => stage.Goal,
        };
        // Star times are seconds left on the clock, not seconds used: a par of 90 under a limit of
        // 100 gives 10, 19 and 28 in the normal variant.
        return [("play_time", limit), ("mission_value", value),
            .. variant.Stars.Select((share, i) => ($"star_{i + 1}_time_sec", (object)(limit - (int)(par * share))))];
    }

    /// <summary>Two of the album's pictures, then a run of the others that moves on from stage to stage.</summary>
    static IEnumerable<int> PicturesOf(int stage, int count) =>
        Enumerable.Range(0, Math.Min(count, PlainTypes - AlbumTypes + 2)).Select(i =>
        i < 2 ? (2 * (stage - 1) + i) % AlbumTypes + 1 : (3 * (stage - 1) + i - 2) % (PlainTypes - AlbumTypes) + AlbumTypes + 1);

    sealed record Variant(string Column, int ExtraTypes, bool Flipped, double Limit, int Grace, double[] Stars);
}
