/*
 * Drives the map editor through the harness as a user does, by presses, clicks and typed fields,
 * and checks the drawing, the stage record, test play, files, keys and autosave. Every test case
 * has a fresh game with the editor open. Paint chooses a palette entry and clicks cells,
 * UseFileWindow goes through the save and load window, and Grid copies the drawing for comparison.
 * Cells lie row by row, 15 to a row, and ClearAll leaves 9 in each.
 */
using System.Numerics;
using Mosaira.Client.DevTools;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Harness;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;
using static Mosaira.Client.DevTools.MapEditor;

namespace Mosaira.Client.Tests.DevTools;

public sealed class MapEditorTests : IDisposable
{
    /// <summary>
    /// Is added to a cell's ordinary value: 2,090,003 is this plus 3, and Delete makes it
    /// 2,090,009.
    /// </summary>
    const int Frost = 2_090_000;

    readonly GameHarness _game = new();
    readonly MapEditor _editor;

    public MapEditorTests() => _editor = _game.OpenEditor();

    /// <summary>
    /// Builds a new array at each read, so a copy taken earlier does not follow later edits.
    /// </summary>
    int[] Grid => [.. Cell.All.Select(cell => _editor[cell])];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_drawing_is_played_saved_and_reopened_unchanged()
    {
        Paint(BTN.BlockSpecial_0, 2, 4, 6, 8);
        _game.Retype(_editor.If(IF.StarTime_1), "60");
        _editor.EditedStage.block_type_list = "";
        var drawn = Grid;

        _game.Press(BTN.AutoPlay);
        Assert.True(_editor.IsTestPlaying);
        // Auto play has to clear the four tiles and end by itself within the limit.
        _game.RunUntil(() => !_editor.IsTestPlaying, 15);
        UseFileWindow(BTN.MapLocalSave, "mine");
        _game.Press(BTN.ClearAll);
        Assert.All(Grid, value => Assert.Equal(9, value));
        // The list of recent files now holds the saved drawing, and its entry named 0 opens it.
        _game.Press(BTN.DropBox_FileList);
        _game.Press("0");

        // Makes sure that the comparison below is not between two empty drawings.
        Assert.Equal(4, drawn.Count(value => value == 0));
        Assert.Equal(drawn, Grid);
        Assert.StartsWith("id\ttype\tdata\tblock_cnt\t\n0\t0\t9;9;", File.ReadAllText(Path.Combine(StorageFolder, "mine_m.txt")));
    }

    [Fact]
    public void A_saved_stage_reopens_with_its_layout_and_a_layout_file_is_no_stage()
    {
        _game.Retype(_editor.If(IF.Stage), "251");
        _game.Retype(_editor.If(IF.StarTime_1), "77");
        // Kept as text and as a copied array, so clearing the editor cannot change what the
        // reopened stage is compared with.
        var (record, grid) = (ExtensionMethod.ToStringTab(_editor.EditedStage), Grid);
        // Both files may have the name mine, because the window adds _s for a stage and _m for a
        // layout.
        UseFileWindow(BTN.StageLocalSave, "mine");
        UseFileWindow(BTN.MapLocalSave, "mine");
        _game.Press(BTN.ClearStageData);
        _game.Press(BTN.ClearAll);

        UseFileWindow(BTN.StageLocalLoad, "mine");
        Assert.Equal(record, ExtensionMethod.ToStringTab(_editor.EditedStage));
        Assert.Equal(grid, Grid);
        // The full name leads the stage loader to a layout file, which it must refuse without
        // touching the open record.
        UseFileWindow(BTN.StageLocalLoad, "mine_m.txt");
        Assert.True(GameHarness.Shows("cannot be opened"));
        Assert.Equal(record, ExtensionMethod.ToStringTab(_editor.EditedStage));
    }

