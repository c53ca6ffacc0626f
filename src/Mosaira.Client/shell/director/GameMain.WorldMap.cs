/*
 * Brings the player back to the world map after a stage and scrolls the map to chosen places. Both
 * result routes return to the played stage behind the loading cover and show its result, then
 * either end the episode or go through tutorial and review. After that Co_NextStageAnimation moves
 * on to the following stage, while Co_PlayStageResultToWorldMapAnimation serves a waiting offer or
 * treasure route and calls back. The plain routes scroll first and share Co_FinishRoute, which
 * lifts the short cover once the map has settled. readyPopupEventPackageItem and needToGoStage are
 * the requests that the result routes pick up.
 */
using System.Collections;
using Mosaira.Client.Foundation;
using Mosaira.Client.Lobby;
using Mosaira.Client.Networking;
using Mosaira.Client.Shop;
using Mosaira.Client.StagePlay;
using Mosaira.Runtime;
using StageMode = Mosaira.Client.ServerStatic.StageData.StageMode;

namespace Mosaira.Client.Shell;

// What the world map shows after a stage, and the routes that move it somewhere.
public sealed partial class GameMain
{
    const float WorldMapPatienceSeconds = 3;

    bool _tutorialWainting;

    static bool HasNewVipCoupon => Model.Instance.IsExistVipCoupon && Model.Instance.vip_coupon?.is_new == "1";

    public void PlayNextStage(int stage) => StartRoutine(Co_NextStageAnimation(stage));

    public void PlayStageResultToWorldMapAnimation(int stage, Action? action)
    {
        // Without a record of the stage there is no result to animate, so the coupon is shown and
        // the callback runs before this method returns; otherwise it runs at the end of the
        // coroutine.
        if (Model.Instance.stage_set.ContainsKey(stage.ToString()))
        {
            StartRoutine(Co_PlayStageResultToWorldMapAnimation(stage, action));
            return;
        }
        ShowNewVipCoupon();
        action?.Invoke();
    }

    public void GoStageToGetTreasure(int stage) => StartRoutine(Co_GoStageToGetTreasure(stage));

    public void GoEpisodeFromMinimap(int targetEpisodeId) => StartRoutine(Co_GoStageToFromMinimap(targetEpisodeId));

    public void GoStageToCommingSoon(int stage, StageMode mode, bool bShowSelectLevelPopup) =>
        StartRoutine(Co_GoStageToCommingSoon(stage, mode, bShowSelectLevelPopup));

    IEnumerator Co_NextStageAnimation(int stage)
    {
        yield return Co_ReturnToStage(stage);
        yield return Co_ShowResult(stage);
        if (EndsEpisode(stage))
        {
            yield return Co_EndEpisode(marksLastEpisode: true);
            yield break;
        }
        yield return Co_TutorialAndReview(stage);

        WorldMap.SetStagePosition(stage + 1, false, false);
        // The following stage is opened when no offer waits, or when the offer's popup reports
        // that it did not open.
        if (!readyPopupEventPackageItem || !Lobby.ShowPopupEventPackageItem())
        {
            Lobby.OnStagePlay_WorldMap(stage + 1);
            readyPopupEventPackageItem = false;
        }
        WorldMap.m_WorldMapScrollCon.Enabled = true;
    }

    IEnumerator Co_PlayStageResultToWorldMapAnimation(int stage, Action? action)
    {
        yield return Co_ReturnToStage(stage);
        // Read before the result is shown, so that a change of the map's current stage during the
        // animation cannot affect it. Replaying an older stage gives false and skips the episode's
        // ending.
        var wasFrontier = WorldMap.worldmapCurrentStage == stage;
        yield return Co_ShowResult(stage);
        if (wasFrontier && EndsEpisode(stage))
        {
            yield return Co_EndEpisode(marksLastEpisode: false);
            action?.Invoke();
            yield break;
        }
        ShowNewVipCoupon();
        yield return Await.PopupClosed(PopupManager.ID.VipCoupon);
        yield return Co_TutorialAndReview(stage);

        // The offer goes before the treasure route; when both wait, needToGoStage keeps its value
        // for a later result.
        if (readyPopupEventPackageItem)
        {
            Lobby.ShowPopupEventPackageItem();
            readyPopupEventPackageItem = false;
        }
        else if (needToGoStage != NoStage)
        {
            // Starts a routine of its own, so the callback below does not wait for the scroll to
            // finish.
            GoStageToGetTreasure(needToGoStage);
            needToGoStage = NoStage;
        }
        action?.Invoke();
    }

    /// <summary>
    /// The scroll happens under the loading cover, which is lifted only after the map has loaded or
    /// the wait has run out.
    /// </summary>
    static IEnumerator Co_ReturnToStage(int stage)
    {
        Loading.Show(false);
        WorldMap.SetStagePosition(stage, true, false);
        yield return Co_WaitForWorldMap();
        yield return CoroutineStarter.WaitFor250ms;
        Loading.Hide();
    }

