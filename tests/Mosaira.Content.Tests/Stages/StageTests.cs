/*
 * Checks that stage texts are parsed, or refused with the right line number, and that
 * StageRules.Faults names each broken rule. Parse turns settings and the first row of each layer
 * into a full stage text, so a test states just what matters to it. The layout test skips that
 * helper for its second stage, whose tiles come from a file on disk.
 */
using Mosaira.ContentBuild;
using Mosaira.ContentBuild.Stages;

namespace Mosaira.Content.Tests;

public class StageTests
{
    [Theory]
    [InlineData("", "ooo", "3 dealt tiles do not make pairs")]
    [InlineData("", "oo11 12", "do not make pairs")]
    [InlineData("", "ooxx", "keys and its locks go together")]
    [InlineData("", "xxoo X", "beneath its own lock")]
    [InlineData("", "ooR", "needs a hammer")]
    [InlineData("steps=1;1", "ooo o", "do not make pairs")]
    [InlineData("steps=1", "oo oo", "must add up")]
    [InlineData("mission=mission:4", "oomm", "asks for 4, but the layout gives 2")]
    [InlineData("mission=boss:1", "oo", "without attack tiles")]
    [InlineData("mission=piece:2 fixed=61;63", "12ppppqq ooxxX", null)]
    public void ABrokenRuleIsNamed(string settings, string layers, string? fault)
    {
        // A null fault means that the stage must pass all the rules. Otherwise one of the faults
        // has to contain the text, and further faults beside it do not matter.
        var faults = StageRules.Faults(Parse(settings, layers.Split(' ')));
        if (fault is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, found => found.Contains(fault));
    }

    [Theory]
    [InlineData("", "o%", 4)]
    [InlineData("colour=red", "oo", 2)]
    [InlineData("layout=absent_m.txt", "oo", 2)]
    public void WhatCannotBeReadIsReportedWithItsLine(string settings, string row, int line) =>
        Assert.Contains($"({line})", Assert.Throws<ContentException>(() => Parse(settings, row)).Message);

    [Fact]
    public void ALayoutSavedByTheEditorLoadsLikeADrawnOne()
    {
        var drawn = Parse("", "o?xxX", "11").Layout;
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.WriteAllText(Path.Combine(folder, "mine_m.txt"), $"id\ttype\tdata\tblock_cnt\t\n7\t0\t{drawn.Data};\t0\t\n");
        // The stage file itself is never written: its path serves to find mine_m.txt, which lies
        // in the same folder.
        var loaded = StageParser.Parse(Path.Combine(folder, "a.stages"), [(1, "stage 7 Mine"), (2, "layout=mine_m.txt")]).Layout;
        Directory.Delete(folder, recursive: true);
        Assert.Equal(drawn.Tiles.ToHashSet(), loaded.Tiles.ToHashSet());
        // Entries read layer, row, column and then a code: the two x of "o?xxX" at columns 2 and 3
        // give 106, the X at column 4 gives 205.
        Assert.Equal("0,0,2:106;0,0,3:106;0,0,4:205", loaded.SpecialBlockInfo);
    }

    /// <summary>A stage whose layers have tiles in their first row only.</summary>
    static StageSource Parse(string settings, params string[] firstRows)
    {
        string[] lines =
        [
            "stage 1 Sample", $"types=4 par=30 {settings}", string.Join(' ', firstRows.Select(_ => "flush")),
            .. Enumerable.Range(0, Layout.Rows)
            .Select(row => string.Join(' ', firstRows.Select(cells => (row == 0 ? cells : "").PadRight(Layout.Columns, '.')))),
        ];
        return StageParser.Parse("sample.stages", StageParser.Split(lines).Single());
    }
}