    [Fact]
    public void The_table_dumps_read_back_whole()
    {
        // A row that the editor adds goes to the end of its table, but the dump lists the rows by id.
        Statics.Instance.map_data[-1] = new() { id = -1, data = "9;" };
        SaveStaticDataLocal();
        var (statics, first) = (Statics.Instance, Statics.Instance.map_data[-1]);
        Assert.Equal((statics.stage_data.Count, statics.block_type_data.Count), (Dump("stageData").Count, Dump("blockTypeData").Count));
        // The id -1 sorts before the served ids, so the added row is row 0 of the dump although it
        // was added last.
        Assert.Equal((first.id, first.data), (Dump("mapData")[0]["id"].AsInt, Dump("mapData")[0]["data"].Value));
        Assert.Equal(statics.stage_data.Keys.Order(), Dump("stageData").Childs.Select(row => row["id"].AsInt));

        static JSONNode Dump(string table) => JSONNode.LoadFromFile(Path.Combine(StorageFolder, table + "Table.json"));
    }

    [Theory]
    [InlineData("", 2)]
    [InlineData("0;-3;99", 1)]
    [InlineData("0", 2)]
    [InlineData("1;(0,11,x)", 1)]
    [InlineData("(1,2)", 2)]
    public void Odd_layer_steps_do_not_break_test_play(string steps, int layerType)
    {
        Paint(BTN.BlockSpecial_0, 2, 4, 6, 8);
        (_editor.EditedStage.play_time, _editor.EditedStage.stage_layer_sequence) = (60, steps);
        _editor.EditedStage.stage_layer_type = layerType;
        _game.Press(BTN.AutoPlay);
        _game.Run(4);
        // Ending the play shows that the editor still answers after the odd steps.
        _game.Escape();
        Assert.False(_editor.IsTestPlaying);
    }

    [Fact]
    public void An_empty_drawing_is_played_and_cleared_at_once()
    {
        _game.Retype(_editor.If(IF.StarTime_1), "60");
        _game.Press(BTN.TestPlay);
        _game.Run(1);
        // With no tile to match, the play ends without an Escape.
        Assert.False(_editor.IsTestPlaying);
        Assert.True(GameHarness.Shows("Test Play"));
        // There is no engine before the first test play, so this shows that the play did start.
        Assert.NotNull(Engine.Instance);
    }

    [Fact]
    public void A_mission_without_its_tiles_or_numbers_does_not_break_test_play()
    {
        Paint(BTN.BlockSpecial_0, 2, 4, 6);
        _editor.EditedStage.play_time = 60;
        // Seven mission types with three numbers each make 21 plays. The number 50 asks for far
        // more than the three painted tiles can give.
        foreach (var (mission, number) in Enumerable.Range(1, 7).SelectMany(mission => new[] { (mission, 1), (mission, 0), (mission, 50) }))
        {
            var stage = _editor.EditedStage;
            (stage.mission_type, stage.mission_condition, stage.mission_value) = (mission, number, number);
            _editor.PlayMap(isAuto: true);
            _game.Run(2.5f);
            _game.Escape();
            Assert.False(_editor.IsTestPlaying);
        }
    }

    // Types the table lacks are dealt too, as faceless tiles: the list is the stage's own.
    [Theory]
    [InlineData("999;", 1, 999)]
    [InlineData("", 1, 1)]
    [InlineData("", 0, 1)]
    public void A_test_play_deals_the_stages_own_tile_types(string list, int count, int dealt)
    {
        Paint(BTN.BlockSpecial_0, 2, 4, 6, 8, 10, 12);
        _game.Retype(_editor.If(IF.TypeCnt), $"{count}");
        _editor.EditedStage.block_type_list = list;
        _editor.PlayMap(isAuto: false);
        // One type is dealt in each case: 999 from the list, or type 1 when the list is empty,
        // even with a count of 0.
        Assert.Equal([dealt], Engine.Instance._map.Tiles.Select(tile => tile.blockTypeId).Distinct());
        // The fallback type is not written back, so an empty list stays empty; of 999; only the
        // closing semicolon goes.
        Assert.Equal(list.TrimEnd(';'), _editor.EditedStage.block_type_list);
    }

