using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mosaira.Backend.Tests;

/// <summary>The built content with a small campaign of its own, so that these tests do not move when stages are redesigned.</summary>
static class FixtureContent
{
    public const int TreasureStage = 2;
    public const int WheelStage = 3;
    public const int DailyStage = 901;
    public const int DailyWheelStage = 902;
    public const int LockPrice = 12;

    /// <summary>The parts of the built content that these tests take.</summary>
    static readonly string[] ServerParts = ["server", "client/Config"];

    public static string Folder { get; } = Make();

    static string Make()
    {
        var built = Path.Combine(AppContext.BaseDirectory, "content");
        var folder = Path.Combine(AppContext.BaseDirectory, "fixture-content");
        foreach (var file in ServerParts.SelectMany(
            part => Directory.GetFiles($"{built}/{part}", "*", SearchOption.AllDirectories)))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(built, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }

        var staticsFile = Path.Combine(folder, "server", "statics.json");
        var statics = JsonNode.Parse(File.ReadAllText(staticsFile))!;
        foreach (var (name, rows) in Campaign())
            statics[name]!["data"] = JsonSerializer.SerializeToNode(rows);
        File.WriteAllText(staticsFile, statics.ToJsonString());
        return folder;
    }

    static Dictionary<string, IEnumerable<object>> Campaign() => new()
    {
        ["episode"] = Enumerable.Range(1, 3).Select(id => new { id = $"{id}", cash = $"{LockPrice}" }),
        ["stage"] = Enumerable.Range(1, 75).Concat([DailyStage, DailyWheelStage]).Select(id => new
        {
            id = $"{id}",
            treasure_item_id = id == TreasureStage ? "1001" : "0",
            roulette_event_id = id switch { WheelStage => "1", DailyWheelStage => "4", _ => "0" },
        }),
        ["treasure_list"] = [new { id = "1", set_num = "1", item_id = "1001", item_resource_id = "1001", rate = "100", cnt = "1" }],
        ["daily_stage_list"] =
        [
            new { id = "1", day = "1", stage = $"{DailyStage}", item_ids = "3:3:2" },
            new { id = "2", day = "1", stage = $"{DailyWheelStage}" },
        ],
        ["tutorial"] = [new { id = "1", item_ids = "3:4:3" }],
    };
}
