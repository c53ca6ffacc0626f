using System.Collections;
using System.Globalization;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

// What the title screen says about the saved games when they could not be used as they were.
public sealed partial class Loader
{
    /// <summary>
    /// One message for each save that came back from a copy, which says the copy's time and so what was lost, and for each file that
    /// a damaged save was moved to; the start goes on once the player has read them.
    /// </summary>
    static IEnumerator TellOfDamagedSaves()
    {
        var mended = Model.Instance.mended_saves;
        foreach (var (file, copiedAt) in mended)
        {
            PopupCommonNotice.Show("", MendedNotice(file, copiedAt), "BT_OK".Locale());
            yield return Wait.While(PopupCommonNotice.IsShowing);
        }
        mended.Clear();
        var files = Model.Instance.damaged_save_list;
        foreach (var file in files)
        {
            PopupCommonNotice.Show("", "SAVE_DAMAGED_NOTICE".Locale().Replace("[file]", file), "BT_OK".Locale());
            yield return Wait.While(PopupCommonNotice.IsShowing);
        }
        files.Clear();
    }

    /// <summary>The copy's time is the device's local time, written the same way in every language.</summary>
    static string MendedNotice(string file, DateTime copiedAt) => "SAVE_MENDED_NOTICE".Locale()
        .Replace("[time]", Clock.ToLocal(copiedAt).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture))
        .Replace("[stage]", Model.Instance.stage_info?.current_stage ?? "1")
        .Replace("[file]", file);

    /// <summary>
    /// Without its saved games the game cannot be played; the player can only leave and deal with the other copy, or with the folder
    /// that cannot be written.
    /// </summary>
    void TellWhySavesAreOutOfReach()
    {
        m_LoadingBar.Active = false;
        var why = App.UnwritableDataFolder is { } folder
            ? "SAVE_FOLDER_READ_ONLY".Locale().Replace("[folder]", folder) : "SAVE_IN_USE".Locale();
        PopupCommonNotice.Show("", why, "BT_EXIT_GAME".Locale(), centerCallback: App.Quit);
    }
}
