/*
 * Plays, as coroutines, what the map shows after a stage and after an unlock. ShowChipAnimation
 * puts the chip back to the stars saved under ChipPref and lets it climb to the recorded count, by
 * way of the cage on a first clear. ShowEpisodeUnlockAnimation leads from the old episode's last
 * chip to the new episode, then a dialog and perhaps a popup. Both block input and switch the
 * strip off while things move, so a new way out must restore both.
 */
using System.Collections;
using System.Numerics;
using Mosaira.Client.Foundation;
using Mosaira.Client.Networking;
using Mosaira.Client.Platform;
using Mosaira.Client.Shell;
using Mosaira.Client.Social;
using Mosaira.Runtime;
using Mosaira.Runtime.Storage;

namespace Mosaira.Client.Lobby;

// The map's two shows: the progress made in a stage, and the opening of a new episode.
public sealed partial class WorldMapController
{
    const float LastStarDrop = 35;
    const float StarSwing = 5;

    /// <summary>
    /// Raised before the show starts and lowered once its dialog has closed, ahead of the popups
    /// that may follow.
    /// </summary>
    public bool processingUnlockAnimation;

    /// <summary>The preference that holds a chip's stars from before its stage was played.</summary>
    public static string ChipPref(int stage) => $"STAGE_{stage}";

    public IEnumerator ShowChipAnimation(int stage)
    {
        MetaGameUI.Instance.BlockInput(true);
        if (m_WorldMapScrollCon.FindChip(stage) is { } chip)
            yield return Co_Progress(chip);
        MetaGameUI.Instance.BlockInput(false);
    }

    public void ShowEpisodeUnlockAnimation(bool checkAfterAnimPopup)
    {
        processingUnlockAnimation = true;
        StartRoutine(Co_UnlockAnimation(checkAfterAnimPopup));
    }

    IEnumerator Co_Progress(WorldMapStage chip)
    {
        // A saved count outside 1 to 5 reads as Now, so 0 stands for a stage not yet cleared.
        var before = StateOf(Prefs.GetInt(ChipPref(chip.stage)));
        Prefs.DeleteKey(ChipPref(chip.stage));
        chip.SetState(before, true);
        if (before == State.Now)
        {
            // On a first clear the cage goes back to its look from before the stage, so that the
            // hit is seen to change it.
            m_WorldMapScrollCon.m_O_WorldMapCage.RevertSpine();
            chip.ShowPlayer();
        }
        if (RecordedStars(chip.stage) is not { } recorded)
            yield break;
        yield return CoroutineStarter.WaitFor500ms;

        // A chip rises no further than five stars: a chip that had five ends here, with no sound, and a count above five
        // ends at "still to clear" once the chip is refreshed, as a chip shows such a count anywhere.
        var (had, has) = (StarsOf(before), Math.Min(recorded, MostStars));
        if (has <= had)
        {
            m_WorldMapScrollCon.Enabled = true;
            yield break;
        }
        m_WorldMapScrollCon.Enabled = false;
        yield return had == 0 ? Co_FirstClear(chip, has) : Co_RaiseStars(chip, had, has);
        chip.RefreshThis();
        m_WorldMapScrollCon.Enabled = true;
        SoundManager.PlaySound(ESoundID.bgm_main, true);
    }

    IEnumerator Co_FirstClear(WorldMapStage chip, int stars)
    {
        var isLast = StageMod(chip.stage, 0);
        var star = WorldMapStar.GetInstance();
        star.Node.SetParent(chip.Node.Parent);
        star.Node.Position = chip.GetCenterPos();
        star.MoveTo(m_WorldMapScrollCon.GetCurrentCagePos() - Vector3.UnitY * (isLast ? LastStarDrop : 0), StarSwing);
        yield return CoroutineStarter.WaitFor800ms;
        // The hit comes 0.8 seconds after the star sets off, and the cage then has 1.2 seconds
        // before the balloon or the chip's own stars follow.
        m_WorldMapScrollCon.ShowCageEffect(chip.stage);
        yield return CoroutineStarter.WaitFor1200ms;
        // The last hit has freed the captive, who has no more need to call for help.
        if (int.IsOddInteger(chip.stage) && !isLast)
        {
            // Odd stages bring the plea, except an episode's last: 23 shows it, 24 does not, and
            // 25 ends the first episode.
            m_WorldMapScrollCon.ShowBalloon();
            yield return CoroutineStarter.WaitFor1000ms;
            m_WorldMapScrollCon.HideBalloon();
        }

        yield return Co_RaiseStars(chip, 0, stars);
        if (!isLast)
        {
            SoundManager.PlaySoundOneshot(ESoundID.effect_next_stage_open);
            SoundManager.PlaySoundOneshot(ESoundID.effect_move_profile);
            yield return chip.Co_PlayRoadAni();
            chip.RefreshNext();
        }
        yield return null;
        // A neighbour without a stage of its own is passed over; GetStageByIndex numbers spare
        // cells -1.
        if (chip.m_Nxt is { stage: > 0 } next)
            next.SetState(State.Now, true);
    }

