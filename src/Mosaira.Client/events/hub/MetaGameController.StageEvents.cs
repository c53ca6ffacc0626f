/*
 * Runs the banners and pages of the stage run and the tile collection, which share one pattern.
 * Each banner is placed while its event is on, marked when a reward waits, and wired to open the
 * page or to close itself. The stage run's page opens at once, while the collection's page first
 * fetches its state from the server. The start button on either page closes it and then goes to
 * EventStage.
 */
using Mosaira.Client.Events;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;

namespace Mosaira.Client.Lobby;

// The two events that are played on ordinary stages: the stage run and the tile collection.
public sealed partial class MetaGameController
{
    /// <summary>The furthest stage that the player can open, which is where an event's start button leads.</summary>
    public static int EventStage => Math.Min(
        Math.Min(Model.Instance.stage_info.GetStage(), WorldMapController.STAGE_ALL_CNT(Model.Instance.stage_info.GetEpisode())),
        ServerStatic.Episode.GetStageMax());

    public void ShowStageClearEventBanner()
    {
        // When the event is over PlaceBanner removes the banner and answers null, so the lines
        // below have nothing to fill.
        var banner = PlaceBanner(ref _worldmapBanner_stageClearEvent, GameEvent.IsStageClearEvent(),
            WorldMapBannerStageClear.TemplatePath, CSystemID.WORLDMAP_BANNER_ORDER_STAGE_CLEAR);
        banner?.SetInfo(GameEvent.IsStageClearEventReward());
        banner?.OnBanner = ShowPopup_StageClearEvent;
        banner?.OnExit = OnClose_StageClearEventBanner;
    }

    /// <summary>
    /// CloseBanner refreshes the whole map row afterwards, so the banner comes back if its event is
    /// still on.
    /// </summary>
    public void OnClose_StageClearEventBanner() => CloseBanner(ref _worldmapBanner_stageClearEvent);

    public void ShowPopup_StageClearEvent()
    {
        var popup = OpenEventPage<PopupStageClearEventMainNew>(PopupManager.ID.StageClearEventMain_New);
        (popup.OnGameStart, popup.OnExit) = (GameStart_StageClearEvent, ClosePopup_StageClearEvent);
        popup.SetInfo();
    }

    public void GameStart_StageClearEvent()
    {
        ClosePopup_StageClearEvent();
        // EventStage is the least of three numbers: with a current stage of 45, a STAGE_ALL_CNT of
        // 40 for the episode and a GetStageMax of 60, it leads to stage 40.
        GameMain.Instance.GoStageToGetTreasure(EventStage);
    }

    public void ClosePopup_StageClearEvent()
    {
        CloseOverMap(PopupManager.ID.StageClearEventMain_New);
        // A gift taken on the page refreshes the banner with its reply, before the run begins anew: refreshed
        // only then, the banner would go on marking a gift as waiting that has been taken.
        ShowStageClearEventBanner();
    }

    public void ShowCollectionBanner()
    {
        var banner = PlaceBanner(ref _worldmapBanner_CollectPae, GameEvent.IsCollectionEvent(),
            WorldMapBannerCollectPae.TemplatePath, CSystemID.WORLDMAP_BANNER_ORDER_COLLECT_PAE);
        banner?.SetInfo(GameEvent.HasCollectionEventCurrReward());
        banner?.OnBanner = ShowPopup_CollectionEvent;
        banner?.OnExit = OnClose_CollecionBannerIcon;
    }

    public void OnClose_CollecionBannerIcon() => CloseBanner(ref _worldmapBanner_CollectPae);

    /// <summary>
    /// The page opens from the reply, not from here, so that it is filled with what the server has
    /// just sent. A failed call leaves the map as it was and only logs a warning.
    /// </summary>
    public void ShowPopup_CollectionEvent()
    {
        LoadingShort.Show(false);
        Server.Instance.collectionevent_collection_get(
            OnServerCallback_GetCollectionEventStat, Statics.SystemInt(CSystemID.EVENT_PAE_COLLECTING_CAMPAIN_VERSION));
    }

    public void OnServerCallback_GetCollectionEventStat(bool isSuccess)
    {
        LoadingShort.Hide();
        if (isSuccess)
            ShowPopup_CollectionEventActual();
        else
            QlmDebug.LogWarning("call collectionevent_collection_get failed.");
    }

    public void ShowPopup_CollectionEventActual()
    {
        var popup = OpenEventPage<PopupPaeCollectionEventMainNew>(PopupManager.ID.PaeCollectionEventMain_New);
        popup.SetInfo();
        (popup.OnGameStart, popup.OnExit) = (GameStart_CollectionEvent, ClosePopup_CollectionEvent);
    }

    public void GameStart_CollectionEvent()
    {
        ClosePopup_CollectionEvent();
        GameMain.Instance.GoStageToGetTreasure(EventStage);
    }

    public void ClosePopup_CollectionEvent() => HidePopupCollectionEvent();

    public void HidePopupCollectionEvent() => CloseOverMap(PopupManager.ID.PaeCollectionEventMain_New);

    /// <summary>
    /// Answers the page with its container still below the screen and its texts not yet set. Both
    /// callers go on to call SetInfo and assign the handlers.
    /// </summary>
    static T OpenEventPage<T>(PopupManager.ID id) where T : EventMainPopup
    {
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<T>(id);
        popup.m_Container.PlaceBelowScreen();
        return popup;
    }
}
