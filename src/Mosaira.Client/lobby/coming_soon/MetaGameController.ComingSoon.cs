/*
 * Runs three popups over the world map: the star and challenge summary after the last episode, the
 * notice of a newer version, and the notice about a resident's home. ShowPopupComingSoon picks
 * between the first two by a version check, and the summary itself opens only from the server's
 * callback. A row chosen there comes back as a stage and a type, from which the mode to play is
 * worked out.
 */
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Shell;
using static Mosaira.Client.ServerStatic.StageData;

namespace Mosaira.Client.Lobby;

// The end of the last episode, where there is no lock to open.
public sealed partial class MetaGameController
{
    public void ShowPopupComingSoon()
    {
        WorldMapController.Instance.RefreshAll();
        // A result below zero leads to the update notice, and then no treasure request is sent.
        if (Config.CompareVersion(Statics.Instance.systems.GetValueOrDefault(CSystemID.AOS_NEW_MAP_VERSION)?.value) < 0)
        {
            ShowPopupNewEpisodeUpdate();
            return;
        }
        LoadingShort.Show(false);
        Server.Instance.reward_treasure_status(OnComingSoon_ServerCallback);
    }

    public void OnComingSoon_ServerCallback(bool isSuccess)
    {
        LoadingShort.Hide();
        var (stars, challenges) = (StarTotals.Count(), Challenges.Find(GenerateTresureRewardInfo()));
        var popup = PopupManager.Instance.ShowPopup<PopupComingSoon>(PopupManager.ID.ComingSoon);
        (popup.OnExit, popup.OnChallange) = (OnClose_PopupComingSoon, OnGoToStage_PopupComingSoon);
        // Gosu and Dalin stars are both measured against the number of stages, while normal stars
        // have a maximum of their own.
        popup.SetInfo(stars.Normal, stars.Gosu, stars.Dalin, stars.NormalMax, stars.Stages, stars.Stages, challenges, challenges.Count);
        WorldMapController.Instance.Snap(true);
    }

    /// <summary>A missing star names its own level; for a treasure or a ranking the player picks any open level.</summary>
    public void OnGoToStage_PopupComingSoon(int stage, int type)
    {
        HidePopupCommingSoon();
        // Below Challenges.Treasure the type is itself the star wanted; otherwise the stage's
        // recorded stars decide, and no record counts as 0. A treasure on a stage with 4 recorded
        // stars opens DALIN with the level popup, and one with 2 opens NORMAL without it.
        var isForStar = type < Challenges.Treasure;
        var stars = isForStar ? type : WorldMapController.RecordedStars(stage) ?? 0;
        if (stars > WorldMapController.MostStars)
            return;
        var mode = stars switch
        {
            3 => StageMode.GOSU,
            4 => StageMode.DALIN,
            5 when !isForStar => StageMode.ALL_CLEAR,
            _ => StageMode.NORMAL,
        };
        GameMain.Instance.GoStageToCommingSoon(stage, mode, bShowSelectLevelPopup: !isForStar && mode != StageMode.NORMAL);
    }

    public void OnClose_PopupComingSoon() => HidePopupCommingSoon();

    public void HidePopupCommingSoon() => CloseOverMap(PopupManager.ID.ComingSoon);

    public void ShowPopupNewEpisodeUpdate()
    {
        var popup = PopupManager.Instance.ShowPopup<PopupNewEpisodeUpdate>(PopupManager.ID.NewEpisodeUpdate);
        // SetInfo resets both events, so handlers assigned before this call would be lost.
        popup.SetInfo();
        (popup.OnExit, popup.OnUpdate) = (OnClose_PopupNewEpisode, OnUpdate_PopupNewEpisode);
    }

    /// <summary>
    /// The popup stays open here; only its exit event closes it.
    /// </summary>
    public void OnUpdate_PopupNewEpisode() => Config.GoToMarket();

    public void OnClose_PopupNewEpisode() => CloseOverMap(PopupManager.ID.NewEpisodeUpdate);

    public void ShowPopupAnimalCitizen(int episode)
    {
        WorldMapController.Instance.Snap(false);
        var popup = PopupManager.Instance.ShowPopup<PopupAnimalCitizen>(PopupManager.ID.AnimalCitizen);
        popup.OnExit = OnExit_PopupAnimalCitizen;
        popup.SetInfo(episode);
    }

    public void OnExit_PopupAnimalCitizen() => HidePopupAnimalCitizen();

    public void HidePopupAnimalCitizen() => CloseOverMap(PopupManager.ID.AnimalCitizen);
}