    /// <summary>
    /// Climbs one star at a time and waits out the seconds that PlayAnimation returns: from 2 to 4
    /// it plays three stars, then four.
    /// </summary>
    static IEnumerator Co_RaiseStars(WorldMapStage chip, int from, int to)
    {
        SoundManager.PlaySoundOneshot(ESoundID.effect_worldmap_clear_star);
        // On a first clear the road opens afterwards, dot by dot.
        for (var stars = from + 1; stars <= to; stars++)
            yield return Wait.Seconds(chip.PlayAnimation(StateOf(stars), setDotState: from > 0));
    }

    IEnumerator Co_UnlockAnimation(bool checkAfterAnimPopup)
    {
        // Progress already stands in the new episode, so stage - 1 is the last chip of the one
        // before: stage 26 gives 25.
        var (stage, episode, strip) = (Progress.GetStage(), Progress.GetEpisode(), m_WorldMapScrollCon);
        MetaGameUI.Instance.BlockInput(true);
        strip.SetPosition(episode);
        yield return CoroutineStarter.WaitFor1000ms;

        Loading.Hide();
        SoundManager.PlaySoundOneshot(ESoundID.effect_episode_unlock);
        strip.SetPositionWith(stage - 1, true, true, false);
        if (strip.FindChip(stage - 1) is { } last && strip.FindChip(stage) is { } first)
        {
            // The old chip's picture is hidden and the new chip's is put in its place, so that the
            // player still seems to stand there.
            last.m_Profile.Node.Active = false;
            first.m_Profile.Node.Position = last.m_Profile.Node.Position;
        }
        strip.Enabled = false;
        strip.SetPositionWith(stage - 1, false, false, false);
        // Comes after the call above, which does not skip the unlock sign and could otherwise
        // replace this status.
        strip.m_WorldMapUnlock.SetStatus(WorldMapUnlock.Status.EpisodeUnlock);
        strip.FocusEpisode();
        yield return CoroutineStarter.WaitFor2500ms;

        SoundManager.PlaySoundOneshot(ESoundID.effect_episode_open);
        RefreshAll();
        MetaGameUI.Instance.BlockInput(false);
        PrefabDialog.Show().PlayDialog(GameMain.Instance.GetDialogText(episode, 1));
        yield return Wait.While(() => PrefabDialog.singletone.IsAlive());
        processingUnlockAnimation = false;
        if (checkAfterAnimPopup)
            yield return Co_GreetEpisode(stage, episode);
    }

    static IEnumerator Co_GreetEpisode(int stage, int episode)
    {
        var systems = Statics.Instance.systems;
        // The episode must lie above the minimum, not on it: with 3, episode 4 is the first to
        // ask. A player on Facebook who is no guest is not asked.
        var asksForLogin = systems.Get("enable_force_guest_login_open_episode", 0) == 1
            && systems.Get("guest_login_episode_min", 0) < episode
            && (Sns.Instance.isGuest || Sns.platform != Sns.Platform.FACEBOOK);
        var hasNewCoupon = Model.Instance.IsExistVipCoupon && Model.Instance.vip_coupon?.is_new == "1";
        if (hasNewCoupon)
            MetaGameController.instance.ShowPopupVipCoupon();
        if (!asksForLogin)
        {
            if (!hasNewCoupon)
                GameMain.Instance.ShowPopupStageReady(stage, ServerStatic.StageData.StageMode.NORMAL, false, true);
            yield break;
        }
        // The login popup waits until the coupon popup is gone, so that the two do not overlap.
        yield return Wait.While(() => PopupManager.Instance.GetPopup(PopupManager.ID.VipCoupon) is not null);
        if (Sns.Instance.isGuest)
            MetaGameController.instance.ShowRecommendLoginPopup(null);
        else
            MetaGameController.instance.ShowFacebookLoginRewardPopup(PopupFacebookLogin.Mode.Login, null);
    }
}
