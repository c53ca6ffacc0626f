/*
 * Checks the packed numbers and text formats behind the puzzle's data records, along with the
 * episode strip and the play log. Most cases build one record in memory, call its parser and
 * compare the result, so no board is dealt. The boss case is different: it adds rows to the shared
 * Statics.Instance and lets StageData follow them from episode to boss.
 */
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Client.StagePlay;
using static Mosaira.Client.InGame.Config;

namespace Mosaira.Client.Tests.Puzzle;

public class RecordTests : BoardTest
{
    [Fact]
    public void RewritingAPackedValueKeepsItsOtherFields()
    {
        // Each rewrite touches its own digits. Type 7 turns 1_020_031 into 1_020_071 and keeps the
        // last digit; ICE changes the millions part and leaves 231; moved takes the new block's
        // upper digits but keeps its own final 2. Passing 0 to ReplaceBlockData wipes the lower
        // digits, so 230 becomes 4_010_000.
        int type = 1_020_031, kind = 10_000_231, moved = 2, coin = 230;
        Block.ReplaceBlockTypeId(ref type, 7);
        Block.ReplaceSpecialId(ref kind, SPECIAL_ID.ICE);
        Block.ChangeBlockData(ref moved, 1_020_031);
        Block.ReplaceBlockData(ref coin, SPECIAL_ID.COIN, 0);
        Assert.Equal([1_020_071, 12_040_231, 1_020_032, 4_010_000], [type, kind, moved, coin]);
        Assert.Equal(SPECIAL_ID.QEUSTION, Block.GetSpecialID(21_020_031));
    }

    [Fact]
    public void ALayoutDecodesAndSurvivesTheEditorsForms()
    {
        // The empty entry is dropped, so 20 lands in cell 1, where code 102 adds 1_020_000. 119
        // reads as 9, code 1062 adds 1_080_000 to 31, and the cell after the data ends is filled
        // with 9. Neither "bad" nor the entry at 12,0,0 stops the decoding.
        var layout = new MapData { id = 4, data = "9;;20;119;31;0;", special_block_info = "0,0,1:102;0,0,3:1062;bad;12,0,0:1062" };
        Assert.Equal(2, layout.GenerateMapDisplayData(out var grid));
        Assert.Equal([9, 1_020_020, 9, 1_080_031, 0, 9], grid.Cast<int>().Take(6));
        Assert.Equal(3, layout.GetNormalBlockCnt(out _));

        // The rewritten text need not equal the source text; what must survive is the decoded
        // grid, here after a trip through the tab form as well.
        layout.SetDisplayMapToData(grid, []);
        new MapData(JsonParseObject.ToStringTab(layout)).GenerateMapDisplayData(out var again);
        Assert.Equal(grid, again);
        Assert.Equal("", JsonParseObject.EncodeToJsonClass(new MapData())["data"].Value);
        Assert.Throws<FormatException>(() => new StageData("id\t\n4\t\n"));
    }

    /// <summary>
    /// Reading stops at the first part that is not a number, so "3;x;2" loses its final 2 and has
    /// no repeat list.
    /// </summary>
    [Theory]
    [InlineData("3;2;(4,5)", new[] { 3, 2 }, new[] { 4, 5 })]
    [InlineData("3;x;2", new[] { 3 }, null)]
    [InlineData("(4,5)", new int[0], new[] { 4, 5 })]
    public void TheLayerSequenceEndsInItsRepeatList(string text, int[] steps, int[]? repeats)
    {
        Assert.Equal(steps, new StageData { stage_layer_sequence = text }.GetLayerSequenceList(out var repeatList));
        Assert.Equal(repeats, repeatList);
    }

    /// <summary>
    /// Type 61 stays although it stands last, and the plain 3 before it goes. The share is not a
    /// bare multiplier: 0.5 with -1 leaves seven of ten types, not four. An empty list still yields
    /// type 1.
    /// </summary>
    [Theory]
    [InlineData("1;2;3;4;5;6;7;8;9;10", 0.8f, 0, "1;2;3;4;5;6;7;8")]
    [InlineData("1;2;3;4;5;6;7;8;9;10", 0.5f, -1, "1;2;3;4;5;6;7")]
    [InlineData("1;2;3;61", 0, -1, "1;2;61")]
    [InlineData("", 0, 0, "1")]
    public void HelpDropsPlainTypesFromTheEnd(string list, float share, int extra, string kept) =>
        Assert.Equal(kept, string.Join(';', new StageData { block_type_list = list }.GetBlockTypeList(share, extra)));

    /// <summary>
    /// No condition at all means 0 free shuffles, while a condition lacking that key means -1. A
    /// dark value of 0 falls back to 0.85.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0.85f)]
    [InlineData("{\"dark\":0}", -1, 0.85f)]
    [InlineData("{\"dark\":0.6,\"freeShuffle\":2}", 2, 0.6f)]
    public void TheConditionGivesShufflesAndShade(string condition, int shuffles, float dark)
    {
        var stage = new StageData { condition = condition };
        Assert.Equal((shuffles, dark), (stage.GetFreeShuffleCnt(), stage.GetDarkenValue()));
    }

    [Fact]
    public void AnEpisodesBossIsFoundPastVariantsWithoutARow()
    {
        // Stages 9001 and 9003 have no row and easy_mode is -1, so the search must pass over them
        // to reach 9002, whose mission_condition 90 names the boss row. "Boss_004" then gives 4.
        var statics = Statics.Instance;
        statics.episode[90] = new() { stage_start = 9001, stage_end = 9003 };
        statics.stage[9002] = new() { easy_mode = -1, normal_mode = 9002 };
        statics.stage_data[9002] = new() { mission_type = (int)EMissionType.BOSS, mission_condition = 90 };
        statics.boss_data[90] = new() { resource_id = "Boss_004" };
        Assert.Equal(4, StageData.GetBossResourceId(90));
    }

    /// <summary>The cells at either end of the first episode and at the start of the second.</summary>
    static readonly int[] CellsAtEpisodeEnds = [1, 2, 26, 27, 30, 31];

    /// <summary>
    /// Cells 2 to 26 hold stages 1 to 25. Two spare cells end that episode and two more open the
    /// next, so stage 26 sits in cell 31.
    /// </summary>
    [Fact]
    public void TheStripHasTwoSpareCellsAtEitherEndOfAnEpisode() =>
        Assert.Equal([-1, 1, 25, -1, -1, 26], CellsAtEpisodeEnds.Select(WorldMapController.GetStageByIndex));

    [Fact]
    public void ReportedItemUsesStayInThePlayLog()
    {
        // Item slots are reported under their index plus 3: slot 0 used twice gives "3=2". Slot 7
        // is out of range and ignored. Clearing empties the report but leaves logItems.
        var play = new PlayData();
        foreach (var item in new[] { 0, 2, 0, 7 })
            play.IncreaseActiveItemUseCnt(item);
        var counts = play.GetActiveItemUseCntsJson();
        Assert.Equal(["3=2", "5=1"], counts.Keys.Select(id => $"{id}={counts[id].Value}"));
        play.ClearActiveItem();
        Assert.Equal(0, play.GetActiveItemUseCntsJson().Count);
        Assert.Equal([2, 0, 1, 0], play.logItems);
    }
}
