/*
 * Keeps the clover race's banner on the map while the race is open, and opens its page. Both ways
 * in, a press on the banner and the daily showing, go through OnStagePlay_CloverCollect, which has
 * GameMain check the race and passes it the method that shows the page.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using Mosaira.Runtime;

namespace Mosaira.Client.Lobby;

// The banner and the page of the clover race.
public sealed partial class MetaGameController
{
    const string CloverPopupShownPref = "Clover_Collect_Popup_Last_Exposure_Time";

    static bool IsCloverRaceOpen => GameEvent.CloverCollect.It.IsActiveSelected(true) && !GameEvent.CloverCollect.It.IsConfirmRank();

    public void ShowCloverCollectBanner()
    {
        const string OrderKey = CSystemID.WORLDMAP_BANNER_ORDER_CLOVER_COLLECT;
        var banner = PlaceBanner(ref _worldmapBanner_CloverCollect, IsCloverRaceOpen, WorldMapBannerCloverCollect.TemplatePath, OrderKey);
        // PlaceBanner answers null when the race is not open, having removed the banner, so these
        // three lines then do nothing.
        banner?.SetInfo(BannerSlot(OrderKey));
        banner?.OnBanner = OnStagePlay_CloverCollect;
        banner?.OnEnd = OnClose_CloverCollectBannerIcon;
    }

    public void OnClose_CloverCollectBannerIcon()
    {
        // This has to come before CloseBanner, which empties the field and would make the test
        // fail.
        if (_worldmapBanner_CloverCollect.IsAlive())
            GameMain.Instance.StartRoutine(GameMain.Instance.CheckCloverCollect(null, showLoading: false));
        CloseBanner(ref _worldmapBanner_CloverCollect);
    }

    /// <summary>Opens the race's page unasked, once a day.</summary>
    public void CheckCloverCollectPopupOpen()
    {
        // The race is tested first, so the stored date is not even looked at while no race is
        // open.
        if (IsCloverRaceOpen && GameMain.Instance.CheckDateExpired(CloverPopupShownPref))
            OnStagePlay_CloverCollect();
    }

    public void OnStagePlay_CloverCollect() =>
        GameMain.Instance.StartRoutine(GameMain.Instance.CheckCloverCollect(OnStagePlay_CloverCollectProcess, showLoading: true));

    public void OnStagePlay_CloverCollectProcess() =>
        PopupManager.Instance.ShowPopup<PopupCloverCollect>(PopupManager.ID.CloverCollect).SetInfo();
}