    [Fact]
    public void A_hint_asked_for_as_a_test_play_ends_plays_nothing_on_the_next()
    {
        Paint(BTN.BlockSpecial_0, 2, 4, 6, 8);
        _editor.EditedStage.play_time = 60;
        _editor.PlayMap(isAuto: false);
        _game.Run(1);
        _game.PressKey(Key.Space);
        // Short enough that the hint is still pending when Escape ends the play.
        _game.Run(0.1f);
        _game.Escape();
        _editor.PlayMap(isAuto: false);
        _game.Run(1.5f);
        // Nothing is pressed in the second play and auto is off, so a match could come only from
        // the hint left over from the first.
        Assert.Equal(0, Engine.Instance.matchCount);
    }

    [Fact]
    public void Keys_edit_the_selected_cell_unless_a_field_has_the_focus()
    {
        _game.Click(PointOf(5));
        Array.ForEach([Key.Down, Key.Up, Key.Left], _game.PressKey);
        _game.Press(BTN.BlockSheetNext);
        _game.Click(PointOf(5));
        _game.Press(BTN.BlockSpecial_34);
        Assert.Equal(Frost + 3, _editor[new(0, 3, 5)]);
        // Row 3, column 5 is entry 3 × 15 + 5 = 50.
        Assert.True(_editor.Cells[3 * 15 + 5].Show);

        _game.Press(_editor.If(IF.StageLayer));
        // The tab and the line break are dropped from typed text, which leaves 3;2 in the stage.
        Input.SendText("3;\t2\n");
        // While the field has the focus these keys belong to it, so the cell must keep its value.
        Array.ForEach([Key.Right, Key.Delete, Key.Enter], _game.PressKey);
        Assert.Equal((Frost + 3, "3;2"), (_editor[new(0, 3, 5)], _editor.EditedStage.stage_layer_sequence));
        // Enter has ended the typing, so the same key now reaches the selected cell.
        _game.PressKey(Key.Delete);
        Assert.Equal(Frost + 9, _editor[new(0, 3, 5)]);
    }

    [Theory]
    [InlineData(Key.PageDown, true)]
    [InlineData(Key.F2, true)]
    [InlineData(Key.V, true)]
    [InlineData(Key.D2, false)]
    public void Layer_page_and_mode_keys_act_while_a_field_has_the_focus(Key key, bool acts)
    {
        _game.Press(_editor.If(IF.StageLayer));
        var before = State();
        _game.PressKey(key);
        Assert.True(_editor.If(IF.StageLayer).IsFocused);
        // State gives a tuple of four values, so one comparison catches a change in any of them. A
        // key that acts must change at least one, and D2 none.
        Assert.Equal(!acts, before == State());

        (bool Page2, bool Layer2, float Mode, bool Painting) State() =>
            (_editor.Rt(RT.page2).Active, _editor.m_LayerSelect[1].IsOn, _editor.m_ShortCutSelectMark.LocalPosition.Y,
                _editor.m_BlockTypeSelctMarkT.Active);
    }

    [Fact]
    public void A_press_on_a_list_over_the_board_leaves_the_cells_beneath_it_alone()
    {
        // Eight recent files make the open list reach over the board, so that an entry with a cell
        // beneath it can be found.
        for (var n = 0; n < 8; n++)
        {
            var path = Path.Combine(StorageFolder, $"recent{n}_m.txt");
            FileManager.FileWriteAllText(path, ExtensionMethod.ToStringTab(new MapData()));
            _editor.ResetFileListDropDownData(path, "map");
        }
        // With this entry chosen, a press that got through to the board would paint a 0.
        _game.Press(BTN.BlockSpecial_0);
        _game.Press(BTN.DropBox_FileList);
        var entry = _editor.m_DRFileList.m_Items.Select(item => item.Node.ScreenRect.Center)
            .First(point => _editor.GetTouchedBlock(point) is not null);

        // Press and release are sent apart, so that the grid is checked while the button is still
        // down.
        Input.SendButton(entry, down: true);
        _game.Step();
        Assert.All(Grid, value => Assert.Equal(9, value));
        Input.SendButton(entry, down: false);
        _game.Step();
    }

