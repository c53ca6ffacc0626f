/*
 * Gets the asset package ready and then calls back with the episode. The coroutine looks up the
 * package's entry, may ask the player when that version is not cached, starts the load and follows
 * it with a progress display. Callers can yield on Co_DownloadAssetBundle or start it through
 * DownloadAssetBundle.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Runtime;

namespace Mosaira.Client.Shell;

// Making the downloadable asset package available.
public sealed partial class GameMain
{
    public void DownloadAssetBundle(Action<int>? callBack, int episode) => StartRoutine(Co_DownloadAssetBundle(callBack, episode));

    public IEnumerator Co_DownloadAssetBundle(Action<int>? callBack, int episode)
    {
        // An entry without an address can no more be fetched than a missing one.
        if (Model.Instance.game_rsc_set.GetValueOrDefault(AssetBundleLoader.AssetKey) is not { url: { } url } entry)
        {
            // This path never reaches callBack; confirming the message leads to the soft restart
            // instead.
            ShowMessage("E_NOT_FOUND_ASSET_KEY".Locale(), Loader.LoadLoaderScene);
            yield break;
        }
        if (!AssetBundleLoader.IsVersionCached(url))
        {
            AssetBundleLoader.CleanCache();
            // A missing setting counts as 0, so the question appears only when the setting is
            // exactly 1.
            if (Statics.Instance.systems.Get(CSystemID.ASSET_BUNDLE_CONFIRM_ENABLE_AOS, 0) == 1)
            {
                // The cover that follows the intro would hide the question.
                Loading.Hide();
                PopupManager.Instance.ShowPopup(PopupManager.ID.AssetBundleConfirm);
                yield return Await.PopupClosed(PopupManager.ID.AssetBundleConfirm);
            }
        }

        // Requested for a cached version too, since this call is also what hands the bundle to
        // AssetManager.CreateBundle.
        AssetBundleLoader.GetAsset(url, entry.GetCRC(), AssetManager.CreateBundle, false);
        yield return Co_ShowDownloadProgress();
        callBack?.Invoke(episode);
    }

    static IEnumerator Co_ShowDownloadProgress()
    {
        var shown = false;
        while (!AssetBundleLoader.IsDone)
        {
            // The display opens only once progress lies strictly between 0 and 1, so a load that
            // goes straight from 0 to done never flashes it.
            if (!shown && AssetBundleLoader.Progress is > 0 and < 1)
            {
                shown = true;
                ResourceLoading.Show();
            }
            ResourceLoading.SetProgress(AssetBundleLoader.Progress);
            yield return Wait.EndOfFrame;
        }
        ResourceLoading.Hide();
    }
}