    static IEnumerator Co_ShowResult(int stage)
    {
        yield return WorldMap.ShowChipAnimation(stage);
        SoundManager.PlaySound(ESoundID.bgm_main);
        yield return Co_ShowOffer(Payment.GetAvailablePaymentStarterPackage(Payment.StarterPackageExposureType.stage_success, stage));
    }

    /// <summary>
    /// The last test holds only while progress stands just past the stage: stage 20 needs progress
    /// 21, so a replay at progress 35 is no ending. The middle one fails once a later episode has
    /// been stored.
    /// </summary>
    static bool EndsEpisode(int stage) => WorldMapController.StageMod(stage, 0)
        && WorldMapController.GetEpisodeByStage(stage) >= Progress.GetEpisode()
        && Progress.GetStage() == stage + 1;

    IEnumerator Co_EndEpisode(bool marksLastEpisode)
    {
        var episode = Progress.GetEpisode();
        yield return Co_TellStory(episode, EpisodeEndStory);
        // Only the next-stage route passes true, so only there can the last episode of the map get
        // the other sign.
        var atMapEnd = marksLastEpisode && episode == WorldMap.MaxEpisode;
        var sign = atMapEnd ? WorldMapUnlock.Status.EpisodeLockedNear : WorldMapUnlock.Status.EpisodeLocked;
        WorldMap.m_WorldMapScrollCon.m_WorldMapUnlock.SetStatus(sign);
        WorldMap.m_WorldMapScrollCon.Enabled = true;
        // Raises the same event as a click on the unlock sign, after the sign has its status and
        // scrolling is back on.
        WorldMap.OnEpisodeUnlockClicked?.Invoke(episode);
    }

    IEnumerator Co_TutorialAndReview(int stage)
    {
        // Raised before the call, so that a tutorial which ends at once, or has nothing to show,
        // can lower it through OnTutorialEnd.
        _tutorialWainting = true;
        TutorialManager.ShowTutorial(OnTutorialEnd, TutorialManager.Position.WorldMapMoveNextEnd, stage, 0, false);
        yield return Wait.While(() => _tutorialWainting);
        if (Lobby.CheckPopupReview(stage))
            Lobby.ShowPopupReview();
        // Passes straight through when no review was opened, since the current popup is then a
        // different one or none.
        yield return Wait.While(() => PopupManager.Instance.GetCurrentPopup() == PopupManager.ID.Review);
    }

    void OnTutorialEnd(int stage) => _tutorialWainting = false;

    static void ShowNewVipCoupon()
    {
        if (HasNewVipCoupon)
            Lobby.ShowPopupVipCoupon();
    }

    static IEnumerator Co_GoStageToGetTreasure(int stage)
    {
        LoadingShort.Show(false);
        WorldMap.SetStagePosition(stage, false, false);
        yield return Co_FinishRoute(frames: 1);
        Lobby.OnStagePlay_WorldMap(stage);
    }

    static IEnumerator Co_GoStageToFromMinimap(int targetEpisodeId)
    {
        LoadingShort.Show(false);
        WorldMap.GoToEpisoide(targetEpisodeId);
        yield return Co_FinishRoute(frames: 1);
    }

    IEnumerator Co_GoStageToCommingSoon(int stage, StageMode mode, bool bShowSelectLevelPopup)
    {
        LoadingShort.Show(false);
        WorldMap.SetStagePosition(stage, false, false);
        // The popup is opened only after the cover is gone and the map stands at the stage.
        yield return Co_FinishRoute(frames: 2);
        if (bShowSelectLevelPopup)
            ShowPopupStageSelectLevel(stage, mode);
        else
            ShowPopupStageReady(stage, mode, recall: false, bSelectedLevel: false);
    }

    /// <summary>
    /// The frames and the short pause come after the map's loading, so the cover hides the map
    /// until it has been drawn in its new place.
    /// </summary>
    static IEnumerator Co_FinishRoute(int frames)
    {
        yield return Co_WaitForWorldMap();
        for (var i = 0; i < frames; i++)
            yield return Wait.EndOfFrame;
        yield return CoroutineStarter.WaitFor100ms;
        LoadingShort.Hide();
    }

    /// <summary>
    /// Waits at most three seconds: begun at 10.0, it gives up once the time is past 13.0. The
    /// loading flag is then lowered by hand, so a load that never reported its end does not hold up
    /// the next wait as well.
    /// </summary>
    static IEnumerator Co_WaitForWorldMap()
    {
        var deadline = Time.Now + WorldMapPatienceSeconds;
        yield return Wait.While(() => WorldMap.m_WorldMapScrollCon.isLoading && Time.Now <= deadline);
        WorldMap.m_WorldMapScrollCon.isLoading = false;
    }
}
