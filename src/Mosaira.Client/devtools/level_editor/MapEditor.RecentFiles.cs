/*
 * Keeps a list of used files in one JSON preference and offers it, newest first, in a drop-down
 * that reopens a stage or a layout. ResetFileListDropDownData rewrites the preference and then
 * refills the box; a choice runs it again, to drop missing files, before it looks up the path's
 * type and loads. RecentFiles parses the preference on each read, and text that does not parse
 * gives an empty list.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.DevTools;

// The recently used files, kept in a preference with the oldest first.
public sealed partial class MapEditor
{
    const string RecentFilesPref = "MAPTOOL_FILELIST";
    const int RecentFilesKept = 18;
    const string StageFile = "stage";
    const string MapFile = "map";

    static List<(string Path, string Type)> RecentFiles => JSONNode.TryParse(Prefs.GetString(RecentFilesPref), out var stored)
        ? [.. stored["filelist"].Childs.Select(entry => (entry["filename"].Value, entry["filetype"].Value))]
        : [];

    /// <summary>Also forgets the files that are gone.</summary>
    public void ResetFileListDropDownData(string filenameToAdd, string filetypeToAdd)
    {
        var isAdding = filenameToAdd.Length > 0 && filetypeToAdd.Length > 0;
        if (!isAdding && Prefs.GetString(RecentFilesPref).Length == 0)
        {
            ResetFileListDropDownBox();
            return;
        }
        // Removing the path before it is added at the end moves a reopened file to the newest
        // place and prevents duplicates.
        var files = RecentFiles.FindAll(file => file.Path != filenameToAdd && FileManager.FileExists(file.Path));
        if (isAdding)
            files.Add((filenameToAdd, filetypeToAdd));
        var list = new JSONArray();
        foreach (var (path, type) in files.TakeLast(RecentFilesKept))
            list.Add(new JSONClass { ["filename"] = path, ["filetype"] = type });
        Prefs.SetString(RecentFilesPref, new JSONClass { ["filelist"] = list }.ToString());
        ResetFileListDropDownBox();
    }

    public void ResetFileListDropDownBox()
    {
        m_DRFileList.Init();
        m_DRFileList.SetItem(OnFileListDropDownBoxEvent, [.. RecentFiles.Select(file => file.Path).Reverse()], initWithFirstItem: false);
    }

    public void OnFileListDropDownBoxEvent(DropDownBox list)
    {
        ResetFileListDropDownData("", "");
        var path = list.m_prefab.Label.Value;
        list.m_prefab.Label.Value = "";
        // A file pruned just above is not found, so Type is null and nothing loads.
        var type = RecentFiles.Find(file => file.Path == path).Type;
        if (type == StageFile)
            LoadStageDataLocal(path);
        else if (type == MapFile)
            LoadMapDataLocal(path);
    }
}
