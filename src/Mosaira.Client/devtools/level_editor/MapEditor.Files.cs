/*
 * Moves stage and layout records between the editor and text files, one at a time or a whole table
 * at once, and also runs the autosave and screenshots. AskForPath supplies a path, and the work
 * then runs inside Attempt, which turns a file or parsing fault into a message and a false result.
 * Saving the current layout starts with PackGrid, because the grid holds edits that the record
 * lacks. Loading goes through EditStage or EditLayout, which also refresh the display.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Puzzle;
using Mosaira.Client.ServerStatic;
using Mosaira.Runtime;
using Mosaira.Runtime.Graphics;

namespace Mosaira.Client.DevTools;

// Stage and layout files: a line of names and a line of values.
public sealed partial class MapEditor
{
    const string StageSuffix = "_s.txt";
    const string MapSuffix = "_m.txt";
    const float FileWindowEchoSeconds = 0.2f;

    string _filenameStage = "";
    string _filenameMap = "";
    /// <summary>
    /// Seconds between two autosaves.
    /// </summary>
    int _autoSaveInterval = 60;
    /// <summary>
    /// True from the opening of the file window until FileWindowEchoSeconds after it closes.
    /// </summary>
    bool fileBrowserOpened;

    public static string StorageFolder => Path.Combine(PathManager.GetAppPath(), "map_editor_storage");

    static string AutoSaveFolder => Path.Combine(StorageFolder, "increment");

    /// <summary>
    /// The path is remembered and listed only after the write, so a failed save leaves
    /// _filenameStage as it was.
    /// </summary>
    public void SaveStageDataLocal(string path) => Attempt("saved", () =>
    {
        path = WithSuffix(path, StageSuffix);
        WriteRecord(path, _stageData);
        ResetFileListDropDownData(_filenameStage = path, StageFile);
    });

    public void SaveMapDataLocal(string path) => Attempt("saved", () =>
    {
        // Without this the file would hold the drawing as it was last packed. The table is given
        // its own record before the write, so SaveMapDataAll covers the drawing even if this write
        // fails.
        PackGrid();
        _mapDataTable[_mapData.id] = new(_mapData);
        path = WithSuffix(path, MapSuffix);
        WriteRecord(path, _mapData);
        ResetFileListDropDownData(_filenameMap = path, MapFile);
    });

    public void LoadStageDataLocal(string path) => Load(path, text =>
    {
        var stage = new StageData(text);
        // The table and the editor share this one object, so later edits to the stage show in the
        // table without a save. LoadMapDataLocal differs: it puts a separate record into its
        // table.
        EditStage(_stageDataTable[stage.id] = stage);
        ResetFileListDropDownData(_filenameStage = path, StageFile);
    });

    public void LoadMapDataLocal(string path) => Load(path, text =>
    {
        // Comes first because it throws on a layout that cannot be decoded, and then neither the
        // table nor the remembered path is touched.
        EditLayout(new(text));
        _mapDataTable[_mapData.id] = new(_mapData);
        If(IF.MapId).Value = $"{_mapData.id}";
        ResetFileListDropDownData(_filenameMap = path, MapFile);
    });

    /// <param name="path">The start of every file's name. A file at this very path limits the ids: "10 20".</param>
    public void SaveStageDataAll(string path) => SaveAll(path, StageSuffix, _stageDataTable, stage => stage);

    /// <inheritdoc cref="SaveStageDataAll"/>
    public void SaveMapDataAll(string path) => SaveAll(path, MapSuffix, _mapDataTable, WithSpecialsPacked);

    /// <summary>
    /// Reads up to two ids in either order: "10 20" and "20 10" both give 10 to 20, and "7" gives 7
    /// to 7. A missing or unreadable file returns false with both ids 0, which SaveAll takes as no
    /// limit.
    /// </summary>
    public static bool LoadAllSaveConfigFile(string path, out int startID, out int endID)
    {
        startID = endID = 0;
        if (!FileManager.FileExists(path))
            return false;
        try
        {
            var ids = FileManager.FileReadAllText(path).Split(' ').Take(2).Select(int.Parse).ToList();
            (startID, endID) = (ids.Min(), ids.Max());
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            QlmDebug.Log(error.Message);
            return false;
        }
    }

    public void SaveScreenShotDataLocal(string path) => StartRoutine(Co_ScreenShot(path.EndsWith(".png") ? path : path + ".png"));

    /// <summary>
    /// Writes under a name that carries the id and the time, so saves at different times stand side
    /// by side. The colons are replaced because Windows does not allow them in file names. The
    /// result tells Co_AutoSave whether to go on.
    /// </summary>
    public bool SaveMapDataLocalIncrement() => Attempt("saved", () =>
    {
        PackGrid();
        ShowRecord(IF.MapData, _mapData);
        CheckDirectory();
        var name = $"mapData_{_mapData.id}_{TimeManager.GetNowString().Replace(':', '_')}.txt";
        FileManager.FileWriteAllText(Path.Combine(AutoSaveFolder, name), JsonParseObject.ToStringTab(_mapData));
    });

    /// <summary>
    /// The autosave folder lies inside StorageFolder, so creating it provides both; AskForPath
    /// relies on that before it lists StorageFolder.
    /// </summary>
    public static void CheckDirectory() => FileManager.DirectoryCreateDirectory(AutoSaveFolder);

    public static void SaveStaticDataLocal()
    {
        Dump("stageDataTable", _stageDataTable);
        Dump("mapDataTable", _mapDataTable);
        Dump("blockTypeDataTable", _blockTypeDataTable);

        static void Dump<T>(string name, Dictionary<int, T> table) where T : notnull
        {
            var rows = new JSONArray();
            // Sorted by id, so that the output does not depend on the order in which rows entered
            // the dictionary.
            foreach (var (_, row) in table.OrderBy(row => row.Key))
                rows.Add(JsonParseObject.EncodeToJsonClass(row));
            rows.SaveToFile(Path.Combine(StorageFolder, name + ".json"));
        }
    }

    /// <summary>The click that closed the window must not reach the board.</summary>
    public void OnCloseFileWindow() => CallLater(DelatedFlagOff, FileWindowEchoSeconds);

    /// <summary>
    /// The faults that a bad path or damaged text can cause, FormatException and OverflowException
    /// being those of number parsing. Other exceptions pass through Attempt to its caller.
    /// </summary>
    internal static bool IsFileFault(Exception error) =>
        error is IOException or UnauthorizedAccessException or FormatException or OverflowException;

    /// <summary>
    /// With the stage suffix, "a" becomes "a_s.txt" while "a.txt" stays as it is.
    /// </summary>
    static string WithSuffix(string path, string suffix) => path.Contains(".txt") ? path : path + suffix;

    /// <summary>A file opens under the name that it was saved under, which may have lacked the suffix.</summary>
    static string AsSaved(string path, string suffix) => FileManager.FileExists(path) ? path : WithSuffix(path, suffix);

    static void WriteRecord(string path, object record) => FileManager.FileWriteAllText(path, ExtensionMethod.ToStringTab(record));

    /// <summary>A layout file has no column for the list of specials, so they go into the cells, or the file would lose them.</summary>
    static MapData WithSpecialsPacked(MapData layout)
    {
        if (layout.special_block_info.IsNullOrEmpty())
            return layout;
        var packed = new MapData(layout);
        // Decoding merges the listed specials into the grid, which is then packed into the new
        // record with an empty list. The record in the table keeps its own list.
        layout.GenerateMapDisplayData(out var grid);
        packed.SetDisplayMapToData(grid, []);
        return packed;
    }

    static bool Attempt(string verb, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Refuse($"The file cannot be {verb}.\n{error.Message.Short(120)}");
            return false;
        }
    }

    /// <summary>A missing file changes nothing and tells only the log.</summary>
    void Load(string path, Action<string> take)
    {
        // Cleared before the check for the file, so the block is lifted even when there is nothing
        // to open.
        _mouseEventBlock = false;
        if (!FileManager.FileExists(path))
        {
            Log.Error($"No file to open: {path}");
            return;
        }
        Attempt("opened", () => take(FileManager.FileReadAllText(path)));
    }

    void SaveAll<T>(string path, string suffix, Dictionary<int, T> table, Func<T, T> prepare) where T : notnull => Attempt("saved", () =>
    {
        // Both limits are inclusive. For path "/x/set", id 12 and the layout suffix, the file is
        // "/x/set_12_m.txt". A fault ends the loop, leaving the files written so far and the
        // status text unchanged.
        var isLimited = LoadAllSaveConfigFile(path, out var first, out var last);
        var rows = table.Where(row => !isLimited || (row.Key >= first && row.Key <= last)).ToList();
        foreach (var (id, row) in rows)
            WriteRecord($"{path}_{id}{suffix}", prepare(row));
        Txt(TXT.status).Value = $"Wrote {rows.Count} files: {Path.GetFileName(path)}_*{suffix}";
    });

    void AskForPath(string title, string lastPath, Action<string> use)
    {
        // The folder has to exist before the window can list it, so a failure here stops the
        // request before any flag is set.
        if (!Attempt("listed", CheckDirectory))
            return;
        fileBrowserOpened = true;
        m_FileWindow.Open(title, StorageFolder, lastPath, path =>
        {
            // Runs first and for a cancel too, so the flag is cleared whatever happens in use.
            OnCloseFileWindow();
            if (path is not null)
                use(path);
        });
    }

    void DelatedFlagOff() => fileBrowserOpened = _mouseEventBlock = false;

    /// <param name="seconds">0 or less saves in every frame.</param>
    void SetAutoSaveInterval(int seconds)
    {
        _autoSaveInterval = seconds;
        // Restarting makes the new interval count at once instead of after the current wait. It
        // also switches the autosave on if it was off.
        RunAutoSave(true);
    }

    /// <summary>
    /// The toggle shows whether the autosave runs, also after an interval restarted it; so it never reads off while saving goes on,
    /// and switching it on never starts a second routine beside the first.
    /// </summary>
    void RunAutoSave(bool isOn)
    {
        StopRoutines(nameof(Co_AutoSave));
        m_AutoSave.SetQuietly(isOn);
        if (isOn)
            StartRoutine(Co_AutoSave());
    }

    IEnumerator Co_AutoSave()
    {
        // Saves before the first wait. A failed save ends the loop and turns the toggle off, so
        // the user gets one message rather than one per interval.
        while (SaveMapDataLocalIncrement())
            yield return Wait.Seconds(_autoSaveInterval);
        m_AutoSave.SetQuietly(false);
    }

    IEnumerator Co_ScreenShot(string path)
    {
        // The snapshot waits until the frame has been drawn.
        yield return Wait.EndOfFrame;
        var picture = Snapshot.OfWorld(Screen.Width, Screen.Height);
        if (Attempt("saved", () => FileManager.FileWriteAllBytes(path, picture.EncodePng())))
            Txt(TXT.status).Value = $"Wrote {Path.GetFileName(path)}";
        // Reached after a failed write as well, since Attempt reports file faults instead of
        // throwing them.
        picture.Destroy();
    }
}