    /// <summary>
    /// The cases are a text with no table, a cell value that is no number, and an id above
    /// 2,147,483,647, the largest int.
    /// </summary>
    [Theory]
    [InlineData("one line")]
    [InlineData("id\ttype\tdata\tblock_cnt\t\n7\t0\t0;x;\t0\t\n")]
    [InlineData("id\ttype\tdata\tblock_cnt\t\n99999999999\t0\t0;\t0\t\n")]
    public void A_damaged_file_is_refused_and_the_drawing_stays(string text)
    {
        Paint(BTN.BlockSpecial_0, 2);
        var drawn = Grid;
        FileManager.FileWriteAllText(Path.Combine(StorageFolder, "bad_m.txt"), text);
        UseFileWindow(BTN.MapLocalLoad, "bad_m.txt");
        Assert.True(GameHarness.Shows("cannot be opened"));
        Assert.Contains(_game.Log, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("The file cannot be opened."));
        // The file must be refused before any of it reaches the drawing.
        Assert.Equal(drawn, Grid);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_file_opens_nothing_tells_only_the_log_and_frees_the_keys(bool isStage)
    {
        Paint(BTN.BlockSpecial_0, 2);
        _game.Click(PointOf(10), PointerButton.Right);
        _game.Click(PointOf(2));
        _game.Press(BTN.SetBlockType);
        var (stage, drawn) = (ExtensionMethod.ToStringTab(_editor.EditedStage), Grid);

        var missing = Path.Combine(StorageFolder, "gone_s.txt");
        if (isStage)
            _editor.LoadStageDataLocal(missing);
        else
            _editor.LoadMapDataLocal(missing);
        _game.Run(0.2f);
        // A damaged file brings up a notice, but a missing one is reported in the log alone, with
        // its path.
        Assert.False(PopupCommonNotice.IsShowing());
        Assert.Contains(_game.Log, entry => entry.Level == LogLevel.Error && entry.Message.Contains(missing));
        Assert.Equal(stage, ExtensionMethod.ToStringTab(_editor.EditedStage));
        Assert.Equal(drawn, Grid);

        // The failed load must not leave the keys blocked: Delete still turns the selected cell
        // from 0 to 9.
        _game.PressKey(Key.Delete);
        Assert.Equal(9, _editor[new(0, 3, 2)]);
    }

    [Fact]
    public void A_restarted_editor_lists_only_the_recent_files_that_are_still_there()
    {
        UseFileWindow(BTN.MapLocalSave, "kept");
        UseFileWindow(BTN.StageLocalSave, "gone");
        File.Delete(Path.Combine(StorageFolder, "gone_s.txt"));

        // The relaunched editor builds its list from what the first one stored, and by now one of
        // the two files is gone.
        var editor = _game.Launch().OpenEditor();
        Assert.EndsWith("kept_m.txt", Assert.Single(editor.m_DRFileList.m_Items).Label.Value);
        // The stored list has to lose the entry too, not just the list on screen.
        Assert.DoesNotContain("gone", Prefs.GetString("MAPTOOL_FILELIST"));
    }

    [Fact]
    public void The_file_window_answers_only_its_own_buttons()
    {
        var window = _editor.m_FileWindow;
        var saved = Path.Combine(StorageFolder, "stray_m.txt");
        _game.Press(BTN.MapLocalSave);
        window.If(EditorFileWindow.IF.name).Value = "stray";

        // Max + 3 lies outside the window's own buttons, so the window must stay open and write
        // nothing.
        window.OnButtonEvent((int)EditorFileWindow.BTN.Max + 3);
        _game.Run(0.3f);
        Assert.Equal((true, false), (window.Node.Active, File.Exists(saved)));

        // The real button then saves under the same name, which shows that the window was ready to
        // save all along.
        window.OnButtonEvent((int)EditorFileWindow.BTN.ok);
        _game.Run(0.3f);
        Assert.Equal((false, true), (window.Node.Active, File.Exists(saved)));
    }

    [Fact]
    public void An_unused_id_renames_the_drawing()
    {
        Paint(BTN.BlockSpecial_0, 2);
        _game.Retype(_editor.If(IF.MapId), "987654");
        // The painted cell is still there, so the unknown id did not open an empty map over the
        // drawing.
        Assert.Equal(0, _editor[new(0, 3, 2)]);
        Assert.StartsWith("987654 ", _editor.If(IF.MapData).Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_in_the_tile_type_list_asks_for_no_hint_outside_a_test_play(bool afterTestPlay)
    {
        // An ended test play leaves its engine behind, so Space meets no engine in one case and an
        // idle one in the other.
        if (afterTestPlay)
        {
            Paint(BTN.BlockSpecial_0, 2, 4);
            _game.Retype(_editor.If(IF.StarTime_1), "60");
            _game.Press(BTN.TestPlay);
            _game.Run(1);
            Assert.True(_editor.IsTestPlaying);
            _game.Escape();
            Assert.NotNull(Engine.Instance);
        }
        else
            Assert.Null(Engine.Instance);
        _game.Press(BTN.SetBlockType);
        _game.PressKey(Key.Space);
        _game.Run(1);
        _game.Press(BTN.BlockTypeClose);
        Assert.False(_editor.IsTestPlaying);
    }

    [Fact]
    public void Values_that_the_lists_cannot_show_stay_in_the_record()
    {
        // The variable refers to the row in the table itself, so the check at the end sees what
        // the editor did to it.
        var stage = Statics.Instance.stage_data[987654] = new() { id = 987654, mission_type = 11, block_type_list = "2;500" };
        _game.Retype(_editor.If(IF.Stage), "987654");
        // Opening and closing the list is the moment when values without an entry in it could be
        // lost.
        _game.Press(BTN.SetBlockType);
        _game.Press(BTN.BlockTypeClose);
        Assert.Equal((11, "2;500"), (stage.mission_type, stage.block_type_list));
    }

    [Fact]
    public void Listed_specials_are_merged_by_a_bulk_save_and_never_laid_over_edits()
    {
        // The entry 0,0,1:203 means layer 0, row 0, column 1 and code 203. Merged, the second 0
        // becomes 203 × 10,000 + 0 = 2,030,000, and cells that the data lacks become 9.
        Statics.Instance.map_data[987654] = new() { id = 987654, data = "0;0;", special_block_info = "0,0,1:203" };
        var range = Path.Combine(StorageFolder, "all");
        FileManager.FileWriteAllText(range, "987655 987654");
        _editor.SaveMapDataAll(range);
        // The file of ids is named all, without an underscore, so the pattern finds only the file
        // that was written.
        Assert.StartsWith("0;2030000;9;", new MapData(File.ReadAllText(Assert.Single(Directory.GetFiles(StorageFolder, "all_*")))).data);

        _game.Retype(_editor.If(IF.MapId), "987654");
        // Empties the cell that the listed special belongs to. The autosaved copy must come back
        // with 9 there, not with 2,030,000 laid over it again.
        _game.Click(PointOf(1, row: 0), PointerButton.Right);
        // Turning autosave on writes one file at once, which is the one loaded next.
        _game.Press("Toggle_AutoSave");
        _editor.LoadMapDataLocal(Assert.Single(Directory.GetFiles(Path.Combine(StorageFolder, "increment"))));
        Assert.Equal(9, _editor[new(0, 0, 1)]);
    }

    [Theory]
    [InlineData(BTN.DropBox_MissionType, IF.StageMissonType, 3)]
    [InlineData(BTN.DropBox_LayerType, IF.StageLayerType, 2)]
    public void A_choice_from_a_stage_list_shows_in_the_stage_readouts(BTN list, IF readout, int chosen)
    {
        _game.Press(list);
        // Entries are named from 0 and the stored values start at 1, so type 3 is entry 2.
        _game.Press($"{chosen - 1}");
        var stage = _editor.EditedStage;
        Assert.Equal(chosen, list == BTN.DropBox_MissionType ? stage.mission_type : stage.stage_layer_type);
        Assert.Equal($"{chosen}", _editor.If(readout).Value);
        // The first line of the tabbed record is its header and the second its values, which the
        // readout shows with spaces.
        Assert.Equal(ExtensionMethod.ToStringTab(stage).Split('\n')[1].Replace('\t', ' '), _editor.If(IF.StageData).Value);
    }

    [Fact]
    public void An_interval_restarts_the_autosave_and_its_toggle_says_so()
    {
        var saves = Path.Combine(StorageFolder, "increment");
        int Saved() => Directory.Exists(saves) ? Directory.GetFiles(saves).Length : 0;
        _game.Retype(_editor.If(IF.AutoSaveInterval), "5");
        Assert.True(_editor.m_AutoSave.IsOn);
        _game.Run(6);
        // One save as the interval is set and one after 5 seconds make 2 in a run of 6.
        Assert.Equal(2, Saved());

        _game.Press(_editor.m_AutoSave);
        // Long enough for another save if the toggle had not stopped them.
        _game.Run(6);
        Assert.Equal((false, 2), (_editor.m_AutoSave.IsOn, Saved()));
    }

    [Fact]
    public void An_interval_of_nothing_autosaves_in_every_frame()
    {
        _game.Retype(_editor.If(IF.AutoSaveInterval), "0");
        Paint(BTN.BlockSpecial_0, 2);
        _game.Step();
        // Max compares the names as text, so it finds the newest only because they sort in the
        // order of writing.
        var newest = Directory.GetFiles(Path.Combine(StorageFolder, "increment")).Max()!;
        // Row 3, column 2 is entry 3 × 15 + 2 = 47 of the saved data.
        Assert.Equal("0", new MapData(File.ReadAllText(newest)).data!.Split(';')[3 * 15 + 2]);
    }

    [Theory]
    [InlineData(EMissionType.MISSION_BLOCK)]
    [InlineData(EMissionType.BOSS)]
    [InlineData(EMissionType.COLLECT_PIECE_PAE)]
    [InlineData(EMissionType.COLLECT_TIE_BLOCK)]
    [InlineData(EMissionType.FIND_TOBBLE)]
    [InlineData(EMissionType.ELECTRIC_CHARGE)]
    [InlineData(EMissionType.INFINITY_TIME)]
    public void A_served_stage_plays_by_itself_and_leaves_the_grid_alone(EMissionType mission)
    {
        // Opens the first served stage with this mission; First throws if the tables have none.
        _game.Retype(_editor.If(IF.Stage), $"{Statics.Instance.stage_data.Values.First(row => row.mission_type == (int)mission).id}");
        var opened = Grid;
        _game.Press(BTN.AutoPlay);
        // More than one match proves that auto play is really moving before the longer run starts.
        _game.RunUntil(() => Engine.Instance.matchCount > 1, 10);
        _game.Run(30);
        _game.Escape();
        // Gives whatever the play left running time to act before the drawing is compared.
        _game.Run(2);
        Assert.False(_editor.IsTestPlaying);
        Assert.Equal(opened, Grid);
    }

    /// <summary>
    /// Carries the centre of the cell's face from the cell's own space to the screen, where clicks
    /// are sent. Row 3 is the default, which is why other tests look for 3 × 15 + column.
    /// </summary>
    Vector2 PointOf(int column, int row = 3) =>
        Vector2.Transform(EditorBlock.FaceCentre, _editor.Cells[row * 15 + column].Node.ToScreen);

    void Paint(BTN entry, params int[] columns)
    {
        // The entry stays chosen between clicks, so one press serves all the columns.
        _game.Press(entry);
        Array.ForEach(columns, column => _game.Click(PointOf(column)));
    }

    void UseFileWindow(BTN button, string name)
    {
        _game.Press(button);
        // Retyping the name also confirms it, so no press on the ok button is needed; the short
        // run lets the window finish.
        _game.Retype(_editor.m_FileWindow.If(EditorFileWindow.IF.name), name);
        _game.Run(0.3f);
    }
}
