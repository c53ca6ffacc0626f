/*
 * Runs the language popup from the settings: it preselects the current language, stores a new
 * choice on the device, reports it to the server and reloads the game. Leaving without a change
 * leads back to the settings popup.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Runtime.Storage;
using ID = Mosaira.Client.Foundation.PopupManager.ID;

namespace Mosaira.Client.Lobby;

// Choosing the language. It takes effect through a soft restart, and holds on this device whatever the server answers.
public sealed partial class MetaGameController
{
    public void ShowPopupLanguageSelect()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupLanguageSelect>(ID.LanguageSelect);
        popup.onExit = OnClose_PopupLanguageSelect;
        popup.onConfirm = OnConfirm_PopupLanguageSelect;
        if (PopupLanguageSelect.IndexOf(GameConfig.GetUserLanguage()) is not { } index)
            return;
        // Remembered so that confirming the same language can be told from a change and costs no
        // restart.
        prvUserLanguage = index;
        popup.SetSelectLanguage(index);
    }

    void OnChangeLanguage_PopupSettingGlobal() => ShowPopupLanguageSelect();

    void OnConfirm_PopupLanguageSelect(int idx)
    {
        // An index without a language matches neither branch, so the popup stays open.
        if (idx == prvUserLanguage)
            OnClose_PopupLanguageSelect();
        else if (PopupLanguageSelect.CodeOf(idx) is { } code)
        {
            LoadingShort.Show(false);
            // Written before the request, so the choice is in place when the loader scene starts,
            // even if the request fails.
            Prefs.SetString(KEY_GetUserLanguage, code);
            Server.Instance.init_profile_update(OnProfileUpdateComplete, "lang", code);
        }
    }

    void OnProfileUpdateComplete(bool isSuccess)
    {
        LoadingShort.Hide();
        OnClose_PopupLanguageSelect();
        Loader.LoadLoaderScene();
    }

    void OnClose_PopupLanguageSelect()
    {
        PopupManager.Instance.ClosePopup(ID.LanguageSelect);
        ShowPopupSettingGlobal(false);
    }
}
